namespace Dustway.Game;

/// <summary>Animates the humanoid creature: its gait, its gaze, and its hands reaching for doors and the player.</summary>
public sealed class newAiAnim : Component
{
    /// <summary>One reaching hand.</summary>
    public sealed class handik
    {
        public float lastTime;
        public float weight;

        /// <summary>Where it reaches.</summary>
        public Node t;

        public void Upd(Vector3 _pos, float _handWeightUp)
        {
            (t.Position, lastTime) = (_pos, Time.Now);
            weight = Maths.MoveTowards(weight, 1, Time.Delta * _handWeightUp);
        }

        public void Upd2(float _handWeightDownMinTime, float _handWeightDown)
        {
            if (Time.Now - lastTime > _handWeightDownMinTime)
                weight = Maths.MoveTowards(weight, 0, Time.Delta * _handWeightDown);
        }
    }

    public newAiScript ai;
    public Animator anim;
    public float forwardLerp,
        turnLerp,
        lookLerp;
    public float handWeightUp,
        handWeightDown;

    /// <summary>Seconds that a hand stays up after it last held something.</summary>
    public float handWeightDownMinTime;

    /// <summary>From the brain, each -1..1.</summary>
    public float targetForward,
        targetTurn;
    public bool duck;
    public handik lh = new(),
        rh = new();

    float currentForward,
        currentTurn;

    /// <summary>From the creature, so that a shift of the origin does not swing its head.</summary>
    Vector3 lookTarget;

    protected override void OnStart()
    {
        lh.t = Node.Child("AI_LHT");
        rh.t = Node.Child("AI_RHT");
        lookTarget = Node.Forward * 3;
        anim.SettingGoals += SetGoals;
    }

    protected override void OnFrame()
    {
        currentForward = Maths.Lerp(currentForward, targetForward, Time.Delta * forwardLerp);
        currentTurn = Maths.Lerp(currentTurn, targetTurn, Time.Delta * turnLerp);
        anim.SetFloat("Forward", currentForward);
        anim.SetFloat("Turn", currentTurn);
        anim.SetBool("Crouch", duck);
        lh.Upd2(handWeightDownMinTime, handWeightDown);
        rh.Upd2(handWeightDownMinTime, handWeightDown);
    }

    public void Hold(Vector3 _pos, bool leftHand) => (leftHand ? lh : rh).Upd(_pos, handWeightUp);

    void SetGoals()
    {
        var toTarget = ai.target.Position - Node.Position;
        // Standing on its target, it looks ahead instead of at its own forehead.
        if (toTarget.WithY(0).Length() < ai.targetDist / 2)
            toTarget = ai.head.Position - Node.Position + Node.Forward * 3;
        lookTarget = Maths.Lerp(lookTarget, toTarget, Time.Delta * lookLerp);
        (anim.Gaze.Position, anim.Gaze.Weight) = (Node.Position + lookTarget, 1);
        (anim.LeftHand.Position, anim.LeftHand.PositionWeight) = (lh.t.Position, lh.weight);
        (anim.RightHand.Position, anim.RightHand.PositionWeight) = (rh.t.Position, rh.weight);
    }
}
