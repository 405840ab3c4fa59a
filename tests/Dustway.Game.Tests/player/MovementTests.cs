/*
 * Drives the player on foot through input alone and checks speed, eye height and position against
 * ranges that hold at several frame rates. Obstacles are built with Yard's Block in the yard's
 * space, where the ground is 0 and the standing eyes are at about 1.6, so a height reached is the
 * obstacle's top plus 1.6. Tests that loop over rates set FrameSeconds first and then call
 * Restart, which puts the player back at the start, facing +z, and lets it settle at the new rate.
 */
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

public sealed class MovementTests : Yard
{
    static readonly int[] FrameRates = [20, 30, 60, 144];

    [Fact]
    public void Walking_running_stopping_and_jumping_are_the_same_at_any_frame_rate()
    {
        foreach (int rate in FrameRates)
        {
            game.FrameSeconds = 1f / rate;
            Restart();
            game.Hold(IN.forward).Wait(0.4f);
            Assert.InRange(Speed, 2.85f, 3.01f);
            // Two directions at once must not add up: 3 m/s each way would otherwise give about
            // 4.2.
            game.Hold(IN.right).Wait(0.4f);
            Assert.InRange(Speed, 2.85f, 3.01f);
            game.Hold(IN.run).Wait(0.6f);
            Assert.InRange(Speed, 5.8f, 6.01f);
            var released = Eyes;
            game.LetGo(IN.forward).LetGo(IN.right).LetGo(IN.run).Wait(0.5f);
            Assert.InRange((Eyes - released).WithY(0).Length(), 0, 1.1f);
            Assert.InRange(Speed, 0, 0.01f);

            game.Tap(IN.jump);
            // Subtracting the standing eye height leaves the rise of the jump itself.
            Assert.InRange(HighestDuring(1.2f) - 1.6f, 0.65f, 0.9f);
            Assert.InRange(Eyes.Y, 1.55f, 1.65f);
        }
    }

    [Fact]
    public void Ducking_lying_down_and_a_sweep_of_the_mouse_are_the_same_at_any_frame_rate()
    {
        foreach (int rate in FrameRates)
        {
            game.FrameSeconds = 1f / rate;
            Restart();
            game.Hold(IN.duck).Wait(1);
            Assert.InRange(Eyes.Y, 0.96f, 1);
            game.Hold(IN.forward).Wait(1);
            Assert.InRange(Speed, 1.45f, 1.51f);
            game.LetGo(IN.forward).LetGo(IN.duck).Wait(1);
            Assert.InRange(Eyes.Y, 1.55f, 1.65f);

            // Eight notches down lead to lying flat, where the crawl is measured, and eight up
            // lead back to standing.
            foreach (int way in (int[])[-1, 1])
            {
                for (int notch = 0; notch < 8; notch++)
                {
                    game.TurnWheel(way);
                    game.Wait(0.1f);
                }
                game.Wait(1);
                if (way < 0)
                {
                    Assert.InRange(Eyes.Y, 0.1f, 0.2f);
                    game.Hold(IN.forward).Wait(1);
                    Assert.InRange(Speed, 0.7f, 0.76f);
                    game.LetGo(IN.forward);
                }
            }
            Assert.InRange(Eyes.Y, 1.55f, 1.65f);

            // 400 pixels right and 100 up, over half a second.
            Restart();
            // Splits the same movement into as many frames as half a second holds: 10 of 40 pixels
            // across at 20 frames a second, 72 of about 5.6 at 144.
            int frames = (int)MathF.Round(0.5f * rate);
            for (int frame = 0; frame < frames; frame++)
            {
                game.MoveMouse(new Vector2(400, 100) / frames);
                game.Step();
            }
            float degreesAPixel = 0.1f * game.Settings.FMouseSensXY;
            Assert.Equal(400 * degreesAPixel, Player.Node.Angles.Y, 0.01f);
            // FyRot counts downwards, so moving the mouse up makes it negative.
            Assert.Equal(-100 * degreesAPixel, Player.FyRot, 0.01f);
        }
    }

    [Fact]
    public void Sills_kerbs_and_stairs_are_walked_over_up_and_down_but_a_table_is_not()
    {
        Block(new(-2, 0, 1), new(2, 0.06f, 1.1f));
        Block(new(-2, 0, 2), new(2, 0.3f, 3));
        // Each block is 0.19 higher and starts and ends 0.27 further in than the last, which gives
        // stairs on both sides. The tenth is 1.9 high from z 7.43 to 9.57, so the eyes pass at
        // about 3.5.
        for (int step = 0; step < 10; step++)
            Block(new(-2, 0, 5 + 0.27f * step), new(2, 0.19f * (step + 1), 12 - 0.27f * step));
        Block(new(-2, 0, 15), new(2, 0.75f, 16));

        foreach (var (rate, running) in FrameRates.Zip([false, true, false, true]))
        {
            game.FrameSeconds = 1f / rate;
            Restart();
            game.Hold(IN.run, running).Hold(IN.forward);
            Assert.InRange(HighestDuring(running ? 3.2f : 5.6f), 3.4f, 3.62f);
            game.LetGo(IN.forward).LetGo(IN.run).Wait(0.3f);
            // The table's face is at z 15, so the player has crossed everything before it and been
            // stopped there.
            Assert.InRange(Eyes.Z, 14.7f, 14.8f);
            Assert.InRange(Eyes.Y, 1.55f, 1.65f);
        }
    }

