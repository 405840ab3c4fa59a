namespace Dustway.Content;

// The three kinds of line that a setting is edited with.
public sealed partial class SettingsScreen
{
    const float NameWidth = 440;

    slidersettingscript Number(
        UiRect list,
        Caption name,
        float standard,
        float min,
        float max,
        int digits = 2,
        float nameWidth = NameWidth
    )
    {
        var row = list.Labelled(name, nameWidth);
        var number = row.Node.Add(
            new slidersettingscript
            {
                settings = settings,
                defValue = standard,
                value = standard,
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
        number.slider = row.Slider(min, max, standard, number.ChangedWithSlider).Growing();
        number.IF = row.Field("number").Sized(110, 44);
        (number.IF.Text, number.IF.MaxLength) = ($"{standard}", 12);
        number.IF.EditEnded = _ => number.ChangedWithIF();
        number.resetButton = row.IconButton("reset", Icons.Reset, number.PressedReset, 44);
        return number;
    }

    togglesetting Tick(UiRect list, Caption name, bool standard)
    {
        var tick = new togglesetting { settings = settings, def = standard };
        tick.toggle = list.Toggle(name, tick.Changed, standard);
        return tick.toggle.Node.Add(tick);
    }

    /// <summary>Toggles in rows, left to right.</summary>
    togglesetting[] TickGrid(UiRect list, int columns, params (Caption Name, bool Standard)[] lines)
    {
        var row = list.Row();
        UiRect[] lanes = [.. Enumerable.Range(0, columns).Select(_ => row.Column(2).Growing())];
        return [.. lines.Select((line, index) => Tick(lanes[index % columns], line.Name, line.Standard))];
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

    dropdownsetting Choice(UiRect list, Caption name, int standard, params ls.w[] options)
    {
        var choice = Choice(list, name, dropdownsetting.dropdowntype.none);
        (choice.defInt, choice.words) = (standard, Array.ConvertAll(options, word => (int)word));
        return choice;
    }
}
