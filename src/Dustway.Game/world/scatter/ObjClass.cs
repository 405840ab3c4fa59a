namespace Dustway.Game;

/// <summary>One kind of scattered object, and where it may stand.</summary>
public sealed class ObjClass
{
    public Template prefab;
    public float chance;
    public bool affectedByRoad;

    /// <summary>Metres from the road's centre curve; a maximum of 0 is no maximum.</summary>
    public float minDistFromRoad,
        maxDistFromRoad;
    public bool InDesert,
        InWinter,
        InGrass;

    public bool GrowsIn(int biome) =>
        biome switch
        {
            TerrainGenerator.Desert => InDesert,
            TerrainGenerator.Winter => InWinter,
            _ => InGrass,
        };

    public bool MayStandFromRoad(double metres) =>
        !affectedByRoad || (metres >= minDistFromRoad && (maxDistFromRoad == 0 || metres <= maxDistFromRoad));
}
