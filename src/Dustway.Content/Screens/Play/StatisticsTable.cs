/*
 * Builds the rows of a generator statistics readout inside a given list and hands their labels to
 * the object that is to show them. Two entry points do this for two different owners: each wraps
 * the list in a short-lived table, asks it for one line per generator and then for the totals, and
 * stores the returned labels in the owner's fields. The numbers are not written here, only the
 * captions, so filling in the labels is left to whoever reads those fields.
 */
namespace Dustway.Content;

/// <summary>The counts and costs of the world's generators, as the developer panel and its overlay show them.</summary>
sealed class StatisticsTable(UiRect list)
{
    const float Size = 20;

    public static void FillForPanel(UiRect list, kaposztaleves to)
    {
        var table = new StatisticsTable(list);
        (to.STerrain, to.STerrainMillisec) = table.Line("Near Terrain");
        (to.STerrainDistant, _) = table.Line(ls.w.distantterrain);
        (to.STerrainDistant2, _) = table.Line("Farthest Terrain");
        (to.SMountain, to.SMountainMillisec) = table.Line("Mountains");
        (to.SObject, to.SObjectMillisec) = table.Line("Objects");
        (to.SDesertMiscBuildings, to.SDesertMiscBuildingsMillisec) = table.Line("Small Buildings");
        (to.SDesertBuilding, to.SDesertBuildingMillisec) = table.Line("Desert Buildings");
        (to.SRoadBuilding, to.SRoadBuildingMillisec) = table.Line("Road Buildings");
        (to.SRoad, to.SRoadMillisec) = table.Line("Roads");
        (to.SAI, _) = table.Line("Creatures");
        (_, to.SVisszaMillisec) = table.Line("Origin Shift");
        (_, to.SUnderMillisec) = table.Line("Under-Map Rescue");
        (to.SAllMillisec, to.Sitems) = table.Totals();
    }

    /// <summary>
    /// Repeats the captions and order of the panel's table, so a generator added to one has to be
    /// added to the other if both are to show it.
    /// </summary>
    public static void FillForPlay(UiRect list, temporaryTurnOffGeneration to)
    {
        var table = new StatisticsTable(list);
        (to.STerrainIngame, to.STerrainMillisecIngame) = table.Line("Near Terrain");
        (to.STerrainDistantIngame, _) = table.Line(ls.w.distantterrain);
        (to.STerrainDistant2Ingame, _) = table.Line("Farthest Terrain");
        (to.SMountainIngame, to.SMountainMillisecIngame) = table.Line("Mountains");
        (to.SObjectIngame, to.SObjectMillisecIngame) = table.Line("Objects");
        (to.SDesertMiscBuildingsIngame, to.SDesertMiscBuildingsMillisecIngame) = table.Line("Small Buildings");
        (to.SDesertBuildingIngame, to.SDesertBuildingMillisecIngame) = table.Line("Desert Buildings");
        (to.SRoadBuildingIngame, to.SRoadBuildingMillisecIngame) = table.Line("Road Buildings");
        (to.SRoadIngame, to.SRoadMillisecIngame) = table.Line("Roads");
        (to.SAIIngame, _) = table.Line("Creatures");
        (_, to.SVisszaMillisecIngame) = table.Line("Origin Shift");
        (_, to.SUnderMillisecIngame) = table.Line("Under-Map Rescue");
        (to.SAllMillisecIngame, to.SitemsIngame) = table.Totals();
    }

    (Label Count, Label Cost) Line(Caption name)
    {
        // Both readouts are made even where the caller discards one with _, such as the cost of
        // creatures. The unused cell still takes up its width, which keeps the columns in line.
        var row = list.Labelled(name, 190, Size);
        // Count comes first here, while Totals returns cost first. Both are labels, so a swapped
        // assignment would still compile.
        return (
            row.Readout(Size, TextAlign.Right).Sized(150),
            row.Readout(Size, TextAlign.Right).Tinted(Theme.Muted).Growing()
        );
    }

    (Label Cost, Label Items) Totals() => (list.Readout(Size, TextAlign.Right).Tinted(Theme.Amber), list.Readout(Size));
}
