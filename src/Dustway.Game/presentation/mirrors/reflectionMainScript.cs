namespace Dustway.Game;

/// <summary>Renders the reflection in whichever polished floor or pool is nearest to the viewer.</summary>
public sealed class reflectionMainScript : Component
{
    const float ClipOffset = 0.0025f;

    public static reflectionMainScript s;

    public Camera cam;

    /// <summary>Put on the nearest plane, looking out of it.</summary>
    public Node clipPlane;
    public float enableReflectionRange;

    /// <summary>Each one's up axis is its normal.</summary>
    public List<Node> reflectionPlanes = [];
    public Vector3 planeNormalDirection;

    public static void SeeUpd(Camera _cam)
    {
        if (s != null)
            s.MoveReflectionCam(_cam);
    }

    /// <summary>Finds the plane nearest to the viewer; false if there is none.</summary>
    public bool UpdPlanes(Node _player)
    {
        reflectionPlanes.RemoveAll(static plane => plane == null);
        StableSort.By(reflectionPlanes, _player.Position, static (plane, eye) => Vector3.Distance(plane.Position, eye));
        if (reflectionPlanes.Count == 0)
            return false;
        clipPlane.SetPose(reflectionPlanes[0].ExactPosition, Quaternion.Look(reflectionPlanes[0].Up));
        return true;
    }

    public void MoveReflectionCam(Camera _cam)
    {
        if (UpdPlanes(_cam.Node) && Vector3.Distance(clipPlane.Position, _cam.Node.Position) <= enableReflectionRange)
            planeNormalDirection = MirrorImage.Render(cam, _cam, clipPlane.Position, clipPlane.Forward, ClipOffset);
    }

    protected override void OnCreate() => s = this;
}
