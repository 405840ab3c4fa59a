/*
 * Declares templates as public fields, each pairing a name with a function that builds its shape
 * near or far. Tall and Low choose sizes and viewing distances and pass them to Scattered, while
 * Mountain has its own build step for the skyline. Both steps build the two shapes, hand them to
 * AddLevels, add collision and finish with Vary, which sets the range of random sizes. All finds
 * the fields by reflection, so declaring a field is enough to list it.
 */
namespace Dustway.Content;

/// <summary>The templates of what is scattered over the land: plants and stones for each biome, and mountains.</summary>
public static class Scenery
{
    /// <summary>Metres that a tree stands beside its point of the grid. Its random yaw then hides the grid's rows.</summary>
    const float OffGrid = 3.5f;

    static readonly Colour Creosote = Colour.Lerp(Palette.Olive, Palette.Sage, 0.55f);

    // Desert.
    public static readonly Template Saguaro = Tall("Saguaro", near => Plants.Saguaro(near, 2));
    public static readonly Template OldSaguaro = Tall(
        "Old Saguaro",
        near => Plants.Saguaro(near, 5, old: true),
        largest: 1.5f
    );
    public static readonly Template Yucca = Tall("Yucca Tree", near => Plants.Yucca(near, 3));
    public static readonly Template DeadTree = Tall("Dead Tree", near => Plants.DeadTree(near, 4));
    public static readonly Template PricklyPear = Low("Prickly Pear", near => Plants.PricklyPear(near, 1));
    public static readonly Template Agave = Low("Agave", near => Plants.Agave(near, 6));
    public static readonly Template Creosotes = Low("Creosote Bushes", near => Plants.Thicket(near, 7, Creosote));
    /// <summary>
    /// The last argument is the largest size, and through Low it also stretches both viewing
    /// distances.
    /// </summary>
    public static readonly Template RedBoulders = Low(
        "Red Boulders",
        near => Rocks.Boulders(near, 3, Rocks.Sandstone),
        2
    );
    public static readonly Template RedOutcrop = Low(
        "Red Outcrop",
        near => Rocks.Outcrop(near, 8, Rocks.Sandstone),
        2.4f
    );
    public static readonly Template Hoodoo = Tall("Hoodoo", near => Rocks.Hoodoo(near, 2), largest: 2.2f);

    // Grass.
    public static readonly Template Oak = Tall("Oak", near => Plants.Oak(near, 1), largest: 1.45f);
    /// <summary>
    /// The grove's inner function captures near, so its trees are all built at the same detail as
    /// the template.
    /// </summary>
    public static readonly Template Poplars = Tall(
        "Poplars",
        near => Plants.Grove(3, 5, 2, seed => Plants.Poplar(near, seed))
    );
    public static readonly Template Birches = Tall(
        "Birches",
        near => Plants.Grove(3, 4.5f, 3, seed => Plants.Birch(near, seed, true))
    );
    public static readonly Template Pines = Tall(
        "Pines",
        near => Plants.Grove(3, 5, 4, seed => Plants.Spruce(near, seed, false))
    );
    public static readonly Template Hawthorns = Low("Hawthorns", near => Plants.Thicket(near, 9, Palette.Moss), 1.9f);
    public static readonly Template Windfall = Low("Windfall", near => Plants.Windfall(near, 1));
    public static readonly Template GreyBoulders = Low(
        "Grey Boulders",
        near => Rocks.Boulders(near, 11, Rocks.Granite),
        1.7f
    );

    // Winter.
    public static readonly Template SnowySpruce = Tall(
        "Snowy Spruce",
        near => Plants.Spruce(near, 2, true),
        largest: 1.5f
    );
    public static readonly Template SnowySpruces = Tall(
        "Snowy Spruces",
        near => Plants.Grove(4, 6, 5, seed => Plants.Spruce(near, seed, true))
    );
    public static readonly Template BareBirch = Tall("Bare Birch", near => Plants.Birch(near, 6, false));
    /// <summary>
    /// Snow is put on the finished thicket, after its own colours are in place.
    /// </summary>
    public static readonly Template Junipers = Low(
        "Junipers",
        near => Growth.Snowed(Plants.Thicket(near, 12, Palette.Pine), 0.6f)
    );
    public static readonly Template SnowyBoulders = Low(
        "Snowy Boulders",
        near => Growth.Snowed(Rocks.Boulders(near, 14, Rocks.Granite)),
        2
    );
    public static readonly Template Crag = Low(
        "Crag",
        near => Growth.Snowed(Rocks.Outcrop(near, 17, Rocks.Granite.Shaded(0.85f))),
        2.6f
    );

