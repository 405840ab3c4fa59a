/*
 * Reads five named input axes through the player's settings and returns them as one immutable
 * value. Steering measures travel to either side of a set middle, while Pedal maps a single range
 * onto -1 to 1.
 */
namespace Dustway.Game;

/// <summary>What a steering wheel and its pedals read after the player's calibration. A released pedal is at -1.</summary>
public readonly record struct WheelAxes(float Steer, float Gas, float Brake, float Clutch, float HandBrake)
{
    /// <summary>
    /// An axis without a name reads as a raw 0 and still goes through the calibration.
    /// </summary>
    public static WheelAxes Read(settingsscript.setting s) =>
        new(
            Steering(Raw(s.CSSteer), s),
            Pedal(Raw(s.CSGas), s.CBinvertGas, s.CFGasDead, s.CFGasSens, s.CFGasMax),
            Pedal(Raw(s.CSBrake), s.CBinvertBrake, s.CFBrakeDead, s.CFBrakeSens, s.CFBrakeMax),
            Pedal(Raw(s.CSClutch), s.CBinvertClutch, s.CFClutchDead, s.CFClutchSens, s.CFClutchMax),
            Pedal(Raw(s.CSHandBrake), s.CBinvertHandBrake, s.CFHandBrakeDead, s.CFHandBrakeSens, s.CFHandBrakeMax)
        );

    /// <summary>How far a pedal is pressed, from 0 to 1.</summary>
    public static float Pressed(float pedal) => Maths.Clamp01((pedal + 1) / 2);

    static float Raw(string? name) => name == null ? 0 : Input.Axis(name);

    static float Steering(float raw, settingsscript.setting s)
    {
        float middle = s.CFSteerMiddle;
        float turned = (raw + middle) * (s.CBinvertSteer ? -1 : 1);
        // With middle 0, dead zone 0.1 and sensitivity 0.8, a raw 0.55 is half of the travel from
        // 0.1 to 1 and gives 0.4. Travel beyond CFSteerMax gives full lock, whatever the
        // sensitivity.
        float side = turned > middle ? 1 : -1;
        float travel = Maths.InverseLerp(middle + side * s.CFSteerDead, middle + side, turned);
        return travel > s.CFSteerMax ? side : Maths.Clamp(middle + side * travel, -1, 1) * s.CFSteerSens;
    }

    static float Pedal(float raw, bool inverted, float dead, float sensitivity, float saturation)
    {
        // With a dead zone of 0.2, a raw 0.1 lies halfway from -0.8 to 1, so travel is 0.
        // Sensitivity scales from the released end: at 0.5 the result is -0.5.
        float travel = 2 * Maths.InverseLerp(dead - 1, 1, inverted ? -raw : raw) - 1;
        return travel > saturation ? 1 : (travel + 1) * sensitivity - 1;
    }
}
