using System.Collections.Concurrent;
using System.Reflection;

namespace Dustway.Engine;

// The calls around a camera's picture. All but the last are also made when there is no window.
public abstract partial class Component
{
    /// <summary>Beside a camera: the first call of its picture.</summary>
    protected virtual void OnBeforeCull() { }

    /// <summary>Beside a renderer, and put there before that was enabled: a camera is about to draw its layer.</summary>
    protected virtual void OnWillRender(Camera camera) { }

    /// <summary>Beside a camera: the last chance to change what it will see.</summary>
    protected virtual void OnBeforeRender() { }

    /// <summary>Beside a camera: it has drawn the scene.</summary>
    protected virtual void OnAfterRender() { }

    /// <summary>Beside a camera: may draw a new picture from its finished one with <see cref="Graphics.Blit"/>.</summary>
    protected virtual void OnImage(Texture picture, RenderTarget destination) { }

    /// <summary>Beside a camera: whether <see cref="OnImage"/> will draw in this frame.</summary>
    protected internal virtual bool DrawsImage => true;

    internal void Call(Hooks hook, Camera camera, Texture? picture = null, RenderTarget? destination = null)
    {
        try
        {
            if (hook == Hooks.BeforeCull)
                OnBeforeCull();
            else if (hook == Hooks.WillRender)
                OnWillRender(camera);
            else if (hook == Hooks.BeforeRender)
                OnBeforeRender();
            else if (hook == Hooks.AfterRender)
                OnAfterRender();
            else
                OnImage(picture!, destination!);
        }
        catch (Exception fault)
        {
            Log.Fault(fault, this);
        }
    }
}

[Flags]
enum Hooks
{
    BeforeCull = 1,
    WillRender = 2,
    BeforeRender = 4,
    AfterRender = 8,
    Image = 16,
}

/// <summary>Finds and makes the camera calls that a node's components have a use for.</summary>
static class CameraHooks
{
    static readonly ConcurrentDictionary<Type, Hooks> OfType = new();

    public static bool Has(Component component, Hooks hook) =>
        (OfType.GetOrAdd(component.GetType(), static type => Overridden(type)) & hook) != 0;

    public static bool AnyOn(Node node, Hooks hook)
    {
        foreach (var component in node.Components)
            if (Has(component, hook))
                return true;
        return false;
    }

    public static void Call(Node node, Hooks hook, Camera camera)
    {
        for (int i = 0; i < node.Components.Count; i++)
            if (node.Components[i].Running)
                node.Components[i].Call(hook, camera);
    }

    static Hooks Overridden(Type type) =>
        Enum.GetValues<Hooks>()
            .Where(hook =>
                type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType
                != typeof(Component)
            )
            .Aggregate((Hooks)0, (all, hook) => all | hook);
}
