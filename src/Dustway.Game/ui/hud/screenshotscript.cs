namespace Dustway.Game;

/// <summary>Writes a pair of pictures on the screenshot key: the view's depth, then the view itself.</summary>
public sealed class screenshotscript : Component
{
    const string Prefix = "DWYscrnsht_";

    /// <summary>The depth view to take over once no capture runs, and the one in use.</summary>
    public postprocessingscript? psnext,
        ps;
    public bool forcedepth;

    /// <summary>The steps left of a capture, one a frame.</summary>
    int grab;
    string sname = "",
        sdate = "";

    public void TurnForce() => TurnForce(!forcedepth);

    public void TurnForce(bool on)
    {
        if (forcedepth && !on && ps != null)
            ps.Enabled = false;
        forcedepth = on;
    }

    protected override void OnStart() => sname = mainscript.ScreenshotFolder() + Prefix;

    protected override void OnFrame()
    {
        if (grab == 0 && psnext != null)
            (ps, psnext) = (psnext, null);
        if (grab == 0 && inputscript.i.GetKeyDown(inputscript.IN.screenshot3D))
            (grab, sdate) = (4, Platform.Now.ToString("yyyy-MM-dd_HHmm_ss"));
        if (ps == null)
            return;

        if (grab is 4 or 2)
            ps.Enabled = grab == 4;
        else if (grab is 3 or 1)
            Run(Capture(sname + sdate + (grab == 3 ? "_depth.png" : ".png")));
        grab = Math.Max(0, grab - 1);
        if (forcedepth)
            ps.Enabled = true;
    }

    static IEnumerator<Wait> Capture(string file)
    {
        yield return Wait.EndOfFrame;
        var picture = Graphics.Capture();
        try
        {
            File.WriteAllBytes(file, picture.ToPng());
        }
        catch (Exception fault) when (pathscript.IsFileError(fault))
        {
            Log.Warning($"The screenshot {file} could not be written: {fault.Message}");
        }
        picture.Free();
    }
}
