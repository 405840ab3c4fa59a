using System.Reflection;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Marks a static method that adds entries to the <see cref="Catalogue"/>. It must build nothing itself.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CataloguedAttribute : Attribute;

/// <summary>
/// The template of every item and building. Each folder declares its own in methods marked
/// <see cref="CataloguedAttribute"/>; a template is built when it is first used.
/// </summary>
public static class Catalogue
{
    static readonly Dictionary<Enum, Func<Node>> Builders = [];
    static readonly Template[] ItemTemplates = Array.ConvertAll(Enum.GetValues<i>(), id => TemplateFor(id));
    static readonly Template[] BuildingTemplates = Array.ConvertAll(Enum.GetValues<b>(), id => TemplateFor(id));
    static readonly Lazy<Dictionary<Enum, Func<Node>>> Declared = new(Collect);

    /// <summary>Stands in for whatever a save or a peer names and the catalogue lacks.</summary>
    public static Template Error => Of(i.error);

    public static IEnumerable<i> Items => Enum.GetValues<i>().Where(id => Has(id));
    public static IEnumerable<b> Buildings => Enum.GetValues<b>().Where(id => Has(id));

    public static Template Of(i id) => ItemTemplates[(int)id];

    public static Template Of(b id) => BuildingTemplates[(int)id];

    public static bool Has(Enum id) => Declared.Value.ContainsKey(id);

    /// <summary>An item that can be picked up and is saved.</summary>
    public static void Add(i id, float kilograms, Action<ItemBuilder> describe) =>
        Add(
            id,
            () =>
            {
                var item = new ItemBuilder(id, kilograms);
                describe(item);
                return item.Finish();
            }
        );

    /// <summary>An item or building with a builder of its own, such as a wrapper round a car and its parts.</summary>
    public static void Add(Enum id, Func<Node> build)
    {
        if (!Builders.TryAdd(id, build))
            throw new InvalidOperationException($"{id} is in the catalogue twice.");
    }

    /// <summary>
    /// Builds everything on a worker while the splash and the menu show, so that no first sight stalls. The splash
    /// starts it; whatever the menu or the game needs sooner is built first.
    /// </summary>
    public static void Prepare() => Template.Prepare(Everything(), then: Bodies.Forget, aheadOfNeed: true);

    /// <summary>Every template, listed only as they are asked for: the lists themselves take building.</summary>
    static IEnumerable<Template> Everything()
    {
        IEnumerable<Template>[] groups =
        [
            RoadPieces.ByBiome,
            Scenery.All,
            Landmarks.All,
            Buildings.Select(Of),
            Items.Select(Of),
        ];
        foreach (var group in groups)
        foreach (var template in group)
            yield return template;
    }

    /// <summary>The component through which the game looks templates up.</summary>
    public static itemdatabase NewDatabase() =>
        new()
        {
            gerror = Error,
            itemTemplates = Items.ToDictionary(id => id, Of),
            buildingTemplates = Buildings.ToDictionary(id => id, Of),
        };

    static Template TemplateFor(Enum id) => new(id.ToString(), () => Declared.Value[Has(id) ? id : i.error]());

    static Dictionary<Enum, Func<Node>> Collect()
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in typeof(Catalogue).Assembly.GetTypes().SelectMany(type => type.GetMethods(AnyStatic)))
            if (method.IsDefined(typeof(CataloguedAttribute)))
                method.CreateDelegate<Action>()();
        return Builders;
    }
}
