/*
 * Fills a template's root with another player's figure, the colliders that stand for the body, and
 * the mpplayerscript that is handed them all. The figure comes first, because the voice and the
 * speech bubble hang from its head bone. The colliders hang from the root instead, so the pose of
 * the bones doesn't carry them along. Plain colliders go into the script's cols, while slightly
 * different ones on a layer of their own take the hits.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>How another player appears. Like the player's, its origin is the middle of the body.</summary>
public static class Avatar
{
    public static Template Template { get; } = new("Avatar", Fill);

    static void Fill(Node root)
    {
        // Lowered by half the height because the root is the middle of the body, and set back by
        // the eyes' z so that they come right above the root.
        var figure = new Figure(root.Child("Figure", new(0, -PlayerRig.HalfHeight, -Skeleton.Joint(Bone.RightEye).Z)));
        figure.BulgeEyes();
        // At rest this is 1.5 + 0.1, the height of the eyes. As a child of the bone it takes the
        // voice and the bubble with it when the head moves.
        var head = figure.Skeleton[Bone.Head].Child("Middle of the head", Vector3.Up * 0.1f);
        var (skull, trunk) = (root.Child("Head"), root.Child("Body"));
        // Its radius equals maxBodyRadius below, so the two should be changed together.
        var body = trunk.Add(new CapsuleCollider { Radius = 0.25f, Height = 1.4f });
        Flesh(skull, new SphereCollider { Radius = 0.14f });
        // It is 0.02 wider than the plain body and reaches lower: from 0.825 below the root to
        // 0.625 above, against 0.7 each way.
        Flesh(
            trunk,
            new CapsuleCollider
            {
                Radius = 0.27f,
                Height = 1.45f,
                Centre = Vector3.Down * 0.1f,
            }
        );
        root.Add(new visszarako { dontlookUnderMap = true });
        root.Add(new helptextscript { isFix = true, showifmenudisabledtoo = true });
        root.Add(
            new mpplayerscript
            {
                outfit = figure.Outfit,
                anim = figure.FollowTargets(root).targets,
                mass = root.Add(new massScript { mass = 75 }),
                handParent = root.Child("Hands"),
                THead = head,
                TProneHeadPos = root.Child("Lying head", Vector3.Down * 0.6f),
                HeadCollider = skull,
                CBody = body,
                cols = [body, skull.Add(new SphereCollider { Radius = 0.12f })],
                minBodyRadius = 0.15f,
                maxBodyRadius = 0.25f,
                SVoice = head.Add(
                    new SoundSource
                    {
                        Group = SoundGroups.Main,
                        MinDistance = 4,
                        MaxDistance = 30,
                        Priority = 5,
                    }
                ),
                GTestVoice = SpeechBubble(head.Child("Speaking", Vector3.Up * 0.36f)),
            }
        );
    }

    /// <summary>Shots and blows find a player only on this layer, which the other colliders leave.</summary>
    static void Flesh(Node parent, Collider shape) =>
        new Node("Flesh", parent) { Layer = Layers.PlayerBody, Tag = Tags.Flesh }.Add(shape);

    /// <summary>
    /// The node is returned inactive, so nothing shows until whoever holds it as GTestVoice
    /// switches it on.
    /// </summary>
    static Node SpeechBubble(Node node)
    {
        var bubble = Plate(Rectangle(0.24f, 0.14f, 0.05f, 3)) + Plate(Points(-0.03f, -0.06f, 0, -0.12f, 0.03f, -0.06f));
        // Three dots at x = -0.06, 0 and 0.06. They lie 0.004 towards -z, the side that a plate
        // faces, or the bubble would hide them.
        var dots = Plate(Circle(0.017f, 8)).At(-0.06f, 0, -0.004f).Repeated(3, Vector3.Right * 0.06f);
        node.Show(
            bubble.Painted(Palette.Chalk, Surfaces.Glow) + dots.Painted(Palette.Charcoal, Surfaces.Glow),
            shade: false
        ).CastsShadows = false;
        node.Add(new alignToCamera());
        node.Active = false;
        return node;
    }
}
