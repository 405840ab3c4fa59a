using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>What may be found at a place: how likely anything is, and the items and categories by weight.</summary>
[Shared]
public sealed record Loot(float Chance, params (Enum What, int Weight)[] Entries)
{
    // Small enough for a shelf.
    public static readonly Loot Groceries = new(
        0.55f,
        (k.food, 14),
        (i.beer, 4),
        (i.szifon, 2),
        (i.cigi, 1),
        (i.pohar01, 1)
    );
    public static readonly Loot Spares = new(
        0.45f,
        (i.oilcan, 5),
        (k.headlight, 3),
        (k.mirror, 2),
        (k.paints, 4),
        (k.washtools, 4),
        (k.kmh, 2),
        (k.plates, 1),
        (k.radio, 1),
        (k.napellenzo, 1),
        (k.attachable, 2)
    );
    public static readonly Loot Keepsakes = new(
        0.35f,
        (k.books, 5),
        (k.magazin, 3),
        (k.toys, 2),
        (k.instruments, 3),
        (k.ammo, 3),
        (k.flashlights, 3),
        (k.trophies, 1),
        (i.musicbox, 1),
        (i.binoculars, 1),
        (i.szalcigi, 1),
        (i.fedlap, 1)
    );

    // For tables and counters.
    public static readonly Loot Meal = new(
        0.6f,
        (k.food, 12),
        (i.beer, 3),
        (i.pohar01, 2),
        (i.kocsog, 2),
        (i.szifon, 1),
        (i.legycsapo, 1)
    );
    public static readonly Loot Oddments = new(
        0.45f,
        (k.misc4, 12),
        (k.wearables, 2),
        (k.miscwashtools, 1),
        (k.smallfirearms, 1),
        (k.radio, 1)
    );
    public static readonly Loot Tools = new(
        0.55f,
        (k.washtools, 4),
        (k.paints, 3),
        (i.oilcan, 3),
        (i.crowbar, 1),
        (k.rodthings, 2),
        (i.railAnvil, 1),
        (k.misc2, 2),
        (k.bikemisc, 1),
        (i.towinghook, 2),
        (i.attachable05, 1),
        (k.kesztyutarto, 1)
    )
    {
        Yaw = 90,
    };

    // Screens, dials and keys face -z, and furniture faces +z into the room: turned round, they face the room.
    public static readonly Loot Electronics = new(0.6f, (i.gep01, 2), (i.teve01, 2), (k.radio, 3), (k.clocks, 1))
    {
        Yaw = 180,
    };
    public static readonly Loot Arms = new(0.6f, (k.lengthy, 8), (i.bbgun, 3));
    public static readonly Loot Ammunition = new(0.7f, (k.ammo, 1));
    public static readonly Loot Treasure = new(
        0.6f,
        (i.gold, 3),
        (k.trophies, 2),
        (i.ginlamp, 1),
        (k.smallfirearms, 2),
        (k.ammo, 3),
        (k.compasses, 2),
        (k.cans, 2)
    );

