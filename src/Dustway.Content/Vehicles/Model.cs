using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>One model of vehicle: its body, the parts it is sold with, and what gives it its character on the road.</summary>
/// <param name="Kilograms">Of the bare body.</param>
[Shared]
public sealed record Model(CarType Type, i Bare, i Full, Func<Coachwork> Body, float Kilograms)
{
    /// <summary>None for something towed or pushed.</summary>
    public Motor? Engine { get; init; }
    public i? Radiator { get; init; }

    /// <summary>From reverse, if there is one, through neutral to top.</summary>
    public float[] Gears { get; init; } = [-3.5f, 0, 3.7f, 2.2f, 1.4f, 1];
    public float Differential { get; init; } = 4.1f;
    public bool FrontDrive { get; init; }

    /// <summary>Its top gear freewheels, as a two-stroke's must.</summary>
    public bool Freewheel { get; init; }
    public float TankLitres { get; init; } = 40;

    /// <summary>A tank that comes off, in place of a built-in one.</summary>
    public i? TankPart { get; init; }

    /// <summary>The share of its speed that it loses in a second, which sets its top speed.</summary>
    public float Drag { get; init; } = 0.03f;
    public float SteeringLock { get; init; } = 34;

    /// <summary>How often it bobs on its springs in a second: low is soft.</summary>
    public float RideHertz { get; init; } = 1.35f;
    public float CentreOfMassHeight { get; init; } = 0.48f;

    public WheelSize WheelSize { get; init; } = WheelSize.Car;
    public i Wheel { get; init; } = i.mediumwheel01full;
    public (i Left, i Right) Lamps { get; init; } = (i.mediumroundheadlight, i.mediumroundheadlight);
    public (i Left, i Right) Mirrors { get; init; } = (i.car01lmirror, i.car01rmirror);
    public i Cluster { get; init; }

    /// <summary>Its round gauges, from the left.</summary>
    public i[] Gauges { get; init; } = [];
    public i? WarningLamps { get; init; }
    public i Radio { get; init; } = i.radio01;
    public Dictionary<Piece, i> Panels { get; init; } = [];

    /// <summary>A panel too heavy for hands, which the engine lifts.</summary>
    public Piece? Powered { get; init; }

    /// <summary>Parts that it has a place for, but does not come with.</summary>
    public i[] SoldWithout { get; init; } = [];
    public Wear Finish { get; init; } = Wear.Bodywork;
    public SoundClip Horn { get; init; } = Sounds.HornLoop;

    public bool IsTwoWheeler => WheelSize.Hub == mainscript.kerekagyTypes.bike;
    public bool IsHeavy => WheelSize.Hub == mainscript.kerekagyTypes.bus;

    /// <summary>About what it weighs complete, with a driver.</summary>
    public float Laden =>
        Kilograms
        + (Engine?.Kilograms ?? 0)
        + Panels.Count * 12
        + (
            IsTwoWheeler ? 80
            : IsHeavy ? 350
            : 170
        );
}
