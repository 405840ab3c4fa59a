namespace Dustway.Game;

/// <summary>A village ("falu"): fills its prepared spots with houses chosen by the seed of its place.</summary>
public sealed class falugenscript : Component
{
    public sealed class falubuildingclass
    {
        public Template[] prefabs = [];
        public Node[] pos = [];

        /// <summary>The upper bound is excluded.</summary>
        public int minCount,
            maxCount;
    }

    public falubuildingclass[] buildingclasses = [];

    /// <summary>Each house stands at the height of the natural ground at its spot, and levels a plot of its own.</summary>
    public bool followsGround;
    public int seed;
    public List<buildingscript> buildings = [];

    public void FStart(int seed)
    {
        this.seed = seed;
        var rnd = new Random(seed);
        int[] counts = [.. buildingclasses.Select(kind => rnd.Next(kind.minCount, kind.maxCount))];
        foreach (var (kind, count) in buildingclasses.Zip(counts))
        {
            var poss = kind.pos.ToList();
            for (int i = 0; i < count && poss.Count > 0; i++)
            {
                var spot = poss[rnd.Next(0, poss.Count)];
                poss.Remove(spot);
                var house = kind.prefabs[rnd.Next(0, kind.prefabs.Length)]
                    .Create(
                        spot.ExactPosition + Vector3.Up * (followsGround ? DepthUnderGround(spot) : 0),
                        spot.Rotation,
                        Node
                    );
                if (house.Get<buildingscript>() is { } building)
                    buildings.Add(building);
            }
        }
    }

    static float DepthUnderGround(Node spot)
    {
        var at = visszarako.Absolute(spot);
        return (float)(TerrainGenerator.TG.GetTerrainHeight(at.X, at.Z, true, false, false) - at.Y);
    }
}
