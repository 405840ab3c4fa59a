namespace Dustway.Engine;

// Where a node is. The world pose is worked out when it is next asked for.
public sealed partial class Node
{
    Double3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    /// <summary>The local angles as they were last set, while they still describe the rotation.</summary>
    Vector3? chosenAngles;

    bool stale = true;
    Double3 worldPosition;
    Quaternion worldRotation;
    Matrix4x4 worldMatrix;
    int poseVersion;

    /// <summary>How many components here and below want to hear of moves.</summary>
    int watchers;

    public Double3 ExactLocalPosition
    {
        get => localPosition;
        set
        {
            if (!Usable(double.IsFinite(value.X + value.Y + value.Z), "position"))
                return;
            localPosition = value;
            Moved();
        }
    }

    public Vector3 LocalPosition
    {
        get => (Vector3)localPosition;
        set => ExactLocalPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (!Usable(float.IsFinite(value.LengthSquared()), "rotation"))
                return;
            (localRotation, chosenAngles) = (value.Normalised, null);
            Moved();
        }
    }

    /// <summary>Reads back as it was set, wrapped into 0..360, so that one angle can be replaced without flips.</summary>
    public Vector3 LocalAngles
    {
        get => chosenAngles is { } set ? new(Wrap(set.X), Wrap(set.Y), Wrap(set.Z)) : localRotation.Angles;
        set
        {
            if (!Usable(value.Finite, "rotation"))
                return;
            (localRotation, chosenAngles) = (Quaternion.Euler(value).Normalised, value);
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value || !Usable(value.Finite, "scale"))
                return;
            localScale = value;
            Moved();
        }
    }

    public Double3 ExactPosition
    {
        get => Settled.worldPosition;
        set => ExactLocalPosition = parent == null ? value : parent.ToLocalExact(value);
    }

    public Vector3 Position
    {
        get => Settled.worldMatrix.Translation;
        set => ExactPosition = value;
    }

    public Quaternion Rotation
    {
        get => Settled.worldRotation;
        set => LocalRotation = RelativeToParent(value);
    }

    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>Its scale in the world along its own axes; only near the truth below a skewing parent.</summary>
    public Vector3 WorldScale =>
        new(
            Vector3.Dot(Right, worldMatrix.X.AsVector3()),
            Vector3.Dot(Up, worldMatrix.Y.AsVector3()),
            Vector3.Dot(Forward, worldMatrix.Z.AsVector3())
        );

    public Vector3 Right
    {
        get => Rotation * Vector3.Right;
        set => Rotation = Quaternion.FromTo(Vector3.Right, value);
    }

    public Vector3 Up
    {
        get => Rotation * Vector3.Up;
        set => Rotation = Quaternion.FromTo(Vector3.Up, value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public ref readonly Matrix4x4 WorldMatrix => ref Settled.worldMatrix;

    /// <summary>Differs from before whenever the world pose may have changed.</summary>
    internal int PoseVersion => Settled.poseVersion;

    Node Settled
    {
        get
        {
            if (stale)
                Settle();
            return this;
        }
    }

    public void SetPose(Double3 position, Quaternion rotation)
    {
        if (!Usable(double.IsFinite(position.X + position.Y + position.Z + rotation.LengthSquared()), "pose"))
            return;
        SetPoseQuietly(position, rotation);
        Moved();
    }

    public Double3 ToWorldExact(Double3 point) => Settled.worldPosition + point.Through(worldMatrix);

    public Double3 ToLocalExact(Double3 point) => (point - Settled.worldPosition).BackThrough(worldMatrix);

    /// <summary>A point of this node's space, scale included, in the world.</summary>
    public Vector3 ToWorld(Vector3 point) => (Vector3)ToWorldExact(point);

    public Vector3 ToLocal(Vector3 point) => (Vector3)ToLocalExact(point);

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted * direction;

    /// <summary>Moves it along its own axes. To move it in the world, add to its position.</summary>
    public void Translate(Vector3 offset) => ExactPosition += Rotation * offset;

    /// <summary>Turns it by Euler angles about its own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Quaternion.Euler(angles);

    /// <summary>Swings it about an axis of the world through a point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if ((point - Position).Normalised != Vector3.Zero)
            Rotation = Quaternion.Look(point - Position, up);
    }

    /// <summary>Sets the world pose without telling the watchers: for physics, which is the watcher.</summary>
    internal void SetPoseQuietly(Double3 position, Quaternion rotation, bool keepAngles = false)
    {
        localPosition = parent == null ? position : parent.ToLocalExact(position);
        if (!keepAngles)
            (localRotation, chosenAngles) = (RelativeToParent(rotation).Normalised, null);
        MarkStale();
    }

    static float Wrap(float degrees) => Maths.Repeat(degrees, 360) % 360;

    Quaternion RelativeToParent(Quaternion rotation) => parent == null ? rotation : parent.Rotation.Inverted * rotation;

    void RestoreWorldPose(Double3 position, Quaternion rotation, Vector3 scale)
    {
        SetPoseQuietly(position, rotation);
        // Rounding would otherwise wear away the size of a thing that is picked up and put down for hours.
        var correction = scale / WorldScale;
        if (correction.Finite && Vector3.Distance(correction, Vector3.One) > 1e-4f)
            localScale *= correction;
        MarkStale();
    }

    void Settle()
    {
        worldMatrix = Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One)
            worldMatrix = Matrix4x4.CreateScale(localScale) * worldMatrix;
        if (ReferenceEquals(parent, null))
            (worldPosition, worldRotation) = (localPosition, localRotation);
        else
        {
            worldPosition = parent.ToWorldExact(localPosition);
            worldRotation = parent.worldRotation * localRotation;
            worldMatrix *= parent.worldMatrix;
        }
        worldMatrix.Translation = (Vector3)worldPosition;
        poseVersion++;
        stale = false;
    }

    void Moved()
    {
        MarkStale();
        if (watchers > 0 && !Inert)
            TellMoved(this);
    }

    /// <summary>Everything below a stale node is stale already.</summary>
    void MarkStale()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    void TellMoved(Node written)
    {
        for (var index = 0; index < components.Count; index++)
            if (components[index].WatchesPose)
                components[index].OnMoved(written);
        for (var index = 0; index < children.Count; index++)
            if (children[index].watchers > 0)
                children[index].TellMoved(written);
    }

    void CountWatchers(int more)
    {
        for (var node = this; more != 0 && node != null; node = node.parent)
            node.watchers += more;
    }
}