    [Fact]
    public void The_player_stands_still_on_a_slope_and_keeps_to_it_running_down()
    {
        var ramp = Block(new(-3, -0.5f, -2), new(3, 0.5f, 30)).Node;
        ramp.RotateAround(At(0, 0, 0), Vector3.Right, -28);
        // At 28 degrees the ramp's surface is about 11.2 m up at z 20, so the player is set down
        // just above it.
        game.StandAt(At(0, 11.4f, 20)).Wait(0.5f);
        var stood = Eyes;
        game.Wait(2);
        Assert.InRange(Vector3.Distance(stood, Eyes), 0, 0.01f);

        game.Look(new(180, 0)).Hold(IN.run).Hold(IN.forward);
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            // Checked on each step, because a player who left the slope for a moment would be on
            // it again by the end.
            Assert.True(Player.grounded.sensed);
        }
    }

    [Fact]
    public void Under_a_table_the_player_cannot_rise_and_beyond_it_does()
    {
        Block(new(-2, 1.15f, 1), new(2, 1.2f, 2.5f));
        game.Hold(IN.duck).Hold(IN.forward).Wait(1.2f);
        Assert.InRange(Speed, 1.3f, 1.51f);
        game.LetGo(IN.forward).LetGo(IN.duck).Wait(1);
        // The duck key is released, but the eyes stay under the board at 1.15 m.
        Assert.InRange(Eyes.Y, 0.9f, 1.12f);

        game.Hold(IN.forward).Wait(1.2f);
        game.LetGo(IN.forward);
        Assert.InRange(HighestDuring(1), 1.55f, 1.65f);

        for (int notch = 0; notch < 8; notch++)
        {
            game.TurnWheel(-1);
            game.Wait(0.1f);
        }
        game.Wait(0.5f);
        // After being held down by the table, the player must still be able to lie down fully,
        // which is a duckValue of 0.
        Assert.Equal(0, Player.duckValue);
        Assert.InRange(Eyes.Y, 0.1f, 0.25f);
    }

    [Fact]
    public void Looking_up_a_ladder_climbs_it_at_any_frame_rate_and_over_its_top()
    {
        var wall = Block(new(-2, 0, 1), new(2, 4, 8));
        // The ladder is a trigger on the wall's near face that reaches 0.1 m above its top, so
        // climbing can carry the player over the edge.
        var reach = Block(new(-0.3f, 0, 0.7f), new(0.3f, 4.1f, 1));
        (reach.IsTrigger, reach.Node.Layer) = (true, Layers.Usable);
        reach.Node.Add(new ladderscript { T = reach.Node, Col = wall });
        foreach (int rate in (int[])[20, 300])
        {
            game.FrameSeconds = 1f / rate;
            Restart();
            game.Look(new(0, 45)).Hold(IN.forward).Wait(0.8f);
            game.LetGo(IN.forward).Wait(0.3f);
            float hanging = Eyes.Y;
            game.Wait(0.5f);
            Assert.InRange(hanging, 2.5f, 4.5f);
            Assert.Equal(hanging, Eyes.Y, 0.02f);
            game.Hold(IN.forward).Wait(1.6f);
            game.LetGo(IN.forward).Wait(1);
            // On top of the 4 m wall: 4 + 1.6.
            Assert.InRange(Eyes.Y, 5.55f, 5.65f);
        }
    }

    [Fact]
    public void A_wall_too_high_for_one_jump_is_scaled_by_kicking_off_it()
    {
        Block(new(-2, 0, 0.5f), new(2, 1.5f, 8));
        game.Hold(IN.forward).Wait(0.3f);
        game.Tap(IN.jump).Wait(1.2f);
        Assert.InRange(Eyes.Y, 1.5f, 1.7f);
        // Each pass is one more kick, and the loop ends once the eyes are past the wall's face at
        // z 0.5, so no jump is wasted on top.
        for (int kick = 0; kick < 5 && Eyes.Z < 0.5f; kick++)
            game.Tap(IN.jump, 0.3f).Wait(0.08f);
        game.Wait(0.6f);
        game.LetGo(IN.forward).Wait(0.8f);
        Assert.InRange(Eyes.Y, 3, 3.2f);
    }

    [Fact]
    public void The_view_stops_short_of_straight_up_slows_when_zoomed_and_looks_around_without_turning()
    {
        game.Look(new(0, 200));
        Assert.Equal(-89, Player.FyRot);

        Restart();
        game.Hold(IN.zoom).Wait(1);
        game.Look(new(50, 0)).LetGo(IN.zoom);
        // Zoom scales the turn by 0.4, the same factor as the field of view: 50 degrees become 20.
        Assert.Equal(20, Player.Node.Angles.Y, 0.1f);
        Assert.Equal(game.Settings.FFieldOfViewFoot * 0.4f, Player.Cam.FieldOfView, 0.1f);

        game.Hold(IN.looklean).Wait(0.3f);
        game.Look(new(60, 0));
        Assert.Equal(20, Player.Node.Angles.Y, 0.1f);
        // The 60 degrees go to the camera alone, on top of the body's 20, and are taken back when
        // the key is released.
        Assert.Equal(80, Player.Cam.Node.Angles.Y, 0.1f);
        game.LetGo(IN.looklean).Wait(0.6f);
        Assert.Equal(20, Player.Cam.Node.Angles.Y, 0.1f);
    }

    /// <summary>
    /// Steps the game itself for the given time, so callers start the movement beforehand and find
    /// the player at its end afterwards. The height at the start counts too.
    /// </summary>
    float HighestDuring(float seconds)
    {
        float highest = Eyes.Y;
        for (float until = Time.Now + seconds; Time.Now < until; game.Step())
            highest = Math.Max(highest, Eyes.Y);
        return highest;
    }
}
