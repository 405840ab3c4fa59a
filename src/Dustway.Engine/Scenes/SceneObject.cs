using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Dustway.Engine;

/// <summary>A node or a component. Once destroyed it equals null, so links to it need no clearing.</summary>
public abstract class SceneObject
{
    private protected SceneObject() { }

    /// <summary>Whether <see cref="Destroy()"/> was called on this very object.</summary>
    [field: NotCopied]
    public bool Doomed { get; internal set; }

    [field: NotCopied]
    internal bool Gone { get; set; }

    /// <summary>Whether its destruction is under way and can no longer be escaped.</summary>
    [field: NotCopied]
    internal bool Dying { get; set; }

    internal abstract bool IsInert { get; }

    public static bool operator ==(SceneObject? a, SceneObject? b) => ReferenceEquals(Living(a), Living(b));

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    /// <summary>Destroys it later in this frame; in a template under construction, at once.</summary>
    public void Destroy() => Destruction.Request(this);

    public void Destroy(float afterSeconds) => Destruction.Request(this, afterSeconds);

    public sealed override bool Equals([NotNullWhen(true)] object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    static SceneObject? Living(SceneObject? thing) => ReferenceEquals(thing, null) || thing.Gone ? null : thing;
}
