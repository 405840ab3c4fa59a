namespace Dustway.Game;

/// <summary>The prototype ground, which no shipped scene uses: tiles of summed noise, drawn towards a road's points.</summary>
public sealed class randomterrain : Component
{
    /// <summary>A layer: its offsets, amplitude and frequency.</summary>
    public sealed record cnoise(float x, float y, float a, float f);

    public Template prefab;
    public Node terrainParent;
    public float size;

    /// <summary>Half the width of the grid, in tiles.</summary>
    public int width;
    public int resolution;
    public List<cnoise> noises = [];

    /// <summary>Gives every layer one random offset of up to <see cref="randomRange"/>.</summary>
    public bool random;
    public float randomRange;

    public bool followRoad;

    /// <summary>Where the road's pull is full, and where it ends.</summary>
    public float nearRoadDist,
        farRoadDist;

    /// <summary>Metres that the ground lies below the road.</summary>
    public float roadHeight;

    public List<Node> terrains = [];
    public List<Vector2> terrainsPos = [];
    public List<Vector3> roadV = [];
    public bool generate;

    float randomX,
        randomY;
    int I;

    protected override void OnStart() => DestroyAll();

    public void DestroyAll()
    {
        terrains.ForEach(tile => tile.Destroy());
        terrains.Clear();
        terrainsPos.Clear();
        roadV.Clear();
        I = 0;
        if (random)
            (randomX, randomY) = (Dice.Range(0, randomRange), Dice.Range(0, randomRange));
    }

    public void StoreStuff(Vector3 pos, IEnumerable<Vector3> roadVert)
    {
        GridCalc(pos);
        if (followRoad)
            roadV.AddRange(roadVert);
    }

    public void AddVroad(Vector3 pv) => roadV.Add(pv);

    public void Generate() => generate = true;

    /// <summary>
    /// Offsets run from width - 1 down to -width: a width of 2 gives 1, 0, -1 and -2 tiles, so 16
    /// cells. Cells already listed are skipped, so a second call from nearby adds just the new
    /// ones.
    /// </summary>
    void GridCalc(Vector3 pos)
    {
        Log.Note("GridCalc");
        var centre = GroundGrid.Snap(new Vector2(pos.X, pos.Z), size);
        for (int i = 1; i <= 2 * width; i++)
        for (int j = 1; j <= 2 * width; j++)
            if (centre + new Vector2(width - j, width - i) * size is var cell && !terrainsPos.Contains(cell))
                terrainsPos.Add(cell);
    }

    protected override void OnFrame()
    {
        if (generate && I < terrainsPos.Count)
        {
            GenerateOne(new Vector3(terrainsPos[I].X, 0, terrainsPos[I].Y));
            I++;
        }
        // The flag drops once the list is used up, so cells stored later wait for another
        // Generate.
        generate &= I < terrainsPos.Count;
    }

    void GenerateOne(Vector3 pos)
    {
        Log.Note("GenerateOne");
        terrains.Add(prefab.Create(pos, Quaternion.Identity, terrainParent));
        MeshToGenerate
            .GenerateOne(pos, resolution, size, (x, z) => Randomize(pos + new Vector3(x, 0, z)))
            .UpdMesh(terrains[^1]);
    }

    public float Randomize(Vector3 pv)
    {
        Log.Note("Randomize");
        float height = pv.Y;
        foreach (var layer in noises)
        {
            var (x, y) = random ? (randomX, randomY) : (layer.x, layer.y);
            height += (Noise.Perlin(x + pv.X / 1000 * layer.f, y + pv.Z / 1000 * layer.f) - 0.5f) * layer.a;
        }
        // Each point pulls on the height that the points before it left, so order matters where
        // their ranges overlap. With farRoadDist 30 and nearRoadDist 10, a point 20 away gives
        // 0.5, halfway to its lowered height.
        if (followRoad)
            foreach (var point in roadV)
            {
                float distance = (point - Node.DirectionToWorld(pv)).WithY(0).Length();
                if (distance < farRoadDist)
                    height = Maths.Lerp(
                        height,
                        point.Y - roadHeight,
                        Maths.InverseLerp(farRoadDist, nearRoadDist, distance)
                    );
            }
        return height;
    }
}
