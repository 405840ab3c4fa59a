using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>What is left of something that breaks: pieces that are items of their own, and a holder to scatter them.</summary>
[Shared]
sealed class Debris
{
    const float LifeSeconds = 20;

    readonly i first;
    readonly int count;
    readonly Lazy<Shape[]> pieces;

    /// <param name="first">The catalogue entry of the first piece; the others follow it.</param>
    /// <param name="cut">Gives the pieces, each where it lies in the whole.</param>
    public Debris(i first, i last, Substance substance, Func<int, Shape[]> cut)
    {
        (this.first, count, Substance) = (first, last - first + 1, substance);
        pieces = new(() => cut(count));
        (All, Few) = (Holder(every: 1), Holder(every: 3));
    }

    public Substance Substance { get; }
    public Template All { get; }
    public Template Few { get; }

    public static void AddTo(mainscript m)
    {
        (m.gibMainChildsRandomRot, m.gibMainChildsRandomPos) = (12, 0.04f);
        (m.gibMainChildsAddForce, m.gibMainChildsAddTorque) = (2.5f, 9);
    }

    /// <summary>A hollow thing cracked into that many shards of about equal size, with jagged edges.</summary>
    public static Shape[] Shards(Shape whole, int count)
    {
        float size = whole.Bounds.Size.Length();
        // Few pieces need smaller facets, or their one long crack runs straight.
        bool few = count < 4;
        float edge = size / (few ? 7 : 6);
        var facets = whole.Divided(edge).Facets.ToList();
        // Each seed is a point of its own shard, so that none comes out empty.
        var points = facets.ConvertAll(facet => few ? Cracked(facet.Centre) : facet.Centre);
        List<Vector3> seeds = [points[0]];
        while (seeds.Count < count)
            seeds.Add(points.MaxBy(point => Vector3.Distance(point, Nearest(point))));
        return
        [
            .. Enumerable
                .Range(0, facets.Count)
                .GroupBy(n => Nearest(points[n]))
                .Select(shard => new Shape(shard.Select(n => facets[n])).TwoSided()),
        ];

        Vector3 Nearest(Vector3 point) => seeds.MinBy(seed => Vector3.Distance(seed, point));

        // Each facet goes to the seed nearest to a point shifted by a zigzag, so that the one long crack runs in teeth.
        Vector3 Cracked(Vector3 point)
        {
            float wave = edge * 2.5f;
            float round = MathF.Atan2(point.Z, point.X) / MathF.Tau * 6;
            return point
                + new Vector3(Zigzag((point.Y + point.Z) / wave), Zigzag(round), Zigzag((point.X + point.Y) / wave))
                    * edge
                    * 1.3f;
        }

        static float Zigzag(float t) => 4 * MathF.Abs(t - MathF.Floor(t) - 0.5f) - 1;
    }

    public void Declare(float kilogramsEach)
    {
        foreach (int n in Enumerable.Range(0, count))
            Catalogue.Add(
                first + n,
                kilogramsEach,
                item =>
                {
                    var piece = pieces.Value[n].At(-pieces.Value[n].Bounds.Centre);
                    item.Root.Show(piece, shade: false);
                    // Smaller than it looks, so that neighbours do not start inside one another.
                    item.Solid(piece.Intangible().Scaled(0.8f)).Knocks(Substance);
                    item.With(new gibscript { life = LifeSeconds }).Saved.scaleDestroyOnStartIfReducedGibs = true;
                }
            );
    }

    /// <summary>Makes the item break into this at that speed, in metres a second, and under any shot or blast that tells.</summary>
    public breakablescript Breaks(ItemBuilder item, float health, float joules, SoundClip[] sounds) =>
        item.Knocks(Substance)
            .Root.Add(
                new breakablescript
                {
                    health = health,
                    noTrigger = true,
                    shootDifferent = true,
                    shootHealth = joules,
                    explosionDifferent = true,
                    explosionHealth = health / 2,
                    Gib = All,
                    reducedGib = Few,
                    clips = [.. sounds],
                }
            );

    Template Holder(int every) =>
        new(
            $"Debris ({first})",
            root =>
            {
                List<Node> children = [];
                for (int n = 0; n < count; n += every)
                {
                    var piece = Catalogue.Of(first + n).Create(root);
                    piece.LocalPosition = pieces.Value[n].Bounds.Centre;
                    piece.Get<tosaveitemscript>()!.manualStart = true;
                    children.Add(piece);
                }
                root.Add(
                    new gibscript
                    {
                        gibMain = true,
                        gibMainAddSmallPos = true,
                        childs = [.. children],
                        life = LifeSeconds,
                    }
                );
            }
        );
}
