/*
 * Builds the one animation graph that Melee.Arm gives to each weapon. Swing turns two poses of the
 * "RH" bone into a timed state, and Joined links those states to Idle. A trigger starts its swing
 * from Idle and the end of the swing leads back there, so no link runs from one swing to another.
 */
namespace Dustway.Content;

/// <summary>How the right hand swings whatever stands upright in it. Each swing begins wound up.</summary>
static class Swings
{
    const string Idle = "Idle";
    /// <summary>
    /// At a Speed of 1. Key phases are shares of this: AttackForward strikes at 0.45, or 0.27 s,
    /// holds that pose until 0.57, or 0.34 s, and is back at rest by 0.6 s.
    /// </summary>
    const float Seconds = 0.6f;

    public static AnimationGraph Graph { get; } =
        Joined(
            Swing(
                "AttackForward",
                new(0, new(-50, 10, -10), new(0.04f, 0.16f, -0.1f)),
                new(0.45f, new(85, -14, 0), new(-0.14f, 0.04f, 0.2f))
            ),
            Swing(
                "AttackLeft",
                new(0, new(0, 45, -70), new(0.16f, 0.06f, -0.06f)),
                new(0.5f, new(0, -140, -85), new(-0.34f, 0.04f, 0.14f))
            ),
            Swing(
                "AttackRight",
                new(0, new(0, -40, 70), new(-0.36f, 0.08f, -0.08f)),
                new(0.5f, new(0, 135, 85), new(0.1f, 0.02f, 0.14f))
            ),
            Swing(
                "AttackBack",
                new(0, new(125, 5, 0), new(-0.02f, -0.16f, 0)),
                new(0.45f, new(15, -10, 0), new(-0.12f, 0.2f, 0.24f))
            ),
            Swing(
                "AttackStab",
                new(0, new(66, -8, 0), new(0.02f, 0, -0.24f)),
                new(0.35f, new(68, -10, 0), new(-0.08f, 0.06f, 0.28f))
            )
        );

    /// <summary>A state named after the trigger that starts it.</summary>
    static AnimationState Swing(string trigger, BoneTrack.Key woundUp, BoneTrack.Key struck) =>
        new(trigger, Seconds)
        {
            Speed = arm => arm.GetFloat("Speed"),
            Tracks = [new("RH", woundUp, struck, struck with { Phase = struck.Phase + 0.12f }, new(1, default))],
            Entered = animationEventScript.Entered,
            Left = animationEventScript.Left,
        };

    static AnimationGraph Joined(params AnimationState[] swings)
    {
        var graph = new AnimationGraph("Swings", [new(Idle), .. swings]);
        // A swing's first key is already wound up, so the fade is what carries the hand there from
        // rest.
        foreach (var swing in swings)
            graph.OnTrigger(Idle, swing.Name, swing.Name, fadeSeconds: 0.12f).After(swing.Name, Idle);
        return graph;
    }
}
