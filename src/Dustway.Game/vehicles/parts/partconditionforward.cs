namespace Dustway.Game;

/// <summary>Leads a tool from a collider that is not on a part to that part's condition.</summary>
public sealed class partconditionforward : Component
{
    public partconditionscript condition;
}
