namespace Dustway.Game;

/// <summary>The footprint of a building: levels the ground in a disc around each of its markers.</summary>
public sealed class terrainHeightAlignToBuildingScript : Component
{
    /// <summary>A level disc in generation space, with its inner and outer radius squared.</summary>
    public readonly record struct helpPos(Double3 pos, Vector2 range);

    const float DefaultFade = 4;

    /// <summary>The markers. A marker's x scale is the width of its disc, and its height is the ground's.</summary>
    public Node[] helpPosCoords = [];

    /// <summary>By marker: how many times the disc's radius it takes to get back to the natural ground; 0 for four.</summary>
    public float[] range2 = [];
    public List<helpPos> helpPosList = [];
    public bool started;

    protected override void OnStart() => FStart(false);

    public void FStart(bool forcestart)
    {
        if (started && !forcestart)
            return;
        started = true;

        if (range2.Length < helpPosCoords.Length)
            range2 = new float[helpPosCoords.Length];
        helpPosList = [];
        for (int k = 0; k < helpPosCoords.Length; k++)
        {
            var marker = helpPosCoords[k];
            float inner = marker.LocalScale.X / 2;
            float outer = inner * (range2[k] == 0 ? DefaultFade : Math.Max(range2[k], 0));
            helpPosList.Add(new helpPos(visszarako.Absolute(marker), new Vector2(inner * inner, outer * outer)));
            marker.Active = false;
        }

        var footprints = mainscript.M.terrainGenerationSettings.terranGenerator.buildings;
        footprints.Remove(this);
        footprints.Add(this);
    }

    protected override void OnDestroy()
    {
        if (started)
            mainscript.M.terrainGenerationSettings.terranGenerator.buildings.Remove(this);
    }
}
