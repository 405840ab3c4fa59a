/*
 * Checks what the cameras draw: live mirrors, the stereo modes, and the colour and focus of the
 * picture. The mirror tests hang mirrors in front of the player with Hang and render the player's
 * camera themselves, because that render decides which mirrors are live and how finely they are
 * drawn. The stereo test switches modes through the pause menu and compares the cameras before and
 * after. The last one freezes the time of day and reads the values that the picture settles on.
 */
using static Dustway.Game.S3DCamsHandlerScript;

namespace Dustway.Game.Tests;

public class PictureScenarios
{
    [Fact]
    public void Only_the_five_nearest_mirrors_can_be_live_and_only_near_and_from_the_front()
    {
        using var game = Play.NewGame();
        game.GoTo(game.RoadAt(game.Progress + 100));
        game.Settings.BMirrors = true;
        // The mirrors hang at 2, 2.5, 3, 3.5, 4 and 4.5 m, so the last is the sixth nearest and
        // gets no picture.
        var row = Enumerable.Range(0, 6).Select(place => Hang(game, 2 + place * 0.5f)).ToList();
        Assert.Equal("11111-", Live());
        Near.Equal(-game.Player.Cam.Node.Forward, row[0].CT.Forward);

        // Seen from behind, this mirror goes dark but still counts among the five nearest, so the
        // sixth does not move up.
        row[1].R.Node.Rotate(new(0, 180, 0));
        Assert.Equal("1-111-", Live());
        // With two mirrors some 20 m off, the sixth comes into the nearest five. One of the two is
        // still among them as well, and stays dark for its distance alone.
        row[0].R.Node.Translate(new(0, 0, 20));
        row[2].R.Node.Translate(new(0, 0, 20));
        Assert.Equal("---111", Live());

        game.Escape().Step(2);
        Assert.Equal("------", Live());

        // Renders once, then writes 1 for each glass that carries its own mirror material and a
        // dash for the others, in the order of the row.
        string Live()
        {
            game.Player.Cam.Render();
            return string.Concat(row.Select(glass => glass.R.Material == glass.mat ? '1' : '-'));
        }
    }

    [Fact]
    public void A_mirror_chooses_its_detail_by_the_pixels_that_its_glass_fills_on_the_screen()
    {
        using var game = Play.NewGame();
        game.GoTo(game.RoadAt(game.Progress + 100));
        game.Settings.BMirrors = true;
        var (near, far) = (Hang(game, 2), Hang(game, 4));
        var eye = game.Player.Cam;
        eye.Render();

        // The glass is 0.1 m high: at 2 m it fills this many of the screen's pixels, for the picture's 128.
        float seen = 0.1f / 2 * eye.PixelRect.Height / 2 / MathF.Tan(Maths.Radians(eye.FieldOfView) / 2);
        // Shrink is how many picture pixels fall on one screen pixel. With a screen 1080 high and
        // a field of view of 60 degrees, the glass would fill about 47 pixels, and Shrink would be
        // about 2.7.
        Assert.Equal(128 / seen, near.C.Shrink, 0.05f * near.C.Shrink);
        // Twice as far, the glass fills half the pixels, so Shrink doubles.
        Assert.Equal(2 * near.C.Shrink, far.C.Shrink, 0.05f * far.C.Shrink);
    }

