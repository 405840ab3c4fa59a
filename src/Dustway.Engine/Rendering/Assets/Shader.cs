namespace Dustway.Engine;

/// <summary>
/// A program in GLSL that holds both stages, between <c>#ifdef VERTEX</c> and <c>#else</c>. It may include the engine's
/// files: lighting.glsl for a surface, screen.glsl for an image effect. Each tells at its top how it is used.
/// </summary>
[Shared]
public sealed class Shader(string name, string source)
{
    /// <summary>Those that have compiled a variant: each variant holds a megabyte or two of the driver's memory.</summary>
    static readonly HashSet<Shader> Compiled = [];

    readonly Dictionary<Features, ShaderProgram> variants = [];
    string macros = "";

    /// <summary>Vertex colour times texture, with wear, shine, emission, light and fog.</summary>
    public static Shader Standard { get; } = Own("standard.glsl");

    /// <summary>Soft things that pile up many deep, lit and fogged at their corners only.</summary>
    public static Shader Particle { get; } = Own("particle.glsl");

    /// <summary>The procedural sky, for <see cref="Atmosphere.Sky"/>.</summary>
    public static Shader Sky { get; } = Own("sky.glsl");

    static Shader Broken { get; } = Own("broken.glsl");
    internal static Material Globals { get; } = new();

    public string Name => name;
    internal string Source => source;

    /// <summary>A .glsl file that is embedded, under its bare name, in the assembly of a given type.</summary>
    public static Shader Embedded(Type neighbour, string file) => new(file, Read(neighbour, file));

    /// <summary>The same program with a macro defined.</summary>
    public Shader With(string macro) => new(name, source) { macros = $"{macros}#define {macro}\n" };

    /// <summary>Sets a value for every material that has none of that name.</summary>
    public static void SetGlobal(string name, float value) => Globals.Set(name, value);

    public static void SetGlobal(string name, Vector4 value) => Globals.Set(name, value);

    public static void SetGlobal(string name, Texture? value) => Globals.Set(name, value);

    internal static Shader Own(string file) => Embedded(typeof(Shader), file);

    internal static string Read(Type neighbour, string file)
    {
        using var stream = neighbour.Assembly.GetManifestResourceStream(file);
        return stream == null ? $"#error {file} is missing" : new StreamReader(stream).ReadToEnd();
    }

    internal bool IsCompiled(Features features) => variants.TryGetValue(features, out var known) && known.Exists;

    internal ShaderProgram Use(Features features = 0)
    {
        if (!variants.TryGetValue(features, out var program) || !program.Exists)
        {
            Compiled.Add(this);
            variants[features] = program =
                ShaderProgram.Compile(this, macros + Defines(features)) ?? Broken.Use(StandIn);
        }
        return program.Use();
    }

    /// <summary>Lets go of the variants that have a feature, or of all of them when none is given.</summary>
    internal void Forget(Features feature = 0)
    {
        foreach (var (features, program) in variants)
            if (feature == 0 || features.HasFlag(feature))
            {
                if (program != Broken.variants.GetValueOrDefault(StandIn))
                    program.Release();
                variants.Remove(features);
            }
    }

    /// <summary>Lets go of every shader's variants that have a feature which the settings have made unused.</summary>
    internal static void ForgetAll(Features feature)
    {
        foreach (var shader in Compiled)
            shader.Forget(feature);
    }

    Features StandIn => source.Contains("screen.glsl") ? Features.WHOLE_SCREEN : 0;

    static string Defines(Features features) =>
        string.Concat(Enum.GetValues<Features>().Where(one => features.HasFlag(one)).Select(one => $"#define {one}\n"))
        + (Gpu.Software ? "#define SOFTWARE\n" : "")
        + $"#define MOST_LAMPS {Lamps.MostPerDraw}\n#define SHADOW_DEPTH {SunShadows.Depth:0.0}\n";
}

/// <summary>The optional parts of a shader, each named as the macro that switches it on.</summary>
[Flags]
enum Features
{
    TEXTURE = 1 << 0,
    EMISSION_MAP = 1 << 1,
    WEAR = 1 << 2,
    SHINY = 1 << 3,
    UNLIT = 1 << 4,
    CUT_OUT = 1 << 5,
    TWO_SIDED = 1 << 6,
    BLENDED = 1 << 7,
    NEAR_FADE = 1 << 8,
    SHADOWS = 1 << 9,
    LAMPS = 1 << 10,
    PROBE = 1 << 11,
    MOON = 1 << 12,
    WHOLE_SCREEN = 1 << 13,
    OCCLUSION = 1 << 14,
    BLOOM = 1 << 15,
    FOCUS = 1 << 16,
    MOTION_BLUR = 1 << 17,
    ADAPT = 1 << 18,
    LOOKUP = 1 << 19,
    MASK = 1 << 20,
}
