/*
 * Plays both ends of the network in one process: a packet sent to Lobby.OwnId comes back through
 * Peers. Some tests call the sending methods of sns.s and compare the bytes that come out, while
 * others build a packet from hex with Receive, let the game step and look at its state. Tests of
 * what the game sends of its own accord call Sending first and collect the results with Sent.
 * Arrival adds the other player, whose id is the one in Stranger.
 */
using Dustway.Workbench;
using static Dustway.Game.mainscript;

namespace Dustway.Game.Tests;

/// <summary>The game as a guest whose host is itself, so that it reads back what it sends and can be sent anything.</summary>
public sealed class MessageTests : IDisposable
{
    /// <summary>
    /// Single-precision floats as they lie in a packet, lowest byte first: 1 is 0x3f800000, so it
    /// reads 0000803f.
    /// </summary>
    const string One = "0000803f",
        Two = "00000040",
        Three = "00004040",
        Vector = One + Two + Three;
    /// <summary>
    /// The same three numbers as doubles of eight bytes, the form in which absolute places travel.
    /// </summary>
    const string Place = "000000000000f03f 0000000000000040 0000000000000840";

    /// <summary>The item keyed 0x0102, and somebody else's user id.</summary>
    const string Key = "02010000",
        Stranger = "0700000000000000";

    readonly Play game = Play.NewGame(prepare: _ => Lobby.Start(Peer.PrivateNetwork()));

