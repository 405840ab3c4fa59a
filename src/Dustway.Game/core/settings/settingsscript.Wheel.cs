/*
 * Lets the player assign a joystick axis to steering, gas, brake, clutch or handbrake, and shows
 * what the five read. A Set method records the current reading of each assignable axis and raises
 * change; OnFrame then runs CaptureWheelAxis until one has moved far enough, and its name is
 * stored in S. The numbers 0 to 4 mean the same function in WheelAxisNames, axisDisplays, the
 * prompt texts and the toggle pairs, so these must keep one order.
 */
namespace Dustway.Game;

// The steering wheel tab: assigning the five axes and showing what they read.
public sealed partial class settingsscript
{
    /// <summary>The widgets that show one axis live.</summary>
    public sealed class axisDisplay
    {
        public Slider[] bars = [];
        public Label[] values = [];
        public Image[] indicators = [];
    }

    /// <summary>How far an axis must move to be assigned.</summary>
    const float changeValue = 0.15f;
    /// <summary>
    /// The place of CBenableSteer in SteeringWheelFields.Toggles; from there each axis has two
    /// toggles, enable and then invert.
    /// </summary>
    const int FirstAxisToggle = 2;

    /// <summary>
    /// Each entry returns a reference, so the same entry reads the default from defS and writes it
    /// to S.
    /// </summary>
    static readonly Field<string>[] WheelAxisNames =
    [
        s => ref s.CSSteer,
        s => ref s.CSGas,
        s => ref s.CSBrake,
        s => ref s.CSClutch,
        s => ref s.CSHandBrake,
    ];
    static readonly string[] AssignableAxes =
    [
        .. Enumerable.Range(1, inputscript.maxAxis).Select(axis => "Joy" + axis),
    ];

    /// <summary>Steering, throttle, brake, clutch and handbrake.</summary>
    public axisDisplay[] axisDisplays = [new(), new(), new(), new(), new()];
    public Colour AxisEnabledColor,
        AxisDisabledColor;

    /// <summary>The prompt to move an axis, and its text.</summary>
    public Node GSettingWheel;
    public Label TSettingWheel;

    /// <summary>An axis is being assigned.</summary>
    public bool change;

    int axis;
    /// <summary>
    /// Readings at the start of the capture, in the order of AssignableAxes.
    /// </summary>
    float[] lastValues = [];

    public void SetSteer() => AssignWheelAxis(0);

    public void SetGas() => AssignWheelAxis(1);

    public void SetBrake() => AssignWheelAxis(2);

    public void SetClutch() => AssignWheelAxis(3);

    public void SetHandBrake() => AssignWheelAxis(4);

    public void RCSteer() => ResetWheelAxis(0);

    public void RCGas() => ResetWheelAxis(1);

    public void RCBrake() => ResetWheelAxis(2);

    public void RCClutch() => ResetWheelAxis(3);

    public void RCHandBrake() => ResetWheelAxis(4);

    void AssignWheelAxis(int index)
    {
        (axis, change) = (index, true);
        lastValues = Array.ConvertAll(AssignableAxes, Input.Axis);
        // Adds the index to the first text's number, so the five texts must follow each other in
        // ls.w.
        TSettingWheel.Text = ls.l.g(ls.w.swsteer + index);
    }

    void ResetWheelAxis(int index)
    {
        WheelAxisNames[index](S) = WheelAxisNames[index](defS);
        // For clutch, index 3, this covers toggles 8 and 9, CBenableClutch and CBinvertClutch. The
        // widget is reset first and the record then copies it.
        for (int toggle = FirstAxisToggle + 2 * index; toggle < FirstAxisToggle + 2 * index + 2; toggle++)
        {
            tabSteeringWheel.toggles[toggle].ResetToDefault();
            SteeringWheelFields.Toggles[toggle](S) = tabSteeringWheel.toggles[toggle].toggle.On;
        }
    }

    void CaptureWheelAxis()
    {
        // Runs from the highest axis down and stops at the first that moved, so if Joy1 and Joy3
        // both did, Joy3 is taken.
        for (int index = AssignableAxes.Length - 1; index >= 0 && change; index--)
        {
            if (Math.Abs(Input.Axis(AssignableAxes[index]) - lastValues[index]) <= changeValue)
                continue;
            WheelAxisNames[axis](S) = AssignableAxes[index];
            change = false;
        }
    }

    void ShowWheelValues()
    {
        var wheel = WheelAxes.Read(S);
        Show(axisDisplays[0], wheel.Steer, S.CBenableSteer);
        Show(axisDisplays[1], wheel.Gas, S.CBenableGas);
        Show(axisDisplays[2], wheel.Brake, S.CBenableBrake);
        Show(axisDisplays[3], wheel.Clutch, S.CBenableClutch);
        Show(axisDisplays[4], wheel.HandBrake, S.CBenableHandBrake);
    }

    void Show(axisDisplay display, float value, bool inUse)
    {
        foreach (var bar in display.bars)
            bar.SetSilently(value);
        foreach (var text in display.values)
            text.Write($"{value:0.00}");
        foreach (var indicator in display.indicators)
            indicator.Colour = inUse ? AxisEnabledColor : AxisDisabledColor;
    }
}