    /// <summary>
    /// Each row gives where the two views begin across the screen, the distance between the eyes
    /// and the number of cameras for the display. In depth mode both eyes share one place, as the
    /// right half shows depth instead of a second view.
    /// </summary>
    [Theory]
    [InlineData(m3DType.anaglyph, 0, 0, 0.065f, 0)]
    [InlineData(m3DType.sbsLR, 0, 0.5f, 0.065f, 2)]
    [InlineData(m3DType.sbsRL, 0.5f, 0, 0.065f, 2)]
    [InlineData(m3DType.depth, 0, 0.5f, 0, 1)]
    public void Stereo_arranges_eyes_and_hud_and_leaves_no_trace_when_off(
        m3DType mode,
        float leftX,
        float rightX,
        float apart,
        int huds
    )
    {
        using var game = Play.NewGame();
        var (stereo, canvas) = (game.Manager.s3d, game.Manager.menu.canv);
        // A copy of the set, for the check at the end that no camera was left over or lost.
        var before = Camera.All.ToHashSet();

        Choose(mode);
        var (left, right) = (stereo.cL[^1], stereo.cR[^1]);
        Assert.Equal((leftX, rightX), (left.cam.Viewport.X, right.cam.Viewport.X));
        Assert.Equal(apart, Vector3.Distance(left.Node.Position, right.Node.Position), 0.002);
        Assert.Equal(
            (mode == m3DType.anaglyph, mode == m3DType.depth),
            (left.cam.Target == stereo.RL, right.depth!.Enabled)
        );
        Assert.Equal(huds, Camera.All.Count(camera => camera == stereo.UICamL.cam || camera == stereo.UICamR.cam));
        Assert.Equal(huds > 0 ? CanvasMode.World : CanvasMode.Overlay, canvas.Mode);

        Choose(m3DType.disabled);
        Assert.True(before.SetEquals(Camera.All));
        Assert.Equal(CanvasMode.Overlay, canvas.Mode);

        // Changes the mode during a pause, where the canvas must be back in overlay whatever mode
        // ran before. The new mode is looked at only after play has resumed.
        void Choose(m3DType type)
        {
            game.Escape().Step(2);
            Assert.Equal(CanvasMode.Overlay, canvas.Mode);
            game.Settings.IStereo3D = (int)type;
            settingsscript.s.SaveSettings();
            settingsscript.s.RefreshInMain();
            game.Escape().Step(3);
        }
    }

    [Fact]
    public void The_picture_follows_the_settings_the_hour_and_the_gaze()
    {
        using var game = Play.NewGame();
        var (post, day) = (game.Player.ppc, game.Manager.napszak);
        (game.Settings.ILUT, game.Settings.BGrayscale) = (2, true);
        game.Step(2);
        // The two settings work side by side: the lookup turns sepia while grayscale takes the
        // saturation down to -100.
        Assert.Equal(
            (true, post.LutSepia, -100),
            (post.colorGradingTavcso.UseLookup, post.colorGrading.Lookup, post.colorGrading.Saturation)
        );

        (game.Settings.ILUT, game.Settings.BGrayscale) = (0, false);
        (day.Enabled, day.reggeledik, day.nappal, day.esteledik, day.lerp) = (false, false, false, true, 0.5f);
        // The day stands still half way into dusk, so day and night values mix evenly and each
        // expected value is the mean of two. The wait lets saturation and focus settle.
        game.Look(new(0, 60)).Wait(3);
        Assert.False(post.colorGrading.UseLookup);
        Assert.Equal((post.daySaturation + post.nightSaturation) / 2, post.colorGrading.Saturation, 0.01);
        Assert.Equal((post.maxFocusDistance + post.nightFocusDistance) / 2, post.outcucc, 0.1);

        // The gaze swings back past the level onto something close, and the focus has to come in
        // from far to near.
        game.Look(new(0, -130)).Wait(3);
        Assert.InRange(post.outcucc, 1, 4);
    }

    /// <summary>A mirror straight ahead, facing the player.</summary>
    static mainscript.mirror Hang(Play game, float metres)
    {
        var eye = game.Player.Cam.Node;
        // With the eye's own rotation the glass shows its front to the player, so half a turn
        // shows the back. Its height of 0.1 is the one that the detail test reckons with.
        var mirror = new Node("mirror")
        {
            Position = eye.Position + eye.Forward * metres,
            Rotation = eye.Rotation,
        }.Mirror(Outlines.Rectangle(0.2f, 0.1f));
        // Called by hand, because the tests render before any game step could start the mirror.
        mirror.FStart();
        return mirror.M;
    }
}
