namespace Dustway.Game;

/// <summary>Passes the chosen monitors on to everything that draws.</summary>
public sealed class displaySelectMain : Component
{
    public static displaySelectMain s;

    public List<displaycameratestscript> camDisplays = [];

    public void UpdDisplays(settingsscript.setting _settings)
    {
        foreach (var router in camDisplays)
            router.Upd(_settings);
    }

    protected override void OnCreate() => s = this;
}
