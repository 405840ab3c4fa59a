namespace Dustway.Game;

/// <summary>Gives a scattered rock, plant or mountain its own size and material.</summary>
public sealed class randomRock : Component
{
    public Material[] materials = [];
    public float sizeMin,
        sizeMax;
    public Renderer? r;
    public bool noScale;

    public void FStart(float init)
    {
        var random = new Random((int)init);
        if (r != null)
            r.Material = materials[random.Next(0, materials.Length)];
        if (!noScale)
            Node.LocalScale = new Vector3(random.Next((int)(sizeMin * 1000), (int)(sizeMax * 1000)) * 0.001f);
    }
}
