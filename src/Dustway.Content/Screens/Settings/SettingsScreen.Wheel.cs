/*
 * Builds the steering wheel tab from one repeated block. The local function Axis draws a block
 * with a lamp, a live bar and value, buttons to assign and reset, and its sliders; it returns the
 * live parts and appends the toggles and sliders to two shared lists. Those lists are copied into
 * the tab's record at the end, and the prompt shown during a capture is added last.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

// The steering wheel's tab: a block for each axis, with its live value.
public sealed partial class SettingsScreen
{
    void AddWheel()
    {
        var page = Page(msteeringwheel);
        var list = page.Scroll("wheel", spacing: 6).Content;
        List<togglesetting> toggles = [.. TickGrid(list, columns: 3, swhshifter, swshowvaluesingame)];
        List<slidersettingscript> sliders = [];

        // Has side effects beyond its result, so the order of the calls below fixes the order of
        // both lists. Defaults are later matched to them by position, so moving an axis or a
        // slider shifts the pairing for those that follow.
        settingsscript.axisDisplay Axis(ls.w name, Action assign, Action reset, bool centred = false)
        {
            list.Rule();
            var top = list.Row(14).Named(name.ToString());
            var lamp = top.Box("lamp").Sized(18, 18).Fill(Muted, radius: 9);
            top.Title(name, Normal).Sized(190);
            toggles.Add(Tick(top, swenable).Sized(190));
            toggles.Add(Tick(top, swinvert).Sized(190));
            var bar = top.Bar(Amber, min: centred ? -1 : 0).Growing();
            var value = top.Readout(align: TextAlign.Right).Sized(76);
            top.Button(swassign, assign, Small).Sized(0, 44);
            top.IconButton("reset", Icons.Reset, reset, 44);

            // Steering runs from -1 to 1 and gets a slider for its middle; the others start at 0.
            // That makes 4 + 4 * 3 = 16 sliders, beside 2 + 5 * 2 = 12 toggles.
            if (centred)
                sliders.Add(Number(list, swmiddle, -1, 1));
            sliders.Add(Number(list, swdead, 0, 0.9f));
            sliders.Add(Number(list, swsens, 0.1f, 5));
            sliders.Add(Number(list, swmax, 0.1f, 1));
            return new()
            {
                bars = [bar],
                indicators = [lamp],
                values = [value],
            };
        }

        settings.axisDisplays =
        [
            Axis(swsteer, settings.SetSteer, settings.RCSteer, centred: true),
            Axis(swthrottle, settings.SetGas, settings.RCGas),
            Axis(swbrake, settings.SetBrake, settings.RCBrake),
            Axis(swclutch, settings.SetClutch, settings.RCClutch),
            Axis(swhandbrake, settings.SetHandBrake, settings.RCHandBrake),
        ];
        list.Rule();
        // Tab 1 is Controls, the second page that Add creates.
        list.Row().Button(swchangeshiftgearshere, () => settings.PressedTab(1), Small);
        settings.tabSteeringWheel = new()
        {
            obj = [page.Node],
            sliders = [.. sliders],
            dropdrops = [],
            toggles = [.. toggles],
        };
        AddCapturePrompt(page);
    }

    /// <summary>It catches no clicks, since only a moving axis ends the capture.</summary>
    void AddCapturePrompt(UiRect page)
    {
        // A child of the page and not of the scrolled list, so it keeps its place while the list
        // moves.
        var prompt = page.Row(Gap, align: 0.5f).Named("capture prompt").At(TextAlign.Top, -140, -92, 620, 56).Hidden();
        prompt.Fill(Amber);
        prompt.Text("Move the axis for").Tinted(Ink);
        settings.TSettingWheel = prompt.Title("", Normal).Tinted(Ink);
        settings.GSettingWheel = prompt.Node;
    }
}
