namespace Dustway.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over everything, at the screen's full resolution. Positions below it are pixels.</summary>
    Overlay,

    /// <summary>In the world, held before its camera so that it fills the view.</summary>
    Camera,

    /// <summary>In the world, wherever its node is, facing along -z.</summary>
    World,
}
