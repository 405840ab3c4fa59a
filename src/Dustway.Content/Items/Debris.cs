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

    /// <summary>A hollow thing cracked into that many shards of about equal size.</summary>
    public static Shape[] Shards(Shape whole, int count)
    {
        var facets = whole.Divided(whole.Bounds.Size.Length() / 7).Facets.ToList();
        List<Vector3> seeds = [facets[0].Centre];
        while (seeds.Count < count)
            seeds.Add(facets.MaxBy(facet => Vector3.Distance(facet.Centre, Nearest(facet))).Centre);
        return [.. facets.GroupBy(Nearest).Select(shard => new Shape(shard).TwoSided())];

        Vector3 Nearest(Facet facet) => seeds.MinBy(seed => Vector3.Distance(seed, facet.Centre));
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
