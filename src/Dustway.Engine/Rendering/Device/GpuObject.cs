/*
 * Holds the name of one OpenGL object and makes it lazily: reading Id generates the object when
 * there is none yet, or when the one it has belongs to an earlier context. Release forgets the
 * name and hands it to Gpu.Discard together with its context, and Delete makes the actual GL call.
 * Gpu.Objects goes up in Id and down in Delete, so it still counts objects that wait to be
 * deleted.
 */
namespace Dustway.Engine;

/// <summary>One OpenGL object, made when first needed and deleted when released or forgotten.</summary>
sealed class GpuObject(GpuObject.Kind kind)
{
    public enum Kind
    {
        Buffer,
        VertexArray,
        Texture,
        Framebuffer,
        Renderbuffer,
        Program,
    }

    uint id;
    int context;

    ~GpuObject() => Release();

    public bool Exists => id != 0 && context == Gpu.Context;

    public uint Id
    {
        get
        {
            if (Exists)
                return id;
            Gpu.Objects++;
            context = Gpu.Context;
            return id = kind switch
            {
                Kind.Buffer => Gpu.GL.GenBuffer(),
                Kind.VertexArray => Gpu.GL.GenVertexArray(),
                Kind.Texture => Gpu.GL.GenTexture(),
                Kind.Framebuffer => Gpu.GL.GenFramebuffer(),
                Kind.Renderbuffer => Gpu.GL.GenRenderbuffer(),
                _ => Gpu.GL.CreateProgram(),
            };
        }
    }

    /// <summary>
    /// Only the names change hands, so both objects must agree in kind and context.
    /// </summary>
    public void SwapWith(GpuObject other) => (id, other.id) = (other.id, id);

    public void Release()
    {
        // The finalizer comes here on a thread of its own, where no GL call can be made, so the
        // name is only handed over.
        if (Exists)
            Gpu.Discard(kind, id, context);
        id = 0;
    }

    public static void Delete(Kind kind, uint id)
    {
        Gpu.Objects--;
        switch (kind)
        {
            case Kind.Buffer:
                Gpu.GL.DeleteBuffer(id);
                break;
            case Kind.VertexArray:
                Gpu.GL.DeleteVertexArray(id);
                break;
            case Kind.Texture:
                Gpu.GL.DeleteTexture(id);
                break;
            case Kind.Framebuffer:
                Gpu.GL.DeleteFramebuffer(id);
                break;
            case Kind.Renderbuffer:
                Gpu.GL.DeleteRenderbuffer(id);
                break;
            default:
                Gpu.GL.DeleteProgram(id);
                break;
        }
    }
}
