/*
 * Builds the Player tab: model and character choices, a scrolled list of outfit segments and three
 * colour sliders on the left, a camera preview of the figure on the right. All of it reports to
 * one settingsplayercustomscript on the page rather than to the settings screen, which is why the
 * generic lines from Choice and Number are taken and then rewired. For the same reason the tab is
 * registered with empty widget lists, and the defaults are set here instead of being read from the
 * game's default record.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

// The Player tab: the outfit's controls beside a preview of the figure.
public sealed partial class SettingsScreen
{
    const float OutfitNameWidth = 180;

    /// <summary>
    /// Painted on first use and kept for later calls. It is one pixel high, since the hue changes
    /// only from left to right.
    /// </summary>
    static Texture Hues => field ??= Texture.Paint(96, 1, (u, _) => Colour.FromHsv(u, 1, 1));

    void AddPlayer(playermodeloutfitscript player)
    {
        var page = Page(mplayer);
        // One object is stored under both names, so a change through either is seen through the
        // other.
        var tab =
            settings.player =
            settings.playerOutfitSettings =
                page.Node.Add(new settingsplayercustomscript { player1 = player });
        var sides = page.Row(Inset);
        var list = sides.Column().Growing();

        // The words are listed in the order shown, and default 1 is the second of them, the model
        // hidden in first person.
        tab.dropdownPlayerModel = OutfitChoice(list, tab, playermodel);
        (tab.dropdownPlayerModel.words, tab.dropdownPlayerModel.defInt) = (
            [(int)disabled, (int)playermodelDisableInFps, (int)enabled],
            1
        );
        tab.dropdownCharacter = OutfitChoice(list, tab, character);
        tab.dropdownCharacter.dropdown.Options = ["Man", "Woman"];
        // Copies the options as they are at this moment, so it has to follow the line that sets
        // them.
        tab.dropdownCharacter.Node.Add(new Phrase { English = [.. tab.dropdownCharacter.dropdown.Options] });
        list.Rule();
        tab.scroll = list.ScrollArea("segments").Sized(0, 390).Content;
        // Needs tab.scroll from the line before, because the row is built inside it.
        tab.buttonPrefab = SegmentRow(tab);
        list.Rule();

        tab.ColorSlider = Channel(list, tab, "Hue", out var hues);
        hues.Node.Add(new Image { Texture = Hues });
        tab.BrightnessSlider = Channel(list, tab, "Brightness", out var lights);
        // Black lies underneath and white fades out over it, which gives a ramp between the two
        // without a texture. Saturation is layered in the same way, with both layers starting
        // white and kept in fields.
        lights.Fill(Colour.Black, radius: 0);
        (tab.brightnessImage = lights.Fill(Colour.White, radius: 0)).Fade = Fade.Left;
        tab.SaturationSlider = Channel(list, tab, "Saturation", out var tints);
        tab.saturationImageGray = tints.Fill(Colour.White, radius: 0);
        (tab.saturationImageColor = tints.Fill(Colour.White, radius: 0)).Fade = Fade.Left;

        AddPreview(tab, sides.Column(0).Sized(520).Box("PlayerDisplayMask").Sized(0, 650));
        settings.tabPlayer = new()
        {
            obj = [page.Node],
            sliders = [],
            dropdrops = [],
            toggles = [],
        };
    }

    dropdownsetting OutfitChoice(UiRect list, settingsplayercustomscript tab, Caption name)
    {
        // Choice ties the dropdown to the settings screen; clearing setting and filling
        // settingPlayer hands it to this tab.
        var choice = Choice(list, name, dropdownsetting.dropdowntype.none, OutfitNameWidth);
        (choice.setting, choice.settingPlayer) = (null, tab);
        return choice;
    }

    /// <summary>A slider of the colour, whose track is left bare to be painted.</summary>
    slidersettingscript Channel(UiRect list, settingsplayercustomscript tab, Caption name, out UiRect track)
    {
        // Number makes a whole-number slider from 0 to 100. Its link to the settings is then cut,
        // changes go to the tab, and the default is the middle, 50.
        var channel = Number(list, name, 0, 100, digits: 0, OutfitNameWidth);
        (channel.settings, channel.ev, channel.defValue) = (null, tab.SlidersChanged, 50);
        // The filled part would cover the painted track, so it is hidden.
        channel.slider.Fill!.Hidden();
        track = channel.slider.Handle!.Node.Parent!.Get<UiRect>()!;
        track.Size.Y = 14;
        return channel;
    }

    /// <summary>The tick box hangs outside the button, in the room that the tab leaves between its two columns.</summary>
    static UiRect SegmentRow(settingsplayercustomscript tab)
    {
        // A hidden row kept as buttonPrefab, so it has no click action of its own.
        var row = tab.scroll.Button(plhair, null).At(TextAlign.TopLeft, 0, 16, 270, 56).Hidden().Rect;
        var tick = new togglesetting { ev = tab.PressedToggle };
        tick.toggle = row.Toggle("", tick.Changed).Named("worn").At(TextAlign.Right, -54, 0, 44, 44);
        tick.toggle.Rect.Free = true;
        tick.toggle.Node.Add(tick);
        return row;
    }

    static void AddPreview(settingsplayercustomscript tab, UiRect frame)
    {
        frame.Masks = true;
        var display = frame.Box("PlayerDisplay").Fill(Popup, radius: 0);
        var hover = frame.Box("hover");
        hover.Floats = true;
        var rim = hover.Fill(Wash(0.25f), radius: 2);
        (rim.Outline, rim.CatchesPointer) = (2, true);

        // The rig and its lens both start inactive, so nothing is rendered until both are switched
        // on.
        tab.camStuff = new("PlayerCam", tab.Node) { Active = false };
        tab.cam = tab.camStuff.Child("lens").Add(new Camera());
        tab.cam.Node.Active = false;

        // In VR a unit of the canvas is half a millimetre; this brings the rig back to life size.
        tab.camStuffPlaceInVR = frame.Box("rig place");
        tab.camStuffPlaceInVR.Node.LocalScale = new(1800);

        var gaze = MenuFigures.Preview(tab.camStuff, out tab.outfit);
        gaze.center = display.Rect;
        hover.Node.Add(new uiHoverOver { eventEnter = gaze.OnHoverStart, eventExit = gaze.OnHoverEnd });
    }
}
