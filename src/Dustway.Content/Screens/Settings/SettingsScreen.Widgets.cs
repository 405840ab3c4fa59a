/*
 * Makes the lines that the tabs are composed of: a number with slider and field, a tick box, and a
 * dropdown. Each builder creates the setting component, connects the widget's events to it and
 * returns it, so that a tab can adjust it and put it in its record.
 */
namespace Dustway.Content;

// The three kinds of line that a setting is edited with.
public sealed partial class SettingsScreen
{
    const float NameWidth = 440;

    slidersettingscript Number(
        UiRect list,
        Caption name,
        float min,
        float max,
        int digits = 2,
        float nameWidth = NameWidth
    )
    {
        var row = list.Labelled(name, nameWidth);
        // The component is made before its widgets because their events are bound to its methods.
        // Slider and value limits start out equal; a caller may widen minValue or maxValue
        // afterwards, leaving the slider's range as it is.
        var number = row.Node.Add(
            new slidersettingscript
            {
                settings = settings,

                sliderMinValue = min,
                sliderMaxValue = max,
                minValue = min,
                maxValue = max,
                round = true,
                roundWithIFToo = true,
                roundDigit = digits,
                sliderInt = digits == 0,
                valueMultipler = 1,
            }
        );
        number.slider = row.Slider(min, max, min, number.ChangedWithSlider).Growing();
        number.IF = row.Field("number").Sized(110, 44);
        number.IF.MaxLength = 12;
        // Applied when editing ends and not at each keystroke, so a half-typed number is not
        // taken.
        number.IF.EditEnded = _ => number.ChangedWithIF();
        number.resetButton = row.IconButton("reset", Icons.Reset, number.PressedReset, 44);
        return number;
    }

    /// <summary>For what the world only reads as a game starts.</summary>
    static void LockInGame(slidersettingscript number)
    {
        var note = number.Node.Get<UiRect>()!.Text(ls.w.onlyfrommainmenu, Theme.Small).Tinted(Theme.Muted);
        // Index 1 puts the note second in the row, ahead of the slider, though it is created last.
        note.Node.SiblingIndex = 1;
        (number.onlyFromMainMenu, number.onlyInMenu) = (true, note.Node);
    }

    togglesetting Tick(UiRect list, Caption name)
    {
        var tick = new togglesetting { settings = settings };
        tick.toggle = list.Toggle(name, tick.Changed);
        return tick.toggle.Node.Add(tick);
    }

    /// <summary>Toggles in rows, left to right.</summary>
    togglesetting[] TickGrid(UiRect list, int columns, params Caption[] names)
    {
        var row = list.Row();
        UiRect[] lanes = [.. Enumerable.Range(0, columns).Select(_ => row.Column(2).Growing())];
        // Names go round the lanes: with three columns, five names land in 0, 1, 2, 0, 1. The
        // result keeps the order of the names, which callers rely on when they pick toggles by
        // index.
        return [.. names.Select((name, index) => Tick(lanes[index % columns], name))];
    }

    dropdownsetting Choice(UiRect list, Caption name, dropdownsetting.dropdowntype kind, float nameWidth = NameWidth)
    {
        var choice = new dropdownsetting
        {
            setting = settings,
            dtype = kind,
            useDefInt = true,
        };
        choice.dropdown = list.Labelled(name, nameWidth).Dropdown("choice", choice.Changed).Sized(0, 44).Growing();
        return choice.dropdown.Node.Add(choice);
    }

    /// <summary>
    /// For a fixed set of words. The kind is none, and the choices come from the words alone, in
    /// the order of the arguments.
    /// </summary>
    dropdownsetting Choice(UiRect list, Caption name, params ls.w[] options)
    {
        var choice = Choice(list, name, dropdownsetting.dropdowntype.none);
        choice.words = Array.ConvertAll(options, word => (int)word);
        return choice;
    }
}
