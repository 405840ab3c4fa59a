/*
 * Turns a shader's source and a set of defines into a linked GL program, and sends values to its
 * uniforms. Compile expands the includes, compiles the same text once for each stage, links, and
 * has FindUniforms record the location, type and texture unit of what the linker kept. After that
 * a caller selects the program with Use and only then calls Apply or Set, because GL writes
 * uniforms to whichever program is current. Setting a name that the variant lacks does nothing, so
 * callers need not know which uniforms survived.
 */
using System.Text;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>One variant of a shader, compiled. Uniforms that start with an underscore are a material's.</summary>
sealed unsafe partial class ShaderProgram
{
    sealed class Uniform(string name, int location, UniformType type, int unit)
    {
        public readonly string Name = name;
        public readonly int Location = location;
        public readonly UniformType Type = type;
        public readonly int Unit = unit;
        /// <summary>
        /// The value last sent. It starts at zero, as GL's own uniforms do after linking, so the
        /// comparison in Set holds from the first call.
        /// </summary>
        public Vector4 Value;
    }

    public const int ShadowUnit = 12;
    public const int CookieUnit = 13;
    public const int CubeUnit = 14;

    readonly GpuObject program = new(GpuObject.Kind.Program);
    readonly Dictionary<string, Uniform> uniforms = [];
    readonly List<Uniform> ofMaterial = [];

    public bool Exists => program.Exists;

    /// <summary>Compiles a variant; when that fails, logs where and gives nothing.</summary>
    public static ShaderProgram? Compile(Shader shader, string defines)
    {
        List<string> files = [];
        var source = new StringBuilder();
        Expand(shader.Name, shader.Source, files, source);

        var gl = Gpu.GL;
        var made = new ShaderProgram();
        uint id = made.program.Id;
        var (vertex, fragment) = Gpu.Software ? UniformRelay.Apply($"{source}") : ($"{source}", $"{source}");
        // The second stage is not even compiled when the first one fails, so one or two shaders
        // may be attached below.
        string? fault =
            Attach(id, ShaderType.VertexShader, $"#version 330 core\n#define VERTEX\n{defines}{vertex}")
            ?? Attach(id, ShaderType.FragmentShader, $"#version 330 core\n#define FRAGMENT\n{defines}{fragment}");
        if (fault == null)
        {
            gl.LinkProgram(id);
            if (gl.GetProgram(id, GLEnum.LinkStatus) == 0)
                fault = gl.GetProgramInfoLog(id);
        }
        // The driver keeps a stage's source and syntax tree, a megabyte or so, for as long as it is attached.
        Span<uint> stages = stackalloc uint[2];
        gl.GetAttachedShaders(id, 2, out uint attached, out stages[0]);
        foreach (uint stage in stages[..(int)attached])
            gl.DetachShader(id, stage);
        if (fault == null)
            return made.FindUniforms();

        // The program was created before anything compiled, so a failed variant has to give it
        // back here.
        made.program.Release();
        Log.Warning($"The shader {shader.Name} does not compile: {Locate(fault, files)}");
        return null;
    }

    public void Release() => program.Release();

    public ShaderProgram Use()
    {
        Gpu.Use(program.Id);
        return this;
    }

    /// <summary>Gives the shader the material's values, and the global ones for those that the material lacks.</summary>
    public void Apply(Material material)
    {
        foreach (var uniform in ofMaterial)
        {
            // Only plain 2D textures are bound from the material; other uniforms go through Set,
            // with zero when neither the material nor the globals know the name.
            if (uniform.Type == UniformType.Sampler2D)
                (material.GetTexture(uniform.Name) ?? Shader.Globals.GetTexture(uniform.Name)).BindOrWhite(
                    uniform.Unit
                );
            else
                Set(uniform, material.Find(uniform.Name) ?? Shader.Globals.Find(uniform.Name) ?? default);
        }
    }

    public void Set(string name, float value) => Set(name, new Vector4(value));

    public void Set(string name, Vector4 value)
    {
        if (uniforms.TryGetValue(name, out var uniform))
            Set(uniform, value);
    }

