/*
 * Completes a two-wheeler after the common driving parts are in place. AddRiding runs last in
 * Drive and sets balance, stand, push grip, luggage slots and foot positions on the car and its
 * seat. Machines with a bump-started engine get turning cranks from AddCranks, and the rest get
 * fixed foot rests. The hubs must be listed front to rear, since the last one is taken as the
 * driven wheel.
 */
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

// What only two-wheelers have: balance, a stand, pedals and luggage.
sealed partial class VehicleBuilder
{
    /// <summary>
    /// Shared by the drawn arm and the pedal's place, so that the two still meet if it changes.
    /// </summary>
    const float CrankLength = 0.16f;

    bool HasPedals => model.IsTwoWheeler && model.Engine!.BumpStarted;

    void AddRiding(carscript car, List<Hub> hubs, seatscript seat)
    {
        Balance(car);
        AddStand(car);
        // The push grip goes to the hand grip's mirror place: an offset with X 0.3 becomes -0.3,
        // and is then turned from the steering's frame to the world's before being added to the
        // spot.
        AddPushGrip(
            car,
            work.Spots[Spot.SteeringWheel].Position + Steering.DirectionToWorld(work.HandGrip.WithX(-work.HandGrip.X))
        );
        SlotAt(Spot.Basket, Luggage.Basket, i.bike01kosar, new(0.25f, 0.1f, 0.25f), Vector3.Up * 0.1f);
        SlotAt(Spot.Pannier, Luggage.Pannier, i.biketaska, new(0.1f, 0.25f, 0.3f), Vector3.Right * 0.15f);
        (car.VHandGas, car.VHandBrake, car.VHandClutch, car.VLegShift, car.VLegHandbrake) = (
            true,
            true,
            true,
            true,
            true
        );
        (car.VDontHoldIgnitionWhenStart, car.VLegIgnition) = (true, true);
        (seat.BcantSitAngle, seat.showSleepText) = (false, false);
        // The body must have this spot; the stand is placed from it as well.
        var crank = At(Spot.Pedals);
        if (HasPedals)
            AddCranks(car, crank, hubs[^1], seat);
        else
            (seat.LLpos, seat.RLpos) = (
                crank.Child("Left foot", new(-0.2f, 0.05f, 0)),
                crank.Child("Right foot", new(0.2f, 0.05f, 0))
            );

        // Carried, it weighs next to nothing, and springs made for a rider would throw it about.
        var spring = hubs[0].Wheel.Spring;
        // The first wheel's spring supplies the normal rate and damping for every wheel in the
        // list, so the hubs are expected to be sprung alike. While carried the rate falls to 50
        // and the damping to 5, with the target unchanged.
        item.Pickup.setSuspensionOnPickup =
        [
            new()
            {
                wheels = hubs.ConvertAll(hub => hub.Wheel),
                defSuspension = spring.Rate,
                defDamper = spring.Damper,
                defTarget = 0.5f,
                newSuspension = 50,
                newDamper = 5,
                newTarget = 0.5f,
            },
        ];
    }

    /// <summary>The gains are N·m per degree, and go with the weight.</summary>
    void Balance(carscript car)
    {
        // A laden weight of 200 gives gains of 60, 4 and 5.6.
        car.balanced = true;
        (car.balanceP, car.balanceI, car.balanceD) = (model.Laden * 0.3f, model.Laden * 0.02f, model.Laden * 0.028f);
        // Equals the proportional gain times 40 degrees: for a laden weight of 200, 2400 against
        // 60 per degree.
        car.balanceMaxForce = model.Laden * 12;
        (car.balanceSteerAngleMin, car.balanceSteerAngleMax, car.balanceSteerAngleLerp) = (6, 70, 7);
        (car.balanceSteerAngleSpeedMin, car.balanceSteerAngleSpeedMax) = (0, 60);
        car.keySensMaxSens = 0.22f;
    }

    /// <summary>The stand is down while the handbrake is on and the machine is all but still.</summary>
    void AddStand(carscript car)
    {
        var stand = Root.Child("Stand", new(0, 0, work.Spots[Spot.Pedals].Position.Z - 0.18f));
        var leg = Tube([new(0.04f, 0.27f, 0), new(0.13f, 0.02f, 0.05f), new(0.19f, 0.01f, 0.05f)], 0.008f, 5)
            .Painted(Palette.Iron);
        stand.Show(leg.Mirrored(), shade: false);
        // Hung on the stand's node, so the support comes and goes with the drawn legs. It reaches
        // 0.25 to each side, wider than the foot at 0.19, which makes a steadier base than the
        // thin legs would.
        item.Solid(Box(0.5f, 0.06f, 0.1f).At(0, 0.045f, 0.05f), stand);
        car.enableObjs =
        [
            new()
            {
                handbrakeOn = true,
                maxSpeed = 4,
                objs = [stand],
            },
        ];
    }

    /// <summary>
    /// Builds cranks that turn about the bracket and carry the rider's feet, and hands them to the
    /// pedal script with the driven wheel and its slot. It also puts the car into forced automatic
    /// transmission, which machines with fixed foot rests don't get here.
    /// </summary>
    void AddCranks(carscript car, Node bracket, Hub driven, seatscript seat)
    {
        var cranks = bracket.Child("Cranks");
        var arm = Tube([new(0, 0, 0), new(0.075f, 0, 0), new(0.08f, 0, CrankLength)], 0.009f, 5);
        var chainwheel = Cylinder(0.09f, 0.004f, 14).Turned(z: 90).At(0.055f, 0, 0);
        // The second arm is the first turned half round, so it points to the other side and the
        // other way along Z.
        cranks.Show((arm + arm.Turned(y: 180) + chainwheel).Painted(Palette.Chrome, Surfaces.Metal), shade: false);
        // Left comes first, matching LLpos and RLpos below.
        Node[] treads = [Tread(-1), Tread(1)];
        (seat.LLpos, seat.RLpos) = (
            treads[0].Child("Foot", new(0, 0.06f, -0.08f)),
            treads[1].Child("Foot", new(0, 0.06f, -0.08f))
        );
        car.bikepedal = bracket.Add(
            new bikepedalscript
            {
                WHDriven = [driven.Wheel],
                DrivenWheelSlots = [driven.Slot],
                seat = seat,
                playerUse = true,
                ratio = 2.6f,
                pedalingSpeedModifier = 6,
                pedalInputDebounce = 0.8f,
                gas_tap = 1,
                pedals = [cranks],
                Axis = [bracket],
                pedalFeetHolder = treads,
                pedalAxisIndex = [0, 0],
            }
        );
        (car.forceAutomaticTransmission, car.dontIgniteWithThorttleInAutomatic) = (true, true);

        Node Tread(int side)
        {
            // Side -1 gives (-0.13, 0, -0.16), just outside the end of the turned arm at (-0.08,
            // 0, -0.16). As a child of the cranks it goes round with them, and takes the foot node
            // along.
            var tread = cranks.Child("Pedal", new(0.13f * side, 0, CrankLength * side));
            tread.Show(Box(0.09f, 0.02f, 0.06f).Painted(Palette.Rubber), shade: false);
            return tread;
        }
    }
}
