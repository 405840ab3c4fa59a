/*
 * Holds hand-held items and scattered scenery to a triangle budget, near and at every farther
 * level of detail. The test picks its templates by kind, prices each with Triangles, and gathers
 * every breach into one list that it reports at the end. Templates in NotYetThinned are judged the
 * other way round: they must still be over the budget, yet no heavier than the costs noted there.
 * The list can therefore only shrink or have its numbers lowered, and a template that comes within
 * budget has to be taken off it.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

/// <summary>
/// What is carried and what is scattered by the thousand over the land are held to the art's triangles: near, and a
/// fifth of that at every farther level. Those not yet thinned are held at what they cost now, so none grows.
/// </summary>
public sealed class ItemTriangleTests
{
    /// <summary>The heaviest thing that still counts as carried in the hands rather than shoved or dragged.</summary>
    const float HandHeldKilograms = 10;

    /// <summary>The skyline is drawn a few at a time and far off, so it keeps to no plant's budget.</summary>
    static readonly Template[] Skyline =
    [
        Scenery.Mesa,
        Scenery.Butte,
        Scenery.Spires,
        Scenery.Hill,
        Scenery.Tor,
        Scenery.Peak,
    ];

    /// <summary>Those still over, with what they cost now near and at their farthest level.</summary>
    static readonly Dictionary<string, (int Near, int Far, string Why)> NotYetThinned = new()
    {
        ["thumbleweed"] = (1196, 0, "a ball of many thin twig tubes"),
        ["gep01"] = (768, 0, "the computer's keys are each a box of their own"),
        ["szanko"] = (608, 0, "the sled's bent runners are tubes along curves"),
        ["musicbox"] = (574, 0, "bevelled case, lid and a turned dancer"),
        ["gascan"] = (574, 0, "bevelled can with a round spout and cap"),
        ["rubberwoman"] = (556, 0, "a doll of rounded limbs"),
        ["geppityu"] = (556, 0, "gun of many small bevelled parts"),
        ["magnum"] = (540, 0, "round cylinder, barrel and grip"),
        ["leszivocso"] = (536, 0, "hose is a tube along a long spline"),
        ["binoculars"] = (528, 0, "two turned barrels with eyepieces"),
        ["drotkefe01"] = (456, 0, "rows of bristle tufts"),
        ["waterlevel"] = (436, 0, "bevelled bar with round vials"),
        ["shotgun1"] = (422, 0, "round barrels and a shaped stock"),
        ["shotgun2"] = (418, 0, "round barrels and a shaped stock"),
        ["beergib01"] = (400, 0, "the neck keeps the bottle's fine lathe rings"),
        ["attachable02"] = (394, 0, "round body and fittings"),
        ["teve01"] = (388, 0, "bevelled cabinet, knobs and a curved screen"),
        ["szifon"] = (386, 0, "turned bottle with a metal head"),
        ["shotgunammo"] = (386, 0, "the box holds shells that are each turned"),
        ["ww2compass"] = (366, 0, "round case, lid and hinge"),
        ["revolverammo"] = (350, 0, "the box holds rounds that are each turned"),
        ["sulyzo01"] = (344, 0, "round weights on a bar"),
        ["beer"] = (336, 0, "turned bottle with a wrapped label"),
        ["attachable06"] = (336, 0, "round body and fittings"),
        ["shotgun3"] = (334, 0, "round barrel and a shaped stock"),
        ["elephant"] = (332, 0, "a toy of rounded parts"),
        ["kocsog"] = (330, 0, "turned jug with a tube handle"),
        ["cactigib01"] = (328, 0, "a ribbed cactus piece"),
        ["woodenChair"] = (324, 0, "legs, rails and slats, each bevelled"),
        ["bucket"] = (312, 0, "turned pail with a tube handle"),
        ["clock01"] = (303, 0, "round case, bells and hands"),
        ["metalDetector"] = (302, 0, "round coil, shaft and handle"),
        ["Saguaro"] = (112, 30, "the far cactus keeps its arms"),
        ["Old Saguaro"] = (204, 54, "five arms, each a ribbed tube"),
        ["Yucca Tree"] = (178, 62, "a head of many blades"),
        ["Dead Tree"] = (202, 30, "trunk and branches are tubes"),
        ["Prickly Pear"] = (144, 30, "the far pads keep their outline"),
        ["Agave"] = (62, 34, "the far leaves keep their rosette"),
        ["Creosote Bushes"] = (144, 32, "the far bushes keep their clumps"),
        ["Red Boulders"] = (92, 32, "the far stones keep their bulk"),
        ["Red Outcrop"] = (96, 32, "the far stones keep their bulk"),
        ["Hoodoo"] = (108, 32, "the far column keeps its stack"),
        ["Oak"] = (230, 30, "trunk, limbs and a crown of lumps"),
        ["Poplars"] = (258, 78, "a grove of three"),
        ["Birches"] = (348, 96, "a grove of three"),
        ["Pines"] = (198, 63, "a grove of three"),
        ["Hawthorns"] = (144, 32, "the far bushes keep their clumps"),
        ["Windfall"] = (58, 34, "the far log keeps its branches"),
        ["Grey Boulders"] = (92, 32, "the far stones keep their bulk"),
        ["Snowy Spruces"] = (488, 84, "a grove of four"),
        ["Bare Birch"] = (222, 30, "trunk and branches are tubes"),
        ["Junipers"] = (144, 32, "the far bushes keep their clumps"),
        ["Snowy Boulders"] = (92, 32, "the far stones keep their bulk"),
        ["Crag"] = (96, 32, "the far stones keep their bulk"),
    };

    /// <summary>
    /// The number is the most triangles allowed near; the allowance for farther levels is worked
    /// out from each template's own near count, not from this number.
    /// </summary>
    [Theory]
    [InlineData("hand-held", 300)]
    [InlineData("plant or rock", 150)]
    public void Every_item_and_plant_keeps_to_its_triangles_near_and_a_fifth_of_them_far(string kind, int nearest)
    {
        using var game = Play.NewGame();
        // The skyline is left out here, so its templates are held to neither the budget nor the
        // list. Any kind other than "hand-held" selects the scenery.
        var templates = kind == "hand-held" ? HandHeld() : Scenery.All.Except(Skyline);
        // Breaches are collected rather than asserted one by one, so a single run names all the
        // templates that need work.
        List<string> over = [];
        foreach (var template in templates)
        {
            var shown = Triangles.Shown(template);
            // Level 0 is the nearest, where the whole budget applies.
            int near = Triangles.At(shown, 0);
            // Finds the dearest of the farther levels. Pieces are grouped by their detail group,
            // levels 1 to Count - 1 of each group are priced, and the highest price is kept, not
            // the sum. A group of three levels costing 150, 30 and 12 gives 30. A group with one
            // level adds nothing, and a template with no farther level at all gets 0 from
            // DefaultIfEmpty, where Max alone would throw.
            int far = shown
                .Where(one => one.DetailGroup != null)
                .GroupBy(one => one.DetailGroup!)
                .SelectMany(group => Enumerable.Range(1, group.Key.Count - 1), (group, level) => (group, level))
                .Select(pair => Triangles.At(pair.group, pair.level))
                .DefaultIfEmpty()
                .Max();
            // The fifth is taken of the actual near count, and multiplying keeps it exact in whole
            // numbers. A plant of 150 near may have 30 far but not 31, since 155 is more than 150.
            // Prickly Pear, at 144 near and 30 far, is under 150 near but still fails, because 5
            // times 30 is 150. Lowering only the near count can thus push a template over.
            bool within = near <= nearest && far * 5 <= near;
            // Entries are found by the template's exact name, so a renamed template needs its
            // entry renamed too.
            if (NotYetThinned.TryGetValue(template.Name, out var now))
            {
                // A listed template fails in two ways. Beer, noted at 336 near and 0 far, passes
                // at 336, fails as grown at 337, and fails at 300 because it no longer belongs on
                // the list.
                if (within)
                    over.Add($"{template.Name}: {near} near, {far} far is within budget; take it off the list");
                else if (near > now.Near || far > now.Far)
                    over.Add($"{template.Name}: {near} near, {far} far has grown past {now.Near} and {now.Far}");
            }
            else if (!within)
                over.Add($"{template.Name}: {near} near, {far} far");
        }
        // The message holds one line for each breach, with the measured counts to compare with the
        // budget or the list.
        Assert.True(over.Count == 0, string.Join("\n", over));
    }

    /// <summary>What can be lifted and is not fitted to a car, up to the weight that one carries about.</summary>
    static IEnumerable<Template> HandHeld() =>
        Catalogue
            .Items.Select(Catalogue.Of)
            .Where(item =>
                item.Root.Get<pickupable>() is var pickup
                && pickup != null
                && !pickup.cantPickup
                && item.Root.Get<partscript>() == null
                && item.Root.Get<massScript>() is var mass
                && mass != null
                && mass.mass <= HandHeldKilograms
            );
}
