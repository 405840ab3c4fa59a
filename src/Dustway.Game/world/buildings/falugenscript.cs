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
                    .Create(spot.ExactPosition, spot.Rotation, Node);
                if (house.Get<buildingscript>() is { } building)
                    buildings.Add(building);
            }
        }
    }
}
