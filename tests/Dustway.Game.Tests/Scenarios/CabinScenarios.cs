/*
 * Puts a player into parked vehicles and checks what reaches them there. The door tests read the
 * level of the outside sound group, which drops in a closed cabin and returns to about 0 dB once
 * there is an opening. The engine test records the mixer's output and compares loudness between
 * stages, and the lorry test follows its moving back through a stop and a restart of the engine.
 */
using Dustway.Content;
using Dustway.Workbench;
using static Dustway.Game.inputscript;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

/// <summary>What a driver hears and sees of the vehicle around them.</summary>
public class CabinScenarios
{
    [Fact]
    public void Shut_doors_keep_the_outside_out_until_a_window_is_wound_down_or_a_door_comes_off()
    {
        using var game = Play.NewGame();
        var car = game.Park(Id.car01full).car!;
        var door = game.DriversDoor(car);
        var pane = door.childGetValue!.anim!.Anim[0].objs[0];
        // The shut height is the reference: winding down must lower the pane by 0.25 to 0.6 from
        // here.
        float shut = pane.LocalPosition.Y;
        Assert.NotSame(SoundGroups.CarSounds, car.groupScript!.selectedGroup);

        game.SitIn(car).Wait(2);
        Assert.Same(SoundGroups.CarSounds, car.groupScript.selectedGroup);
        Assert.InRange(SoundGroups.Outside.Decibels, -30, -6);

        game.LookFor(door.childGetValue).Work(door.childGetValue, open: true).Wait(2);
        Assert.InRange(shut - pane.LocalPosition.Y, 0.25f, 0.6f);
        Assert.InRange(SoundGroups.Outside.Decibels, -1, 0);

        game.LookFor(door.childGetValue).Work(door.childGetValue, open: false).Wait(2);
        Assert.InRange(SoundGroups.Outside.Decibels, -30, -6);

        // The window was wound up again above, so only the missing door can let the sound in now.
        door.Node.Above<partscript>()!.FallOFf();
        game.Wait(2);
        Assert.InRange(SoundGroups.Outside.Decibels, -1, 0);
    }

    [Fact]
    public void An_open_car_keeps_nothing_out()
    {
        using var game = Play.NewGame();
        game.SitIn(game.Park(Id.car08cfull).car!).Wait(2);
        Assert.InRange(SoundGroups.Outside.Decibels, -1, 0);
    }

    [Fact]
    public void The_engine_is_the_main_voice_and_rises_with_its_revs()
    {
        using var game = Play.NewGame();
        var car = game.Park(Id.car01full).car!;
        game.Service(car).SitIn(car).Wait(2);
        // Measured before the engine starts, because the idle is judged by how far it rises above
        // this.
        float quiet = Decibels(() => game.Wait(2));
        game.StartEngine().Wait(1);
        float idle = Decibels(() => game.Wait(1));
        game.SetHandbrake(false).Drive(60, kmh: 200);
        float pulling = Decibels(() => game.Drive(30, kmh: 200));

        Assert.InRange(idle - quiet, 8, 30);
        Assert.InRange(pulling - idle, 4, 16);
        Assert.Equal(car.Engine!.rpm / Engines.Four.LoadRpm, car.Engine.SMotor.Pitch, 0.1);

        static float Decibels(Action listen)
        {
            // A fresh list for each call keeps the stages apart.
            var heard = Mixer.Recording = [];
            listen();
            // Mean power of the two channels in decibels: samples of 1 on both give (1 + 1) / 2 =
            // 1, so 0 dB, and samples of 0.1 give 0.01, so -20 dB.
            return 10 * MathF.Log10(heard.Average(frame => frame.LengthSquared()) / 2);
        }
    }

    [Fact]
    public void The_refuse_lorrys_back_stops_where_it_is_when_the_engine_does()
    {
        using var game = Play.NewGame();
        var lorry = game.Park(Id.bus03full).car!;
        game.Service(lorry).SitIn(lorry).StartEngine();
        var back = lorry.Node.Below<door_rot>()!;
        var lever = lorry.Node.AllBelow<usablescript>().Single(control => control.RotInputConnectYinvert.Count > 0);
        Assert.Equal(-1, back.state);

        lever.Refresh(0, 0, lever.minY);
        game.Wait(0.3f);
        Assert.True(back.Source!.IsPlaying);
        game.Tap(IN.ignition).Expect(() => !lorry.Engine!.running, "the engine has stopped");
        game.Step(2);
        float stopped = back.state;
        game.Wait(2);
        // The back travels from -1 to 1, so this range proves that it was caught on the way and
        // not at either end.
        Assert.InRange(stopped, -0.9f, 0.99f);
        Assert.Equal(stopped, back.state);

        // The lever is not touched again: with the engine running, the back finishes its travel
        // from where it stopped.
        game.StartEngine().Wait(2);
        Assert.Equal(1, back.state);
    }
}
