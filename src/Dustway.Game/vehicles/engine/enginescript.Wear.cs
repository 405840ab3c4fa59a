namespace Dustway.Game;

// Oil and heat: what weakens an engine.
public sealed partial class enginescript
{
    /// <summary>A sump needs this share of its capacity in oil for full power.</summary>
    const float EnoughOil = 0.3f;

    /// <summary>Its oil comes mixed into the fuel.</summary>
    public bool twostroke;

    /// <summary>The oil sump.</summary>
    public tankscript? T;
    public mainscript.fluidenum Oilfluid = mainscript.fluidenum.oil;

    /// <summary>How far a two-stroke's share of oil may fall short of its recipe, and exceed it.</summary>
    public float oilTolerationMin,
        oilTolerationMax;
    public float OilConsumptionModifier;

    /// <summary>The share of its power lost to poor oiling, and to heat.</summary>
    public float OilWeak,
        TempWeak;

    public float temp;

    /// <summary>Degrees a minute at idle and at the highest rpm.</summary>
    public float engineHeatGainMin,
        engineHeatGainMax;
    public float engineHeatLoss,
        engineHeatLossSpeedModifier;

    /// <summary>Power starts to fade at the first and is gone at the second.</summary>
    public float minOptimalTemp2,
        maxOptimalTemp2;
    public bool noOverHeat;

    /// <summary>The car's call, each frame that the engine sits in its slot.</summary>
    public void Upd(carscript C, bool ignition = false)
    {
        Shake(C, ignition ? 1 : Revs);
        OilWeak = Cube(twostroke ? MixtureFault(C.Tank) : SumpShortfall());
        if (T == null || rpm <= 10 || T.F.GetAmount() <= 0 || !mainscript.isServerOrNoMulti())
            return;
        T.F.ChangeWithoutMix(-M.defOilConsumption * OilConsumptionModifier * Revs * Time.Delta);
        T.Upd(false);
    }

    float MixtureFault(tankscript? tank)
    {
        float share = tank == null ? 0 : tank.F.GetPercent(Oilfluid);
        float wanted = FuelConsumption.GetPercent(Oilfluid);
        float lean = Maths.InverseLerp(wanted, wanted - oilTolerationMin, share);
        return Math.Max(lean * lean, Maths.InverseLerp(wanted, wanted + oilTolerationMax, share));
    }

    float SumpShortfall() =>
        T == null ? 1 : Maths.InverseLerp(EnoughOil * T.F.maxC, 0, T.F.GetAmount() * T.F.GetPercent(Oilfluid));

    void LimitTemperature()
    {
        temp = Math.Clamp(temp, M.minCarTemp, M.maxCarTemp);
        if (noOverHeat)
            temp = Math.Min(temp, minOptimalTemp2);
        TempWeak = Cube(Maths.InverseLerp(minOptimalTemp2, maxOptimalTemp2, temp));
    }

    void ExchangeHeat()
    {
        if (running)
        {
            float load = Maths.InverseLerp(maxRpm * minSuppliedFuel, maxRpm, rpm);
            temp += Time.Delta * (Maths.Lerp(engineHeatGainMin, engineHeatGainMax, load) + M.currentTempM) / 60;
        }
        temp += M.calcTempChange(temp, engineHeatLossSpeedModifier * speed, engineHeatLoss);
    }

    static float Cube(float value) => value * value * value;
}
