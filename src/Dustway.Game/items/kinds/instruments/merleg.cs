namespace Dustway.Game;

/// <summary>The sprung plate of a pair of scales, which reads a weight from how far it has sunk.</summary>
public sealed class merleg : Component
{
    /// <summary>The gap under the plate at full load and at none.</summary>
    public float minDist,
        maxDist;

    /// <summary>Kilograms at full load, and now.</summary>
    public float force,
        display;
    public WorldText text,
        text2;
    public float distance;
    public int LM;

    int shown = -1;

    protected override void OnFrame()
    {
        distance = Physics.Ray(Node.Position, -Node.Up, out var hit, mask: LM) ? hit.Distance : float.MaxValue;
        display = Maths.InverseLerp(maxDist, minDist, distance) * force;
        if (shown == Maths.RoundToInt(display))
            return;
        shown = Maths.RoundToInt(display);
        text.Text = text2.Text = $"{shown:000} kg";
    }
}
