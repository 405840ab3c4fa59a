/*
 * Turns the panel's controls into calls on mainscript and on the generators that Generators finds.
 * The Ch methods take no argument but read their control's present value, so they have to be
 * called after it has changed. Some only set a flag, while the mountain, object and desert
 * building switches go through Switch, which also reacts to a generator coming back on. The
 * Pressed methods hand a button's press straight to mainscript.
 */
namespace Dustway.Game;

/// <summary>The developer panel ("cabbage soup") of the pause menu: spawns, generator switches and cheats.</summary>
public sealed partial class kaposztaleves : Component
{
    /// <summary>
    /// Found by Generators on first use if it is not already set.
    /// </summary>
    public temporaryTurnOffGeneration? temp;

    // Filled by the generation statistics: counts, then milliseconds.
    public Label STerrain,
        STerrainDistant,
        STerrainDistant2,
        SMountain,
        SObject,
        SDesertMiscBuildings,
        SDesertBuilding,
        SRoadBuilding,
        SRoad,
        Sitems,
        SAI;
    public Label STerrainMillisec,
        SMountainMillisec,
        SObjectMillisec,
        SDesertMiscBuildingsMillisec,
        SDesertBuildingMillisec,
        SRoadBuildingMillisec,
        SRoadMillisec,
        SAllMillisec,
        SVisszaMillisec,
        SUnderMillisec;
    public Label TBuildingList;

    public Toggle TTerrainHighRes,
        TTerrainLowRes,
        TTerrainLowestRes;
    public Toggle TMountainGeneration,
        TObjectGeneration,
        TDesertMiscBuildingGeneration,
        TDesertBuildingGeneration,
        TRoadBuildingGeneration,
        TRoadGeneration;

    /// <summary>The origin shift ("move back"), the rescue from under the map, creatures, their spawner, the overlay.</summary>
    public Toggle TVissza,
        TUnder,
        TAi,
        TAISpawn,
        TShowIngame;
    public Toggle TogKmh,
        TogLights,
        TogDevBacon,
        TogTankText,
        TogNapszak,
        TogCoord,
        TogStat,
        TogGod;

    /// <summary>The forced level of detail; the first entry is automatic.</summary>
    public Dropdown Lods;

    /// <summary>The two factors of the flying speed.</summary>
    public Slider SlidSpeed,
        SlidSpeed2;

    /// <summary>
    /// Looked up at each use, so the panel holds no reference of its own to the game.
    /// </summary>
    static mainscript M => mainscript.M;

    /// <summary>
    /// A find is kept in temp, so later uses skip the search; a search that finds nothing is
    /// repeated at the next use. Inactive nodes are included, so the generators are found even
    /// while the node that holds them is switched off.
    /// </summary>
    temporaryTurnOffGeneration? Generators =>
        temp != null ? temp : temp = Node.Above<temporaryTurnOffGeneration>(includeInactive: true);

    public void RefreshBuildingNames(string list) => TBuildingList.Text = list;

    /// <summary>
    /// The list is shifted by one to make room for the automatic entry: entry 0 gives -1, entry 1
    /// gives level 0.
    /// </summary>
    public void ChangeLod() => M.SetLod(Lods.Value - 1);

    public void ForceSpawnAI()
    {
        if (Generators != null && Generators.AISPAWN != null)
            Generators.AISPAWN.TrySpawn();
    }

    /// <summary>Calls the night craft ("pot lid").</summary>
    public void ForceSpawnFedo()
    {
        if (Generators != null && Generators.FEDOSPAWN != null)
            Generators.FEDOSPAWN.DoSpawn();
    }

    public void SpawnSandStorm()
    {
        if (Generators != null)
            Generators.sandstormspawn.SpawnAtPlayer();
    }

    public void SpawnThumbleweed()
    {
        if (thumbleweedMain.s != null)
            thumbleweedMain.s.Spawn(true);
    }

    /// <summary>
    /// Starts or stops the spawner itself, whereas ChAi sets a flag on mainscript. Without a
    /// spawner the toggle has no effect.
    /// </summary>
    public void ChAISpawn()
    {
        if (Generators == null || Generators.AISPAWN == null)
            return;
        if (TAISpawn.On)
            Generators.AISPAWN.START();
        else
            Generators.AISPAWN.STOP();
    }

