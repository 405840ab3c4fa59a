/*
 * Lays out a square grid of markers and, on request, works out a single step of a path search from
 * the start node. OnStart fills the dictionary that the other methods share, keyed by position
 * relative to this node. OnFrame shows or hides the markers and calls Search, which resets all
 * distances and hands the start's neighbours to Relax. Relax stores their distances and writes
 * them on the markers.
 */
namespace Dustway.Game;

/// <summary>A trial of a path search: lays out a grid of markers, and shows the distances of one step on them.</summary>
public sealed class pathFinding : Component
{
    const double Unreached = float.MaxValue;

    /// <summary>Nodes along each side.</summary>
    public int mapSize;
    public float nodeSize;
    public bool showTestCubes;
    public Template testCubePrefab;
    /// <summary>
    /// Both must be keys of the grid, since Search indexes the dictionary with them and a missing
    /// key throws. With a nodeSize of 2 and a mapSize of 3, x and y are each 0, 2 or 4.
    /// </summary>
    public ncoord startNode,
        endNode;

    /// <summary>Asks for one step.</summary>
    public bool run;
    public Dictionary<ncoord, node> nodes = [];
    public List<ncoord> nodeCoords = [];
    public bool lastShowTest;

    protected override void OnStart()
    {
        for (int row = 0; row < mapSize; row++)
        for (int column = 0; column < mapSize; column++)
        {
            var offset = new Vector3(nodeSize * column, 0, nodeSize * row);
            // The key's y is the offset's Z, as the grid lies flat.
            var key = new ncoord(offset.X, offset.Z);
            nodes[key] = new() { show = testCubePrefab.Create(Node.Position + offset, Quaternion.Identity, Node) };
            nodeCoords.Add(key);
        }
        // Set to the opposite, so the first frame sees a change and applies showTestCubes to the
        // markers.
        lastShowTest = !showTestCubes;
    }

    protected override void OnFrame()
    {
        if (showTestCubes != lastShowTest)
        {
            lastShowTest = showTestCubes;
            foreach (var point in nodes.Values)
                point.show.Active = showTestCubes;
        }
        if (EditMode.Take(ref run))
            Search();
    }

    static double Distance(ncoord a, ncoord b) => double.Hypot(a.x - b.x, a.y - b.y);

    void Search()
    {
        foreach (var point in nodes.Values)
            point.startDist = point.endDist = Unreached;
        var start = nodes[startNode];
        start.startDist = 0;
        (nodes[endNode].endDist, nodes[endNode].startDist) = (0, Unreached);
        var (x, y) = startNode;
        // Neighbours off the grid are not in the dictionary and are skipped, so a corner has two.
        foreach (
            var key in (ReadOnlySpan<ncoord>)
                [new(x - nodeSize, y), new(x + nodeSize, y), new(x, y - nodeSize), new(x, y + nodeSize)]
        )
            if (nodes.TryGetValue(key, out var neighbour))
                Relax(key, neighbour, start);
    }

    void Relax(ncoord key, node neighbour, node start)
    {
        // With start (0, 0), end (3, 4) and neighbour (1, 0), the estimate is the root of 20,
        // about 4.47. The neighbour gets a startDist of 1 and an endDist of 4.47, shown as 1 and
        // 4.
        double estimate = start.startDist + Distance(key, endNode);
        if (estimate < neighbour.startDist)
            neighbour.startDist = start.startDist + Distance(key, startNode);
        neighbour.endDist = Math.Min(neighbour.endDist, estimate);
        neighbour.show.Below<WorldText>(includeInactive: true)!.Text =
            "startDist: " + Math.Round(neighbour.startDist) + "\nendDist: " + Math.Round(neighbour.endDist);
        neighbour.prevNode = startNode;
    }

    /// <summary>A node's place on the grid, in metres.</summary>
    public readonly record struct ncoord(double x, double y);

    public sealed class node
    {
        public double endDist,
            startDist;
        public ncoord prevNode;
        public Node show;
    }
}
