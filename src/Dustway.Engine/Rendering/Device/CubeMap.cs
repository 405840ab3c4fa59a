/*
 * Draws the scene for one side of a cube into a flat picture, then copies that, flipped, into the
 * matching face of a cube texture. One picture serves all six faces, so each is copied before the
 * next is drawn. Picture and texture are made by the first Draw, and again by a Draw after
 * Release.
 */
using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>The view in all directions from one point, drawn a face at a time.</summary>
sealed class CubeMap(int size)
{
    /// <summary>
    /// In the order of OpenGL's face constants, because the index is added to the first of them: 3
    /// is negative Y.
    /// </summary>
    static readonly (Vector3 Forward, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
    ];

    readonly GpuObject texture = new(GpuObject.Kind.Texture);
    readonly GpuObject frame = new(GpuObject.Kind.Framebuffer);
    RenderTarget? picture;

    public int Size => size;

    /// <summary>Draws one face as seen from a view's eye, turned as that view is.</summary>
    public void Draw(int face, View view)
    {
        var target = RenderTarget.Fit(ref picture, size, size, depth: true);
        var (forward, up) = Faces[face];
        // CreateWorld turns its z axis against the direction given, and a view looks along
        // positive z, hence the minus.
        view.Rotation *= Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(default, -forward, up));
        // At 90 degrees and square, the zoom is 1 and neighbouring faces meet edge to edge.
        view.Projection = View.Perspective(90, 1, view.Near, view.Far);
        view.Area = target.Whole;
        ScenePass.Draw(view, target);

        if (!texture.Exists)
            Make();
        var side = GLEnum.TextureCubeMapPositiveX + face;
        Gpu.GL.BindFramebuffer(GLEnum.Framebuffer, frame.Id);
        Gpu.GL.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, side, texture.Id, 0);
        // A cube map's faces are stored top row first.
        Gpu.Copy(target.Resolved, target.Whole, frame.Id, new(0, size, size, -size));
    }

    public void Bind() => Gpu.Bind(ShaderProgram.CubeUnit, texture.Id, GLEnum.TextureCubeMap);

    public void Release()
    {
        texture.Release();
        frame.Release();
        picture?.Free();
        picture = null;
    }

    void Make()
    {
        Gpu.Edit(texture.Id, GLEnum.TextureCubeMap);
        for (int face = 0; face < 6; face++)
            Texture.Allocate(GLEnum.TextureCubeMapPositiveX + face, size, size);
        Texture.Sample(GLEnum.TextureCubeMap, GLEnum.Linear, GLEnum.Linear);
    }
}
