namespace Dustway.Game;

// Keeps a two-wheeler upright, and leans it into bends. Angles are degrees, speeds km/h.
public sealed partial class carscript
{
    public bool balanced;
    public float balanceP,
        balanceI,
        balanceD,
        balanceMaxForce;
    public float balanceSetAngle;

    // The lean that full steering asks for, by speed.
    public float balanceSteerAngleMin,
        balanceSteerAngleMax,
        balanceSteerAngleSpeedMin,
        balanceSteerAngleSpeedMax,
        balanceSteerAngleLerp;

    // A further lean, added to the measured angle: negative angles lean into the bend.
    public bool balanceLean;
    public float balanceLeanMinSpeed,
        balanceLeanMaxSpeed,
        balanceLeanMinAngle,
        balanceLeanMaxAngle,
        balanceLeanAngleLerp;
    public Curve balanceLeanCurve;

    // Outside this window the vehicle is left to fall.
    public bool balanceUseAngleLimit;
    public float balanceMinAngle,
        balanceMaxAngle;

    public float balanceCurrentAngle;
    float balanceActualSetAngle,
        balanceLeanCurrentAngle,
        BalanceIntegral,
        BalanceLastE;

    void Balance()
    {
        float dt = Time.Delta;
        if (dt == 0 || RB == null)
            return;
        float pace = Maths.InverseLerp(balanceSteerAngleSpeedMin, balanceSteerAngleSpeedMax, speed);
        float target = balanceSetAngle + isteer * Maths.Lerp(balanceSteerAngleMin, balanceSteerAngleMax, pace);
        balanceActualSetAngle = Maths.Lerp(balanceActualSetAngle, target, dt * balanceSteerAngleLerp);
        balanceCurrentAngle = RollAngle() + (balanceLean ? FollowLean(dt) : 0);
        if (balanceUseAngleLimit && (balanceCurrentAngle <= balanceMinAngle || balanceCurrentAngle >= balanceMaxAngle))
            return;

        float error = balanceActualSetAngle - balanceCurrentAngle;
        BalanceIntegral += error * dt;
        float output = error * balanceP + BalanceIntegral * balanceI + (error - BalanceLastE) / dt * balanceD;
        BalanceLastE = error;
        float torque = Math.Clamp(output, -balanceMaxForce, balanceMaxForce) * Mechanics.StepsThisFrame;
        RB.AddLocalTorque(new(0, 0, -torque));
    }

    /// <summary>Positive when leaning to the right. The slope of the road is no part of it.</summary>
    float RollAngle()
    {
        var forward = Node.Forward;
        return Vector3.SignedAngle(Node.Up, Vector3.UnitY - forward * forward.Y, forward);
    }

    float FollowLean(float dt)
    {
        float pace = Maths.InverseLerp(balanceLeanMinSpeed, balanceLeanMaxSpeed, speed);
        float full = Maths.Lerp(balanceLeanMinAngle, balanceLeanMaxAngle, pace);
        float target = (isteer >= 0 ? full : -full) * balanceLeanCurve.At(Math.Abs(isteer));
        return balanceLeanCurrentAngle = Maths.Lerp(balanceLeanCurrentAngle, target, balanceLeanAngleLerp * dt);
    }
}
