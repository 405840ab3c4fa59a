namespace Dustway.Content;

/// <summary>How a hand-sized piece of a substance rings.</summary>
/// <param name="Hertz">The lowest mode.</param>
/// <param name="Modes">How many are heard.</param>
/// <param name="Spacing">The power by which they spread: crowded in a sheet, far apart in a bar.</param>
/// <param name="Dullness">The power by which the higher ones weaken.</param>
/// <param name="Decay">Seconds in which the lowest falls to about a third.</param>
/// <param name="Contact">The strength of the blow's own noise.</param>
/// <param name="ContactHertz">Where that noise lies.</param>
/// <param name="ContactDecay">How long it lasts.</param>
sealed record Timbre(
    float Hertz,
    int Modes,
    float Spacing,
    float Dullness,
    float Decay,
    float Contact,
    float ContactHertz,
    float ContactDecay
)
{
    public static Timbre Of(Substance substance) =>
        substance switch
        {
            Substance.Steel => new(620, 8, 1.3f, 0.35f, 0.07f, 1.6f, 3500, 0.003f),
            Substance.Tin => new(390, 16, 1, 0.3f, 0.045f, 1.8f, 2800, 0.006f),
            Substance.Panel => new(95, 30, 1.02f, 0.55f, 0.09f, 1.1f, 1100, 0.014f),
            Substance.Wood => new(230, 7, 1.15f, 0.6f, 0.022f, 0.9f, 1500, 0.004f),
            Substance.Glass => new(1650, 5, 1.2f, 0.3f, 0.06f, 1, 5500, 0.0015f),
            Substance.Plastic => new(310, 9, 1.1f, 0.4f, 0.014f, 1.3f, 2200, 0.005f),
            Substance.Rubber => new(95, 4, 1, 1, 0.04f, 0.4f, 500, 0.01f),
            Substance.Stone => new(520, 8, 1.1f, 0.3f, 0.007f, 2, 1900, 0.007f),
            Substance.Cloth => new(90, 2, 1, 1, 0.02f, 0.9f, 480, 0.028f),
            Substance.Flesh => new(105, 3, 1, 0.9f, 0.028f, 0.9f, 850, 0.016f),
            _ => new(170, 4, 1, 0.7f, 0.012f, 1.3f, 1700, 0.018f),
        };
}
