/*
 * Keeps one on/off state for a group of lamps and draws it on the switch, the lamps and an
 * optional combined light. Calls that change the state set ON or the broken flags first and then
 * run Refresh, which does the drawing and, if asked, tells the peers. News from a peer comes in
 * through UpdMulti, which draws without sending, so that it is not echoed. OnFrame only moves the
 * button, so a change in power shows at the next Refresh.
 */
namespace Dustway.Game;

/// <summary>A group of lamps on one switch: a torch, or the lights of a room.</summary>
public sealed class flashlightscript : Component
{
    public sealed class Lamp
    {
        /// <summary>Its own lit and unlit looks; without them it takes the group's.</summary>
        public Material? mON,
            mOFF;
        public List<Renderer> R = [];
        public List<SoundSource> Sources = [];

        /// <summary>Shown while it shines, and while it is whole but dark.</summary>
        public List<Node> Lights = [],
            nLights = [];

        /// <summary>Shown while it is whole, and once it is broken.</summary>
        public List<Node> Working = [],
            nWorking = [];
        public bool broken;
        public List<breakablescript> breaktrigger = [];
    }

    const float SwitchMovesPerSecond = 25;

    /// <summary>
    /// The state of the switch, not whether anything shines: a lamp also has to be whole and
    /// powered.
    /// </summary>
    public bool ON;
    public List<Lamp> Lamps = [];
    public Material? mON,
        mOFF;
    public electronicsscript? electronics;

    /// <summary>It is found switched on half of the time.</summary>
    public bool randomStart;
    public bool started;

    // Its address among the peers: an item, or an index within a building.
    public bool setid;
    public int tosaveid,
        idinbuilding;
    public buildingscript? building;

    // The switch.
    public bool reverseSwitch;
    public SoundClip? sound;
    public float volume;
    public Node? GON,
        GOFF,
        GButton;
    public Node GButtonOn,
        GButtonOff;

    /// <summary>How far the switch has come towards its pose; 1 at rest.</summary>
    float lerpMove = 1;

    /// <summary>One light that stands in for all the lamps: with all whole, with one whole, and when dark.</summary>
    public Light? SingleLight;
    public float singleLightMaxIntensity,
        singleLightMinIntensity,
        singleLightMinMinIntensity,
        singleLightCurrentIntensity;

    bool SwitchShowsOn => ON != reverseSwitch;

    public bool Electronics() => electronics == null || electronics.output > mainscript.lightTurnOffValue;

    public void TURN() => Switch(!ON, true);

    public void TurnOn(bool bsound) => Switch(true, bsound);

    public void TurnOff(bool bsound) => Switch(false, bsound);

    public void SET(bool on, bool[] broken)
    {
        // The flags go in before Switch, whose Refresh both draws them and sends them to the
        // peers.
        TakeBroken(broken);
        Switch(on, false);
    }

    public void Break(breakablescript breakable)
    {
        // A lamp once broken stays so here, and one breakable may put out several lamps.
        foreach (var lamp in Lamps)
            lamp.broken |= lamp.breaktrigger.Contains(breakable);
        Refresh(true);
    }

    public void Refresh(bool sendmulti)
    {
        // From here on OnCreate leaves the state alone, so one that was set before it ran is not
        // overwritten by the random start.
        started = true;
        GON.Show(SwitchShowsOn);
        GOFF.Show(!SwitchShowsOn);
        // A switch still on its way is not sent back to 0; it carries on towards the new pose.
        if (lerpMove >= 1)
            lerpMove = 0;
        foreach (var lamp in Lamps)
            Draw(lamp, ON && !lamp.broken && Electronics());
        if (SingleLight != null)
            DrawCombined(SingleLight);
        if (sendmulti && mainscript.M.multi)
            SendMulti();
    }

    public void SetId(int id) => (tosaveid, setid) = (id, true);

    public void SetBuildId(buildingscript owner, int index) => (building, idinbuilding) = (owner, index);

    public void SendMulti()
    {
        // The flags go by position, so the peers must hold their lamps in the same order.
        bool[] multisendbroken = [.. Lamps.Select(lamp => lamp.broken)];
        if (setid)
            sns.s.SFlashlight(tosaveid, ON, multisendbroken);
        else if (building != null)
            sns.s.SFlashlight(building.pos.x, building.pos.y, building.pos.z, idinbuilding, ON, multisendbroken);
    }

    public void UpdMulti(bool on, bool[] broken)
    {
        ON = on;
        TakeBroken(broken);
        Refresh(false);
    }

    protected override void OnCreate()
    {
        // Done before the early return, because the bulbs need their link even when the state has
        // already been set.
        foreach (var bulb in Lamps.SelectMany(lamp => lamp.breaktrigger))
            bulb.lamp = this;
        if (started)
            return;
        // The roll can switch a group on, but does not switch off one that is already on.
        ON |= randomStart && Dice.Range(0, 2) == 0;
        Refresh(false);
    }

    protected override void OnFrame()
    {
        if (lerpMove >= 1 || GButton == null)
            return;
        // At 25 per second the whole move takes 0.04 s, or about four frames of 0.01 s.
        lerpMove += Time.Delta * SwitchMovesPerSecond;
        var pose = SwitchShowsOn ? GButtonOn : GButtonOff;
        GButton.EaseLocallyTo(pose.LocalPosition, pose.LocalRotation, lerpMove);
    }

    void Switch(bool on, bool click)
    {
        ON = on;
        Refresh(true);
        if (click)
            mainscript.PlayClipAtPoint(sound, Node.Position, volume, randomPitch: true);
    }

    void TakeBroken(bool[] flags)
    {
        // Overwrites the flags, so unlike Break it can make a lamp whole again. Zip stops at the
        // shorter list, and lamps beyond the flags keep what they had.
        foreach (var (lamp, broken) in Lamps.Zip(flags))
            lamp.broken = broken;
    }

    void Draw(Lamp lamp, bool shines)
    {
        lamp.Working.ShowAll(!lamp.broken);
        lamp.nWorking.ShowAll(lamp.broken);
        lamp.Lights.ShowAll(shines);
        // A broken lamp shows neither Lights nor nLights.
        lamp.nLights.ShowAll(!shines && !lamp.broken);
        lamp.R.DressAll(shines ? lamp.mON ?? mON : lamp.mOFF ?? mOFF);
        foreach (var hum in lamp.Sources)
            hum.KeepPlaying(shines);
    }

    void DrawCombined(Light light)
    {
        var whole = Lamps.FindAll(lamp => !lamp.broken);
        // With no lamp whole, the light is placed by the broken ones instead, which avoids a
        // division by zero. Each lamp counted needs a first Working node, as its position goes
        // into the average.
        var counted = whole.Count > 0 ? whole : Lamps;
        if (counted.Count > 0)
            light.Node.Position =
                counted.Aggregate(Vector3.Zero, (sum, lamp) => sum + lamp.Working[0].Position) / counted.Count;
        // With four lamps, two of them whole, the share is (2 - 1) / (4 - 1) = 1/3, so a minimum
        // of 1 and a maximum of 4 give an intensity of 2.
        float share = Maths.InverseLerp(1, Lamps.Count, whole.Count);
        singleLightCurrentIntensity =
            ON && whole.Count > 0
                ? Maths.Lerp(singleLightMinIntensity, singleLightMaxIntensity, share)
                : singleLightMinMinIntensity;
        (light.Intensity, light.Enabled) = (singleLightCurrentIntensity, singleLightCurrentIntensity != 0);
    }
}
