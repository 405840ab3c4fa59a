/*
 * Turns the joint's freedoms into velocity constraints between two bodies and solves them.
 * BeginSubstep must run before Iterate: it aims a row for each locked or limited motion, records
 * the errors, factors the block of locked rows and applies the impulses kept from before. Iterate
 * then pushes the limits one by one and solves the locked rows together from those factors. The
 * rows keep their impulses between substeps, while the list of locked rows and the set of limited
 * ones are rebuilt each time.
 */
using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace Dustway.Engine;

// The joint in the solver. Its locked motions are solved together as one block, and its limits one by one.
public sealed partial class Joint : ISolved
{
    const float H = Simulation.Substep;

    /// <summary>The share of an error that is taken out in each second, and the fastest that this may move things.</summary>
    const float Correction = 25,
        FastestCorrection = 4;

    /// <summary>Rows 0-2 move, 3-5 turn, and the last is the linear limit.</summary>
    const int Turning = 3,
        Reach = 6,
        RowCount = 7;

    [NotCopied]
    Seven<Row> rows;

    /// <summary>For a locked row, its error; for a limit, the room that is left.</summary>
    [NotCopied]
    Seven<float> errors;

    /// <summary>
    /// The first lockedCount entries are row numbers. The block is indexed by place in this list,
    /// not by row number.
    /// </summary>
    [NotCopied]
    Seven<int> locked;

    /// <summary>The factors of the locked rows' effects on each other, as L D L^T.</summary>
    [NotCopied]
    Seven<Seven<float>> block;

    /// <summary>
    /// limitedRows is a set of bits, one for each row number.
    /// </summary>
    [NotCopied]
    int lockedCount,
        limitedRows;

    [NotCopied]
    Vector3 anchorA,
        anchorB,
        linearLoad;

    [NotCopied]
    Quaternion frameA,
        frameB;

    [NotCopied]
    float angularLoad;

    [InlineArray(RowCount)]
    struct Seven<T>
    {
        T first;
    }

    bool Pinned => (MoveX, MoveY, MoveZ) == (Freedom.Locked, Freedom.Locked, Freedom.Locked);

    void ISolved.BeginSubstep(ref RigidBodyData a, ref RigidBodyData b)
    {
        (lockedCount, limitedRows) = (0, 0);
        var (ownFrame, otherFrame) = ((Quaternion)a.Orientation * frameA, (Quaternion)b.Orientation * frameB);
        AimMoves(ref a, ref b, otherFrame);
        AimTurns(ref a, ref b, ownFrame, otherFrame);
        FactorBlock();
        int used = limitedRows;
        for (int i = 0; i < lockedCount; i++)
            used |= 1 << locked[i];
        for (int i = 0; i < RowCount; i++)
        {
            // A row that is neither locked nor limited now must not apply the impulse it had when
            // it was. With rows 0-2 locked and row 4 limited, used is binary 10111, so rows 3, 5
            // and 6 are cleared.
            if ((used >> i & 1) == 0)
                rows[i].Impulse = 0;
            rows[i].WarmStart(ref a, ref b);
            linearLoad += rows[i].LinearImpulse;
        }
        angularLoad += new Vector3(
            rows[Turning].Impulse,
            rows[Turning + 1].Impulse,
            rows[Turning + 2].Impulse
        ).Length();
        if (Stiffness > 0)
            DampTurning(ref a, ref b);
    }

