/*
 * Writes 21 figures about world generation into as many labels. OnFrame takes the labels from the
 * overlay or from the panel's page, then pairs them by position with the strings of Counts
 * followed by those of Timings. The generators and managers keep the numbers; this code only
 * reads, sums and formats them. A new figure needs its label at the same place in both
 * OverlayTexts and TextsOf.
 */
namespace Dustway.Game;

/// <summary>The generation statistics: counts and timings on the developer panel, or over the game.</summary>
public sealed class temporaryTurnOffGeneration : Component
{
    public menuhandler? menu;
    public TerrainGenerationSettings Settings;
    public ObjectGenerationScript Mountains,
        Objects,
        DesertMiscBuildings,
        DesertBuildings;
    public roadBuildingScript RoadBuildings;
    public List<roadGenScript> RoadGens = [];

    // What the developer panel's buttons and switches act on.
    public aispawn AISPAWN;
    public fedospawnscript FEDOSPAWN;
    public itemPlaceRemoveScript itemPlaceRemove;
    public sandStormSpawnScript sandstormspawn;
    public bool lastMountainState = true,
        lastObjectsState = true,
        lastDesertMiscBuildingsState = true,
        lastDesertBuildingsState = true;

    /// <summary>Write into the overlay, and not into the developer panel.</summary>
    public bool showingame;
    public Node GIngame;

    // The overlay's texts: counts, then milliseconds.
    public Label STerrainIngame,
        STerrainDistantIngame,
        STerrainDistant2Ingame,
        SMountainIngame,
        SObjectIngame,
        SDesertMiscBuildingsIngame,
        SDesertBuildingIngame,
        SRoadBuildingIngame,
        SRoadIngame,
        SitemsIngame,
        SAIIngame,
        STerrainMillisecIngame,
        SMountainMillisecIngame,
        SObjectMillisecIngame,
        SDesertMiscBuildingsMillisecIngame,
        SDesertBuildingMillisecIngame,
        SRoadBuildingMillisecIngame,
        SRoadMillisecIngame,
        SAllMillisecIngame,
        SVisszaMillisecIngame,
        SUnderMillisecIngame;

    /// <summary>
    /// Eleven counts and then ten timings, in the order that Counts and Timings return them.
    /// </summary>
    Label[] OverlayTexts =>
        [
            STerrainIngame,
            STerrainDistantIngame,
            STerrainDistant2Ingame,
            SMountainIngame,
            SObjectIngame,
            SDesertMiscBuildingsIngame,
            SDesertBuildingIngame,
            SRoadBuildingIngame,
            SRoadIngame,
            SitemsIngame,
            SAIIngame,
            STerrainMillisecIngame,
            SMountainMillisecIngame,
            SObjectMillisecIngame,
            SDesertMiscBuildingsMillisecIngame,
            SDesertBuildingMillisecIngame,
            SRoadBuildingMillisecIngame,
            SRoadMillisecIngame,
            SAllMillisecIngame,
            SVisszaMillisecIngame,
            SUnderMillisecIngame,
        ];

    protected override void OnFrame()
    {
        // A missing menu or page turns the component off, even when only the overlay is wanted,
        // and nothing here turns it on again.
        if (menu == null || menu.Kaposztaleves == null)
        {
            Enabled = false;
            return;
        }
        // The panel is left alone while crsrLocked is set; the overlay is written regardless.
        if (!Settings.started || (!showingame && mainscript.M.crsrLocked))
            return;
        // Zip pairs by position and stops at the shorter side, so a string left out raises no
        // error but moves each later figure to the wrong label.
        foreach (
            var (label, text) in (showingame ? OverlayTexts : TextsOf(menu.Kaposztaleves)).Zip(
                Counts().Concat(Timings())
            )
        )
            label.Text = text;
    }

    /// <summary>
    /// Must keep the order of OverlayTexts, since the same strings go to either set.
    /// </summary>
    static Label[] TextsOf(kaposztaleves page) =>
        [
            page.STerrain,
            page.STerrainDistant,
            page.STerrainDistant2,
            page.SMountain,
            page.SObject,
            page.SDesertMiscBuildings,
            page.SDesertBuilding,
            page.SRoadBuilding,
            page.SRoad,
            page.Sitems,
            page.SAI,
            page.STerrainMillisec,
            page.SMountainMillisec,
            page.SObjectMillisec,
            page.SDesertMiscBuildingsMillisec,
            page.SDesertBuildingMillisec,
            page.SRoadBuildingMillisec,
            page.SRoadMillisec,
            page.SAllMillisec,
            page.SVisszaMillisec,
            page.SUnderMillisec,
        ];

    /// <summary>
    /// Counts and Timings both spread this, so its order must match the mountain, object, misc and
    /// building labels in both halves.
    /// </summary>
    ObjectGenerationScript[] Scatterers => [Mountains, Objects, DesertMiscBuildings, DesertBuildings];

    string[] Counts()
    {
        // With 120 entries in toSaveStuff and 880 in farStuff, the line reads 1000 in all and 120
        // placed.
        int live = savedatascript.d.toSaveStuff.Count;
        int all = live + savedatascript.d.data.farStuff.Count;
        return
        [
            $"{Settings.Terrain.terrainNum} ",
            $"{Settings.DistantTerrain.terrainNum} ",
            $"{Settings.DistantTerrain2.terrainNum} ",
            .. Scatterers.Select(scatter => $"{scatter.objCount} "),
            $"{RoadBuildings.placedBuildings.Count}/{RoadBuildings.buildings.Count}",
            $"{RoadGens.Sum(road => road.placedRoadCount)} / {RoadGens.Sum(road => road.calcNum)} / {RoadGens.Sum(road => road.roadNum)} ",
            $"Items: All: {all}\t Placed: {live}\t Checked: {itemPlaceRemove.db}",
            $"{mainscript.M.nyulAlive}/{mainscript.M.nyulAll}",
        ];
    }

    string[] Timings()
    {
        // The first six timings, in label order; the roads follow apart because their label shows
        // two sums.
        float[] steps =
        [
            TerrainManager.staticReference.tempTime,
            .. Scatterers.Select(scatter => scatter.tempTime),
            RoadBuildings.tempTime,
        ];
        // Goes into the total with the six steps; tempTime2, visszaTime and underTime are shown
        // but not added. Steps of 5 ms in all and roads of 1.5 give "All: 006.500ms".
        float roads = RoadGens.Sum(road => road.tempTime);
        return
        [
            .. steps.Select(Milliseconds),
            $"{Milliseconds(roads)}, {Milliseconds(RoadGens.Sum(road => road.tempTime2))}",
            $"All: {Milliseconds(steps.Sum() + roads)}",
            Milliseconds(mainscript.M.visszaTime),
            Milliseconds(mainscript.M.underTime),
        ];

        static string Milliseconds(float value) => $"{value:000.000}ms";
    }
}
