namespace Dustway.Game;

/// <summary>The catalogue: turns an item's category and id into its template, and holds the fixed tables about items.</summary>
public sealed partial class itemdatabase : Component
{
    /// <summary>What a spawn category draws from: items or other categories. Without weights, every entry weighs 1.</summary>
    public sealed class category
    {
        public List<int>? items;
        public List<int>? categories;
        public List<int>? itemchances;
        public List<int>? categorychances;

        /// <summary>The entries are one part in its variants for the different cars.</summary>
        public bool dependOnCar;
    }

    /// <summary>Which tools may work on one material, by wear state and then tool kind.</summary>
    public sealed class repair(params int[][] toolsByState)
    {
        public readonly bool[][] b = Array.ConvertAll(toolsByState, Tools);
    }

    public const int ItemCategory = 0;
    public const int BuildingCategory = 1;

    const int ToolKinds = 7;

    public static itemdatabase d;

    /// <summary>The templates that the scene supplies; <see cref="items"/> and <see cref="buildings"/> are built from them.</summary>
    public Dictionary<i, Template> itemTemplates = [];
    public Dictionary<b, Template> buildingTemplates = [];
    public Template gerror;
    public List<Template> storms = [];

    public List<Template> items = [];
    public List<Template> buildings = [];
    public List<category> categories = [];

    /// <summary>The bare body of each <see cref="CarType"/>.</summary>
    public List<int> carTypeToCarID = [];

    /// <summary>By <see cref="repairProperty"/>. Tools: 0 paint, 1 wire brush, 2 sponge, 3 none, 4 duster, 5 spray, 6 hand.</summary>
    public List<repair> repairProperties =
    [
        new([], [], [], [], []),
        new([0], [0], [0], [0], [0]),
        new([0], [0, 2, 5], [0, 2, 5], [1, 5], [1]),
        new([0, 3], [0, 2, 3, 5], [0, 2, 3, 5], [0, 2, 3, 5], [0, 2, 5]),
        new([], [2, 5], [1, 5], [1], [1]),
        new([3], [2, 3, 5], [2, 3, 5], [2, 3, 5], [2, 5]),
        new([], [1, 2, 5], [1, 2, 5], [1, 2, 5], [1, 2, 5]),
        new([3], [3, 5], [3, 5], [3, 5], [5]),
    ];

    /// <summary>Whether a tool cleans a kind of dirt, by <see cref="cleanProperty"/> and then tool kind.</summary>
    public List<bool[]> cleanProperties = [Tools([]), Tools([2, 5]), Tools([2, 4, 5, 6]), Tools([6])];

    protected override void OnCreate()
    {
        d = this;
        ItemInit();
        CategoryInit();
        BuildingInit();
        CarTypeInit();
    }

    public Template ReturnItem(int category, int id)
    {
        var templates = category switch
        {
            ItemCategory => items,
            BuildingCategory => buildings,
            _ => null,
        };
        return templates != null && id >= 0 && id < templates.Count ? templates[id] : gerror;
    }

    public void ItemInit()
    {
        items = [gerror];
        foreach (var item in Enum.GetValues<i>().Skip(1))
        {
            if (!itemTemplates.ContainsKey(item))
                Log.Note($"CLOG ItemID: {(int)item} is NULL");
            items.Add(itemTemplates.GetValueOrDefault(item, gerror));
        }
    }

    public void BuildingInit() =>
        buildings = [.. Enum.GetValues<b>().Select(building => buildingTemplates.GetValueOrDefault(building, gerror))];

    public void CarTypeInit() => carTypeToCarID = [.. Enum.GetValues<CarType>().Select(type => (int)BodyOf(type))];

    static i BodyOf(CarType type) =>
        type switch
        {
            CarType.random => i.car01,
            CarType.bike03 => i.error,
            _ => Enum.Parse<i>(type.ToString()),
        };

    static bool[] Tools(int[] allowed) => [.. Enumerable.Range(0, ToolKinds).Select(tool => allowed.Contains(tool))];
}
