using System.Runtime.CompilerServices;

namespace Dustway.Engine;

/// <summary>Everything about one look at the scene: a camera's, or one face of a cube map's.</summary>
struct View
{
    // A view of 60 degrees that is 720 pixels high.
    const float UsualPixelsPerRadian = 623;

    public Double3 Eye;
    public Quaternion Rotation;
    public Matrix4x4 Projection;
    public PixelArea Area;
    public float Near;
    public float Far;
    public int LayerMask;
    public int ShadowOnlyMask;
    public ClearMode Clear;
    public Colour Background;
    public bool Shadows;

    /// <summary>Pixels of the picture for each pixel that the player sees of it: above 1 where it is shown shrunk.</summary>
    public float Shrink;

    /// <summary>The root that the camera travels with, when the picture's alpha is to mark what belongs to it.</summary>
    public Node? Carrier;

    public readonly Vector3 Forward => Rotation * Vector3.Forward;
    public readonly bool Orthographic => Projection.M34 == 0;

    /// <summary>How large a metre is a metre away; in an orthographic view, at any distance.</summary>
    public readonly float PixelsPerRadian => Projection.M22 * Area.Height / 2;

    /// <summary>How far from the eye the corners of the far plane lie; without end in an orthographic view.</summary>
    public readonly float Reach =>
        Orthographic
            ? float.PositiveInfinity
            : Far * MathF.Sqrt(1 + 1 / (Projection.M11 * Projection.M11) + 1 / (Projection.M22 * Projection.M22));

    /// <summary>How large a metre a metre away is where the player sees the picture.</summary>
    public readonly float SeenPixelsPerRadian => PixelsPerRadian / Math.Max(Shrink, 1);

    /// <summary>How much further away than it is a thing seems, by the pixels that it covers where it is seen.</summary>
    public readonly float DetailScale => Orthographic ? 0 : UsualPixelsPerRadian / SeenPixelsPerRadian;

    /// <summary>From the eye-centred world to the camera's axes, which look down negative z.</summary>
    public readonly Matrix4x4 ToCamera =>
        Matrix4x4.CreateFromQuaternion(Rotation.Inverted) * Matrix4x4.CreateScale(1, 1, -1);

    public readonly Matrix4x4 ToClip => ToCamera * Projection;

    public static Matrix4x4 Perspective(float degrees, float aspect, float near, float far)
    {
        float zoom = 1 / MathF.Tan(Maths.Radians(Maths.Clamp(degrees, 0.01f, 179)) / 2);
        return new()
        {
            M11 = zoom / aspect,
            M22 = zoom,
            M33 = (far + near) / (near - far),
            M34 = -1,
            M43 = 2 * far * near / (near - far),
        };
    }

    public static Matrix4x4 Parallel(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateScale(1 / (halfHeight * aspect), 1 / halfHeight, 2 / (near - far))
        * Matrix4x4.CreateTranslation(0, 0, (far + near) / (near - far));

    public readonly bool Shows(int layer) => (LayerMask >> layer & 1) != 0;

    public readonly Vector3 FromEye(Node node) => (Vector3)(node.ExactPosition - Eye);

    /// <summary>Whether a renderer belongs to the level of detail seen from here, or to the next coarser one.</summary>
    public readonly bool ShowsDetail(Renderer renderer, bool coarser = false)
    {
        var (group, levels) = renderer.Detail;
        if (group == null)
            return true;
        int level = group.Enabled ? group.LevelIn(this) : 0;
        return (levels >> (coarser && level < group.Count - 1 ? level + 1 : level) & 1) != 0;
    }
}

/// <summary>The six planes around what a view sees, facing inwards, in the eye-centred world.</summary>
[InlineArray(6)]
struct Frustum
{
    Vector4 first;

    public Frustum(in View view)
    {
        var rows = Matrix4x4.Transpose(view.ToClip);
        (this[0], this[1], this[2], this[3]) = (rows.W + rows.X, rows.W - rows.X, rows.W + rows.Y, rows.W - rows.Y);
        // The far plane is too imprecise when taken from the matrix.
        (this[4], this[5]) = (rows.W + rows.Z, new(-view.Forward, view.Far));
    }

    /// <summary>Whether a box, or the shadow that it throws along a direction, may reach inside.</summary>
    public readonly bool Touches(Vector3 centre, Vector3 extents, Vector3 thrown = default)
    {
        foreach (var plane in this)
        {
            var normal = plane.AsVector3();
            float inside = Vector3.Dot(normal, centre) + plane.W + Vector3.Dot(Vector3.Abs(normal), extents);
            if (!(inside >= 0) && !(inside + Vector3.Dot(normal, thrown) >= 0))
                return false;
        }
        return true;
    }
}
