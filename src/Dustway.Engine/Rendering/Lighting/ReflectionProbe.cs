namespace Dustway.Engine;

/// <summary>Keeps a small picture of its surroundings, which the glass and chrome near it mirror.</summary>
public sealed class ReflectionProbe : Component
{
    const int Side = 64;

    static readonly List<ReflectionProbe> Live = [];

    [NotCopied]
    CubeMap? cube;

    [NotCopied]
    int facesDrawn;

    /// <summary>Metres within which things mirror it. It does not see what is that near itself.</summary>
    public float Radius { get; set; } = 3;
    public float Far { get; set; } = 300;
    public int LayerMask { get; set; } = ~0;

    /// <summary>Spreads each renewal over six frames.</summary>
    public bool FaceByFace { get; set; } = true;

    bool Ready => facesDrawn >= 6;

    /// <summary>Renews the probe nearest to the eye; the others keep their picture no longer, and show the sky.</summary>
    internal static void RenewNearest(Vector3 eye)
    {
        ReflectionProbe? nearest = null;
        float least = 25;
        foreach (var probe in Live)
            if (Quality.LiveProbes && Vector3.Distance(probe.Node.Position, eye) is var metres && metres < least)
                (nearest, least) = (probe, metres);
        foreach (var probe in Live)
            if (probe != nearest)
                probe.facesDrawn = 0;
        if (nearest != null)
            nearest.Renew();
    }

    internal static ReflectionProbe? Covering(Vector3 point)
    {
        foreach (var probe in Live)
            if (probe.Ready && Vector3.Distance(probe.Node.Position, point) < probe.Radius)
                return probe;
        return null;
    }

    internal void Bind() => cube!.Bind();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable()
    {
        Live.Remove(this);
        cube?.Release();
        (cube, facesDrawn) = (null, 0);
    }

    void Renew()
    {
        if (Gpu.Software && Ready && Time.Frame % 4 != 0)
            return;
        var view = new View
        {
            Eye = Node.ExactPosition,
            Rotation = Quaternion.Identity,
            Near = Radius,
            Far = Far,
            LayerMask = LayerMask,
        };
        for (int faces = FaceByFace ? 1 : 6; faces > 0; faces--)
            (cube ??= new(Side)).Draw(facesDrawn++ % 6, view);
    }
}
