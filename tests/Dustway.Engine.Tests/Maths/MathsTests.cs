/*
 * Pins down the conventions and edge cases of rotations, random integer ranges and Perlin noise.
 * Rotations are mostly checked by turning a known vector and comparing the result through Near,
 * since different angles can describe the same turn.
 */
using CsCheck;

namespace Dustway.Engine.Tests;

public class MathsTests
{
    [Fact]
    public void Euler_angles_roll_then_pitch_down_then_turn_right()
    {
        Near(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Near(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward, and turn takes forward back to right;
        // another order would end elsewhere.
        Near(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        Near(new(350, 200, 330), Quaternion.Euler(-10, -160, -30).Angles, 1e-3f);
    }

    [Fact]
    public void A_rotation_survives_its_Euler_angles_also_at_the_poles()
    {
        // At a pitch of 90 or -90, roll and turn share an axis and the angles are not unique, so
        // the rotations are compared instead. Three of the four generators aim at those poles.
        var pitch = Gen.OneOf(Gen.Float[-360, 360], Gen.Float[89.9f, 90.1f], Gen.Const(90f), Gen.Const(-90f));
        Gen.Select(pitch, Gen.Float[-360, 360], Gen.Float[-360, 360], Quaternion.Euler)
            .Sample(turn => Quaternion.Angle(turn, Quaternion.Euler(turn.Angles)) < 0.01f, iter: 10_000);
    }

    [Fact]
    public void Degenerate_directions_give_usable_rotations()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.FromTo(Vector3.Zero, Vector3.Up));
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Maths.Lerp(default(Quaternion), default, 0.5f));
        Near(Vector3.Up, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Up);
        Near(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up);
        Near(Vector3.Up, Quaternion.Look(Vector3.Up) * Vector3.Forward);
        Near(Vector3.Left, Quaternion.Look(Vector3.Forward, up: Vector3.Left) * Vector3.Up);
    }

    [Fact]
    public void Integer_ranges_leave_out_the_top_and_survive_the_whole_span()
    {
        Assert.Equal([3, 4], Enumerable.Range(0, 200).Select(_ => Dice.Range(3, 5)).Distinct().Order());
        Assert.Equal(7, Dice.Range(7, 7));
        // This span is 2^32 - 1, which overflows an int if computed as top minus bottom.
        var wide = Enumerable.Range(0, 200).Select(_ => Dice.Range(int.MinValue, int.MaxValue)).ToList();
        Assert.True(wide.Min() < -1e9 && wide.Max() > 1e9);
    }

    /// <summary>
    /// At 3e11 neighbouring doubles lie about 0.00006 apart, so steps of 0.01 survive; floats there
    /// are 32,768 apart.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-100)]
    [InlineData(3e11)]
    public void Noise_is_smooth_and_centred_anywhere(double from)
    {
        var line = Enumerable.Range(0, 20_000).Select(step => Noise.Perlin(from + step * 0.01, -from + 0.3)).ToList();

        Assert.InRange(line.Average(), 0.45, 0.55);
        Assert.InRange(line.Min(), 0, 0.3);
        Assert.InRange(line.Max(), 0.7, 1);
        Assert.True(line.Zip(line.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.02);
    }

    static void Near(Vector3 expected, Vector3 actual, float within = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"{actual} is not {expected}");
}
