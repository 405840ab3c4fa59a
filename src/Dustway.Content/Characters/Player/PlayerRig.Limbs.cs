/*
 * Gives the player a visible figure and, for each hand and foot, a LimbRig of nodes that mark
 * where the limb belongs in each pose. AddFigure makes the figure first, since the limbs need its
 * CharacterRoot and the targets that FollowTargets returns. Hand and Foot then turn the tables for
 * the right side into nodes, with side as 1 for the right and -1 for the left. Standing and
 * walking places hang from the figure, seated ones from the body.
 */
namespace Dustway.Content;

// The visible body, and the places that its hands and feet know. Each is given for the right side.
public static partial class PlayerRig
{
    /// <summary>Of the grip, in the body's space, by a seat's pose: in a car, on a chair, on a bike, on a bed.</summary>
    static readonly Vector3[] SeatedHands =
    [
        new(0.14f, 0.23f, 0.3f),
        new(0.14f, 0.2f, 0.3f),
        new(0.25f, 0.35f, 0.42f),
        new(0.3f, 0.05f, 0.08f),
    ];

    /// <summary>Of the ankle, likewise, with how far the toes are lifted.</summary>
    static readonly (Vector3 At, float Toes)[] SeatedFeet =
    [
        (new(0.13f, -0.13f, 0.66f), 35),
        (new(0.13f, -0.34f, 0.42f), 0),
        (new(0.2f, -0.48f, 0.18f), 0),
        (new(0.13f, 0.08f, 0.8f), 70),
    ];

    /// <summary>One stride: how high, how far ahead, and the toes' lift.</summary>
    static readonly Vector3[] Stride =
    [
        new(0.03f, 0.4f, 20),
        new(0, 0.2f, 0),
        new(0, 0, 0),
        new(0.02f, -0.22f, -10),
        new(0.13f, -0.44f, -50),
        new(0.25f, -0.3f, -55),
        new(0.19f, 0.02f, -20),
        new(0.12f, 0.34f, 12),
    ];

    static void AddFigure(fpscontroller player)
    {
        var root = player.Node;
        // The root is the middle of the body, so the feet go down by half the height, and the
        // figure goes back by 0.074 to bring its eyes over the root.
        var underEyes = new Vector3(0, -HalfHeight, -Skeleton.Joint(Bone.RightEye).Z);
        player.CharacterStandPos = root.Child("Standing figure", underEyes);
        // The figure's origin, its feet, goes 1.45 behind, so that a body stretched forwards from
        // there has its head near the root.
        player.CharacterDuckPos = root.Child("Lying figure", new(0, -HalfHeight, -1.45f));
        var figure = new Figure(player.CharacterRoot = root.Child("Figure", underEyes));
        figure.BulgeEyes();
        (player.outfit, player.ragdolPos, player.figure) = (figure.Outfit, figure.Bones, figure.FollowTargets(root));
        player.outfit.AddTo = player.playercamsub;
        player.CharacterMesh = [.. figure.Model.Hierarchy()];
        player.trunkBend = new((0, 86), (0.35f, 72), (0.7f, 36), (1, 0));
        player.prefabRagdol = Catalogue.Of(itemdatabase.i.ragdoll);
        player.ragdolStore = new Node("Waiting ragdoll", root) { Active = false };

        var anim = player.anim = player.figure.targets;
        (anim.sendPos, anim.sendInterval) = (true, 0.1f);
        (anim.headBackM, anim.headBackLerp, anim.headForwardLerp) = (0.028f, 12, 4);
        (anim.maxHeadBobX, anim.maxHeadBobY, anim.maxHeadBobZ) = (0.06f, 0.035f, 0.09f);
        // Directly under the root, so that moving the figure between standing and lying leaves the
        // seated places where they are.
        var places = root.Child("Seated limbs");
        (player.leftHand, player.rightHand) = (
            Hand(player, places, anim.LHTarget, -1),
            Hand(player, places, anim.RHTarget, 1)
        );
        (player.leftFoot, player.rightFoot) = (
            Foot(player, places, anim.LLTarget, -1),
            Foot(player, places, anim.RLTarget, 1)
        );
    }

    static LimbRig Hand(fpscontroller player, Node places, Node target, int side)
    {
        // Multiplying by mirror changes only the sign of x, so a grip at 0.14 comes to -0.14 on
        // the left.
        var (figure, mirror) = (player.CharacterRoot, new Vector3(side, 1, 1));
        // A function, because rest and standing each need a node of their own: they begin alike,
        // but moving one must not move the other. The fingers point down and a little ahead, with
        // the back of the hand outwards.
        Node Hanging() =>
            figure.Child(
                "Hand",
                new Vector3(0.245f, 0.805f, 0.07f) * mirror,
                Quaternion.Look(new(0, -1, 0.35f), Vector3.Right * side).Angles
            );
        // The ducked hand lies 1.45 ahead of the figure, which cancels the 1.45 that the lying
        // figure is set back and puts it beside the head. The sitPoses keep the order of
        // SeatedHands, which is the order of the seats' poses.
        return new()
        {
            target = target,
            rest = Hanging(),
            standing = Hanging(),
            ducked = figure.Child("Hand", new Vector3(0.27f, 0.03f, 1.45f) * mirror),
            sitPoses = [.. SeatedHands.Select(at => places.Child("Hand", at * mirror, new(10, -15 * side, 0)))],
        };
    }

    static LimbRig Foot(fpscontroller player, Node places, Node target, int side)
    {
        var (figure, mirror) = (player.CharacterRoot, new Vector3(side, 1, 1));
        var ankle = Skeleton.Joint(Bone.RightFoot) * mirror;
        // The toes turn 7 degrees outwards on either side.
        Node Planted() => figure.Child("Foot", ankle, new(0, 7 * side, 0));
        // Stride holds height, distance ahead and lift as X, Y and Z, added to the resting ankle:
        // the first point gives y = 0.08 + 0.03 and z = -0.015 + 0.4. The lift is negated because
        // a negative pitch raises the toes. The points form a cycle, so their order matters.
        return new()
        {
            target = target,
            rest = Planted(),
            standing = Planted(),
            sitPoses = [.. SeatedFeet.Select(pose => places.Child("Foot", pose.At * mirror, new(-pose.Toes, 0, 0)))],
            wayPoints =
            [
                .. Stride.Select(point =>
                    figure.Child("Foot", ankle + new Vector3(0, point.X, point.Y), new(-point.Z, 0, 0))
                ),
            ],
        };
    }
}
