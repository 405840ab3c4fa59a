using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Dustway.Engine;

/// <summary>
/// Colliders that move as one: all those of a body, or a single static one. It is one entry in the tree however many
/// it holds, so a car of a hundred boxes costs the broad phase no more than a crate.
/// </summary>
sealed class Cluster(Body? body) : IDynamicTreeProxy
{
    const float FarthestMetres = 1e7f;

    /// <summary>A body slower than this (m/s) may fall asleep.</summary>
    const float StillSpeed = 0.04f;

    RigidBody? rigid;
    Extent localExtent = Extent.Empty;
    Extent box;
    bool inTree;
    bool reshaped;
    bool solidsChanged;
    bool placed;

    /// <summary>Where its node is drawn, which is where queries find it. A moving body's solver pose is ahead of this.</summary>
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>From its node to the centre of mass, along the node's axes.</summary>
    public Vector3 CentreOfMass;

    public Body? Body => body;
    public bool IsStatic { get; } = ReferenceEquals(body, null);
    public List<Collider> Colliders { get; } = [];
    public bool HasSolids { get; private set; }
    public bool Queued { get; set; }

    /// <summary>Whether it was moved or changed from outside since the last step.</summary>
    public bool Disturbed { get; private set; }

    /// <summary>The plain move that disturbed it; not a number if more than that happened.</summary>
    public Vector3 Shift { get; private set; }

    /// <summary>How far its farthest corner is from the centre of mass.</summary>
    public float Reach { get; private set; }

    /// <summary>The solver's body. A static cluster only gets one when something touches it.</summary>
    public RigidBody Rigid => rigid ??= CreateRigid();

    public Vector3 SolverPosition => IsStatic ? Position : Rigid.Data.Position;
    public Quaternion SolverRotation => IsStatic ? Rotation : Rigid.Data.Orientation;
    public Vector3 Velocity => IsStatic ? default : (Vector3)Rigid.Data.Velocity;
    public Vector3 Spin => IsStatic ? default : (Vector3)Rigid.Data.AngularVelocity;
    public bool IsDynamic => !IsStatic && !body!.Kinematic;
    public bool Awake => !IsStatic && body!.Awake;

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JBoundingBox WorldBoundingBox => new(box.Min, box.Max);
    JVector IDynamicTreeProxy.Velocity => Velocity * 0.5f;

    public static bool CanHold(Vector3 point) => point.Length() < FarthestMetres;

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(Spin, point - SolverPosition);

    public void Add(Collider collider)
    {
        Colliders.Add(collider);
        Reshape(collider.Solid);
    }

