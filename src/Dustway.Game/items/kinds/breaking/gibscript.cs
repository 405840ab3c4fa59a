/*
 * Plays one of two parts, chosen by gibMain. A holder detaches its pieces in OnStart, tumbles and
 * spreads them by chance, and destroys itself in the same call. A piece instead checks its age
 * each frame in OnFrame, and is removed once it has outlasted its life or is too far from the
 * player.
 */
namespace Dustway.Game;

/// <summary>Debris: either a holder that scatters its pieces and goes, or a piece that lasts a while.</summary>
public sealed class gibscript : Component
{
    /// <summary>For the rest of its life a piece has no colliders, and sinks out of sight.</summary>
    const float SolidShareOfLife = 0.95f;

    public bool gibMain,
        gibMainDontRot,
        gibMainAddSmallPos;
    public Node[] childs = [];

    /// <summary>Its life is metres from the player, not seconds.</summary>
    public bool distance;
    public float life;
    public bool colsOff;
    float startTime;

    static mainscript m => mainscript.M;

    static bool Heads => Dice.Value < 0.5f;

    protected override void OnStart()
    {
        startTime = Time.Now;
        if (!gibMain)
            return;
        // DefaultIfEmpty supplies a zero vector for a holder without pieces, since Aggregate
        // throws on an empty sequence.
        var childCenter = childs
            .Select(piece => piece.Position)
            .DefaultIfEmpty()
            .Aggregate((mean, next) => (mean + next) / 2);
        foreach (var piece in childs)
        {
            // Detached first, because destroying the holder below would take its children along.
            piece.Parent = null;
            if (!gibMainDontRot)
                Tumble(piece);
            if (gibMainAddSmallPos)
                Spread(piece, childCenter);
        }
        Node.Destroy();
    }

    protected override void OnFrame()
    {
        float age = distance ? Vector3.Distance(m.player.Node.Position, Node.Position) : Time.Now - startTime;
        // A timed piece must lose its colliders before it can go: with a life of 100 seconds that
        // happens at 95, and removal at 100. One measured by distance keeps them to the end.
        if (age >= life && (distance || colsOff))
            Node.RemoveForGood();
        else if (!distance && !colsOff && age >= life * SolidShareOfLife)
        {
            colsOff = true;
            foreach (var collider in Node.AllBelow<Collider>())
                collider.Enabled = false;
        }
    }

    static void Tumble(Node piece)
    {
        // Two even tosses: a quarter of the pieces are not turned, half are turned once and a
        // quarter twice.
        for (int turn = 0; turn < 2; turn++)
            if (Heads)
                piece.Rotate(new(Angle(), Angle(), Angle()));
        if (Heads)
            piece.Get<Body>()!.AngularVelocity += Dice.OnSphere * Dice.Range(0, m.gibMainChildsAddTorque);

        static float Angle() => Dice.Range(-m.gibMainChildsRandomRot, m.gibMainChildsRandomRot);
    }

    static void Spread(Node piece, Vector3 centre)
    {
        // The three tosses are independent, so one piece in eight is left as it was.
        if (Heads)
            piece.Position += (piece.Position - centre).Normalised * Dice.Range(0, m.gibMainChildsRandomPos);
        if (Heads)
            piece.Position += Dice.OnSphere * Dice.Range(0, m.gibMainChildsRandomPos);
        if (Heads)
            piece.Get<Body>()!.Velocity += Dice.OnSphere * Dice.Range(0, m.gibMainChildsAddForce);
    }
}
