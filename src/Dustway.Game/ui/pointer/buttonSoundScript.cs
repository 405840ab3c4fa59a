namespace Dustway.Game;

/// <summary>Makes the control on its node sound when it is hovered, pressed and released, unless it is locked.</summary>
public sealed class buttonSoundScript : Component, IPointerListener
{
    public buttonSoundMain.buttonTypes buttonType;

    /// <summary>It only sounds on release: one way while <see cref="toggleObj"/> is shown, the other while not.</summary>
    public bool toggle;
    public bool invertToggle;
    public Node? toggleObj;

    Control? control;

    bool Locked => control != null && !control.Interactable;

    public void OnPointerDown()
    {
        if (!Locked && !toggle)
            buttonSoundMain.SoundDown(buttonType);
    }

    public void OnPointerUp()
    {
        if (Locked)
            return;
        if (toggle && toggleObj != null && toggleObj.Active != invertToggle)
            buttonSoundMain.SoundDown(buttonType);
        else
            buttonSoundMain.SoundUp(buttonType);
    }

    public void OnPointerEnter()
    {
        if (!Locked)
            buttonSoundMain.SoundTDown(buttonType);
    }

    public void OnPointerExit()
    {
        if (!Locked)
            buttonSoundMain.SoundTUp(buttonType);
    }

    protected override void OnStart() => control = Node.Get<Control>();
}