    void ISolved.Iterate(ref RigidBodyData a, ref RigidBodyData b)
    {
        // Limits go first, so the locked rows are solved against the speeds that the limits leave.
        // Rows 0-2 never hold a limit, because limited moves share the Reach row.
        for (int i = Turning; i < RowCount; i++)
            if ((limitedRows >> i & 1) != 0)
                KeepWithin(
                    ref a,
                    ref b,
                    ref rows[i],
                    errors[i],
                    i == Reach ? LinearSpring
                        : i == Turning ? TwistSpring
                        : SwingSpring
                );

        Seven<float> push = default;
        for (int i = 0; i < lockedCount; i++)
        {
            // An error of 0.1 asks for a speed of -2.5; one of 0.3 would ask for -7.5 and is held
            // to -4.
            float wanted = -Math.Clamp(errors[locked[i]] * Correction, -FastestCorrection, FastestCorrection);
            // Forward substitution through L. All speeds are read in this loop, before the next
            // one pushes and changes them.
            push[i] = wanted - rows[locked[i]].Speed(ref a, ref b);
            for (int j = 0; j < i; j++)
                push[i] -= block[i][j] * push[j];
        }
        for (int i = lockedCount - 1; i >= 0; i--)
        {
            // Back substitution through D and the transpose of L. A zero pivot also has zeros
            // below it, so that row gets no push.
            push[i] = block[i][i] > 0 ? push[i] / block[i][i] : 0;
            for (int j = i + 1; j < lockedCount; j++)
                push[i] -= block[j][i] * push[j];
            rows[locked[i]].PushTo(ref a, ref b, rows[locked[i]].Impulse + push[i]);
        }
    }

    static void KeepWithin(ref RigidBodyData a, ref RigidBodyData b, ref Row row, float room, Spring spring)
    {
        // The damper works only beyond the limit, while the spring's rate enters on both sides of
        // it.
        if (spring.Rate > 0)
            row.PushSoftly(ref a, ref b, -spring.Rate * room, spring.Rate * H + (room < 0 ? spring.Damper : 0));
        else if (row.Give > 0)
        {
            // Inside the limit, the bodies may close in just fast enough to use up the room in one
            // substep. Beyond it they are brought back at half the usual rate: 0.1 too far asks
            // for 1.25. The total impulse stays at zero or above, so a limit pushes back but never
            // pulls.
            float wanted = room > 0 ? -room / H : MathF.Min(-room * Correction / 2, FastestCorrection);
            row.PushTo(ref a, ref b, MathF.Max(0, row.Impulse + (wanted - row.Speed(ref a, ref b)) / row.Give));
        }
    }

    static Vector3 AxisOf(int index) => Vector3.Zero.WithElement(index, 1);

    void AimMoves(ref RigidBodyData a, ref RigidBodyData b, Quaternion otherFrame)
    {
        var (armA, armB) = ((Quaternion)a.Orientation * anchorA, (Quaternion)b.Orientation * anchorB);
        var apart = (Vector3)(a.Position - b.Position) + armA - armB;
        // Moves B's arm to end at A's anchor, so that both bodies are pushed at one point in the
        // world even when the anchors are apart.
        if (!Pinned)
            armB += apart;
        var stretch = Vector3.Zero;
        ReadOnlySpan<Freedom> freedoms = [MoveX, MoveY, MoveZ];
        for (int i = 0; i < 3; i++)
        {
            // With all three moves locked, any three perpendicular axes do, so the world's serve.
            // Otherwise the freedoms belong to the axes of B's frame.
            var axis = Pinned ? AxisOf(i) : otherFrame * AxisOf(i);
            if (freedoms[i] == Freedom.Limited)
                stretch += axis * Vector3.Dot(apart, axis);
            if (freedoms[i] != Freedom.Locked)
                continue;
            rows[i].Aim(ref a, ref b, axis, armA, armB);
            (errors[i], locked[lockedCount++]) = (Vector3.Dot(apart, axis), i);
        }
        // Limited axes share one length: offsets of 0.3 and 0.4 make a stretch of 0.5. A stretch
        // near zero has no direction to aim along, so the row is left out.
        if (stretch.Length() < 1e-4f)
            return;
        rows[Reach].Aim(ref a, ref b, -Vector3.Normalize(stretch), armA, armB);
        (errors[Reach], limitedRows) = (LinearLimit - stretch.Length(), limitedRows | 1 << Reach);
    }

