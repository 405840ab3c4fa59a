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
        List<togglesetting> toggles = [.. TickGrid(list, columns: 3, (swhshifter, false), (swshowvaluesingame, false))];
        List<slidersettingscript> sliders = [];

        (Slider[], Image[], Label[]) Axis(ls.w name, Action assign, Action reset, bool centred = false)
        {
            list.Rule();
            var top = list.Row(14).Named(name.ToString());
            var lamp = top.Box("lamp").Sized(18, 18).Fill(Muted, radius: 9);
            top.Title(name, Body).Sized(190);
            toggles.Add(Tick(top, swenable, false).Sized(190));
            toggles.Add(Tick(top, swinvert, false).Sized(190));
            var bar = top.Bar(Amber, min: centred ? -1 : 0).Growing();
            var value = top.Readout(align: TextAlign.Right).Sized(76);
            top.Button(swassign, assign, Small).Sized(0, 44);
            top.IconButton("reset", Icons.Reset, reset, 44);

            if (centred)
                sliders.Add(Number(list, swmiddle, 0, -1, 1));
            sliders.Add(Number(list, swdead, 0, 0, 0.9f));
            sliders.Add(Number(list, swsens, 1, 0.1f, 5));
            sliders.Add(Number(list, swmax, 1, 0.1f, 1));
            return ([bar], [lamp], [value]);
        }

        var to = settings;
        (to.SteerShow, to.SteerEnabled, to.SteerValue) = Axis(swsteer, to.SetSteer, to.RCSteer, centred: true);
        (to.GasShow, to.GasEnabled, to.GasValue) = Axis(swthrottle, to.SetGas, to.RCGas);
        (to.BrakeShow, to.BrakeEnabled, to.BrakeValue) = Axis(swbrake, to.SetBrake, to.RCBrake);
        (to.ClutchShow, to.ClutchEnabled, to.ClutchValue) = Axis(swclutch, to.SetClutch, to.RCClutch);
        (to.HandbrakeShow, to.HandbrakeEnabled, to.HandbrakeValue) = Axis(swhandbrake, to.SetHandBrake, to.RCHandBrake);
        list.Rule();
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
        var prompt = page.Row(Gap, align: 0.5f).Named("capture prompt").At(TextAlign.Top, -140, -92, 620, 56).Hidden();
        prompt.Fill(Amber);
        prompt.Text("Move the axis for").Tinted(Ink);
        settings.TSettingWheel = prompt.Title("", Body).Tinted(Ink);
        settings.GSettingWheel = prompt.Node;
    }
}
