/*
 * Describes each car as a BodyPlan and hands it to Coachbuilder.Build, which turns the plan into a
 * Coachwork. Plans used by more than one car are properties of their own, and a variant copies one
 * using a with expression that names only what differs. Every car goes through Kept, which takes
 * the name of the calling property as its key, so each must call Kept itself; through a common
 * helper they would all share one entry. Along the car, z is positive towards the nose and
 * negative towards the tail.
 */
namespace Dustway.Content;

/// <summary>The body of every vehicle, each built when it is first needed.</summary>
public static partial class Bodies
{
    /// <summary>A plain, upright family saloon: single round lamps either end of a grille of slats.</summary>
    public static Coachwork Car01 => Kept(() => Coachbuilder.Build(new()));

    /// <summary>
    /// Takes the plan as it stands, so a change to Finned shows here and in the estate below.
    /// </summary>
    public static Coachwork Car02 => Kept(() => Coachbuilder.Build(Finned));

    /// <summary>
    /// The side window starts at -1.36, 0.1 behind the rear door's end at -1.26, and stops short of
    /// the tail at -2.4. Fins of 0 cancels the plan's 0.17. Roof, deck and tail keep the saloon's
    /// figures, so only the back style turns it into an estate.
    /// </summary>
    public static Coachwork Car02k =>
        Kept(() => Coachbuilder.Build(Finned with { Back = BackStyle.Estate, Windows = [(-1.36f, -2.22f)], Fins = 0 }));

    /// <summary>
    /// Cached apart from the estate, though both start from the same plan: the key is the
    /// property's name, not the plan.
    /// </summary>
    public static Coachwork Car03 => Kept(() => Coachbuilder.Build(Runabout));

    /// <summary>
    /// Windows replaces the plan's list and does not add to it, so the one pane is given again in
    /// full. It starts at the same -0.52, behind the door, but runs back to -1.62 instead of -1.12.
    /// </summary>
    public static Coachwork Car03k =>
        Kept(() => Coachbuilder.Build(Runabout with { Back = BackStyle.Estate, Windows = [(-0.52f, -1.62f)] }));

    /// <summary>A crisp wedge with a high tail.</summary>
    public static Coachwork Car04 =>
        Kept(() =>
            Coachbuilder.Build(
                new()
                {
                    Width = 1.66f,
                    Wheelbase = 2.5f,
                    Belt = 0.9f,
                    Roof = 1.4f,
                    Nose = new(2.05f, 0.73f),
                    RoofFront = 0.16f,
                    RoofRear = -1.12f,
                    Deck = -1.6f,
                    Tail = new(-2.16f, 0.93f),
                    DoorEnds = [-0.45f, -1.15f],
                    Windows = [(-1.19f, -1.46f)],
                    Roundness = 0.05f,
                    Grille = GrilleStyle.Mesh,
                    Dash = DashStyle.Moulded,
                    Spokes = 4,
                    Trim = Palette.Denim,
                    Chrome = false,
                    Headrests = true,
                    LooseFrontPanel = true,
                }
            )
        );

    /// <summary>A soft saloon that droops at both ends, with a pointed shield parting its bumper.</summary>
    public static Coachwork Car05 =>
        Kept(() =>
            Coachbuilder.Build(
                new()
                {
                    Width = 1.68f,
                    Wheelbase = 2.6f,
                    Belt = 0.9f,
                    Roof = 1.42f,
                    Nose = new(2.12f, 0.76f),
                    Cowl = 0.78f,
                    RoofFront = 0.3f,
                    RoofRear = -0.95f,
                    Deck = -1.56f,
                    Tail = new(-2.2f, 0.72f),
                    DoorEnds = [-0.38f, -1.25f],
                    Roundness = 0.62f,
                    Grille = GrilleStyle.Shield,
                    Bumper = BumperStyle.Split,
                    Overriders = 0,
                    Dash = DashStyle.Painted,
                    Trim = Palette.Brick,
                }
            )
        );

