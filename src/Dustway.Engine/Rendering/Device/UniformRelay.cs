using System.Text.RegularExpressions;

namespace Dustway.Engine;

/// <summary>
/// Rewrites a shader so that its fragment stage gets its uniforms from the vertex stage, as flat inputs. Mesa's
/// software renderer checks and loads a uniform anew for every eight pixels, which costs ten times what an input does
/// and more than all the arithmetic of most shaders. The linker drops those that a variant does not use.
/// </summary>
static partial class UniformRelay
{
    /// <summary>Line numbers are kept. Arrays and samplers stay uniforms.</summary>
    public static (string Vertex, string Fragment) Apply(string source)
    {
        Dictionary<string, string> loose = [];
        Dictionary<string, string> all = [];
        source = Declaration().Replace(source, match => Note(match, loose, all));
        string withoutBlock = Block()
            .Replace(
                source,
                block =>
                {
                    foreach (Match member in Member().Matches(block.Value))
                        Note(member, all);
                    return new('\n', block.Value.Count('\n'));
                }
            );

        static string Each(Dictionary<string, string> uniforms, Func<string, string, string> text) =>
            string.Concat(uniforms.Select(one => text(one.Value, one.Key)));
        // Without the factor, which is always 1, the linker would see through this and undo it.
        string vertex =
            Each(loose, (type, name) => $"uniform {type} {name};\n")
            + Each(all, (type, name) => $"flat out {type} relayed{name};\n")
            + $"#define main ownMain\n{source}\n#undef main\n"
            + "void main() { ownMain(); float one = float(1 - (gl_VertexID >> 30));\n"
            + Each(all, (_, name) => $"relayed{name} = {name} * one;\n")
            + "}\n";
        string fragment = Each(all, (type, name) => $"flat in {type} relayed{name};\n#define {name} relayed{name}\n");
        return (vertex, fragment + withoutBlock);
    }

    static string Note(Match declaration, params ReadOnlySpan<Dictionary<string, string>> into)
    {
        foreach (var uniforms in into)
        foreach (string name in declaration.Groups["names"].Value.Split(',', StringSplitOptions.TrimEntries))
            uniforms[name] = declaration.Groups["type"].Value;
        return "";
    }

    [GeneratedRegex(@"^uniform (?<type>float|vec[234]|mat4) (?<names>[\w, ]+);", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"layout\(std140\) uniform View \{.*?\};", RegexOptions.Singleline)]
    private static partial Regex Block();

    [GeneratedRegex(@"^ +(?<type>vec4|mat4) (?<names>[\w, ]+);", RegexOptions.Multiline)]
    private static partial Regex Member();
}
