namespace Dustway.Game;

/// <summary>Points cameras or canvases at the monitor chosen for the main picture or for the hidden camera's.</summary>
public sealed class displaycameratestscript : Component
{
    const int MostDisplays = 8;

    public Camera[] cam = [];
    public Canvas[] canv = [];
    public bool mainCam;
    public bool isCanvas;
    public bool useRect;

    /// <summary>The hidden camera's share of the main display.</summary>
    public Rect MainRect;

    /// <summary>Its share of a display of its own.</summary>
    public Rect SecondaryRect;

    public void Upd(settingsscript.setting _settings)
    {
        int main = Connected(_settings.IMainDisplay);
        if (isCanvas)
        {
            foreach (var canvas in canv)
                canvas.Display = main;
            return;
        }
        int display = mainCam ? main : Connected(_settings.IHiddenCamDisplay);
        foreach (var camera in cam)
        {
            Screen.Displays[display].Activate();
            camera.Display = display;
            if (!mainCam && useRect)
                camera.Viewport = display == main ? MainRect : SecondaryRect;
        }
    }

    protected override void OnStart()
    {
        if (!displaySelectMain.s.camDisplays.Contains(this))
            displaySelectMain.s.camDisplays.Add(this);
        Upd(settingsscript.s.S);
    }

    protected override void OnDestroy()
    {
        if (displaySelectMain.s != null)
            displaySelectMain.s.camDisplays.Remove(this);
    }

    /// <summary>A monitor that has gone counts as the first, so that the picture and the menus are never lost.</summary>
    static int Connected(int display) =>
        display > 0 && display < Screen.Displays.Count ? Math.Min(display, MostDisplays - 1) : 0;
}
