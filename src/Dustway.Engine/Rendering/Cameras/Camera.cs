namespace Dustway.Engine;

public enum ClearMode
{
    Sky,
    Colour,

    /// <summary>Draws over the picture of the cameras before it.</summary>
    Depth,
    Nothing,
}

/// <summary>The settings offer both; one forward path serves either.</summary>
public enum RenderPath
{
    Forward,
    Deferred,
}

/// <summary>Draws what lies ahead of its node, on a display or into a texture.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> Live = [];
    static readonly Shader Unroll = Shader.Own("panorama.glsl");

    [NotCopied]
    CubeMap? panorama;

    [NotCopied]
    bool rendering;

    (Vector3 Point, Vector3 Normal)? clip;

    /// <summary>The enabled cameras. The list itself, so that walking it allocates nothing.</summary>
    public static List<Camera> All => Live;

    /// <summary>The camera whose picture is being made.</summary>
    public static Camera? Current { get; private set; }

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw in rising order of this.</summary>
    public float Depth { get; set; }
    public ClearMode Clear { get; set; }
    public Colour Background { get; set; } = Colour.Black;
    public int LayerMask { get; set; } = ~0;

    /// <summary>Layers that it does not draw, but whose shadows it does.</summary>
    public int ShadowOnlyMask { get; set; }

    /// <summary>The part of the display or target that it draws in, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);
    public RenderTarget? Target { get; set; }
    public int Display { get; set; }
    public bool Orthographic { get; set; }

    /// <summary>Metres from the middle of an orthographic picture to its top.</summary>
    public float OrthographicSize { get; set; } = 5;
    public RenderPath Path { get; set; }

    /// <summary>Whether an image effect asks for depth. Depth is kept in any case, as it costs nothing.</summary>
    public bool DepthTexture { get; set; }

    /// <summary>Whether it shows the sun's shadows. A camera rendered from within another's picture never does.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>
    /// Pixels of its picture for each pixel that the player sees of it, for a picture shown smaller than it is drawn, as
    /// in a mirror: details are chosen, and small things left out, by the size that they are seen at.
    /// </summary>
    public float Shrink { get; set; } = 1;

    /// <summary>
    /// Without a graphics card, the cameras that are marked so take turns: one of them makes a new picture each frame.
    /// </summary>
    public bool TakesTurns { get; set; }

    /// <summary>How many pictures it has made.</summary>
    [field: NotCopied]
    public int Renders { get; private set; }

    /// <summary>Its viewport in pixels.</summary>
    public Rect PixelRect => new(Area.X, Area.Y, Area.Width, Area.Height);

    public float Aspect => (float)Area.Width / Area.Height;

    internal View View
    {
        get
        {
            float near = Orthographic ? Near : Math.Max(Near, 0.001f);
            var view = new View
            {
                Eye = Node.ExactPosition,
                Rotation = Node.Rotation,
                Area = Area,
                Near = near,
                Far = Math.Max(Far, near + 0.01f),
                LayerMask = LayerMask,
                ShadowOnlyMask = ShadowOnlyMask,
                Clear = Clear,
                Background = Background,
                Shrink = Shrink,
            };
            view.Projection = Orthographic
                ? View.Parallel(OrthographicSize, Aspect, near, view.Far)
                : View.Perspective(FieldOfView, Aspect, near, view.Far);
            if (clip is var (point, normal))
                Slant(ref view, point, normal);
            return view;
        }
    }

    PixelArea Area
    {
        get
        {
            var (width, height) = Target != null ? (Target.Width, Target.Height) : Graphics.SizeOf(Display);
            var part = Viewport.Overlap(new(0, 0, 1, 1));
            var (x, y) = (Maths.RoundToInt(part.X * width), Maths.RoundToInt(part.Y * height));
            var (right, top) = (Maths.RoundToInt(part.Max.X * width), Maths.RoundToInt(part.Max.Y * height));
            return new(x, y, Math.Max(right - x, 1), Math.Max(top - y, 1));
        }
    }

    /// <summary>Takes over another camera's settings, but not its place or whether it is enabled.</summary>
    public void CopyFrom(Camera other)
    {
        (FieldOfView, Near, Far, Depth) = (other.FieldOfView, other.Near, other.Far, other.Depth);
        (Clear, Background, LayerMask, Viewport) = (other.Clear, other.Background, other.LayerMask, other.Viewport);
        (Target, Display, Path, DepthTexture) = (other.Target, other.Display, other.Path, other.DepthTexture);
        (Orthographic, OrthographicSize, Shadows) = (other.Orthographic, other.OrthographicSize, other.Shadows);
        (ShadowOnlyMask, Shrink) = (other.ShadowOnlyMask, other.Shrink);
    }

    /// <summary>From now on, cuts away what lies on the camera's side of a plane of the world.</summary>
    public void ClipAt(Vector3 point, Vector3 normal) => clip = (point, normal);

    /// <summary>A point's pixel, from the bottom left, and in z how many metres ahead it is.</summary>
    public Vector3 ToScreen(Vector3 point)
    {
        var view = View;
        var offset = (Vector3)(point - view.Eye);
        var onClip = Vector4.Transform(offset, view.ToClip);
        var share = onClip.AsVector2() / (onClip.W == 0 ? 1 : onClip.W) / 2 + new Vector2(0.5f);
        return new(PixelRect.Min + share * PixelRect.Size, Vector3.Dot(offset, view.Forward));
    }

    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 pixel)
    {
        var view = View;
        var across = (pixel - PixelRect.Centre) / view.PixelsPerRadian;
        return Orthographic
            ? (Node.Position + view.Rotation * new Vector3(across, 0), view.Forward)
            : (Node.Position, view.Rotation * new Vector3(across, 1).Normalised);
    }

    /// <summary>Makes its picture now, whether or not it is enabled.</summary>
    public void Render()
    {
        bool outermost = Current == null;
        if (!Enter(out var outer))
            return;
        var target = Gpu.IsOpen ? Target ?? Graphics.SurfaceOf(Display) : null;
        if (target is not { Freed: false } || (TakesTurns && Gpu.Software && !Turns.Grant(this)))
        {
            Leave(outer);
            return;
        }

        var view = View with { Shadows = Shadows && outermost };
        var post = Node.Get<PostLayer>();
        post = post != null && post.Running ? post : null;
        if (post != null)
            post.Prepare(ref view);
        ScenePass.Draw(view, target);
        // The next camera's triangles take a while to set up, and a software renderer can fill this picture meanwhile.
        Gpu.Send();
        if (post != null)
            Flare.DrawAll(view, target);
        CameraHooks.Call(Node, Hooks.AfterRender, this);
        ImageEffects.Run(this, post, view, target);
        (Current, rendering) = (outer, false);
    }

    /// <summary>Draws the view in every direction, unrolled with the camera's heading in the middle.</summary>
    public void RenderPanorama(RenderTarget into)
    {
        if (!Enter(out var outer))
            return;
        if (Gpu.IsOpen)
        {
            if (panorama?.Size != into.Width / 4)
            {
                panorama?.Release();
                panorama = new(into.Width / 4);
            }
            var view = View with { Rotation = Quaternion.Euler(0, Node.Angles.Y, 0), Shadows = Shadows };
            if (Clear != ClearMode.Colour)
                view.Clear = ClearMode.Sky;
            for (int face = 0; face < 6; face++)
                panorama.Draw(face, view);
            panorama.Bind();
            into.Begin();
            Unroll.Use();
            Flat.Cover();
        }
        Leave(outer);
    }

    internal static bool AnySees(Bounds bounds, int layer)
    {
        foreach (var camera in Live)
        {
            var view = camera.View;
            if (view.Shows(layer) && new Frustum(view).Touches((Vector3)(bounds.Centre - view.Eye), bounds.Extents))
                return true;
        }
        return false;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => panorama?.Release();

    // Leans the near plane over until it lies in the given one.
    static void Slant(ref View view, Vector3 point, Vector3 normal)
    {
        float away = Vector3.Dot(normal, (Vector3)(point - view.Eye));
        var plane = new Vector4(Vector3.TransformNormal(normal, view.ToCamera), -away) * Maths.Sign(away);
        Matrix4x4.Invert(view.Projection, out var inverse);
        var corner = Vector4.Transform(new Vector4(Maths.Sign(plane.X), Maths.Sign(plane.Y), 1, 1), inverse);
        var columns = Matrix4x4.Transpose(view.Projection);
        columns.Z = plane * (2 / Vector4.Dot(plane, corner)) - columns.W;
        view.Projection = Matrix4x4.Transpose(columns);
    }

    bool Enter(out Camera? outer)
    {
        outer = Current;
        if (rendering || Node == null)
            return false;
        (Current, rendering) = (this, true);
        Renders++;
        CameraHooks.Call(Node, Hooks.BeforeCull, this);
        for (int i = 0; i < Renderer.Watched.Count; i++)
            if ((LayerMask >> Renderer.Watched[i].Node.Layer & 1) != 0)
                CameraHooks.Call(Renderer.Watched[i].Node, Hooks.WillRender, this);
        CameraHooks.Call(Node, Hooks.BeforeRender, this);
        return true;
    }

    void Leave(Camera? outer)
    {
        CameraHooks.Call(Node, Hooks.AfterRender, this);
        (Current, rendering) = (outer, false);
    }
}
