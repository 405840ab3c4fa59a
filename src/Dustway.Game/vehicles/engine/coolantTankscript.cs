namespace Dustway.Game;

/// <summary>A radiator: it cools a running engine, less well and with more leaking the more worn it is.</summary>
public sealed class coolantTankscript : Component
{
    /// <summary>Shares of the new radiator's figures, by wear state.</summary>
    static readonly (float Cooling, float FanSpeed, float FanAir, float Leak)[] ByWear =
    [
        (1, 1, 1, 0),
        (0.75f, 0.8f, 0.9f, 0.125f),
        (0.5f, 0.6f, 0.8f, 0.25f),
        (0.25f, 0.4f, 0.7f, 0.5f),
        (0.125f, 0.2f, 0.6f, 1),
    ];

    public tankscript coolant;
    public partconditionscript condition;
    public Node? Fan;

    /// <summary>Heat transfer, km/h of air from the fan, its degrees a second, and litres a minute lost when rusty.</summary>
    public float maxValue,
        maxFanValue,
        maxFanSpeed,
        maxFluidLoss;
    public float selectedValue,
        selectedFanValue,
        selectedFanSpeed,
        selectedFluidLoss;

    public float minThermostatTemp,
        maxThermostatTemp,
        ThermostatValue;
    public float fanOnTemp,
        fanOffTemp;
    public bool fanOnWhenEngineRuns,
        fanOn;

    /// <summary>The heat transfer of the last step.</summary>
    public float value;

    public void Cool(float speed, enginescript engine)
    {
        ConditionRefresh();
        float air = speed;
        if (engine.temp > fanOnTemp || fanOnWhenEngineRuns)
            (fanOn, air) = (true, Math.Min(speed + selectedFanValue, mainscript.M.maxCarVelocity));
        else if (engine.temp < fanOffTemp)
            fanOn = false;

        var water = coolant.F;
        float purity = Math.Max(
            water.GetPercent(mainscript.fluidenum.water),
            water.GetPercent(mainscript.fluidenum.blood)
        );
        float fill = Maths.InverseLerp(0, 0.5f * water.maxC, water.GetAmount());
        ThermostatValue = Maths.InverseLerp(minThermostatTemp, maxThermostatTemp, engine.temp);
        value = Math.Clamp(purity, 0.5f, 1) * selectedValue * ThermostatValue * fill;
        engine.temp += mainscript.M.calcTempChange(engine.temp, air, value);

        if (fanOn && Fan != null)
            Fan.Spin(Vector3.UnitZ, selectedFanSpeed * Time.Delta);
        if (fill > 0 && mainscript.isServerOrNoMulti())
            water.ChangeWithoutMix(-selectedFluidLoss / 60 * Time.Delta * ThermostatValue);
    }

    void ConditionRefresh()
    {
        if (!ByWear.Has(condition.state))
            return;
        var share = ByWear[condition.state];
        selectedValue = maxValue * share.Cooling;
        selectedFanSpeed = maxFanSpeed * share.FanSpeed;
        selectedFanValue = maxFanValue * share.FanAir;
        selectedFluidLoss = maxFluidLoss * share.Leak;
    }
}
