namespace Dustway.Game;

// Lying in the ground until it is dug out.
public sealed partial class tosaveitemscript
{
    const float RecentlyUnburiedSeconds = 1;
    const float FarBelow = 10000;

    public bool buried;
    float unburiedTime = float.NegativeInfinity;
    int lastDugFrame = -1;

    public void Bury() => SetBuried(true);

    public void UnBury()
    {
        if (buried)
            unburiedTime = Time.Now;
        SetBuried(false);
    }

    public bool IsRecentlyUnburied() => Time.Now < unburiedTime + RecentlyUnburiedSeconds;

    /// <summary>Whether the item is still stuck. One that turns out not to be is unburied on the way.</summary>
    public bool IsBuried()
    {
        if (!buried)
            return false;
        if (CurrentBody == null || CurrentBody.Kinematic)
            return IsBuriedRay();
        UnBury();
        return false;
    }

    /// <summary>The item is free once there is something to lie on below its lowest point.</summary>
    public bool IsBuriedRay()
    {
        var own = Node.AllBelow<Collider>();
        float lowest = own.Where(IsSolid)
            .Select(collider => collider.ClosestPoint(Node.Position - Vector3.UnitY * FarBelow).Y)
            .Append(float.MaxValue)
            .Min();
        var hits = new List<RayHit>();
        Physics.RayAll(Node.Position, Vector3.Down, hits, float.PositiveInfinity, Layers.SolidMask);
        foreach (var hit in hits)
        {
            if (own.Contains(hit.Collider) || hit.Collider.Node.Above<fpscontroller>() != null || hit.Point.Y >= lowest)
                continue;
            var below = hit.Collider.Node.Above<tosaveitemscript>();
            if (below != null && below.buried)
                continue;
            UnBury();
            return false;
        }
        return true;
    }

    /// <summary>One stroke of the shovel; further strokes in the same frame do not count.</summary>
    public void UpdBuried(float shovelSpeed)
    {
        if (lastDugFrame == Time.Frame)
            return;
        lastDugFrame = Time.Frame;
        Node.Position += Vector3.UnitY * (Time.Delta * shovelSpeed);
        IsBuriedRay();
    }

    static bool IsSolid(Collider collider) =>
        collider.Enabled && !collider.IsTrigger && collider.Node.Layer != Layers.PlayerBody;

    void SetBuried(bool stuck)
    {
        if (CurrentBody != null)
            CurrentBody.Kinematic = stuck;
        buried = stuck;
        UpdOutline();
    }
}
