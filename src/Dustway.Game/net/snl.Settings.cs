/*
 * Holds the preferences for the multiplayer window, loads and saves them, and keeps the controls
 * in step. LoadSettings starts from defaults, reads the file over them and then pushes the values
 * into the controls. The Changed methods go the other way: each passes its new value through
 * Change, which stores it and writes the whole record at once. The chat and the name labels read
 * the settings field directly.
 */
namespace Dustway.Game;

// The window's own settings and their file.
public sealed partial class snl
{
    const string filename = "multiplayerSettings",
        kit = ".dwyc";

    public enum voiceChatSetting
    {
        pushToTalk,
        continous,
        toggle,
    }

    /// <summary>The stored record. Its fields' names and order are the file format.</summary>
    public sealed class multiplayerSettings
    {
        public bool BNotification = true;
        public bool BAutoShow;
        public bool BAutoHide;
        public bool BShowNames = true;
        public float FSize = 0.5f;
        public bool BVoiceChat = true;
        /// <summary>
        /// Has no initial value, so the default is the first member, pushToTalk.
        /// </summary>
        public voiceChatSetting voiceChat;
    }

    public multiplayerSettings settings = new();
    public Toggle TNotification,
        TAutoShow,
        TAutoHide,
        TShowNames,
        TVoiceChat;
    public Slider SSize;
    public Label TextVoiceChat;
    public UiRect mainRect;

    static string SettingsPath => pathscript.path() + "/" + filename + kit;

    public void LoadSettings()
    {
        Log.Note("CLOG snl LoadSettings: " + SettingsPath);
        // Defaults come first: with a missing or unreadable file they are what remains.
        ResetSettings();
        if (File.Exists(SettingsPath))
            ReadSettingsFile();
        else
            Log.Note("multiplayerSettings file not exists: " + SettingsPath);

        // Set silently, as a control that reported the change would run its Changed method, take
        // the focus and write the file again.
        TNotification.SetSilently(settings.BNotification);
        TAutoShow.SetSilently(settings.BAutoShow);
        TAutoHide.SetSilently(settings.BAutoHide);
        TShowNames.SetSilently(settings.BShowNames);
        TVoiceChat.SetSilently(settings.BVoiceChat);
        SSize.SetSilently(settings.FSize);
        UpdVoiceChatText();
        RefreshMainSize();
    }

    /// <summary>
    /// Replaces the whole object, so a kept reference to the old one goes stale. It does not save.
    /// </summary>
    public void ResetSettings() => settings = new();

    public void SaveSettings()
    {
        // A failed write is only noted; the new value still holds for this run.
        try
        {
            RecordFile.Write(SettingsPath, settings);
            Log.Note("CLOG snl SaveSettings (multiplayerSettings saved): " + SettingsPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Note("CLOG snl SaveSettings ERROR (multiplayerSettings couldn't save): " + SettingsPath);
        }
    }

    public void ChangedNotifications() => Change(ref settings.BNotification, TNotification.On);

    public void ChangedAutoShow() => Change(ref settings.BAutoShow, TAutoShow.On);

    public void ChangedAutoHide() => Change(ref settings.BAutoHide, TAutoHide.On);

    public void ChangedVoiceChat() => Change(ref settings.BVoiceChat, TVoiceChat.On);

    public void ChangedShowNames()
    {
        // The setting must be stored first, since RefreshNameState reads it from there.
        Change(ref settings.BShowNames, TShowNames.On);
        sns.s.syncplayer.RefreshNameState();
    }

    public void ChangedSize()
    {
        Change(ref settings.FSize, SSize.Value);
        RefreshMainSize();
    }

    public void ChangedVoiceChatType()
    {
        // Goes round from pushToTalk to toggle to continous and back; the last arm also catches a
        // value outside the enum.
        var next = settings.voiceChat switch
        {
            voiceChatSetting.pushToTalk => voiceChatSetting.toggle,
            voiceChatSetting.toggle => voiceChatSetting.continous,
            _ => voiceChatSetting.pushToTalk,
        };
        Change(ref settings.voiceChat, next);
        UpdVoiceChatText();
    }

    public void UpdVoiceChatText() =>
        TextVoiceChat.Text = Word(
            settings.voiceChat switch
            {
                voiceChatSetting.pushToTalk => ls.w.xvoicepushtotalk,
                voiceChatSetting.toggle => ls.w.xvoicetoggle,
                _ => ls.w.xvoicecontinous,
            }
        );

    /// <summary>
    /// The default of 0.5 gives 1020 by -400, and 1 gives 1520 by -100.
    /// </summary>
    void RefreshMainSize() => mainRect.Size = new Vector2(settings.FSize * 1000 + 520, settings.FSize * 600 - 700);

    void Change<T>(ref T setting, T value)
    {
        // The focus keeps auto-hide from closing the window while a setting is being changed.
        windowFocused = true;
        setting = value;
        SaveSettings();
    }

    void ReadSettingsFile()
    {
        Log.Note("CLOG multiplayerSettings exists");
        try
        {
            // A null result keeps the defaults, and so does an exception, which skips the
            // assignment.
            settings = RecordFile.Read<multiplayerSettings>(SettingsPath) ?? settings;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Note("CLOG snl multiplayerSettings catch");
        }
    }
}
