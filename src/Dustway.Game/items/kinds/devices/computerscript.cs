namespace Dustway.Game;

/// <summary>The home computer: a grid of characters, a program of numbered lines, and a keyboard to play tunes on.</summary>
public sealed partial class computerscript : Component
{
    const float BlinkSeconds = 0.35f;

    // Each computer's screen is drawn by a camera of its own, at a spot where it sees no other.
    public int computerCategory;
    public float resolution;
    public RenderTarget defRenderTexture;
    public Camera cam;
    public Node Canv;
    public Vector2 pos;

    [NotCopied]
    public RenderTarget output;
    public displayscript? display;
    public bool connected,
        ON;

    /// <summary>The keys of the player who is typing on it.</summary>
    public inputscript? input;

    public Node Cursor;
    public UiRect CursorRect;

    /// <summary>The size of one cell on the canvas.</summary>
    public Vector2 CursorPosM;
    float lastCursorSwitched;

    public void Turn()
    {
        if (ON)
            TurnOff();
        else
            TurnOn();
    }

    public void TurnOn()
    {
        (ON, musicMode) = (true, false);
        WriteLn("Ready.");
        Turned();
    }

    public void TurnOff()
    {
        StopAllNote();
        StopRoutines();
        ON = false;
        Turned();
        ClearScreen();
    }

    public void Turned()
    {
        Canv.Active = cam.Enabled = ON;
        Connect(display);
    }

    public void Connect(displayscript? monitor)
    {
        Disconnect();
        if (monitor == null)
            return;
        (display, connected) = (monitor, true);
        monitor.Connect(this, ON ? output : null);
    }

    /// <summary>A monitor that another computer has taken over is left alone.</summary>
    public void Disconnect()
    {
        if (display != null && display.computer == this)
            display.Disconnect();
        (display, connected) = (null, false);
    }

    public void Use(inputscript keys) => input = keys;

    protected override void OnCreate()
    {
        cam.Target = output = Node.Own(defRenderTexture.Copy());
        pos = FreeSpot();
        mainscript.M.computerPos.Add(pos);
        cam.Node.Parent = Canv.Parent = null;
        cam.Node.SetPose(new Vector3(pos, 0), Quaternion.Identity);
        Canv.SetPose(new Vector3(pos, 1), Quaternion.Identity);
        Canv.Active = cam.Enabled = false;
        ClearScreen();
    }

    protected override void OnDestroy()
    {
        if (!Woke || Scene.Unloading)
            return;
        Disconnect();
        mainscript.M.computerPos.Remove(pos);
        cam.Node.Destroy();
        Canv.Destroy();
        if (mainscript.M.s3d != null)
            mainscript.M.s3d.Upd();
    }

    protected override void OnFrame()
    {
        if (!ON)
            return;
        if (!musicMode && Time.Now - lastCursorSwitched >= BlinkSeconds)
            (lastCursorSwitched, Cursor.Active) = (Time.Now, !Cursor.Active);
        CursorRect.Offset = new(CursorPos.X * CursorPosM.X, -CursorPos.Y * CursorPosM.Y);
        if (input == null)
            return;
        if (!input.usingComputer)
        {
            // Forgetting the player keeps this one from reading what is typed on the next.
            input = null;
            StopAllNote();
        }
        else if (musicMode)
            PlayKeys();
        else
            Type(input);
    }

    Vector2 FreeSpot()
    {
        float spacing = resolution * 0.2f;
        var spot = Vector2.Zero;
        for (int column = 0; mainscript.M.computerPos.Contains(spot); column++)
            spot = new Vector2(column, computerCategory) * spacing;
        return spot;
    }
}
