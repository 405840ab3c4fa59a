namespace Dustway.Game;

/// <summary>A control that the player works by hand: it rotates, slides, steps through states or tunes, or several of these.</summary>
public sealed partial class usablescript : Component
{
    /// <summary>A part that eases into one pose for each turn state.</summary>
    public sealed class turnButton
    {
        public Node T;
        public List<Node> states = [];
        public float speed;

        /// <summary>1 right after a turn, falling to 0 as the part arrives.</summary>
        public float value;
        public int state;
    }

    public bool disable;
    public bool started;

    // Its address in saves and messages. A building's control is addressed by the building's position.
    public bool setid;
    public int tosaveid,
        usableid;
    public buildingscript? building;

    // How the player's hand and mouse map onto it.
    public Node? handTarget;
    public bool notNearestHand,
        leftHand,
        rightHand;
    public bool relativeRot,
        relativeRot2;
    public Node MouseT;
    public Node MouseT2;
    public Vector3 MouseAxis,
        MouseAxis2X,
        MouseAxis2Y;
    public Sprite? img;

    // Its value.
    public usablescript? childGetValue;
    public bool invertChildValue,
        onlyInvertDoorValue;

    /// <summary>The mirror image of the control as declared: its limits, sounds and kick are reversed at start.</summary>
    public bool veryInvert;

    // Stepping through states.
    public bool turnable;

    /// <summary>Steps once for each press while the use key is held.</summary>
    public bool slideTurnable;
    public int maxTurnState,
        currentTurnState;
    public List<turnButton> turnButtons = [];
    public ls.w turnText;
    public int turnTextInt;

    /// <summary>Set by every turn, cleared by whoever reads it.</summary>
    public bool turned;
    public Action? turnedEvent;
    public float turnVolume;
    public SoundClip[] turnClips = [];

    // Tuning. The player sets a step and the control's owner takes it.
    public bool tuneAble;
    public ls.w tuneText;
    public int tuneTextInt;
    public bool tunedUp,
        tunedDown;
    public float tunedFloat;
    public string tuneValue = "";

    protected override void OnStart() => FStart();

    public void FStart()
    {
        if (started)
            return;
        started = true;
        if (SSource != null)
            SSource.Volume = 0;
        if (MouseT == null)
            MouseT = Node;
        if (MouseT2 == null)
            MouseT2 = Node;
        if (!veryInvert)
            return;
        (minX, maxX, minY, maxY) = (-maxX, -minX, -maxY, -minY);
        (startPosStart, startPosEnd, endPosStart, endPosEnd) = (endPosStart, endPosEnd, startPosStart, startPosEnd);
        invForce = !invForce;
    }

    protected override void OnFrame()
    {
        foreach (var button in turnButtons)
            if (button.value > 0)
                Ease(button);
        FadeSqueak();
    }

    /// <summary>How far it is open, from 0 to 1, plus the value of a control linked to it.</summary>
    public float GetValue(bool includeChildren = true)
    {
        float child = includeChildren && childGetValue != null ? childGetValue.GetValue() : 0;
        if (invertChildValue)
            child = -child;
        if (slideAble)
            return slideValue + child;
        if (!rotateAble)
            return onlyInvertDoorValue ? 1 + child : child;
        float share = Math.Max(Share(xRot, minX, maxX, invX), Share(yRot, minY, maxY, invY));
        return (veryInvert != onlyInvertDoorValue ? 1 - share : share) + child;
    }

    public string GetRotateText() => Word(rotateTextInt, rotateText);

    public string GetSlideText() => Word(slideTextInt, slideString);

    public string GetTurnText() => Word(turnTextInt, turnText);

    public string GetTuneText() => Word(tuneTextInt, tuneText);

    public void Turn()
    {
        if (turnClips.Length > 0)
            mainscript.PlayClipAtPoint(
                turnClips[Dice.Range(0, turnClips.Length)],
                Node.Position,
                turnVolume,
                randomPitch: true
            );
        UpdTurnState(currentTurnState + 1);
        turned = true;
        turnedEvent?.Invoke();
    }

    public void UpdTurnState(int state)
    {
        currentTurnState = state > maxTurnState || state < 0 ? 0 : state;
        foreach (var button in turnButtons)
            (button.value, button.state) = (1, currentTurnState);
    }

    public void UpdTurnState()
    {
        if (currentTurnState > maxTurnState)
            currentTurnState = 0;
    }

    public void TuneReset() => (tunedUp, tunedDown, tunedFloat) = (false, false, 0);

    /// <summary>Takes a saved state.</summary>
    public void Refresh(float slide, float x, float y, int state = 0)
    {
        FStart();
        (slideValue, xRot, yRot) = (slide, x, y);
        UpdTurnState(state);
        ShowState();
    }

    /// <summary>Takes a peer's state, with the sounds of getting there.</summary>
    public void UpdFromMulti(float slide, float x, float y)
    {
        FStart();
        (lastSlideValue, slideValue) = (slideValue, slide);
        float slid = Math.Abs(slide - lastSlideValue);
        SlideSound(slid);
        SlideMoveSound(slid);
        (lastXrot, lastYrot, xRot, yRot) = (xRot, yRot, x, y);
        float rotated = Math.Max(Math.Abs(x - lastXrot), Math.Abs(y - lastYrot));
        RotSound(rotated, rotated);
        RotMoveSound(rotated);
        ShowState();
    }

    public void SyncMulti(bool syncinmulti)
    {
        if (!syncinmulti || !setid || !mainscript.M.multi)
            return;
        if (building != null)
            sns.s.SUsable(building.pos.x, building.pos.y, building.pos.z, usableid, xRot, yRot, slideValue);
        else
            sns.s.SUsable(tosaveid, usableid, xRot, yRot, slideValue);
    }

    public void Crafted() => MoveToState(sync: false);

    /// <summary>Shuts the control without moving it: the item <paramref name="t"/> turns round it instead.</summary>
    public void UnCrafted(Node t)
    {
        var before = Node.Rotation;
        (xRot, yRot, slideValue) = (0, 0, 0);
        MoveToState(sync: true);
        t.Rotation = before * Quaternion.Inverse(Node.Rotation) * t.Rotation;
    }

    static string Word(int number, ls.w word) => ls.l.g(number != 0 ? number : (int)word);

    static float Share(float value, float min, float max, bool reversed) =>
        min == max ? 0 : Maths.Clamp01(reversed ? (value - max) / (min - max) : (value - min) / (max - min));

    static void Ease(turnButton button)
    {
        button.value -= Time.Delta * button.speed;
        var pose = button.states[button.state];
        float left = Maths.Clamp01(button.value);
        button.T.Position = Maths.Lerp(pose.Position, button.T.Position, left);
        button.T.Rotation = Maths.Lerp(pose.Rotation, button.T.Rotation, left);
    }

    void MoveToState(bool sync)
    {
        if (rotateAble)
            Rot(0, 0, sync);
        if (slideAble)
            Slide(0, 0, 0, sync);
    }

    void ShowState()
    {
        Slide(0, 0, 0, false);
        if (RT1 != null)
            Rot(0, 0, false);
    }
}
