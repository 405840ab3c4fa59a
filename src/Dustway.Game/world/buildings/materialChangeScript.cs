/*
 * Once, at the start, it looks up the biome at its own position and passes the materials of the
 * renderers below it through materialpairscript's table.
 */
namespace Dustway.Game;

/// <summary>Gives a building the materials of the biome it stands in.</summary>
public sealed class materialChangeScript : Component
{
    protected override void OnStart()
    {
        if (materialpairscript.m == null || TerrainGenerator.TG == null)
            return;
        int biome = TerrainGenerator.TG.GetBiome(Node.Position, false);
        // InBiome returns the material itself where no pair fits, so the number and order stay.
        foreach (var renderer in Node.AllBelow<Renderer>(includeInactive: true))
            renderer.Materials =
            [
                .. renderer.Materials.Select(material => materialpairscript.m.InBiome(material, biome)),
            ];
    }
}
