using Dustway.Game;
using static Dustway.Game.inputscript;

namespace Dustway.Workbench;

// Looking, getting about and handling things.
public sealed partial class Play
{
    const float AxisPerPixel = 0.1f;

    /// <summary>A brisk turn of the head, as a player's mouse gives it.</summary>
    const float DegreesPerFrame = 8;

    /// <summary>From the soles to the player's origin, with a little to drop.</summary>
    const float StandingHeight = 0.9f;
    const float EyeHeight = 1.6f;

    /// <summary>The middle of a thing's own solid parts, or of whatever it has to look at.</summary>
    public static Vector3 MiddleOf(Component thing)
    {
        var collider = thing
            .Node.AllBelow<Collider>()
            .Where(shape => shape.Enabled)
            .MinBy(shape => shape.Node != thing.Node);
        return collider != null ? collider.Bounds.Centre : thing.Node.Position;
    }

    public Play LookAt(Component thing) => LookAt(MiddleOf(thing));

    public Play LookAt(Vector3 point)
    {
        // The eyes move as the head turns, so one try does not quite get there.
        for (int frames = 0, settling = 4; settling > 0 && frames < 60; frames++)
        {
            var (eye, body) = (Player.Th, Player.Node);
            var (now, wanted) = (
                Bearing(body.DirectionToLocal(eye.Forward)),
                Bearing(body.DirectionToLocal(point - eye.Position))
            );
            var turn = new Vector2(Maths.DeltaAngle(now.X, wanted.X), wanted.Y - now.Y);
            settling -= turn.Length() <= DegreesPerFrame ? 1 : 0;
            Look(turn.ClampLength(DegreesPerFrame));
        }
        return this;

        static Vector2 Bearing(Vector3 way) =>
            new(Maths.Degrees(MathF.Atan2(way.X, way.Z)), Maths.Degrees(MathF.Atan2(way.Y, way.WithY(0).Length())));
    }

    /// <summary>Moves the mouse, in one frame, by what turns the view that many degrees right and up.</summary>
    public Play Look(Vector2 degrees)
    {
        MoveMouse(degrees / (AxisPerPixel * Settings.FMouseSensXY));
        Step();
        return this;
    }

    /// <summary>Takes hold of the control under the crosshair and moves the mouse that far, over half a second.</summary>
    public Play Drag(Vector2 degrees)
    {
        Hold(IN.use).Step(2);
        int frames = Maths.CeilingToInt(0.5f / FrameSeconds);
        for (int frame = 0; frame < frames; frame++)
            Look(degrees / frames);
        LetGo(IN.use).Step(2);
        return this;
    }

    /// <summary>Drags the control under the crosshair open or shut, feeling for the way as a hand does.</summary>
    public Play Work(usablescript control, bool open)
    {
        Hold(IN.use).Step(2);
        for (float until = Time.Now + 3; Time.Now < until && control.GetValue(false) != (open ? 1 : 0); )
        {
            Player.CalcUsableAxis(control, 1, 0, out _, out float sideways);
            Player.CalcUsableAxis(control, 0, 1, out _, out float upwards);
            float sense = control.slideAble && control.slideYi ? -1 : 1;
            Look(new Vector2(sideways, upwards).Normalised * (sense * (open ? 150 : -150) * FrameSeconds));
        }
        LetGo(IN.use).Step(2);
        return this;
    }

    /// <summary>Walks in a straight line until the player is that near.</summary>
    public Play WalkTo(Vector3 point, float within = 0.5f)
    {
        float allowed = 5 + DistanceTo(point);
        for (float until = Time.Now + allowed; DistanceTo(point) > within; )
        {
            if (Time.Now > until)
                throw new TimeoutException(
                    $"Stuck at {Player.Node.Position}, {DistanceTo(point):0.0} m from the goal."
                );
            Hold(IN.forward)
                .Look(
                    new(
                        Vector3.SignedAngle(Player.Node.Forward, (point - Player.Node.Position).WithY(0), Vector3.Up),
                        0
                    )
                );
        }
        LetGo(IN.forward).Wait(0.3f);
        return this;
    }

    /// <summary>Spares a long walk: puts the player on the ground there, and waits for the world to catch up.</summary>
    public Play GoTo(Vector3 point)
    {
        var place = Manager.ToAbsolute(point);
        // As on a drive, the buildings there must stand before their ground is made, or they are half buried.
        const float Outskirts = 1000;
        if (DistanceTo(point) > Outskirts)
            for (int frame = 0; frame < 8; frame++)
            {
                var before = Manager.ToScene(place) + Vector3.Back * Outskirts;
                (Player.Node.Position, Player.RB!.Velocity) = (
                    before.WithY(TerrainGenerator.TG.GroundUnder(before) + 30),
                    default
                );
                Step();
            }
        point = Manager.ToScene(place);
        place = Manager.ToAbsolute(point.WithY(TerrainGenerator.TG.GroundUnder(point) + StandingHeight));
        Expect(
            () =>
            {
                (Player.Node.Position, Player.RB!.Velocity) = (Manager.ToScene(place), Vector3.Zero);
                return Physics.Ray(Player.Node.Position, Vector3.Down, out _, 3, Layers.SceneryMask);
            },
            "there is ground"
        );
        Wait(2 * itemPlaceRemoveScript.checkInterval);
        return this;
    }

    /// <summary>Puts the player's feet at a point nearby. What is in the hands comes along.</summary>
    public Play StandAt(Vector3 feet)
    {
        var step = feet + Vector3.Up * StandingHeight - Player.Node.Position;
        (Player.Node.Position, Player.RB!.Velocity) = (Player.Node.Position + step, Vector3.Zero);
        if (Player.pickedUp != null)
            Player.pickedUp.Node.Position = Player.Th.Position + Vector3.Down * 0.3f;
        Wait(0.3f);
        return this;
    }

