/*
 * Assembles the settings screen around a settingsscript, which holds the values and reacts to the
 * widgets. The constructor builds the frame: header, tab buttons, reset and back buttons, and an
 * empty area for pages. Add then has each tab build its page and record its widgets, and finally
 * copies the game's defaults into four of the five tabs. Widgets and settings are matched by
 * position, so the arrays in a tab's record follow the settings' order even where the screen shows
 * the lines in another.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

/// <summary>
/// The settings screen of both scenes. Each tab lists its widgets in the order in which the settings read them.
/// </summary>
public sealed partial class SettingsScreen
{
    readonly settingsscript settings;
    readonly TabStrip strip;
    /// <summary>
    /// Page adds to both, one button here and one page there, so the two stay in step.
    /// </summary>
    readonly UiRect tabButtons,
        pages;

    SettingsScreen(UiRect parent, ls language)
    {
        var root = parent.Box("Settings").Hidden();
        root.Fill(Ink.WithAlpha(0.45f), radius: 0).CatchesPointer = true;
        settings = root.Node.Add(new settingsscript { AxisEnabledColor = Amber, AxisDisabledColor = Wash(0.2f) });
        // The strip passes a chosen tab to the settings, so the settings have to exist first.
        strip = root.Node.Add(new TabStrip { Open = settings.PressedTab });

        var panel = root.Panel("panel", spacing: 18).At(TextAlign.Centre, 0, 0, 1640, 980);
        var header = panel.Row(14).Sized(0, 56);
        header.Title(msettings).Growing();
        header.Icon(Icons.Globe, 32, Muted);
        language.menu = header.Dropdown("language", language.SelectedLanguage).Sized(260);
        panel.Rule();

        var body = panel.Row(Inset).Growing();
        var side = body.Column(6).Sized(290);
        tabButtons = side.Column(4).Growing();
        // The current tab is read at the click, so the button resets whichever page is open by
        // then.
        side.Button(mreset, () => settings.PressedReset(strip.Current));
        side.Button(mresetall, () => settings.ResetSettings(false));
        side.Box().Sized(0, Gap);
        side.MainButton(mback, () => settings.PBack());
        pages = body.Box("pages").Growing();
    }

    /// <param name="player">The scene's own player model, which wears the chosen outfit.</param>
    public static settingsscript Add(UiRect parent, ls language, playermodeloutfitscript player)
    {
        var screen = new SettingsScreen(parent, language);
        // The order of these calls numbers the tabs: Graphics 0, Controls 1, Wheel 2, Misc 3,
        // Player 4. The wheel tab's shortcut to Controls uses the number 1, so a page put in
        // before it would break that link.
        screen.AddGraphics();
        screen.AddControls();
        screen.AddWheel();
        screen.AddMisc();
        screen.AddPlayer(player);

        var settings = screen.settings;
        // Comes after the tabs are built and before defS is read, since the calls below need both.
        // The Player tab is left out because it sets its defaults while it is built.
        DefaultSettings.Supply(settings);
        TakeDefaults(settings.tabGraphics, settingsscript.GraphicsFields, settings.defS);
        TakeDefaults(settings.tabControls, settingsscript.ControlsFields, settings.defS);
        TakeDefaults(settings.tabSteeringWheel, settingsscript.SteeringWheelFields, settings.defS);
        TakeDefaults(settings.tabMisc, settingsscript.MiscFields, settings.defS);
        return settings;
    }

    /// <summary>A first run resets the widgets and copies them into the record, so their defaults are the game's.</summary>
    static void TakeDefaults(settingsscript.tab tab, settingsscript.TabFields fields, settingsscript.setting defaults)
    {
        // Zip stops at the shorter side without an error, so a slider without a matching field
        // keeps the default it had. A widget in the wrong place takes its neighbour's default just
        // as quietly.
        foreach (var (slider, field) in tab.sliders.Zip(fields.Sliders))
            slider.defValue = field(defaults);
        foreach (var (toggle, field) in tab.toggles.Zip(fields.Toggles))
            toggle.def = field(defaults);
        // Dropdowns are paired from the end, so those without a default have to stand first in the
        // record. If five dropdowns met two fields, the last two would get defaults and the first
        // three would be skipped.
        foreach (var (dropdown, field) in tab.dropdrops.TakeLast(fields.Dropdowns.Length).Zip(fields.Dropdowns))
            dropdown.defInt = field(defaults);
    }

    UiRect Page(Caption name)
    {
        // Taken before the tab is added, so it equals the new tab's place in the strip. It is
        // local to the call, and each button therefore keeps its own number.
        int index = strip.Tabs.Count;
        var page = pages.Box(name + " page").Hidden();
        strip.Tabs.Add((tabButtons.MenuItem(name, () => settings.PressedTab(index), size: 28), page.Node));
        return page;
    }

    void AddGraphics()
    {
        var page = Page(graphics);
        var list = page.Scroll("graphics", spacing: 6).Content;
        list.Heading("Display");
        var size = Choice(list, resolution, dropdownsetting.dropdowntype.resolution);
        var mode = Choice(list, fullscreenmode, dropdownsetting.dropdowntype.fullscreen);
        var display = Choice(list, screen, dropdownsetting.dropdowntype.screen);
        // Set on resolution and window mode, but not on the choice of screen.
        size.forceChangeRes = mode.forceChangeRes = true;
        var limit = Number(list, fpslimit, 20, 240, digits: 0);
        // The slider still ends at 240, while the value itself may go up to 1000. The render scale
        // below is widened downwards in the same way, from 0.25 to 0.1.
        limit.maxValue = 1000;
        var pacing = TickGrid(list, columns: 3, "Limit FPS", Vsync);

        list.Heading(affectsFPS);
        var distance = Number(list, drawdistance, 500, 8000, digits: 0);
        LockInGame(distance);
        var mirror = Number(list, drawdistancemirror, 20, 1000, digits: 0);
        var scale = Number(list, "Render Scale", 0.25f, 1);
        scale.minValue = 0.1f;
        var filtering = Choice(list, anisotropicfiltering, disabled, pertexture, forcedon);
        var path = Choice(list, renderingpath, forwardrenderingpath, deferredrenderingpath);
        var effects = TickGrid(
            list,
            columns: 3,
            shadows,
            mirrors,
            postprocessing,
            depthoffield,
            sunglasseseffects,
            reflections,
            grass,
            smoke,
            anitialiasing,
            fog,
            distantterrain,
            heathaze,
            cloudshadow,
            skyobjs
        );
        // The record departs from the order on the page: the FPS limit is shown first but stands
        // third among the sliders. The three display dropdowns come before filtering and path
        // because defaults are dealt out from the end.
        settings.tabGraphics = new()
        {
            obj = [page.Node],
            sliders = [distance, mirror, limit, scale],
            dropdrops = [size, mode, display, filtering, path],
            toggles = [.. pacing, .. effects],
        };
    }

    void AddControls()
    {
        var page = Page(controls);
        var view = page.Scroll("controls", spacing: 6);
        var list = view.Content;
        list.Heading("Gearbox");
        var gearbox = TickGrid(list, columns: 3, mautoclutch, mautoshift, forceManualAutoShift);
        // Makes automatic shifting a child of the automatic clutch; the third toggle stays
        // independent.
        gearbox[0].childToggles = [gearbox[1]];

        list.Heading(mouse);
        slidersettingscript[] sliders =
        [
            Number(list, mousesensitivity, 0.1f, 10),
            Number(list, horizontalx, 0.1f, 3),
            Number(list, verticaly, 0.1f, 3),
            Number(list, scrollwheelsensitivity, 1, 30),
            Number(list, objectmovesensitivity, 0.1f, 10),
            Number(list, objectrotatesensitivity, 0.1f, 20),
            Number(list, keyboardlooksensitivity, 0.1f, 10),
            Number(list, keysteersens, 0.5f, 10),
            Number(list, mousesteersens, 0.5f, 20),
            Number(list, mousegassens, 0.5f, 20),
        ];
        var inverts = TickGrid(
            list,
            columns: 3,
            "Invert Look X",
            "Invert Look Y",
            "Invert Scroll",
            "Invert Object Move",
            "Invert Object Rotate"
        );

        var heading = list.Row();
        heading.Heading("Keys").Growing();
        heading.Button(resetcontrols, () => settings.ResetControls(-1), Small);
        settings.controlsTabRect = list.Box("key rows").Sized(0, Gap);
        // The row is built inside the box from the line before and stays hidden, as the pattern
        // for the key rows.
        settings.keyPrefab = KeyRow(settings.controlsTabRect);
        // Forced manual shifting is drawn with the gearbox but recorded last, after the five
        // inverts, at index 7.
        settings.tabControls = new()
        {
            obj = [page.Node],
            sliders = sliders,
            dropdrops = [],
            toggles = [gearbox[0], gearbox[1], .. inverts, gearbox[2]],
        };
    }

    /// <summary>
    /// Three buttons per row pass their slot, 0 to 2, to the row's own component. That component is
    /// created first, because the handlers of all the buttons refer to it.
    /// </summary>
    static controlsKey KeyRow(UiRect list)
    {
        const float Height = 42;
        var rect = list.Row(8).Named("key row").Sized(0, Height + 6).Hidden();
        rect.AnchorMin.Y = rect.Pivot.Y = 1;
        var row = rect.Node.Add(new controlsKey { rect = rect, text = rect.Readout().Sized(NameWidth) });
        row.buttons =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(slot =>
                    rect.Button("", () => row.Pressed(slot), Small).Named("key").Sized(0, Height).Growing()
                ),
        ];
        // Converted in order, so a label and its button share the same index.
        row.buttontexts = Array.ConvertAll(row.buttons, button => button.Node.Below<Label>()!);
        rect.IconButton("clear", Icons.Cross, row.PressedNone, Height);
        rect.IconButton("reset", Icons.Reset, row.PressedReset, Height);
        return row;
    }

    void AddMisc()
    {
        var page = Page(misc);
        var list = page.Scroll("misc", spacing: 6).Content;
        list.Heading("Game");
        var volume = Number(list, msound, 0, 1);
        var physics = Choice(list, physLock, disabled, physLockGloveRacks, physLockTrunk, physLockPassenger);
        var saving = TickGrid(list, columns: 3, autosave, disableincar, autocontinue);
        saving[0].childToggles = [saving[1]];

        list.Heading("View");
        var onFoot = Number(list, fieldofviewonfoot, 40, 110, digits: 0);
        var inCar = Number(list, fieldofviewincar, 40, 110, digits: 0);
        var colours = Choice(list, lut, none, c64colorpalette, sepia);
        var stereo = Choice(list, stereo3d, disabled, anaglyph, sbsLR, sbsRL, depthR);
        var dropCamera = Choice(list, dropcamdisplay, dropdownsetting.dropdowntype.screen);
        var view = TickGrid(list, columns: 3, walkheadbob, driveheadbob, grayscale, oldheathaze, reduceddebris);

        list.Heading("HUD");
        var crosshairSize = Number(list, crosshairscale, 0.5f, 3);
        var hud = TickGrid(
            list,
            columns: 3,
            controlshelp,
            crosshair,
            oldcrosshair,
            showFPS,
            alwaysshowhp,
            alwaysshowfood,
            alwaysshowwater,
            alwaysshowpiss,
            alwaysshowshit
        );

        list.Heading(mcustomradio);
        var radio = Tick(list, mcustomradio);
        var folder = list.Labelled("Music Folder", NameWidth);
        settings.IFCustomRadioPath = folder.Field("folder", size: Small).Growing();
        // The path is applied when editing ends, so an unfinished one is not tried while it is
        // being typed.
        settings.IFCustomRadioPath.EditEnded = _ => settings.ChangedCustomRadioPath();
        folder.Button(mresetpath, settings.ResetCustomRadioPath, Small);

        // Toggles are recorded out of screen order: saving takes 0 to 2, the first two of the view
        // 3 and 4, the HUD 5 to 13, the next two of the view 14 and 15, the radio 16 and reduced
        // debris 17. A new toggle has to go where its field stands, wherever it is drawn. The drop
        // camera leads the dropdowns, since the front is where one without a default belongs.
        settings.tabMisc = new()
        {
            obj = [page.Node],
            sliders = [volume, onFoot, inCar, crosshairSize],
            dropdrops = [dropCamera, colours, physics, stereo],
            toggles = [.. saving, view[0], view[1], .. hud, view[2], view[3], radio, view[4]],
        };
    }
}
