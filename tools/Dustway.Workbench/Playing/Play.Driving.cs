using Dustway.Game;
using static Dustway.Game.inputscript;

namespace Dustway.Workbench;

// Driving with the keys.
public sealed partial class Play
{
    /// <summary>Metres along the road's own axis.</summary>
    public double Progress => Player.Node.ExactPosition.Z - Manager.mainRoadWorld.coord.z;

    carscript Driven =>
        Player.Car != null ? Player.Car : throw new InvalidOperationException("The player drives no car.");

    /// <summary>The middle of the road, that far along it.</summary>
    public Vector3 RoadAt(double progress)
    {
        var road = Store.mainRoadScript;
        road.PlanPast(progress + 2 * road.roadSegmentLength);
        // A winding road is longer than its axis, so the piece lies at this index or beyond.
        int index = Math.Max(0, (int)(progress / road.roadSegmentLength));
        while (road.roads[index + 1].posZ < progress)
            index++;
        var piece = road.roads[index];
        var (from, along) = (Vector3.Zero, (float)(progress - piece.posZ));
        var to = piece.coords[0];
        for (int bone = 1; bone < piece.coords.Length && to.Z < along; bone++)
            (from, to) = (to, piece.coords[bone]);
        var start = Manager.mainRoadWorld.coord + new doublecoord(piece.posX, piece.posY, piece.posZ);
        return start.ToVector3() + Maths.Lerp(from, to, Maths.InverseLerp(from.Z, to.Z, along));
    }

    public usablescript DriversDoor(carscript car) =>
        car
            .Node.AllBelow<partscript>()
            .Where(part => part.fallOffCategory == mainscript.defFallOffChance.door)
            .MinBy(part => Vector3.Distance(MiddleOf(part), car.driverSeat!.sitPos.Position))!
            .p.usable!;

    /// <summary>Puts the player at the wheel, without the business with the door.</summary>
    public Play SitIn(carscript car)
    {
        Player.GetIn(car.driverSeat!);
        Wait(0.2f);
        return this;
    }

    /// <summary>The door that is hinged just ahead and to the left of a seat, if there is any.</summary>
    public static partscript? DoorBy(seatscript seat) =>
        seat
            .Node.Root.AllBelow<partscript>()
            .Where(part => part.fallOffCategory == mainscript.defFallOffChance.door)
            .MinBy(door => Vector3.Distance(door.slot!.Node.Position, seat.sitPos.ToWorld(new(-0.5f, 0, 1))));

    /// <summary>Opens the driver's door, looks out and gets out there.</summary>
    public Play GetOut()
    {
        var seat = Player.seat!.Node;
        if (DoorBy(Player.seat) is { } door && door.p.usable!.GetValue(false) < 1)
            LookFor(door.p.usable).Work(door.p.usable, open: true);
        // Out to the side first; a bus has its doors on the other side, and from the back of a two-door car the way
        // out is past the front seat.
        foreach (float degrees in (float[])[-90, 90, -60, 60, -40, 40, -120, 120])
        {
            var way = Quaternion.AngleAxis(degrees, seat.Up) * seat.Forward;
            if (LookAhead().LookAt(Player.Th.Position + way * 5 - seat.Up).Player.canGetOut)
                break;
        }
        Expect(() => Player.canGetOut, "there is room to get out", 1);
        Tap(IN.use).Expect(() => !Player.Bsitting, "the player is out", 1);
        Wait(0.5f);
        return this;
    }

    /// <summary>Does what many stops at the roadside would: fills the tanks and mends what is worn.</summary>
    public Play Service(carscript car)
    {
        foreach (var condition in car.Node.AllBelow<partconditionscript>().Where(condition => condition.state > 1))
            condition.Refresh(1);
        Step(2);
        FillUp(car);
        return this;
    }

    /// <summary>Fills the fuel tank with what the engine burns, its sump with oil and its radiator with water.</summary>
    public static void FillUp(carscript car)
    {
        var engine = car.Engine!;
        var recipe = engine.FuelConsumption;
        Fill(car.Tank!, [.. recipe.fluids.Select(needed => (needed.type, recipe.GetPercent(needed.type)))]);
        if (engine.T != null)
            Fill(engine.T, (engine.Oilfluid, 1));
        if (car.coolant != null)
            Fill(car.coolant.coolant, (mainscript.fluidenum.water, 1));

        static void Fill(tankscript tank, params (mainscript.fluidenum Kind, float Share)[] mixture)
        {
            tank.F.fluids = [.. mixture.Select(part => new mainscript.fluid(part.Kind, part.Share * tank.F.maxC))];
            tank.Upd(true);
        }
    }

    /// <summary>Sits in the start car, seen to and running, with the handbrake off and eyes on the road.</summary>
    public Play SetOff()
    {
        SitIn(StartCar).Service(StartCar).StartEngine().SetHandbrake(false);
        return LookAt(Player.Th.Position + StartCar.Node.DirectionToWorld(new(0, -12, 100)));
    }

    public Play StartEngine()
    {
        for (int attempt = 0; attempt < 5 && !(Driven.Engine != null && Driven.Engine.running); attempt++)
        {
            Tap(IN.ignition, seconds: 2.5f);
            Wait(0.5f);
        }
        Expect(() => Driven.Engine != null && Driven.Engine.running, "the engine runs", 1);
        return this;
    }

    public Play SetHandbrake(bool on)
    {
        if (Driven.BhandBrake != on)
            Tap(IN.handbrake);
        Wait(0.5f);
        return this;
    }

