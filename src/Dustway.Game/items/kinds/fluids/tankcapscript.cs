using System.Text;

namespace Dustway.Game;

/// <summary>An opening of a tank, with its valve. Its forward axis points out of the opening.</summary>
public sealed partial class tankcapscript : Component
{
    const float ModelMovesPerSecond = 10;
    const float CountsAsEmpty = 0.05f;

    /// <summary>None for the end of a hose that is not draining.</summary>
    public tankscript Tank;

    /// <summary>From 0 (closed) to 1 (open).</summary>
    public float valve;
    public bool canToggle,
        canTune;
    public float tuneSpeed;

    /// <summary>A shot hole has no collider.</summary>
    public bool disableCollider;
    public Collider? col;

    /// <summary>It is this player's mouth.</summary>
    public bool isDrinkCap;
    public fpscontroller? player;

    /// <summary>It takes no hose; it takes no hose and never pours.</summary>
    public bool canttube,
        tube;

    // Its address among the peers: an index within an item or a building.
    public int tosaveid,
        capid;
    public bool setid,
        building;
    public buildingscript? buildingid;

    public Sprite? img;
    public bool hasName,
        noText;
    public ls.w nameText;
    public string capString = "";

    public SoundClip? openSound,
        closeSound,
        tekerSound;
    public float openVolume,
        closeVolume;

    public List<Node> GOpen = [],
        GClosed = [];

    /// <summary>The model of the cap, and its two poses.</summary>
    public Node? TCap,
        TOpen,
        TClosed;

    /// <summary>The model turns between these angles at once, like a tap.</summary>
    public bool frot;
    public Vector3 closedRot,
        openRot;
    Vector3 capTargetPos;
    Quaternion capTargetRot;

    /// <summary>How far the model has come towards its target; 1 at rest.</summary>
    float capLerp = 1;

    static mainscript M => mainscript.M;

    public void USE()
    {
        bool closes = valve > 0;
        valve = closes ? 0 : 1;
        mainscript.PlayClipAtPoint(closes ? closeSound : openSound, Node.Position, closes ? closeVolume : openVolume);
        UpdCap(true);
    }

    public void USE(bool pB)
    {
        if (pB ? valve < 1 : valve > 0)
            USE();
    }

    public void TUNE(float z)
    {
        float step = M.fluidTuneSpeed * z * tuneSpeed;
        if (valve is > 0 and < 1 && step != 0)
            mainscript.PlayClipAtPoint(tekerSound, Node.Position, Math.Abs(step));
        valve = Maths.Clamp01(valve + step);
        UpdCap(true);
    }

    public void SetValve(float pv)
    {
        valve = pv;
        UpdCap(false);
    }

    public void UpdCap(bool multisync)
    {
        GOpen.ShowAll(valve > 0);
        GClosed.ShowAll(valve <= 0);
        if (TCap != null)
            AimModel(TCap);
        if (!multisync || !M.multi)
            return;
        if (setid)
            sns.s.STankCap(tosaveid, capid, valve);
        else if (building && buildingid != null)
            sns.s.STankCap(buildingid.pos.x, buildingid.pos.y, buildingid.pos.z, capid, valve);
    }

    public void SetTankCapId(int item, int index) => (tosaveid, capid, setid) = (item, index, true);

    public void SetTankCapId(buildingscript owner, int index) => (buildingid, capid, building) = (owner, index, true);

    /// <summary>What the player reads when looking at it: the amount, and each fluid's share.</summary>
    public string GetCapString()
    {
        if (noText || Tank == null)
            return capString = "";
        var text = new StringBuilder(hasName ? ls.l.g(nameText) + ": \n" : "");
        if (Tank.F.GetAmount() <= CountsAsEmpty)
            return capString = text + ls.l.g(ls.w.empty);
        var (amount, capacity, litres) = ($"{Tank.F.GetAmount():0.#}", $"{Tank.F.maxC:0.#}", ls.l.g(ls.w.liter));
        text.Append(amount == capacity ? $"{amount} {litres} {ls.l.g(ls.w.full)}" : $"{amount} / {capacity} {litres}");
        foreach (var entry in Tank.F.fluids)
        {
            float percent = Tank.F.GetPercent(entry.type) * 100;
            if (percent >= 1)
                text.Append($"\n{percent:0}{ls.l.g(ls.w.percent)} {ls.l.g(M.fluids[(int)entry.type].lname)}");
        }
        return capString = text.ToString();
    }

    protected override void OnStart()
    {
        if (Tank != null && !Tank.TC.Contains(this))
            Tank.TC.Add(this);
        if (ps != null)
            ps.Space = M.TCustomSpaceMain;
        if (sps != null)
            sps.Space = M.TCustomSpaceMain;
        if (disableCollider && col != null)
            col.Enabled = false;
        UpdCap(false);
    }

    protected override void OnFrame()
    {
        if (capLerp < 1 && TCap != null)
        {
            capLerp += Time.Delta * ModelMovesPerSecond;
            TCap.EaseLocallyTo(capTargetPos, capTargetRot, capLerp);
        }
        Pour();
    }

    void AimModel(Node model)
    {
        if (frot)
            model.LocalAngles = Maths.Lerp(closedRot, openRot, valve);
        if (TClosed == null || TOpen == null)
            return;
        capTargetPos = Maths.Lerp(TClosed.LocalPosition, TOpen.LocalPosition, valve);
        capTargetRot = frot ? model.LocalRotation : Maths.Lerp(TClosed.LocalRotation, TOpen.LocalRotation, valve);
        if (capLerp >= 1)
            capLerp = 0;
    }
}
