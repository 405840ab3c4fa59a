namespace Dustway.Content;

/// <summary>Keeps a label, or the options of a dropdown, in the chosen language when they are not words of the table.</summary>
sealed class Phrase : Component
{
    public string[] English = [];

    int? shownIn;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (ls.l == null || shownIn == ls.l.selectedLanguage)
            return;
        shownIn = ls.l.selectedLanguage;
        var dropdown = Node.Get<Dropdown>();
        if (dropdown != null)
            dropdown.Options = [.. English.Select(Languages.Translate)];
        else
            Node.Get<Label>()!.Text = Languages.Translate(English[0]);
    }
}
