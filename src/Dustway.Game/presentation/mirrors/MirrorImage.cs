namespace Dustway.Game;

/// <summary>The view from behind a reflecting plane.</summary>
static class MirrorImage
{
    /// <summary>
    /// Puts a camera at the viewer's image in the plane, cuts away what lies between it and the plane, and renders it.
    /// Returns the viewer's offset from the plane.
    /// </summary>
    public static Vector3 Render(Camera image, Camera viewer, Vector3 point, Vector3 normal, float clipOffset)
    {
        var eye = viewer.Node;
        var offset = (eye.Position - point).Along(normal);
        var side = offset.Normalised;
        image.Node.SetPose(
            eye.Position - 2 * offset,
            Quaternion.Look(Vector3.Reflect(eye.Forward, side), Vector3.Reflect(-eye.Up, side))
        );
        (image.FieldOfView, image.Near, image.Far) = (viewer.FieldOfView, viewer.Near, viewer.Far);
        image.ClipAt(
            point + normal * clipOffset,
            normal * Maths.Sign(Vector3.Dot(normal, point - image.Node.Position))
        );
        image.Render();
        return offset;
    }
}
