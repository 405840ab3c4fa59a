/*
 * Assembles a whole vehicle on the item's root node from the model's coachwork. Build runs the
 * steps: body, hubs, panels, storage, plates and lamps are common to all, then a model with an
 * engine goes through Drive and one without through Tow. The steps share the coachwork, read once,
 * and panelSlots, which AddPanelSlots fills and storage, hydraulics and cabin read later, so their
 * order matters. At and SlotAt turn the coachwork's named spots into nodes and part slots.
 */
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mountStuff;

namespace Dustway.Content;

/// <summary>Turns a model's coachwork into a bare vehicle that works: hubs, slots, controls, lamps, tank and sounds.</summary>
[Shared]
sealed partial class VehicleBuilder(ItemBuilder item, Model model)
{
    /// <summary>
    /// Used on both the ball's target and the coupling, which is how they match.
    /// </summary>
    const string TowWord = "tow";

    /// <summary>Metres beyond which the coarse body and no interior is drawn.</summary>
    const float DistantFrom = Mounting.DistantFrom;

    readonly Coachwork work = model.Body();
    /// <summary>
    /// Filled by AddPanelSlots; empty until then. Fixed panels never appear here.
    /// </summary>
    readonly Dictionary<Piece, partslotscript> panelSlots = [];

    Node Root => item.Root;

    /// <summary>
    /// No engine means no carscript, and that null decides between driven vehicle and trailer all
    /// the way down.
    /// </summary>
    public void Build()
    {
        AddBody();
        var car = model.Engine == null ? null : Root.Add(NewCar());
        var hubs = AddHubs(car);
        AddPanelSlots();
        AddFixedPanels();
        AddStorage();
        AddPlates();
        AddTowing();
        // Seats that sit on something else are left out. ToList makes the seats here and once;
        // left lazy, the query would never run for a trailer. A driven model needs at least one,
        // as the first becomes the driver's.
        var seats = work.Seats.Where(seat => seat.On == null).Select(AddSeat).ToList();
        var lamps = AddRearLamps();
        if (car != null)
        {
            lamps.car = car;
            Drive(car, hubs, seats[0]);
        }
        else
            Tow(hubs, lamps);
        AddCabin();
        Root.Add(
            new setcenterofmass
            {
                T = Root.Child("Centre of mass", CentreOfMass),
                car = car,
                removeRBOnPause = true,
                setRotationBeforeJoin = car == null,
            }
        );
        // Comes last, when the steps above have put their speakers under Root.
        Root.RouteSounds();
    }

    IEnumerable<partslotscript> DoorSlots =>
        panelSlots.Where(slot => PanelParts.IsDoor(slot.Key)).Select(slot => slot.Value);

    /// <summary>A little towards the engine.</summary>
    Vector3 CentreOfMass
    {
        // Moves 6% of the way from the mean axle position to the engine: axles averaging 0 with an
        // engine at 1.5 give 0.09. Without an engine spot it stays at the mean.
        get
        {
            float middle = work.Axles.Average(axle => axle.Z);
            float engine = work.Spots.TryGetValue(Spot.Engine, out var place) ? place.Position.Z : middle;
            return new(0, model.CentreOfMassHeight, Maths.Lerp(middle, engine, 0.06f));
        }
    }

    /// <summary>
    /// Ties the first seat and the car to each other, then adds the driven parts. AddDrivetrain
    /// must precede AddSounds, and AddHydraulics relies on the storage zones Build has already
    /// made.
    /// </summary>
    void Drive(carscript car, List<Hub> hubs, seatscript seat)
    {
        (seat.driverSeat0, seat.driverSeat1, seat.Car, car.driverSeat) = (true, true, car, seat);
        WireWheels(car, hubs);
        AddDrivetrain(car);
        AddInstruments(car);
        AddHeadlamps(car);
        AddSounds(car);
        AddSteering(car);
        AddHydraulics(car);
        if (model.IsTwoWheeler)
            AddRiding(car, hubs, seat);
        else
            AddCockpit(car);
    }

    /// <summary>
    /// Bodies without a cabin, such as an open trailer, get no shelter and no reflections. A closed
    /// cabin is also given the door slots, so the panel slots must exist by now.
    /// </summary>
    void AddCabin()
    {
        if (work.Cabin.IsEmpty)
            return;
        if (work.OpenTop)
            Root.Shelter(work.Cabin.Centre, work.Cabin.Size);
        else
            Root.Cabin(work.Cabin.Centre, work.Cabin.Size, DoorSlots);
        var body = work.Shell.Bounds;
        // Centred on the body but at cabin height. Extents of (0.9, 0.8, 2) have a length of 2.33,
        // which gives 2.63.
        Root.Reflections(body.Centre.WithY(work.Cabin.Centre.Y), body.Extents.Length() + 0.3f);
    }

