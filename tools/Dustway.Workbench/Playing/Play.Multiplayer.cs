using Dustway.Game;

namespace Dustway.Workbench;

// The multiplayer window.
public sealed partial class Play
{
    public snl Window => sns.s.lobby;
    public List<snTempPlayerSync.player> Others => sns.s.syncplayer.players;

    /// <summary>The program, once it has reached the main menu.</summary>
    public static Play InMenu(Action<Play>? prepare = null)
    {
        var game = Launch();
        prepare?.Invoke(game);
        game.WaitUntil(() => Scene.Name == mainscript.MenuScene);
        game.Step(2);
        return game;
    }

    public void HostLobby(string password = "")
    {
        Window.PressedMenuOpen();
        Window.IF_Password.Text = password;
        Window.PressedCreate();
        Expect(() => Manager.multi, "the lobby is open");
        Window.PressedHide();
    }

    /// <summary>Asks to join the first lobby of the list.</summary>
    public void KnockAtLobby(string password = "")
    {
        for (int attempt = 0; attempt < 10 && (attempt == 0 || Window.GLobbies.Count == 0); attempt++)
        {
            Window.PressedLobby();
            Wait(0.9f);
        }
        Window.GLobbies[0].Below<Button>()!.Click();
        Window.PressedJoin();
        Window.IF_Password.Text = password;
        if (Window.clickedJoinToPasswordLobby)
            Window.PressedPasswordOk();
    }

    /// <summary>Joins the first lobby of the list, and waits to be put into its world.</summary>
    public void JoinLobby(string password = "")
    {
        KnockAtLobby(password);
        Expect(() => sns.s.gotSpawnPos, "the host has sent the world", 60);
        Window.PressedHide();
        WaitUntilPlaying();
    }

    /// <summary>The avatar of the player of that name, if there is one.</summary>
    public mpplayerscript? AvatarOf(string name) => Others.Find(other => Lobby.NameOf(other.ID) == name)?.mpscript;
}
