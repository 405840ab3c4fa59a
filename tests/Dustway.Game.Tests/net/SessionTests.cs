/*
 * Plays the multiplayer lobby through its window. Two tests start a game process per player on one
 * private network and drive each through lambdas, which are static because they run in that
 * process and can bring nothing along but their argument. The other two run a single game in the
 * test's own process and look at the window's fields, settings file and flags. In the long test
 * the steps build on each other: who hosts, who is still in and what the chat holds all come from
 * the steps before.
 */
using System.Text.RegularExpressions;
using Dustway.Workbench;
using static Dustway.Game.inputscript;

namespace Dustway.Game.Tests;

/// <summary>Several real processes over loopback: lobbies, chat, voice and the hand-over.</summary>
public sealed class SessionTests
{
    [Fact]
    public void Only_those_with_the_password_get_in_and_they_play_on_when_one_host_leaves_and_the_next_vanishes()
    {
        var network = Peer.PrivateNetwork();
        using Peer ann = new("Ann", network, seed: 1234),
            bob = new("Bob", network),
            cat = new("Cat", network, seed: 5);
        ann.Do(static game => game.HostLobby("test"));
        Assert.Contains("Created lobby: Ann, Seed: 1234", Chat(ann));

        cat.Do(static game => game.KnockAtLobby("wrong"));
        bob.Do(static game => game.JoinLobby("test"));
        // Bob's join runs between Cat's knock and this wait, so the refusal of one newcomer must
        // not stop the other.
        cat.Until(static game => game.Window.wrongpassword, "the password is refused");
        cat.Do(static game =>
        {
            // Refused, Cat must still be in its own single game with seed 5; only the right
            // password swaps that for the host's 1234.
            Assert.True(game.Window.GLobbies[0].Find("Lock")!.Active);
            Assert.True(mainscript.isServerOrNoMulti() && game.Manager.seed == 5 && game.Others.Count == 0);
            game.JoinLobby("test");
            Assert.Equal(1234, game.Manager.seed);
        });
        Peer[] all = [ann, bob, cat];
        Assert.All(all, peer => peer.Until(static game => game.Others.Count == 2, "both others are seen"));
        bob.Until(static game => Regex.Count(game.Window.TPlayersList.Text, @"\d\dms") == 3, "all pings are known");

        bob.Do(static game => Say(game, "hi there"));
        Assert.All(all, peer => HearsOnce(peer, @"\[\d\d:\d\d:\d\d\] Bob: hi there"));
        bob.Do(static game => Speak(game));
        // The tone from Speak peaks at 10,000 of 32,767, about 0.31 of full scale, so 0.2 tells it
        // from silence and leaves room for loss on the way.
        cat.Until(
            static game =>
                game.AvatarOf("Bob") is { GTestVoice.Active: true, SVoice.Clip: { } clip }
                && clip.ReadSamples().Max() > 0.2f,
            "Bob is heard"
        );

        ann.Do(static game => game.Window.PressedDisconnect());
        // The slice leaves out Ann, who has gone; the line still bears Ann's name, as it tells of
        // the hand-over to Bob.
        Assert.All(all[1..], peer => HearsOnce(peer, "Ann: Bob Set to lobby owner"));
        cat.Do(static game => Say(game, "still here"));
        Assert.All(all[1..], peer => HearsOnce(peer, "Cat: still here"));
        Assert.All(all[1..], peer => peer.Until(static game => game.Others.Count == 1, "Ann's avatar is gone"));
        // Bob's errors have to be read here, since the next step ends his process.
        Assert.Empty(ann.Ask(static game => game.Errors).Concat(bob.Ask(static game => game.Errors)));

        bob.Kill();
        cat.Until(static game => game.Window.isServer && game.Manager.multi, "Cat is the host");
        Assert.Empty(cat.Ask(static game => game.Errors));
    }

    [Fact]
    public void A_guest_whose_clock_went_astray_after_the_join_has_the_hosts_again_within_10_s()
    {
        var network = Peer.PrivateNetwork();
        using Peer ann = new("Ann", network, seed: 7),
            bob = new("Bob", network);
        ann.Do(static game => game.HostLobby());
        bob.Do(static game => game.JoinLobby());
        bob.Until(static game => game.Others.Count == 1, "Ann is seen");

        // The clock is told as news that may be lost, so only the host's next report puts it right.
        var astray = bob.Ask(static game => game.Manager.napszak.tekeres -= 50);
        // The subtraction yields the clock as it stands afterwards: from 200 it gives 150, and the
        // wait ends above 190, so nearly the whole 50 must come back. The 12 s leave 2 s beyond
        // the promised ten.
        bob.Until(
            astray,
            static (game, astray) => game.Manager.napszak.tekeres > astray + 40,
            "the host's clock is back",
            seconds: 12
        );
    }