    public void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        if (IsStatic)
            Dissolve();
        else
            Reshape(collider.Solid);
    }

    public void Reshape(bool solids)
    {
        (reshaped, placed) = (true, false);
        solidsChanged |= solids;
        Simulation.Queue(this);
    }

    public void FollowStatic(Vector3 position, Quaternion rotation)
    {
        if (position == Position && rotation == Rotation)
            return;
        Disturb(rotation == Rotation ? position - Position : null);
        (Position, Rotation, placed) = (position, rotation, false);
        if (rigid != null)
            (rigid.Data.Position, rigid.Data.Orientation) = (position, rotation);
        Simulation.Queue(this);
    }

    /// <summary>Wakes its neighbours in the next step, unless they were all given the same <paramref name="shift"/>.</summary>
    public void Disturb(Vector3? shift = null)
    {
        if (!Disturbed)
            Simulation.NoteDisturbed(this);
        Shift += shift ?? new(float.NaN);
        Disturbed = true;
    }

    public void Calm() => (Disturbed, Shift) = (false, default);

    public bool KeptItsPlaceBeside(Cluster other) => Vector3.DistanceSquared(Shift, other.Shift) < 4e-6f;

    public void Wake()
    {
        if (IsDynamic)
            body!.Wake();
    }

    public void WakeWhatItLeft()
    {
        if (rigid == null)
            return;
        if (rigid.Contacts.Count == 0 || float.IsNaN(Shift.X))
            Wake();
        foreach (var arbiter in rigid.Contacts)
        {
            var other = (Cluster)(arbiter.Body1 == rigid ? arbiter.Body2 : arbiter.Body1).Tag!;
            if (KeptItsPlaceBeside(other))
                continue;
            Wake();
            other.Wake();
        }
    }

    /// <summary>Catches up with changes to its colliders and its pose.</summary>
    public void Settle()
    {
        if (reshaped)
        {
            (localExtent, HasSolids) = (Extent.Empty, false);
            foreach (var collider in Colliders)
                (localExtent, HasSolids) = (localExtent.With(collider.LocalExtent), HasSolids | collider.Solid);
            if (solidsChanged)
                Disturb();
            if (solidsChanged && body is { Running: true })
                body.Weigh();
            Reach =
                Colliders.Count == 0 ? 0 : (Vector3.Abs(localExtent.Centre - CentreOfMass) + localExtent.Half).Length();
            if (!IsStatic && rigid != null)
                rigid.DeactivationThreshold = (
                    angular: StillSpeed * 2 / Math.Clamp(Reach, 0.1f, 1),
                    linear: StillSpeed
                );
            (reshaped, solidsChanged) = (false, false);
        }
        Refit();
    }

    /// <summary>Puts the tree right at once, after a change from outside the solver.</summary>
    public void Refit()
    {
        var tree = Simulation.Tree;
        if (Colliders.Count == 0)
        {
            LeaveTree();
            return;
        }
        Measure();
        if (!inTree)
            tree.AddProxy(this, active: !IsStatic);
        else if (!tree.Nodes[NodePtr].ExpandedBox.Contains(WorldBoundingBox))
            tree.Update(this);
        inTree = true;
    }

    /// <summary>Its bounds hold where it is drawn, where the solver has it, and where the next step will take it.</summary>
    public void Measure()
    {
        placed = false;
        if (Colliders.Count == 0)
            return;
        box = localExtent.Placed(Position, Rotation);
        if (IsStatic)
            return;
        var ahead = localExtent.Placed(SolverPosition - SolverRotation * CentreOfMass, SolverRotation);
        box = box.With(ahead.Swept(Velocity * Time.Step)).Grown(ContactFinder.Margin + Swing);
    }

    /// <summary>How far its turning can carry a corner within one step.</summary>
    public float Swing => IsStatic ? 0 : MathF.Min(Spin.Length() * Time.Step, 1) * Reach;

    /// <summary>Works out <see cref="Collider.Placed"/>, once for each pose.</summary>
    public void PlaceColliders()
    {
        if (placed)
            return;
        placed = true;
        var axes = Matrix4x4.CreateFromQuaternion(SolverRotation);
        var origin = -Vector3.TransformNormal(CentreOfMass, axes);
        foreach (var collider in Colliders)
        {
            if (!collider.Solid)
                continue;
            collider.Placed = collider.Local.Placed(origin, axes);
            collider.PlacedExtent = collider.Placed.Extent;
        }
    }

    public void Dissolve()
    {
        LeaveTree();
        if (rigid == null)
            return;
        foreach (var arbiter in rigid.Contacts)
            ((Cluster)(arbiter.Body1 == rigid ? arbiter.Body2 : arbiter.Body1).Tag!).Wake();
        Simulation.World.Remove(rigid);
        rigid = null;
    }

    void LeaveTree()
    {
        if (inTree)
            Simulation.Tree.RemoveProxy(this);
        inTree = false;
    }

    RigidBody CreateRigid()
    {
        var created = Simulation.World.CreateRigidBody();
        (created.Tag, created.Position, created.Orientation) = (this, Position, Rotation);
        if (IsStatic)
            created.MotionType = MotionType.Static;
        return created;
    }
}
