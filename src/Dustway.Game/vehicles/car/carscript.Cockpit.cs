/*
 * Turns the car's input values into visible movement: pedals, switches, steering wheel, spinning
 * shafts, and the driver's hands and feet. The MovedLegTo methods only start timers; PlaceFeet
 * first puts each foot at rest, then Press holds it on a pedal while that pedal's timer runs. The
 * light switch works in two stages, as InteractSwitchLights only changes lampak, which
 * MoveSwitches shows on the switch and SwitchHeadlights passes to the lamps. Shafts and eased
 * controls scale with the frame time, so their pace does not hang on the frame rate.
 */
namespace Dustway.Game;

// The controls that move, and the driver's hands and feet on them.
public sealed partial class carscript
{
    /// <summary>A pedal or lever that turns, or slides, with its input.</summary>
    public sealed class Pedal
    {
        public Node T;
        public bool X,
            Y,
            Z;

        /// <summary>Degrees at full input, or metres when it is pushed.</summary>
        public float Angle;
        /// <summary>
        /// With lerp the control eases to its target, otherwise it jumps there; push makes it slide
        /// instead of turn.
        /// </summary>
        public bool lerp,
            push;
        /// <summary>
        /// Worked out from the input when X, Y or Z is set; with none set, UpdPedal uses the value
        /// as it stands.
        /// </summary>
        public Vector3 target;
    }

    /// <summary>A shaft spun by the wheels or the engine.</summary>
    public sealed class forgocucc
    {
        public Vector3 axis;
        public Node T;
        public float modifier;
    }

    /// <summary>Things shown only in a band of speeds and one state of the handbrake, such as a stand.</summary>
    public sealed class enablewhen
    {
        public float minSpeed,
            maxSpeed;
        public bool handbrakeOn,
            handbrakeOff;
        public Node[] objs = [];
    }

    /// <summary>
    /// Share of the remaining gap closed per second: in a frame of 0.02 s, 15 closes 0.3 of it.
    /// </summary>
    const float SteeringWheelEasing = 15;
    const float SwitchEasing = 25;

    // Entry i of a switch list moves between the entries i of its poses.
    public Node[] IgnitionSwitch = [],
        IgnitionOn = [],
        IgnitionOff = [];
    public Node[] HornSwitch = [],
        HornOn = [],
        HornOff = [];
    public Node[] LightSwitch = [],
        LightOff = [],
        LightLow = [],
        LightHigh = [];
    public Node? IgnitionHandPos,
        HornHandPos,
        LightHandPos,
        HandBrakeHandPos;

    /// <summary>The light switch: 0 off, 1 dipped, 2 full beam.</summary>
    public int lampak;
    public List<partslotscript> headlights = [];

    public Node? TsteerWheel;

    /// <summary>Degrees of the steering wheel per degree at the road wheels.</summary>
    public float FsteerM;
    float steerWheel;

    public Pedal[] PedalsGas = [],
        PedalsClutch = [],
        PedalsBrake = [],
        PedalsHandBrake = [];
    public float pedalLerp = 20;

    // The driver's body follows the four drive points.
    public Node? LLDrivePos,
        RLDrivePos,
        LHDrivePos,
        RHDrivePos;
    public Node? DefLLPos,
        DefRLPos,
        ClutchLegPos,
        BrakeLegPos,
        GasLegPos;

    /// <summary>Seconds a foot stays on a pedal after its last use.</summary>
    public float legDelay = 0.2f;
    /// <summary>
    /// Seconds left for a foot on each pedal. The brake has two timers because either foot may
    /// press it: lbrakeLeg belongs to the left one.
    /// </summary>
    float clutchLeg,
        brakeLeg,
        lbrakeLeg,
        gasLeg;

    // Which controls are worked by hand, and which by foot.
    public bool VNoClutch,
        VHandClutch,
        VHandBrake,
        VHandGas,
        VLegShift,
        VLegHandbrake,
        VLegIgnition,
        VDontHoldIgnitionWhenStart,
        Vinv;

