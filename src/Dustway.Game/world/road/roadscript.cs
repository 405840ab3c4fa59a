namespace Dustway.Game;

/// <summary>One placed piece of road: a strip on a chain of bones, with its pole, cables and street lamp.</summary>
public sealed class roadscript : Component
{
    /// <summary>Each is the child of the one before, and they run along +z.</summary>
    public Node[] bones = [];
    public SkinnedRenderer skinnedMeshRenderer;
    public MeshCollider meshCollider;
    public ropeScript? rope;
    public kozlampa? koz;

    /// <summary>The pole. It leans by one of two sets of largest angles, chosen by their weights.</summary>
    public Node? randomPoleRotTransform;
    public float randomPoleRotChance1,
        randomPoleRotChance2;
    public int randomPoleRotAngleX1,
        randomPoleRotAngleY1,
        randomPoleRotAngleZ1;
    public int randomPoleRotAngleX2,
        randomPoleRotAngleY2,
        randomPoleRotAngleZ2;

    // For the older one-pass builder.
    public Node nr;
    public float boneLength;
    public float maxAngleVertical,
        maxAngleHorizontal;
    public Vector3 boneForward = Vector3.UnitZ;
    public float heightAboveSand;

    /// <summary>Points each bone the way that the plan's turns add up to. The road never rolls.</summary>
    public void Bend(roadbonerot[] rots)
    {
        var direction = Vector3.Zero;
        for (int j = 0; j < bones.Length; j++)
        {
            direction += new Vector3(rots[j].x, rots[j].y, rots[j].z);
            bones[j].Rotation = Quaternion.Euler(direction);
        }
    }

    public void BakeCollider()
    {
        var bakedMesh = skinnedMeshRenderer.Bake();
        meshCollider.Mesh = Node.Own(new CollisionMesh(bakedMesh.Positions, bakedMesh.Triangles));
    }

    public void RandomPoleRot(int index)
    {
        if (randomPoleRotTransform == null || randomPoleRotChance1 + randomPoleRotChance2 <= 0)
            return;
        var rnd = new Random(unchecked(index + mainscript.M.seed));
        double rpole = (randomPoleRotChance1 + randomPoleRotChance2) * rnd.NextDouble();
        randomPoleRotTransform.Rotate(
            rpole < randomPoleRotChance1
                ? Tilt(randomPoleRotAngleX1, randomPoleRotAngleY1, randomPoleRotAngleZ1)
                : Tilt(randomPoleRotAngleX2, randomPoleRotAngleY2, randomPoleRotAngleZ2)
        );

        Vector3 Tilt(int x, int y, int z) => new(rnd.Next(-x, x), rnd.Next(-y, y), rnd.Next(-z, z));
    }
}