    public MessageTests()
    {
        // Hosting comes first to set up the lobby, and then the flags are cleared to make the game
        // a guest. No other host will send a spawn point, so it is marked as received.
        game.HostLobby();
        game.Window.isServer = game.Manager.multi = false;
        sns.s.gotSpawnPos = true;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_key_that_came_from_another_player_is_never_handed_out_again()
    {
        // The item takes the very key that would come next, as if another player had given it out.
        // The store must step over it to last + 2.
        int last = game.Store.GetNewKey();
        game.Store.AddNew(
            tosaveitemscript.In(game.Player.turdPrefab.Create(Vector3.Zero, Quaternion.Identity))!,
            last + 1
        );
        Assert.Equal(last + 2, game.Store.GetNewKey());
    }

    [Fact]
    public void Every_message_has_its_bytes()
    {
        const int key = 0x0102;
        var (net, v) = (sns.s, new Vector3(1, 2, 3));
        // The senders get scene coordinates but write absolute ones. Converting (1, 2, 3) to the
        // scene first makes the bytes come out as Place wherever the scene's origin lies.
        var here = game.Manager.ToScene(new(1, 2, 3));
        List<fluid> fluids = [new(fluidenum.diesel, 2), new(fluidenum.oil, 1)];
        // Different flags on the two doors show the order of the bytes: two for each door, opened
        // before signed.
        var bus = new busdoorscripts
        {
            tosave = new() { idInSave = key },
            doors = [new() { Bopened = true }, new() { Bsigned = true }],
        };
        // The pose is viewed as a span of vectors and filled with one value, which the expected
        // packet repeats twelve times.
        var pose = new BodyPose();
        ((Span<Vector3>)pose).Fill(v);
        (Action Send, string Bytes)[] table =
        [
            (net.SPing, "00"),
            (() => net.SPingBack(Lobby.OwnId), "01"),
            (() => net.SChat(Lobby.OwnId, "hé", fwd: false), "02 6800 e900"),
            (() => net.SChat(Lobby.OwnId, "h", fwd: true), "03 6800"),
            (() => net.SVoice([9, .. new byte[1023]], 1), "04 ME 01000000 09" + Zeros(1023)),
            (() => net.SPassword(Lobby.OwnId, "ab"), "05 6100 6200"),
            (() => net.SPasswordOk(Lobby.OwnId), "06"),
            (net.SRefreshData, "07"),
            (() => net.SRequestData(key), $"08 {Key}"),
            (net.SAskStartStuff, "09"),
            (() => net.SPlayerPosUpd(here, v, 1), $"0a ME 00 {Place} {Vector} ffffff7f ffffff7f {One}"),
            (() => net.SPlayerLookUpd(OneSegment()), $"0b ME 00000000 01 {Vector}"),
            (net.SAskPlayerLook, "0c ME"),
            (() => net.SPlayerAnim(true, pose), $"0d ME {string.Concat(Enumerable.Repeat(Vector, 12))} 01"),
            (() => net.SSpawnPos(1, 2, 3), $"0e 00 {Place}"),
            (() => net.SInventory(key, true, false, true), $"0f ME {Key} 01 00 01"),
            (() => net.SItemPosUpd(1, 5, key, here, v), $"10 ME 01000000 05000000 {Key} {Place} {Vector}"),
            (
                () => net.SLocalPos(9, 1, 5, key, v, Vector3.UnitX, v),
                $"11 ME 09000000 01000000 05000000 {Key} {Vector} {One} {Zeros(8)} {Vector}"
            ),
            (() => net.SClaim(key, true), $"12 ME {Key} 01"),
            (() => net.SItemVelocityUpd(key, v, default), $"13 ME {Key} {Vector} {Zeros(12)}"),
            (
                () => net.SPartConditionUpd(key, 1, 2, 3, 4, 5, 1, 2, 3),
                $"14 ME {Key} 01000000 02000000 03000000 04000000 05000000 {Vector}"
            ),
            (() => net.SCrafted(key, 9, 3), $"15 ME {Key} 09000000 03000000"),
            (() => net.SUnCrafted(key), $"15 ME {Key}"),
            (() => net.SUsable(key, 4, 1, 2, 3), $"16 ME 00 {Key} 04000000 {Vector}"),
            (() => net.SUsable(1d, 2d, 3d, 4, 1, 2, 3), $"16 ME 01 {Place} 04000000 {Vector}"),
            (() => net.STank(key, 4, fluids), $"17 ME 00 {Key} 04000000 05000000 {Two} 01000000 {One}"),
            (() => net.STank(1, 2, 3, 4, []), $"17 ME 01 {Place} 04000000"),
            (() => net.STankCap(key, 4, 1), $"18 ME 00 {Key} 04000000 {One}"),
            (() => net.STankCap(1, 2, 3, 4, 1), $"18 ME 01 {Place} 04000000 {One}"),
            (() => net.SCarFloats(key, 1, 2, 3, 3, 2, 1), $"19 ME {Key} {Vector} {Three} {Two} {One}"),
            (() => net.SCarHandbrake(key, 1), $"1a ME {Key} {One}"),
            (() => net.SCarLamp(key, 2, 1), $"1b ME {Key} 02000000 01000000"),
            (() => net.SCarGear(key, -1), $"1c ME {Key} ffffffff"),
            (() => net.SCarIgnition(key, true, false, 2), $"1d ME {Key} 01 00 {Two}"),
            (() => net.SFlashlight(key, true, [false, true]), $"1e ME 00 {Key} 01 00 01"),
            (() => net.SFlashlight(1, 2, 3, 4, true, [false]), $"1e ME 01 {Place} 04000000 01 00"),
            (
                () => net.SAttachable(key, true, false, true, 4, -1, v),
                $"1f ME {Key} 01 00 01 04000000 ffffffff {Vector}"
            ),
            (() => net.SBusDoors(bus), $"20 ME {Key} 02000000 0100 0001"),
            (() => net.SLicensePlate(new() { tosave = bus.tosave, S = "A1" }), $"21 ME {Key} 02000000 4100 3100"),
            (() => net.SRadio(key, true, 1, 2, false), $"22 ME {Key} 01 {One} {Two} 00"),
            (
                () => net.SRadioChannel([4], [1], [-1, 2], [2, 3]),
                $"23 01000000 02000000 04000000 {One} ffffffff {Two} 02000000 {Three}"
            ),
            (() => net.SRndType(key, 1, 2), $"24 ME {Key} 01000000 02000000"),
            (() => net.SFood(key, 3, 1, true), $"25 ME {Key} 03000000 {One} 01 {Zeros(20)}"),
            (() => net.SAmmo(key, 30, 2), $"26 ME {Key} 1e000000 {Two}"),
            (() => net.SPush(key, v, default), $"27 ME {Key} {Vector} {Zeros(12)}"),
            (() => net.SWeapon(key, true, 1, false, 2, 5, 3), $"28 ME {Key} 01 {One} 00 02000000 05000000 03000000"),
            (() => net.SWeaponShot(key, 1, 2), $"29 ME {Key} 01000000 02000000"),
            (() => net.SSprayColor(key, 1, new(1, 2, 3, 1)), $"2a ME {Key} 01000000 {Vector} {One}"),
            (() => net.SBroke(key), $"2b ME {Key}"),
            (() => net.SDmgPlayer(Arrival(), 2), $"2c ME {Stranger} {Two}"),
            (
                () => net.SSound(here, soundenum.shit, 1, 1, 2, 256),
                $"2d ME {Place} 02000000 01000000 {One} {Two} 00010000"
            ),
            (() => net.SRemoveItem(key), $"30 ME {Key}"),
            (() => net.SendTime(3), $"31 ME {Three}"),
        ];

        Assert.All(
            table,
            row =>
            {
                // Packets left in the queue would be taken for this row's answer, so it is emptied
                // before the send.
                while (Peers.TryRead(out _, out _)) { }
                row.Send();
                Assert.True(Peers.TryRead(out _, out var packet));
                // Both sides are compared as hex text, so a failure shows the bytes that differ.
                Assert.Equal(Convert.ToHexString(Bytes(row.Bytes)), Convert.ToHexString(packet));
            }
        );
    }

    [Fact]
    public void A_message_that_is_cut_short_or_holds_nonsense_changes_nothing()
    {
        var (car, avatar) = (game.StartCar, Arrival());
        var key = Convert.ToHexString(BitConverter.GetBytes(car.Node.Get<tosaveitemscript>()!.idInSave));
        // The snapshot is a tuple, so one comparison covers all the values that the packets below
        // aim at.
        var state = () =>
            (
                car.gear,
                car.handbrake,
                avatar.outfit.selectedCharacter,
                game.Player.survival.toHp,
                Time: game.Manager.napszak.tekeres
            );
        var before = state();

        // The handbrake comes first as NaN and then with two of its four bytes missing.
        Receive($"1a {Stranger} {key} 0000c07f");
        Receive($"1a {Stranger} {key} 0000");
        // Gear 99, whereas the layout itself is right.
        Receive($"1c {Stranger} {key} 63000000");
        // A segment takes 13 bytes, a flag and three floats. Character 2 is refused with nine
        // segments and character 1 with eight; the last packet of the test shows that character 1
        // with nine is accepted.
        Receive($"0b {Stranger} 02000000 {Zeros(9 * 13)}");
        Receive($"0b {Stranger} 01000000 {Zeros(8 * 13)}");
        // Infinite damage aimed at this player must not reach the health.
        Receive($"2c {Stranger} ME 0000807f");
        Receive($"2d {Stranger} {Place} 00000000 ff000000 {One} {One} 00000000");
        // The length claims 2147483647 characters and none follow, so it must not be believed.
        Receive($"21 {Stranger} {key} ffffff7f");
        // The number 0x0401 is 1025, one more than the 1024 bytes that follow.
        Receive($"04 {Stranger} 01040000 {Zeros(1024)}");
        // A negative count of channels.
        Receive("23 ffffffff 01000000");
        Receive($"31 {Stranger} 0000c07f");
        // Type 200 has no handler, and must leave the log line checked below.
        Receive("c8");

        Assert.Equal(before, state());
        Assert.False(avatar.GTestVoice.Active);
        Assert.Contains(game.Logged, line => line.Text == "CLOG Unknown Message Type: 200");
        // The positive case: without it, the refusals above could come from a wrong layout and
        // prove nothing.
        Receive($"0b {Stranger} 01000000 {Zeros(9 * 13)}");
        Assert.Equal(1, avatar.outfit.selectedCharacter);
    }

    [Fact]
    public void A_chat_line_that_ends_in_half_a_character_is_logged_and_the_game_goes_on()
    {
        // After the letter h comes 0xD800, the first half of a surrogate pair without its second.
        // UTF-8 cannot hold it, so the log shows the replacement character U+FFFD.
        Receive("02 6800 00d8");
        game.Step(2);

        // The running game still has the log open for writing, so the reader must allow others to
        // read and write.
        using var log = new FileStream(
            Path.Combine(game.Folder, nameof(Dustway), "log.txt"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        Assert.Contains(": h\uFFFD", new StreamReader(log).ReadToEnd());
    }

    [Fact]
    public void Whatever_a_peer_sends_about_real_items_never_makes_the_game_throw()
    {
        // The fixed seed gives the same packets in each run, so a failure can be repeated.
        var random = new Random(5);
        int[] keys = [.. game.Items.Select(item => item.idInSave)];
        for (int n = 0; n < 6000; n++)
        {
            var type = (sns.msgType)random.Next((int)sns.msgType.time);
            // Removal, breaking and item positions are left out of the mix.
            if (type is sns.msgType.removeItem or sns.msgType.broke or sns.msgType.itemPosUpd)
                continue;
            List<byte> packet = [(byte)type, .. Bytes(Stranger)];
            // These four carry a byte that says how the item is named. 0 means by key and 1 by
            // place, as in the table of bytes above.
            if (type is sns.msgType.usable or sns.msgType.fluid or sns.msgType.tankcap or sns.msgType.flashlight)
                packet.Add(0);
            packet.AddRange(BitConverter.GetBytes(keys[random.Next(keys.Length)]));
            // Adds 0 to 11 fields of four bytes, so packets come out too short as well as too
            // long. About one field in eight is the key of a real item, one in nine a small number
            // from -2 to 8, and the rest are zero.
            for (int field = random.Next(12); field > 0; field--)
                packet.AddRange(
                    BitConverter.GetBytes(
                        random.Next(8) == 0 ? keys[random.Next(keys.Length)]
                        : random.Next(8) == 0 ? random.Next(-2, 9)
                        : 0
                    )
                );
            Peers.Send(Lobby.OwnId, [.. packet], Delivery.Reliable);
            // Packets pile up between steps, so the game handles them some two hundred at a time.
            if (n % 200 == 0)
                game.Step();
        }
        // Gives the effects of the last packets time to play out. Nothing is asserted; the test
        // fails by an exception that reaches it.
        game.Wait(3);
    }

    [Fact]
    public void An_engine_that_caught_at_the_host_runs_here_without_a_lucky_start_of_its_own()
    {
        var car = game.StartCar;
        var key = Convert.ToHexString(BitConverter.GetBytes(car.Node.Get<tosaveitemscript>()!.idInSave));
        // Well above the starter's own speed, as an engine has it that runs by itself.
        var idle = Convert.ToHexString(BitConverter.GetBytes(car.Engine!.starterRpm * 1.4f));

        Receive($"1d {Stranger} {key} 01 00 {idle}");
        game.Wait(2);

        Assert.True(car.Engine.running);
    }

    [Fact]
    public void A_handbrake_pulled_by_another_player_is_not_sent_back_and_one_pulled_here_is()
    {
        var car = game.StartCar;
        float before = car.handbrake;
        Sending();

        // This is the path for a change from the network. Taking the value from 1 turns a released
        // brake into a pulled one and the reverse.
        car.UpdMultiHandbrake(1 - before);
        game.Step(3);
        // The value starts at byte 13, after one byte of type, eight of user id and four of key.
        // Sent empties the queue, so the second call below sees what the pull by hand sent and
        // nothing earlier.
        var echoed = Sent(0x1a, packet => BitConverter.ToSingle(packet, 13));
        car.InteractHandbrake();
        game.Step(3);
        var told = Sent(0x1a, packet => BitConverter.ToSingle(packet, 13));

        Assert.Empty(echoed);
        // The second change undoes the first, so the value told is the one from the start.
        Assert.Equal([before], told);
    }

    [Fact]
    public void An_engine_that_stalled_at_the_host_stops_here_too()
    {
        var car = game.StartCar;
        game.SetOff();
        // The player moves from the driver's seat to another, so that the engine here follows the
        // host's word.
        game.Player.GetOut(car.Node.ToWorld(new(-2, 1, 0)), forced: true);
        game.Player.GetIn(car.Node.AllBelow<seatscript>().First(seat => !seat.driverSeat0));
        game.Wait(1);
        Assert.True(car.Engine!.running);
        var key = Convert.ToHexString(BitConverter.GetBytes(car.Node.Get<tosaveitemscript>()!.idInSave));

        // The ignition flag is still on while the speed is zero, which is a stall and not a key
        // turned off.
        Receive($"1d {Stranger} {key} 01 00 00000000");
        game.Wait(2);

        Assert.False(car.Engine.running, $"rpm {car.Engine.rpm}");
    }

    [Fact]
    public void An_engine_that_catches_once_the_key_is_back_is_told_once()
    {
        var car = game.StartCar;
        game.SitIn(car).Service(car);
        var engine = car.Engine!;
        Sending();

        // The last turn of the starter gave it its chance; the key is already back.
        (car.ignition, engine.rpm, engine.currentRandomStart) = (true, engine.starterRpm * 0.9f, 0);
        game.Wait(1.5f);

        Assert.True(engine.running);
        // Byte 13 is the ignition flag, 14 the second flag and 15 the start of the speed. Single
        // fails both when nothing was told and when it was told twice.
        var told = Assert.Single(Sent(0x1d, packet => (On: packet[13] == 1, Rpm: BitConverter.ToSingle(packet, 15))));
        Assert.True(told.On && told.Rpm > engine.starterRpm, $"told {told}");
    }

    [Fact]
    public void Each_voice_chunk_frees_the_clip_that_it_replaces()
    {
        var avatar = Arrival();
        var chunk = $"04 {Stranger} 01000000 09{Zeros(1023)}";
        Receive(chunk);
        // Kept from before the second chunk, because the avatar's voice then holds another clip.
        var first = avatar.SVoice.Clip;
        Receive(chunk);

        Assert.True(first != null && first.Freed);
        Assert.False(avatar.SVoice.Clip!.Freed);
    }

    [Fact]
    public void A_host_takes_no_orders_that_only_a_host_gives_and_a_single_player_none_at_all()
    {
        var can = game.Spawn(itemdatabase.i.turd);
        var removal = $"30 {Stranger} {Convert.ToHexString(BitConverter.GetBytes(can.idInSave))}";
        // As host, the game must ignore a chat line of the kind that a host forwards, here ZZ.
        game.Window.isServer = true;
        Receive("03 5a00 5a00");
        Assert.DoesNotContain("ZZ", game.Window.TChat.Text);

        // Neither server nor joined is single player, where the removal must have no effect. The
        // same packet works once the game counts as joined, which shows that it was well formed.
        game.Window.isServer = game.Window.isJoined = false;
        Receive(removal);
        Assert.True(can != null);

        game.Window.isJoined = true;
        Receive(removal);
        // The local variable still holds its reference, so the comparison turns true through the
        // type's own equality once the item is destroyed.
        Assert.True(can == null);
    }

    /// <summary>From now on the game sends as a guest of a running game, and keeps what it sends for <see cref="Sent"/>.</summary>
    void Sending()
    {
        // With sns switched off the game no longer reads the queue itself, so its packets stay
        // there to be collected. What was sent earlier is thrown away.
        sns.s.Enabled = false;
        game.Manager.multi = true;
        while (Peers.TryRead(out _, out _)) { }
    }

    /// <summary>
    /// Reads until the queue is empty and drops packets of other types, so a call covers what was
    /// sent since the previous one.
    /// </summary>
    static List<T> Sent<T>(byte type, Func<byte[], T> read)
    {
        List<T> sent = [];
        while (Peers.TryRead(out _, out var packet))
            if (packet[0] == type)
                sent.Add(read(packet));
        return sent;
    }

    /// <summary>
    /// Two digits make a byte, so Zeros(4) is eight characters.
    /// </summary>
    static string Zeros(int bytes) => new('0', 2 * bytes);

    /// <summary>
    /// ME becomes the bytes of this player's own id. M is no hex digit, so it cannot be mistaken
    /// for data. Spaces merely separate the fields.
    /// </summary>
    static byte[] Bytes(string hex) =>
        Convert.FromHexString(
            hex.Replace("ME", Convert.ToHexString(BitConverter.GetBytes(Lobby.OwnId))).Replace(" ", "")
        );

    static playermodeloutfitscript OneSegment() =>
        new() { characters = [new() { ch = new() { segments = [new() { BEnabled = true, Ccolor = new(1, 2, 3) }] } }] };

    /// <summary>
    /// Messages about another player's body or voice need an avatar to act on, so tests of those
    /// call this before Receive. Id 7 is the one that Stranger spells out.
    /// </summary>
    static mpplayerscript Arrival()
    {
        sns.s.syncplayer.AddOrUpdOne(7, default, default, false, 0, 0, 1);
        return sns.s.syncplayer.GetPlayerBySteamID(7)!.mpscript;
    }

    /// <summary>
    /// The packet goes through the real queue, and two steps let the game read it and act on it
    /// before the test looks.
    /// </summary>
    void Receive(string hex)
    {
        Peers.Send(Lobby.OwnId, Bytes(hex), Delivery.Reliable);
        game.Step(2);
    }
}
