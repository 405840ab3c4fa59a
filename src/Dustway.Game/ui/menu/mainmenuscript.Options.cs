/*
 * Seed, biome and car are written straight into DFMS, the start data for the game scene, so it
 * must exist before these methods run. The gearbox toggles go to the settings record instead,
 * which is saved at once, and RefreshAutoStuff copies the record back to the toggles. The panels
 * close one another through PressedSomeHide, and ReadNews offers the news only when its file has
 * text.
 */
namespace Dustway.Game;

// The choices for a new game, and the small panels of which at most one is open.
public sealed partial class mainmenuscript
{
    public Toggle TAutoClutch,
        TAutoShift;
    public TextField IFseedTMP;
    public int seed;
    public string biome = "";
    public Node SeedObj,
        cheatScreen;

    /// <summary>The social panel, and the link to the chat server that it offers.</summary>
    public Node Gdiscord;
    public string invitationLink = "";

    public Node newsButton,
        newsObj;
    public Label newsText;

    public void chSeed()
    {
        string text = IFseedTMP.Text;
        if (text.Length == 0)
            return;
        // Text that does not parse is pinned to an end of the range: "99999999999" gives
        // int.MaxValue, "-99999999999" gives int.MinValue, and "abc" also gives int.MaxValue. The
        // result is written back, so the field shows the seed in use.
        if (!int.TryParse(text, out seed))
            seed = text[0] == '-' ? int.MinValue : int.MaxValue;
        IFseedTMP.Text = seed.ToString();
        DFMS.seed = seed;
    }

    public void chnewSeed()
    {
        IFseedTMP.Text = Dice.Range(int.MinValue, int.MaxValue).ToString();
        chSeed();
    }

    public void chBiome(string name) => DFMS.biome = biome = name;

    public void chCar(int car) => DFMS.startcar = (itemdatabase.CarType)car;

    public void RefreshAutoStuff()
    {
        Log.Note("RefreshAutoStuff()");
        TAutoClutch.SetSilently(Settings.S.BAutoClutch);
        // Automatic shift can be changed only while the automatic clutch is on, but its stored
        // value is still shown.
        TAutoShift.Interactable = TAutoClutch.On;
        TAutoShift.SetSilently(Settings.S.BAutoShift);
    }

    public void SetAutoClutch() => Store(TAutoClutch.On, static (record, on) => record.BAutoClutch = on);

    public void SetAutoShift() => Store(TAutoShift.On, static (record, on) => record.BAutoShift = on);

    /// <summary>Despite its name it stores the auto shift toggle; peaceful mode is a game-mode setting.</summary>
    public void SetPeaceful()
    {
        // Calls are ignored until OnStart has finished, and while the settings screen is open.
        if (SettingsScreenObj.Active || !started)
            return;
        bool on = TAutoShift.On;
        Settings.FStart();
        Settings.S.BAutoShift = on;
        Settings.RefreshInMain(false);
        Settings.SaveSettings();
    }

    public void PressedSeed() => TogglePanel(SeedObj);

    public void PressedDiscord() => TogglePanel(Gdiscord);

    public void News() => TogglePanel(newsObj);

    public void PressedSomeHide() => Gdiscord.Active = newsObj.Active = SeedObj.Active = false;

    public void PressedFriendsList()
    {
        PressedSomeHide();
        if (sns.s != null)
            sns.s.lobby.PressedMenuOpen();
    }

    public void PressedCopy() => Clipboard.Text = invitationLink;

    public void Tcheat() => cheatScreen.Active = !cheatScreen.Active;

    void TogglePanel(Node panel)
    {
        // The wanted state is read before everything is hidden, because that hides this panel too.
        // Read afterwards, it would always be true and an open panel could not be closed.
        bool hideOrShow = !panel.Active;
        PressedSomeHide();
        panel.Active = hideOrShow;
    }

    /// <summary>The toggle is read beforehand, since restarting the settings can put the stored value back in it.</summary>
    void Store(bool on, Action<settingsscript.setting, bool> change)
    {
        // The change follows FStart, which could otherwise overwrite it, and comes before the
        // save.
        Settings.FStart();
        change(Settings.S, on);
        Settings.RefreshMenu();
        Settings.OnChangedAnything();
        Settings.SaveSettings();
        RefreshAutoStuff();
    }

    void ReadNews()
    {
        // The button starts hidden, so a missing, empty or unreadable file leaves it that way.
        newsButton.Active = newsObj.Active = false;
        string path = Platform.AppFolder + "/news.txt";
        if (!File.Exists(path))
        {
            Log.Note("CLOG news.txt doesn't exists, path:" + path);
            return;
        }

        Log.Note("CLOG news.txt exists, path:" + path);
        try
        {
            newsText.Text = File.ReadAllText(path);
            newsButton.Active = newsText.Text.Length > 0;
            Log.Note(
                newsButton.Active ? "CLOG news.txt ready, Length: " + newsText.Text.Length : "CLOG news.txt Length=0"
            );
        }
        catch (Exception fault) when (pathscript.IsFileError(fault))
        {
            Log.Note("CLOG news.txt couldn't read");
        }
    }
}
