/*
 * Tests the devices a player can operate: the computer, music box, compass, metal detector,
 * binoculars, radio and torch. A typical test spawns the item in a fresh game, finds its component
 * below the item's node, and moves its controls through keys or by writing the fields that the
 * hand would change. It then steps the game, because the components react only as frames pass, and
 * reads their state. SitAtComputer and TypeLine are also used by ModEventTests.
 */
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class DeviceTests
{
    /// <summary>
    /// Puts the computer into use without walking up to it: the screen is connected, the machine
    /// switched on, and the input and the usingComputer flag are set directly. Keys then go to the
    /// computer until the flag is cleared.
    /// </summary>
    internal static computerscript SitAtComputer(Play game)
    {
        var computer = game.Spawn(Id.gep01).P!.computer!;
        computer.Connect(
            game.Spawn(Id.teve01, game.Player.Node.Position + game.Player.Node.Forward * 2).Node.Below<displayscript>()
        );
        computer.TurnOn();
        (computer.input, inputscript.i.usingComputer) = (inputscript.i, true);
        return computer;
    }

    /// <summary>
    /// Types the text and ends it with a carriage return as Enter, while X is held down as the
    /// pressed key. The wait lets the computer carry out the line before the caller reads the
    /// screen.
    /// </summary>
    internal static void TypeLine(Play game, string text)
    {
        game.Press(Key.X);
        game.Type(text + "\r");
        game.Release(Key.X);
        game.Wait(0.2f);
    }

    /// <summary>
    /// The screen is one flat run of characters, xSize to a row. Trailing padding is cut off, so an
    /// empty row becomes an empty string.
    /// </summary>
    static string[] Rows(computerscript computer) =>
        [.. computer.screenText.Chunk(computer.xSize).Select(row => new string(row).TrimEnd())];

    [Fact]
    public void The_computer_runs_a_typed_program_rejects_nonsense_and_survives_the_cursor_held_off_the_screen()
    {
        using var game = Play.NewGame();
        var computer = SitAtComputer(game);
        Assert.Equal("Ready.", Rows(computer)[0]);

        TypeLine(game, "10 print hi");
        TypeLine(game, "run");
        TypeLine(game, "runx");
        // Row 0 is the greeting checked above, so the range takes the eight rows after it.
        // Entering a numbered line prints nothing, while a run prints its output with a leading
        // space, an empty row and "Ready.".
        Assert.Equal(["10 print hi", "run", " hi", "", "Ready.", "runx", "", "?Syntax  Error"], Rows(computer)[1..9]);

        // Forty frames push the cursor down past the last row. The lines typed next must still be
        // taken, and the program must still be in memory.
        game.Press(Key.DownArrow);
        game.Step(40);
        game.Release(Key.DownArrow);
        TypeLine(game, "");
        TypeLine(game, "list");

        Assert.Contains("10 print hi", Rows(computer));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void In_music_mode_q_w_and_e_hold_c_d_and_e_and_x_leaves_it()
    {
        using var game = Play.NewGame();
        var computer = SitAtComputer(game);
        TypeLine(game, "music");
        Assert.True(computer.musicMode);

        // Returns the pitches that sound while the keys are down, in rising order because the
        // notes are stored in no promised order. The two frames after the release let the notes
        // end before the next check.
        float[] Held(params Key[] keys)
        {
            foreach (var key in keys)
                game.Press(key);
            game.Step(2);
            float[] pitches = [.. computer.sounds.Where(note => note.Value.IsPlaying).Select(note => note.Key).Order()];
            foreach (var key in keys)
                game.Release(key);
            game.Step(2);
            return pitches;
        }

        // Pitches are ratios to C, with each semitone a factor of 2^(1/12). D lies two semitones
        // up at about 1.122 and E four at about 1.260. The comparer allows for rounding.
        Assert.Equal(
            [1, MathF.Pow(2, 2 / 12f), MathF.Pow(2, 4 / 12f)],
            Held(Key.Q, Key.W, Key.E),
            (a, b) => Math.Abs(a - b) < 1e-4
        );
        // A released note is removed from the collection, not merely stopped.
        Assert.Empty(computer.sounds);
        game.Tap(Key.X);
        game.Step();
        Assert.False(computer.musicMode);
        Assert.Contains("Ready.", Rows(computer));
    }

    /// <summary>
    /// In the expected program a semicolon separates the lines, and null stands for the box's own
    /// tune. Empty lines and lines that begin with a slash are dropped. An empty file gives an
    /// empty program and not the built-in one, while a folder in the place of the file counts as no
    /// file.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("/ our own tune\n\nc4 d42\n/ the longest line last\ne42 f4|g4", "c4 d42;e42 f4|g4")]
    [InlineData("\0\u00ff|| #\t9", "\0\u00ff|| #\t9")]
    [InlineData("", "")]
    [InlineData("folder", null)]
    public void The_music_box_plays_the_players_tune_and_its_own_when_there_is_none_it_can_read(
        string? file,
        string? program
    )
    {
        using var game = Play.NewGame();
        // The file has to be in place before the box is spawned, because the box takes its program
        // from it without being told again.
        string path = Path.Combine(Platform.AppFolder, "musicbox.txt");
        if (file == "folder")
            Directory.CreateDirectory(path);
        else if (file != null)
            File.WriteAllText(path, file);
        var box = game.Spawn(Id.musicbox).Node.Below<musicboxscript>()!;

        Assert.Equal(
            program == null ? box.defprogram : program.Split(';', StringSplitOptions.RemoveEmptyEntries),
            box.program
        );
        float hand = 0;
        // Turns the hand by the given angle on each frame and returns the place reached in the
        // tune. The angle lives outside the function, so the second call goes back from where the
        // first one stopped.
        float Crank(int frames, float radians)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                hand += radians;
                (box.use.lastRotX, box.use.lastRotY) = (MathF.Cos(hand), MathF.Sin(hand));
                game.Step();
            }
            return box.currentTime;
        }
        float forwards = Crank(4, 0.3f);
        bool sounding = box.Node.All<SoundSource>().Any(voice => voice.Clip == box.clip && voice.IsPlaying);
        float back = Crank(2, -0.3f);

        // Compares two truths: a box with notes must advance, go back and sound, and a box without
        // notes must not do all three.
        Assert.Equal(box.notes.Count > 0, forwards > 0 && back < forwards && sounding);
        Assert.Empty(game.Errors);
    }

    // The hand circles the crank, twice one way and then once back, so that the tune never wraps round its start. A mouse that reports on every second or fourth
    // frame leaves the frames between without motion, as a fast game draws more often than most mice report.
    [Theory]
    [InlineData(30, 1)]
    [InlineData(60, 1)]
    [InlineData(144, 2)]
    [InlineData(240, 4)]
    public void One_turn_of_the_crank_plays_as_much_of_the_tune_at_any_frame_rate_and_mouse_rate(
        int framesPerSecond,
        int framesPerReport
    )
    {
        using var game = Play.NewGame();
        game.FrameSeconds = 1f / framesPerSecond;
        var box = game.Spawn(Id.musicbox).Node.Below<musicboxscript>()!;
        // Makes one full circle in half a second and returns how far the tune moved. At 144 frames
        // a second that is 72 frames with a report on every second one, so 36 steps of 10 degrees.
        // In each row the last frame carries a report, so the circle is always completed.
        float Turn(int way)
        {
            float before = box.currentTime;
            int frames = framesPerSecond / 2;
            for (int frame = 1; frame <= frames; frame++)
            {
                float hand = way * MathF.Tau * frame / frames;
                if (frame % framesPerReport == 0)
                    (box.use.lastRotX, box.use.lastRotY) = (-MathF.Sin(hand), MathF.Cos(hand));
                game.Step();
            }
            // Motion that the box has not yet worked off is counted with this turn and not with
            // the next.
            game.Wait(0.3f);
            return box.currentTime - before;
        }

        Turn(1);
        float forwards = Turn(1);
        float backwards = Turn(-1);

        Assert.Equal(1, forwards, 0.1f);
        Assert.Equal(-1, backwards, 0.1f);
    }

    [Fact]
    public void A_compass_points_north_and_a_pulse_draws_it_to_the_source_itself()
    {
        using var game = Play.NewGame();
        var compass = game.Spawn(Id.ww2compass).Node.Below<compassscript>()!;
        var side = compass.Node.Right.WithY(0).Normalised;
        var source = new Node("Pulse") { Position = compass.Node.Position + side * 10 };
        // North is placed to the compass's right, where the source also lies, so this reading is
        // what pointing at the source should give.
        game.Manager.magneticField.Rotation = Quaternion.Look(side);
        game.Step();
        float towardsNorth = compass.value;

        // North now lies on the opposite side. A needle that returns to the first reading can only
        // be following the source.
        game.Manager.magneticField.Rotation = Quaternion.Look(-side);
        // The pulse is set again before each step, so it has the same strength in all five.
        for (int frame = 0; frame < 5; frame++)
        {
            (compass.electronics!.jamValue, compass.electronics.TLastEmp) = (0.4f, source);
            game.Step();
        }

        // Only the size is checked, as the sign depends on which way the dial counts.
        Assert.Equal(90, Math.Abs(towardsNorth), 5);
        Assert.Equal(towardsNorth, compass.value, 1);
    }

    [Fact]
    public void The_detector_rises_over_iron_and_stays_low_over_sand()
    {
        using var game = Play.NewGame();
        game.GoTo(game.RoadAt(300) + Vector3.Left * 8);
        game.Wait(2);
        var ground = game.Player.Node.Position + game.Player.Node.Forward * 3 + Vector3.Down * 0.9f;
        var anvil = game.Spawn(Id.railAnvil, ground + Vector3.Up * 0.3f);
        var detector = game.Spawn(Id.metalDetector, ground + Vector3.Up * 2).Node.Below<metalDetectorScript>()!;
        detector.onOffButton.currentTurnState = 1;
        detector.Turn();
        // Holds the search head over a point for 90 frames, so the smoothed value has time to
        // settle, and returns that value.
        float Reading(Vector3 over)
        {
            var root = detector.Node.Root;
            for (int frame = 0; frame < 90; frame++)
            {
                // Keeps both from falling or being pushed, so the distance between them is set by
                // this code alone.
                root.Get<Body>()!.Kinematic = anvil.Node.Get<Body>()!.Kinematic = true;
                // Turning comes before moving, because the head sits away from the root and swings
                // with it. The shift then puts the head exactly 0.35 above the point.
                root.Rotation = Quaternion.FromTo(detector.detectorTransform.Forward, Vector3.Down) * root.Rotation;
                root.Position += over + Vector3.Up * 0.35f - detector.detectorTransform.Position;
                game.Step();
            }
            return detector.currentValueSmooth;
        }

        float overIron = Reading(anvil.Node.Position);
        float overSand = Reading(anvil.Node.Position + game.Player.Node.Right * 3);

        Assert.True(overIron > 0.3f && overSand < 0.05f, $"{overIron} over iron, {overSand} over sand");
        Assert.True(detector.Source.IsPlaying && detector.Enabled);
    }

    [Fact]
    public void Binoculars_held_to_the_eyes_zoom_with_the_wheel_between_their_limits_and_mask_the_view()
    {
        using var game = Play.NewGame();
        var binoculars = game.TakeInHand(Id.binoculars);
        var lenses = binoculars.P!.tavcso!;
        // Looks for an active volume that uses the binoculars' own profile with a mask on its
        // vignette, so other effects on the picture do not count.
        bool Masked() =>
            Scene
                .All<PostVolume>()
                .Any(volume =>
                    volume.Enabled
                    && volume.Node.ActiveInScene
                    && volume.Profile == lenses.tavcsoProfile
                    && volume.Profile.Get<Vignette>()?.Mask != null
                );
        Assert.False(Masked());
        game.Hold(inputscript.IN.lmb);
        game.Wait(0.5f);
        Assert.True(Masked());
        float before = lenses.currentFov;
        float Scroll(float notches)
        {
            for (int frame = 0; frame < 30; frame++)
            {
                game.TurnWheel(notches);
                game.Step();
            }
            return lenses.currentFov;
        }

        // These run in the order written, each starting from the zoom the last one left. Forty
        // notches a frame for 30 frames go far past either end, so the last two land on the
        // limits.
        float one = Scroll(1),
            other = Scroll(-1),
            most = Scroll(40),
            least = Scroll(-40);
        game.LetGo(inputscript.IN.lmb);
        game.Wait(0.5f);

        Assert.False(Masked());
        Assert.NotEqual(one, other);
        Assert.InRange(before, lenses.minfov, lenses.maxfov);
        // Sorting the two ends leaves open which way the wheel zooms. The exact comparison shows
        // that the zoom stops at its limits.
        Assert.Equal((lenses.minfov, lenses.maxfov), (Math.Min(most, least), Math.Max(most, least)));
    }

    [Fact]
    public void A_radio_dropped_from_the_panels_height_comes_to_rest_on_its_base()
    {
        using var game = Play.NewGame();
        var ahead = game.Player.Node.Position + game.Player.Node.Forward * 2.5f;
        var radio = game.Spawn(Id.radio01, ahead.WithY(TerrainGenerator.TG.GroundUnder(ahead) + 0.8f));
        radio.Node.Rotation = Quaternion.FromTo(Vector3.Forward, -game.Player.Node.Right);
        game.Wait(3);

        // A dot product above 0.95 means that the top leans less than about 18 degrees from
        // upright.
        Assert.True(Vector3.Dot(radio.Node.Up, Vector3.Up) > 0.95f, $"it rests with its top towards {radio.Node.Up}");
    }

    [Theory]
    [InlineData("upright")]
    [InlineData("on its back")]
    [InlineData("on its side")]
    public void Both_knobs_of_a_radio_can_be_pointed_at_from_in_front_of_it_however_it_lies(string resting)
    {
        using var game = Play.NewGame();
        var item = game.Spawn(Id.radio01, game.Player.Node.Position + game.Player.Node.Forward * 3 + Vector3.Up);
        // Keeps the radio hanging in the chosen pose, which it would otherwise fall out of.
        item.Node.Get<Body>()!.Kinematic = true;
        item.Node.Rotation = resting switch
        {
            "on its back" => Quaternion.FromTo(Vector3.Forward, Vector3.Down),
            "on its side" => Quaternion.FromTo(Vector3.Right, Vector3.Down),
            _ => Quaternion.Identity,
        };
        game.Step();
        var radio = item.Node.Below<radioscript>()!;
        foreach (var knob in (usablescript[])[radio.Bvolume, radio.Btune])
        {
            // Where its face looks, or anywhere round it when the face looks at the sky.
            var facing = (-knob.Node.Forward).WithY(0);
            // The fallback direction is needed when the face looks up or down, because its level
            // part is then close to zero and has no usable direction.
            game.GoTo(
                knob.Node.Position + (facing.Length() > 0.1f ? Vector3.Normalize(facing) : Vector3.Forward) * 0.7f
            );
            // The aim is renewed on each frame, so any movement of the player after being placed
            // is corrected before the check.
            for (int frame = 0; frame < 5; frame++)
            {
                game.LookAt(knob.Node.Position);
                game.Step();
            }

            Assert.True(game.Player.lookedUsable == knob, $"the {knob.tuneText} knob is found");
        }
    }

    [Fact]
    public void Turning_the_radio_up_lights_it_and_tuning_fades_the_static_into_a_station_also_after_loading()
    {
        using var game = Play.NewGame();
        var item = game.Spawn(Id.radio01);
        var radio = item.Node.Below<radioscript>()!;
        (radio.amfm, radio.currentTeker, radio.v) = (false, 0.12f, 0);
        // Sets the flag for one step up of the knob and gives the game two frames to act on it, so
        // five notches are five separate turns.
        void Notch(usablescript knob, int times)
        {
            for (int n = 0; n < times; n++)
            {
                knob.tunedUp = true;
                game.Step(2);
            }
        }

        Notch(radio.Bvolume, 5);
        Assert.True(radio.ON && radio.RS.Material == radio.SOn);
        // Read before tuning, to show that no station comes through at the starting place on the
        // dial.
        float offStation = radio.channelVolume;
        Notch(radio.Btune, 5);
        game.Wait(0.5f);

        Assert.Equal((0f, 91.4f), (offStation, radio.FR));
        Assert.True(radio.channelVolume > 0.9f && radio.SS.Volume < 0.05f && radio.SC.IsPlaying);
        game.SaveAndLoad();
        // Loading builds the items anew, so the radio is looked up again by its key in the save.
        // The old variable still refers to the one from before.
        var back = game.Item(item.idInSave)!.Node.Below<radioscript>()!;
        game.Wait(0.5f);
        Assert.True(back.ON && back.FR == 91.4f && back.v == radio.v && back.SC.IsPlaying && back.channelVolume > 0.9f);
    }

    [Fact]
    public void A_shot_torch_stays_dark_whatever_its_switch_says_also_after_loading()
    {
        using var game = Play.NewGame();
        var item = game.Spawn(Id.lamp01);
        var torch = item.Node.Below<flashlightscript>()!;
        torch.TurnOn(false);
        game.Step(2);
        // Proves that the lamp can light at all, without which the darkness after the shot would
        // mean nothing.
        bool litBefore = torch.Lamps[0].Lights[0].Active;

        item.Node.Get<breakablescript>()!.TryBreakShoot(5, Vector3.Forward);
        // The switch is worked both ways after the shot, so the lamp must stay dark because it is
        // broken and not because it was left off.
        torch.TurnOff(false);
        torch.TurnOn(false);
        game.Step(2);
        bool litAfter = torch.Lamps[0].Lights[0].Active;
        game.SaveAndLoad();
        var back = game.Item(item.idInSave)!.Node.Below<flashlightscript>()!;
        back.TurnOn(false);
        game.Step(2);

        Assert.Equal((true, false), (litBefore, litAfter));
        // The lamp must be loaded as broken, stay dark when switched on, and show its part for the
        // broken state.
        Assert.True(back.Lamps[0].broken && !back.Lamps[0].Lights[0].Active && back.Lamps[0].nWorking[0].Active);
    }
}
