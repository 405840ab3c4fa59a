using DWYMobile;

namespace Dustway.Game;

/// <summary>Asks every action once a frame, so that the player and the cars can read plain fields.</summary>
[FrameOrder(Order.Input)]
public sealed partial class inputscript : Component
{
    public static inputscript i;

    public float lookX,
        lookY;
    public float forward,
        backward,
        left,
        right;

    /// <summary>The wheel; and the wheel together with walking, for menus.</summary>
    public float scroll,
        scrollOutside;

    /// <summary>The player types on a computer, so that keys are letters and not actions.</summary>
    public bool usingComputer;
    public bool disableOneFrame;

    /// <summary>Keys go to a text field or a computer, so that no key means its action or shortcut.</summary>
    public static bool Typing => Ui.Selected is TextField || (i != null && i.usingComputer);

    static carscript? DrivenCar => mainscript.M != null && mainscript.M.player != null ? mainscript.M.player.Car : null;

    protected override void OnCreate() => i = this;

    protected override void OnFrame()
    {
        mouseDriveToggle ^= GetKeyDown(IN.togglemousedrive);
        mouseDrive = mouseDriveToggle && (mainscript.M == null || DrivenCar != null);
        Clear();
        if (disableOneFrame)
        {
            disableOneFrame = false;
            return;
        }
        scrollOutside = Between(IN.scrolldown, IN.scrollup) + Between(IN.back, IN.forward);
        (vrRecenter, vrRecenterUp, vrRecenterDown) = Poll(IN.vrrecenter);
        if (sns.s != null && sns.s.lobby.windowFocused)
            return;
        PollLook();
        PollViewButtons();
        if (usingComputer)
        {
            usingComputer = !GetKeyDown(IN.lmb);
            return;
        }
        (forward, backward, left, right) = (GetAxis(IN.forward), GetAxis(IN.back), GetAxis(IN.left), GetAxis(IN.right));
        scroll = Between(IN.scrolldown, IN.scrollup);
        PollButtons();
        PollDriving(settingsscript.s.S);
    }

    /// <summary>The click that closed the menu must not reach the game.</summary>
    public void PressedContinue()
    {
        Clear();
        disableOneFrame = true;
    }

    float Between(IN negative, IN positive) => GetAxis(positive) - GetAxis(negative);

    void Clear()
    {
        ResetStuff();
        ResetDriveStuff();
        ResetDriveStuff2();
    }

    void PollLook()
    {
        if (VirtualInput.LookOverride)
        {
            (lookX, lookY) = (VirtualInput.MouseX, VirtualInput.MouseY);
            VirtualInput.ConsumeMouse();
        }
        else
            (lookX, lookY) = (Between(IN.lookleft, IN.lookright), Between(IN.lookdown, IN.lookup));
    }
}
