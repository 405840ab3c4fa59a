/*
 * Lays out the buildings along the first 5,000,000 metres of road from the world's seed. FStart
 * seeds the generator, prepares the distances and sides, and calls GenAll, which calls GenerateOne
 * until nextDist passes the end. Each call takes a kind from the current buildingGroup, whose
 * draws come from the same generator, and adds one entry to buildings and one to alongRoad under
 * the same index.
 */
using System.Text;

namespace Dustway.Game;

// The plan depends on the order of the draws: changing it moves the buildings of every saved world.
public sealed partial class roadBuildingScript
{
    /// <summary>Kinds of building that come in runs, each kind once before any comes again.</summary>
    public sealed class buildingGroup
    {
        public buildingType[] types = [];

        /// <summary>The length of a run; the upper bound is excluded.</summary>
        public int minCount,
            maxCount;

        /// <summary>
        /// Kinds not yet dealt in this round, and the hand taken from them that GetRandom draws
        /// from. InitCount leaves both as they are, so a round goes on from one run to the next.
        /// </summary>
        readonly List<int> available = [],
            currentAvailable = [];
        int currentMaxCount,
            currentCount;

        public bool Done() => currentCount >= currentMaxCount;

        /// <summary>
        /// With bounds of 2 and 5 a run is 2, 3 or 4 draws long.
        /// </summary>
        public void InitCount(roadBuildingScript r) => (currentCount, currentMaxCount) = (0, r.RND(minCount, maxCount));

        public int GetRandom(roadBuildingScript r)
        {
            currentCount++;
            // A run drawn as 0 still deals one building, so the hand must get at least one kind.
            if (currentAvailable.Count == 0)
                ResetCurrent(Math.Max(currentMaxCount, 1), r);
            return TakeAny(currentAvailable, r);
        }

        void ResetCurrent(int count, roadBuildingScript r)
        {
            if (available.Count == 0)
                available.AddRange(Enumerable.Range(0, types.Length));
            // With five kinds and a count of 3, the first hand has three and the next only the two
            // left; then all five come back.
            for (int i = 0; i < count && available.Count > 0; i++)
                currentAvailable.Add(TakeAny(available, r));
        }

        static int TakeAny(List<int> from, roadBuildingScript r)
        {
            int index = r.RND(0, from.Count);
            int taken = from[index];
            from.RemoveAt(index);
            return taken;
        }
    }

    public sealed class buildingType
    {
        public itemdatabase.b type;

        /// <summary>Metres to the next building.</summary>
        public float minDist,
            maxDist;
        public bool dontUseDefault;
        public bool useModifier;
        public float xDistModifier;
        public randomside[] sides = [];
    }

    /// <summary>Metres to the right of the road, and degrees added to its direction.</summary>
    public sealed record randomside(float minXpos, float maxXpos, float minYAngle, float maxYAngle);

    /// <summary>A planned building: its place in road space, its yaw, its kind and the group it came from.</summary>
    public sealed record buildinginmemory(double px, double py, double pz, float ry, int tipus, int cat);

    const double PlannedLength = 5_000_000;

    public buildingGroup[] groups = [];
    public randomside[] defaultSides = [];
    public float minStartDist,
        maxStartDist;
    public float distModifier = 1;

    public double nextDist;
    public string buildingNamesList = "";

    /// <summary>The plan, in road order.</summary>
    [NotCopied]
    public List<buildinginmemory> buildings = [];

    [NotCopied]
    Random systemRandom;
    int currentGroup;
    itemdatabase.b lastBuilding;

    /// <summary>
    /// Works in hundredths, so 1.5 and 2 give 1.50 to 1.99.
    /// </summary>
    public float RND(float a, float b) => RND((int)(a * 100), (int)(b * 100)) * 0.01f;

    /// <summary>
    /// Next throws when its bounds are reversed, so they are put in order; the upper one is
    /// excluded, and equal bounds give that number.
    /// </summary>
    public int RND(int a, int b) => systemRandom.Next(Math.Min(a, b), Math.Max(a, b));

    public void FStart()
    {
        Log.Note($"CLOG roadbuilding seed:{settings.seed}");
        systemRandom = new Random(settings.seed);
        // The frame step compares placeDist with squared distances, so a second call of FStart
        // would square it twice.
        placeDist *= placeDist;
        removeDist *= removeDist;
        foreach (var type in groups.SelectMany(group => group.types))
            if (!type.dontUseDefault && type.sides.Length == 0)
                type.sides = DefaultSides(type.useModifier ? type.xDistModifier : 1);
        nextDist = RND(minStartDist, maxStartDist) * distModifier;
        GenAll();
    }

    randomside[] DefaultSides(float factor) =>
        [
            .. defaultSides.Select(side =>
                side with
                {
                    minXpos = side.minXpos * factor,
                    maxXpos = side.maxXpos * factor,
                }
            ),
        ];

    void GenAll()
    {
        currentGroup = RND(0, groups.Length);
        groups[currentGroup].InitCount(this);

        var terrain = settings.terranGenerator;
        float startHeight = terrain.GetTerrainHeight(0, 0, false, false, false);
        while (nextDist < PlannedLength)
        {
            double x = road.CentreX(nextDist);
            // The direction comes from the centre 30 metres on: a shift of 30 to the side gives 45
            // degrees.
            float yaw = (float)double.RadiansToDegrees(Math.Atan2(road.CentreX(nextDist + 30) - x, 30));
            GenerateOne(x, terrain.GetTerrainHeight(x, nextDist, false, false, false) - startHeight, nextDist, yaw);
        }

        buildingNamesList = ListNames();
        if (mainscript.M.menu != null && mainscript.M.menu.Kaposztaleves != null)
            mainscript.M.menu.Kaposztaleves.RefreshBuildingNames(buildingNamesList);
    }

    void GenerateOne(double x, double y, double z, float yrot)
    {
        if (groups[currentGroup].Done())
        {
            currentGroup = (currentGroup + 1) % groups.Length;
            groups[currentGroup].InitCount(this);
        }
        var group = groups[currentGroup];
        var type = group.types[group.GetRandom(this)];
        // A repeat is drawn again once, and the second draw stands even if it repeats too. Both
        // count towards the run.
        if (type.type == lastBuilding)
            type = group.types[group.GetRandom(this)];
        lastBuilding = type.type;

        var side = type.sides[RND(0, type.sides.Length)];
        float aside = RND(side.minXpos, side.maxXpos);
        float yaw = RND(side.minYAngle, side.maxYAngle) + yrot;
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(yrot));
        // To the right of the road: at yaw 0 an aside of 10 adds 10 to x, at yaw 90 it takes 10
        // from z.
        buildings.Add(new buildinginmemory(x + cos * aside, y, z - sin * aside, yaw, (int)type.type, currentGroup));
        widestAside = Math.Max(widestAside, Math.Abs(aside));
        // The centre's z keeps this list in order for the binary search in FindBuildingsInReach,
        // which widens its reach by widestAside to make up for the buildings' own offset.
        alongRoad.Add(z);
        nextDist += RND(type.minDist, type.maxDist) * distModifier;
    }

    string ListNames()
    {
        var text = new StringBuilder("\n");
        for (int i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            text.Append(building.cat == 0 ? "   " : "  -");
            text.Append($"{i + 1}.: \t[{building.tipus}] \t\t{Math.Round(building.pz * 0.001)} km \t");
            text.Append($"{(itemdatabase.b)building.tipus}\n");
        }
        return text.ToString();
    }
}
