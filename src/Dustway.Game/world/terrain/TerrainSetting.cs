namespace Dustway.Game;

/// <summary>The size and reach of one level of terrain tiles.</summary>
public sealed class TerrainSetting
{
    public int resolution;
    public int tileSize;

    /// <summary>In tiles.</summary>
    public int drawDistance;
    public float YCoord;
    public int terrainNeeded;

    /// <summary>Squared metres.</summary>
    public float removeDist;
    public int terrainNum;

    /// <summary>Offsets of the tiles kept around a tracked object, farthest first.</summary>
    public Vector2[] PreComputedCoords = [];

    public void Upd(int _resolution, int _tileSize, float _drawDistance, float _removeDistance)
    {
        float tiles = _drawDistance / _tileSize;
        drawDistance = float.IsFinite(tiles) ? Math.Max((int)tiles, 1) : 1;
        resolution = Math.Max(_resolution, 4);
        tileSize = _tileSize;
        removeDist = _removeDistance * _removeDistance;
        terrainNeeded = Math.Max((int)((drawDistance + 0.5f) * (drawDistance + 0.5f) * MathF.PI), 5);
        PreComputeTerrainCoords();
    }

    void PreComputeTerrainCoords()
    {
        int sideLength = Math.Max(2 * drawDistance + 1, 4);
        var nearestFirst = GroundGrid.NearestFirst(sideLength, -tileSize * drawDistance, tileSize);
        PreComputedCoords = [.. nearestFirst.Take(terrainNeeded).Reverse()];
    }
}
