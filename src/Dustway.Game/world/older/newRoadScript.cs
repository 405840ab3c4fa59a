namespace Dustway.Game;

/// <summary>The road of the older chunked generator: a chain of five kinds of piece, chosen by noise.</summary>
public sealed class newRoadScript : Component
{
    /// <summary>A kind of piece: its end and the turn there in its own frame, and how many of it have been made.</summary>
    public sealed record pieceKind(Template prefab, Vector3 end, Vector3 turn)
    {
        public int made;
    }

    /// <summary>One piece of the chain.</summary>
    public sealed record croad(pieceKind kind, Vector3 pos, Quaternion rot)
    {
        public Node? placed;

        public Vector3 nextPos => pos + rot * kind.end;
        public Quaternion nextRot => Quaternion.Euler(kind.turn);
    }

    /// <summary>Forward, left, right, up and down.</summary>
    public pieceKind RF,
        RL,
        RR,
        RU,
        RD;
    public newMapRandomGenerator nm;

    /// <summary>The noise below which a piece is straight, and else below which it turns and does not climb.</summary>
    public float chForward,
        chTurn;

    /// <summary>How many pieces are added at a time, and stand at a time.</summary>
    public int makeCount;

    /// <summary>Metres that the player moves before the road is looked at again.</summary>
    public float controlDist;

    public List<croad> roads = [];
    public int selectedRoad;

    readonly List<croad> ToSpawn = [];
    int made;
    float lastRDist;

    Vector3 playerpos => Node.ToLocal(mainscript.M.player.Node.Position);

    public pieceKind NumToRoad(int k)
    {
        if (Sample(1) < chForward)
            return RF;
        bool first = Sample(2.9867) < 0.5f;
        return Sample(0.5413) < chTurn ? (first ? RL : RR) : (first ? RU : RD);

        float Sample(double seedShare) =>
            Noise.Perlin(0.98 * k + seedShare * nm.FSeed, 0.49 * k + seedShare * nm.FSeed);
    }

    protected override void OnStart()
    {
        Append();
        Refresh();
    }

    protected override void OnFrame()
    {
        float currentRDist = SquaredDistanceTo(roads[selectedRoad]);
        if (Math.Abs(currentRDist - lastRDist) >= controlDist * controlDist)
        {
            lastRDist = currentRDist;
            Refresh();
        }
        if (ToSpawn is not [var next, ..])
            return;
        ToSpawn.RemoveAt(0);
        next.placed = next.kind.prefab.Create(Node.ToWorld(next.pos), Node.Rotation * next.rot, Node);
    }

    float SquaredDistanceTo(croad piece) => (playerpos - piece.pos).WithY(0).LengthSquared();

    void Append()
    {
        var kind = NumToRoad(roads.Count);
        kind.made++;
        roads.Add(
            roads is [.., var last]
                ? new(kind, last.nextPos, last.rot * last.nextRot)
                : new(kind, default, Quaternion.Euler(RF.turn))
        );
    }

    void Refresh()
    {
        selectedRoad = roads.IndexOf(roads.MinBy(SquaredDistanceTo)!);
        if (selectedRoad + makeCount / 2 >= roads.Count)
            Extend();

        ToSpawn.Clear();
        foreach (var (index, piece) in roads.Index())
        {
            bool near = Math.Abs(index - selectedRoad) < makeCount / 2;
            if (near && piece.placed == null)
                ToSpawn.Add(piece);
            else if (!near && piece.placed != null)
                piece.placed.Destroy();
        }
    }

    void Extend()
    {
        made += makeCount;
        while (roads.Count < made)
            Append();
    }
}
