using Silk.NET.OpenGL;

namespace Dustway.Engine;

/// <summary>Drawing that knows nothing of the scene: whole-target passes, and meshes without light.</summary>
static class Flat
{
    static readonly Shader Plain = Shader.Own("flat.glsl");
    static readonly GpuObject NoVertices = new(GpuObject.Kind.VertexArray);
    static readonly GpuObject NoPlacement = new(GpuObject.Kind.Buffer);

    /// <summary>Runs the shader in use, which makes up its own corners, over the viewport.</summary>
    public static void Cover(bool blend = false, Gpu.DepthUse depth = Gpu.DepthUse.None, uint corners = 3)
    {
        Gpu.Set(Gpu.Faces.Both, depth, blend);
        Gpu.GL.BindVertexArray(NoVertices.Id);
        Gpu.GL.DrawArrays(GLEnum.TriangleStrip, 0, corners);
        Graphics.Count(1);
    }

    public static void Draw(
        Mesh mesh,
        int firstTriangle,
        int triangles,
        Texture? texture,
        Matrix4x4 toClip,
        Colour tint
    )
    {
        if (!NoPlacement.Exists)
        {
            Gpu.GL.BindBuffer(GLEnum.ArrayBuffer, NoPlacement.Id);
            Gpu.GL.BufferData<Placement>(GLEnum.ArrayBuffer, [default], GLEnum.StaticDraw);
        }
        var program = Plain.Use(texture == null ? 0 : Features.TEXTURE);
        program.Set("uTransform", toClip);
        program.Set("uTint", tint.Vector);
        program.Set("_MainTex", texture);
        mesh.Draw(firstTriangle, triangles, NoPlacement.Id, 0, 1);
    }
}
