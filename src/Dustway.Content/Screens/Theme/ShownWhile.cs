namespace Dustway.Content;

/// <summary>Shows a part of a screen exactly while something holds.</summary>
sealed class ShownWhile(Node part, Func<bool> holds) : Component
{
    protected override void OnLateFrame() => part.Active = holds();
}
