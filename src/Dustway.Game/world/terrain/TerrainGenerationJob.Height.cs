namespace Dustway.Game;

// The landscape as a function of the seed. Points are in doubles, so that it is as smooth 5,000 km out as at the start.
public sealed partial class TerrainGenerationJob
{
    const double MaskWavelength = 100000;
    const double RoadBedHalfWidth = 4.5;
    const double RoadBedDepth = 0.1;

    /// <summary>
    /// A building's level ground meets the road in a bank of at most this slope. Higher ground keeps a cell of the
    /// grid clear of the asphalt, or the triangles between the two would lie on it.
    /// </summary>
    const double BankSlope = 0.6,
        VergeHalfWidth = 8;

    readonly record struct Relief(double Wavelength, double Amplitude, int Octaves, double MaskMin, double MaskMax);

    static readonly Relief[] Reliefs =
    [
        new(1000, 100, 2, 0.85, 0.9),
        new(10000, 875, 3, 0.3, 0.5),
        new(3000, 250, 3, 0.45, 0.55),
        new(10000, 2500, 4, 0.5, 0.7),
    ];

    /// <summary>The seed's first offset pairs. Masks, layers, octaves and colours all draw from this one sequence.</summary>
    readonly (double X, double Y)[] offsets = new (double, double)[8];

    public readonly int seed;
    public readonly float edgeOfWorld;
    public readonly float edgeOfWorldGradient;

    /// <summary>Centre of the tile in generation space. Points given to the height function are relative to it.</summary>
    public Vector2 pos;

    /// <summary>Road centre points, each with the flattening range of its road.</summary>
    public readonly List<(Double3 Point, float Range)> roadCoords = [];
    public readonly List<terrainHeightAlignToBuildingScript.helpPos> buildingCoords = [];

    public TerrainGenerationJob(int seed, float edgeOfWorld, float edgeOfWorldGradient)
    {
        this.seed = seed;
        this.edgeOfWorld = edgeOfWorld;
        this.edgeOfWorldGradient = edgeOfWorldGradient;
        var random = new Random(seed);
        for (int i = 0; i < offsets.Length; i++)
            offsets[i] = Rnv(random);
    }

    static (double, double) Rnv(Random random) =>
        (random.Next(-100000, 100000) * 0.00001, random.Next(-100000, 100000) * 0.00001);

    /// <summary>The ground height at a point relative to <see cref="pos"/>.</summary>
    public float randomize(
        double x,
        double z,
        bool edgeOfTheWorld = true,
        bool alignToRoad = true,
        bool alignToBuilding = true
    )
    {
        x += pos.X;
        z += pos.Y;
        double height = NaturalHeight(x, z);
        if (edgeOfTheWorld)
            height *= EdgeFade(x) * EdgeFade(z);

        bool onFootprint = false;
        if (alignToBuilding)
            height = AlignToBuilding(x, z, height, out onFootprint);
        return (float)(alignToRoad ? AlignToRoad(x, z, height, onFootprint) : height);
    }

    /// <summary>Biome weights: red desert, green grass, blue snow, alpha a free variation.</summary>
    public Colour VertexColor(double x, double z, float height)
    {
        x += pos.X;
        z += pos.Y;
        return new Colour(
            (float)InverseLerp(0.55, 0.65, LayeredNoise(x, z, offsets[0], 50000, 1, 2, 0.3, 0.25)),
            (float)InverseLerp(0.3, 0.4, LayeredNoise(x, z, offsets[1], 50000, 1, 2, 0.3, 0.25)),
            (float)InverseLerp(1600, 2500, height),
            (float)InverseLerp(0.6, 0.8, LayeredNoise(x, z, offsets[2], 20000, 1, 2, 0.3, 0.25))
        );
    }

    /// <summary>Whether a point of generation space is off every footprint, and at least so far from a road's middle.</summary>
    public bool IsOpenGround(double x, double z, float roadClearance)
    {
        AlignToBuilding(x, z, 0, out bool onFootprint);
        if (onFootprint || roadCoords.Count < 2)
            return !onFootprint;
        var (nearest, second) = NearestRoadPoints(x, z);
        var (from, to) = (roadCoords[nearest].Point, roadCoords[second].Point);
        double reach = roadClearance + (to - from).Length();
        return GroundDistanceSquared(from, x, z) > reach * reach
            || project(x - from.X, z - from.Z, from.Z - to.Z, to.X - from.X) >= roadClearance;
    }

