namespace Dustway.Game;

// What the feet do for themselves in each physics step: take sills, kerbs and stairs, keep to the ground going
// downhill, and grip when standing.
public sealed partial class fpscontroller
{
    const float HighestStep = 0.42f,
        LiftPerStep = 0.09f;

    /// <summary>A face counts as a tread when its normal is at least this upright, and as a riser below the second.</summary>
    const float TreadNormal = 0.8f,
        RiserNormal = 0.55f;

    /// <summary>Lighter things are kicked aside instead of being stepped on.</summary>
    const float LightestStep = 40;

    /// <summary>A step is begun this long before it is reached, so that a runner is up in time.</summary>
    const float ForesightSeconds = 0.09f;
    const float LeapSeconds = 0.3f,
        FastestDescent = 4;

    /// <summary>To walk freely, to stop and hold on a slope, and to leap along a wall without being braked by it.</summary>
    public PhysicsMaterial walkingSoles,
        standingSoles,
        airborneSoles;

    /// <summary>A physics step has passed since the last frame on foot.</summary>
    bool stepped;
    bool climbingStep;
    Vector3 foothold;
    float shapedFor = -1;
    float leaptAt = float.NegativeInfinity;

    /// <summary>The lowest point of the body, in its own space.</summary>
    float SolesHeight =>
        Feet2.Node.Active
            ? Feet2.Node.LocalPosition.Y - Feet2.Radius
            : CBody.Node.LocalPosition.Y - MathF.Max(CBody.Height / 2, CBody.Radius);

    protected override void OnStep()
    {
        stepped = true;
        SteerHeld();
        if (RB == null || RB.Kinematic || !mind)
            return;
        var afoot = (grounded.sensed || climbingStep) && Time.Now - leaptAt > LeapSeconds;
        var walking = dir != Vector3.Zero && M.crsrLocked && !M.sleeping;
        Feet2.Material = CBody.Material =
            !afoot || ladder ? airborneSoles
            : walking ? walkingSoles
            : standingSoles;

        var soles = Node.Position + Vector3.Up * SolesHeight;
        var treading = afoot && walking && RB.UsesGravity;
        climbingStep = treading && ClimbStep(RB, soles);
        if (treading && !climbingStep)
            KeepToGround(RB, soles);
    }

    bool Probe(Vector3 from, Vector3 way, float reach, out RayHit hit) =>
        Physics.Ray(from, way, out hit, reach, getOutLayer, triggers: false);

    /// <summary>True from meeting a step until standing on it.</summary>
    bool ClimbStep(Body body, Vector3 soles)
    {
        var (way, knee) = (dir.Normalised, soles + Vector3.Up * HighestStep);
        var reach = CBody.Radius + MathF.Max(0.12f, body.Velocity.WithY(0).Length() * ForesightSeconds);
        if (Probe(soles + Vector3.Up * 0.04f, way, reach, out var riser) && riser.Normal.Y < RiserNormal)
            reach = riser.Distance + 0.04f;
        else if (!climbingStep || Probe(soles + Vector3.Up * 0.1f, Vector3.Down, 0.14f, out _))
            return false;
        else
            reach = Maths.Clamp(Vector3.Dot(foothold - soles, way), 0, reach);
        if (
            Probe(knee, way, reach, out _)
            || !Probe(knee + way * reach, Vector3.Down, HighestStep + 0.04f, out var tread)
        )
            return false;
        if (tread.Normal.Y < TreadNormal || (tread.Body != null && tread.Body.Mass < LightestStep))
            return false;

        var rise = Maths.Clamp(tread.Point.Y - soles.Y, 0, LiftPerStep);
        if (Probe(Node.Position, Vector3.Up, THeadDir.LocalPosition.Y + rise, out _))
            return false;
        foothold = tread.Point;
        Lift(rise);
        body.Velocity = body.Velocity.WithY(GroundRise(tread) - Physics.Gravity.Y * Time.Step / 2);
        return true;
    }

    /// <summary>Without this a crest or a stair would turn a walk into a row of jumps.</summary>
    void KeepToGround(Body body, Vector3 soles)
    {
        var radius = CBody.Radius;
        if (
            !Probe(soles + Vector3.Up * radius, Vector3.Down, radius + HighestStep, out var ground)
            || ground.Normal.Y < RiserNormal
        )
            return;
        var gap = ground.Distance * ground.Normal.Y - radius;
        var velocity = body.Velocity;
        var alongSlope = GroundRise(ground) - Vector3.Dot(velocity.WithY(0), ground.Normal) / ground.Normal.Y;
        if (gap > 0.01f && velocity.Y - alongSlope < FastestDescent && !RestsOnAnEdge(soles))
            body.Velocity = velocity.WithY(
                MathF.Min(velocity.Y, alongSlope - MathF.Min(gap * 0.25f / Time.Step, FastestDescent / 2))
            );
    }

    /// <summary>It feels with a ball just narrower than the body, so that walls do not count.</summary>
    bool RestsOnAnEdge(Vector3 soles) =>
        Physics.OverlapSphere(
            soles + Vector3.Up * (CBody.Radius - 0.045f),
            CBody.Radius - 0.03f,
            overlapped,
            getOutLayer,
            triggers: false
        ) > 0;

    static float GroundRise(in RayHit ground) => ground.Body != null ? ground.Body.VelocityAt(ground.Point).Y : 0;

    /// <summary>The head stays behind and glides after the body.</summary>
    void Lift(float metres)
    {
        Node.ExactPosition += Vector3.Up * metres;
        Th.LocalPosition += Vector3.Down * metres;
        THeadLean.LocalPosition += Vector3.Down * metres;
    }
}
