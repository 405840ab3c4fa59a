namespace Dustway.Game;

/// <summary>A list of templates, each tried with its own chance after all before it have failed.</summary>
public sealed class stuffspawn : Component
{
    public sealed record Item(Template prefab, float chance);

    public List<Item> items = [];

    public Template? randomItem() => items.Find(item => Dice.Value < item.chance)?.prefab;

    /// <summary>The first template whose chance is above a given number.</summary>
    public Template? randomItem(float szam) => szam == 0 ? null : items.Find(item => item.chance > szam)?.prefab;

    public Node Generate(Template prefab, Vector3 pos, Node parent) =>
        prefab.Create(pos, Quaternion.Euler(0, Dice.Range(0f, 180f), 0), parent);
}
