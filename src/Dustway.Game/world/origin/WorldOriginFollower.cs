/*
 * Gives the named parent nodes a visszarako, which registers them for origin shifts. Its own node
 * outlives scenes: OnStart covers the scene already loaded, Scene.Loaded the later ones, and both
 * run EquipParents.
 */
namespace Dustway.Game;

/// <summary>Makes sure, after every scene load, that the generators' parents move with the floating origin.</summary>
public sealed class WorldOriginFollower : Component
{
    const float PatienceSeconds = 60;

    public static readonly string[] parents =
    [
        "G_ObjParent",
        "G_DesertTowerParent",
        "G_DesertBuildingParent",
        "G_RoadParent",
        "G_RoadBuildingsParent",
        "G_TerrainParent",
        "G_GenerationObjs",
        "G_MountainParent",
    ];

    /// <summary>Called once, when the program starts.</summary>
    public static void Bootstrap() =>
        new Node(nameof(WorldOriginFollower)) { SurvivesScenes = true }.Add(new WorldOriginFollower());

    protected override void OnEnable() => Scene.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scene.Loaded -= OnSceneLoaded;

    protected override void OnStart() => OnSceneLoaded(Scene.Name);

    void OnSceneLoaded(string scene) => Run(EquipParents());

    static IEnumerator<Wait> EquipParents()
    {
        double giveUp = Time.RealNow + PatienceSeconds;
        // A visszarako that starts while mainscript.M is null returns without registering, so the
        // parents have to wait for it.
        while (mainscript.M == null)
        {
            if (Time.RealNow > giveUp)
                yield break;
            yield return Wait.NextFrame;
        }

        foreach (string name in parents)
        {
            var parent = Scene
                .Roots.SelectMany(root => root.Children.Prepend(root))
                .FirstOrDefault(node => node.Name == name);
            // The check lets runs repeat on one scene: a second visszarako would move the parent
            // twice per shift. Names not found among the roots and their direct children are
            // skipped.
            if (parent != null && parent.Get<visszarako>() == null)
                parent.Add(new visszarako { world = true, dontlookUnderMap = true });
        }
    }
}