    // The skyline.
    public static readonly Template Mesa = Mountain("Mesa", near => Rocks.Mesa(near, 1, new(520, 340), 230, top: 0.6f));
    public static readonly Template Butte = Mountain(
        "Butte",
        near => Rocks.Mesa(near, 2, new(260, 220), 230, top: 0.36f)
    );
    /// <summary>
    /// Two mesas are joined into one shape, so they share detail levels, collider and random size.
    /// They are moved only sideways, which leaves both feet at height 0 and the bands where Mesa
    /// put them.
    /// </summary>
    public static readonly Template Spires = Mountain(
        "Spires",
        near =>
            Rocks.Mesa(near, 3, new(190, 170), 250, top: 0.17f).At(-120, 0, 0)
            + Rocks.Mesa(near, 4, new(230, 180), 170, top: 0.33f).At(150, 0, 60)
    );
    /// <summary>
    /// The number before the colour is the sharpness: 1 here gives the smooth profile and weak
    /// ridges, 2 below the steeper ones. The colour tells the ground material which biome to show.
    /// </summary>
    public static readonly Template Hill = Mountain("Hill", near => Rocks.Massif(near, 5, 520, 190, 1, Colour.Green));
    public static readonly Template Tor = Mountain("Tor", near => Rocks.Massif(near, 6, 480, 330, 2, Colour.Green));
    public static readonly Template Peak = Mountain("Peak", near => Rocks.Massif(near, 7, 520, 520, 2, Colour.Blue));

    /// <summary>
    /// GetFields returns public fields only, so Creosote and OffGrid are passed over, and a
    /// template declared as a property or a private field would be missed. The order of the fields
    /// is not guaranteed, so look templates up by something other than position.
    /// </summary>
    public static IEnumerable<Template> All =>
        typeof(Scenery).GetFields().Select(member => member.GetValue(null)).OfType<Template>();

    /// <summary>
    /// The shift is part of the shape itself, so both detail levels and the collision move
    /// together.
    /// </summary>
    static Template Tall(string name, Func<bool, Shape> shape, float largest = 1.25f) =>
        Scattered(name, near => shape(near).At(OffGrid, 0, 0), 0.75f, largest, nearUpTo: 150, seenUpTo: 900);

    /// <summary>
    /// Distances grow with the largest size: the default 1.4 gives 84 m near and 364 m in all, and
    /// an outcrop of 2.4 gives 144 m and 624 m.
    /// </summary>
    static Template Low(string name, Func<bool, Shape> shape, float largest = 1.4f) =>
        Scattered(name, shape, 0.7f, largest, nearUpTo: 60 * largest, seenUpTo: 260 * largest);

    /// <summary>
    /// Nothing is built here. The shape function runs, once for each level, when the Template calls
    /// the delegate.
    /// </summary>
    static Template Scattered(
        string name,
        Func<bool, Shape> shape,
        float smallest,
        float largest,
        float nearUpTo,
        float seenUpTo
    ) =>
        new(
            name,
            node =>
            {
                // Kept in a variable because it serves twice, as the near level and as the source
                // of the collision.
                var full = shape(true);
                AddLevels(node, (nearUpTo, full), (seenUpTo, shape(false)));
                // Shapes without solid parts get no collision. The others collide by the full
                // version, whichever level is drawn.
                if (full.Solids.Count > 0)
                    node.Collide(full);
                Vary(node, smallest, largest);
            }
        );

    static Template Mountain(string name, Func<bool, Shape> shape) =>
        new(
            name,
            node =>
            {
                // The far level has no limit, so a mountain never drops out of view with distance
                // as the scattered things do.
                var levels = AddLevels(node, (3500, shape(true)), (float.MaxValue, shape(false)));
                // Turns shadows off for both levels.
                Array.ForEach(levels, level => level.CastsShadows = false);
                // The shapes of Mesa and Massif mark no solids, so the collider takes the
                // triangles of the drawn mesh. Index 0 must stay the near level, or one would
                // drive on the coarse slopes.
                node.Add(
                    new MeshCollider { Mesh = new CollisionMesh(levels[0].Mesh!.Positions, levels[0].Mesh!.Triangles) }
                );
                Vary(node, 0.8f, 1.6f);
            }
        );

    /// <summary>On the node itself and already shaded, since hundreds of these stand at once.</summary>
    static MeshRenderer[] AddLevels(Node node, params (float UpTo, Shape Shape)[] levels)
    {
        var details = node.Add(new DetailLevels());
        node.Add(new lodisablescript());
        // The renderers keep the order of the levels, which the Zip below and Mountain's use of
        // index 0 rely on.
        var renderers = Array.ConvertAll(levels, level => node.Show(level.Shape, shade: false));
        foreach (var (level, renderer) in levels.Zip(renderers))
            details.Add(level.UpTo, renderer);
        return renderers;
    }

    /// <summary>
    /// The inner Add runs first, so the size range is on the node before the script that refers to
    /// it. Plants and stones pass through here as well as mountains.
    /// </summary>
    static void Vary(Node node, float smallest, float largest) =>
        node.Add(
            new RandomSpawnedObjScript { mountain = node.Add(new randomRock { sizeMin = smallest, sizeMax = largest }) }
        );
}