    /// <summary>
    /// Also the base of the pickup below, which overrides the back half but takes its doors, nose
    /// and trim from here.
    /// </summary>
    public static Coachwork Car06 => Kept(() => Coachbuilder.Build(Hatchback));

    /// <summary>
    /// The wheelbase matches the hatchback's, so the rear axle stays at -1.18 while the tail moves
    /// from -1.78 to -2.3. That leaves 1.58 between deck and tail for the load. The roof now ends
    /// at -0.64, so the plan's side window, which runs from -0.56 to -1.42, has to go; an empty
    /// list removes it. The sunroof is switched off as well, since the plan turns it on.
    /// </summary>
    public static Coachwork Car06p =>
        Kept(() =>
            Coachbuilder.Build(
                Hatchback with
                {
                    Wheelbase = 2.36f,
                    Back = BackStyle.Pickup,
                    RoofRear = -0.64f,
                    Deck = -0.72f,
                    Tail = new(-2.3f, 0.88f),
                    Windows = [],
                    Sunroof = false,
                }
            )
        );

    /// <summary>A long, low coupé.</summary>
    public static Coachwork Car07 =>
        Kept(() =>
            Coachbuilder.Build(
                new()
                {
                    Width = 1.8f,
                    Wheelbase = 2.7f,
                    Floor = 0.21f,
                    Belt = 0.85f,
                    Roof = 1.29f,
                    Nose = new(2.24f, 0.76f),
                    Cowl = 0.52f,
                    RoofFront = 0,
                    RoofRear = -0.9f,
                    Deck = -1.82f,
                    Tail = new(-2.26f, 0.86f),
                    DoorEnds = [-0.7f],
                    Windows = [(-0.75f, -1.42f)],
                    Roundness = 0.36f,
                    Tumblehome = 0.2f,
                    Grille = GrilleStyle.Mesh,
                    Spokes = 3,
                    Trim = Palette.Charcoal.Shaded(1.3f),
                    RoofColour = Palette.Charcoal,
                    Headrests = true,
                }
            )
        );

    /// <summary>
    /// The closed version. Its side window and peak come from the plan, and the open car has to
    /// clear both.
    /// </summary>
    public static Coachwork Car08 => Kept(() => Coachbuilder.Build(Pebble));

    /// <summary>
    /// With the roof gone, the side window and the peak are removed explicitly, because the copy
    /// would otherwise carry them over. The engine stays in the tail, as RearEngine is not
    /// overridden.
    /// </summary>
    public static Coachwork Car08c =>
        Kept(() => Coachbuilder.Build(Pebble with { Back = BackStyle.Open, Windows = [], Peak = false }));

    /// <summary>
    /// Sets no Windows of its own, and neither does its plan, so it gets whatever BodyPlan gives by
    /// default.
    /// </summary>
    public static Coachwork Car10 => Kept(() => Coachbuilder.Build(Stately));

    /// <summary>
    /// Unlike the Finned estate, this one moves the roof's rear edge, from -1.36 to -1.9, and the
    /// deck from -1.58 to -2.1. The tail stays at -2.52, so the window's end at -2.34 still lies
    /// ahead of it. The doors are unchanged and end at -1.26, 0.1 in front of the new glass.
    /// </summary>
    public static Coachwork Car10k =>
        Kept(() =>
            Coachbuilder.Build(
                Stately with
                {
                    Back = BackStyle.Estate,
                    RoofRear = -1.9f,
                    Deck = -2.1f,
                    Windows = [(-1.36f, -2.34f)],
                    RoofRack = true,
                }
            )
        );

    /// <summary>A roomy old saloon with tail fins, a pale roof, a split grille and tall guards on its bumpers.</summary>
    static BodyPlan Finned =>
        new()
        {
            Width = 1.72f,
            Wheelbase = 2.62f,
            Belt = 0.93f,
            Roof = 1.5f,
            Nose = new(2.02f, 0.89f),
            Cowl = 0.74f,
            RoofFront = 0.44f,
            RoofRear = -1.1f,
            Deck = -1.5f,
            Tail = new(-2.4f, 0.83f),
            DoorEnds = [-0.42f, -1.26f],
            Roundness = 0.45f,
            Fins = 0.17f,
            Grille = GrilleStyle.Split,
            Overriders = 0.26f,
            OverriderReach = 0.42f,
            Dash = DashStyle.Painted,
            Trim = Palette.Teal.Shaded(0.85f),
            RoofColour = Palette.Cream,
            UprightTailLamps = true,
        };

