namespace Dustway.Game;

/// <summary>The saved absolute position and Euler angles of one ragdoll bone.</summary>
public struct fposrot(doublecoord position, Vector3 angles)
{
    public double px = position.x,
        py = position.y,
        pz = position.z;
    public float rx = angles.X,
        ry = angles.Y,
        rz = angles.Z;
}
