/*
 * Appends its lifecycle calls to a list as the node's name and the call, so that several diarists
 * given the same list record their order among each other.
 */
namespace Dustway.Engine.Tests;

/// <summary>Writes down every call that it gets.</summary>
class Diarist : Component
{
    [Shared]
    public List<string> diary = [];
    public Action<Diarist>? whenDestroyed;

    protected override void OnCreate() => Write("create");

    protected override void OnEnable() => Write("enable");

    protected override void OnStart() => Write("start");

    protected override void OnStep() => Write("step");

    protected override void OnFrame() => Write("frame");

    protected override void OnLateFrame() => Write("late");

    protected override void OnDisable() => Write("disable");

    protected override void OnDestroy()
    {
        Write(Scene.Unloading ? "unload" : "destroy");
        // Runs after the entry is written, so whatever the callback does comes later in the diary.
        whenDestroyed?.Invoke(this);
    }

    void Write(string call) => diary.Add($"{Node.Name}.{call}");
}
