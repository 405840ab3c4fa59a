namespace Dustway.Game;

/// <summary>One action's row in the list of controls: its name and the three keys bound to it.</summary>
public sealed class controlsKey : Component
{
    public int actionId;
    public UiRect rect;
    public Label text;
    public Label[] buttontexts = [];
    public Button[] buttons = [];

    public void UpdText()
    {
        var slots = settingsscript.s.S.inputs[actionId].keys;
        for (int slot = 0; slot < buttontexts.Length; slot++)
            buttontexts[slot].Text = slots[slot].GetName();
        text.Text = ls.l.g(ls.w.controls_forward + actionId);
    }

    public void Pressed(int _i) => settingsscript.s.PressedControl(actionId, _i, buttons[_i]);

    public void PressedNone() => settingsscript.s.PressedNone(actionId);

    public void PressedReset() => settingsscript.s.ResetControls(actionId);
}