    // For the floor and the yard.
    public static readonly Loot Cans = new(0.7f, (i.gascan, 6), (i.oilcan, 3), (i.bucket, 1), (i.leszivocso, 1));
    public static readonly Loot Stores = new(
        0.6f,
        (i.box01, 5),
        (i.barrel, 3),
        (i.gazpalack, 2),
        (i.gascan, 2),
        (i.bucket, 1)
    );
    public static readonly Loot Household = new(
        0.55f,
        (i.woodenChair, 4),
        (i.barszek, 1),
        (i.bucket, 2),
        (i.box01, 2),
        (i.kocsog, 2),
        (k.balls, 1),
        (i.sulyzo01, 1),
        (i.radiator, 1)
    );
    public static readonly Loot Junk = new(
        0.55f,
        (i.raklap, 3),
        (i.deszka01, 2),
        (i.deszka02, 2),
        (i.broom01, 2),
        (i.shovel, 2),
        (i.bolya, 2),
        (i.szanko, 1),
        (i.barrel, 2)
    );
    public static readonly Loot Wheels = new(
        0.7f,
        (k.wheelstuff, 10),
        (i.mediumwheel01full, 3),
        (i.mediumwheel01hubcap, 1),
        (i.car07hubcap, 1)
    );
    public static readonly Loot Machinery = new(
        0.6f,
        (k.engine, 8),
        (k.coolant, 6),
        (k.busengine, 1),
        (k.buscoolant, 1),
        (k.bikeTanks, 2)
    );
    public static readonly Loot Panels = new(
        0.6f,
        (k.door, 6),
        (k.hoodtrunk, 6),
        (k.bumper, 4),
        (k.krearseat, 1),
        (k.smalldoors, 1),
        (k.bigdoors, 1),
        (i.car03Fez, 1)
    );
    public static readonly Loot Cars = new(0.45f, (k.car, 10), (k.bike, 2), (k.utanfuto, 2));
    public static readonly Loot Lorries = new(0.5f, (k.bus, 1));
    public static readonly Loot Bikes = new(0.3f, (k.bike, 1));
    public static readonly Loot Beds = new(0.85f, (k.bed, 1));

    // The living and the dead.
    public static readonly Loot Lurker = new(0.35f, (k.humanmonster, 1));
    public static readonly Loot Rabbits = new(0.25f, (i.nyul, 1));
    public static readonly Loot Remains = new(0.3f, (i.csonti, 5), (k.bodypart, 2), (i.ragdoll, 1));
    public static readonly Loot Pumpkins = new(1, (i.pumpkin, 1)) { Holiday = holiday.halloween };
    public static readonly Loot Presents = new(1, (k.toys, 2), (i.csoki, 2), (i.box01, 1))
    {
        Holiday = holiday.christmass,
    };

    /// <summary>How it is turned on furniture; at 90, long things lie along a bench and not over its edge.</summary>
    public float Yaw { get; init; }

    public holiday Holiday { get; init; }

    /// <summary>What is in its tank, when that is not left to the item.</summary>
    public (fluidenum Kind, float Least, float Most)? Filling { get; init; }

    /// <summary>Its petrol is diesel, and its diesel petrol, when the start car burns diesel.</summary>
    public bool ForStartCar { get; init; }

    /// <summary>The range of its wear, 0 new to 4 rusted through, when that is not left to the item.</summary>
    public (int Least, int Most) Wear { get; init; }

    public static Loot Always(Enum what) => new(1, (what, 1));

    public static Loot Maybe(Enum what, float chance = 0.6f) => new(chance, (what, 1));

    public static Loot Filled(i what, fluidenum kind, float least, float most) =>
        Always(what) with
        {
            Filling = (kind, least, most),
        };

    public Loot Sure() => this with { Chance = 1 };

    public newRandomStuffSpawnScript NewPoint(bool turned) =>
        new()
        {
            chanceToSpawn = Chance,
            holiday = Holiday,
            restsOnPlace = true,
            items = [.. Entries.Select(entry => Row(entry.What, entry.Weight, turned))],
        };

    public spawnInBoxScript.boxspawnclass[] Rows() =>
        [
            .. Entries.Select(entry => new spawnInBoxScript.boxspawnclass
            {
                category = $"{entry.What}",
                itemNameInsteadOfCategory = entry.What is i,
                chance = entry.Weight,
            }),
        ];

    newRandomStuffSpawnScript.item Row(Enum what, int weight, bool turned)
    {
        // The first row wins one draw more than its weight, which hardly matters among weights of hundreds.
        var row = new newRandomStuffSpawnScript.item
        {
            prefab = $"{what}",
            isitem = what is i,
            chance = weight * 100,
            randomRot = turned,
            ir1 = Wear.Least,
            ir2 = Wear.Most,
        };
        if (Filling is not var (kind, least, most))
            return row;
        (row.overrideFluidAmount, row.minFluid, row.maxFluid) = (true, least, most);
        (row.overrideFluidType, row.noMixedFluids, row.fluids) = (true, true, [new() { type = kind, chance = 1 }]);
        row.startCarFuel = ForStartCar;
        return row;
    }
}
