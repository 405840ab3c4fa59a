namespace DWYMobile;

/// <summary>Something on the screen that a finger can work. Positions are in pixels.</summary>
public abstract class MobileControl : Component
{
    public abstract bool HitTest(Vector2 screenPosition);

    public virtual void OnPointerDown(int pointerId, Vector2 screenPosition) { }

    public virtual void OnPointerMove(int pointerId, Vector2 screenPosition, Vector2 delta) { }

    public virtual void OnPointerUp(int pointerId, Vector2 screenPosition) { }

    /// <summary>The point of the zone that is nearest to a finger, in the zone's own frame.</summary>
    protected static Vector2 Within(UiRect zone, Vector2 screenPosition) =>
        Vector2.Clamp(zone.ToLocal(screenPosition), zone.Area.Min, zone.Area.Max);

    /// <summary>Lets a part that was let go spring back.</summary>
    protected static void GoHome(UiRect part, Vector2 home, float speed)
    {
        var next = Maths.Lerp(part.LocalPosition, home, 1 - MathF.Exp(-Time.RealDelta * Math.Max(speed, 0.01f)));
        part.LocalPosition = Vector2.DistanceSquared(next, home) < 0.02f ? home : next;
    }
}
