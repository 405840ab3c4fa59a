namespace Dustway.Game;

/// <summary>The tail (H), brake (F) and reversing (R) lamps of a car, of its trailer or of a part on it.</summary>
public sealed class rearlights : Component
{
    const float BrakeShown = 0.01f;

    public Material HLampOn,
        HLampOff,
        FLampOn,
        FLampOff,
        RLampOn,
        RLampOff;
    public Renderer[] FLamp = [],
        RLamp = [],
        HLamp = [];
    public Node[] RLight = [],
        FLight = [];

    /// <summary>An unlit group leaves its lenses alone, since another group shares them.</summary>
    public bool RDontOverwrite,
        HDontOverwrite,
        FDontOverwrite;

    // Whichever of these is set leads to the car.
    public carscript? car;
    public utanfutoscript? utanfuto;
    public partscript? part;
    public carscript? currentCar;

    protected override void OnFrame()
    {
        currentCar = FindCar();
        bool live = false,
            tail = false,
            braking = false,
            reversing = false;
        if (currentCar != null && currentCar.ignition)
        {
            live = true;
            tail = currentCar.lampak is 1 or 2;
            braking = currentCar.brake > BrakeShown;
            reversing = currentCar.CurrentGear.ratio < 0;
        }
        Draw(HLamp, tail, HLampOn, HLampOff, live && HDontOverwrite);
        Draw(FLamp, braking, FLampOn, FLampOff, live && FDontOverwrite);
        Draw(RLamp, reversing, RLampOn, RLampOff, live && RDontOverwrite);
        FLight.ShowAll(braking);
        RLight.ShowAll(reversing);
        mainscript.CallModEvent(this, "RearlightsPostUpdate");
    }

    carscript? FindCar()
    {
        if (car != null)
            return car;
        if (utanfuto != null)
            return utanfuto.rear == null ? null : utanfuto.rear.car;
        return part == null || part.slot == null ? null : part.slot.tosaveitem.car;
    }

    static void Draw(Renderer[] lenses, bool lit, Material on, Material off, bool leaveWhenUnlit)
    {
        if (lit || !leaveWhenUnlit)
            lenses.DressAll(lit ? on : off);
    }
}
