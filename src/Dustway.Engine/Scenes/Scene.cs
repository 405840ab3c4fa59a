namespace Dustway.Engine;

/// <summary>A scene that can be loaded. The roots that its builder makes all wake together, once it returns.</summary>
public sealed record SceneRecipe(string Name, Action Build);

/// <summary>The nodes that exist now, and the change from one scene to the next.</summary>
public static class Scene
{
    static IReadOnlyList<SceneRecipe> recipes = [];
    static int? requested;

    /// <summary>After a scene's created calls and before its start calls, with its name.</summary>
    public static event Action<string>? Loaded;

    public static List<Node> Roots { get; } = [];

    /// <summary>Its place in the host's list; -1 before the first.</summary>
    public static int Index { get; private set; } = -1;

    public static string Name => Index < 0 ? "" : recipes[Index].Name;

    /// <summary>Whether things are being destroyed because the scene or the program ends, and not by play.</summary>
    public static bool Unloading { get; private set; }

    /// <summary>Changes to that scene once this frame is drawn.</summary>
    public static void Load(string name) => Load(recipes.Select(recipe => recipe.Name).ToList().IndexOf(name));

    public static void Load(int index)
    {
        if (index < 0 || index >= recipes.Count)
            throw new ArgumentException("There is no such scene.");
        requested = index;
    }

    /// <summary>The first active node of that name.</summary>
    public static Node? Find(string name) =>
        Roots
            .Where(root => root.Active)
            .Select(root => root.Find(name, includeInactive: false))
            .FirstOrDefault(found => found != null);

    /// <summary>Every such component. It walks the whole scene, so it is not for every frame.</summary>
    public static List<T> All<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Roots)
            if (includeInactive || root.Active)
                root.AllBelow(found, includeInactive);
        return found;
    }

    internal static void Begin(IReadOnlyList<SceneRecipe> scenes) =>
        (recipes, Index, requested) = (scenes, -1, scenes.Count > 0 ? 0 : null);

    /// <summary>Returns whether a scene was loaded.</summary>
    internal static bool LoadRequested()
    {
        if (requested is not { } index)
            return false;
        requested = null;
        Unload(everything: false);
        Index = index;
        Time.BeginScene();
        try
        {
            Node.Wake([.. Template.BuildInert(recipes[index].Build)]);
            Loaded?.Invoke(Name);
        }
        catch (Exception fault)
        {
            Log.Fault(fault, Name);
        }
        return true;
    }

    internal static void End()
    {
        Unload(everything: true);
        Loaded = null;
    }

    static void Unload(bool everything)
    {
        // What play has already doomed must not be taken for a victim of the unload.
        Destruction.Flush();
        Unloading = true;
        // Destroyed calls may set children free or create more.
        while (Roots.FindAll(root => everything || !root.SurvivesScenes) is { Count: > 0 } doomed)
        {
            doomed.ForEach(root => root.Destroy());
            Destruction.Flush();
        }
        Unloading = false;
    }
}
