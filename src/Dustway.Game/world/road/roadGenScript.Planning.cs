namespace Dustway.Game;

// The plan is made in road space and in doubles, so that it is the same wherever the floating origin happens to be.
public sealed partial class roadGenScript
{
    /// <summary>One layer of the road's sideways wander.</summary>
    public sealed class noise
    {
        public float amplitude;

        /// <summary>Larger means longer waves.</summary>
        public float frequency;
        public int octaves = 1;
        public float persistence,
            lacunarity;

        public double Get(double x, float l, float s, float seed)
        {
            double a = amplitude,
                f = frequency,
                v = 0;
            for (int i = 1; i <= octaves + 1; i++)
            {
                double wavelength = (double)l * s * f;
                v += a * Noise.Perlin(x / wavelength + seed, ((double)i / octaves + 1 + seed + x) / wavelength);
                a *= persistence;
                f *= lacunarity;
            }
            return v;
        }
    }

    /// <summary>Metres to the side for a noise value of 1.</summary>
    public float width;
    public float scale;
    public noise[] noises = [];
    public float roadBoneLength;
    public int roadBoneNum;

    /// <summary>Degrees that one bone may pitch and yaw.</summary>
    public float XmaxAngle,
        YmaxAngle;
    public float roadAboveTerrain;
    public int startStraight;
    public float straightModifier;
    public bool alignEdgeOfTheWorld,
        aliignRoad,
        alignBuildings;

    /// <summary>Metres from the road within which the ground is drawn to its height.</summary>
    public float defPointRange;

    /// <summary>The pieces planned so far.</summary>
    [NotCopied]
    public List<roadclass> roads = [];
    public float roadSeed;

    double? offset;
    Double3 doublePos;
    Vector2 sumRot;

    public int calcNum => roads.Count;
    public double currentGenDist => (double)calcNum * roadSegmentLength;

    /// <summary>Where road space begins in generation space. Through a float, which drops what shifts have rounded.</summary>
    public Double3 Origin => (world2.coord - mainscript.M.mainWorld.coord).ToVector3();

    /// <summary>How far the centre curve lies to the side at a distance along the road, in noise units.</summary>
    public double OneValue(double dist)
    {
        if (offset == null)
        {
            offset = -Wander(0);
            Log.Note($"CLOG RoadGen OneValue() first, offset: {(float)offset}");
        }
        return Wander(dist) + offset.Value;
    }

    double Wander(double dist)
    {
        double sum = 0;
        foreach (var layer in noises)
            sum += layer.Get(dist, length, scale, roadSeed);
        return sum;
    }

    /// <summary>The road-space x of the centre curve beside a road-space z.</summary>
    public double CentreX(double z) => OneValue(Math.Abs(z)) * width;

    /// <summary>The scene point of the centre curve beside a scene position, at the height of the road's root.</summary>
    public Vector3 OneCoord(Vector3 p) =>
        new((float)(world2.coord.x + CentreX(p.Z - world2.coord.z)), (float)world2.coord.y, p.Z);

    public Vector3 OneCoord(float dist) =>
        (world2.coord + new doublecoord(OneValue(dist) * width, 0, dist)).ToVector3();

    /// <summary>Plans until a piece starts beyond a road-space z, or the road ends.</summary>
    public void PlanPast(double z)
    {
        while ((calcNum == 0 || roads[^1].posZ <= z) && CalcOneRoad()) { }
    }

    /// <summary>Plans the next piece; false once the whole road is planned.</summary>
    public bool CalcOneRoad()
    {
        if (calcNum >= roadNum)
            return false;

        var origin = Origin;
        var piece = new roadclass(doublePos, roadBoneNum);
        piece.rots[0] = new roadbonerot(sumRot.X, sumRot.Y, 0);
        var lastPos = Vector3.Zero;
        for (int bone = 0; bone < roadBoneNum; bone++)
        {
            if (bone > 0)
            {
                var turn = TurnTowardsCourse(origin);
                piece.rots[bone] = new roadbonerot(turn.X, turn.Y, 0);
                sumRot = Vector2.Clamp(sumRot + turn, new Vector2(-90), new Vector2(90));
            }
            var step = NextBone();
            lastPos += step;
            doublePos += step;
            piece.coords[bone] = lastPos with { Y = lastPos.Y - roadAboveTerrain };
        }
        roads.Add(piece);
        RecordHome(piece);
        return true;
    }

    Vector3 NextBone()
    {
        var (sinPitch, cosPitch) = MathF.SinCos(float.DegreesToRadians(sumRot.X));
        var (sinYaw, cosYaw) = MathF.SinCos(float.DegreesToRadians(sumRot.Y));
        return new Vector3(cosPitch * sinYaw, -sinPitch, cosPitch * cosYaw) * roadBoneLength;
    }

    /// <summary>The pitch and yaw that bring the end of the next bone to the smoothed ground and the centre curve.</summary>
    Vector2 TurnTowardsCourse(Double3 origin)
    {
        var ahead = NextBone();
        var probe = doublePos + ahead;
        var at = origin + probe;

        double height = GroundAt(0);
        foreach (int bones in (ReadOnlySpan<int>)[1, 2, -1, -2])
            height = (height + GroundAt(bones)) / 2;

        float pitch = mainscript.TurnAngle((float)(at.Y - height - roadAboveTerrain), roadBoneLength, XmaxAngle);
        float yaw = mainscript.TurnAngle((float)(CentreX(probe.Z) - probe.X), roadBoneLength, YmaxAngle);
        return new Vector2(pitch, calcNum < startStraight ? yaw * straightModifier : yaw);

        float GroundAt(int bones) =>
            terrainGenerator.GetTerrainHeight(
                at.X + ahead.X * bones,
                at.Z + ahead.Z * bones,
                alignEdgeOfTheWorld,
                aliignRoad,
                alignBuildings
            );
    }

    void RecordHome(roadclass piece)
    {
        bool wanted = forceHomesick || mainscript.M.GSettings.homesickMode == 2;
        if (!wanted || homesick == null || buildings == null)
            return;
        if (currentGenDist <= buildings.nextDist && homesick.nextDist < currentGenDist)
            homesick.GenerateHome(piece.posX, piece.posY, piece.posZ, sumRot.Y);
    }

    /// <summary>Adds the planned pieces that start within a squared range of a road-space ground point.</summary>
    public void AddPiecesNear(double x, double z, double squaredRange, List<int> pieces)
    {
        // The road never turns back, so its pieces are sorted by z.
        double range = Math.Sqrt(squaredRange);
        int first = 0;
        for (int end = roads.Count; first < end; )
        {
            int middle = (first + end) / 2;
            if (roads[middle].posZ < z - range)
                first = middle + 1;
            else
                end = middle;
        }
        for (int index = first; index < roads.Count && roads[index].posZ <= z + range; index++)
            if (SquaredDistanceToStart(roads[index], x, z) <= squaredRange)
                pieces.Add(index);
    }

    static double SquaredDistanceToStart(roadclass piece, double x, double z) =>
        (piece.posX - x) * (piece.posX - x) + (piece.posZ - z) * (piece.posZ - z);
}
