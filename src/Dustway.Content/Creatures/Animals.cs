using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The pieces that animals are made of.</summary>
static class Animals
{
    public static Shape Egg(float width, float height, float length, int sides = 8) =>
        Ball(0.5f, sides).Smoothed(120).Scaled(width, height, length);

    /// <summary>A flat sheet seen from both sides, from its outline as (x, z).</summary>
    public static Shape Membrane(Colour colour, params float[] outline) =>
        Plate(Outlines.Points(outline)).Turned(x: 90).TwoSided().Painted(colour);

    /// <summary>A right and a left wing, each in two parts: "Right", "Right tip", "Left" and "Left tip".</summary>
    /// <param name="wrist">Where the outer part hinges on the inner.</param>
    public static void AddWings(Node body, Vector3 shoulder, Shape inner, float wrist, Shape outer)
    {
        foreach (var (name, side) in new[] { ("Right", 1), ("Left", -1) })
        {
            var wing = body.Child(name, shoulder.WithX(shoulder.X * side));
            wing.Show(inner.Scaled(side, 1, 1), shade: false);
            wing.Child(name + " tip", Vector3.Right * wrist * side).Show(outer.Scaled(side, 1, 1), shade: false);
        }
    }

    /// <summary>Turns both wings alike, by the angles of the right one's two parts.</summary>
    public static void SpreadWings(Animator animator, Vector3 inner, Vector3 outer)
    {
        var mirror = new Vector3(1, -1, -1);
        animator.Turn("Right", inner);
        animator.Turn("Right tip", outer);
        animator.Turn("Left", inner * mirror);
        animator.Turn("Left tip", outer * mirror);
    }
}
