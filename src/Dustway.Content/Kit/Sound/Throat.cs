namespace Dustway.Content;

/// <summary>Whose voice it is.</summary>
/// <param name="Size">Against a man's; a larger one has lower resonances.</param>
/// <param name="Rough">0..1: how unevenly the folds beat, from clear to a growl.</param>
/// <param name="Breath">0..1: how much of it is air.</param>
public sealed record Throat(float Size = 1, float Rough = 0.05f, float Breath = 0.05f)
{
    // The three lowest resonances of a man's mouth, in hertz.
    public static readonly Vector3 Ah = new(730, 1090, 2440);
    public static readonly Vector3 Eh = new(530, 1840, 2480);
    public static readonly Vector3 Ee = new(290, 2250, 3000);
    public static readonly Vector3 Oh = new(520, 860, 2410);
    public static readonly Vector3 Oo = new(310, 800, 2240);
    public static readonly Vector3 Er = new(500, 1400, 2300);
    public static readonly Vector3 Mm = new(250, 1000, 2200);
}
