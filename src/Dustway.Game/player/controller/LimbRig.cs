namespace Dustway.Game;

/// <summary>One hand or foot of the player: the places it knows, and the target that glides to the chosen one.</summary>
public sealed class LimbRig
{
    /// <summary>What the figure reaches for.</summary>
    public Node target;

    /// <summary>Where it is when it has nothing to do. The pose moves a hand's, and walking a foot's.</summary>
    public Node rest;

    /// <summary>The resting places standing and, for a hand, lying.</summary>
    public Node standing,
        ducked;

    /// <summary>By a seat's <see cref="seatscript.defPose"/>.</summary>
    public Node[] sitPoses = [];

    /// <summary>One cycle of a foot's walk.</summary>
    public Node[] wayPoints = [];

    /// <summary>Where it is wanted this frame.</summary>
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Squared, from the target to the point that a limb was last asked to.</summary>
    public float distance;

    /// <summary>It glides for this much longer, and then sticks to its place.</summary>
    public float glideSeconds;

    Node? place,
        lastPlace;

    public void Take(Node point) => (place, position, rotation) = (point, point.Position, point.Rotation);

    /// <summary>A hand swings against the foot of its side.</summary>
    public void RestBetween(float pose, LimbRig foot)
    {
        var stride = foot.rest.LocalPosition.Z - foot.standing.LocalPosition.Z;
        var swing = new Vector3(0, MathF.Abs(stride) * 0.15f, stride * -0.55f);
        rest.LocalPosition = Maths.Lerp(ducked.LocalPosition, standing.LocalPosition, pose) + swing;
        rest.LocalRotation = Maths.Lerp(ducked.LocalRotation, standing.LocalRotation, pose);
    }

    public void Stride(bool walking, float phase, float share, float turnShare)
    {
        var index = Math.Min((int)(Maths.Repeat(phase, 1) * wayPoints.Length), wayPoints.Length - 1);
        var next = walking ? wayPoints[index] : standing;
        rest.LocalPosition = Maths.Lerp(rest.LocalPosition, next.LocalPosition, share);
        rest.LocalRotation = Maths.Lerp(rest.LocalRotation, next.LocalRotation, turnShare);
    }

    public void Follow(float glideTime, float rate, float dt)
    {
        if (place != lastPlace)
            (glideSeconds, lastPlace) = (glideTime, place);
        var share = glideSeconds > 0 ? dt * rate : 1;
        glideSeconds -= dt;
        target.SetPose(Maths.Lerp(target.Position, position, share), Maths.Lerp(target.Rotation, rotation, share));
    }
}
