namespace Dustway.Game;

/// <summary>A hub: it moves the visible wheel with the suspension, and rolls on whatever is mounted on it.</summary>
public sealed class wheelgraphicsscript : Component
{
    const float UsualWheelKilograms = 20;

    public carscript? car;

    /// <summary>The kind of hub, where there is no car to say.</summary>
    public mainscript.kerekagyTypes secondaryKerekagyType;

    /// <summary>The wheel, and the twin of a double one.</summary>
    public Wheel W;
    public Wheel? W2;

    /// <summary>The visible wheel, which carries the slot.</summary>
    public Node T;
    public partslotscript slot;

    /// <summary>A factor on a mounted wheel's sideways grip; 0 counts as 1.</summary>
    public float sideStiffnessModifier;

    /// <summary>The visible wheel turns about its own axle and steers, but tilts with a parent's axis.</summary>
    public bool keepUpright;
    public Node keepUprightParent;
    public Vector3 keepUprightTAxis,
        keepUprightPAxis;

    dataonmountscript? MountedData => slot.part == null || slot.part.p.wheel == null ? null : slot.part.p.wheel.data;

    mainscript.kerekagyProperty BareHub =>
        mainscript.M.kerekagyProperties[(int)(car != null ? car.kerekagyType : secondaryKerekagyType)];

    public float GetRadius() => MountedData != null ? MountedData.GetFloat(wheelscript.Radius) : BareHub.radius;

    public void WheelSize()
    {
        var data = MountedData;
        var (radius, mass, forward, sideways) = (GetRadius(), BareHub.mass, BareHub.slip1, BareHub.slip2);
        if (data != null)
        {
            mass = data.GetFloat(wheelscript.Mass) is var given and not 0 ? given : UsualWheelKilograms;
            forward = data.GetFloat(wheelscript.ForwardGrip);
            sideways =
                data.GetFloat(wheelscript.SidewaysGrip) * (sideStiffnessModifier == 0 ? 1 : sideStiffnessModifier);
        }
        // A wheel that came with its vehicle has published nothing until it has started.
        if (radius == 0)
            return;
        bool resized = W.Radius != radius;
        (W.Radius, W.Mass) = (radius, mass);
        W.ForwardGrip = W.ForwardGrip with { Stiffness = forward };
        W.SideGrip = W.SideGrip with { Stiffness = sideways };
        if (W2 != null)
            (W2.Radius, W2.ForwardGrip, W2.SideGrip) = (radius, W.ForwardGrip, W.SideGrip);
        if (resized && car != null)
            car.UpdWheelLockSize();
    }

    public void Graphics()
    {
        if (!mainscript.M.crsrLocked || !W.Running)
            return;
        W.GetPose(out var position, out var rotation);
        if (W2 != null)
        {
            W2.GetPose(out var twin, out _);
            position = (position + twin) / 2;
        }
        T.SetPose(position, keepUpright ? Upright(rotation * Vector3.Forward) : rotation);
    }

    protected override void OnFrame()
    {
        Graphics();
        WheelSize();
    }

    Quaternion Upright(Vector3 forward)
    {
        var look = Quaternion.Look(keepUprightParent.DirectionToWorld(keepUprightPAxis));
        var upright = look * Quaternion.FromTo(Vector3.Forward, keepUprightTAxis);
        float spin = Vector3.SignedAngle(forward, upright * Vector3.Forward, upright * keepUprightTAxis);
        return Quaternion.AngleAxis(W.SteerAngle, Node.Root.Up)
            * upright
            * Quaternion.AngleAxis(-spin, keepUprightTAxis);
    }
}
