namespace Dustway.Game;

/// <summary>Tells whether anything is in its trigger, holding the answer for a few steps so that it does not flicker.</summary>
public sealed class sens : Component
{
    public const int HoldSteps = 3;

    public Collider? selfCol;

    /// <summary>Steps of holding left.</summary>
    public int v;
    public bool sensed;

    /// <summary>What was felt last.</summary>
    public Node? T;

    protected override void OnStart()
    {
        if (selfCol == null)
            selfCol = Node.Get<Collider>();
    }

    protected override void OnStep()
    {
        if (v <= 0)
            (T, sensed) = (null, false);
        else
            v--;
    }

    protected override void OnTriggerStay(Collider other) => (T, sensed, v) = (other.Node, true, HoldSteps);
}
