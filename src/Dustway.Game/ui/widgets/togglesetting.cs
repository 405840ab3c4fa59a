namespace Dustway.Game;

/// <summary>An on/off choice on a settings screen, which may lock other controls while it is off.</summary>
public sealed class togglesetting : Component
{
    public settingsscript? settings;
    public Toggle toggle;

    // Only usable while this is on.
    public togglesetting[] childToggles = [];
    public dropdownsetting? dropdown;
    public Button? button;

    /// <summary>Whenever this is shown as on, its toggles and dropdown go back to their defaults.</summary>
    public bool resetChildOnEnable;
    public bool def;

    /// <summary>Raised after every change by the player.</summary>
    public Action? ev;

    public void Changed()
    {
        ChangeWithoutNotify();
        if (settings != null)
            settings.OnChangedAnything();
        ev?.Invoke();
    }

    public void ChangeWithoutNotify(bool _on)
    {
        toggle.SetSilently(_on);
        ChangeWithoutNotify();
    }

    public void ChangeWithoutNotify()
    {
        bool on = toggle.On;
        foreach (var child in childToggles)
        {
            child.toggle.Interactable = on;
            if (!on)
                child.toggle.SetSilently(false);
            else if (resetChildOnEnable)
                child.ResetToDefault();
        }
        if (button != null)
            button.Interactable = on;
        if (dropdown == null)
            return;
        dropdown.dropdown.Interactable = on;
        if (on && resetChildOnEnable)
            dropdown.ResetToDefault();
    }

    public void ResetToDefault()
    {
        toggle.SetSilently(def);
        toggle.Interactable |= def;
    }
}
