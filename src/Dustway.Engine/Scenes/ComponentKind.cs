using System.Collections.Concurrent;
using System.Reflection;

namespace Dustway.Engine;

[Flags]
enum Calls
{
    Create = 1,
    Enable = 2,
    Start = 4,
    Step = 8,
    Frame = 16,
    LateFrame = 32,
    Disable = 64,
    Destroy = 128,
}

/// <summary>What is true of every component of one class.</summary>
sealed class ComponentKind(Type type)
{
    static readonly ConcurrentDictionary<Type, ComponentKind> Known = new();

    public int Order { get; } = type.GetCustomAttribute<FrameOrderAttribute>()?.Order ?? 0;

    /// <summary>Bodies, renderers and the like wake before the game's components and end after them.</summary>
    public bool OfTheEngine { get; } = type.Assembly == typeof(Component).Assembly;

    /// <summary>The repeated calls that the class has a use for.</summary>
    public Calls Wanted { get; } =
        Overridden(type, Calls.Step) | Overridden(type, Calls.Frame) | Overridden(type, Calls.LateFrame);

    public static ComponentKind Of(Type type) => Known.GetOrAdd(type, static type => new(type));

    static Calls Overridden(Type type, Calls call) =>
        type.GetMethod($"On{call}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
        == typeof(Component)
            ? 0
            : call;
}
