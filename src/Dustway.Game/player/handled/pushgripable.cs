namespace Dustway.Game;

/// <summary>A place on a vehicle where it can be gripped, to be rolled and steered while walking beside it.</summary>
public sealed class pushgripable : Component
{
    /// <summary>Where the hand goes, if not to this node.</summary>
    public Node? HT;
    public carscript car;
    public bool inuse;
    public float steerValue;

    Vector3 lastForward;

    /// <summary>The degrees that it has turned to the right since it was last asked.</summary>
    public float GetRot()
    {
        var before = lastForward;
        lastForward = Node.Forward.WithY(0);
        return Vector3.SignedAngle(before, lastForward, Vector3.Up);
    }
}
