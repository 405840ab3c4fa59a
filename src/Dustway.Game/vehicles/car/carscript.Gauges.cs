/*
 * Collects the car's readings and hands them to needles, lamps and odometers. FeedGauges serves
 * the instruments fitted in slots and those built in, through METERUPD for needles and METERUPD2
 * for the rest. Lamps find their reading by name in LEDUPD, which relies on the led flags that
 * FeedGauges and CheckEngineWarnings have stored.
 */
namespace Dustway.Game;

// What the car tells its dials and warning lamps.
public sealed partial class carscript
{
    /// <summary>Slots for instruments, and which readings they are wired to.</summary>
    public sealed class kmhslottype
    {
        /// <summary>Every needle shows the speed, whatever it is meant for.</summary>
        public bool force;
        public float modifier = 1;
        public string[] types = [];
        public partslotscript[] slots = [];
    }

    const float GaugeEasing = 5;
    /// <summary>
    /// Sent to a temperature lamp when the ignition is off or there is no engine.
    /// </summary>
    const float NoTemperature = -1000;

    public meterscript[] meters = [];
    public kmhslottype[] kmhmeters = [];
    public List<ledkijelzoscript> leds = [];
    public Node? KmhObj,
        debugCanvas;

    public bool ledFuel,
        ledOil,
        ledBattery,
        ledHeadlight,
        ledHeadlight2;
    public float lowFuelValue,
        lowOilValue,
        ledOilTestRpm,
        ledBatteryTestRpm;
    public bool ledOilTestTwoStrokeDefault;

    void FeedGauges(float kilometres)
    {
        ledFuel = FuelLitres < lowFuelValue;
        // Full beam lights this lamp as well as the second one.
        ledHeadlight = electronicsFine && lampak is 1 or 2;
        ledHeadlight2 = electronicsFine && lampak == 2;
        foreach (var wiring in kmhmeters)
        foreach (var slot in wiring.slots)
        {
            if (slot.part == null || slot.part.p.meter == null)
                continue;
            // Each pass feeds only the needles of one kind; with force set, a pass feeds them all
            // with the speed.
            foreach (string kind in wiring.types)
                METERUPD(slot.part.p.meter, kind, wiring.force, wiring.force, wiring.modifier);
            METERUPD2(slot.part.p.meter, kilometres);
        }
        foreach (var meter in meters)
        {
            // Forced without the speed override, so each needle is fed by its own kind and the
            // empty kind is not compared.
            METERUPD(meter, "", forceKT: true, oldKTForce: false, 1);
            METERUPD2(meter, kilometres);
        }
    }

    void CheckEngineWarnings(enginescript engine)
    {
        // Revs below the test value count as no pressure, so a standing engine lights the lamp if
        // that value is above zero.
        bool noPressure = engine.rpm < ledOilTestRpm;
        if (ledOilTestTwoStrokeDefault)
            ledOil = noPressure || (engine.twostroke && engine.OilWeak > 0.4f);
        else if (engine.T != null)
            ledOil = noPressure || engine.T.F.GetAmount() < lowOilValue;
        ledBattery = engine.rpm < ledBatteryTestRpm;
    }

    /// <summary>Feeds the needles of kind <paramref name="kt"/>, or all of them.</summary>
    void METERUPD(meterscript meter, string kt, bool forceKT, bool oldKTForce, float modifier)
    {
        float easing = GaugeEasing * Time.Delta;
        var engine = localIgnition ? Engine : null;
        foreach (var needle in meter.mutatok)
        {
            if (!forceKT && needle.tipus != kt)
                continue;
            // Fuel and temperature ease towards their reading, and back to 0 when the ignition
            // goes off. Revs drop to 0 at once, while the speed does not depend on the ignition.
            // An unknown kind keeps its value.
            needle.value = (oldKTForce ? "speed" : needle.tipus) switch
            {
                "speed" => speed * modifier,
                "fuel" => Maths.Lerp(needle.value, localIgnition ? FuelLitres * modifier : 0, easing),
                "temp" => Maths.Lerp(needle.value, engine == null ? 0 : engine.temp * modifier, easing),
                "rpm" => engine == null ? 0 : engine.rpm * modifier,
                _ => needle.value,
            };
        }
    }

    /// <summary>Feeds the lamps, the odometers and the backlight.</summary>
    void METERUPD2(meterscript meter, float addDist)
    {
        foreach (var led in meter.leds)
            LEDUPD(led);
        foreach (var counter in meter.szamlapok)
            if (addDist > 0 && counter.tipus is "kilometerszamlalo" or "napiszamlalo")
                counter.ChangeValue(addDist);
        if (localIgnition && lampak is 1 or 2)
            meter.TurnOn();
        else
            meter.TurnOff(false);
    }

    void LEDUPD(ledkijelzoscript led)
    {
        float? reading = led.vname switch
        {
            "headlight" => ledHeadlight ? 1 : 0,
            "headlight2" => ledHeadlight2 ? 1 : 0,
            "oil" => localIgnition && ledOil ? 1 : 0,
            "fuel" => localIgnition && ledFuel ? 1 : 0,
            "battery" => localIgnition && ledBattery ? 1 : 0,
            "tank" => localIgnition ? FuelLitres : 0,
            "handbrake" => localIgnition ? handbrake : 0,
            "temp" => localIgnition && Engine != null ? Engine.temp : NoTemperature,
            "consumption" => electronicsFine ? Consumption(led) : 0,
            _ => null,
        };
        // A lamp with an unknown name is left alone, neither set nor refreshed.
        if (reading is not { } value)
            return;
        led.value = value;
        led.Upd();
    }

    float Consumption(ledkijelzoscript led)
    {
        // A frame of no length would mean dividing by zero below, so the lamp keeps its value.
        if (Time.Delta == 0)
            return led.value;
        // Fuel used in the frame becomes a rate: 0.001 in 0.02 s is 0.05 a second. Without an
        // engine the display eases to 0.
        float litresPerSecond = Engine == null ? 0 : Engine.consumedFuel / Time.Delta;
        return Maths.Lerp(led.value, led.multiplier * litresPerSecond, led.debouncegainlerp * Time.Delta);
    }
}
