namespace Dustway.Game;

/// <summary>Something the world is generated around: the player, or another player's avatar.</summary>
public sealed class ImportantObj
{
    public Node T;

    /// <summary>Where it stands on the ground plane of generation space.</summary>
    public Vector2 noSnapPos;

    /// <summary>Where it stood when the road last chose its pieces. Starts far away, so that the road does at once.</summary>
    public Vector2 lastRoadPos = new(2 * roadGenScript.controlDist);

    /// <summary>By tile level: the centre of the tile it stands on.</summary>
    public Vector2[] pos = new Vector2[3];

    /// <summary>By tile level: counts down through the level's offsets as tiles are requested.</summary>
    public int[] ToGenerate = new int[3];

    public void UpdCoords(TerrainSetting Terrain, Node world, int d)
    {
        var currentPos = T.ExactPosition - world.ExactPosition;
        noSnapPos = new Vector2((float)currentPos.X, (float)currentPos.Z);
        pos[d] = GroundGrid.Snap(noSnapPos, Terrain.tileSize);
    }
}
