namespace Dustway.Game;

/// <summary>Lets its camera see without fog.</summary>
public sealed class disablefogoncamera : Component
{
    protected override void OnBeforeRender() => Atmosphere.Fog = false;

    protected override void OnAfterRender() => Atmosphere.Fog = settingsscript.s.S.BFog;
}