    /// <summary>Splits the turn between the frames into a twist about x and a swing away from it.</summary>
    void AimTurns(ref RigidBodyData a, ref RigidBodyData b, Quaternion ownFrame, Quaternion otherFrame)
    {
        var turn = otherFrame.Inverted * ownFrame;
        // A quaternion and its negative are the same turn; the one with W at least 0 takes the
        // short way round.
        turn = turn.W < 0 ? -turn : turn;
        // Undoing the twist about x leaves the swing, whose own X is zero, so that turn = swing *
        // twist.
        var swing = turn * new Quaternion(-turn.X, 0, 0, turn.W).Normalised;
        var swung = new Vector3(0, swing.Y, swing.Z);
        var angles =
            swung.Normalised * (2 * MathF.Atan2(swung.Length(), swing.W))
            + Vector3.UnitX * (2 * MathF.Atan2(turn.X, turn.W));
        // The rows turn about axes halfway through the swing, so neither frame is favoured.
        var halfway = otherFrame * (swing + Quaternion.Identity).Normalised;

        ReadOnlySpan<Freedom> freedoms = [TurnX, TurnY, TurnZ];
        var (lowest, highest) = (new Vector3(LowTwist, -SwingY, -SwingZ), new Vector3(HighTwist, SwingY, SwingZ));
        for (int i = 0; i < 3; i++)
        {
            if (freedoms[i] == Freedom.Free)
                continue;
            var (low, high) =
                freedoms[i] == Freedom.Locked ? (0, 0) : (Maths.Radians(lowest[i]), Maths.Radians(highest[i]));
            // A range under 0.02 radians is locked at its low end rather than given two limits
            // almost on top of each other, unless a spring is to act there.
            bool tight =
                high - low < 0.02f && (freedoms[i] == Freedom.Locked || (i == 0 ? TwistSpring : SwingSpring).Rate <= 0);
            // Only the nearer limit gets a row. Between -30 and 45 degrees the middle is 7.5, so
            // an angle of 40 uses the high side with 5 degrees of room, and the axis is flipped so
            // that a positive push adds room.
            bool nearLow = tight || angles[i] < (low + high) / 2;
            rows[Turning + i].AimAbout(ref a, ref b, halfway * AxisOf(i) * (nearLow ? 1 : -1));
            errors[Turning + i] = nearLow ? angles[i] - low : high - angles[i];
            if (tight)
                locked[lockedCount++] = Turning + i;
            else
                limitedRows |= 1 << Turning + i;
        }
    }

    void FactorBlock()
    {
        for (int i = 0; i < lockedCount; i++)
        {
            for (int j = 0; j <= i; j++)
            {
                // The diagonal of the block holds D and the part below it L. The slight increase
                // on the diagonal helps to keep pivots positive when locked rows nearly repeat
                // each other. Effects of 2 on the diagonal and 1 beside it give, without that
                // increase, D = 2 and 1.5 and L = 0.5.
                float effect = rows[locked[i]].EffectOn(rows[locked[j]]) * (i == j ? 1.0001f : 1);
                for (int k = 0; k < j; k++)
                    effect -= block[i][k] * block[j][k] * block[k][k];
                // A motion that neither body can make has no effect to solve for.
                block[i][j] =
                    i == j ? (effect > 1e-9f ? effect : 0)
                    : block[j][j] > 0 ? effect / block[j][j]
                    : 0;
            }
        }
    }

    void DampTurning(ref RigidBodyData a, ref RigidBodyData b)
    {
        var axis = ((Vector3)(a.AngularVelocity - b.AngularVelocity)).Normalised;
        Row row = default;
        row.AimAbout(ref a, ref b, axis);
        // Takes away a share of the relative spin, at most all of it: a tenth when Stiffness * H
        // is 0.1. The row is local, so no impulse carries over.
        if (row.Give > 0)
            row.PushTo(ref a, ref b, -row.Speed(ref a, ref b) / row.Give * MathF.Min(1, Stiffness * H));
    }
}