    /// <summary>Finds somewhere to stand from which the thing is in reach and in sight, and looks at it.</summary>
    /// <param name="which">Which of its nodes will do to look at.</param>
    public Play Approach(Component thing, Func<Node, bool>? which = null)
    {
        var body = thing.Node.Above<Body>();
        Step(2);
        for (float until = Time.Now + 3; body != null && body.Velocity.Length() > 0.03f && Time.Now < until; )
            Wait(0.2f);
        foreach (float away in (float[])[1, 1.5f, 0.6f, 2])
        foreach (var target in Targets(thing, which))
        foreach (var feet in PlacesAround(target(), away))
        {
            if (!InSight(feet + Vector3.Up * EyeHeight, target(), thing, which))
                continue;
            StandAt(feet).LookAt(target());
            if (InSight(Player.Cam.Node.Position, target(), thing, which))
                return this;
        }
        throw new InvalidOperationException($"There is nowhere to reach {thing} from.");
    }

    /// <summary>Looks, without moving, at some part of a control that is in sight.</summary>
    public Play LookFor(usablescript control)
    {
        bool Works(Node node) => node.Above<usablescript>() == control;
        foreach (var target in Targets(control, Works))
            if (
                InSight(Player.Cam.Node.Position, target(), control, Works)
                && LookAt(target()).Player.lookedUsable == control
            )
                return this;
        throw new InvalidOperationException($"{control} is out of sight or reach.");
    }

    public Play LookAhead() => LookAt(Player.Th.Position + Player.Node.Forward * 20 - Player.Node.Up * 2);

    public Play PickUp(tosaveitemscript item)
    {
        Approach(item, node => node.Get<layerScript>() != null).Tap(IN.pickup);
        Expect(() => Player.pickedUp != null && Player.pickedUp == item.P, $"{item.Node.Name} is held", 1);
        Wait(0.3f);
        return this;
    }

    /// <summary>Picks an item up, unless it is held already, and lifts it before the eyes.</summary>
    public Play Carry(tosaveitemscript item) =>
        (Player.pickedUp == item.P ? this : PickUp(item)).LookAhead().Tap(IN.equiprecenter, seconds: 0.8f);

    public Play Drop() => Tap(IN.pickup);

    /// <summary>Spares the fiddling with the mouse: lets go of the held item, upright, at a point within reach.</summary>
    /// <param name="held">A point of the item that goes below there, with the item standing on the floor.</param>
    public Play PutDown(Vector3 point, Node? held = null)
    {
        var item = Player.pickedUp;
        if (item == null)
            throw new InvalidOperationException("There is nothing in the hands to put down: it was dropped or broken.");
        StandAt(((float[])[1.2f, 1.8f]).SelectMany(away => PlacesAround(point, away)).First()).LookAt(point).Drop();
        item.Node.Angles = new(0, item.Node.Angles.Y, 0);
        item.Node.Position += point - (held != null ? held.Position : MiddleOf(item));
        if (held != null)
            item.Node.Position += Vector3.Down * Clearance(item.Node);
        (item.RB!.Velocity, item.RB.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        Wait(1);
        return this;
    }

    /// <summary>Metres from a thing's underside down to the floor.</summary>
    static float Clearance(Node thing)
    {
        var lowest = thing.AllBelow<Collider>().Select(shape => shape.Bounds).MinBy(bounds => bounds.Min.Y);
        return Physics.Ray(lowest.Centre, Vector3.Down, out var floor, 2, Layers.SceneryMask, triggers: false)
            ? floor.Distance - lowest.Size.Y / 2
            : 0;
    }

    /// <summary>Points to try: the middle of each collider, then halfway to its corners.</summary>
    static IEnumerable<Func<Vector3>> Targets(Component thing, Func<Node, bool>? which) =>
        from corner in (Vector3[])[default, new(0, 1, 0), new(1, 1, 1), new(-1, 1, -1), new(1, -1, -1), new(-1, -1, 1)]
        from shape in thing.Node.AllBelow<Collider>()
        where shape.Enabled && which?.Invoke(shape.Node) != false
        select (Func<Vector3>)(() => shape.Bounds.Centre + corner * shape.Bounds.Size / 4);

    /// <summary>Where there is room to stand, that far from a point: on the floor rather than the furniture.</summary>
    static IEnumerable<Vector3> PlacesAround(Vector3 point, float away) =>
        Footholds(point, away).OrderBy(feet => MathF.Round((feet.Y - point.Y) * 3));

    static IEnumerable<Vector3> Footholds(Vector3 point, float away)
    {
        List<Collider> inTheWay = [];
        for (int bearing = 0; bearing < 360; bearing += 20)
        {
            var beside = point + Quaternion.Euler(0, bearing, 0) * Vector3.Forward * away;
            if (
                !Physics.Ray(
                    beside + Vector3.Up * 0.5f,
                    Vector3.Down,
                    out var floor,
                    3,
                    Layers.SceneryMask,
                    triggers: false
                )
            )
                continue;
            var (knees, eyes) = (floor.Point + Vector3.Up * 0.4f, floor.Point + Vector3.Up * EyeHeight);
            if (Physics.OverlapCapsule(knees, eyes, 0.3f, inTheWay, Layers.SolidMask) == 0)
                yield return floor.Point;
        }
    }

    bool InSight(Vector3 eye, Vector3 point, Component thing, Func<Node, bool>? which) =>
        Physics.Ray(eye, (point - eye).Normalised, out var hit, Player.FrayRange, Player.useLayer)
        && hit.Collider.Node.IsWithin(thing.Node)
        && which?.Invoke(hit.Collider.Node) != false;
}