    public forgocucc[] forgo_kerek = [],
        forgo_motor = [];
    public enablewhen[] enableObjs = [];
    public Node[] enableWhenHandbrake = [],
        enableWhenNoHandbrake = [];

    public void MovedLegToClutch() => clutchLeg = legDelay;

    public void MovedLegToBrake() => brakeLeg = legDelay;

    public void MovedLegToBrake2() => lbrakeLeg = legDelay;

    public void MovedLegToGas() => gasLeg = legDelay;

    public void InteractSwitchLights()
    {
        Reach(LightHandPos, withFoot: false);
        // Steps 0, 1, 2 and back to 0.
        lampak = lampak >= 2 ? 0 : lampak + 1;
        Click();
    }

    /// <summary>
    /// Flips each flag, so a second call restores the first posture.
    /// </summary>
    void InvertPosture() =>
        (VLegShift, VHandGas, VHandBrake, VHandClutch, VLegHandbrake) = (
            !VLegShift,
            !VHandGas,
            !VHandBrake,
            !VHandClutch,
            !VLegHandbrake
        );

    /// <summary>Sends the player's nearest hand or foot to a control, if the car has that control.</summary>
    void Reach(Node? control, bool withFoot, float seconds = 0)
    {
        if (control == null)
            return;
        if (withFoot)
            player.MoveNearestLeg(control, seconds);
        else
            player.MoveNearestHand(control, seconds);
    }

    void SpinShafts()
    {
        // One rpm is 6 degrees a second, so a modifier of 6 turns a shaft at its true speed. These
        // shafts follow the wheels, and so come before the engine check.
        foreach (var shaft in forgo_kerek)
            shaft.T.Spin(shaft.axis, avgRpm * differentialRatio * Time.Delta * shaft.modifier);
        if (Engine == null)
            return;
        foreach (var shaft in forgo_motor)
            shaft.T.Spin(shaft.axis, Engine.rpm * Time.Delta * shaft.modifier);
    }

    void MovePedals()
    {
        foreach (var pedal in PedalsGas)
            UpdPedal(pedal, throttle);
        foreach (var pedal in PedalsClutch)
            UpdPedal(pedal, clutch);
        foreach (var pedal in PedalsBrake)
            UpdPedal(pedal, brake);
        foreach (var pedal in PedalsHandBrake)
            UpdPedal(pedal, handbrake);
    }

    void UpdPedal(Pedal p, float input)
    {
        // With no axis set the target is not rewritten, and the input has no effect.
        if (p.X || p.Y || p.Z)
            p.target = Mechanics.FirstAxis(p.X, p.Y) * p.Angle * input;
        // A share of 1 lands on the target at once. At a pedalLerp of 20, a frame of 0.02 s covers
        // 0.4 of the way.
        float share = p.lerp ? pedalLerp * Time.Delta : 1;
        if (p.push)
            p.T.LocalPosition = Maths.Lerp(p.T.LocalPosition, p.target, share);
        else
            p.T.LocalRotation = Maths.Lerp(p.T.LocalRotation, Quaternion.Euler(p.target), share);
    }

    void MoveSwitches()
    {
        steerWheel = Maths.Lerp(steerWheel, steer, SteeringWheelEasing * Time.Delta);
        // Only Z is replaced, which keeps the tilt of the steering column in X and Y.
        if (TsteerWheel != null)
            TsteerWheel.LocalAngles = TsteerWheel.LocalAngles with { Z = steerWheel * FsteerM };
        Ease(IgnitionSwitch, ignition ? IgnitionOn : IgnitionOff);
        Ease(HornSwitch, currenthorn > 0 ? HornOn : HornOff);
        Ease(
            LightSwitch,
            lampak switch
            {
                1 => LightLow,
                2 => LightHigh,
                _ => LightOff,
            }
        );
        if (currenthorn > 0 && (driving || driving2) && isPlayerDriving)
            Reach(HornHandPos, withFoot: false);

        static void Ease(Node[] switches, Node[] poses)
        {
            // The switches set the count, so each pose array needs at least as many entries, or
            // the index runs past its end.
            for (int index = 0; index < switches.Length; index++)
                switches[index].EaseTo(poses[index], SwitchEasing * Time.Delta);
        }
    }

