/*
 * Builds a wire basket and a leather pannier for two-wheelers and registers both with the
 * catalogue. Each pairs its visible shape with a plain open box for collisions and a storage zone
 * for what it carries. The pannier also has a hinged flap, whose lever is handed to its storage
 * zone.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>What two-wheelers carry things in.</summary>
static class Luggage
{
    public const string Basket = "basket";
    public const string Pannier = "pannier";

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.bike01kosar, 1.5f, WireBasket);
        Catalogue.Add(i.biketaska, 1, Bag);
    }

    static void WireBasket(ItemBuilder item)
    {
        // Width, height and depth. The wire spacings below are fixed numbers chosen for this size,
        // so a change here means changing them too.
        Vector3 size = new(0.4f, 0.2f, 0.3f);
        var rim = Rectangle(size.X, size.Z);
        // The first point is repeated at the end to close the ring.
        var hoop = Tube([.. rim.AtY(0), rim.AtY(0)[0]], 0.004f, 4);
        // Both are U-shaped wires open at the top; the second is turned a quarter so that it runs
        // front to back.
        var (across, along) = (Stirrup(size.X / 2), Stirrup(size.Z / 2).Turned(y: 90));
        var wires =
            hoop.Repeated(3, new(0, size.Y / 2, 0))
            + across.Repeated(5, new(0, 0, 0.05f)).At(0, 0, -0.1f)
            + along.Repeated(7, new(0.05f, 0, 0)).At(-0.15f, 0, 0);
        item.Wears(Wear.Metal, wires.Painted(Palette.Steel), shade: false)
            .Solid(OpenBox(size))
            .Knocks(Substance.Tin)
            .Part(Basket, mainscript.defFallOffChance.hood);
        // The zone is 1.4 × 0.2 = 0.28 high with its middle at 0.14, so it starts at the floor and
        // lets a load rise 8 cm above the rim.
        item.Root.StorageZone(mountStuff.storageType.basket, Vector3.Up * size.Y * 0.7f, size.WithY(size.Y * 1.4f));

        Shape Stirrup(float half) =>
            Tube([new(-half, size.Y, 0), new(-half, 0, 0), new(half, 0, 0), new(half, size.Y, 0)], 0.002f, 3);
    }

    /// <summary>It hangs from its origin, beside the wheel.</summary>
    static void Bag(ItemBuilder item)
    {
        Vector3 size = new(0.15f, 0.28f, 0.34f);
        // Puts the top of the box at y = 0 and one side at x = 0, so the origin lies on the edge
        // where the flap hinges.
        var offset = new Vector3(size.X / 2, -size.Y, 0);
        var walls = OpenBox(size).At(offset);
        var flap = item.Root.Child("Flap");
        var cover =
            Box(size.X + 0.012f, 0.012f, size.Z + 0.012f).At(size.X / 2, 0.006f, 0)
            + Box(0.01f, 0.11f, size.Z).At(size.X + 0.008f, -0.05f, 0);
        // Cover and straps share the flap's node with its collider, so they swing as one.
        var straps = Box(0.008f, 0.17f, 0.025f, 0).At(size.X + 0.014f, -0.08f, -0.09f).Repeated(2, new(0, 0, 0.18f));
        item.Wears(Wear.Leather, walls.Painted(Palette.Leather))
            .Wears(Wear.Leather, cover.Painted(Palette.Leather.Shaded(0.85f)) + straps.Painted(Palette.Walnut), flap)
            .Solid(walls)
            .Solid(Box(size.X, 0.02f, size.Z).At(size.X / 2, 0.01f, 0), flap)
            .Knocks(Substance.Cloth)
            .Part(Pannier, mainscript.defFallOffChance.hood);
        item.Pickup.DONTdisableUsableOnUnCraft = true;
        item.Root.StorageZone(
            mountStuff.storageType.basket,
            offset + Vector3.Up * size.Y / 2,
            size,
            flap.Lever(Vector3.Forward, 100, ls.w.openclose)
        );
    }

    /// <summary>A floor and four walls, standing on the origin.</summary>
    static Shape OpenBox(Vector3 size)
    {
        const float Wall = 0.014f;
        // Five separate slabs leave the middle open for things to lie in. The sides and ends are
        // centred on the edges of the given size, so they stand 7 mm outside it.
        var side = Box(Wall, size.Y, size.Z, 0).Solid().At(size.X / 2, size.Y / 2, 0);
        var end = Box(size.X, size.Y, Wall, 0).Solid().At(0, size.Y / 2, size.Z / 2);
        return Box(size.X, Wall, size.Z, 0).Solid() + side.Mirrored() + end + end.Turned(y: 180);
    }
}
