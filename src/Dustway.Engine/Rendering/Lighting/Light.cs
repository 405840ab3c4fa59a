namespace Dustway.Engine;

public enum LightKind
{
    Point,
    Spot,

    /// <summary>Parallel light along the node's forward axis, with shadows. The newest one lights the scene.</summary>
    Sun,
}

/// <summary>A source of light. An intensity of 1 is about that of the sun.</summary>
public sealed class Light : Component
{
    internal static readonly List<Light> Live = [];

    public new LightKind Kind { get; set; }
    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which a lamp's light has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>Degrees across a spot's whole cone.</summary>
    public float SpotAngle { get; set; } = 45;

    /// <summary>
    /// For the sun: a tiling picture of the clouds' shadows, whose red is the share of light let through. Vertices read
    /// its full size alone, so it wants no mipmaps: a software renderer takes a far slower path through a texture that
    /// has them, even for that one level.
    /// </summary>
    public Texture? Cookie { get; set; }

    /// <summary>Metres across one repeat of the cookie.</summary>
    public float CookieSize { get; set; } = 2000;

    /// <summary>Metres a second that the cookie drifts east and north.</summary>
    public Vector2 CookieDrift { get; set; }

    /// <summary>The layers whose cameras it shines for: a camera that draws none of them ignores it.</summary>
    public int LayerMask { get; set; } = ~0;

    internal Vector3 Linear => (Colour * Colour).Vector.AsVector3() * Intensity;

    internal static Light? SunOf(in View view)
    {
        for (int i = Live.Count - 1; i >= 0; i--)
            if (Live[i].Kind == LightKind.Sun && (Live[i].LayerMask & view.LayerMask) != 0)
                return Live[i];
        return null;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
