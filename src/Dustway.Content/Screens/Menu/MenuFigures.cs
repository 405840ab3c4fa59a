/*
 * Sets up the player's figure with the nodes and numbers that its pose scripts work on. Puppet
 * builds the one in the menu scene, with a collider to catch the pointer and a goal for each hand
 * and foot. Preview builds a second one on a layer of its own, with lamps that light that layer
 * alone. Both give the outfit script back through an out parameter, so that the caller can dress
 * the figure.
 */
namespace Dustway.Content;

/// <summary>The player's figure as the menus show it: standing in the menu scene, and posing in the Player tab.</summary>
static class MenuFigures
{
    /// <summary>The height of the point by which the whole body is dragged.</summary>
    const float BodyHandle = 0.45f;

    /// <summary>The figure on a stage, facing the stage's forward, that the pointer can pull about.</summary>
    public static menuIkScript Puppet(Node stage, Camera camera, out playermodeloutfitscript outfit)
    {
        // Body is raised by BodyHandle and the figure lowered by as much, so the feet stay on the
        // stage while the pivot sits at 0.45. The collider allows for the same shift and reaches
        // from 0 to 1.76 above the stage.
        var body = stage.Child("Body", new(0, BodyHandle, 0));
        var figure = new Figure(body.Child("Figure", new(0, -BodyHandle, 0)));
        outfit = figure.Outfit;
        body.Tag = Tags.Player;
        body.Add(
            new CapsuleCollider
            {
                Centre = new(0, 0.88f - BodyHandle, 0),
                Radius = 0.3f,
                Height = 1.76f,
            }
        );

        // The goals hang from the stage and not from the body, so moving the body leaves them in
        // place. Joint positions can be used unchanged because the figure starts at the stage's
        // origin.
        Node Goal(Bone bone, Vector3 shift) =>
            new(bone + " goal", stage)
            {
                LocalPosition = Skeleton.Joint(bone) + shift,
                LocalRotation = Skeleton.Rest(bone),
            };
        // One node serves both limbs as a reference whose up points down.
        var upsideDown = stage.Child("Up reference", angles: new(0, 0, 180));
        // The body's goal starts at the body's own position, so at first there is nothing to pull
        // it away.
        return body.Add(
            new menuIkScript
            {
                anim = figure.Skeleton.Animate(Figure.Idle),
                cam = camera,
                Body = body,
                B = stage.Child("Body goal", body.LocalPosition),
                H = stage.Child("Gaze", new(0, Skeleton.EyeHeight, 1)),
                LH = Goal(Bone.LeftHand, new(0.01f, 0.015f, 0.03f)),
                RH = Goal(Bone.RightHand, new(-0.01f, 0.02f, 0.05f)),
                LL = Goal(Bone.LeftFoot, new(-0.03f, 0, 0.05f)),
                RL = Goal(Bone.RightFoot, new(0.03f, 0, -0.02f)),
                LLU = upsideDown,
                RHU = upsideDown,
                mouseForward = 2,
                mouseForwardH = 2.6f,
                mouseForwardL = 2.7f,
                maxLerp = 2,
                lerpSpeed = 2,
                rotlerpSpeed = 5,
                bodystance = 0.3f,
            }
        );
    }

    /// <summary>The figure that the preview renderer looks for by its names, with lights of its own. It faces -z.</summary>
    public static playerSettingIKScript Preview(Node rig, out playermodeloutfitscript outfit)
    {
        rig.Layer = Layers.Preview;
        // The name is looked up elsewhere and must stay as it is. The half turn makes the figure
        // face -z, where the lamps and the gaze are.
        var figure = new Figure(rig.Child("mhumanexported02", angles: new(0, 180, 0)));
        outfit = figure.Outfit;
        var animator = figure.Skeleton.Animate(Figure.Idle);
        // Real time keeps the figure moving while the game's own clock is stopped.
        animator.UsesRealTime = true;

        void Lamp(Vector3 at, Colour colour, float intensity) =>
            rig.Child("Lamp", at)
                .Add(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Colour = colour,
                        Intensity = intensity,
                        Range = 12,
                        LayerMask = 1 << Layers.Preview,
                    }
                );
        Lamp(new(-1.4f, 2.1f, -2.6f), Palette.WarmLight, 1.5f);
        Lamp(new(2, 0.9f, -1.8f), Palette.Sky, 0.7f);

        // Two nodes start at this point, so that the gaze can move and still have a resting place
        // to return to.
        var rest = new Vector3(0, Skeleton.EyeHeight, -1);
        return animator.Node.Add(
            new playerSettingIKScript
            {
                anim = animator,
                defaultTarget = rig.Child("Gaze at rest", rest),
                target = rig.Child("Gaze", rest),
                lerpSpeed = 5,
                lerpTimeStart = 1,
                targertMouseMultiplier = 0.002f,
            }
        );
    }
}
