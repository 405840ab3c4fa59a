namespace Dustway.Game;

/// <summary>Plans the buildings beside the whole road from the seed, and places those that someone is near.</summary>
public sealed partial class roadBuildingScript : Component
{
    public bool generate = true;

    /// <summary>Metres until <see cref="FStart"/>, squared metres from then on.</summary>
    public float placeDist,
        removeDist;
    public TerrainGenerationSettings settings;
    public roadGenScript road;
    public Node parent;

    /// <summary>By their index in the plan.</summary>
    public Dictionary<int, Node> placedBuildings = [];

    /// <summary>Milliseconds that the last frame's step took.</summary>
    public float tempTime;

    /// <summary>Every building in reach is placed, so that tiles made from now on get their footprints.</summary>
    public bool ready;

    readonly List<int> buildingsPlace = [];

    /// <summary>For each planned building, the z of the road beside it. Sorted, unlike their own.</summary>
    readonly List<double> alongRoad = [];
    float widestAside;

    protected override void OnFrame()
    {
        var timer = StepTimer.Start();
        ready = false;
        if (generate && settings.started)
        {
            FindBuildingsInReach();
            DestroyFirstOutOfReach();
            ready = !PlaceFirstMissing();
        }
        tempTime = timer.Milliseconds;
    }

    void FindBuildingsInReach()
    {
        buildingsPlace.Clear();
        settings.CheckImportantObjsNull();
        double reach = Math.Sqrt(placeDist) + widestAside;
        foreach (var tracked in settings.importantObjs)
        {
            var at = tracked.noSnapPos;
            int first = alongRoad.BinarySearch(at.Y - reach);
            for (int i = first < 0 ? ~first : first; i < buildings.Count && alongRoad[i] <= at.Y + reach; i++)
            {
                var (x, z) = (buildings[i].px - at.X, buildings[i].pz - at.Y);
                if (x * x + z * z < placeDist && !buildingsPlace.Contains(i))
                    buildingsPlace.Add(i);
            }
        }
    }

    void DestroyFirstOutOfReach()
    {
        foreach (int index in placedBuildings.Keys)
        {
            if (buildingsPlace.Contains(index))
                continue;
            DestroyOne(index);
            return;
        }
    }

    bool PlaceFirstMissing()
    {
        foreach (int index in buildingsPlace)
        {
            if (placedBuildings.ContainsKey(index))
                continue;
            PlaceOne(index);
            return true;
        }
        return false;
    }

    public void PlaceOne(int pi)
    {
        var plan = buildings[pi];
        var at = road.world2.coord.Exact + new Double3(plan.px, plan.py, plan.pz);
        var node = itemdatabase.d.buildings[plan.tipus].Create(at, Quaternion.Euler(0, plan.ry, 0), parent);
        placedBuildings[pi] = node;
        if (node.Get<terrainHeightAlignToBuildingScript>() is { } footprint)
            footprint.FStart(false);
        if (node.Get<buildingscript>() is { } building)
            building.FStart(buildingscript.RoadKind);
    }

    public void DestroyOne(int pi)
    {
        if (placedBuildings.Remove(pi, out var node) && node != null)
            node.Destroy();
    }
}
