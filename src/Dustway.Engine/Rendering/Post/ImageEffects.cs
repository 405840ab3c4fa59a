namespace Dustway.Engine;

/// <summary>Takes a camera's picture through its post effects, and then through its components' image effects.</summary>
static class ImageEffects
{
    /// <summary>Two pictures to draw back and forth between, for each size of viewport in recent use.</summary>
    sealed class Pair
    {
        public RenderTarget? Copy;
        public RenderTarget? Other;
        public int LastFrame;
    }

    static readonly Dictionary<(int, int), Pair> Pairs = [];
    static RenderTarget? depth;
    static Vector4 depthRange;

    public static void Run(Camera camera, PostLayer? post, in View view, RenderTarget target)
    {
        if (post == null && !CameraHooks.AnyOn(camera.Node, Hooks.Image))
            return;
        var area = view.Area;
        var pair = PairFor(area);
        var other = RenderTarget.Fit(ref pair.Other, area.Width, area.Height);
        var picture = target;
        if (area != target.Whole || target.Samples > 1)
        {
            picture = RenderTarget.Fit(ref pair.Copy, area.Width, area.Height, depth: true);
            Gpu.Copy(target.Resolved, area, picture.Resolved, picture.Whole, withDepth: true);
        }
        (depth, depthRange) = (picture, new(1 / view.Near, 1 / view.Near - 1 / view.Far, 1 / view.Far, Time.Now));

        int unused = other.Uses;
        var components = camera.Node.Components;
        for (int i = -1; i < components.Count; i++)
        {
            int uses = other.Uses;
            if (i < 0 && post != null)
                post.Apply(view, picture, other, target);
            else if (i >= 0 && components[i].Running && CameraHooks.Has(components[i], Hooks.Image))
                components[i].Call(Hooks.Image, camera, picture, other);
            if (other.Uses != uses)
                picture.SwapPictures(other);
        }
        if (picture != target && other.Uses != unused)
        {
            target.Begin(area);
            Describe(Graphics.Plain.Shader.Use(), picture);
            Flat.Cover();
        }
        depth = null;
    }

    /// <summary>Sets what screen.glsl declares.</summary>
    public static void Describe(ShaderProgram program, Texture picture)
    {
        program.Set("_MainTex", picture);
        program.Set("uDepthRange", depthRange);
        if (depth != null)
            program.SetDepthMap(depth);
    }

    static Pair PairFor(PixelArea area)
    {
        foreach (var (size, old) in Pairs)
        {
            if (Math.Abs(Time.Frame - old.LastFrame) < 30)
                continue;
            old.Copy?.Free();
            old.Other?.Free();
            Pairs.Remove(size);
        }
        if (!Pairs.TryGetValue((area.Width, area.Height), out var pair))
            Pairs[(area.Width, area.Height)] = pair = new();
        pair.LastFrame = Time.Frame;
        return pair;
    }
}
