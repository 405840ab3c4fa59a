namespace Dustway.Content;

/// <summary>Moves a layer of cloud along at the speed that its material holds, which changes while the player sleeps.</summary>
sealed class CloudDrift : Component
{
    static readonly Vector2 RepeatsPerSecond = new(-0.0006f, -0.00025f);

    public Material layer = null!;

    Vector2 drift;

    protected override void OnFrame()
    {
        drift += RepeatsPerSecond * layer.GetFloat("_Speed") * Time.Delta;
        drift -= Vector2.Truncate(drift);
        layer.Set("_Drift", new Vector4(drift, 0, 0));
    }
}
