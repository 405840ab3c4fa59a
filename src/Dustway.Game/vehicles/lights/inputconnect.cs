/*
 * Reduces switches, levers and slots to one value each frame and passes it to doors and lamps. The
 * order in OnFrame matters: the inputs write the value, the override switch may then replace it,
 * and DrawPower decides whether anything may act on it. Both writers go through Upd, so the later
 * one wins.
 */
namespace Dustway.Game;

/// <summary>The wiring from switches, levers and doors to the powered doors and lamps that they work.</summary>
public sealed class inputconnect : Component
{
    public enum turnOverrideType
    {
        control,
        forceOn,
        forceOff,
    }

    /// <summary>Nothing moves unless this car's engine runs, and moving costs it fuel.</summary>
    public carscript? OnlyIfCarRunning;
    public float OnlyIfCarRunningConsumeMore;
    public float value;
    public bool value1or0;

    /// <summary>A switch whose positions overrule the inputs.</summary>
    public usablescript? turnOverride;
    /// <summary>
    /// Indexed by the switch's currentTurnState; a position outside the list leaves the inputs in
    /// charge.
    /// </summary>
    public List<turnOverrideType> turnOverrideT = [];

    // Inputs that fire while below their limit.
    public List<usablescript> IUsableV0To1 = [];
    public List<partslotscript> ISlotUsableV0To1 = [];
    /// <summary>
    /// What a slot counts as when it holds no part, or a part without a control.
    /// </summary>
    public bool ISlotUsableV0To1NoPartInSlotIsSame,
        includeUsablesChild0To1;
    public float iUsableV0To1Limit;

    // Inputs that fire while above their limit.
    public List<usablescript> IUsableV1To1 = [];
    public List<partslotscript> ISlotUsableV1To1 = [];
    public bool ISlotUsableV1To1NoPartInSlotIsSame,
        includeUsablesChild1To1;
    public float iUsableV1To1Limit;

    public door_rot? Sdoor_rot;
    public door_move? Sdoor_move;

    /// <summary>Lamps that are lit while the connector is off, and while it is on.</summary>
    public List<headlightscript> headLightState1_If0 = [],
        headLightState1_If1 = [];
    public bool isMoving,
        canMove;

    /// <summary>
    /// At 0.3 a door is sent 0.3 while the lamps see off; exactly 0.5 is off too.
    /// </summary>
    public void Upd(float f) => (value, value1or0) = (f, f > 0.5f);

    protected override void OnFrame()
    {
        CheckIUsables();
        TurnOverride();
        canMove = DrawPower();
        // Without power the door gets its own state back as input, so it has nothing to move
        // towards.
        if (Sdoor_rot != null)
            Sdoor_rot.input = canMove ? value : Sdoor_rot.state;
        if (Sdoor_move != null)
            Sdoor_move.input = canMove ? value : Sdoor_move.state;
        // Without power the lamps keep the state last asked for. SwitchState ignores a repeated
        // request, so calling it every frame does not restart a fade.
        if (canMove)
        {
            foreach (var lamp in headLightState1_If0)
                lamp.SwitchState(value1or0 ? 0 : 1);
            foreach (var lamp in headLightState1_If1)
                lamp.SwitchState(value1or0 ? 1 : 0);
        }
        isMoving = (Sdoor_rot != null && Sdoor_rot.isMoving) || (Sdoor_move != null && Sdoor_move.isMoving);
    }

    void CheckIUsables()
    {
        // With no inputs wired, the value last given through Upd stands instead of being reset to
        // 0 every frame.
        if (IUsableV0To1.Count + IUsableV1To1.Count + ISlotUsableV0To1.Count + ISlotUsableV1To1.Count == 0)
            return;
        // One firing input is enough. With both limits at 0.5, a control at exactly 0.5 fires in
        // neither list.
        bool fires = false;
        foreach (var control in IUsableV0To1)
            fires |= control != null && IsLow(control);
        foreach (var control in IUsableV1To1)
            fires |= control != null && IsHigh(control);
        foreach (var slot in ISlotUsableV0To1)
            fires |= HasControl(slot) ? IsLow(slot.part!.p.usable!) : ISlotUsableV0To1NoPartInSlotIsSame;
        foreach (var slot in ISlotUsableV1To1)
            fires |= HasControl(slot) ? IsHigh(slot.part!.p.usable!) : ISlotUsableV1To1NoPartInSlotIsSame;
        Upd(fires ? 1 : 0);
    }

    bool IsLow(usablescript control) => control.GetValue(includeUsablesChild0To1) < iUsableV0To1Limit;

    bool IsHigh(usablescript control) => control.GetValue(includeUsablesChild1To1) > iUsableV1To1Limit;

    static bool HasControl(partslotscript slot) => slot.part != null && slot.part.p.usable != null;

    void TurnOverride()
    {
        if (turnOverride == null || !turnOverrideT.Has(turnOverride.currentTurnState))
            return;
        var position = turnOverrideT[turnOverride.currentTurnState];
        if (position != turnOverrideType.control)
            Upd(position == turnOverrideType.forceOn ? 1 : 0);
    }

    bool DrawPower()
    {
        if (OnlyIfCarRunning == null)
            return true;
        var engine = OnlyIfCarRunning.Engine;
        if (engine == null || !engine.running)
            return false;
        // isMoving still holds the result of the frame before, since OnFrame renews it only after
        // the doors have their input.
        if (isMoving)
            engine.ConsumeMore += OnlyIfCarRunningConsumeMore;
        return true;
    }
}
