using Dustway.Game;
using static Dustway.Game.inputscript;
using static Dustway.Game.mainscript;
using Building = Dustway.Game.itemdatabase.b;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Workbench;

/// <summary>
/// A new player's first journey, from the menu to the second petrol station, with what is found on the
/// way. It throws where the game lets the player down. Only walks round corners are cut short.
/// </summary>
/// <param name="moment">Is told the name of each sight along the way.</param>
public sealed class Journey(Play game, Action<string>? moment = null)
{
    static readonly Building[] Stations =
    [
        Building.benzinkut01,
        Building.legjobbbenzinkut,
        Building.nagybenzinkut,
        Building.oldpetrolstation,
        Building.yellowfoodkut,
    ];

    int carKey,
        canKey;

    carscript Car => game.Item(carKey)!.car!;
    tosaveitemscript Can => game.Item(canKey)!;
    fluidenum Fuel => Car.Engine!.FuelConsumption.fluids.MaxBy(part => part.amount)!.type;

    /// <summary>The middle of the boot, or in an estate the space behind the seats.</summary>
    Vector3 Boot
    {
        get
        {
            var zones = Car.Node.AllBelow<mountStuff>();
            if (zones.Find(zone => zone.sType == mountStuff.storageType.trunk) is { col: var boot })
                return boot.Node.ToWorld(boot.Centre);
            var room = zones.First(zone => zone.sType == mountStuff.storageType.passengerRoom).col;
            return room.Node.ToWorld(room.Centre + Vector3.Back * (room.Size.Z / 2 - 0.45f));
        }
    }

    /// <summary>Plays it, and keeps a picture of each sight.</summary>
    public static int Run(string folder, int seed, itemdatabase.CarType car)
    {
        Directory.CreateDirectory(folder);
        using var game = Play.Launch();
        int taken = 0;
        try
        {
            new Journey(game, Photograph).Travel(seed, car);
            return 0;
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            Photograph("failed");
            Console.Error.WriteLine(failure);
            return 1;
        }

        void Photograph(string name) => game.Photograph(Path.Combine(folder, $"{++taken:00}-{name}.png"));
    }

    public void Travel(int seed, itemdatabase.CarType car)
    {
        SetOut(seed, car);
        DriveTo(station: 0);
        Provision();
        SpendTheNight();
        QuitAndContinue();
        DriveTo(station: 1);
        if (game.Manager.visszarakva < 2)
            game.SetHandbrake(false).Drive(7000 - Math.Min(game.Progress, 6900), kmh: 100).Stop();
        Require(Can.Node.Root == Car.Node, "the can is still aboard");
        Require(!game.Errors.Any(), $"the log is clean of {game.Errors.FirstOrDefault()}");
    }

    /// <summary>From the menu to sitting in a running car, with what lies at the house.</summary>
    public void SetOut(int seed, itemdatabase.CarType car)
    {
        game.StartFromMenu(seed, car).Wait(3);
        carKey = game.StartCar.carid;
        Require(!game.Manager.napszak.este && Car.Engine != null, "it is morning and there is a car");
        See("morning");

        RefitBumper();
        var can = AtHand(Id.gascan).MaxBy(found => Litres(found.tanks[0], Fuel))!;
        canKey = can.idInSave;
        game.Approach(can.tankcapscripts[0]).Tap(IN.use);
        SeeToTheEngine(can);
        Stow(can);
        GetIn();
    }

    void DriveTo(int station)
    {
        double goal = Station(station).pz;
        game.SetHandbrake(false).Drive((goal - game.Progress) / 2, kmh: 100);
        See("driving");
        game.Drive(goal - game.Progress - 160, kmh: 100).Drive(130, kmh: 40).Stop();
    }

    /// <summary>Drives a short way, and says whether the fuel would last to the first station at twice that thirst.</summary>
    public bool FuelWouldLast()
    {
        const float Trial = 300;
        float before = Car.Tank!.F.GetAmount();
        game.SetHandbrake(false).Drive(Trial, kmh: 100);
        return (before - Car.Tank.F.GetAmount()) / Trial * Station(0).pz * 2 < before;
    }

