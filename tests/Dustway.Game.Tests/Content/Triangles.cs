namespace Dustway.Game.Tests;

/// <summary>What a template draws, counted in the triangles that a software-drawn frame pays for.</summary>
static class Triangles
{
    /// <summary>The renderers that a copy of the template would draw.</summary>
    public static List<Renderer> Shown(Template template) =>
        template.Root.AllBelow<Renderer>().Where(one => one.Enabled).ToList();

    /// <summary>The triangles of those renderers that draw at the given level of detail.</summary>
    public static int At(IEnumerable<Renderer> renderers, int level) =>
        renderers.Where(one => one.IsInLevel(level)).Sum(Of);

    static int Of(Renderer renderer) =>
        renderer switch
        {
            MeshRenderer { Mesh: { } mesh } => mesh.TriangleCount,
            SkinnedRenderer { Mesh: { } mesh } => mesh.TriangleCount,
            _ => 0,
        };
}
