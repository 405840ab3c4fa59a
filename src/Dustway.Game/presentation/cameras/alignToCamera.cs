namespace Dustway.Game;

/// <summary>A billboard: turns like whichever camera is about to draw it.</summary>
public sealed class alignToCamera : Component
{
    protected override void OnWillRender(Camera camera) => Node.Rotation = camera.Node.Rotation;
}
