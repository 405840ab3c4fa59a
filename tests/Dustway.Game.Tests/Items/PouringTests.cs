/*
 * Follows fluid through cans, buckets, hoses, taps, bottles and the car's tank, and checks that
 * none is lost, made up or drunk by mistake. Most tests fill a tank by setting its fluids, open a
 * cap with USE, let time pass and compare the amounts at both ends. CanOverBucket and Carried set
 * up the two commonest scenes, a can poured from above and a container in the hands. Bodies that
 * must stay in place are made kinematic before every step, and several tests repeat the same pour
 * at different frame rates to show that the flow depends on time and not on frames.
 */
using static Dustway.Game.mainscript;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class PouringTests
{
    /// <summary>An open can held upside down just above an open bucket, so that all its stream goes in.</summary>
    sealed class CanOverBucket
    {
        public readonly tankscript Can,
            Bucket;
        readonly Play game;

        public CanOverBucket(Play game, float litres)
        {
            this.game = game;
            var place = game.Player.Node.Position + game.Player.Node.Forward * 3;
            Bucket = game.Spawn(Id.bucket, place).tanks[0];
            Can = game.Spawn(Id.gascan, place + Vector3.Up * 2).tanks[0];
            // Starts the bucket empty, so that all it holds later has come from the can.
            Bucket.F.fluids.Clear();
            Can.F.fluids = [new(fluidenum.gas, litres)];
            Can.TC[0].USE(true);
            var spout = Can.TC[0].Node;
            // Turns the whole can by the rotation that takes the spout's direction to straight
            // down; being on the left, it is applied on top of the can's present rotation.
            Can.Node.Root.Rotation = Quaternion.FromTo(spout.Forward, Vector3.Down) * Can.Node.Root.Rotation;
            // Must come after the turn, which moves the spout. The root is shifted by the gap
            // between where the spout is and where it should be, 25 cm above the bucket's opening.
            Can.Node.Root.Position += Bucket.TC[0].Node.Position + Vector3.Up * 0.25f - spout.Position;
        }

        /// <summary>Keeps both where they are, as hands and a floor would, while time goes by.</summary>
        public void Wait(float seconds)
        {
            for (float waited = 0; waited < seconds; waited += game.FrameSeconds)
            {
                // Set before each step rather than once, so that nothing a step does to the bodies
                // can let them fall in the next.
                Can.Node.Root.Get<Body>()!.Kinematic = Bucket.Node.Root.Get<Body>()!.Kinematic = true;
                game.Step();
            }
        }
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(240)]
    public void What_leaves_a_can_over_a_bucket_all_arrives_in_it_at_any_frame_rate(int framesASecond)
    {
        using var game = Play.NewGame();
        var pour = new CanOverBucket(game, litres: 10);
        game.FrameSeconds = 1f / framesASecond;

        pour.Wait(3);
        pour.Can.TC[0].USE(false);
        // The can is shut by now; this second lets what is still in the air land before the
        // amounts are compared.
        pour.Wait(1);

        float left = 10 - pour.Can.F.GetAmount();
        // Three seconds of pouring must give about 0.8 to 1 L a second at each frame rate.
        Assert.InRange(left, 2.5f, 3);
        // What arrives may differ by one percent of what left.
        Assert.Equal(left, pour.Bucket.F.GetAmount(), 0.01f * left);
        Assert.Equal(1, pour.Bucket.F.GetPercent(fluidenum.gas), 3);
    }

    [Fact]
    public void A_notch_of_the_wheel_opens_a_station_tap_as_far_and_it_runs_as_fast_at_6_frames_a_second_as_at_60()
    {
        using var game = Play.NewGame();
        // Only the plan of a station is found here; its pz tells how far along the road to go
        // before the building itself can be looked up.
        var plan = game.Manager.terrainGenerationSettings.roadBuildingGeneration.buildings.First(one =>
            one.tipus == (int)itemdatabase.b.benzinkut01
        );
        game.Manager.GSettings.peacefulEnemies = 2;
        game.GoTo(game.RoadAt(plan.pz)).Wait(3);
        // The player now stands by the station, so the nearest building is taken to be it.
        var station = game.Store.buildings.MinBy(building => game.DistanceTo(building.Node.Position))!;
        // Picks a tap whose opening can be set by degrees, on a tank that has no other opening.
        var tap = station.tanks.Where(tank => tank.TC.Count == 1).SelectMany(tank => tank.TC).First(cap => cap.canTune);

        (float valve, float litresASecond) Run(int framesASecond)
        {
            // Valve and water are set back on each run, so the two frame rates start from the same
            // state.
            tap.SetValve(0);
            tap.Tank.F.fluids = [new(fluidenum.water, 12)];
            game.FrameSeconds = 1f / framesASecond;
            game.Approach(tap).TurnWheel(1);
            game.Step();
            float opened = tap.valve;
            game.Wait(4);
            // The step before the wait also lets water run, so its frame is added to the time: at
            // 6 frames a second that is 4.17 s, not 4.
            return (opened, (12 - tap.Tank.F.GetAmount()) / (4 + game.FrameSeconds));
        }

        var (fast, slow) = (Run(60), Run(6));

        // One notch must open the valve by exactly the same amount, whatever the length of the
        // frame.
        Assert.Equal(fast.valve, slow.valve);
        Assert.InRange(fast.valve, 0.1f, 0.9f);
        Assert.InRange(fast.litresASecond, 0.05f, 1);
        Assert.Equal(fast.litresASecond, slow.litresASecond, 0.01f * fast.litresASecond);
    }

    /// <summary>
    /// A press that began by filling goes on filling or does nothing: the aim slipping off the opening must not turn
    /// it into drinking the can. Only a fresh press drinks.
    /// </summary>
    [Fact]
    public void A_press_that_fills_does_not_drink_when_the_aim_slips_off_the_opening()
    {
        using var game = Play.NewGame();
        var place = game.Player.Node.Position + game.Player.Node.Forward * 2;
        var bucket = game.Spawn(Id.bucket, place).tanks[0];
        bucket.F.fluids.Clear();
        var can = game.Spawn(Id.gascan, place + game.Player.Node.Right * 1.5f);
        can.tanks[0].F.fluids = [new(fluidenum.gas, 10)];
        can.tankcapscripts[0].USE(true);
        float Bladder() => game.Player.bladder.F.GetAmount();

        // The button goes down while the aim is on the bucket's opening, and stays down until
        // LetGo further on.
        game.Carry(can).Approach(bucket.TC[0]).Hold(inputscript.IN.lmb).Wait(1);
        Assert.True(bucket.F.GetAmount() > 0.1f, "the press fills");
        float drunk = Bladder();
        // Moves the aim off to the side with the button still held.
        game.LookAt(game.Player.Th.Position + game.Player.Node.Right * 5 + Vector3.Up);
        float held = can.tanks[0].F.GetAmount() + bucket.F.GetAmount();
        game.Wait(3);
        // The sum is compared, not the can alone: fluid may be in either vessel, but none may have
        // gone anywhere else.
        Assert.Equal(held, can.tanks[0].F.GetAmount() + bucket.F.GetAmount());
        // The body fills the bladder by itself, far slower than a swallow of 0.3 L a second.
        Assert.True(Bladder() < drunk + 0.05f, "nothing is drunk");

        // Two steps with the button up make the next press a new one.
        game.LetGo(inputscript.IN.lmb).Step(2);
        game.Hold(inputscript.IN.lmb).Wait(1);
        Assert.True(Bladder() > drunk + 0.1f, "a fresh press drinks");
    }

    [Fact]
    public void A_hose_end_that_comes_off_while_draining_stops_its_stream_and_its_sound_at_once()
    {
        using var game = Play.NewGame();
        var can = game.Spawn(Id.gascan).tanks[0];
        can.F.fluids = [new(fluidenum.gas, 10)];
        can.TC[0].USE(true);
        var hose = game.Spawn(Id.leszivocso, can.TC[0].Node.Position + Vector3.Up * 0.3f).Node.Below<tubescript>()!;
        hose.TryAttach(can.TC[0]);
        // TryAttach may have used either end, so the free one is found by asking.
        var free = hose.T1.isAttached ? hose.T2 : hose.T1;
        for (int frame = 0; frame < 60; frame++)
        {
            hose.JustDrain(1);
            game.Step();
        }
        // Proves that stream, sound and flow were running; without this the checks after the
        // detach could pass on a hose that never drained.
        Assert.True(free.owncap.ps!.Emitting && free.owncap.SSource!.IsPlaying && can.F.GetAmount() < 10);

        (free == hose.T1 ? hose.T2 : hose.T1).Detach();
        // Read after the end has come off, so any later loss from the can would show.
        float left = can.F.GetAmount();
        game.Step(2);

        Assert.False(free.owncap.ps.Emitting || free.owncap.SSource.IsPlaying);
        Assert.Equal((0, left), (free.owncap.poured, can.F.GetAmount()));
    }

    [Fact]
    public void The_free_end_of_a_hose_clipped_onto_a_can_is_picked_up_again_by_its_brass_tip()
    {
        using var game = Play.NewGame();
        var can = game.Spawn(Id.gascan, game.Player.Node.Position + game.Player.Node.Forward * 1.5f).tanks[0];
        can.TC[0].USE(true);
        var hose = game.Spawn(Id.leszivocso, can.TC[0].Node.Position).Node.Below<tubescript>()!;
        // Laid out straight along the ground from the can, its last piece turned round to face out of the far end.
        var (start, along) = (
            can.TC[0].Node.Position.WithY(game.Player.Node.Position.Y - 0.8f),
            game.Player.Node.Right
        );
        // Pieces lie 0.24 m apart. The last one is turned round, so its origin belongs at the far
        // end, one place further on: with three pieces they would be at 0, 0.24 and 0.72 m.
        for (int n = 0; n < hose.tubes.Count; n++)
        {
            bool last = n == hose.tubes.Count - 1;
            var at = start + along * (0.24f * (last ? n + 1 : n));
            hose.tubes[n].Node.SetPose(at, Quaternion.Look(last ? -along : along));
        }
        // Attached only once the hose is laid out, so that its free end lies far from the can.
        hose.TryAttach(can.TC[0]);
        game.Wait(2);
        var free = hose.T1.isAttached ? hose.T2 : hose.T1;
        // The ferrule reaches 2 cm past the end of the hose, and is looked at from beside it.
        var tip = free.Node.Position - free.Node.Forward * 0.02f;
        // A level direction at right angles to the hose, so that the player stands beside the tip
        // and not over it or in line with it.
        var beside = Vector3.Cross(free.Node.Forward, Vector3.Up).WithY(0).Normalised;
        // The two steps let the player's own search for something to pick up run with the new aim.
        game.StandAt(tip + beside * 1.2f).LookAt(tip).Step(2);

        var eye = game.Player.Cam.Node;
        // Repeats the player's look with the same range and layers, so a failure shows which
        // collider, if any, is in the way of the tip.
        bool found = Physics.Ray(
            eye.Position,
            eye.Forward,
            out var seen,
            game.Player.FrayRange,
            game.Player.pickupLayer
        );
        Assert.Same(free.Node, found ? seen.Collider.Node : null);
        Assert.True(game.Player.BcanPickup, "no pick-up is offered at the tip");
        game.Tap(inputscript.IN.pickup);
        Assert.Same(free.Node, game.Player.pickedUp!.Node);
    }

    [Fact]
    public void A_saved_tank_keeps_what_it_can_name_and_count_and_a_saved_valve_stays_between_shut_and_open()
    {
        using var game = Play.NewGame();
        var can = game.Spawn(Id.gascan).tanks[0];
        var cap = can.TC[0];

        // Of the six entries, 99 and -1 name no fluid, oil has no countable amount and water a
        // negative one. Only gas at 4 and diesel at 0 are left in the end.
        new save_tankscript
        {
            type = [(int)fluidenum.gas, 99, -1, (int)fluidenum.oil, (int)fluidenum.water, (int)fluidenum.diesel],
            amount = [4, 1, 1, float.NaN, -0.5f, 0],
        }.SetTosave(can);
        new save_tankcapscript { valve = 7 }.SetTosave(cap);
        // Kept before the next restore overwrites the valve: 7 must have become 1, and infinity
        // must do so as well.
        float opened = cap.valve;
        new save_tankcapscript { valve = float.PositiveInfinity }.SetTosave(cap);

        // The tank's tidying then takes out the first empty entry, as it does after every change.
        Assert.Equal(
            [(fluidenum.gas, 4f), (fluidenum.diesel, 0f)],
            can.F.fluids.Select(entry => (entry.type, entry.amount))
        );
        Assert.Equal((1, 1), (opened, cap.valve));
        new save_tankcapscript { valve = -3 }.SetTosave(cap);
        Assert.Equal(0, cap.valve);
    }

    [Fact]
    public void A_hose_between_two_open_cans_runs_downhill_only_stops_when_one_is_shut_and_comes_off_when_pulled()
    {
        using var game = Play.NewGame();
        var place = game.Player.Node.Position + game.Player.Node.Forward * 2;
        var (high, low) = (
            game.Spawn(Id.gascan, place + Vector3.Up).tanks[0],
            game.Spawn(Id.gascan, place + game.Player.Node.Right).tanks[0]
        );
        (high.F.fluids, low.F.fluids) = ([new(fluidenum.gas, 10)], [new(fluidenum.gas, 1)]);
        foreach (var can in (tankscript[])[high, low])
        {
            can.TC[0].USE(true);
            // Keeps the upper can hanging a metre above the lower one.
            can.Node.Root.Get<Body>()!.Kinematic = true;
        }
        var hose = game.Spawn(Id.leszivocso, place + Vector3.Up * 0.5f).Node.Below<tubescript>()!;
        hose.TryAttach(high.TC[0]);
        // The first call has used one end of the hose, so this one joins the other end to the
        // lower can.
        hose.TryAttach(low.TC[0]);
        // Lets time pass with both cans fixed in place, renewing that before every step.
        void Hold(float seconds)
        {
            for (float waited = 0; waited < seconds; waited += game.FrameSeconds)
            {
                high.Node.Root.Get<Body>()!.Kinematic = low.Node.Root.Get<Body>()!.Kinematic = true;
                game.Step();
            }
        }

        Hold(3);
        // The lower can began with 1 L, so only the surplus has run down.
        float ran = low.F.GetAmount() - 1;
        Assert.True(ran > 0.2f, $"{ran} L ran down");
        // The two cans still hold the 11 L they began with, so the hose neither loses nor adds
        // any.
        Assert.Equal(11, high.F.GetAmount() + low.F.GetAmount(), 3);

        (high.F.fluids, low.F.fluids) = ([new(fluidenum.gas, 1)], [new(fluidenum.gas, 10)]);
        Hold(2);
        // The amounts are now swapped, the fuller can being the lower one, and height must still
        // decide the direction.
        Assert.True(high.F.GetAmount() <= 1, "nothing climbs up to the higher can");
        Assert.Equal(11, high.F.GetAmount() + low.F.GetAmount(), 3);

        (high.F.fluids, low.F.fluids) = ([new(fluidenum.gas, 10)], [new(fluidenum.gas, 1)]);
        low.TC[0].USE(false);
        Hold(2);
        // With the lower cap shut nothing may move at all, so the amounts are compared exactly.
        Assert.Equal((10, 1), (high.F.GetAmount(), low.F.GetAmount()));

        // Moves the lower can 4 m away in one go, more than the hose can follow, so at least one
        // end has to let go.
        low.Node.Root.Position += game.Player.Node.Right * 4;
        Hold(1);
        Assert.False(hose.T1.isAttached && hose.T2.isAttached);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_held_hose_clips_onto_an_open_cap_seen_past_its_own_hanging_length()
    {
        using var game = Play.NewGame();
        var hose = game.Spawn(Id.leszivocso, game.Player.Node.Position + game.Player.Node.Forward * 1.5f);
        game.Wait(1);
        game.PickUp(hose);
        var cap = game.Spawn(Id.gascan).tanks[0].TC[0];
        cap.USE(true);
        // The hose's other end piece, not the one in the hand; it is what will be hung across the
        // view.
        var hanging = game.Player.pickedUp!.tube!.tubes.Last(segment => segment.p != game.Player.pickedUp);
        for (int frame = 0; frame < 10; frame++)
        {
            // The cap in the crosshair, and across the line of sight halfway to it a piece of the held hose.
            var eye = game.Player.Cam.Node;
            var can = cap.Node.Root.Get<Body>()!;
            can.Kinematic = hanging.RB!.Kinematic = true;
            // Shifts the can by the gap between cap and target, so that the cap itself, not the
            // can's origin, is 1.4 m along the line of sight.
            can.Node.Position += eye.Position + eye.Forward * 1.4f - cap.Node.Position;
            hanging.Node.SetPose(eye.Position + eye.Forward * 0.7f - eye.Right * 0.12f, Quaternion.Look(eye.Right));
            game.Step();
        }

        Assert.Same(cap, game.Player.lookedCap);
        game.Tap(inputscript.IN.mountdismount).Wait(0.5f);
        // Either end of that piece may have taken the cap, so both are searched.
        Assert.Contains(cap, hanging.tubes.Select(end => end.cap));
    }

    [Theory]
    [InlineData(Id.gascan, 0)]
    [InlineData(Id.gascan, 90)]
    [InlineData(Id.gascan, -90)]
    [InlineData(Id.oilcan, 0)]
    [InlineData(Id.oilcan, 90)]
    [InlineData(Id.oilcan, -90)]
    public void A_cap_can_be_pointed_at_from_above_however_its_can_lies(Id can, float roll)
    {
        using var game = Play.NewGame();
        var item = game.Spawn(can, game.Player.Node.Position + game.Player.Node.Forward * 3 + Vector3.Up);
        var body = item.Node.Get<Body>()!;
        body.Kinematic = true;
        item.Node.Rotation = Quaternion.Euler(0, 0, roll);
        game.Step();
        var cap = item.tanks[0].TC[0];
        // Beside the can and over it, looking down across the way the cap faces, as one does at a can on the ground.
        var away = cap.Node.Forward.WithY(0);
        // A cap that faces almost straight up or down leaves next to nothing once flattened, which
        // cannot be normalised, so a fixed direction stands in. For a cap facing forward the
        // result is the right-hand side.
        var across = Vector3.Cross(Vector3.Up, away.Length() > 0.1f ? Vector3.Normalize(away) : Vector3.Forward);
        game.GoTo(cap.Node.Position + across * 0.7f);
        // The aim is renewed each frame, since the player may still be moving after being put
        // there.
        for (int frame = 0; frame < 5; frame++)
        {
            game.LookAt(cap.Node.Position);
            game.Step();
        }

        Assert.Same(cap, game.Player.lookedCap);
    }

    [Theory]
    [InlineData(Id.gascan)]
    [InlineData(Id.oilcan)]
    public void A_can_at_the_house_starts_standing_upright(Id kind)
    {
        using var game = Play.NewGame();
        // The can nearest to the player in a new game is the one at the house.
        var can = game.ItemsOf(kind).MinBy(item => game.DistanceTo(item.Node.Position))!;
        game.Wait(2);
        // An Up.Y of 0.99 allows a lean of about 8 degrees.
        Assert.True(can.Node.Up.Y > 0.99f, $"it lies at {can.Node.Up}");
    }

    /// <summary>
    /// The containers that the tests of held things run through, by way of MemberData.
    /// </summary>
    public static TheoryData<Id> Containers => [Id.beer, Id.gascan];

    /// <summary>A new game, with a container in the player's hands, its opening open and that share of it water.</summary>
    sealed class Carried : IDisposable
    {
        readonly Play game = Play.NewGame();
        readonly tosaveitemscript held;

        public Carried(Id kind, float share)
        {
            held = game.Spawn(kind, game.Player.Node.Position + game.Player.Node.Forward * 1.5f);
            held.tankcapscripts[0].USE(true);
            game.Carry(held);
            var fluid = held.tanks[0].F;
            // The share is of the tank's capacity. For 0 the list is left empty instead of holding
            // an entry of no litres.
            fluid.fluids = share > 0 ? [new(fluidenum.water, fluid.maxC * share)] : [];
        }

        /// <summary>
        /// Lets a test take the scene apart into named variables; the Carried object still owns the
        /// game and must be the one disposed.
        /// </summary>
        public void Deconstruct(
            out Play game,
            out tosaveitemscript held,
            out tankscript tank,
            out tankcapscript mouth
        ) => (game, held, tank, mouth) = (this.game, this.held, this.held.tanks[0], this.held.tankcapscripts[0]);

        public void Dispose() => game.Dispose();
    }

    /// <summary>A point on top of the held thing, beside its opening but near enough for the stream to be caught.</summary>
    static Vector3 BesideTheMouth(tosaveitemscript held, tankcapscript mouth)
    {
        // Clear of the opening's ball by more than the held thing sways in a frame.
        float outside = mouth.col!.Bounds.Size.X / 2 + 0.008f;
        // Searches in rings that widen by 4 mm, each tried at 24 points 15 degrees apart, so the
        // first hit is about the nearest. A ray from 30 cm above must strike the held thing
        // itself, close enough to the opening. The result is an offset from the mouth, not a place
        // in the world, so it can be followed as the hands sway.
        for (float away = outside; away < 0.15f; away += 0.004f)
        for (int turn = 0; turn < 24; turn++)
        {
            var aside = Vector3.Transform(Vector3.Right * away, Quaternion.Euler(0, turn * 15, 0));
            var above = mouth.Node.Position + aside + Vector3.Up * 0.3f;
            if (
                Physics.Ray(above, Vector3.Down, out var hit, 0.6f, Layers.Mask(Layers.Held), triggers: false)
                && hit.Collider.Node.Root == held.Node
                && Vector3.Distance(hit.Point, mouth.Node.Position) < mouth.radius * 0.05f
            )
                return hit.Point - mouth.Node.Position;
        }
        // Failing here tells a shape with no such spot from one that does not catch the stream.
        throw new InvalidOperationException($"Nothing of the {held.Node.Name} lies beside its opening.");
    }

    [Theory]
    [MemberData(nameof(Containers))]
    public void A_held_open_container_fills_where_a_stream_strikes_it_beside_its_mouth(Id kind)
    {
        using var carried = new Carried(kind, share: 0);
        var (game, held, tank, mouth) = carried;
        // Found once; the loop below adds it to wherever the mouth is in that frame.
        var aim = BesideTheMouth(held, mouth);
        var can = game.Spawn(Id.gascan, game.Player.Node.Position + Vector3.Up * 3).tanks[0];
        can.F.fluids = [new(fluidenum.water, 10)];
        can.TC[0].USE(true);
        var body = can.Node.Root.Get<Body>()!;
        var spout = can.TC[0].Node;
        body.Node.Rotation = Quaternion.FromTo(spout.Forward, Vector3.Down) * body.Node.Rotation;
        for (float waited = 0; waited < 2; waited += game.FrameSeconds)
        {
            body.Kinematic = true;
            // Follows the held container, keeping the spout 20 cm above the chosen point beside
            // its mouth.
            body.Node.Position += mouth.Node.Position + aim + Vector3.Up * 0.2f - spout.Position;
            game.Step();
        }

        Assert.Same(held.P, game.Player.pickedUp);
        Assert.True(tank.F.GetAmount() > 0.3f, $"{tank.F.GetAmount()} L caught of {10 - can.F.GetAmount()} L poured");
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Containers))]
    public void A_held_container_pours_clear_of_itself_and_loses_all_that_its_stream_carries_away(Id kind)
    {
        using var carried = new Carried(kind, share: 0.5f);
        var (game, held, tank, mouth) = carried;
        float litres = tank.F.GetAmount();
        float poured = 0;
        int strikesOnItself = 0;
        // Counts each time the stream strikes the very container it comes from.
        mouth.ps!.Struck += (struck, _) => strikesOnItself += struck == held.Node ? 1 : 0;
        for (int frame = 0; frame < 90; frame++)
        {
            // Tipped as one pours from it, the opening a little below level.
            var away = new Vector3(mouth.Node.Forward.X, 0, mouth.Node.Forward.Z);
            // One part level to 0.6 down points the opening about 31 degrees below level.
            var tipped = Vector3.Normalize(Vector3.Normalize(away) + Vector3.Down * 0.6f);
            held.Node.Rotation = Quaternion.FromTo(mouth.Node.Forward, tipped) * held.Node.Rotation;
            // And held so by the hands, which would otherwise turn it back before it pours.
            game.Player.TpickedUpParent.Rotation = held.Node.Rotation;
            (held.RB!.Velocity, held.RB.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            game.Step();
            // The mouth reports what it poured in the last step only, so the amounts are added up
            // frame by frame.
            poured += mouth.poured;
        }

        // Makes sure a real stream ran, as otherwise the checks that follow would hold for a
        // container that poured nothing.
        Assert.True(poured > litres * 0.05f, $"{poured} L poured");
        Assert.Equal(0, strikesOnItself);
        Assert.Equal(litres - poured, tank.F.GetAmount(), litres * 0.001f);
        Assert.False(mouth.filling, "it is not filled from its own stream");
    }

    /// <summary>A can carried to the car's open filler and poured in with the left button: all that leaves the can
    /// then is in the tank, and it runs as fast, at any frame rate.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_can_poured_into_a_filler_gives_it_all_that_it_loses_as_fast_at_any_frame_rate(float framesASecond)
    {
        // The frame length is set through prepare, so that it is handed over with the start of the
        // game and not after it.
        using var game = Play.NewGame(prepare: game => game.FrameSeconds = 1 / framesASecond);
        var tank = game.StartCar.Tank!;
        // The car may have other openings, so the filler is known by the tank it belongs to.
        var filler = game.StartCar.Node.AllBelow<tankcapscript>().First(opening => opening.Tank == tank);
        tank.F.fluids = [new(fluidenum.gas, 5)];
        var can = game.Spawn(Id.gascan);
        can.tanks[0].F.fluids = [new(fluidenum.gas, 10)];
        game.Approach(can.tankcapscripts[0]).Tap(inputscript.IN.use);
        // Pressed only when it is shut, as a press on an open filler could close it.
        if (filler.valve == 0)
            game.Approach(filler).Tap(inputscript.IN.use);
        game.Carry(can).Approach(filler);
        // Read just before the press, so that anything that happened while carrying the can is not
        // counted.
        var (inCan, inTank) = (can.tanks[0].F.GetAmount(), tank.F.GetAmount());

        game.Hold(inputscript.IN.lmb).Wait(2);
        game.LetGo(inputscript.IN.lmb).Wait(0.5f);

        float given = inCan - can.tanks[0].F.GetAmount();
        // The narrow range, about 1.15 L for each second held, is what makes the four frame rates
        // agree.
        Assert.InRange(given, 2.25f, 2.36f);
        Assert.Equal(given, tank.F.GetAmount() - inTank, 0.001f);
    }

    [Fact]
    public void A_short_drink_from_a_full_bottle_leaves_the_rest_in_it_and_a_load_keeps_that()
    {
        using var carried = new Carried(Id.beer, share: 1);
        var (game, held, tank, _) = carried;
        // Aims at a far point, away from any opening, so that holding the button drinks from the
        // bottle.
        game.LookAt(game.Player.Th.Position + game.Player.Node.Forward * 20).Step();
        // Water swallowed but not yet taken up by the body counts too, or the sum would fall short
        // just after a drink.
        float Drunk() => game.Player.survival.water + game.Player.survival.toDrink;
        float before = Drunk();

        game.Hold(inputscript.IN.lmb).Wait(0.6f);
        game.LetGo(inputscript.IN.lmb).Wait(0.5f);
        // Both are read before the load, which the bottle's amount is later compared across.
        var (left, drunk) = (tank.F.GetAmount(), Drunk() - before);
        game.SaveAndLoad();

        // The bottle must be neither untouched nor empty, or the test would not show a partial
        // drink.
        Assert.InRange(left, 0.1f * tank.F.maxC, 0.9f * tank.F.maxC);
        Assert.Equal(tank.F.maxC - left, drunk, 0.01f);
        // The bottle is looked up again by its saved key, as the game has been loaded since.
        Assert.Equal(left, game.Item(held.idInSave)!.tanks[0].F.GetAmount(), 4);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_bottle_half_drunk_in_the_hands_is_as_full_after_quitting_to_the_menu_and_continuing()
    {
        using var carried = new Carried(Id.beer, share: 1);
        var (game, held, tank, _) = carried;
        game.LookAt(game.Player.Th.Position + game.Player.Node.Forward * 20).Step();
        game.Hold(inputscript.IN.lmb).Wait(0.6f);
        game.LetGo(inputscript.IN.lmb).Wait(0.5f);
        float left = tank.F.GetAmount();

        // Unlike the test above, the game is left for the menu between saving and continuing.
        game.Save().ExitToMenu().Continue();

        Assert.InRange(left, 0.1f * tank.F.maxC, 0.9f * tank.F.maxC);
        // The amount noted before leaving must come back to four decimals.
        Assert.Equal(left, game.Item(held.idInSave)!.tanks[0].F.GetAmount(), 4);
        Assert.Empty(game.Errors);
    }
}
