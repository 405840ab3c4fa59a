namespace Dustway.Game;

/// <summary>A developer's probe: puts a marker on the generated ground under itself, in the ground's biome colour.</summary>
public sealed class debugTerrainHeightScript : Component
{
    public bool alignToRoad,
        alignToBuildings,
        endOfWorld;

    /// <summary>The probe's position is a scene position, and not one of generation space.</summary>
    public bool getWorld;

    /// <summary>The result is a scene height.</summary>
    public bool addToWorld;
    public float height;
    public Node G;
    public Material Mat;

    protected override void OnFrame()
    {
        var terrain = TerrainGenerator.TG;
        var position = Node.Position;
        var ground = new Vector2(position.X, position.Z);
        height = getWorld
            ? terrain.GetTerrainHeightWorld(ground, endOfWorld, alignToRoad, alignToBuildings)
            : terrain.GetTerrainHeight(ground, endOfWorld, alignToRoad, alignToBuildings);
        if (addToWorld)
            height += (float)mainscript.M.mainWorld.coord.y;
        G.Position = position with { Y = height };
        Mat.Colour = terrain.GetTerrainColor(position, true);
    }
}