    [Fact]
    public void The_windows_fields_and_settings_keep_to_their_rules()
    {
        using var game = Play.NewGame(prepare: _ => Lobby.Start(Peer.PrivateNetwork()));
        var window = game.Window;
        // Each pair is what is typed and what the field must then show: too many comes down to
        // 250, too few goes up to 2, and text that is no number gives 8.
        foreach (var (typed, limit) in ((string, string)[])[("300", "250"), ("abc", "8"), ("-5", "2")])
        {
            window.IF_MaxPlayers.Text = typed;
            window.ChangedMaxPlayers();
            Assert.Equal(limit, window.IF_MaxPlayers.Text);
        }

        window.PressedLobby();
        game.Step(2);
        window.IF_Password.Select();
        // T is also the key that Say uses for the chat, so typing it into the password must leave
        // the window open.
        game.Tap(Key.T);
        Assert.True(window.mainOpen);

        window.TAutoShow.On = true;
        window.ChangedVoiceChatType();
        window.LoadSettings();
        Assert.Equal((true, snl.voiceChatSetting.toggle), (window.settings.BAutoShow, window.settings.voiceChat));
        // BAutoShow was true just before, so false proves that an unreadable file brings the
        // default back and not the value last loaded.
        File.WriteAllText(Path.Combine(pathscript.path(), "multiplayerSettings.dwyc"), "not a record");
        window.LoadSettings();
        Assert.False(window.settings.BAutoShow);
    }

    [Fact]
    public void A_lobby_opened_and_left_leaves_single_play_as_it_was()
    {
        using var game = Play.NewGame(prepare: _ => Lobby.Start(Peer.PrivateNetwork(range: 1)));
        var (window, start) = (game.Window, Scene.Find(DataFromMenuScript.NodeName)!.Get<DataFromMenuScript>()!);
        // An earlier join leaves the password panel open.
        window.clickedJoinToPasswordLobby = true;

        game.HostLobby();
        Assert.Equal(1, window.lastPlayers);
        // Set by hand so that the disconnect has a flag to clear in the start data as well as in
        // the manager.
        start.multi = true;
        window.PressedDisconnect();

        Assert.False(game.Manager.multi || start.multi);
        Assert.True(mainscript.isServerOrNoMulti());
    }

    static string Chat(Peer peer) => peer.Ask(static game => game.Window.TChat.Text);

    /// <summary>
    /// The line is a regular expression, so brackets in it need escaping. Waiting comes first, then
    /// the count over the whole chat, which catches a message shown twice.
    /// </summary>
    static void HearsOnce(Peer peer, string line)
    {
        peer.Until(line, static (game, line) => Regex.IsMatch(game.Window.TChat.Text, line), $"it reads {line}");
        Assert.Equal(1, Regex.Count(Chat(peer), line));
    }

    /// <summary>
    /// Writes by key presses as a player would, starting from a hidden window and ending with it
    /// closed and the cursor locked, so that the caller can play on at once.
    /// </summary>
    static void Say(Play game, string line)
    {
        game.Window.PressedChat();
        game.Window.PressedHide();
        game.Tap(Key.T);
        game.Wait(0.2f);
        game.Type(line);
        game.Tap(Key.Return);
        game.Escape();
        Assert.True(game.Manager.crsrLocked && !game.Window.mainOpen);
    }

    static void Speak(Play game)
    {
        int spoken = 0;
        // The counter lives outside the lambda, so the sine runs on from block to block: the first
        // ends at sample 399 and the next starts at 400, without a jump.
        Voice.Source = samples =>
        {
            for (int n = 0; n < 400; n++)
                samples[n] = (short)(10_000 * Math.Sin(spoken++ * 0.1));
            return 400;
        };
        game.Hold(IN.voicechat).Step(2);
        Assert.True(game.Window.GMicrophone.Active);
    }
}