    void AddBody()
    {
        Root.Layer = Layers.Vehicle;
        (item.Body.Drag, item.Body.AngularDrag) = (model.Drag, 0.25f);
        // Down the road a coarse body stands in for the shell, from where the interior is no longer drawn either.
        var coarse = model.IsTwoWheeler ? Shape.None : DistantBody.Of(work);
        // A small body, such as a trailer's, costs less than any stand-in would save.
        var far = coarse.TriangleCount * 5 <= work.Shell.TriangleCount ? (DistantFrom, coarse) : ((float, Shape)?)null;
        // The coarse body is used where the shell has at least five times its triangles: 300
        // against 1500 qualifies, 300 against 1400 leaves far null.
        item.Knocks(Substance.Panel)
            .Wears(model.Finish, work.Shell, seenUpTo: 900, shade: false, far: far)
            .Glazed(work.Shell);
        if (work.Interior.TriangleCount > 0)
            Root.Child("Interior").ShowLevels((DistantFrom, work.Interior));
        // Wheel wells get their own layer, apart from the solids of the shell.
        if (work.Wells.Solids.Count > 0)
            item.Solid(work.Wells, layer: Layers.WheelWell);
        item.Pickup.collideSound = null;
        (item.Drift.importantUnderMapLook, item.Drift.importantRayPos) = (true, Vector3.Up * 0.5f);
        if (!model.IsTwoWheeler)
            item.Unliftable();
        Root.Add(new pushablescript { both = true, modifier = model.IsTwoWheeler ? 0.3f : 1 });
    }

    /// <summary>
    /// For cars the seat's solid is first offset from the hip, then turned by the seat's yaw, and
    /// moved to the hip last. Moving it there before the turn would swing it round the vehicle's
    /// origin instead.
    /// </summary>
    seatscript AddSeat(SeatPlace place)
    {
        // Something to put things down on.
        if (!model.IsTwoWheeler)
            item.Solid(Box(0.42f, 0.1f, 0.44f).Solid().At(0, -0.13f, 0.14f).Turned(y: place.Yaw).At(place.Hip));
        var seat = Seating.Add(Root, place);
        seat.defPose = model.IsTwoWheeler ? 2 : 0;
        return seat;
    }

    void AddPanelSlots()
    {
        foreach (var (piece, id) in model.Panels)
        {
            var panel = work.Panels[piece];
            // Measured from the hinge. The cases below are tried in order, so a panel thinnest
            // across X leaves sideways before the boot lid's case is reached: a door 0.08 wide
            // hinged at X -0.8 goes towards negative X.
            var room = panel.Loose.Bounds;
            // It comes off the way it faces, which for whatever is inside is towards the driver or up.
            var away = piece switch
            {
                Piece.GloveLid => Vector3.Back,
                Piece.FrontBumper or Piece.FrontPanel => Vector3.Forward,
                Piece.RearBumper => Vector3.Back,
                _ when room.Size.X < Math.Min(room.Size.Y, room.Size.Z) => Vector3.Right * Math.Sign(panel.Hinge.X),
                Piece.BootLid => new Vector3(0, 0.7f, -0.7f),
                _ => Vector3.Up,
            };
            // Only round the hinge, so that an empty frame leaves the seats and the engine within reach.
            var socket = Bounds.Around(room.Closest(default), Vector3.Min(room.Size + new Vector3(0.06f), new(0.4f)));
            // The socket is centred on the point of the panel nearest its hinge, with 6 cm added
            // and each side capped at 0.4: a panel 0.05 by 1 by 1.1 gets 0.11 by 0.4 by 0.4.
            panelSlots[piece] = Root.Child(piece.ToString(), panel.Hinge).Slot(id.ToString(), id, socket, away * 0.16f);
        }
    }

    /// <summary>Panels that are no part in the catalogue still open, but do not come off.</summary>
    void AddFixedPanels()
    {
        foreach (var (piece, panel) in work.Panels.Where(panel => !model.Panels.ContainsKey(panel.Key)))
        {
            // The outer node stays at the hinge as the frame, and the leaf inside it is what Hang
            // makes open.
            var leaf = Root.Child(piece.ToString(), panel.Hinge).Child("Leaf");
            item.Wears(model.Finish, panel.Loose, leaf, 400, shade: false).Glazed(panel.Loose, leaf);
            PanelParts.Hang(leaf, panel, piece);
        }
    }