    static float Litres(tankscript tank, fluidenum kind) => tank.F.GetAmount() * tank.F.GetPercent(kind);

    static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidOperationException($"It is not true that {what}.");
    }

    void See(string name) => moment?.Invoke(name);

    roadBuildingScript.buildinginmemory Station(int index)
    {
        var plan = game.Store.mainRoadScript;
        plan.PlanPast(game.Progress + 30_000);
        return plan.buildings!.buildings.Where(building => Stations.Contains((Building)building.tipus))
            .ElementAt(index);
    }

    IEnumerable<tosaveitemscript> AtHand() =>
        game.Items.Where(item =>
            item.category == itemdatabase.ItemCategory && !item.buried && game.DistanceTo(item.Node.Position) < 50
        );

    IEnumerable<tosaveitemscript> AtHand(Id kind) => AtHand().Where(item => item.id == (int)kind);

    /// <summary>The nearest of what was found. A station's shelves may be bare, and then the traveller has brought one.</summary>
    tosaveitemscript OrElse(IEnumerable<tosaveitemscript> found, Id brought) =>
        found.MinBy(item => game.DistanceTo(item.Node.Position)) is { } nearest ? nearest : game.Spawn(brought);

    List<partscript> Parts(defFallOffChance kind) =>
        Car.Node.AllBelow<partscript>().FindAll(part => part.fallOffCategory == kind);

    /// <summary>The start car is whole, so a part has to come off before one can be fitted.</summary>
    void RefitBumper()
    {
        var bumper = Parts(defFallOffChance.bumper)[0];
        var slot = bumper.slot!;
        game.Approach(bumper).Tap(IN.mountdismount).Wait(0.5f);
        Require(game.Player.pickedUp == bumper.p, "a part comes off into the hands");
        See("part-in-hand");
        game.Tap(IN.mountdismount).Wait(0.5f);
        Require(slot.part == bumper && game.Player.pickedUp == null, "it can be mounted again");
    }

    void Pour(tosaveitemscript from, tankscript into, float litres)
    {
        var cap = Car.Node.AllBelow<tankcapscript>().First(opening => opening.Tank == into);
        if (cap.valve == 0)
            game.Approach(cap).Tap(IN.use);
        // The last dribble of an emptying can falls short of the opening: up to 0.2 L of it may miss.
        float wanted = Math.Min(
            into.F.GetAmount() + Math.Min(litres, from.tanks[0].F.GetAmount() - 0.2f),
            into.F.maxC * 0.98f
        );
        game.Carry(from).Approach(cap).Hold(IN.lmb).Wait(0.1f);
        See("pouring");
        game.Expect(() => into.F.GetAmount() >= wanted, "the tank has filled", 40);
        game.LetGo(IN.lmb).Tap(IN.use);
        Require(cap.valve == 0, "the cap is shut again");
        PutAside();
    }

    /// <summary>How far off the plumb line an offset lies.</summary>
    static Vector3 Aside(Vector3 offset) => offset with { Y = 0 };

    /// <summary>Sets what is in the hands down on the ground somewhere out of the way.</summary>
    /// <remarks>Not let fall from the hands: a bottle dropped from that height can land hard enough to break.</remarks>
    void PutAside()
    {
        var held = game.Player.pickedUp;
        game.PutDown(Car.Node.Position - Car.Node.Forward * 5, held: held != null ? held.Node : null);
    }

    void Stow(tosaveitemscript can)
    {
        game.Approach(can.tankcapscripts[0]).Tap(IN.use);
        var lid = LidOver(Boot);
        Swing(lid, open: true);
        game.Carry(can).PutDown(Boot);
        See("boot");
        Swing(lid, open: false);
        // What rides in the cabin is not locked in place at the usual settings.
        if (Car.Node.AllBelow<mountStuff>().Exists(zone => zone.sType == mountStuff.storageType.trunk))
            game.Expect(() => can.P!.isPhyslocked, "the can is stowed", 5);
    }

    /// <summary>The bonnet or boot lid that is nearest to a point when it is shut.</summary>
    partscript LidOver(Vector3 point) =>
        Parts(defFallOffChance.hood)
            .MinBy(lid => Math.Abs(Car.Node.DirectionToLocal(lid.slot!.Node.Position - point).Z))!;

    void Swing(partscript lid, bool open)
    {
        game.Approach(lid, part => part.Above<usablescript>() == lid.p.usable).Work(lid.p.usable!, open);
        Require(lid.p.usable!.GetValue(false) == (open ? 1 : 0), $"{lid.Node.Name} follows the hand");
    }

    void SeeToTheEngine(tosaveitemscript fuel)
    {
        var engine = Car.Engine!;
        var bonnet = LidOver(engine.Node.Position);
        Swing(bonnet, open: true);
        game.Approach(engine);
        See("engine");
        Pour(fuel, Car.Tank!, litres: 12);
        float oilShare = engine.FuelConsumption.GetPercent(fluidenum.oil);
        if (oilShare > 0)
            TopUp(Id.oilcan, Car.Tank!, 1.2f * oilShare * Car.Tank!.F.GetAmount() - Litres(Car.Tank, fluidenum.oil));
        if (engine.T != null)
            TopUp(Id.oilcan, engine.T, engine.T.F.maxC * 0.7f - engine.T.F.GetAmount());
        if (Car.coolant != null)
            TopUp(
                Id.bucket,
                Car.coolant.coolant,
                Car.coolant.coolant.F.maxC * 0.7f - Car.coolant.coolant.F.GetAmount()
            );
        Swing(bonnet, open: false);
    }

    void TopUp(Id container, tankscript tank, float litres)
    {
        if (litres > 0)
            Pour(AtHand(container).MaxBy(found => found.tanks[0].F.GetAmount())!, tank, litres);
    }

    void GetIn()
    {
        var door = Play.DoorBy(Car.driverSeat!)!;
        Swing(door, open: true);
        game.Approach(Car.driverSeat!).Tap(IN.use).Wait(0.5f);
        Require(game.Player.Car == Car, "the player is at the wheel");
        game.LookFor(door.p.usable!).Work(door.p.usable!, open: false);
        Require(door.p.usable!.GetValue(false) == 0, "the door is shut from inside");
        game.LookAhead().StartEngine();
        See("cockpit");
    }

    void Provision()
    {
        game.Tap(IN.ignition).GetOut();
        var station = game.Store.buildings.MinBy(building => game.DistanceTo(building.Node.Position))!;
        game.LookAt(station.Node.Position + Vector3.Up * 2).Wait(3);
        See("station");

        Eat();
        Drink(station);

        var can = Unstow();
        Draw(station.valves.Where(tap => tap.canTune).MaxBy(tap => Litres(tap.Tank, Fuel))!, can, litres: 10);
        Pour(can, Car.Tank!, litres: 8);
        Stow(can);
    }

    void Eat()
    {
        var body = game.Player.survival;
        float fed = body.food + body.toEat;
        var food = OrElse(
            AtHand().Where(item => item.P != null && item.P.edible is { isSmoke: false } && item.wear == null),
            Id.kolbasz
        );
        game.Approach(food);
        See("shop");
        game.Carry(food).Tap(IN.lmb).Wait(1);
        Require(body.food + body.toEat > fed, "eating feeds");
        if (game.Player.pickedUp != null)
            game.Drop();
    }

    /// <summary>From a bottle that holds water, or else from a glass, which is short enough to fill at the tap.</summary>
    void Drink(buildingscript station)
    {
        var body = game.Player.survival;
        var sober = ((Id[])[Id.szifon, Id.pohar01, Id.beer])
            .SelectMany(AtHand)
            .Where(found => Litres(found.tanks[0], fluidenum.alcohol) == 0)
            .ToList();
        var filled = sober.FindAll(found => Litres(found.tanks[0], fluidenum.water) >= 0.1f);
        var cup = OrElse(filled.Count > 0 ? filled : sober.Where(found => found.id == (int)Id.pohar01), Id.pohar01);
        if (cup.tankcapscripts[0].valve == 0)
        {
            // On a shelf or behind the counter its cap may be out of reach, but not once it stands in the open.
            game.Carry(cup);
            PutAside();
            game.Approach(cup.tankcapscripts[0]).Tap(IN.use);
        }
        if (Litres(cup.tanks[0], fluidenum.water) < 0.1f)
            Draw(station.valves.Where(tap => tap.canTune).MaxBy(tap => Litres(tap.Tank, fluidenum.water))!, cup, 0.15f);
        float watered = body.water + body.toDrink;
        game.Carry(cup).Tap(IN.lmb, seconds: 2);
        Require(body.water + body.toDrink > watered, "drinking quenches");
        game.Drop();
    }

    tosaveitemscript Unstow()
    {
        Swing(LidOver(Boot), open: true);
        game.Wait(2);
        game.Carry(Can);
        PutAside();
        game.Approach(Can.tankcapscripts[0]).Tap(IN.use);
        return Can;
    }

    /// <summary>Stands a can under a tap and lets it run.</summary>
    void Draw(tankcapscript tap, tosaveitemscript can, float litres)
    {
        var (tank, mouth) = (can.tanks[0], can.tankcapscripts[0]);
        litres = Math.Min(litres, tap.Tank.F.GetAmount() * 0.85f);
        float wanted = Math.Min(tank.F.GetAmount() + litres, tank.F.maxC * 0.95f);
        var below = tap.Node.Position - Vector3.Up * 0.2f;
        game.Carry(can).PutDown(below, held: mouth.Node);
        // A glass can settle a few centimetres aside, and a stream as thin as a finger then runs down beside it.
        for (int nudges = 0; nudges < 3 && Aside(mouth.Node.Position - below).Length() > 0.01f; nudges++)
        {
            can.Node.Position -= Aside(mouth.Node.Position - below);
            (can.RB!.Velocity, can.RB.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
            game.Wait(1);
        }
        game.Approach(tap).Drag(new(0, 120)).Wait(0.5f);
        See("tap");
        game.Expect(() => tank.F.GetAmount() >= wanted, "the can has filled", 40);
        game.Approach(tap).Drag(new(0, -150)).Carry(can);
        Require(tap.valve == 0, "the tap is shut");
    }

    void SpendTheNight()
    {
        GetIn();
        var manager = game.Manager;
        // An afternoon at the station is nobody's idea of a test.
        manager.napszak.tekeres += manager.napszak.dt - manager.napszak.t + 200;
        game.Expect(() => manager.napszak.este, "night falls", 5);
        game.Tap(IN.lights).Tap(IN.lights).Wait(1);
        Require(
            Car.Node.AllBelow<Light>().Exists(lamp => lamp is { Enabled: true, Kind: LightKind.Spot }),
            "the headlights shine"
        );
        See("night");
        game.Tap(IN.ignition).Tap(IN.sleep, seconds: 2.2f).Wait(3);
        Require(manager.sleeping, "the player sleeps");
        See("asleep");
        game.Expect(() => !manager.sleeping, "the player wakes", 15);
        Require(!manager.napszak.este && !game.Player.died, "the night is over");
    }

    void QuitAndContinue()
    {
        var before = State();
        game.Save("journey").ExitToMenu().Continue();
        var after = State();
        Require(
            Vector3.Distance(game.Manager.ToScene(before.Place), Car.Node.Position) < 0.1f,
            "the car is where it was"
        );
        Require(
            Math.Abs(after.Hour - before.Hour) < 3 && after.Fuel == before.Fuel,
            "the hour and the fuel are the same"
        );
        Require(game.Player.Car == Car && Can.P!.isPhyslocked, "the player and the cargo are in the car");
        See("continued");
        game.StartEngine();

        (doublecoord Place, float Hour, float Fuel) State() =>
            (
                game.Manager.ToAbsolute(Car.Node.Position),
                game.Manager.napszak.t,
                MathF.Round(Car.Tank!.F.GetAmount(), 1)
            );
    }
}