    /// <summary>
    /// From here on the switches that use Generators take for granted that it finds something,
    /// unlike the spawn buttons above, which do nothing without it.
    /// </summary>
    public void ChTerrainHighRes() => Generators!.Settings.GenerateTerrain = TTerrainHighRes.On;

    public void ChTerrainLowRes() => Generators!.Settings.GenerateDistantTerrain = TTerrainLowRes.On;

    public void ChTerrainLowestRes() => Generators!.Settings.GenerateDistantTerrain2 = TTerrainLowestRes.On;

    /// <summary>
    /// The last state is kept beside the generators and not in the panel, one for each generator,
    /// so that switching one does not hide that another has been off.
    /// </summary>
    public void ChMountain() => Switch(Generators!.Mountains, TMountainGeneration, ref Generators.lastMountainState);

    public void ChObjects() => Switch(Generators!.Objects, TObjectGeneration, ref Generators.lastObjectsState);

    public void ChDesertMiscBuildings() =>
        Switch(
            Generators!.DesertMiscBuildings,
            TDesertMiscBuildingGeneration,
            ref Generators.lastDesertMiscBuildingsState
        );

    public void ChDesertBuildings() =>
        Switch(Generators!.DesertBuildings, TDesertBuildingGeneration, ref Generators.lastDesertBuildingsState);

    public void ChRoadBuildings() => Generators!.RoadBuildings.generate = TRoadBuildingGeneration.On;

    /// <summary>
    /// One toggle rules all the road generators in the list.
    /// </summary>
    public void ChRoads()
    {
        foreach (var road in Generators!.RoadGens)
            road.GenerateRoad = TRoadGeneration.On;
    }

    /// <summary>
    /// The flag says "do not", so it is the toggle's opposite: toggle on, flag false. ChUnderMap
    /// and ChAi turn theirs round in the same way.
    /// </summary>
    public void ChVissza() => M.nemvissza = !TVissza.On;

    public void ChUnderMap() => M.dontUnder = !TUnder.On;

    public void ChAi() => M.AIDisable = !TAi.On;

    /// <summary>
    /// Sets both the remembered choice and the overlay's node, so that the two agree.
    /// </summary>
    public void ChChangeIngame() => Generators!.GIngame.Active = Generators.showingame = TShowIngame.On;

    public void ChKmh() => M.ChKmh(TogKmh.On);

    public void ChLights() => M.ChLights(TogLights.On);

    public void ChDevBacon() => M.DevBacons(TogDevBacon.On);

    public void ChTankText() => M.ChTankText(TogTankText.On);

    public void ChNapszak() => M.ChNapszak(TogNapszak.On);

    public void ChCoord() => M.ChCoord(TogCoord.On);

    public void ChStat() => M.ChStat(TogStat.On);

    public void ChGodMode() => M.ChGodMode(TogGod.On);

    /// <summary>
    /// Serves both sliders, since it reads the two afresh: 20 and 0.5 give 10, and either one at 0
    /// gives 0.
    /// </summary>
    public void ChTSpeed() => M.ChTSpeed(SlidSpeed.Value * SlidSpeed2.Value);

    public void PressedTankInc() => M.TankInc();

    public void PressedTankDec() => M.TankDec();

    public void PressedTempInc() => M.TempInc();

    public void PressedTempDec() => M.TempDec();

    /// <summary>
    /// The amount comes with the call and is passed on as it is, so buttons with different amounts
    /// can share one method.
    /// </summary>
    public void PressedFoodCh(float m) => M.FoodCh(m);

    public void PressedWaterCh(float m) => M.WaterCh(m);

    public void PressedHpCh(float m) => M.HpCh(m);

    public void PressedPissCh(float m) => M.PissCh(m);

    public void PressedShitCh(float m) => M.ShitCh(m);

    public void PressedRemoveAll() => M.RemoveAll();

    /// <summary>A generator that comes back on must first learn again what it has to keep clear of.</summary>
    static void Switch(ObjectGenerationScript generator, Toggle toggle, ref bool lastState)
    {
        generator.generate = toggle.On;
        // Only the change from off to on counts. With lastState false and the toggle on, the
        // update runs; a second call with the toggle still on finds lastState true and skips it.
        if (toggle.On && !lastState)
            generator.UpdLocalImportantObjs(true);
        // Has to come after the test above, which would otherwise compare the new state with
        // itself and never see a change.
        lastState = generator.generate;
    }
}
