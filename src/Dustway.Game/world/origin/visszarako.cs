namespace Dustway.Game;

/// <summary>The "putter-back": moves its node along when the floating origin shifts, and lifts it if it falls through.</summary>
public sealed class visszarako : Component
{
    public const string RescueNote = "CLOG Lifted from under the map: ";

    const float UnderMapDepth = 2;
    const float RescueHeight = 5;

    public bool dontlookUnderMap;

    /// <summary>Its being under the map starts a rescue of everything.</summary>
    public bool importantUnderMapLook;

    /// <summary>Where the ray that looks for a floor starts, in the node's own directions.</summary>
    public Vector3 importantRayPos;
    public bool onlyY;
    public bool moveWhenParented;
    public bool noWarp;

    /// <summary>A world root: <see cref="coord"/> follows every move.</summary>
    public bool world;

    /// <summary>Never moved.</summary>
    public bool dont;

    /// <summary>A world root's scene position.</summary>
    public doublecoord coord;

    [NotCopied]
    mainscript? listedIn;

    bool StaysPut => dont || (Node.Parent != null && !moveWhenParented);

    /// <summary>A node's position in generation space, which origin shifts leave alone.</summary>
    public static Double3 Absolute(Node node) => node.ExactPosition - mainscript.M.mainWorld.coord.Exact;

    protected override void OnStart()
    {
        if (mainscript.M == null)
            return;
        listedIn = mainscript.M;
        if (!dontlookUnderMap)
            listedIn.lookUnderMap.Add(this);
        if (importantUnderMapLook)
            listedIn.importantLookUnderMap.Add(this);
        if (Node.Parent != null && Node.Parent.Get<visszarako>() != null)
            moveWhenParented = false;
        listedIn.visszarakni.Add(this);
    }

    protected override void OnDestroy()
    {
        if (listedIn == null || Scene.Unloading)
            return;
        listedIn.visszarakni.Remove(this);
        listedIn.lookUnderMap.Remove(this);
        listedIn.importantLookUnderMap.Remove(this);
    }

    public void Visszarakas(Double3 dir)
    {
        if (world)
            coord += new doublecoord(dir);
        if (!StaysPut)
            Node.ExactPosition += onlyY ? new Double3(0, dir.Y, 0) : dir;
    }

    public bool isUnderMap()
    {
        var position = Node.Position;
        if (position.Y >= TerrainGenerator.TG.GroundUnder(position) - UnderMapDepth)
            return false;
        var from = position + Vector3.Transform(importantRayPos, Node.Rotation);
        return !Physics.Ray(from, -Vector3.UnitY, out _, float.PositiveInfinity, mainscript.M.UnderMapSensLayerMask);
    }

    public void UnderMap()
    {
        if (StaysPut || !isUnderMap())
            return;
        Log.Warning(RescueNote + Node.Name);
        if (Node.Get<fpscontroller>() is { } player)
            player.godModeTillGrounded = true;
        Node.Position = Node.Position with { Y = TerrainGenerator.TG.GroundUnder(Node.Position) + RescueHeight };
    }
}
