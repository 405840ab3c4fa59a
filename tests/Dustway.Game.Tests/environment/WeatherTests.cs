/*
 * Runs a whole game and checks the day clock, the air of the biomes, snow, sandstorms, tumbleweeds
 * and the map that bends the grass. Day leads to the clock and most of the weather state. Tests
 * change it through SetClock and ForceBiome, which also wait, because the new values take hold as
 * the game steps. The grass tests instead read texels of the GrassBender's map at points in the
 * world.
 */
using Dustway.Workbench;

namespace Dustway.Game.Tests;

public sealed class WeatherTests : IDisposable
{
    readonly Play game = Play.NewGame();

    /// <summary>
    /// Fetched at each use, so after SaveAndLoad it gives the clock of the loaded game and not the
    /// old one.
    /// </summary>
    napszakvaltakozas Day => game.Manager.napszak;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The given time is taken up by a later step, hence the short wait; the clock runs on a little
    /// meanwhile.
    /// </summary>
    void SetClock(float seconds)
    {
        Day.SetHostTime(seconds);
        game.Wait(0.06f);
    }

    /// <summary>
    /// The setting is one higher than the biome's index: index 1, winter, is stored as 2.
    /// </summary>
    void ForceBiome(int biome)
    {
        game.Manager.GSettings.biome = biome + 1;
        game.Wait(1.1f);
    }

    [Fact]
    public void The_day_passes_through_its_parts_with_the_lamps_lit_from_mid_dusk_to_mid_dawn_and_wraps()
    {
        Assert.InRange(Day.t, 0.2f * Day.dt, 0.2f * Day.dt + 5);
        var lamp = game.Store.mainRoadScript.roadList[0].koz!.GLight;
        (float Time, string Part, bool Lit)[] moments =
        [
            (Day.rt * 0.4f, "dawn", true),
            (Day.rt * 0.6f, "dawn", false),
            (Day.dt / 2, "day", false),
            (Day.dt - Day.et * 0.6f, "dusk", false),
            (Day.dt - Day.et * 0.4f, "dusk", true),
            (Day.dt + Day.nt / 2, "night", true),
        ];
        // The moments at 0.4 and 0.6 lie on either side of the middle of dawn and of dusk, where
        // the lamp must change. The remaining two fall in the middle of day and of night.
        foreach (var (time, part, lit) in moments)
        {
            SetClock(time);
            // The flags stand in the same order as the names below. Single throws if none or
            // several are set, so this also proves that the parts do not overlap.
            bool[] flags = [Day.reggeledik, Day.nappal, Day.esteledik, Day.este];
            Assert.Equal(
                (part, lit),
                (new[] { "dawn", "day", "dusk", "night" }.Where((_, n) => flags[n]).Single(), lamp.Active)
            );
        }
        // The loop ended at night, so this is the night sky.
        Assert.Equal(0, Atmosphere.Sky.GetFloat("_AtmosphereThickness"));

        // Half a second before the end, plus the wait in SetClock and one second more, comes to
        // about 0.56 s into the new day.
        SetClock(Day.dt + Day.nt - 0.5f);
        game.Wait(1);
        Assert.InRange(Day.t, 0, 1);
    }

    [Fact]
    public void The_cheat_keys_wind_the_clock_and_a_save_keeps_it()
    {
        game.Manager.menu.TBabfozelek.On = true;
        float before = Day.t;
        game.Tap(Key.F2, 1);
        Assert.Equal(before + Day.tekeresSpeed * Day.dt, Day.t, 12f);
        // F1 winds back for half as long as F2 wound forward, so half of the first gain remains.
        game.Tap(Key.F1, 0.5f);
        Assert.Equal(before + Day.tekeresSpeed * Day.dt / 2, Day.t, 12f);

        before = Day.t;
        game.SaveAndLoad();
        Assert.Equal(before, Day.t, 2f);
    }

    [Fact]
    public void Host_times_do_not_add_up_between_steps_and_impossible_ones_are_dropped()
    {
        // The last possible time, 700, must win. Adding the first three would give 1800, and the
        // four after them must leave no trace.
        foreach (float time in new[] { 500, 600, 700, float.NaN, float.PositiveInfinity, 1e9f, -1e9f })
            Day.SetHostTime(time);
        game.Wait(0.1f);

        Assert.Equal(700, Day.t, 0.2f);
    }

    [Fact]
    public void The_air_follows_the_biome_also_after_the_cycle_was_switched_off_and_on()
    {
        // Starting from desert heat makes leftover values show: the winter checks fail if
        // temperature or haze is carried over.
        ForceBiome(TerrainGenerator.Desert);
        SetClock(Day.dt * 0.55f);
        Assert.True(Day.temp > 40 && Day.heathaze > 0.3f);

        Day.Enabled = false;
        game.Wait(2);
        Day.Enabled = true;
        ForceBiome(TerrainGenerator.Winter);
        Assert.True(Day.temp < 0 && Day.heathaze == 0);
        // The sources are in the order of the biomes, so only the second may be heard in winter.
        Assert.Equal([false, true, false], Day.DayAmbientSound.Select(source => source.Volume > 0));
        Assert.Equal(Day.skyColors[1], Atmosphere.Sky.GetColour("_SkyTint"));
    }

    [Fact]
    public void Snow_falls_around_the_player_in_winter_only()
    {
        var snow = Scene.All<snowfallscript>().Single();
        // Winter comes in the middle, so the last round also shows that the snow stops. The six
        // seconds give flakes from the previous biome time to vanish.
        foreach (int biome in (int[])[0, 1, 2])
        {
            ForceBiome(biome);
            game.Wait(6);
            Assert.Equal(biome == 1, snow.flakes[4].Get<ParticleEmitter>()!.Count > 0);
        }
        Assert.InRange(game.DistanceTo(snow.flakes[4].Position), 0, 1);
    }

