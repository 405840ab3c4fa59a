using System.Globalization;

namespace Dustway.Game;

/// <summary>A number on a settings screen: a slider, a field to type it in and a button that resets it.</summary>
public sealed class slidersettingscript : Component
{
    public settingsscript? settings;
    public Slider slider;
    public TextField IF;
    public Button resetButton;

    /// <summary>The note shown while it is locked for being outside the menu scene.</summary>
    public Node? onlyInMenu;
    public bool onlyFromMainMenu;

    public float defValue;
    public bool sliderInt;

    /// <summary>The slider's travel. A typed value is only held to <see cref="minValue"/> and <see cref="maxValue"/>.</summary>
    public float sliderMinValue,
        sliderMaxValue;
    public float minValue,
        maxValue;

    /// <summary>The middle of the travel stands for <see cref="sliderHalfValue"/>.</summary>
    public bool useHalf;
    public float sliderHalfValue;

    /// <summary>Round what comes from the slider; round every value.</summary>
    public bool round,
        roundWithIFToo;
    public int roundDigit;

    /// <summary>The stored setting is the shown value times this.</summary>
    public float valueMultipler;
    public float value;

    /// <summary>Raised after every change by the player.</summary>
    public Action? ev;

    bool started;

    float Middle => (sliderMinValue + sliderMaxValue) * 0.5f;

    public void FStart()
    {
        if (started)
            return;
        (slider.Min, slider.Max, slider.WholeNumbers) = (sliderMinValue, sliderMaxValue, sliderInt);
        if (valueMultipler == 0)
            valueMultipler = 1;
        OnlyMain();
        started = true;
    }

    public float GetValue()
    {
        FStart();
        return value * valueMultipler;
    }

    public void SetValueFromSettings(float _f)
    {
        FStart();
        ChangeWithoutNotify(_f / valueMultipler);
    }

    public void ChangeWithoutNotify(float _f)
    {
        FStart();
        value = Maths.Clamp(float.IsNaN(_f) ? defValue : _f, minValue, maxValue);
        if (roundWithIFToo)
            value = Rounded(value);
        slider.SetSilently(useHalf ? AcrossHalves(value, sliderHalfValue, Middle) : value);
        IF.SetSilently((value + 0f).ToString("0.######"));
        OnlyMain();
    }

    public void Change(float _f)
    {
        if (!started)
            return;
        ChangeWithoutNotify(_f);
        if (settings != null)
            settings.OnChangedAnything();
        ev?.Invoke();
    }

    public void ChangedWithSlider()
    {
        float position = round ? Rounded(slider.Value) : slider.Value;
        Change(useHalf ? AcrossHalves(position, Middle, sliderHalfValue) : position);
    }

    public void ChangedWithIF()
    {
        // Either decimal mark will do; a comma must not pass for a separator of thousands.
        bool parsed = float.TryParse(IF.Text.Replace(',', '.'), NumberStyles.Float, null, out float typed);
        Change(parsed && !float.IsNaN(typed) ? typed : value);
    }

    public void PressedReset() => Change(defValue);

    public void ResetToDefault(bool _force)
    {
        if (slider.Interactable || _force)
            ChangeWithoutNotify(defValue);
    }

    public void OnlyMain()
    {
        bool locked = onlyFromMainMenu && Scene.Name != mainscript.MenuScene;
        slider.Interactable = IF.Interactable = resetButton.Interactable = !locked;
        if (onlyInMenu != null)
            onlyInMenu.Active = locked;
    }

    protected override void OnStart() => FStart();

    float Rounded(float number)
    {
        float scale = MathF.Pow(10, roundDigit);
        return MathF.Round(number * scale) / scale;
    }

    /// <summary>Maps the travel onto itself in two straight pieces, so that one point lands on another.</summary>
    float AcrossHalves(float number, float from, float to) =>
        number < from
            ? Maths.Lerp(sliderMinValue, to, Maths.InverseLerp(sliderMinValue, from, number))
            : Maths.Lerp(to, sliderMaxValue, Maths.InverseLerp(from, sliderMaxValue, number));
}
