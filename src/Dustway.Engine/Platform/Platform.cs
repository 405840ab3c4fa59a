namespace Dustway.Engine;

public enum Eye
{
    Mono,
    Left,
    Right,
}

/// <summary>Facts about the machine. A test can set each of them; a new host puts them back.</summary>
public static class Platform
{
    static TimeSpan clockOffset;
    static DateTime? clockStart;

    public static bool IsPhone { get; set; }

    public static bool VrActive { get; set; }

    /// <summary>The eye that is being drawn for, while a headset is active.</summary>
    public static Eye VrEye { get; set; }

    /// <summary>Metres between the eyes.</summary>
    public static float VrSeparation { get; set; }

    /// <summary>The local date and time. Once set, it runs on with the game's real-time clock.</summary>
    public static DateTime Now
    {
        get => clockStart + (TimeSpan.FromSeconds(Time.ExactRealNow) - clockOffset) ?? DateTime.Now;
        set => (clockStart, clockOffset) = (value, TimeSpan.FromSeconds(Time.ExactRealNow));
    }

    public static string DocumentsFolder { get; set; } = "";

    /// <summary>Where a phone lets the app keep files.</summary>
    public static string PersistentFolder { get; set; } = "";

    /// <summary>Where the program and the files that come with it lie.</summary>
    public static string AppFolder { get; set; } = "";

    /// <summary>Whether the game will end after this frame.</summary>
    public static bool Quitting { get; private set; }

    public static void Quit() => Quitting = true;

    internal static void Reset()
    {
        (IsPhone, VrActive, VrEye, VrSeparation, Quitting, clockStart) = (false, false, Eye.Mono, 0.064f, false, null);
        DocumentsFolder = FolderOrHome(Environment.SpecialFolder.MyDocuments);
        PersistentFolder = FolderOrHome(Environment.SpecialFolder.LocalApplicationData);
        AppFolder = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
    }

    static string FolderOrHome(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder) is { Length: > 0 } path
            ? path
            : Environment.GetFolderPath(
                Environment.SpecialFolder.UserProfile,
                Environment.SpecialFolderOption.DoNotVerify
            );
}
