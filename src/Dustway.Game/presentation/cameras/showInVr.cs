namespace Dustway.Game;

/// <summary>Something that exists only for a headset.</summary>
public sealed class showInVr : Component
{
    protected override void OnStart() => Node.Active = Platform.VrActive;
}
