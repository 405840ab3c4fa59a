/*
 * Flags set here are stored on the game manager, and where things in the world depend on them they
 * are pushed to those things at once. The Spawn overloads place a thing near the point the player
 * looks at, set its variant, condition or paint, and end in Finish, which starts it and marks it
 * as cheated. The adjusters add a small signed step to the player's needs or to the tank and
 * engine of the player's last car, and do nothing when that car or part is missing.
 */
namespace Dustway.Game;

// What the developer panel's switches, spawns and adjusters do.
public sealed partial class mainscript
{
    const float SpawnHeight = 0.75f;

    public void ChGodMode(bool b) => godmode = b;

    public void ChCoord(bool b) => showcoord = b;

    public void ChStat(bool b) => showstat = b;

    public void ChTSpeed(float f) => teleportspeed = f;

    public void ChNapszak(bool b) => napszak.Enabled = b;

    /// <summary>Forces a level of detail; -1 leaves it to the distance again.</summary>
    public void SetLod(int i)
    {
        lodsLast = i;
        foreach (var group in lods)
            if (group != null)
                group.Forced = i;
    }

    public void ChKmh(bool b)
    {
        Showkmh = b;
        foreach (var car in Cars)
            if (car != null && car.KmhObj != null)
                car.KmhObj.Active = b;
    }

    public void ChDebug(bool b)
    {
        foreach (var car in Cars)
            if (car != null && car.debugCanvas != null)
                car.debugCanvas.Active = b;
    }

    public void DevBacons(bool b)
    {
        showDevBacons = b;
        foreach (var beacon in devBacons)
            if (beacon != null)
                beacon.Show(b);
        // Inactive items are refreshed too, so the switch also reaches things that are hidden at
        // this moment.
        foreach (var item in Scene.All<tosaveitemscript>(includeInactive: true))
            item.UpdOutline();
    }

    public void ChTankText(bool b)
    {
        // The wish is stored apart from what is shown: with b true and showcrosshair2 false,
        // tankTextsOn becomes true while the texts stay hidden.
        tankTextsOn = b;
        foreach (var text in tankTexts)
            text.Active = b && showcrosshair2;
    }

    /// <param name="rtype">The variant, or -1 to leave it to chance.</param>
    public Node Spawn(Template template, int rtype = -1) => Finish(PlaceSpawn(template), rtype);

    public Node Spawn(Template template, bool fullrandom, int condition, int rtype = -1)
    {
        // The condition is set on the parts before Finish runs, because Finish starts the item and
        // its spawners.
        var spawned = PlaceSpawn(template);
        var parts = OwnOrHeld<partconditionscript>(spawned);
        if (parts != null)
        {
            ChooseVariant(parts.Node, rtype);
            if (fullrandom)
                parts.StartFullRandom(0, 4);
            else
            {
                (parts.randomMin, parts.randomMax) = (0, 4);
                (parts.enableOverrideMin, parts.overRideMin) = (true, 1);
                (parts.enableOverrideMax, parts.overRideMax) = (true, 2);
                parts.StartRandom3(condition);
            }
        }
        // With parts found, the variant was already chosen above on their own node, so -1 keeps
        // Finish from choosing again.
        return Finish(spawned, -1);
    }

    /// <param name="s">The wear, 0 for new.</param>
    public Node Spawn(Template template, Colour colour, int s, int rtype = -1)
    {
        var spawned = PlaceSpawn(template);
        // Both the wrapped thing and the outer node are painted if they have parts, whereas
        // OwnOrHeld would stop at the first it finds.
        foreach (
            var parts in (partconditionscript?[])
                [Held<partconditionscript>(spawned), spawned.Get<partconditionscript>()]
        )
            if (parts != null)
                parts.StartPaint(s, colour);
        return Finish(spawned, rtype);
    }

    public void PostSpawn(Node spawned)
    {
        var item = OwnOrHeld<tosaveitemscript>(spawned);
        if (item != null)
            item.FStart();
        foreach (var spawner in spawned.AllBelow<newRandomStuffSpawnScript>())
            spawner.Spawn();
    }

    public void RemoveAll()
    {
        // The loop runs over a copy, so a Delete that takes its entry out of cheatedStuffs cannot
        // upset it.
        foreach (var stuff in cheatedStuffs.ToArray())
            stuff.Delete();
        cheatedStuffs.Clear();
    }

    public void TankInc() => ChangeFuel(0.1f);

    public void TankDec() => ChangeFuel(-0.1f);

    public void TempInc() => ChangeEngineTemp(10);

    public void TempDec() => ChangeEngineTemp(-10);

    /// <summary>
    /// The sign and size of m scale a fixed step: FoodCh(-2) lowers food by 0.2.
    /// </summary>
    public void FoodCh(float m) => player.survival.food += 0.1f * m;

    public void WaterCh(float m) => player.survival.water += 0.3f * m;

    public void ShitCh(float m) => player.survival.shit += 0.1f * m;

    public void HpCh(float m) => player.survival.HealInstant(0.5f * m, false);

    public void PissCh(float m) => player.piss.Tank.F.ChangeWithoutMix(0.2f * m);

    Node PlaceSpawn(Template template)
    {
        // The thing's forward axis is turned to the player's left, so that it stands side-on to
        // the view. It is created 0.75 above the point looked at, not in the surface itself.
        var facing = Quaternion.FromTo(Vector3.Forward, -player.Node.Right);
        return template.Create(player.lookPoint + Vector3.Up * SpawnHeight, facing);
    }

    Node Finish(Node spawned, int rtype)
    {
        // The variant is chosen before PostSpawn starts the item. The marks come after PostSpawn,
        // so that parts already added below the thing by then are marked as well. The outer node
        // is returned, even when the item is the thing it wraps.
        ChooseVariant(spawned, rtype);
        var item = OwnOrHeld<tosaveitemscript>(spawned);
        var thing = item == null ? spawned : item.Node;
        PostSpawn(spawned);

        // The templates are those of the world's own things, which must not carry the mark. Fitted parts get it too.
        thing.GetOrAdd<cheatedStuff>();
        foreach (var part in thing.AllBelow<tosaveitemscript>(includeInactive: true))
            part.Node.GetOrAdd<cheatedStuff>();
        return spawned;
    }

    static void ChooseVariant(Node node, int rtype)
    {
        var selector = node.Get<randomTypeSelector>();
        if (rtype == -1 || selector == null)
            return;
        (selector.forceStart, selector.rtipus) = (false, rtype);
        selector.Refresh();
    }

    static T? OwnOrHeld<T>(Node node)
        where T : Component => node.Get<T>() != null ? node.Get<T>() : Held<T>(node);

    /// <summary>The component of the thing that a holder node only wraps.</summary>
    static T? Held<T>(Node node)
        where T : Component
    {
        // Null comes back in three cases: the node is no holder, the holder is empty, or the held
        // thing lacks the component.
        var holder = node.Get<childunparent>();
        return holder == null || holder.g == null ? null : holder.g.Get<T>();
    }

    void ChangeFuel(float litres)
    {
        if (player.lastCar == null || player.lastCar.Tank == null)
            return;
        // The amount changes before Upd, so that the tank updates itself from the new content.
        player.lastCar.Tank.F.ChangeWithoutMix(litres);
        player.lastCar.Tank.Upd(false);
    }

    void ChangeEngineTemp(float degrees)
    {
        if (player.lastCar != null && player.lastCar.Engine != null)
            player.lastCar.Engine.temp += degrees;
    }
}
