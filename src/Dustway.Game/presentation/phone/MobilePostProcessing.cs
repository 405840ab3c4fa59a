namespace DWYMobile;

/// <summary>Spares a phone ambient occlusion, and gives the shared profiles back as it found them.</summary>
public sealed class MobilePostProcessing : Component
{
    public List<AmbientOcclusion> changed = [];
    public List<bool> originalState = [];

    protected override void OnStart()
    {
        if (Platform.IsPhone)
            Disable();
    }

    // Quitting destroys the scene, so this is called then too.
    protected override void OnDestroy() => Restore();

    void Disable()
    {
        foreach (var volume in Scene.All<PostVolume>(includeInactive: true))
        {
            if (volume.Profile?.Get<AmbientOcclusion>() is not { Active: true } occlusion)
                continue;
            changed.Add(occlusion);
            originalState.Add(true);
            occlusion.Active = false;
        }
    }

    void Restore()
    {
        for (int i = 0; i < changed.Count; i++)
            changed[i].Active = originalState[i];
        changed.Clear();
        originalState.Clear();
    }
}
