using Dustway.Workbench;
using static Dustway.Game.itemdatabase;
using IN = Dustway.Game.inputscript.IN;

namespace Dustway.Game.Tests;

/// <summary>A person on the keys at motorway pace: the road's bends and the driver's own slips are followed with
/// short taps, seen late, with no sight of the wheel and no counter-tap for every tap.</summary>
public sealed class RoadHoldingTests
{
    /// <summary>Half of the 7.4 m asphalt, to the right of the middle line.</summary>
    const float LaneCentre = 1.6f;

    [Theory]
    [InlineData(i.car01full, 60)]
    [InlineData(i.car01full, 30)]
    [InlineData(i.car01full, 20)]
    [InlineData(i.car01full, 144)]
    [InlineData(i.car02full, 60)]
    [InlineData(i.car02kfull, 30)]
    [InlineData(i.car03full, 60)]
    [InlineData(i.car03kfull, 30)]
    [InlineData(i.car04full, 60)]
    [InlineData(i.car05full, 30)]
    [InlineData(i.car06full, 60)]
    [InlineData(i.car06full, 30)]
    [InlineData(i.car06pfull, 60)]
    [InlineData(i.car06pfull, 20)]
    [InlineData(i.car08full, 30)]
    [InlineData(i.car08cfull, 60)]
    [InlineData(i.car09full, 60)]
    [InlineData(i.car09full, 20)]
    [InlineData(i.car09fullS, 30)]
    [InlineData(i.car09Pfull, 60)]
    [InlineData(i.car09Pfull, 30)]
    [InlineData(i.car10full, 60)]
    [InlineData(i.car10kfull, 30)]
    [InlineData(i.car10kfull, 20)]
    public void A_person_on_the_keys_holds_the_lane_at_100_through_2_km_of_bends(i id, float framesASecond)
    {
        using var game = Play.NewGame(seed: 7);
        var car = game.TakeOut(id);
        game.FrameSeconds = 1 / framesASecond;
        // Up to speed with an eye on the wheel, as the person is not tried at town pace here.
        game.Drive(600, kmh: 100);
        float cruise = car.speed;
        var driver = new KeyDriver(game, car);
        // Over from the middle of the road into the lane first.
        for (double into = game.Progress + 300; game.Progress < into; )
            driver.Frame(kmh: 100);
        var (start, taps) = (game.Progress, driver.Taps);
        var (worst, slowest, sum, frames) = (0f, 200f, 0.0, 0);
        while (game.Progress < start + 2000)
        {
            driver.Frame(kmh: 100);
            float off = Math.Abs(driver.LaneOffset());
            (worst, slowest, sum, frames) = (Math.Max(worst, off), Math.Min(slowest, car.speed), sum + off, frames + 1);
            Assert.True(off < 3, $"left the road {game.Progress - start:0} m on, {car.speed:0} km/h");
        }
        float tapsPerKm = (driver.Taps - taps) / 2f;
        Console.WriteLine(
            $"{id} at {framesASecond} fps: {tapsPerKm:0} taps a km, worst {worst:0.00} m, mean {sum / frames:0.00} m, "
                + $"{slowest:0} km/h at the slowest, bends to {driver.SharpestBend:0}°/s"
        );
        Assert.True(slowest > cruise - 10, $"slowed to {slowest:0} km/h");
        Assert.True(worst < 1.3f, $"strayed {worst:0.00} m from the lane");
        Assert.InRange(tapsPerKm, 0, 60);
        Assert.True(car.Node.Up.Y > 0.95f);
        Assert.Empty(game.Errors);
    }

    /// <summary>Two start cars, each at 15 and 25 km/h, at 20, 30 and 60 fps.</summary>
    public static TheoryData<i, float, float> TownPaces()
    {
        var data = new TheoryData<i, float, float>();
        foreach (var id in (i[])[i.car01full, i.car09full])
        foreach (var framesASecond in (float[])[20, 30, 60])
        foreach (var kmh in (float[])[15, 25])
            data.Add(id, framesASecond, kmh);
        return data;
    }

