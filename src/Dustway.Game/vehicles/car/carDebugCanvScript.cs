/*
 * Copies the car's readings into text fields every frame, with dashes in place of the tank, rev
 * and temperature readings when the car has no tank or engine.
 */
namespace Dustway.Game;

/// <summary>A panel of a car's raw values, for developers.</summary>
public sealed class carDebugCanvScript : Component
{
    public carscript car;
    public WorldText Tkmh,
        TTank,
        TDistance,
        Tgear,
        TmotorRpm,
        Ttemp;

    protected override void OnFrame()
    {
        var (tank, engine) = (car.Tank, car.Engine);
        Tkmh.Text = $"{car.speed:000}";
        TTank.Text = tank == null ? "---- l" : $"{tank.F.GetAmount():00.0000}/{tank.F.maxC:00} l";
        TDistance.Text = $"{car.distance:000.000} km";
        // A gear outside -1 to 6 leaves the text already shown.
        Tgear.Text = car.gear switch
        {
            -1 => "R",
            0 => "N",
            >= 1 and <= 6 => $"{car.gear}",
            _ => Tgear.Text,
        };
        TmotorRpm.Text = engine == null ? "----" : $"{engine.rpm:0000}";
        Ttemp.Text = engine == null ? "---" : $"{engine.temp:0.00}";
    }
}