    /// <summary>Short, narrow and nearly all window.</summary>
    static BodyPlan Runabout =>
        new()
        {
            Width = 1.48f,
            Wheelbase = 2.1f,
            Belt = 0.87f,
            Roof = 1.47f,
            Nose = new(1.66f, 0.82f),
            Cowl = 0.6f,
            RoofFront = 0.36f,
            RoofRear = -1.16f,
            Deck = -1.26f,
            Tail = new(-1.8f, 0.8f),
            DoorEnds = [-0.46f],
            Windows = [(-0.52f, -1.12f)],
            Roundness = 0.3f,
            Tumblehome = 0.12f,
            Grille = GrilleStyle.Shield,
            Dash = DashStyle.Moulded,
            Trim = Palette.Ochre.Shaded(0.85f),
            UprightTailLamps = true,
            GloveBox = false,
        };

    /// <summary>
    /// Width, floor, belt and grille are left to BodyPlan's defaults, so changing those defaults
    /// alters this car and its pickup as well as Car01. The side window reaches back to -1.42, past
    /// the roof's rear edge at -1.12, and so runs beneath the slope of the hatch. A single door end
    /// means one door a side, with the glass starting 0.06 behind it.
    /// </summary>
    static BodyPlan Hatchback =>
        new()
        {
            Wheelbase = 2.36f,
            Roof = 1.41f,
            Nose = new(1.84f, 0.78f),
            Cowl = 0.7f,
            RoofFront = 0.24f,
            RoofRear = -1.12f,
            Deck = -1.68f,
            Tail = new(-1.78f, 0.8f),
            Back = BackStyle.Hatch,
            DoorEnds = [-0.5f],
            Windows = [(-0.56f, -1.42f)],
            Roundness = 0.14f,
            Dash = DashStyle.Moulded,
            Spokes = 4,
            Trim = Palette.Olive.Shaded(1.15f),
            Chrome = false,
            Headrests = true,
            Sunroof = true,
            LooseFrontPanel = true,
        };

    /// <summary>A round little car with its engine in the tail.</summary>
    static BodyPlan Pebble =>
        new()
        {
            Width = 1.56f,
            Wheelbase = 2.2f,
            Belt = 0.92f,
            Roof = 1.45f,
            Nose = new(1.72f, 0.8f),
            Cowl = 0.68f,
            RoofFront = 0.34f,
            RoofRear = -0.72f,
            Deck = -1.22f,
            Tail = new(-1.96f, 0.76f),
            DoorEnds = [-0.46f],
            Windows = [(-0.52f, -1f)],
            Roundness = 1,
            Grille = GrilleStyle.Blank,
            Dash = DashStyle.Painted,
            Trim = Palette.Cherry.Shaded(0.8f),
            UprightTailLamps = true,
            RearEngine = true,
            Peak = true,
        };

    /// <summary>Long and square, with a formal roof and a bright grille from lamp to lamp.</summary>
    static BodyPlan Stately =>
        new()
        {
            Width = 1.8f,
            Wheelbase = 2.8f,
            Belt = 0.92f,
            Roof = 1.46f,
            Nose = new(2.26f, 0.89f),
            Cowl = 0.74f,
            RoofFront = 0.32f,
            RoofRear = -1.36f,
            Deck = -1.58f,
            Tail = new(-2.52f, 0.9f),
            DoorEnds = [-0.44f, -1.26f],
            Roundness = 0.12f,
            Tumblehome = 0.14f,
            Grille = GrilleStyle.Wide,
            Overriders = 0.2f,
            OverriderReach = 0.8f,
            Spokes = 4,
            Trim = Palette.Plum,
            Headrests = true,
            LooseFrontPanel = true,
        };
}
