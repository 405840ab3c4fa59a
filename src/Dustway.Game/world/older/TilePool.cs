namespace Dustway.Game;

/// <summary>How the older generators walk their grids and reuse their tiles.</summary>
static class TilePool
{
    public static Vector3 Snap(Vector3 position, float gridSize) =>
        Vector3.Round(position.WithY(0) / gridSize) * gridSize;

    /// <summary>The cells of a square around a cell, nearest first.</summary>
    public static List<Vector3> CellsAround(Vector3 centre, int halfWidth, float gridSize) =>
        [
            .. GroundGrid
                .NearestFirst(2 * halfWidth, -halfWidth * gridSize, gridSize)
                .Select(offset => centre + new Vector3(offset.X, 0, offset.Y)),
        ];

    public static bool HasTileAt(List<Node> tiles, Vector3 position) =>
        tiles.Exists(tile => Vector3.DistanceSquared(tile.Position, position) < 1e-4f);

    /// <summary>A new tile while there are too few, and from then on the one farthest from the player, moved.</summary>
    public static Node Take(List<Node> tiles, int most, Template prefab, Node parent, Vector3 position, Vector3 player)
    {
        if (tiles.Count < most)
        {
            tiles.Add(prefab.Create(position, Quaternion.Identity, parent));
            return tiles[^1];
        }
        var farthest = tiles.MaxBy(tile => Vector3.DistanceSquared(tile.Position, player))!;
        farthest.Position = position;
        return farthest;
    }

    /// <summary>The first whose running share of the chances is above a number of 0..1.</summary>
    public static Template? Pick(List<newSpawnable> spawnables, float share)
    {
        float left = share * spawnables.Sum(spawnable => spawnable.chance);
        return spawnables.Find(spawnable => (left -= spawnable.chance) < 0)?.prefab;
    }
}

public sealed record newSpawnable(Template prefab, int chance);
