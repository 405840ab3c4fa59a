namespace Dustway.Game;

/// <summary>Tells what of some layers lies within a radius, holding the answer for a few steps.</summary>
public sealed class sens2 : Component
{
    public int LM;

    /// <summary>Steps of holding left.</summary>
    public int v;
    public bool sensed;
    public float radius;

    /// <summary>The first of what is sensed.</summary>
    public Collider? T;

    /// <summary>All that is sensed; some may have been destroyed since.</summary>
    public List<Collider> T2 = [];

    /// <summary>What the last step found, without holding.</summary>
    public List<Collider> cols = [];

    protected override void OnStep()
    {
        if (Physics.OverlapSphere(Node.Position, radius, cols, LM) > 0)
        {
            (sensed, v, T) = (true, sens.HoldSteps, cols[0]);
            T2.Clear();
            T2.AddRange(cols);
        }
        else if (v > 0)
            v--;
        else
        {
            (sensed, T) = (false, null);
            T2.Clear();
        }
    }
}
