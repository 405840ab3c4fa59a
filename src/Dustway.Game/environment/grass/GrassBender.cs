namespace Dustway.Game;

/// <summary>
/// Keeps a map of the grass that the player has trodden down, and of where cars' cabins stand over it, for the grass
/// shader to read.
/// </summary>
/// <remarks>
/// Red is how hard a texel was pressed, and blue follows red smoothly. Green marks the ground under a cabin, where nothing
/// may grow up through the floor. Rows run along the world's z.
/// </remarks>
public sealed class GrassBender : Component
{
    const float DecayInterval = 0.4f;

    public int mapSize = 256;

    /// <summary>Metres that a side of the map covers.</summary>
    public float mapWorldSize = 24;
    public float trailRadius = 1.1f;

    /// <summary>Seconds of standing that press a texel flat.</summary>
    public float pressTime = 0.0425f;

    /// <summary>Seconds between updates; 0 for every frame.</summary>
    public float updateInterval;

    /// <summary>A trail falls to <see cref="decayFactor"/> of itself in this many seconds.</summary>
    public float decayTime = 150;
    public float decayFactor = 0.3f;
    public float strength = 1;
    public float smoothTime = 0.0175f;

    public Texture map;
    public Vector2 mapCenter;

    Node? player;
    float timer,
        decayTimer;

    /// <summary>The texels pressed since the last smoothing, both ends included.</summary>
    (int X0, int Y0, int X1, int Y1)? dirty;

    /// <summary>The texels marked as under a cabin in the last frame, both ends included.</summary>
    (int X0, int Y0, int X1, int Y1)? sheltered;

    /// <summary>The boxes of the cabins that stand on the map this frame.</summary>
    [NotCopied]
    readonly List<BoxCollider> cabins = [];
    Rgba[] scratch = [];

    Rgba[] pixels => map.Pixels;
    float TexelsPerMetre => mapSize / mapWorldSize;
    static float FrameTime => Math.Max(Time.Delta, 0.0001f);

    /// <summary>Called once, when the program starts.</summary>
    public static void AutoCreate()
    {
        if (Scene.All<GrassBender>(includeInactive: true).Count == 0)
            new Node(nameof(GrassBender)) { SurvivesScenes = true }.Add(new GrassBender());
    }

    protected override void OnCreate()
    {
        map = Node.Own(new Texture(mapSize, mapSize) { Repeats = false, Mipmaps = false });
        scratch = new Rgba[mapSize * mapSize];
        ResetMap();
        Shader.SetGlobal("_GrassBendDecay", decayTime);
    }

    public void ResetMap()
    {
        sheltered = null;
        Array.Clear(pixels);
        map.Changed();
    }

    protected override void OnFrame()
    {
        if (updateInterval > 0 && (timer -= Time.Delta) > 0)
            return;
        timer = updateInterval;
        Shader.SetGlobal("_GrassBendMap", map);
        // Menus have no player, and looking for one by name walks the whole scene.
        if (player == null && mainscript.M != null)
            player = Scene.Find("Player");
        if (player == null)
            return;

        var standing = new Vector2(player.Position.X, player.Position.Z);
        if (mapCenter == Vector2.Zero || Vector2.Distance(standing, mapCenter) > mapWorldSize / 4)
            Recenter(standing);
        Stamp(standing, trailRadius, strength);
        Shader.SetGlobal("_GrassBendMapArea", new Vector4(mapCenter, mapWorldSize, mapWorldSize));
        Smooth();
        MarkCabins();

        decayTimer -= updateInterval > 0 ? updateInterval : Time.Delta;
        if (decayTimer > 0)
            return;
        decayTimer = DecayInterval;
        Decay();
    }

    public void Recenter(Vector2 newCenter)
    {
        var shift = Vector2.Clamp((newCenter - mapCenter) * TexelsPerMetre, new(-mapSize), new(mapSize));
        var (dx, dz) = (Maths.RoundToInt(shift.X), Maths.RoundToInt(shift.Y));
        pixels.CopyTo(scratch, 0);
        Array.Clear(pixels);
        int kept = mapSize - Math.Abs(dx);
        for (int row = Math.Max(0, -dz); row < Math.Min(mapSize, mapSize - dz) && kept > 0; row++)
            Array.Copy(scratch, (row + dz) * mapSize + Math.Max(dx, 0), pixels, row * mapSize + Math.Max(-dx, 0), kept);
        mapCenter = newCenter;
        if (sheltered is var (x0, y0, x1, y1))
            sheltered = (OnMap(x0 - dx), OnMap(y0 - dz), OnMap(x1 - dx), OnMap(y1 - dz));
        map.Changed();
    }

