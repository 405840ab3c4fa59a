namespace Dustway.Game;

/// <summary>The pedals of a bicycle or moped, which drive it while its engine is off.</summary>
public sealed class bikepedalscript : Component
{
    public Wheel[] WHDriven = [];
    public partslotscript[] DrivenWheelSlots = [];
    public seatscript seat;
    public bool playerUse;

    /// <summary>Set by the car while its engine runs.</summary>
    public bool disabled;

    /// <summary>Turns of the wheel per turn of the pedals.</summary>
    public float ratio;

    /// <summary>Degrees a second that the cranks turn per rpm.</summary>
    public float pedalingSpeedModifier;

    /// <summary>How long one press of the throttle keeps pedalling, and how hard.</summary>
    public float pedalInputDebounce,
        gas_tap;

    /// <summary>The effort of the local rider, and of a remote one.</summary>
    public float gas,
        multiGas;
    float debounce;

    public Node[] pedals = [],
        pedalsInverse = [],
        Axis = [],
        pedalFeetHolder = [];
    public int[] pedalAxisIndex = [];

    protected override void OnFrame()
    {
        TakeEffort();
        var rider = mainscript.M.player;
        int wheels = Math.Max(1, partslotscript.CountFilled(DrivenWheelSlots));
        float wrpm = 0;
        foreach (var wheel in WHDriven)
            wrpm += wheel.Rpm / wheels / ratio;
        float legRpm = rider.PedalingRpm * Maths.Clamp01(gas);
        float output = wrpm < legRpm ? rider.PedalingNm * gas / ratio / wheels : 0;

        float fading = debounce > 0 ? 1 - Maths.InverseLerp(pedalInputDebounce, 0, debounce) : 0;
        if (debounce > 0)
            debounce -= Time.Delta;
        TurnCranks(Math.Max(0, Math.Min(wrpm, legRpm)) * fading);
        if (disabled)
            return;
        foreach (var wheel in WHDriven)
            wheel.MotorTorque = Math.Max(mainscript.minWheelMotorTorque, output);
    }

    void TakeEffort()
    {
        if (debounce > 0)
            debounce -= Time.Delta;
        else
            gas = 0;
        if (!disabled && playerUse && seat.inUse && inputscript.i.throttle > 0)
            (gas, debounce) = (gas_tap * inputscript.i.throttle, pedalInputDebounce);
        if (gas < multiGas)
            (gas, multiGas) = (multiGas, 0);
    }

    void TurnCranks(float rpm)
    {
        float degrees = rpm * pedalingSpeedModifier * Time.Delta * Axis.Length;
        foreach (var crank in pedals)
            crank.Spin(Vector3.UnitX, degrees);
        foreach (var crank in pedalsInverse)
            crank.Spin(Vector3.UnitX, -degrees);
        for (int index = 0; index < pedalFeetHolder.Length; index++)
            pedalFeetHolder[index].Rotation = Axis[pedalAxisIndex[index]].Rotation;
    }
}
