/*
 * Moves the visible parts of the gun from a few times and flags held elsewhere in the class. The
 * flash, the recoil and the parts in Triggers are computed from the time since a shot or a pull,
 * so they keep no progress of their own. The trigger blades and the left hand instead ease from
 * where they are towards a target chosen by the current flags. ChooseTriggers sets which blades
 * may move, and TurnTriggers obeys it.
 */
namespace Dustway.Game;

// The flash, the triggers, the recoil and the left hand.
public sealed partial class weaponscript
{
    /// <summary>A part, such as a hammer, that moves and comes back after each pull.</summary>
    public sealed class OnTriggerPull
    {
        /// <summary>It moves only when the gun goes off.</summary>
        public bool dontWorkWithoutShoot;
        public float duration;
        public Node T;
        public bool useAngle;
        public Vector3 defAngle,
            Angle;
        public Curve AngleCurve;
        public bool usePos;
        public Vector3 defPos,
            Pos;
        public Curve PosCurve;
    }

    public sealed class TriggerTrigger
    {
        /// <summary>
        /// ChooseTriggers overwrites this when an entry matches the rounds left.
        /// </summary>
        public bool dontTrigger;
        public Node Trigger;
        public Vector3 defTriggerRot,
            pulledTriggerRot;
    }

    /// <summary>Which triggers move when so many rounds are left.</summary>
    public sealed class condTriggerTrigger
    {
        /// <summary>
        /// This must equal the rounds left; it is not a lower limit.
        /// </summary>
        public int ammoCount;
        public bool[] useTriggerTrigger = [];
    }

    public Light? flash;
    public float flashTime,
        defIntensity;
    public Curve flashCurve;

    /// <summary>Made at the muzzle by each shot.</summary>
    public Template? flash2;

    public OnTriggerPull[] Triggers = [];
    public TriggerTrigger[] TriggerTriggers = [];
    public bool useConditionalTriggerTriggers;
    public condTriggerTrigger[] conditionalTriggerTrigger = [];

    public Node? TRecoil;
    public Vector3 recoilPos,
        recoilRot;
    public Curve recoilCurve;
    public float recoilDuration;

    /// <summary>The left hand's target, and its poses: at rest, working the mechanism, loading.</summary>
    public Node? ReloadLHPos,
        ReloadLHPosDef,
        ReloadLHPosBarrel,
        ReloadLHPosReload;

    /// <summary>
    /// FadeFlash measures from ActuallyShotTime, which is not set here. If that time were older
    /// than flashTime, the next fade would put the light out at once.
    /// </summary>
    public void PlayFlash()
    {
        if (flash != null)
            (flash.Node.Active, flash.Intensity) = (true, flashCurve.At(0) * defIntensity);
        flash2?.Create(S.ExactPosition, S.Rotation, Node);
    }

    /// <summary>
    /// For a start at 2.0, a length of 0.5 and a clock at 2.25, this gives 0.5.
    /// </summary>
    static float Progress(float since, float seconds) => Maths.InverseLerp(0, seconds, Time.Now - since);

    void FadeFlash()
    {
        if (flash == null)
            return;
        if (Time.Now - ActuallyShotTime > flashTime)
            flash.Node.Active = false;
        else
            flash.Intensity = flashCurve.At(Progress(ActuallyShotTime, flashTime)) * defIntensity;
    }

    /// <summary>
    /// When no entry matches the count, the flags stay as they were. Each matching entry needs a
    /// value for every trigger, or the index runs past its array: [false, true] holds the first
    /// still and lets the second move.
    /// </summary>
    void ChooseTriggers()
    {
        foreach (var choice in conditionalTriggerTrigger)
            if (choice.ammoCount == ammo.ammo)
                for (int index = 0; index < TriggerTriggers.Length; index++)
                    TriggerTriggers[index].dontTrigger = !choice.useTriggerTrigger[index];
    }

    void TurnTriggers()
    {
        foreach (var trigger in TriggerTriggers)
        {
            // Each frame covers a share of the angle that remains: at 0.02 s that is 0.4 when
            // pulling and 0.2 when returning.
            var (angles, rate) =
                pulling && !trigger.dontTrigger ? (trigger.pulledTriggerRot, 20) : (trigger.defTriggerRot, 10);
            var blade = trigger.Trigger;
            blade.LocalRotation = Maths.Lerp(blade.LocalRotation, Quaternion.Euler(angles), Time.Delta * rate);
        }
    }

    void AnimatePull()
    {
        foreach (var part in Triggers)
        {
            // The two clocks differ on a pull that fires nothing: animTime serves parts that move
            // anyway, ActuallyShotTime those that wait for a shot.
            float done = Progress(part.dontWorkWithoutShoot ? ActuallyShotTime : animTime, part.duration);
            // A curve value of 0 is the rest pose and 1 the moved one, so the curve has to return
            // to 0 for the part to come back.
            if (part.useAngle)
                part.T.LocalRotation = Blend(part.defAngle, part.Angle, part.AngleCurve.At(done));
            if (part.usePos)
                part.T.LocalPosition = Maths.Lerp(part.defPos, part.Pos, part.PosCurve.At(done));
        }
    }

    void Recoil()
    {
        if (TRecoil == null)
            return;
        float kick = recoilCurve.At(Progress(ActuallyShotTime, recoilDuration));
        // The position is held between zero and recoilPos, while the rotation below takes the
        // curve's value as it is. Both replace the local pose, so the node's rest must be zero.
        TRecoil.LocalPosition = recoilPos * Maths.Clamp01(kick);
        TRecoil.LocalRotation = Blend(Vector3.Zero, recoilRot, kick);
    }

    void PoseLeftHand()
    {
        if (reloading)
            Approach(ReloadLHPosReload);
        // When loading and working the mechanism overlap, both poses pull in the same frame, this
        // one last.
        if (letores)
            Approach(ReloadLHPosBarrel);
        if (!reloading && !letores)
            Approach(ReloadLHPosDef);

        void Approach(Node? pose)
        {
            if (ReloadLHPos != null && pose != null)
                ReloadLHPos.EaseTo(pose, Time.Delta * 25, Time.Delta * 10);
        }
    }

    static Quaternion Blend(Vector3 fromAngles, Vector3 toAngles, float share) =>
        Maths.Lerp(Quaternion.Euler(fromAngles), Quaternion.Euler(toAngles), share);
}
