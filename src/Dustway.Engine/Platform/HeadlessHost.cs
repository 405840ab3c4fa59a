namespace Dustway.Engine;

/// <summary>
/// Runs the game with no window or sound device, as fast as it can, on input that its caller gives it. Files go to a
/// folder of its own. An exception in the game, which a window would log and survive, is thrown at the caller.
/// </summary>
public class HeadlessHost : Host
{
    readonly string scratchFolder = Directory.CreateTempSubdirectory("dustway-").FullName;
    readonly List<string> faults = [];
    GlWindow? window;

    /// <summary>Nanoseconds of frames run, from one second so that no event falls at 0, which means untimed.</summary>
    ulong clock = 1_000_000_000;

    public HeadlessHost(params IReadOnlyList<SceneRecipe> scenes)
        : base(scenes)
    {
        Folder = scratchFolder;
        Platform.Now = new(2024, 6, 12, 10, 0, 0);
        Screen.Modes.AddRange([new(1280, 720, 60), new(1600, 900, 60), new(1920, 1080, 60)]);
        Dice.Seed(1);
        Log.ToConsole = false;
        Log.Written += Record;
        Input.ReadUntil(clock);
    }

    /// <summary>Stands for the documents folder and the app's folders. One that the caller sets is not deleted.</summary>
    public string Folder
    {
        get;
        set => field = Platform.DocumentsFolder = Platform.PersistentFolder = Platform.AppFolder = value;
    }

    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>Whether each frame waits for the workers, which makes a run repeatable.</summary>
    public bool WaitsForJobs { get; set; } = true;

    /// <summary>Whether an exception in the game is thrown at the caller, and not only logged.</summary>
    public bool ThrowsFaults { get; set; } = true;

    /// <summary>Whether frames are drawn after all, for pictures and measurements. The first time opens a window.</summary>
    public bool Draws
    {
        get => Gpu.IsOpen;
        set
        {
            if (value)
                window ??= new(nameof(Dustway));
            Gpu.Resting = !value;
        }
    }

    public List<(Severity Severity, string Text)> Logged { get; } = [];

    internal override string ClipboardText { get; set; } = "";

    public void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            clock += (ulong)(FrameSeconds * 1e9);
            Input.ReadUntil(clock);
            RunFrame(FrameSeconds);
            ThrowFaults();
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(float seconds) => Step(Maths.CeilingToInt(seconds / FrameSeconds - 1e-3f));

    public void WaitUntil(Func<bool> condition, float atMostSeconds = 30)
    {
        for (var deadline = Time.ExactRealNow + atMostSeconds; !condition(); Step())
            if (Time.ExactRealNow > deadline)
                throw new TimeoutException($"Still waiting after {atMostSeconds} s.");
    }

    public void Press(Key key) => Input.ReportKey(key, down: true);

    public void Release(Key key) => Input.ReportKey(key, down: false);

    /// <summary>Presses a key that many seconds into the coming frame, timed as a desktop times its events.</summary>
    public void Press(Key key, float intoFrame) => Input.ReportKey(key, down: true, ClockAt(intoFrame));

    public void Release(Key key, float intoFrame) => Input.ReportKey(key, down: false, ClockAt(intoFrame));

    ulong ClockAt(float intoFrame) => clock + (ulong)(Math.Max(0, intoFrame) * 1e9);

    /// <summary>
    /// Holds a key for that many seconds from the start of the coming frame, timed as a desktop times its events, and
    /// lets a frame see it released. A tap shorter than a frame is down for that part of the frame.
    /// </summary>
    public void TapFor(Key key, float seconds)
    {
        Press(key, intoFrame: 0);
        for (; seconds >= FrameSeconds; seconds -= FrameSeconds)
            Step();
        Release(key, seconds);
        Step();
    }

    /// <summary>Holds a key for a frame, or for longer, and lets a frame see it released.</summary>
    public void Tap(Key key, float seconds = 0)
    {
        Press(key);
        Wait(MathF.Max(seconds, FrameSeconds));
        Release(key);
        Step();
    }

    /// <summary>Puts the pointer at a pixel, counted from the bottom left.</summary>
    public void MovePointer(Vector2 to) => Input.ReportPointer(to);

    /// <summary>Moves the mouse by pixels, as for looking around; up is positive.</summary>
    public void MoveMouse(Vector2 by) => Input.ReportMotion(by);

    public void Click(Vector2 at)
    {
        MovePointer(at);
        Step();
        Tap(Key.Mouse0);
    }

    public void TurnWheel(float notches) => Input.ReportWheel(notches);

    public void Type(string text)
    {
        Input.ReportText(text);
        Step();
    }

    public void Touch(int finger, TouchPhase phase, Vector2 at) => Input.ReportTouch(finger, phase, at);

    /// <summary>Joysticks and their axes count from 1.</summary>
    public void SetAxis(int joystick, int axis, float value) => Input.ReportJoystickAxis(joystick, axis, value);

    public void SetButton(int joystick, int button, bool down) => Input.ReportJoystickButton(joystick, button, down);

    public override void Dispose()
    {
        base.Dispose();
        ThrowFaults();
    }

    internal override void ChangeMode(DisplayMode mode, WindowMode window) =>
        (Screen.Displays[0].Width, Screen.Displays[0].Height, Screen.RefreshRate) = mode;

    private protected override void Draw()
    {
        if (WaitsForJobs)
            Job.WaitForAll();
        if (Draws)
            window!.PresentUnattended();
    }

    private protected override void Close()
    {
        window?.Close();
        Directory.Delete(scratchFolder, recursive: true);
    }

    void Record(Severity severity, string text)
    {
        Logged.Add((severity, text));
        if (severity == Severity.Fault && ThrowsFaults)
            faults.Add(text);
    }

    void ThrowFaults()
    {
        if (faults.Count == 0)
            return;
        var report = string.Join('\n', faults);
        faults.Clear();
        throw new InvalidOperationException($"The game threw:\n{report}");
    }
}
