namespace Dustway.Engine;

public enum Blending
{
    Opaque,

    /// <summary>Covers what is behind by its alpha: glass, decals, smoke.</summary>
    Alpha,

    /// <summary>Adds its light to what is behind: flames, glows, stars.</summary>
    Add,
}

/// <summary>How a surface looks: a shader and its named values. The properties are the standard shader's.</summary>
public sealed class Material(Shader? shader = null) : Asset
{
    static int lastId;

    readonly Dictionary<string, Vector4> values = new()
    {
        ["_Colour"] = Vector4.One,
        ["_Tiling"] = new(1, 1, 0, 0),
        ["_WearTiling"] = Vector4.One,
    };
    readonly Dictionary<string, Texture?> textures = [];
    Features? ofValues;

    public Shader Shader => shader ?? Shader.Standard;

    /// <summary>Multiplies the vertex colours and the texture.</summary>
    public Colour Colour
    {
        get => GetColour("_Colour");
        set => Set("_Colour", value);
    }

    public Texture? Texture
    {
        get => GetTexture("_MainTex");
        set => Set("_MainTex", value);
    }

    /// <summary>Repeats of the texture per unit of the mesh's texture coordinates.</summary>
    public Vector2 Tiling
    {
        get => GetVector("_Tiling").AsVector2();
        set => Set("_Tiling", GetVector("_Tiling") with { X = value.X, Y = value.Y });
    }

    /// <summary>Light that the surface gives off, times the texture "_EmissionMap" if there is one.</summary>
    public Colour Emission
    {
        get => GetColour("_EmissionColor");
        set => Set("_EmissionColor", value);
    }

    /// <summary>0 is matt and cheapest; 0.6 is car paint and 0.95 glass.</summary>
    public float Smoothness
    {
        get => GetFloat("_Smoothness");
        set => Set("_Smoothness", value);
    }

    public float Metal
    {
        get => GetFloat("_Metal");
        set => Set("_Metal", value);
    }

    /// <summary>0..1: the <see cref="WearMap"/> shows where its alpha is above 1 less this.</summary>
    public float Wear
    {
        get => GetFloat("_Wear");
        set => Set("_Wear", value);
    }

    /// <summary>The rust or dirt under the surface, with how early each spot wears through in its alpha.</summary>
    public Texture? WearMap
    {
        get => GetTexture("_WearMap");
        set => Set("_WearMap", value);
    }

    /// <summary>Repeats of the wear map per repeat of the texture.</summary>
    public float WearTiling
    {
        get => GetFloat("_WearTiling");
        set => Set("_WearTiling", value);
    }

    /// <summary>The wear map darkens with the vertex colours, but never below this: 1 for snow on a dark roof.</summary>
    public float WearHides
    {
        get => GetFloat("_WearHides");
        set => Set("_WearHides", value);
    }

    /// <summary>Pixels with less alpha than this are holes.</summary>
    public float CutOut
    {
        get => GetFloat("_CutOut");
        set => Set("_CutOut", value);
    }

    public Blending Blend { get; set; }
    public bool Unlit { get; set; }
    public bool TwoSided { get; set; }

    /// <summary>Draws nothing at all, for a slot of a renderer that should stay empty.</summary>
    public bool Invisible { get; set; }

    /// <summary>Pulls the surface in front of one that it lies on: 1 for a road, 2 for a decal.</summary>
    public float DepthBias { get; set; }

    /// <summary>Among opaque materials, and among blended ones, lower orders are drawn first.</summary>
    public int Order { get; set; }

    /// <summary>
    /// Metres from the eye within which its shader moves it out of sight, as coarse ground sinks under the finer: a
    /// view that reaches no further leaves it out.
    /// </summary>
    public float HiddenWithin { get; set; }

    /// <summary>The name of a value that measures an image effect: while it is 0, the effect is skipped.</summary>
    public string? Strength { get; set; }

    internal int Id { get; } = Interlocked.Increment(ref lastId);

    internal Features Features =>
        (ofValues ??= FeaturesOfValues())
        | (Unlit ? Features.UNLIT : 0)
        | (TwoSided ? Features.TWO_SIDED : 0)
        | (Blend != Blending.Opaque ? Features.BLENDED : 0);

    public void Set(string name, float value) => Set(name, new Vector4(value));

    public void Set(string name, Colour value) => Set(name, value.Vector);

    public void Set(string name, Vector4 value) => (values[name], ofValues) = (value, null);

    public void Set(string name, Texture? value) => (textures[name], ofValues) = (value, null);

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    public Colour GetColour(string name) => Colour.From(GetVector(name));

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public Material Copy()
    {
        var copy = new Material(shader)
        {
            Blend = Blend,
            Unlit = Unlit,
            TwoSided = TwoSided,
            Invisible = Invisible,
            DepthBias = DepthBias,
            Order = Order,
            HiddenWithin = HiddenWithin,
            Strength = Strength,
        };
        foreach (var (name, value) in values)
            copy.values[name] = value;
        foreach (var (name, texture) in textures)
            copy.textures[name] = texture;
        return copy;
    }

    internal Vector4? Find(string name) => values.TryGetValue(name, out var value) ? value : null;

    Features FeaturesOfValues() =>
        (Texture != null ? Features.TEXTURE : 0)
        | (GetTexture("_EmissionMap") != null ? Features.EMISSION_MAP : 0)
        | (Wear > 0 && WearMap != null ? Features.WEAR : 0)
        | (Smoothness > 0.15f || Metal > 0 ? Features.SHINY : 0)
        | (CutOut > 0 ? Features.CUT_OUT : 0)
        | (GetFloat("_Dist") > 0 ? Features.NEAR_FADE : 0);
}