    /// <summary>The same person from the start of the road at town pace, where a key still turns the wheel several
    /// times as fast as at 30 km/h and up, at 20 fps (the least the game must run at), where a frame is half the
    /// shortest tap, and at 30 and 60.</summary>
    [Theory]
    [MemberData(nameof(TownPaces))]
    public void A_person_on_the_keys_holds_the_lane_at_town_pace(i id, float framesASecond, float kmh)
    {
        using var game = Play.NewGame(seed: 7);
        var car = game.TakeOut(id);
        game.FrameSeconds = 1 / framesASecond;
        game.Drive(200, kmh: kmh);
        var driver = new KeyDriver(game, car);
        for (double into = game.Progress + 100; game.Progress < into; )
            driver.Frame(kmh);
        var (start, taps, since, worst) = (game.Progress, driver.Taps, Time.Now, 0f);
        while (game.Progress < start + 500)
        {
            driver.Frame(kmh);
            worst = Math.Max(worst, Math.Abs(driver.LaneOffset()));
            Assert.True(worst < 3, $"left the road {game.Progress - start:0} m on, {car.speed:0} km/h");
        }
        // Taps a minute, as at town pace a kilometre takes four times as long as at 100, where 60 a km is 100 a minute.
        float tapsAMinute = (driver.Taps - taps) / (Time.Now - since) * 60;
        Console.WriteLine(
            $"{id} at {framesASecond} fps, {kmh} km/h: {tapsAMinute:0} taps a minute, worst {worst:0.00} m"
        );
        Assert.True(worst < 1.3f, $"strayed {worst:0.00} m from the lane");
        Assert.InRange(tapsAMinute, 0, 100);
        Assert.Empty(game.Errors);
    }

    /// <summary>Sees, some 0.18 s late, where the middle of the lane lies some 1.2 s ahead and how that point drifts
    /// across the windscreen, and taps the key that would bring it to the nose over a second and a half: no tap
    /// shorter than 0.1 s, none sooner than 0.1 s after the last, nothing while the drift is too small to see, and the
    /// key let go once it is a third of that. It knows nothing of the wheel.</summary>
    sealed class KeyDriver(Play game, carscript car)
    {
        const float Reaction = 0.18f,
            ShortestTap = 0.1f,
            ShortestGap = 0.1f,
            Glance = 0.1f,
            Settle = 1.5f,
            /// <summary>Degrees a second of drift that the eye notices.</summary>
            Noticed = 0.7f;

        readonly List<(float At, float Aim)> seen = [];
        int pressing;
        float since = -1;

        public int Taps { get; private set; }

        /// <summary>The sharpest bend met, as the heading's change a second at the speed driven.</summary>
        public float SharpestBend { get; private set; }

        /// <summary>Metres right of the middle of the lane.</summary>
        public float LaneOffset()
        {
            var (middle, right) = RoadHere(game.Progress);
            return Vector3.Dot((car.Node.Position - middle).WithY(0), right) - LaneCentre;
        }

        (Vector3 Middle, Vector3 Right) RoadHere(double progress)
        {
            var (middle, ahead) = (game.RoadAt(progress), game.RoadAt(progress + 3));
            return (middle, Vector3.Cross(Vector3.Up, (ahead - middle).WithY(0)).Normalised);
        }

        /// <summary>Degrees right of the nose at which the lane lies ahead.</summary>
        float Aim()
        {
            float ahead = Math.Max(12, 1.2f * car.speed / 3.6f);
            var (middle, right) = RoadHere(game.Progress + ahead);
            var way = (middle + right * LaneCentre - car.Node.Position).WithY(0);
            return Vector3.SignedAngle(car.Node.Forward.WithY(0), way, Vector3.Up);
        }

        public void Frame(float kmh)
        {
            float now = Time.Now;
            seen.Add((now, Aim()));
            seen.RemoveAll(sight => sight.At < now - Reaction - 0.5f);
            int late = seen.FindLastIndex(sight => sight.At <= now - Reaction);
            int earlier = seen.FindLastIndex(sight => sight.At <= now - Reaction - Glance);
            if (late > earlier && earlier >= 0)
            {
                var ((at, aim), (before, aimBefore)) = (seen[late], seen[earlier]);
                Decide(aim / Settle + (aim - aimBefore) / (at - before), now);
            }
            var (here, there) = (Along(game.Progress), Along(game.Progress + car.speed / 3.6f));
            SharpestBend = Math.Max(SharpestBend, Vector3.Angle(here, there));
            game.Hold(IN.steerright, pressing > 0).Hold(IN.steerleft, pressing < 0);
            game.Hold(IN.gas, car.speed < kmh - 2).Step();
        }

        Vector3 Along(double progress) => (game.RoadAt(progress + 3) - game.RoadAt(progress)).WithY(0);

        /// <param name="need">Degrees a second that the nose should turn right by, beyond what it does.</param>
        void Decide(float need, float now)
        {
            if (pressing != 0)
            {
                if (now - since >= ShortestTap && need * pressing < Noticed / 3)
                    (pressing, since) = (0, now);
                return;
            }
            if (now - since < ShortestGap || Math.Abs(need) < Noticed)
                return;
            (pressing, since) = (Math.Sign(need), now);
            Taps++;
        }
    }
}
