/*
 * Puts a loaded save into the running game. SetDataFromSave brings the building keys up to date,
 * sets the clock and the world offsets, indexes the far items by chunk, and then restores the
 * player and the storms. Other items stay as records in nearStuff and farStuff, from which the
 * streamer makes them when they come within reach. The player's seat cannot wait for that, so
 * RestorePlayer has its owner made at once through Live.
 */
namespace Dustway.Game;

// Applying a loaded save. Items are left to the streamer, all but the one that the player sits in.
public sealed partial class savedatascript
{
    public void SetDataFromSave()
    {
        LogCounts("LOAD");
        MigrateBuildingKeys();
        var header = data.properties;
        (properties.date, properties.seed, properties.driven) = (header.date, header.seed, header.driven);
        (properties.startCar, properties.currentCar) = (header.startCar, header.currentCar);

        var m = mainscript.M;
        m.napszak.tekeres = data.time;
        // The worlds are moved before the player and the storms are placed, because those
        // positions were saved relative to these offsets.
        Place(m.mainWorld, new(data.worldPosX, data.worldPosY, data.worldPosZ));
        Place(m.mainRoadWorld, new(data.worldMainRoadPosX, data.worldMainRoadPosY, data.worldMainRoadPosZ));
        // The chunks are derived from farStuff and must be rebuilt with it: the streamer reaches
        // far records only through them. Near records need no index, since it walks them all.
        itemChunks.Clear();
        foreach (var (key, record) in data.farStuff)
            AddToChunk(record, key);
        if (data.player != null)
            RestorePlayer(m.player, data.player);
        // RestoreToPlayer reads data.player without a null check, so a save without a player gets
        // an empty one.
        data.player ??= new();
        // Adds the offset to the present clock: -30 loaded at 5 gives -25, which is again 30
        // before now.
        m.sandStormSpawn.lastTime = Time.Now + data.sandstormLastTime;
        m.sandStormSpawn.nextTime = data.sandstormNextTime;
        foreach (var storm in data.sandstorms ?? [])
            RestoreStorm(storm);
        m.loaded = true;
    }

    /// <summary>
    /// Sets the node and coord together, since the two must name the same offset.
    /// </summary>
    static void Place(visszarako world, doublecoord offset)
    {
        world.Node.ExactPosition = new(offset.x, offset.y, offset.z);
        world.coord = offset;
    }

    /// <summary>Other versions may have rounded the keys differently. Where two now meet, the later one wins.</summary>
    void MigrateBuildingKeys()
    {
        if (properties.version == mainscript.Version)
        {
            Log.Note($"Version Same ({properties.version}) not Rounding Building IDs");
            return;
        }
        Log.Note("Rounding Building IDs");
        // The dictionaries are replaced one at a time, so after a failure the rest keep their old
        // keys and the load goes on.
        try
        {
            data.BuildingsRoad = Rounded(data.BuildingsRoad);
            data.BuildingsDesert = Rounded(data.BuildingsDesert);
            data.BuildingsWithToSaveScript = Rounded(data.BuildingsWithToSaveScript);
        }
        catch (Exception error)
        {
            Log.Error("Failed Rounding Building IDs, cause: " + error);
        }

        static Dictionary<doublecoord, save_building> Rounded(Dictionary<doublecoord, save_building> memories)
        {
            Dictionary<doublecoord, save_building> rounded = [];
            foreach (var (key, memory) in memories)
                rounded[key.Rounded(buildingRounding)] = new save_building().Refresh(memory);
            return rounded;
        }
    }

    void RestorePlayer(fpscontroller player, save_player saved)
    {
        player.Node.Position = new(saved.posX, saved.posY, saved.posZ);
        player.Node.Angles = new(0, saved.rotY, 0);
        (player.FxRot, player.FyRot, player.duckValue) = (saved.FxRot, saved.FyRot, saved.duck);
        // A saved 60 at a clock of 10 gives -50, so the sleep still ended 60 ago.
        mainscript.M.sleepEndTime = Time.Now - saved.sleep;
        player.InvSwitchTo(saved.selectedInventory);

        var bladder = new save_tankscript
        {
            amount = saved.bladderFluidAmounts ?? [],
            type = saved.bladderFluidTypes ?? [],
        };
        bladder.SetTosave(player.bladder);
        var body = player.survival;
        // A player saved with no health left starts with full health.
        body.hp = saved.hp > 0 ? saved.hp : body.maxHp;
        (body.food, body.water, body.shit) = (saved.food, saved.water, saved.shit);
        body.UpdBlood();
        (body.toEat, body.toDrink, body.toShit, body.toHp) = (saved.toEat, saved.toDrink, saved.toShit, saved.toHp);
        (player.hearing, player.earRinging) = (saved.hearing, saved.earRinging);
        (player.earRingingTarget, player.earRingDir) = (saved.earRingingTarget, saved.earRingDir);

        if (!saved.sit)
        {
            Log.Note("Load: !Player Sit");
            return;
        }
        // This may make and restore the item here, along with what it is linked to. It is null
        // when the key is neither live nor on record.
        var owner = Live(saved.sitMainObj);
        if (owner == null)
            Log.Note("Load: cant sit: !ContainsKey");
        else if ((uint)saved.sitSeatIndex < owner.seats.Count)
            player.GetIn(owner.seats[saved.sitSeatIndex]);
    }

    static void RestoreStorm(save_sandstorm saved)
    {
        var kinds = itemdatabase.d.storms;
        // The cast turns a negative index into a huge one, so one comparison covers both ends. A
        // storm of an unknown kind is left out.
        if ((uint)saved.prefabid >= kinds.Count)
            return;
        var storm = kinds[saved.prefabid]
            .Create(saved.transform.pos.ToVector3(), Quaternion.Euler(saved.transform.rot.ToVector3()))
            .Get<sandstormscript>()!;
        storm.started = true;
        (storm.size, storm.life, storm.speed) = (saved.size, saved.life, saved.speed);
        (storm.xdir, storm.ydir) = (saved.xdir, saved.ydir);
    }
}