    public void Stamp(Vector2 worldPos, float radius, float power)
    {
        float r = Math.Max(radius * TexelsPerMetre, 0.75f);
        var centre = (worldPos - mapCenter + new Vector2(mapWorldSize / 2)) * TexelsPerMetre;
        float rate = FrameTime / Math.Max(pressTime, 0.01f) * power;
        for (int y = OnMap(Maths.FloorToInt(centre.Y - r)); y <= OnMap(Maths.CeilingToInt(centre.Y + r)); y++)
        for (int x = OnMap(Maths.FloorToInt(centre.X - r)); x <= OnMap(Maths.CeilingToInt(centre.X + r)); x++)
        {
            float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
            if (distance > r)
                continue;
            ref var texel = ref pixels[y * mapSize + x];
            float pressed = texel.R + rate * Maths.Smooth(0, 0.6f, 1 - distance / r) * 255;
            texel = texel with { R = (byte)Maths.Clamp(pressed, 0, 255), A = 255 };
            dirty = dirty is var (x0, y0, x1, y1)
                ? (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y))
                : (x, y, x, y);
        }
    }

    int OnMap(int texel) => Math.Clamp(texel, 0, mapSize - 1);

    public void Smooth()
    {
        if (dirty is not var (x0, y0, x1, y1))
            return;
        dirty = null;
        float share = 1 - MathF.Exp(-FrameTime / Math.Max(smoothTime, 0.01f));
        bool changed = false;
        for (int y = OnMap(y0 - 1); y <= OnMap(y1 + 1); y++)
        for (int x = OnMap(x0 - 1); x <= OnMap(x1 + 1); x++)
        {
            ref var texel = ref pixels[y * mapSize + x];
            byte smoothed = (byte)Maths.RoundToInt(Maths.Lerp(texel.B, texel.R, share));
            changed |= smoothed != texel.B;
            texel = texel with { B = smoothed };
        }
        if (changed)
            map.Changed(OnMap(y0 - 1), OnMap(y1 + 1) + 1);
    }

    /// <summary>Marks the ground under the cabins of the cars on the map, and unmarks where they no longer stand.</summary>
    public void MarkCabins()
    {
        var marked = sheltered;
        sheltered = null;
        cabins.Clear();
        foreach (var car in mainscript.M.Cars)
            if (car != null && car.groupScript != null)
                foreach (var cabin in car.groupScript.defInterior)
                    if (cabin != null && cabin.col is BoxCollider box && Footprint(box) is { } covered)
                    {
                        sheltered = Joined(sheltered, covered);
                        cabins.Add(box);
                    }
        if (Joined(marked, sheltered) is not var (x0, y0, x1, y1))
            return;
        int first = int.MaxValue,
            last = -1;
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            byte green = UnderACabin(TexelMiddle(x, y)) ? (byte)255 : (byte)0;
            ref var texel = ref pixels[y * mapSize + x];
            if (texel.G == green)
                continue;
            texel = texel with { G = green, A = 255 };
            (first, last) = (Math.Min(first, y), y);
        }
        if (last >= 0)
            map.Changed(first, last + 1);
    }

    Vector2 TexelMiddle(int x, int y) =>
        mapCenter - new Vector2(mapWorldSize / 2) + new Vector2(x + 0.5f, y + 0.5f) / TexelsPerMetre;

    /// <summary>The texels that a cabin's box covers seen from above, or none when it lies off the map.</summary>
    (int, int, int, int)? Footprint(BoxCollider box)
    {
        var bounds = box.Bounds;
        var low =
            (new Vector2(bounds.Min.X, bounds.Min.Z) - mapCenter + new Vector2(mapWorldSize / 2)) * TexelsPerMetre;
        var high =
            (new Vector2(bounds.Max.X, bounds.Max.Z) - mapCenter + new Vector2(mapWorldSize / 2)) * TexelsPerMetre;
        if (high.X < 0 || high.Y < 0 || low.X >= mapSize || low.Y >= mapSize)
            return null;
        return (
            OnMap(Maths.FloorToInt(low.X)),
            OnMap(Maths.FloorToInt(low.Y)),
            OnMap(Maths.CeilingToInt(high.X)),
            OnMap(Maths.CeilingToInt(high.Y))
        );
    }

    static (int X0, int Y0, int X1, int Y1)? Joined((int X0, int Y0, int X1, int Y1)? a, (int, int, int, int)? b) =>
        (a, b) switch
        {
            (null, _) => b,
            (_, null) => a,
            ({ } one, var (x0, y0, x1, y1)) => (
                Math.Min(one.X0, x0),
                Math.Min(one.Y0, y0),
                Math.Max(one.X1, x1),
                Math.Max(one.Y1, y1)
            ),
        };

    /// <summary>A point of the ground, seen from above, lies under the box of a car's cabin.</summary>
    bool UnderACabin(Vector2 ground)
    {
        foreach (var box in cabins)
            if (Over(box, ground))
                return true;
        return false;

        static bool Over(BoxCollider box, Vector2 ground)
        {
            var node = box.Node;
            var local = node.ToLocal(new Vector3(ground.X, node.Position.Y, ground.Y)) - box.Centre;
            var half = box.Size / 2;
            return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z;
        }
    }

    public void Decay()
    {
        float left = MathF.Pow(decayFactor, DecayInterval / Math.Max(decayTime, 0.01f));
        foreach (ref var texel in pixels.AsSpan())
        {
            if (texel.R == 0)
                continue;
            int red = Maths.RoundToInt(left * texel.R);
            texel = texel with { R = (byte)(red < 2 ? 0 : red) };
        }
    }
}
