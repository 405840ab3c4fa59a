namespace Dustway.Game;

/// <summary>Picks one of several shapes and colours, so that no two droppings are alike.</summary>
public sealed class turdscript : Component
{
    public Material[] M = [];
    public Renderer[] R = [];
    public Node[] G = [];

    protected override void OnStart()
    {
        foreach (var renderer in R)
            renderer.Material = Dice.Pick(M);
        int shown = Dice.Range(0, G.Length);
        for (int i = 0; i < G.Length; i++)
            G[i].Active = i == shown;
    }
}
