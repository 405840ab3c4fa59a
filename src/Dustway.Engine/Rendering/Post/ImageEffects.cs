/*
 * Runs the post layer and then each component with an image hook, every one reading the picture so
 * far and drawing into a second one. After each that drew, the two are swapped, so the newest
 * result is the next one's input. The last may draw straight into the camera's final target;
 * otherwise the result ends up in the camera's own target. Describe serves the effects while Run
 * is under way, through the shared depth fields.
 */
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
        // Effects need a picture of their own when the view covers only part of the target or the
        // target is multisampled. Otherwise the target itself is the first of the two.
        if (area != target.Whole || target.Samples > 1)
        {
            picture = RenderTarget.Fit(ref pair.Copy, area.Width, area.Height, depth: true);
            Gpu.Copy(target.Resolved, area, picture.Resolved, picture.Whole, withDepth: true);
        }
        (depth, depthRange) = (picture, new(1 / view.Near, 1 / view.Near - 1 / view.Far, 1 / view.Far, Time.Now));

        int unused = other.Uses;
        var components = camera.Node.Components;
        var final = Graphics.FinalTarget(camera, target, area);
        // -2 matches no step of the loop, so without a final target every effect draws into the
        // spare picture.
        int last = final == null ? -2 : LastDrawing(components, post);
        for (int i = -1; i < components.Count; i++)
        {
            var into = i == last ? final! : other;
            int uses = into.Uses;
            if (i < 0 && post != null)
                post.Apply(view, picture, into, target);
            else if (i >= 0 && components[i].Running && CameraHooks.Has(components[i], Hooks.Image))
                components[i].Call(Hooks.Image, camera, picture, into);
            // An unchanged count means that the effect drew nothing, so the picture must stay as
            // it is.
            if (into.Uses == uses)
                continue;
            if (into == other)
                picture.SwapPictures(other);
            else
                Graphics.FinishedInWindow();
        }
        // Needed only if the work was done on a copy and something was drawn into the spare
        // picture.
        if (picture != target && other.Uses != unused)
        {
            target.Begin(area);
            Describe(Graphics.Plain.Shader.Use(), picture);
            Flat.Cover();
        }
        // Keeps a later Describe from binding this camera's depth.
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

    // Of the effects in order, the post layer being -1, the last that will draw; -2 when none will.
    static int LastDrawing(List<Component> components, PostLayer? post)
    {
        // Has to foresee what Run's loop will do: an effect that draws after the one chosen here
        // would miss the final target.
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i].Running && CameraHooks.Has(components[i], Hooks.Image) && components[i].DrawsImage)
                return i;
        return post != null && post.Draws ? -1 : -2;
    }

    static Pair PairFor(PixelArea area)
    {
        foreach (var (size, old) in Pairs)
        {
            // A size last used in frame 100 is kept up to frame 129 and freed from 130, at the
            // next call. Removing entries inside the loop is allowed, as Dictionary.Remove leaves
            // its enumerators valid.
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