    void SwitchHeadlights()
    {
        foreach (var slot in headlights)
        {
            if (slot.part == null)
                continue;
            // A part that names its headlight is switched directly; for others the whole tree
            // below the part is searched.
            if (slot.part.p.headlight != null)
                slot.part.p.headlight.SwitchState(lampak);
            else
                SwitchLampsBelow(slot.part.Node);
        }
    }

    void SwitchLampsBelow(Node node)
    {
        var lamp = node.Get<headlightscript>();
        if (lamp != null)
            lamp.SwitchState(lampak);
        // Goes on below a node that has a lamp itself, so nested lamps switch too.
        for (int index = 0; index < node.Children.Count; index++)
            SwitchLampsBelow(node.Children[index]);
    }

    void PlaceFeet()
    {
        if (LLDrivePos != null)
        {
            // Resting comes first because the presses below overwrite the pose. Of those the last
            // wins, so the left foot goes to the clutch when both its timers run.
            Rest(LLDrivePos, DefLLPos, VNoClutch ? null : ClutchLegPos);
            if (clutch > 0)
                MovedLegToClutch();
            else if (throttle > 0 && brake > 0)
                MovedLegToBrake2();
            // Left-foot braking starts only when throttle and brake are used together with the
            // clutch released, since the right foot is then on the throttle.
            Press(LLDrivePos, ref lbrakeLeg, BrakeLegPos, VHandBrake);
            Press(LLDrivePos, ref clutchLeg, VNoClutch ? null : ClutchLegPos, VHandClutch);
        }
        if (RLDrivePos != null)
        {
            Rest(RLDrivePos, DefRLPos, GasLegPos);
            if (brake > 0)
                MovedLegToBrake();
            if (throttle > 0)
                MovedLegToGas();
            // Brake before throttle: with both timers running, the right foot ends on the
            // throttle.
            Press(RLDrivePos, ref brakeLeg, BrakeLegPos, VHandBrake);
            Press(RLDrivePos, ref gasLeg, GasLegPos, VHandGas);
        }

        static void Rest(Node foot, Node? rest, Node? pedal)
        {
            // Without a rest pose the foot waits on its pedal; with neither it stays where it is.
            var pose = rest != null ? rest : pedal;
            if (pose != null)
                foot.TakePose(pose);
        }
    }

    void Press(Node foot, ref float secondsLeft, Node? pedal, bool byHand)
    {
        if (secondsLeft <= 0)
            return;
        // The timer is the caller's field, passed by ref, and runs down even if no limb moves.
        // With a legDelay of 0.2 and frames of 0.02 s, a foot stays for about ten frames after the
        // last use.
        secondsLeft -= Time.Delta;
        // A hand control moves a hand only for the local driver; for others neither hand nor foot
        // is moved.
        if (byHand && isPlayerDriving)
            Reach(pedal, withFoot: false);
        else if (!byHand && pedal != null)
            foot.TakePose(pedal);
    }

    void UpdHandbrakeObjs()
    {
        enableWhenHandbrake.ShowAll(handbrake >= HandbrakeHolds);
        enableWhenNoHandbrake.ShowAll(handbrake < HandbrakeHolds);
    }

    void UpdObjs()
    {
        bool held = handbrake >= HandbrakeHolds;
        foreach (var rule in enableObjs)
        {
            // Only handbrakeOn set fits a held brake, only handbrakeOff a released one. Both or
            // neither fit either state: with neither set and the brake held, handbrakeOff (false)
            // equals !held (false).
            bool handbrakeFits = rule.handbrakeOff == !held || rule.handbrakeOn == held;
            rule.objs.ShowAll(handbrakeFits && speed >= rule.minSpeed && speed <= rule.maxSpeed);
        }
    }
}
