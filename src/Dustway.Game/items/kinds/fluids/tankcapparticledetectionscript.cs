/*
 * Listens to the particle hits of the cap T, finds the cap they landed on, and hands that cap's
 * tank what T has lately poured. T has already drained these litres from its own tank, so here
 * they are only added.
 */
namespace Dustway.Game;

/// <summary>Watches where a stream lands, and fills the tank, or the mouth, that it goes into.</summary>
public sealed class tankcapparticledetectionscript : Component
{
    const int SwallowFrames = 5;

    /// <summary>The cap that pours the stream.</summary>
    public tankcapscript T;

    [NotCopied]
    readonly List<tankscript> Stanks = [];

    /// <summary>The stream has struck the cap <paramref name="t"/>.</summary>
    public void Tankolas(tankcapscript t)
    {
        var (source, target, stream) = (T.Tank, t.Tank, T.ps!);
        if (source == null || target == null)
            return;
        // A closed cap or a full tank takes nothing, so the stream bounces as usual.
        if (t.valve <= 0 || target.F.GetAmount() >= target.F.maxC)
        {
            (stream.Bounce, stream.Dampen) = (T.bounce, T.dampen);
            return;
        }
        // The more open the valve, the less bounces off: at 0.75 a quarter of the bounce is left.
        // T restores its own values once V has run out.
        float shut = 1 - Maths.Clamp01(t.valve);
        (stream.Bounce, stream.Dampen, T.V) = (t.bounce * shut, t.dampen * shut, SwallowFrames);
        if (t.isDrinkCap && target != source)
            t.player!.Swallow(source.F, T.CatchStream(), drain: false);
        else
            target.F.pour(source.F, T.CatchStream(), false);
        target.Upd(false);
        if (!t.isDrinkCap || target != source)
            t.Filling();
    }

    protected override void OnStart() => T.ps!.Struck += FindCap;

    void FindCap(Node struck, IReadOnlyList<ParticleHit> hits)
    {
        Stanks.Clear();
        struck.Root.AllBelow(Stanks);
        foreach (var tank in Stanks)
            for (int index = 0; index < hits.Count; index++)
                foreach (var cap in tank.TC)
                {
                    // Meeting the pouring cap itself ends the search.
                    if (cap == T)
                        return;
                    if (cap == null || Vector3.Distance(cap.Node.Position, hits[index].Point) >= cap.radius * 0.1f)
                        continue;
                    Tankolas(cap);
                    // One cap per call, as CatchStream leaves nothing for a second.
                    return;
                }
    }
}
