namespace Dustway.Game;

/// <summary>A link of a mechanism: follows, lies between, is tethered to or aims at other nodes.</summary>
public sealed class followposrotscript : Component
{
    public Node T;
    public bool pos;
    public Node TargetPos;
    public bool rot;
    public Node TargetRot;
    public bool look;
    public Node TargetLook;
    public Vector3 lookAngles;
    public bool lerp;
    public float flerp;
    public Node Target1,
        Target2;
    public bool clamp;

    /// <summary>The length of the tether to <see cref="C1"/>.</summary>
    public float fclamp;
    public Node C1,
        C2;

    protected override void OnFrame()
    {
        if (pos)
            T.ExactPosition = TargetPos.ExactPosition;
        else
        {
            if (lerp)
                T.Position = Maths.Lerp(Target1.Position, Target2.Position, flerp);
            if (clamp)
                T.Position = C1.Position + ((lerp ? T : C2).Position - C1.Position).ClampLength(fclamp);
        }
        if (rot)
            T.Rotation = TargetRot.Rotation;
        else if (look)
            T.Rotation = Quaternion.Look(TargetLook.Position - T.Position) * Quaternion.Euler(lookAngles);
    }
}
