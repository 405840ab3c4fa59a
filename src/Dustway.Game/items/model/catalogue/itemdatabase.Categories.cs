/*
 * Fills the table of spawn categories, indexed by the number of each k value. CategoryInit first
 * lays out a blank category for each value, then Holds fills those that list items and Groups
 * those that list other categories, so the whole forms a tree with items at its leaves. Only
 * numbers are stored, never templates or category objects, so a group may name a category that is
 * filled further down. Weights belong to entries by position, and a group's weight is shared out
 * again among its own entries. The shares given in the comments below assume a draw in proportion
 * to weight.
 */
namespace Dustway.Game;

public sealed partial class itemdatabase
{
    public void CategoryInit()
    {
        // The blanks must exist before Holds and Groups assign by index, and the values of k must
        // run from 0 without gaps for the index to fit. A value that no call below fills keeps
        // both of its lists null.
        categories = [.. Enum.GetValues<k>().Select(_ => new category())];
        Groups(k.car, [k.kaszni, k.carfull]);
        Holds(
            k.kaszni,
            [
                i.car01,
                i.car02,
                i.car02k,
                i.car03,
                i.car03k,
                i.car04,
                i.car05,
                i.car06,
                i.car06p,
                i.car07,
                i.car08,
                i.car08c,
                i.car10,
                i.car10k,
                i.car09,
                i.car09P,
            ],
            perCar: true
        );
        // One entry longer than k.kaszni, because car09 has two full versions here, so a position
        // in one list does not give the matching car in the other.
        Holds(
            k.carfull,
            [
                i.car01full,
                i.car02full,
                i.car02kfull,
                i.car03full,
                i.car03kfull,
                i.car04full,
                i.car05full,
                i.car06full,
                i.car06pfull,
                i.car07full,
                i.car08full,
                i.car08cfull,
                i.car10full,
                i.car10kfull,
                i.car09full,
                i.car09fullS,
                i.car09Pfull,
            ],
            perCar: true
        );
        Holds(
            k.ldoor,
            [
                i.car01fldoor,
                i.car02fldoor,
                i.car03fldoor,
                i.car04fldoor,
                i.car05fldoor,
                i.bus02FLDoor,
                i.car06fldoor,
                i.car06pfldoor,
                i.car07FLDoor,
                i.car08FLDoor,
                i.car08cFLDoor,
                i.car10FLDoor,
                i.car09FLDoor,
            ],
            perCar: true
        );
        // Keeps the same order of cars as k.ldoor, 13 in each, so a left and a right door at one
        // position belong to the same car.
        Holds(
            k.rdoor,
            [
                i.car01frdoor,
                i.car02frdoor,
                i.car03frdoor,
                i.car04frdoor,
                i.car05frdoor,
                i.bus02FRDoor,
                i.car06frdoor,
                i.car06pfrdoor,
                i.car07FRDoor,
                i.car08FRDoor,
                i.car08cFRDoor,
                i.car10FRDoor,
                i.car09FRDoor,
            ],
            perCar: true
        );
        // Each group weighs 1 whatever its length, so the 6 rear left doors together weigh as much
        // as the 13 front left ones, and a single rear door comes up about twice as often as a
        // single front one.
        Groups(k.door, [k.ldoor, k.rdoor, k.ldoorr, k.rdoorr]);
        Holds(
            k.fbumper,
            [
                i.car01fbumper,
                i.car02fbumper,
                i.car03fbumper,
                i.car04fbumper,
                i.car05fbumper,
                i.bus02FBumper,
                i.car06frontbumper,
                i.car07frontBumper,
                i.car08FrontBumper,
                i.car10FrontBumper,
                i.car09FrontBumper,
            ],
            perCar: true
        );
        // Has 11 entries like k.fbumper, but they do not pair by position throughout: the sixth is
        // bus02 there and car06 here, as bus02 is only in the front list and car06p only in this
        // one.
        Holds(
            k.rbumper,
            [
                i.car01rbumper,
                i.car02rbumper,
                i.car03rbumper,
                i.car04rbumper,
                i.car05rbumper,
                i.car06rearbumper,
                i.car06prearbumper,
                i.car07rearBumper,
                i.car08RearBumper,
                i.car10RearBumper,
                i.car09RearBumper,
            ],
            perCar: true
        );
        Groups(k.bumper, [k.fbumper, k.rbumper, k.frontframes]);
        // car06 has two entries, its hood and its sunroof, so it weighs 2 of 10. The parts of
        // car09 are in k.bushoodtrunk instead.
        Holds(
            k.hood,
            [
                i.car01hood,
                i.car02hood,
                i.car03hood,
                i.car04hood,
                i.car05hood,
                i.car06hood,
                i.car06sunroof,
                i.car07Hood,
                i.car08Hood,
                i.car10Hood,
            ],
            perCar: true
        );
        Holds(
            k.trunk,
            [
                i.car01trunk,
                i.car02trunk,
                i.car02ktrunk,
                i.car03trunk,
                i.car03ktrunk,
                i.car04trunk,
                i.car05trunk,
                i.car06trunk,
                i.car06ptrunk,
                i.car07Trunk,
                i.car08Trunk,
                i.car10Trunk,
                i.car10ktrunk,
            ],
            perCar: true
        );
        // The weights add up to 300, so hoods and trunks take a third each, and the bus and bike
        // groups a sixth each.
        Groups(k.hoodtrunk, [k.hood, k.trunk, k.bushoodtrunk, k.biketrunk], [100, 100, 50, 50]);
        Holds(
            k.lmirror,
            [i.car01lmirror, i.bus02LMirror, i.car07leftMirror, i.car08LMirror, i.car09LMirror],
            [100, 50, 50, 50, 40]
        );
        // Same order and weights as k.lmirror; a change to one side needs the same change here to
        // keep left and right equally common.
        Holds(
            k.rmirror,
            [i.car01rmirror, i.bus02RMirror, i.car07rightMirror, i.car08RMirror, i.car09RMirror],
            [100, 50, 50, 50, 40]
        );
        Holds(k.fmirror, [i.car01fmirror]);
        // Without weights, the single entry of k.fmirror takes a third of the draws, as much as
        // all five left mirrors together.
        Groups(k.mirror, [k.lmirror, k.rmirror, k.fmirror]);
        Holds(k.lnapellenzo, [i.napellenzo01l]);
        Holds(k.rnapellenzo, [i.napellenzo01r]);
        Groups(k.napellenzo, [k.lnapellenzo, k.rnapellenzo]);
        Holds(k.rim, [i.mediumwheel01felni, i.bus01wheelfelni, i.bike01rim, i.bike03rim], [100, 50, 25, 25]);
        Holds(k.tire, [i.mediumwheel01tire, i.bus01wheeltire, i.bike01tire, i.car07tire], [100, 50, 25, 25]);
        Holds(k.rimtire, [i.mediumwheel01felnigumi, i.car07tirefelnigumi]);
        // The weights follow the order of the items, not their size: the last 52 belongs to
        // car03wheel. They add up to 219, so the two entries of 52 take about 24% each.
        Holds(
            k.wheel,
            [i.mediumwheel01full, i.bus01wheelfull, i.bike01wheel, i.car07tirefull, i.bike03wheel, i.car03wheel],
            [52, 50, 20, 25, 20, 52]
        );
        Groups(k.wheelstuff, [k.wheel, k.rimtire, k.tire, k.rim]);
        Holds(
            k.attachable,
            [
                i.attachable01,
                i.attachable02,
                i.attachable03,
                i.attachable04,
                i.attachable06,
                i.attachable07,
                i.attachable08,
            ]
        );
        Holds(
            k.coolant,
            [
                i.car01coolant,
                i.car02coolant,
                i.car04coolant,
                i.car05coolant,
                i.car06coolant,
                i.car07coolant,
                i.car10Coolant,
            ],
            perCar: true
        );
        Holds(k.magazin, [i.magazin01]);
        Holds(
            k.kesztyutarto,
            [
                i.car01kesztyutarto,
                i.car02kesztyutarto,
                i.car04kesztyutarto,
                i.car05kesztyutarto,
                i.bus02kesztyutarto,
                i.car06kesztyutarto,
                i.car07kesztyutarto,
                i.car08Glovebox,
            ],
            perCar: true
        );
        Holds(k.radio, [i.radio01, i.radio02]);
        // The left and right lights of car05 weigh 25 each, so together they count 50, as much as
        // car04headlight alone.
        Holds(
            k.headlight,
            [
                i.mediumroundheadlight,
                i.car06headlight,
                i.busheadlight,
                i.car04headlight,
                i.bike01headlight,
                i.car05headlightl,
                i.car05headlightr,
                i.car10Lamp,
            ],
            [80, 80, 50, 50, 50, 25, 25, 25]
        );
        // The flag for cars is set on a group here, not on a list of items, and k.carkmh below
        // carries it as well. The four groups weigh the same, though k.carkmh has 17 entries and
        // k.bikekmh 2.
        Groups(k.kmh, [k.carkmh, k.buskmh, k.bikekmh, k.bus02kmh], perCar: true);
        // The weights add up to 170, so sunglasses take 70 of 170, about 41%.
        Holds(
            k.misc1,
            [i.cigi, i.musicbox, i.sunglasses, i.hat, i.railAnvil, i.bolya, i.car08RadioPlate, i.car08Simli],
            [10, 20, 70, 30, 10, 10, 10, 10]
        );
        Groups(k.misc2, [k.mirror, k.napellenzo, k.headlight, k.kmh]);
        Groups(k.misc3, [k.kesztyutarto, k.magazin, k.radio, k.plates, k.toys, k.balls, k.books]);
        // The weights add up to 243, and shares multiply on the way down: k.misc1 has 20 of 243
        // and sunglasses 70 of 170 within it, which makes about 3.4% here. Food leads with about
        // 21%, and trophies get about 1.2%. A new member needs its weight at the same position.
        Groups(
            k.misc4,
            [
                k.misc1,
                k.misc2,
                k.misc3,
                k.instruments,
                k.paints,
                k.washtools,
                k.bikemisc,
                k.ammo,
                k.food,
                k.flashlights,
                k.trophies,
            ],
            [20, 20, 20, 5, 35, 25, 30, 15, 50, 20, 3]
        );
        Holds(k.turd, [i.turd]);
        // car06 has two engines and so weighs 2 of 10. Bus engines have their own category, and
        // those of the bikes are in k.biketrunk.
        Holds(
            k.engine,
            [
                i.car01engine,
                i.car02engine,
                i.car03engine,
                i.car04engine,
                i.car05engine,
                i.car06enginebenzin,
                i.car06enginediesel,
                i.car07engine,
                i.car08Engine,
                i.car10Engine,
            ],
            perCar: true
        );
        Holds(k.utanfuto, [i.utanfuto, i.utanfutofull]);
        // Each bare vehicle is followed by its full version, which weighs more in all five pairs,
        // such as 15 against 30 for bus01. The total is 345.
        Holds(
            k.bus,
            [
                i.bus01,
                i.bus01full,
                i.bus02,
                i.bus02full,
                i.bus03,
                i.bus03full,
                i.bus02Utanfuto,
                i.bus02UtanfutoFull,
                i.car09T,
                i.car09Tfull,
            ],
            [15, 30, 40, 50, 20, 50, 30, 40, 30, 40]
        );
        Holds(k.busengine, [i.bus01engine, i.bus02engine]);
        Holds(k.buscoolant, [i.bus01coolant, i.bus02coolant]);
        // Nine of the 14 entries are parts of car09, which is missing from k.hood and k.trunk. Its
        // rear, side and slide doors are also in k.bigdoors.
        Holds(
            k.bushoodtrunk,
            [
                i.bus01trapdoor,
                i.bus02Hood,
                i.bus02InnerHood,
                i.bus02PlatoAjto,
                i.bus02SRoofFedel,
                i.car09InnerHood,
                i.car09Gril,
                i.car09RearDoor,
                i.car09SideDoor,
                i.car09SlideDoor,
                i.car09Separator,
                i.car09Ptrunk,
                i.car09PtrunkL,
                i.car09PtrunkR,
            ]
        );
        Holds(k.buskmh, [i.bus01kmhspeed, i.bus01kmhrpm, i.bus01kmhstuff]);
        Holds(
            k.carkmh,
            [
                i.car01kmh,
                i.car02kmh,
                i.car03kmh,
                i.car04kmh,
                i.car04kmhbal,
                i.car04kmhjobb,
                i.car05kmh,
                i.car05indicators,
                i.car06kmh,
                i.car06rpm,
                i.car07kmh,
                i.car08kmh,
                i.car08mph,
                i.car10Kmh,
                i.car10indicator,
                i.car10Kmh2,
                i.car09tacho,
            ],
            perCar: true
        );
        Holds(k.krearseat, [i.car02krearseat, i.car03krearseat, i.car10kseat, i.car09RearSeat]);
        Holds(k.bed, [i.bed01, i.coffin], [85, 15]);
        // Shares multiply: the coffin gets 75% of 15%, about 11%, while each of the four rear
        // seats gets a quarter of 25%, about 6%.
        Groups(k.beds, [k.bed, k.krearseat], [75, 25]);
        Holds(k.compasses, [i.ww2compass]);
        Groups(k.instruments, [k.compasses, k.clocks]);
        Holds(k.paints, [i.spraypaint01]);
        Holds(k.washtools, [i.drotkefe01, i.sponge01, i.jizzonit]);
        // Kept apart from k.washtools and named by no group here, so a draw from k.misc4 does not
        // reach it.
        Holds(k.miscwashtools, [i.portorlo]);
        Holds(
            k.ldoorr,
            [i.car01rldoor, i.car02rldoor, i.car04rldoor, i.car05rldoor, i.car10RLDoor, i.car10kRLDoor],
            perCar: true
        );
        Holds(
            k.rdoorr,
            [i.car01rrdoor, i.car02rrdoor, i.car04rrdoor, i.car05rrdoor, i.car10RRDoor, i.car10kRRDoor],
            perCar: true
        );
        Holds(k.frontframes, [i.car04frame, i.car06frontframe, i.car10Frame]);
        Holds(k.bikekmh, [i.bike01kmh, i.bike03kmh]);
        // Takes in engines as well as bags and baskets. They weigh 5 each of 26, so the two
        // engines together come to about 38%.
        Holds(k.biketrunk, [i.bike01kosar, i.bike01engine, i.bike03engine, i.biketaska], [8, 5, 5, 8]);
        Holds(k.bikemisc, [i.bike01lmirror, i.bike01rmirror, i.bike01kosar, i.bike03tank1, i.bike03tank2]);
        // Both members are filled only further down, which works because the group keeps just
        // their numbers.
        Groups(k.bike, [k.bike01, k.bike03]);
        // The names on the two sides are of different enums: k.bike01 is the category and i.bike01
        // an item in it. The bare bike gets 10 of 15, two thirds.
        Holds(k.bike01, [i.bike01, i.bike01full], [10, 5]);
        Holds(k.plates, [i.plate]);
        Holds(k.smalldoors, [i.bus02SFedel, i.bus02SKukafedel]);
        Holds(k.bigdoors, [i.bus02SRearDoor, i.car09RearDoor, i.car09SideDoor, i.car09SlideDoor]);
        Holds(k.bus02kmh, [i.bus02Kmh, i.bus02Temp, i.bus02Tank, i.bus02Rpm]);
        Holds(k.clocks, [i.clock01]);
        Holds(k.toys, [i.elephant, i.jimmy]);
        Holds(k.melee, [i.katana, i.crowbar, i.shovel]);
        // The weights add up to 450, so ammunition for the air gun takes 200 of 450, about 44%.
        Holds(k.ammo, [i.bbgunammo, i.revolverammo, i.geppityuammo, i.shotgunammo], [200, 100, 75, 75]);
        Holds(k.bodypart, [i.hand01, i.leg]);
        Holds(k.food, [i.szalonna, i.zsemle, i.kifli, i.kolbasz, i.linzer, i.csoki], [20, 60, 60, 40, 30, 100]);
        Holds(k.balls, [i.soccerball]);
        Holds(k.shotgun, [i.shotgun1, i.shotgun2, i.shotgun3], [100, 100, 100]);
        Groups(k.bigfirearm, [k.shotgun, k.machineguns], [100, 100]);
        Holds(k.machineguns, [i.geppityu]);
        Holds(k.smallfirearms, [i.magnum]);
        // k.machineguns is reached twice, directly and through k.bigfirearm. Its one gun therefore
        // gets 1/3 + 1/3 × 1/2 = 1/2 of the draws, the magnum 1/3 and each shotgun 1/18.
        Groups(k.firearms, [k.bigfirearm, k.machineguns, k.smallfirearms], [100, 100, 100]);
        Holds(k.humanmonster, [i.munkas01]);
        Holds(k.flashlights, [i.lamp01, i.oldflashlight]);
        Holds(k.books, [i.book]);
        Groups(k.weapon, [k.firearms, k.melee], [100, 100]);
        Holds(k.biginstruments, [i.metalDetector]);
        // The metal detector, alone in its group, gets 33 of 133, about a quarter.
        Groups(k.lengthy, [k.weapon, k.biginstruments], [100, 33]);
        Holds(k.cans, [i.gascan, i.oilcan]);
        Holds(k.wearables, [i.sunglasses, i.hat, i.bolya, i.buntetosapka]);
        // Without weights each entry counts 1, and rubberwoman is listed twice, so it gets 2 of
        // 15. Removing the repeat would halve its weight.
        Holds(
            k.inbox,
            [
                i.wc,
                i.gold,
                i.ginlamp,
                i.teve01,
                i.gep01,
                i.car08Simli,
                i.sulyzo01,
                i.szifon,
                i.turd,
                i.rubberwoman,
                i.cactigib01,
                i.barszek,
                i.cigi,
                i.rubberwoman,
                i.magazin01,
            ]
        );
        // Also holds tanks of car03, car09 and bus02, so a draw is not limited to bikes.
        Holds(k.bikeTanks, [i.bike03tank1, i.bike03tank2, i.car03tank, i.car09Ptank, i.bus02fueltank]);
        // The two full versions weigh 5 each against 20, so the bare bike gets two thirds, as in
        // k.bike01.
        Holds(k.bike03, [i.bike03, i.bike03full, i.bike03full2], [20, 5, 5]);
        Holds(k.rodthings, [i.szelveny, i.waterlevel], [80, 20]);
        Holds(k.trophies, [i.trophy01, i.trophy02], [50, 50]);
    }

    /// <summary>
    /// Replaces the blank whole, so a second call for the same name would drop the first list. The
    /// group list stays null, which tells an item category from a group. Weights, when given, need
    /// one number for each member, in the same order.
    /// </summary>
    void Holds(k name, i[] members, List<int>? weights = null, bool perCar = false) =>
        categories[(int)name] = new()
        {
            items = [.. members.Select(member => (int)member)],
            itemchances = weights,
            dependOnCar = perCar,
        };

    /// <summary>
    /// Mirrors Holds, but the numbers stored are indexes into categories itself, so a group must
    /// not contain itself, even through others, or following it down would not end.
    /// </summary>
    void Groups(k name, k[] members, List<int>? weights = null, bool perCar = false) =>
        categories[(int)name] = new()
        {
            categories = [.. members.Select(member => (int)member)],
            categorychances = weights,
            dependOnCar = perCar,
        };
}
