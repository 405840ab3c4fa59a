namespace Dustway.Engine;

/// <summary>A shape that things bump into and rays find. It moves with the nearest body above it, if there is one.</summary>
public abstract class Collider : Component
{
    [NotCopied]
    HashSet<Collider>? ignored;

    /// <summary>Its shape in its cluster's space.</summary>
    [NotCopied]
    internal Convex Local;

    [NotCopied]
    internal Extent LocalExtent;

    /// <summary>Its shape for this step: along the world's axes, measured from its cluster's centre of mass.</summary>
    [NotCopied]
    internal Convex Placed;

    [NotCopied]
    internal Extent PlacedExtent;

    private protected Collider() { }

    /// <summary>A trigger stops nothing; it tells the components of its node, and of its body's, what is in it.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    public PhysicsMaterial? Material
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The body that it is a part of.</summary>
    public Body? Body => Body.Above(Node);

    /// <summary>The box around it in the world; also right while it is switched off or in a template.</summary>
    public virtual Bounds Bounds
    {
        get
        {
            var extent = ShapeAt(Node.Position, Node.Rotation, Node.WorldScale).Extent;
            return new(extent.Min, extent.Max);
        }
    }

    [field: NotCopied]
    internal Cluster? Cluster { get; private set; }

    /// <summary>Names its contacts in the solver; it gets a new one in each cluster.</summary>
    [field: NotCopied]
    internal ulong ContactId { get; private set; }

    [field: NotCopied]
    internal bool Queued { get; set; }

    [field: NotCopied]
    internal bool Solid { get; private set; }

    /// <summary>For a trigger: what was in it after the last step.</summary>
    [field: NotCopied]
    internal List<Collider>? Inside { get; set; }

    internal PhysicsMaterial Surface => Material ?? PhysicsMaterial.Plain;

    internal sealed override bool WatchesPose => true;

    /// <summary>The nearest point in or on it; a mesh answers for the box around it.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeAt(Node.Position, Node.Rotation, Node.WorldScale).Nearest(point);

    internal abstract Convex ShapeAt(Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>Casts a unit ray in the cluster's space and shortens the distance if it hits.</summary>
    internal virtual bool Cast(Vector3 origin, Vector3 direction, ref float distance, out Vector3 normal)
    {
        if (!Local.Cast(origin, direction, out float entry, out normal) || entry > distance)
            return false;
        distance = entry;
        return true;
    }

    /// <summary>Whether it overlaps a shape given in the cluster's space.</summary>
    internal virtual bool Overlaps(in Convex shape) => Separation.Of(shape, Local).Gap <= 0;

    internal bool Meets(Collider other) =>
        (Physics.LayersMetBy(Node.Layer) >> other.Node.Layer & 1) != 0 && (ignored == null || !ignored.Contains(other));

    internal void Ignore(Collider other, bool ignore)
    {
        if (ignore ? (ignored ??= []).Add(other) : ignored?.Remove(other) == true)
            Cluster?.Disturb();
    }

    /// <summary>Catches up with whatever was changed on it or above it.</summary>
    internal void Settle()
    {
        var body = Running ? Body : null;
        var frame = body != null ? body.Node : Node;
        var unturn = frame.Rotation.Inverted;
        var position = unturn * (Vector3)(Node.ExactPosition - frame.ExactPosition);
        var rotation = frame == Node ? Quaternion.Identity : unturn * Node.Rotation;
        var shape = ShapeAt(position, rotation, Node.WorldScale);
        var extent = shape.Extent;
        bool shapely = Cluster.CanHold(extent.Max - extent.Min);
        bool sound = Running && Cluster.CanHold(Node.Position) && shapely;
        // A body has already told of a pose that it refused.
        if (Running && !sound && (body == null || !shapely))
            Physics.Refuse(shapely ? "pose" : "shape", Node);
        if (!sound || !Place(position, rotation, Node.WorldScale) || extent.Half.Length() < 1e-5f)
        {
            Join(null);
            return;
        }

        var home =
            body != null ? body.Cluster
            : Cluster is { IsStatic: true } ? Cluster
            : new(null);
        if (home != Cluster || Solid == IsTrigger || !Alike(shape, Local))
        {
            bool wasSolid = Solid && home == Cluster;
            (Local, LocalExtent, Solid) = (shape, extent, !IsTrigger);
            Join(home);
            home!.Reshape(Solid || wasSolid);
            if (Solid != wasSolid)
                Triggers.Note(this);
        }
        if (body == null)
            home!.FollowStatic(Node.Position, Node.Rotation);
    }

    internal override void OnMoved(Node written)
    {
        // A move of its body, or of something above that, leaves its place in the body as it is.
        var body = Cluster?.Body;
        if (body == null || !body.Node.IsWithin(written) || body.ScaleChanged)
            Changed();
    }

    internal override void OnReparented(Node moved) => Changed();

    internal override void OnLayerChanged()
    {
        if (Solid)
            Cluster?.Disturb();
    }

    internal void Changed()
    {
        if (Running || Cluster != null)
            Simulation.Queue(this);
    }

    /// <summary>Its body is going; it will find its new place when changes are next taken up.</summary>
    internal void Evict()
    {
        Join(null);
        Changed();
    }

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Join(null);

    protected override void OnDestroy()
    {
        foreach (var other in ignored ?? [])
            other.ignored?.Remove(this);
    }

    /// <summary>Takes its node's pose in the cluster's space; false when that leaves nothing to collide with.</summary>
    private protected virtual bool Place(Vector3 position, Quaternion rotation, Vector3 scale) => true;

    /// <summary>Takes a size or a place; one that is not a number is refused, and the old one kept.</summary>
    private protected void Change(ref Vector3 setting, Vector3 value)
    {
        if (value.Finite)
            Change<Vector3>(ref setting, value);
        else
            Physics.Refuse("shape", Node);
    }

    private protected void Change(ref float setting, float value)
    {
        if (float.IsFinite(value))
            Change<float>(ref setting, value);
        else
            Physics.Refuse("shape", Node);
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Changed();
    }

    void Join(Cluster? home)
    {
        if (home == Cluster)
            return;
        Cluster?.Remove(this);
        (Cluster, ContactId) = (home, Jitter2.World.RequestId());
        home?.Add(this);
        Triggers.Note(this);
    }

    static bool Alike(in Convex a, in Convex b)
    {
        var apart = Vector3.Abs(a.Centre - b.Centre) + Vector3.Abs(a.Half - b.Half);
        apart += Vector3.Abs(a.X - b.X) + Vector3.Abs(a.Y - b.Y);
        return Vector3.Sum(apart) + MathF.Abs(a.Radius - b.Radius) < 5e-4f;
    }
}
