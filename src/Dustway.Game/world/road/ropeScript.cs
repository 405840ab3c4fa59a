namespace Dustway.Game;

/// <summary>The overhead cables of a pole or a building, and the points where others' cables end.</summary>
public sealed class ropeScript : Component
{
    /// <summary>The length of a cable's model along its z.</summary>
    public const float ModelLength = 100;

    public bool connectAtStart;
    public List<Node> ropes = [];
    public List<Node> ropeTargets = [];
    public ropeScript? connected;
    public bool alreadyConnected;

    protected override void OnStart()
    {
        if (connectAtStart && !alreadyConnected && connected != null)
            Connect(connected);
    }

    /// <summary>Hangs each cable on its own point of the target.</summary>
    public void Connect(ropeScript target)
    {
        for (int k = 0; k < Math.Min(ropes.Count, target.ropeTargets.Count); k++)
            Hang(ropes[k], target.ropeTargets[k].Position);
        (connected, alreadyConnected) = (target, true);
    }

    /// <summary>Hangs every cable on one point of the target.</summary>
    public void Connect(ropeScript target, int connectTo)
    {
        foreach (var cable in ropes)
            Hang(cable, target.ropeTargets[connectTo].Position);
        (connected, alreadyConnected) = (target, true);
    }

    static void Hang(Node cable, Vector3 end)
    {
        cable.LookAt(end);
        cable.LocalScale = new Vector3(1, 1, Vector3.Distance(cable.Position, end) / ModelLength);
    }
}
