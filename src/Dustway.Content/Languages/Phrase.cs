namespace Dustway.Content;

/// <summary>Keeps a label, or the options of a dropdown, in the chosen language when they are not words of the table.</summary>
sealed class Phrase : Component
{
    public string[] English = [];

    int? shownIn;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        // Before a scene's table exists the stored choice is shown, and the table's once it does.
        int language = ls.l != null ? ls.l.selectedLanguage : -1;
        if (shownIn == language)
            return;
        shownIn = language;
        var dropdown = Node.Get<Dropdown>();
        if (dropdown != null)
            dropdown.Options = [.. English.Select(Languages.Translate)];
        else
            Node.Get<Label>()!.Text = Languages.Translate(English[0]);
    }
}