    void AddStorage()
    {
        foreach (var hold in work.Holds)
        {
            // Narrow and inside the cabin means a glove box. Other holds go by position: with a
            // cabin ending at Z 1.1, one centred at 1.6 belongs to the bonnet and one at -1.7 to
            // the boot lid.
            bool gloveBox = hold.Size.X < 0.5f && work.Cabin.Contains(hold.Centre);
            var lid =
                gloveBox ? Piece.GloveLid
                : hold.Centre.Z > work.Cabin.Max.Z ? Piece.Bonnet
                : Piece.BootLid;
            var zone = Root.StorageZone(gloveBox ? storageType.glovestore : storageType.trunk, hold.Centre, hold.Size);
            // If that lid is no removable part of this model, the zone is left without a slot.
            if (panelSlots.TryGetValue(lid, out var slot))
                zone.slot.Add(slot);
        }
        if (!work.Cabin.IsEmpty)
            Root.StorageZone(storageType.passengerRoom, work.Cabin.Centre, work.Cabin.Size);
    }

    void AddPlates()
    {
        rendszamscript? previous = null;
        // The rear plate is first where both exist. The front one is then marked as the same and
        // the rear one linked to it; a single plate gets neither.
        foreach (var spot in ((Spot[])[Spot.RearPlate, Spot.FrontPlate]).Where(work.Spots.ContainsKey))
        {
            var node = At(spot);
            var plate = LicencePlate.Fit(node, model.IsTwoWheeler ? 0.2f : 0.4f);
            plate.same = previous != null;
            if (previous != null)
                previous.sameAsThis = plate;
            previous = plate;
        }
    }

    rearlights AddRearLamps()
    {
        // Lenses start in the same unlit materials that are given as the Off states, so the lamps
        // look right before anything switches them.
        return Root.Add(
            new rearlights
            {
                HLamp = Lenses(work.TailLamps, LampParts.Tail.Off),
                FLamp = Lenses(work.BrakeLamps, LampParts.Brake.Off),
                RLamp = Lenses(work.ReversingLamps, LampParts.Clear.Off),
                HLampOff = LampParts.Tail.Off,
                HLampOn = LampParts.Tail.On,
                FLampOff = LampParts.Brake.Off,
                FLampOn = LampParts.Brake.On,
                RLampOff = LampParts.Clear.Off,
                RLampOn = LampParts.Clear.On,
                FLight = Glow(work.BrakeLamps, Palette.RedLight, 5),
                RLight = Glow(work.ReversingLamps, Palette.WarmLight, 14),
            }
        );

        Renderer[] Lenses(Shape shape, Material unlit) =>
            shape.TriangleCount == 0
                ? []
                : [Root.Child("Lenses").Show(shape.Painted(Colour.White, unlit), shade: false)];

        // One light serves all lenses of a kind, from the middle of their bounds and 0.1 behind
        // their rearmost point, turned half round to shine backwards. It starts inactive, and no
        // lenses means no light.
        Node[] Glow(Shape lenses, Colour colour, float range)
        {
            if (lenses.TriangleCount == 0)
                return [];
            var node = Root.Child("Glow", lenses.Bounds.Centre.WithZ(lenses.Bounds.Min.Z - 0.1f), new(20, 180, 0));
            node.Add(
                new Light
                {
                    Kind = LightKind.Spot,
                    SpotAngle = 130,
                    Colour = colour,
                    Range = range,
                    Intensity = 0.7f,
                }
            );
            node.Active = false;
            return [node];
        }
    }

    /// <summary>A new node at one of the body's spots.</summary>
    Node At(Spot spot, Node? parent = null)
    {
        // The body must have this spot. For an optional one, check first, as SlotAt does.
        var node = Root.Child(spot.ToString(), work.Spots[spot].Position, work.Spots[spot].Angles);
        if (parent != null)
            node.Parent = parent;
        return node;
    }

    /// <summary>A slot at a spot, if the body has that spot.</summary>
    partslotscript? SlotAt(
        Spot spot,
        string word,
        i usual,
        Vector3 size,
        Vector3 drop,
        Vector3 centre = default,
        Node? parent = null
    ) => work.Spots.ContainsKey(spot) ? At(spot, parent).Slot(word, usual, Bounds.Around(centre, size), drop) : null;
}
