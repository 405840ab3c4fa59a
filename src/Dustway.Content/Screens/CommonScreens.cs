/*
 * Builds the pieces of interface that more than one scene needs. Sidebar, Wordmark and Corner add
 * their rects under a parent and hand back the one that the caller goes on to place or fill. The
 * two templates pair a name with a fill method, so a scene can create them or pass them on to a
 * script. Main2 stands apart: it makes a node of its own, and its caller must have placed
 * canvasPlace beforehand.
 */
using static Dustway.Content.Theme;

namespace Dustway.Content;

/// <summary>What the menu scene and the game scene both have.</summary>
static class CommonScreens
{
    public const float SidebarLeft = 90;

    public static Template LoadingCover { get; } = new("Loading", FillLoading);
    public static Template StartData { get; } =
        new(DataFromMenuScript.NodeName, node => node.Add(new DataFromMenuScript()));

    /// <summary>The dark left side of a menu, with the column for its title and buttons. Returns the safe area.</summary>
    public static UiRect Sidebar(UiRect root, out UiRect column)
    {
        // Several fades, since the eye finds the line where a single one ends.
        foreach (var (width, opacity) in (ReadOnlySpan<(float, float)>)[(1150, 0.25f), (900, 0.45f), (680, 0.6f)])
        {
            // With AnchorMax.X and Pivot.X at 0 a shade hangs from the left edge, and Size.X is
            // its true width. Where all three overlap at full strength they cover 1 - 0.75 * 0.55
            // * 0.4, about 0.84 of the scene.
            var shade = root.Box("shade");
            (shade.AnchorMax.X, shade.Pivot.X, shade.Size.X) = (0, 0, width);
            shade.Fill(Ink.WithAlpha(opacity), radius: 0).Fade = Fade.Right;
        }
        // The shades belong to the root and the column to the safe box, so the dark can reach the
        // screen's edge where the text keeps off it.
        var safe = root.SafeBox("safe area");
        column = safe.Column(0).At(TextAlign.TopLeft, SidebarLeft, 110, 440);
        return safe;
    }

    public static UiRect Wordmark(UiRect parent, float size, TextAlign align)
    {
        var mark = parent.Column(0).Named("wordmark");
        var name = mark.Readout(size, align).Shadowed();
        (name.Text, name.Weight, name.LetterGap, name.LineSpacing) = ("DUSTWAY", FontWeight.Bold, 0.07f, 1.1f);
        // A quarter of the name's size, so a wordmark of 96 has this line at 24.
        mark.Text("Keep an old car alive on a road without end.", size / 4, align).Tinted(Amber).Shadowed();
        return mark;
    }

    /// <summary>The version and the clock in the lower right corner, in a row that buttons can be added to.</summary>
    public static UiRect Corner(UiRect parent, out Label version, out Label clock)
    {
        var corner = parent.Row(12).Named("corner").At(TextAlign.BottomRight, Margin, 4, height: 42);
        corner.Node.Get<Layout>()!.Padding = new(14, 0);
        corner.Fill(Ink.WithAlpha(0.7f));
        version = corner.Readout(Small).Tinted(Muted);
        clock = corner.Readout();
        return corner;
    }

    /// <summary>
    /// These rows describe the keys and bind nothing, so a key that changes in the game must be
    /// changed in this table too.
    /// </summary>
    public static void CheatKeys(UiRect list)
    {
        (Caption Key, Caption Effect)[] keys =
        [
            (ls.w.capslock, "Fly"),
            ("F1 / F2", "Turn the clock back or on"),
            ("F3", "Next tune on the radio"),
            ("F8", "Drop a ragdoll"),
            ("F9", "Die, or revive"),
            ("End", "Depth view"),
            ("0", "Repeat the last spawn"),
            ("X / U", "Delete or bury a spawned thing"),
        ];
        foreach (var (key, effect) in keys)
            list.Labelled(key, 150, Small).Text(effect, Small).Tinted(Muted).Growing();
    }

    /// <summary>The node "Main2": the VR pointer, the settings' resets and the buttons' sounds.</summary>
    public static mainScript2 Main2(Canvas canvas, Camera camera, Node canvasPlace)
    {
        // The inner Add runs first, so the sound source is on the node, and in Source, before
        // buttonSoundMain is added.
        var node = new Node("Main2");
        node.Add(
            new buttonSoundMain
            {
                Source = node.Add(
                    new SoundSource
                    {
                        SpatialBlend = 0,
                        Group = SoundGroups.Master,
                        Priority = 0,
                    }
                ),
                minPitch = 0.9f,
                maxPitch = 1.1f,
                sounds = [SoundSet(Sounds.Buttons), SoundSet(Sounds.PaperButtons), SoundSet(Sounds.TapeButtons)],
            }
        );

        // At this scale the icon of 22 units comes out about 0.012 world units wide.
        var cursor = Widgets.NewCanvas("VR cursor", order: 20);
        (cursor.Mode, cursor.Node.LocalScale, cursor.Node.Active) = (CanvasMode.World, new(0.00055f), false);
        // Read once, so the cursor does not follow if canvasPlace moves later.
        cursor.Node.Position = canvasPlace.Position;
        cursor.Rect.Icon(Icons.Point, 22, Amber).Shadowed();
        return node.Add(
            new mainScript2
            {
                canv = canvas,
                cam = camera,
                canvPos = canvasPlace,
                VRCursor = cursor.Node,
                VRCanvClamp = 0.62f,
                mpcanvasmimic = node.Add(new CanvasMimic()),
            }
        );
    }

    /// <summary>
    /// The touch sounds are the hover ones, at less than a third of the volume of a press.
    /// </summary>
    static buttonSoundMain.soundTypes SoundSet(ButtonSounds takes) =>
        new()
        {
            volume = 0.5f,
            volumeT = 0.15f,
            playSoundDown = true,
            playSoundUp = true,
            playTouchSoundDown = true,
            playTouchSoundUp = true,
            soundDown = takes.Press,
            soundUp = takes.Release,
            soundTDown = takes.HoverIn,
            soundTUp = takes.HoverOut,
        };

    static void FillLoading(Node node)
    {
        node.Layer = Layers.Ui;
        var cover = node.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        // The cover fills its parent and takes the pointer, so that buttons behind it cannot be
        // pressed during loading.
        cover.Fill(Ink, radius: 0).CatchesPointer = true;
        cover
            .Box("picture")
            .At(TextAlign.Centre, 0, 50, 360, 360 / Postcards.Aspect)
            .Node.Add(new Image { Sprite = Postcards.Emblem });
        cover.Text(ls.w.loadingtext, Large, TextAlign.Centre).At(TextAlign.Centre, 0, -120, 600, 50);
    }
}
