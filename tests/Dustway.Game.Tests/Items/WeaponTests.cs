/*
 * Fires guns in a running game and checks what they leave behind: rounds, holes, leaks, kicks,
 * sounds and magazines. Most tests spawn a gun, set its ammunition and chambers by hand, pull the
 * trigger and step the game before reading the result. Pull() tells whether a gun went off,
 * AimedAtTheCar() hangs one beside the start car, and Holes() counts marks in the whole scene, so
 * tests compare it with a count taken before the shot.
 */
using static Dustway.Game.mainscript;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class WeaponTests
{
    [Fact]
    public void A_gun_saved_with_its_action_open_loads_just_as_it_was_without_a_sound_or_a_free_pump_stroke()
    {
        using var game = Play.NewGame();
        var (magnumItem, airGunItem) = (game.Spawn(Id.magnum), game.Spawn(Id.bbgun));
        var (magnum, airGun) = (magnumItem.weapon!, airGunItem.weapon!);
        magnum.FRValue = 0.5f;
        // An uneven pattern and a turned cylinder, so that a reset or shifted load would not pass
        // for the saved one.
        magnum.revolver!.bullets = [true, false, true, true, false, false];
        magnum.revolver.RotateTo(2);
        (airGun.FRValue, airGun.bbgun!.power) = (1, 0);
        magnum.Refresh(false);
        airGun.Refresh(false);
        var (magnumKey, airGunKey) = (magnumItem.idInSave, airGunItem.idInSave);

        game.SaveAndLoad();
        var (loadedMagnum, loadedAirGun) = (game.Item(magnumKey)!.weapon!, game.Item(airGunKey)!.weapon!);
        // Gives the loaded guns time to move, pump or sound if loading had set anything off; the
        // values below must still be the saved ones.
        game.Wait(0.5f);

        Assert.Equal((0.5f, 1f), (loadedMagnum.FRValue, loadedAirGun.FRValue));
        Assert.Equal([true, false, true, true, false, false], loadedMagnum.revolver!.bullets);
        Assert.Equal(2, loadedMagnum.revolver.CylinderRotated);
        Assert.Equal(0, loadedAirGun.bbgun!.power);
        Assert.False(loadedMagnum.SSource!.IsPlaying || loadedAirGun.SSource!.IsPlaying);
    }

    /// <summary>Pulls and lets go as a finger does, and says whether it went off.</summary>
    static bool Pull(Play game, weaponscript gun)
    {
        // A shot is recognised by a changed ActuallyShotTime, so the old value has to be read
        // before the trigger is pulled.
        float before = gun.ActuallyShotTime;
        gun.PullTrigger();
        game.Step();
        game.Wait(0.4f);
        return gun.ActuallyShotTime != before;
    }

    [Fact]
    public void The_air_gun_fires_only_after_a_full_pump_and_the_magnum_six_times_then_clicks()
    {
        using var game = Play.NewGame();
        var (airGun, magnum) = (game.Spawn(Id.bbgun).weapon!, game.Spawn(Id.magnum).weapon!);
        airGun.ammo.SetIntAmmo(2);
        magnum.ammo.SetIntAmmo(6);
        magnum.revolver!.bullets = [true, true, true, true, true, true];
        magnum.Refresh(false);

        bool unpumped = Pull(game, airGun);
        // Dividing by FRSpeed makes the stroke independent of the gun's speed: 0.5 out, then a
        // full -1 back. This half stroke must not arm the gun, while the full 1 out and -1 back
        // further down must.
        airGun.Csoletores(0, 0.5f / airGun.FRSpeed);
        airGun.Csoletores(0, -1 / airGun.FRSpeed);
        bool halfPumped = Pull(game, airGun);
        airGun.Csoletores(0, 1 / airGun.FRSpeed);
        airGun.Csoletores(0, -1 / airGun.FRSpeed);
        bool pumped = Pull(game, airGun);

        Assert.Equal((false, false, true), (unpumped, halfPumped, pumped));
        // Three pulls on two rounds, of which only the last fired, leave one.
        Assert.Equal(1, airGun.ammo.GetAmmo());
        // One pull more than there are chambers: the seventh must report no shot.
        bool[] pulls = [.. Enumerable.Range(0, 7).Select(_ => Pull(game, magnum))];
        Assert.Equal([true, true, true, true, true, true, false], pulls);
        Assert.All(magnum.revolver.bullets, loaded => Assert.False(loaded));
    }

    /// <summary>Lays a gun in the air beside the start car, aimed at its flank.</summary>
    static weaponscript AimedAtTheCar(Play game, Id id, float height = 0.8f)
    {
        var gun = game.Spawn(id).weapon!;
        var car = game.StartCar.Node;
        var flank = car.Position + car.Up * height;
        var root = gun.Node.Root;
        root.Get<Body>()!.Kinematic = true;
        // The turn comes before the move because turning the root also shifts S, and the next line
        // measures from where S then is. Afterwards S.Forward points along the car's right and S
        // lies 3 to the left of the chosen point above the car's origin.
        root.Rotation = Quaternion.FromTo(gun.S.Forward, car.Right) * root.Rotation;
        root.Position += flank - car.Right * 3 - gun.S.Position;
        game.Step();
        return gun;
    }

    static int Holes(string kind = "Hole in metal") =>
        Scene.All<Renderer>().Count(mark => mark.Node.Name.StartsWith(kind));

    [Fact]
    public void A_shotgun_shell_makes_eight_holes_each_barrel_has_its_trigger_and_the_machine_gun_drops_a_magazine_holding_what_is_left()
    {
        using var game = Play.NewGame();
        var shotgun = AimedAtTheCar(game, Id.shotgun1);
        shotgun.ammo.SetIntAmmo(2);
        // Taken before the shot, as only the difference belongs to this shell.
        int before = Holes();
        shotgun.PullTrigger();
        game.Step(2);
        Assert.Equal((8, 1f), (Holes() - before, shotgun.ammo.GetAmmo()));
        // Copied into an array at once: a bare Select would be read only at the assertion, after
        // the second shot has changed the flags.
        bool[] firstBarrel = [.. shotgun.TriggerTriggers.Select(trigger => trigger.dontTrigger)];
        game.Wait(0.5f);
        shotgun.PullTrigger();
        game.Step(2);
        Assert.Equal([false, true], firstBarrel);
        Assert.Equal([true, false], shotgun.TriggerTriggers.Select(trigger => trigger.dontTrigger));

        var machineGun = AimedAtTheCar(game, Id.geppityu);
        machineGun.hasMag = true;
        machineGun.ammo.SetIntAmmo(30);
        // Pulls once per frame for about 0.45 s of game time, as a held trigger would. Of 30
        // rounds 24 to 26 must remain, so 4 to 6 are fired.
        for (float held = 0; held < 0.45f; held += game.FrameSeconds)
        {
            machineGun.PullTrigger();
            game.Step();
        }
        // Read before the unloading, to be compared with what the dropped magazine holds.
        float left = machineGun.ammo.GetAmmo();
        machineGun.Reload(null, unload: true);
        game.Step(2);

        Assert.InRange(left, 24, 26);
        Assert.False(machineGun.hasMag || machineGun.geppityu!.mag.Active);
        var magazine = Assert.Single(game.ItemsOf(Id.geppityuammo));
        Assert.Equal(left, magazine.Node.Get<ammoscript>()!.GetAmmo());
    }

    [Fact]
    public void A_can_shot_through_the_side_leaks_until_the_water_is_below_the_hole()
    {
        using var game = Play.NewGame();
        var magnum = AimedAtTheCar(game, Id.magnum);
        magnum.ammo.SetIntAmmo(1);
        magnum.revolver!.bullets = [true, true, true, true, true, true];
        var can = game.Spawn(Id.gascan, magnum.S.Position + magnum.S.Forward * 1.5f).tanks[0];
        can.F.fluids = [new(fluidenum.water, 20)];
        can.Node.Root.Get<Body>()!.Kinematic = true;
        // Spawning placed the can by its node, so it is shifted until its middle lies on the line
        // of fire, 1.5 in front of S.
        can.Node.Root.Position += magnum.S.Position + magnum.S.Forward * 1.5f - Play.MiddleOf(can);
        game.Step();

        magnum.PullTrigger();
        float Wait(int seconds)
        {
            for (int second = 0; second < seconds; second++)
            {
                // Set again before each second so that the can hangs still, since a fall or a tilt
                // would change the water level against the hole.
                can.Node.Root.Get<Body>()!.Kinematic = true;
                game.Wait(1);
            }
            return can.F.GetAmount();
        }
        // The three run in order, so they read the can about 3, 48 and 58 seconds after the shot.
        float soon = Wait(3),
            settled = Wait(45),
            later = Wait(10);

        Assert.Equal(2, can.TC.Count);
        // Between 0.5 and 6 of the 20 have gone after three seconds: it leaks, but does not empty
        // at once.
        Assert.InRange(soon, 14, 19.5f);
        // Some 1 to 4 of the 20 must stay below the hole, and the next check shows that the leak
        // has ended rather than slowed.
        Assert.InRange(settled / 20, 0.05f, 0.2f);
        Assert.Equal(settled, later, 0.05f);
    }

    [Fact]
    public void A_magnum_round_flashes_kicks_and_holes_both_side_windows_and_what_lies_beyond()
    {
        using var game = Play.NewGame();
        // Higher than the default 0.8, to bring the line of fire up to the side windows.
        var magnum = AimedAtTheCar(game, Id.magnum, height: 1.15f);
        magnum.ammo.SetIntAmmo(1);
        magnum.revolver!.bullets = [true, false, false, false, false, false];
        magnum.Refresh(false);
        // The second count takes in holes of all kinds, glass included, so two panes and one thing
        // beyond them raise it by at least 3.
        var (glass, others) = (
            Holes("Hole in glass"),
            Scene.All<Renderer>().Count(mark => mark.Node.Name.StartsWith("Hole"))
        );

        var rest = magnum.TRecoil!.LocalPosition;
        magnum.PullTrigger();
        game.Step(2);
        // Read two steps after the shot, while kick and flash still last; a second later both must
        // be over.
        var (kicked, flashed) = (magnum.TRecoil.LocalPosition, magnum.flash!.Node.Active);
        game.Wait(1);

        Assert.NotEqual(rest, kicked);
        Assert.Equal(rest, magnum.TRecoil.LocalPosition);
        // Both side windows, and whatever stops it beyond them.
        Assert.Equal(glass + 2, Holes("Hole in glass"));
        Assert.True(Scene.All<Renderer>().Count(mark => mark.Node.Name.StartsWith("Hole")) >= others + 3);
        Assert.True(flashed && !magnum.flash.Node.Active, "the muzzle flashes, briefly");
    }

    [Theory]
    [InlineData(Id.magnum)]
    [InlineData(Id.bbgun)]
    [InlineData(Id.shotgun1)]
    [InlineData(Id.shotgun2)]
    [InlineData(Id.shotgun3)]
    [InlineData(Id.geppityu)]
    public void Every_gun_has_its_muzzle_flash_kick_trigger_sounds_and_curves_that_come_to_rest(Id id)
    {
        using var game = Play.NewGame();
        var gun = game.Spawn(id).weapon!;

        Assert.True(gun.S != null && gun.flash != null && gun.TRecoil != null && gun.TriggerTriggers.Length > 0);
        Assert.All(
            [
                gun.OneShotClip,
                gun.FalseShotClip,
                gun.ShotHitSand,
                gun.ShotHitConcrete,
                gun.ShotHitFlesh,
                gun.ShotHitGlass,
            ],
            clips => Assert.NotEmpty(clips)
        );
        Assert.DoesNotContain(null, new[] { gun.SOpen, gun.SOpenEnd, gun.SClose, gun.SMove, gun.SReload });
        // A curve whose last key is not 0 would leave the gun displaced or the flash lit after a
        // shot.
        Assert.All([gun.flashCurve, gun.recoilCurve], curve => Assert.Equal(0, curve.Keys[^1].Value));
        // Math.Max lets a shotCount of 0 stand for a single shot, so 0 and 1 both pass for guns
        // that are not shotguns.
        Assert.Equal(id.ToString().StartsWith("shotgun") ? 8 : 1, Math.Max(1, gun.shotCount));
    }
}
