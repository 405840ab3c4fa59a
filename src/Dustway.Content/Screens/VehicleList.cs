/*
 * Ties each menu name to two item ids, one bare and one full, and to a CarType where a game can
 * start with the vehicle. The table holds only ids; an entry looks up its templates in the
 * catalogue when Templates is read. StartCars is filtered from All once, as the class initialises,
 * and keeps its order.
 */
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>The vehicles by the names that the menus give them.</summary>
public static class VehicleList
{
    /// <param name="Type">Absent for one that a game cannot start with.</param>
    public sealed record Entry(string Name, i Bare, i Full, CarType? Type = null)
    {
        /// <summary>
        /// Builds a new pair at each read. Either half may be null, so a reader has to check both.
        /// </summary>
        public kaposztaleves.ccar Templates => new() { kaszni = TemplateOf(Bare), full = TemplateOf(Full) };

        /// <summary>
        /// Asks Has before Of, so an id that the catalogue lacks gives null.
        /// </summary>
        static Template? TemplateOf(i id) => Catalogue.Has(id) ? Catalogue.Of(id) : null;
    }

    /// <summary>
    /// A vehicle without a fourth argument, such as the Coupé, stays out of StartCars.
    /// </summary>
    public static readonly Entry[] All =
    [
        new("Family Saloon", i.car01, i.car01full, CarType.car01),
        new("Finned Saloon", i.car02, i.car02full, CarType.car02),
        new("Finned Estate", i.car02k, i.car02kfull, CarType.car02k),
        new("Runabout", i.car03, i.car03full, CarType.car03),
        new("Runabout Estate", i.car03k, i.car03kfull, CarType.car03k),
        new("Wedge Saloon", i.car04, i.car04full, CarType.car04),
        new("Round Saloon", i.car05, i.car05full, CarType.car05),
        new("Hatchback", i.car06, i.car06full, CarType.car06),
        new("Small Pick-Up", i.car06p, i.car06pfull, CarType.car06p),
        new("Coupé", i.car07, i.car07full),
        new("Bubble Car", i.car08, i.car08full, CarType.car08),
        new("Convertible", i.car08c, i.car08cfull, CarType.car08c),
        new("Van", i.car09, i.car09full, CarType.car09),
        new("Pick-Up", i.car09P, i.car09Pfull, CarType.car09P),
        new("Covered Pick-Up", i.car09T, i.car09Tfull),
        new("Large Saloon", i.car10, i.car10full, CarType.car10),
        new("Large Estate", i.car10k, i.car10kfull, CarType.car10k),
        new("Bus", i.bus01, i.bus01full),
        new("Lorry", i.bus02, i.bus02full),
        new("Refuse Lorry", i.bus03, i.bus03full),
        new("Moped", i.bike01, i.bike01full),
        new("Bicycle", i.bike03, i.bike03full),
        new("Trailer", i.utanfuto, i.utanfutofull),
        new("Lorry Trailer", i.bus02Utanfuto, i.bus02UtanfutoFull),
    ];

    /// <summary>
    /// Must stay below All: static fields initialise in textual order, and FindAll would throw on
    /// an array that is still null.
    /// </summary>
    public static readonly Entry[] StartCars = Array.FindAll(All, vehicle => vehicle.Type != null);
}
