namespace Dustway.Engine;

public sealed partial class ParticleEmitter
{
    // Metres that a particle is left above what it struck, so that its next ray starts outside.
    const float Clearance = 0.003f;

    static readonly List<(Node Struck, ParticleHit Hit)> hits = [];
    static readonly List<ParticleHit> hitsOnOne = [];
    static readonly List<(Collider Volume, Bounds Bounds)> nearVolumes = [];

    /// <summary>
    /// Raised once a frame for each thing that particles struck: the node of its body, or of the collider if it has no
    /// body. The list is only good during the call.
    /// </summary>
    public event Action<Node, IReadOnlyList<ParticleHit>>? Struck;

    /// <summary>The layers whose solid colliders stop particles; 0 lets them through everything.</summary>
    public int CollisionMask { get; set; }

    /// <summary>The share of its speed into a surface that a particle rebounds with.</summary>
    public float Bounce { get; set; }

    /// <summary>The share of its whole speed that a particle loses when it strikes.</summary>
    public float Dampen { get; set; }

    /// <summary>The share of its lifetime that a particle loses when it strikes; 1 ends it there.</summary>
    public float LifeLostOnHit { get; set; }

    /// <summary>Lets one particle out at each hit, facing out of the surface.</summary>
    public ParticleEmitter? Splash { get; set; }

    /// <summary>Particles that get into one of these end. Empty and destroyed entries count for nothing.</summary>
    public List<Collider?> KillVolumes { get; } = [];

    /// <summary>Puts a volume at this place in <see cref="KillVolumes"/>, which grows to have it.</summary>
    public void SetKillVolume(int index, Collider? volume)
    {
        while (KillVolumes.Count <= index)
            KillVolumes.Add(null);
        KillVolumes[index] = volume;
    }

    bool Collide(ref Particle particle, Vector3 travel)
    {
        float distance = travel.Length();
        if (distance < 1e-6f)
            return false;
        var direction = Vector3.Transform(travel / distance, axes);
        if (!Physics.Ray(ToWorld(particle.Position), direction, out var hit, distance, CollisionMask, triggers: false))
            return false;
        var normal = DirectionToSpace(hit.Normal);
        particle.Position = ToSpace(hit.Point) + normal * Clearance;
        particle.Velocity -= normal * (MathF.Min(Vector3.Dot(particle.Velocity, normal), 0) * (1 + Bounce));
        particle.Velocity *= 1 - Math.Clamp(Dampen, 0, 1);
        particle.Age += particle.Lifetime * LifeLostOnHit;
        if (Struck != null || Splash != null)
            hits.Add((hit.Body != null ? hit.Body.Node : hit.Collider.Node, new(hit.Point, hit.Normal)));
        return true;
    }

    void ReportHits()
    {
        if (Splash != null)
            foreach (var (_, hit) in hits)
                Splash.Emit(1, hit.Point + hit.Normal * Clearance, Quaternion.FromTo(Vector3.UnitZ, hit.Normal));
        while (hits.Count > 0)
        {
            var struck = TakeHitsOnFirst();
            try
            {
                Struck?.Invoke(struck, hitsOnOne);
            }
            catch (Exception error)
            {
                Log.Fault(error, this);
            }
        }
    }

    static Node TakeHitsOnFirst()
    {
        var struck = hits[0].Struck;
        hitsOnOne.Clear();
        int kept = 0;
        for (int i = 0; i < hits.Count; i++)
            if (ReferenceEquals(hits[i].Struck, struck))
                hitsOnOne.Add(hits[i].Hit);
            else
                hits[kept++] = hits[i];
        hits.RemoveRange(kept, hits.Count - kept);
        return struck;
    }

    // The list is ordered by the caller, nearest first; a few volumes are all that can be seen into.
    void FindKillVolumes()
    {
        const int MostVolumes = 8;
        nearVolumes.Clear();
        foreach (var volume in KillVolumes)
            if (volume != null && volume.Running && nearVolumes.Count < MostVolumes)
                nearVolumes.Add((volume, volume.Bounds));
    }

    bool IsInKillVolume(Vector3 position)
    {
        if (KillVolumes.Count == 0)
            return false;
        var point = ToWorld(position);
        foreach (var (volume, bounds) in nearVolumes)
            if (bounds.Contains(point) && Vector3.DistanceSquared(volume.ClosestPoint(point), point) < 1e-6f)
                return true;
        return false;
    }
}
