namespace Dustway.Engine;

enum Crossing
{
    Enter,
    Stay,
    Exit,
}

// The calls that follow a physics step.
public abstract partial class Component
{
    /// <summary>The body on its node, or a static collider there, began to touch something.</summary>
    protected virtual void OnContact(in Contact contact) { }

    /// <summary>For a trigger on its node, or anywhere in the body on its node.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>After every step that it is inside, the first included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Not for a collider that was destroyed inside.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void Tell(in Contact contact)
    {
        try
        {
            OnContact(contact);
        }
        catch (Exception fault)
        {
            Log.Fault(fault, this);
        }
    }

    internal void Tell(Crossing crossing, Collider other)
    {
        try
        {
            if (crossing == Crossing.Stay)
                OnTriggerStay(other);
            else if (crossing == Crossing.Enter)
                OnTriggerEnter(other);
            else
                OnTriggerExit(other);
        }
        catch (Exception fault)
        {
            Log.Fault(fault, this);
        }
    }
}
