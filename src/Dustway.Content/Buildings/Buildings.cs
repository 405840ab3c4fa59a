namespace Dustway.Content;

/// <summary>The catalogue's buildings, and what the game scene needs for them.</summary>
public static class Buildings
{
    public static IEnumerable<Template> All => Catalogue.Buildings.Select(Catalogue.Of);

    public static void AddTo(mainscript manager)
    {
        manager.paintings = [.. Paintings.All];
        new Node("Materials by biome").Add(Weathered.NewTable());
    }
}
