namespace Dustway.Game;

/// <summary>The figure in the menu: its head follows the pointer, and a hand, a foot or its body can be dragged.</summary>
public sealed class menuIkScript : Component
{
    public Animator anim;

    /// <summary>The goals of the hands, the feet (L for leg), the head's gaze and the body.</summary>
    public Node LH,
        RH,
        LL,
        RL,
        H,
        B;
    public Node Body;
    public Camera cam;

    /// <summary>Metres before the camera at which the pointer leads the head and body, the foot and the hand.</summary>
    public float mouseForward,
        mouseForwardL,
        mouseForwardH;

    /// <summary>In effect the top speed of a dragged limb, in metres a second.</summary>
    public float maxLerp;
    public float lerpSpeed,
        rotlerpSpeed;

    /// <summary>How far the body can be dragged.</summary>
    public float bodystance;

    /// <summary>Their downward directions are the up of the dragged foot and hand.</summary>
    public Node LLU,
        RHU;

    Node DefLH,
        DefRH,
        DefLL,
        DefRL,
        DefH,
        DefB;
    bool started,
        clickedOnPlayer;

    public void FStart()
    {
        (DefLH, DefRH, DefLL, DefRL, DefH, DefB) = (Rest(LH), Rest(RH), Rest(LL), Rest(RL), Rest(H), Rest(B));
        started = true;
    }

    protected override void OnEnable() => anim.SettingGoals += Pose;

    protected override void OnDisable() => anim.SettingGoals -= Pose;

    static Node Rest(Node goal) =>
        new(goal.Name + " rest", goal.Parent) { Position = goal.Position, Rotation = goal.Rotation };

    void Pose()
    {
        if (!started)
            return;
        var ray = cam.RayThrough(Input.Pointer);
        if (Input.Pressed(Key.Mouse0) || Input.Pressed(Key.Mouse1))
            clickedOnPlayer |=
                Physics.Ray(ray.Origin, ray.Direction, out var hit) && hit.Collider.Node.Tag == Tags.Player;

        var perMetre = ray.Direction / Vector3.Dot(ray.Direction, cam.Node.Forward);
        Vector3 PointerAt(float depth) => cam.Node.Position + perMetre * depth;
        var (mPos, mPosL, mPosH) = (PointerAt(mouseForward), PointerAt(mouseForwardL), PointerAt(mouseForwardH));
        switch (clickedOnPlayer && Input.Held(Key.Mouse0), clickedOnPlayer && Input.Held(Key.Mouse1))
        {
            case (true, true):
                var offset = mPos + Vector3.Down * bodystance * 2.5f - DefB.Position;
                Ease(B, DefB.Position + offset.OnPlane(DefB.Forward).ClampLength(bodystance));
                break;
            case (true, false):
                TurnHead(mPos);
                Pull(RH, mPosH, RHU);
                break;
            case (false, true):
                Pull(LL, mPosL, LLU);
                break;
            default:
                clickedOnPlayer = false;
                TurnHead(mPos);
                Relax(LL, DefLL);
                Relax(RH, DefRH);
                Ease(B, DefB.Position);
                break;
        }
        Ease(LH, DefLH.Position);
        Body.SetPose(B.Position, B.Rotation);

        Reach(anim.LeftHand, LH);
        Reach(anim.RightHand, RH);
        Reach(anim.LeftFoot, LL);
        Reach(anim.RightFoot, RL);
        (anim.Gaze.Position, anim.Gaze.Weight) = (H.Position, 1);
    }

    void TurnHead(Vector3 point) => H.Position = Maths.MoveTowards(H.Position, point, Time.Delta * lerpSpeed * 2);

    void Pull(Node goal, Vector3 point, Node upReference)
    {
        Step(goal, point);
        Turn(goal, Quaternion.Look(point - goal.Position, -upReference.Up));
    }

    void Relax(Node goal, Node rest)
    {
        Step(goal, rest.Position);
        Turn(goal, rest.Rotation);
    }

    void Step(Node goal, Vector3 point) => Ease(goal, goal.Position + (point - goal.Position).ClampLength(maxLerp));

    void Turn(Node goal, Quaternion towards) =>
        goal.Rotation = Quaternion.Slerp(goal.Rotation, towards, Maths.Clamp01(Time.Delta * rotlerpSpeed));

    static void Ease(Node goal, Vector3 point) => goal.Position = Maths.Lerp(goal.Position, point, Time.Delta);

    static void Reach(Limb limb, Node goal) => (limb.Target, limb.PositionWeight, limb.RotationWeight) = (goal, 1, 1);
}
