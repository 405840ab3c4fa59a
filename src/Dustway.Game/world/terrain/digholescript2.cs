namespace Dustway.Game;

/// <summary>A four-cornered opening in the ground, such as a cellar, marked by a flat quad that is never seen.</summary>
public sealed class digholescript2 : Component
{
    /// <summary>Whoever places the object refreshes the hole.</summary>
    public bool notAtStart;

    /// <summary>The quad's corners in its own space.</summary>
    public Vector3[] VV = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f)];

    /// <summary>The left (bal) and right (jobb) corners in generation space; 1 has the larger z.</summary>
    public doublecoord bal1,
        bal2,
        jobb1,
        jobb2;
    public doublecoord pos;

    protected override void OnStart()
    {
        if (!notAtStart)
            Refresh();
    }

    public void Refresh()
    {
        if (VV.Length < 4)
            throw new InvalidOperationException($"The hole {Node.Name} has fewer than four corners.");
        if (Node.Get<Renderer>() is { } quad)
            quad.Enabled = false;

        pos = new doublecoord(visszarako.Absolute(Node));
        var scale = Node.LocalScale with { Y = 1 };
        var leftToRight = VV.Take(4)
            .Select(corner => Vector3.Transform(corner * scale, Node.Rotation))
            .OrderBy(corner => corner.X)
            .Select(corner => pos + new doublecoord(corner))
            .ToArray();
        (bal1, bal2) = FarThenNear(leftToRight[0], leftToRight[1]);
        (jobb1, jobb2) = FarThenNear(leftToRight[3], leftToRight[2]);

        if (!mainscript.M.holes.Contains(this))
            mainscript.M.holes.Add(this);
    }

    static (doublecoord, doublecoord) FarThenNear(doublecoord a, doublecoord b) => b.z > a.z ? (b, a) : (a, b);

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.holes.Remove(this);
    }
}