    /// <summary>Follows the road for that many metres, at up to that speed.</summary>
    /// <param name="eachFrame">Is called before every frame of the drive.</param>
    public Play Drive(double metres, float kmh = 90, Action? eachFrame = null)
    {
        var (goal, best, lastGain) = (Progress + metres, Progress, Time.Now);
        var (tries, stuckAt) = (0, 0.0);
        while (Progress < goal)
        {
            if (Progress > best + 1)
                (best, lastGain) = (Progress, Time.Now);
            if (best > stuckAt + 50)
                tries = 0;
            // A car that gains nothing backs away from what holds it and tries again, as a driver would; a few
            // tries on the same spot mean that it cannot get on.
            if (Time.Now - lastGain > StuckSeconds)
            {
                if (++tries > 3)
                    throw new TimeoutException($"The car is stuck {Progress:0} m along the road: {Plight()}.");
                stuckAt = best;
                BackUp();
                lastGain = Time.Now;
            }
            eachFrame?.Invoke();
            Steer(kmh);
        }
        return LetGo(IN.gas).LetGo(IN.brake).LetGo(IN.steerleft).LetGo(IN.steerright);
    }

    const float StuckSeconds = 8;

    /// <summary>How often a drive has had to back away from something that held the car.</summary>
    public int BackedAway { get; private set; }

    /// <summary>Stops, then reverses for a few metres with the wheel turned against the way on, so that the nose
    /// swings towards it.</summary>
    void BackUp()
    {
        var car = Driven;
        BackedAway++;
        LetGo(IN.steerleft).LetGo(IN.steerright).Halt();
        var way = (RoadAt(Progress + 10) - car.Node.Position).WithY(0);
        bool onLeft = Vector3.SignedAngle(car.Node.Forward.WithY(0), way, Vector3.Up) < 0;
        var start = car.Node.Position;
        // The automatic gearbox reverses on the brake once the car stands.
        Hold(IN.steerright, onLeft).Hold(IN.steerleft, !onLeft).Hold(IN.brake);
        for (float until = Time.Now + 4; Vector3.Distance(car.Node.Position, start) < 5 && Time.Now < until; )
            Step();
        LetGo(IN.steerleft).LetGo(IN.steerright).Halt();
    }

    /// <summary>Brings the car to a stand whichever way it rolls: the automatic gearbox brakes a car that rolls
    /// backwards on the throttle, and drives it on the brake.</summary>
    void Halt()
    {
        var car = Driven;
        for (float until = Time.Now + 5; car.speed > 1 && Time.Now < until; )
        {
            bool backwards = Vector3.Dot(car.RB!.Velocity, car.Node.Forward) < 0;
            Hold(IN.gas, backwards).Hold(IN.brake, !backwards).Step();
        }
        LetGo(IN.gas).LetGo(IN.brake);
    }

    /// <summary>How steeply the road rises there, as a share of the distance along it.</summary>
    public double Grade(double progress)
    {
        var (from, to) = (RoadAt(progress - 5), RoadAt(progress + 5));
        return (to.Y - from.Y) / (to - from).WithY(0).Length();
    }

    /// <summary>The first point from there on, within a few kilometres, where the road is gentle enough for a
    /// stop: a driver who means to stop and set off again does not do it on the steepest stretch of a mountain.</summary>
    public double PlaceToStop(double from, double steepest = 0.12)
    {
        const double Braking = 100,
            Within = 5000;
        for (double at = from; at < from + Within; at += 10)
            if (Enumerable.Range(0, (int)(Braking / 10) + 1).All(step => Math.Abs(Grade(at + 10 * step)) <= steepest))
                return at;
        return from;
    }

    /// <summary>What a stuck car is doing, to tell a stall from a car that cannot climb back onto the road.</summary>
    string Plight()
    {
        var car = Driven;
        float offRoad = (car.Node.Position - RoadAt(Progress)).WithY(0).Length();
        string engine =
            car.Engine == null
                ? "no engine"
                : $"engine {(car.Engine.running ? "running" : "dead")} at {car.Engine.rpm:0} rpm";
        return $"{engine}, gear {car.gear}, {car.speed:0} km/h, handbrake {car.handbrake:0.0}, clutch {car.clutch:0.0}, "
            + $"{offRoad:0.0} m from the middle of the road";
    }

    /// <summary>Brakes to a halt on the road and pulls the handbrake.</summary>
    public Play Stop()
    {
        for (float until = Time.Now + 30; Driven.speed > 3 && Time.Now < until; )
            Steer(kmh: 0);
        return LetGo(IN.brake).LetGo(IN.steerleft).LetGo(IN.steerright).SetHandbrake(true);
    }

    /// <summary>One frame of aiming at a point of the road ahead, the further the faster.</summary>
    void Steer(float kmh)
    {
        var car = Driven;
        var way = (RoadAt(Progress + 8 + car.speed * 0.25) - car.Node.Position).WithY(0);
        float offCourse = Vector3.SignedAngle(car.Node.Forward.WithY(0), way, Vector3.Up);
        float wheelAngle = Maths.Degrees(MathF.Atan(2 * 2.5f * Maths.SinDegrees(offCourse) / way.Length()));
        float shortBy = Maths.Clamp(1.5f * wheelAngle, -car.steerAngle, car.steerAngle) - car.steer;
        float allowed = Math.Min(kmh, Maths.Lerp(kmh, 20, Math.Abs(offCourse) / 25));
        Hold(IN.steerright, shortBy > 0.2f && wheelAngle > 0).Hold(IN.steerleft, shortBy < -0.2f && wheelAngle < 0);
        Hold(IN.gas, car.speed < allowed).Hold(IN.brake, car.speed > allowed + (kmh > 0 ? 8 : 0)).Step();
    }
}