    double NaturalHeight(double x, double z)
    {
        double height = 0;
        for (int k = 0; k < Reliefs.Length; k++)
        {
            var relief = Reliefs[k];
            double mask = Landscape(x, z, offsets[2 * k], relief.MaskMin, relief.MaskMax);
            if (mask > 0)
                height +=
                    mask
                    * LayeredNoise(
                        x,
                        z,
                        offsets[2 * k + 1],
                        relief.Wavelength,
                        relief.Amplitude,
                        relief.Octaves,
                        0.05,
                        0.1
                    );
        }
        return height;
    }

    static double Landscape(double x, double z, (double X, double Y) offset, double minValue, double maxValue) =>
        InverseLerp(minValue, maxValue, Noise.Perlin(offset.X + x / MaskWavelength, offset.Y + z / MaskWavelength));

    double LayeredNoise(
        double x,
        double z,
        (double X, double Y) offset,
        double wavelength,
        double amplitude,
        int octaves,
        double persistence,
        double lacunarity
    )
    {
        double sum = 0;
        for (int k = 0; k < octaves; k++)
        {
            sum +=
                amplitude
                * Noise.Perlin(offset.X + offsets[k].X + x / wavelength, offset.Y + offsets[k].Y + z / wavelength);
            wavelength *= lacunarity;
            amplitude *= persistence;
        }
        return sum;
    }

    double EdgeFade(double along) => InverseLerp(edgeOfWorld, edgeOfWorld - edgeOfWorldGradient, Math.Abs(along));

    double AlignToBuilding(double x, double z, double height, out bool onFootprint)
    {
        foreach (var flat in buildingCoords)
        {
            double squared = GroundDistanceSquared(flat.pos, x, z);
            if (squared < flat.range.X)
            {
                onFootprint = true;
                return flat.pos.Y;
            }
            if (squared < flat.range.Y)
                height = flat.pos.Y + (height - flat.pos.Y) * InverseLerp(flat.range.X, flat.range.Y, squared);
        }
        onFootprint = false;
        return height;
    }

    double AlignToRoad(double x, double z, double height, bool onFootprint)
    {
        if (roadCoords.Count < 2)
            return height;

        var (nearest, second) = NearestRoadPoints(x, z);
        var (from, range) = roadCoords[nearest];
        if (GroundDistanceSquared(from, x, z) >= range * range)
            return height;

        var to = roadCoords[second].Point;
        double alongX = to.X - from.X;
        double alongZ = to.Z - from.Z;
        double length = Math.Sqrt(alongX * alongX + alongZ * alongZ);
        double fromLine = project(x - from.X, z - from.Z, -alongZ, alongX);
        double share = length == 0 ? 0 : Math.Min(project(x - from.X, z - from.Z, alongX, alongZ) / length, 1);
        double roadHeight = from.Y + (to.Y - from.Y) * share;

        if (onFootprint && fromLine >= RoadBedHalfWidth)
            return Math.Clamp(
                height,
                roadHeight - BankSlope * (fromLine - RoadBedHalfWidth),
                roadHeight + BankSlope * Math.Max(fromLine - VergeHalfWidth, 0)
            );

        height = roadHeight + InverseLerp(range / 2, range, fromLine) * (height - roadHeight);
        return fromLine < RoadBedHalfWidth ? height - RoadBedDepth : height;
    }

    (int Nearest, int Second) NearestRoadPoints(double x, double z)
    {
        (int Index, double Squared) nearest = (0, double.MaxValue);
        var second = nearest;
        for (int i = 0; i < roadCoords.Count; i++)
        {
            double squared = GroundDistanceSquared(roadCoords[i].Point, x, z);
            if (squared < nearest.Squared)
                (second, nearest) = (nearest, (i, squared));
            else if (squared < second.Squared)
                second = (i, squared);
        }
        return (nearest.Index, second.Index);
    }

    /// <summary>The length of the projection of a onto the direction of b.</summary>
    static double project(double ax, double az, double bx, double bz)
    {
        double length = Math.Sqrt(bx * bx + bz * bz);
        return length <= 0.00001 ? 0 : Math.Abs(ax * bx + az * bz) / length;
    }

    internal static double GroundDistanceSquared(Double3 point, double x, double z) =>
        (point.X - x) * (point.X - x) + (point.Z - z) * (point.Z - z);

    static double InverseLerp(double a, double b, double value) => a == b ? 0 : Math.Clamp((value - a) / (b - a), 0, 1);
}