    [Fact]
    public void A_storm_thickens_the_fog_blows_loose_things_outlives_a_save_and_dies_outside_the_desert()
    {
        ForceBiome(TerrainGenerator.Desert);
        game.GoTo(game.RoadAt(80));
        // Measured before the storm is spawned, as the base for the tenfold fog.
        float clear = Atmosphere.FogDensity;
        game.Manager.sandStormSpawn.SpawnAtPlayer();
        var can = game.Spawn(itemdatabase.i.thumbleweed);
        var (storm, lay) = (Day.sandStorms.Single(), can.Node.Position);
        (storm.life, storm.size) = (1, 1);
        game.Wait(4);
        Assert.True(Atmosphere.FogDensity > 10 * clear && Day.sandStormSource.Volume > 0.3f);
        Assert.True(Vector3.Distance(lay, can.Node.Position) > 2);
        // The storm starts at the player, so its distance after four seconds bounds its speed
        // between 3 and 12 m/s, with a tenth of a second to spare at the top.
        Assert.InRange(game.DistanceTo(storm.Node.Position), 3 * 4, 12 * 4.1f);

        var course = (storm.size, storm.xdir, storm.speed);
        game.SaveAndLoad();
        // Loading makes a new storm object, so it is fetched again before its course is compared.
        storm = Day.sandStorms.Single();
        Assert.Equal(course, (storm.size, storm.xdir, storm.speed));

        // It dies while it is still the chosen storm.
        storm.lifeLossOnOtherBiome = 1000;
        ForceBiome(TerrainGenerator.Grass);
        Assert.Empty(Day.sandStorms);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tumbleweed_rolls_in_the_open_and_counts_as_caught_between_walls()
    {
        game.Wait(2);
        thumbleweedMain.s.Spawn(ignoreLimit: true);
        var weed = thumbleweedMain.s.thumbleweeds[^1];
        var dropped = weed.Node.Position;
        Assert.Equal(2, dropped.Y - TerrainGenerator.TG.GroundUnder(dropped), 0.3f);
        // The height is left out, or the fall from 2 m would pass for rolling.
        game.Expect(() => (weed.Node.Position - dropped).WithY(0).Length() > 2, "it has rolled off", 20);
        Assert.False(weed.CheckWalls());

        // The cubes are 4 m wide with centres 3 m away, so their faces stand 1 m from the weed.
        // Three closed sides are enough; the fourth stays open.
        foreach (var side in new[] { Vector3.Right, Vector3.Forward, Vector3.Left })
            new Node("Wall") { Position = weed.Node.Position + side * 3 }.Add(new BoxCollider { Size = new(4) });
        Assert.True(weed.CheckWalls());
    }

    [Fact]
    public void The_player_leaves_a_trail_in_the_grass_that_moves_with_the_map_and_the_setting_hides_the_blades()
    {
        var bender = Scene.All<GrassBender>().Single();
        game.GoTo(game.RoadAt(80));
        var start = game.Player.Node.Position;
        game.WalkTo(start + Vector3.Forward * 9);

        // The map's centre is a pair of world X and Z, so its Y is compared with Z here.
        Assert.True(bender.mapCenter.Y > start.Z + 5);
        Assert.True(Pressed(start + Vector3.Forward * 3) > 0.9f);
        Assert.Equal(0, Pressed(start + new Vector3(1.3f, 0, 3)));

        game.Manager.UpdateGrass(false);
        Assert.False(Assert.Single(game.Manager.Grasss).Active);

        // The offset from the centre, divided by the map's width in the world, runs from -0.5 to
        // 0.5. Adding a half and multiplying by the size in texels gives the index, so the centre
        // itself falls on the middle texel. The point must lie within the map.
        float Pressed(Vector3 at)
        {
            var texel =
                ((new Vector2(at.X, at.Z) - bender.mapCenter) / bender.mapWorldSize + new Vector2(0.5f))
                * bender.mapSize;
            return bender.map[(int)texel.X, (int)texel.Y].B;
        }
    }

    [Fact]
    public void No_grass_grows_up_through_the_floor_of_a_car_and_it_stands_again_where_the_car_has_gone()
    {
        var bender = Scene.All<GrassBender>().Single();
        var car = game.Park(itemdatabase.i.car01full).car!;
        game.SitIn(car).Step(2);
        var cabin = (BoxCollider)car.groupScript!.defInterior[0].col!;
        var (inside, beside) = (
            new List<Vector3>(),
            cabin.Node.ToWorld(cabin.Centre + Vector3.Right * (cabin.Size.X / 2 + 0.5f))
        );
        // Nine points across the cabin, each at least a tenth of its size away from the walls.
        foreach (float x in (float[])[-0.4f, 0, 0.4f])
        foreach (float z in (float[])[-0.4f, 0, 0.4f])
            inside.Add(cabin.Node.ToWorld(cabin.Centre + new Vector3(x * cabin.Size.X, 0, z * cabin.Size.Z)));

        Assert.All(inside, point => Assert.Equal(1, Sheltered(point)));
        Assert.Equal(0, Sheltered(beside));

        // The points were fixed in the world beforehand, so after the move they mark the ground
        // that the car has left.
        car.Node.Position += car.Node.Forward * 8;
        game.Step(2);
        Assert.All(inside, point => Assert.Equal(0, Sheltered(point)));

        float Sheltered(Vector3 at)
        {
            var texel =
                ((new Vector2(at.X, at.Z) - bender.mapCenter) / bender.mapWorldSize + new Vector2(0.5f))
                * bender.mapSize;
            return bender.map[(int)texel.X, (int)texel.Y].G;
        }
    }
}
