/*
 * Links a powered panel to a lever on a valve box beside it, through an inputconnect tied to the
 * running car. It does nothing for models without a powered piece, and relies on the panel slots
 * and storage zones made earlier in Build.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// The refuse lorry's back, which only moves while the engine drives its pump.
sealed partial class VehicleBuilder
{
    const float LeverDegrees = 50;

    void AddHydraulics(carscript car)
    {
        if (model.Powered is not { } piece)
            return;
        var (panel, hinge) = (work.Panels[piece], panelSlots[piece].T!);
        if (panelSlots.TryGetValue(Piece.HopperLid, out var lid))
            lid.T!.Parent = hinge;
        // The open angles are split into a direction and a size: (-80, 0, 0) becomes (-1, 0, 0)
        // and 80 degrees.
        var wiring = Root.Add(
            new inputconnect
            {
                OnlyIfCarRunning = car,
                OnlyIfCarRunningConsumeMore = 0.5f,
                value = -1,
                Sdoor_rot = hinge.PoweredDoor(panel.OpenAngles.Normalised, panel.OpenAngles.Length()),
            }
        );

        var corner = panel.Shape.Bounds.Min;
        var valve = Root.Child("Valve", new(corner.X - 0.08f, corner.Y + 0.25f, panel.Hinge.Z + 0.3f));
        Fitting(valve, Box(0.14f, 0.16f, 0.2f, 0.02f).Painted(Palette.Mustard));
        var lever = valve.Child("Lever");
        Vector3 knob = new(-0.3f, -0.14f, 0);
        Fitting(
            lever,
            Rod(default, knob, 0.01f).Painted(Palette.Steel) + Ball(0.035f, 8).At(knob).Painted(Palette.Cherry)
        );
        lever.Reach(new(0.3f, 0.2f, 0.16f), knob * 0.7f);
        var control = lever.Lever(Vector3.Forward, -LeverDegrees, ls.w.openclose);
        control.RotInputConnectYinvert.Add(wiring);
        // Finds the zone that AddStorage tied to this panel's slot; without one, Find returns null
        // and this throws.
        Root.AllBelow<mountStuff>().Find(zone => zone.slot.Contains(panelSlots[piece]))!.susable.Add(control);
    }
}