    public void Set(string name, Matrix4x4 value)
    {
        // The matrix goes up untransposed: its rows in memory become GLSL's columns, so v * M here
        // is M * v in the shader. Unlike vectors it is sent on every call, without comparison.
        if (uniforms.TryGetValue(name, out var uniform))
            Gpu.GL.UniformMatrix4(uniform.Location, 1, false, (float*)&value);
    }

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        if (uniforms.TryGetValue(name, out var uniform))
            fixed (Vector4* first = values)
                Gpu.GL.Uniform4(uniform.Location, (uint)values.Length, (float*)first);
    }

    public void Set(string name, Texture? texture)
    {
        if (uniforms.TryGetValue(name, out var uniform))
            texture.BindOrWhite(uniform.Unit);
    }

    public void SetDepthMap(RenderTarget target)
    {
        if (uniforms.TryGetValue("uDepthMap", out var uniform))
            Gpu.Bind(uniform.Unit, target.DepthMap);
    }

    static void Set(Uniform uniform, Vector4 value)
    {
        // Skipping equal values saves driver calls, but relies on scalars and vectors being
        // changed through this method. The overload for arrays writes past the stored value.
        if (uniform.Value == value)
            return;
        uniform.Value = value;
        var (gl, at) = (Gpu.GL, uniform.Location);
        if (uniform.Type == UniformType.Float)
            gl.Uniform1(at, value.X);
        else if (uniform.Type == UniformType.Int)
            gl.Uniform1(at, (int)value.X);
        else if (uniform.Type == UniformType.FloatVec2)
            gl.Uniform2(at, value.X, value.Y);
        else if (uniform.Type == UniformType.FloatVec3)
            gl.Uniform3(at, value.X, value.Y, value.Z);
        else
            gl.Uniform4(at, value);
    }

    ShaderProgram FindUniforms()
    {
        var gl = Gpu.GL;
        // The program must be current before the loop, which assigns sampler units with Uniform1.
        uint id = Use().program.Id;
        int nextUnit = 0;
        for (uint i = 0; i < gl.GetProgram(id, GLEnum.ActiveUniforms); i++)
        {
            // GL reports an array as "name[0]"; it is stored under the bare name that callers use.
            string name = gl.GetActiveUniform(id, i, out _, out var type).Replace("[0]", "");
            int location = gl.GetUniformLocation(id, name);
            // Members of a uniform block are listed as active too but have no location; they are
            // filled through the block's buffer instead.
            if (location < 0)
                continue;
            // Shadow, cookie and cube maps have fixed units, so that one binding serves every
            // program. Other 2D samplers count up from 0: two of them beside uCookieMap get units
            // 0, 1 and 13.
            int unit = type switch
            {
                UniformType.Sampler2DShadow => ShadowUnit,
                UniformType.SamplerCube => CubeUnit,
                UniformType.Sampler2D => name == "uCookieMap" ? CookieUnit : nextUnit++,
                _ => -1,
            };
            if (unit >= 0)
                gl.Uniform1(location, unit);
            uniforms[name] = new(name, location, type, unit);
            if (name[0] == '_')
                ofMaterial.Add(uniforms[name]);
        }
        uint view = gl.GetUniformBlockIndex(id, "View");
        // GL answers with the largest uint when the program has no such block.
        if (view != uint.MaxValue)
            gl.UniformBlockBinding(id, view, 0);
        return this;
    }

    static string? Attach(uint program, ShaderType stage, string source)
    {
        var gl = Gpu.GL;
        uint id = gl.CreateShader(stage);
        gl.ShaderSource(id, source);
        gl.CompileShader(id);
        string? fault = gl.GetShader(id, GLEnum.CompileStatus) == 0 ? gl.GetShaderInfoLog(id) : null;
        gl.AttachShader(program, id);
        // This only marks the shader for deletion while it is attached; it goes once Compile
        // detaches it.
        gl.DeleteShader(id);
        return fault;
    }

    // Drivers differ on whether they report a file's number, so it is carried in the thousands of the line's.
    static void Expand(string name, string text, List<string> files, StringBuilder into)
    {
        // The first file's lines count from 1, the second's from 1001, the third's from 2001. This
        // holds for files of fewer than 1000 lines.
        int firstLine = 1000 * files.Count + 1;
        files.Add(name);
        string[] lines = text.Split('\n');
        // This restarts the count, so the version, defines and relayed declarations put before the
        // source do not shift the reported lines.
        into.Append($"#line {firstLine}\n");
        for (int i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith("#include \""))
            {
                into.Append(lines[i]).Append('\n');
                continue;
            }
            string included = lines[i].Split('"')[1];
            // A file is taken in once for each variant. Its name is listed before its own includes
            // are expanded, so files that include each other do not recurse forever.
            if (!files.Contains(included))
                Expand(included, Shader.Read(typeof(Shader), included), files, into);
            // Goes back to the including file's numbers. After an include on the third line of the
            // first file, i is 2 and the next line is numbered 1 + 2 + 1 = 4.
            into.Append($"#line {firstLine + i + 1}\n");
        }
    }

    static string Locate(string fault, List<string> files) =>
        LineNumber()
            .Replace(
                fault.Trim(),
                match =>
                {
                    int line = int.Parse(match.Groups[1].Value);
                    return $"{files[Math.Min(line / 1000, files.Count - 1)]} line {line % 1000} ";
                }
            );

    [GeneratedRegex(@"\b0[:(](\d+)\)?")]
    private static partial Regex LineNumber();
}
