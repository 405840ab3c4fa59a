/*
 * Renders one view into a target. Draw picks the lamps, gathers the renderers and particles that
 * can be seen into the shared list Seen, and draws the sun's shadows if anything gathered takes
 * them. Only then does it begin the target, upload the view's values and draw the batches, with
 * the sky between opaque and blended ones, and last the outlines. Seen is static and emptied after
 * each view, so one view must be finished before the next begins.
 */
namespace Dustway.Engine;

/// <summary>Draws the scene as one view sees it: shadows, opaque things, the sky behind them, then blended things.</summary>
static class ScenePass
{
    /// <summary>Things whose radius is fewer pixels than this, where the picture is seen, are left out.</summary>
    const float SmallestPixels = 1.3f;

    /// <summary>
    /// Beyond this distance from the eye, things count as not carried and get no reflection probe
    /// either.
    /// </summary>
    const float CarriedMetres = 25;

    static readonly DrawList Seen = new();
    static int rehearsedInFrame;

    public static void Draw(in View view, RenderTarget target)
    {
        var frustum = new Frustum(view);
        var sun = Light.SunOf(view);
        var values = new ViewValues(view, sun) { ToClip = view.ToClip * Jitter(view, target) };
        bool shadows = view.Shadows && Quality.Shadows && values.SunLight != default && view.Near < 30;
        if (!Quality.Shadows)
            SunShadows.Release();
        try
        {
            Lamps.Choose(view, frustum);
            // No distance is less than float.MinValue, so without shadows nothing is marked as
            // shadowed and the shadow pass below is skipped.
            GatherRenderers(view, frustum, shadows ? Quality.ShadowDistance : float.MinValue);
            GatherParticles(view, frustum);
            // The values are passed by reference, so this has to come before they are uploaded.
            if (Seen.Shadowed)
                SunShadows.Draw(view, frustum, sun!, ref values);

            target.Begin(view.Area);
            if (view.Clear != ClearMode.Nothing)
                Gpu.Clear(
                    view.Area,
                    view.Area == target.Whole,
                    view.Clear == ClearMode.Colour ? view.Background : null,
                    true
                );
            values.Upload();
            (sun == null ? null : sun.Cookie).BindOrWhite(ShaderProgram.CookieUnit);
            Gpu.KeepAlpha(view.Carrier != null);
            DrawBatches(view.Clear == ClearMode.Sky);
            Outline.DrawAll(view);
        }
        finally
        {
            // Both are state that outlasts this call, so they are reset even when drawing throws;
            // leftover batches would show up in the next view.
            Gpu.KeepAlpha(false);
            Seen.Clear();
        }
    }

    static Matrix4x4 Jitter(in View view, RenderTarget target)
    {
        var (pixels, frame) = target.Jitter;
        // Clip space is 2 wide, so half a pixel in a view 1000 pixels wide is a shift of 0.001. A
        // jitter set in another frame is ignored.
        var shift = frame == Time.Frame ? 2 * pixels / new Vector2(view.Area.Width, view.Area.Height) : default;
        return Matrix4x4.CreateTranslation(shift.X, shift.Y, 0);
    }

    static void GatherRenderers(in View view, in Frustum frustum, float shadowMetres)
    {
        var eye = (Vector3)view.Eye;
        // The smallest radius for each metre of distance. At 1000 pixels per radian it is 0.0013,
        // so at 100 metres anything with a radius under 0.13 is dropped. An orthographic view does
        // not shrink things with distance, and 0 drops nothing.
        float smallest = view.Orthographic ? 0 : SmallestPixels / view.SeenPixelsPerRadian;
        for (int layer = 0; layer < 32; layer++)
        {
            if (!view.Shows(layer))
                continue;
            foreach (var renderer in Renderer.OnLayer[layer])
            {
                var bounds = renderer.Bounds;
                var (centre, extents) = (bounds.Centre - eye, bounds.Extents);
                var (distance, size) = (centre.Length(), extents.Length());
                if (size < distance * smallest || !frustum.Touches(centre, extents) || !view.ShowsDetail(renderer))
                    continue;
                bool near = distance < CarriedMetres;
                var setting = new DrawList.Setting
                {
                    Lamps = Lamps.Reaching(centre, extents),
                    Shadowed = Vector3.Max(Vector3.Abs(centre) - extents, default).Length() < shadowMetres,
                    Carried = near && view.Carrier != null && renderer.Node.Root == view.Carrier,
                    Probe = near && view.Shadows ? ReflectionProbe.Covering(bounds.Centre) : null,
                };
                // Ranked by its far side, the ground comes after what stands on it.
                Seen.Add(renderer, view, setting, distance + size * 0.5f);
            }
        }
    }

    static void GatherParticles(in View view, in Frustum frustum)
    {
        var atEye = new Placement(Matrix4x4.Identity, default);
        for (int i = 0; i < ParticleEmitter.Live.Count; i++)
        {
            var emitter = ParticleEmitter.Live[i];
            if (emitter.Count == 0 || emitter.Material is not { Colour.A: > 0 } || !view.Shows(emitter.Node.Layer))
                continue;
            var (centre, radius) = emitter.Extent;
            centre = (Vector3)(centre - view.Eye);
            // An emitter at infinity skips the frustum test. The default setting leaves particles
            // without lamps, shadows or probe.
            if (emitter.AtInfinity || frustum.Touches(centre, new(radius)))
                Seen.Add(emitter.ShapeFor(view), 0, emitter.Material, atEye, default, centre.Length() + radius * 0.5f);
        }
    }

    static void DrawBatches(bool skyIsDue)
    {
        foreach (ref readonly var batch in Seen.Finish())
        {
            var (material, setting) = (batch.Material, batch.Setting);
            // Finish puts all opaque batches first, so the first blended one is the moment for the
            // sky: depth testing then spares the pixels already covered, and blended things still
            // have the sky behind them.
            if (skyIsDue && material.Blend != Blending.Opaque)
            {
                DrawSky();
                skyIsDue = false;
            }
            var features =
                material.Features
                | (setting.Shadowed || SharesShadowedVariant(material) ? Features.SHADOWS : 0)
                | (setting.Lamps != 0 ? Features.LAMPS : 0)
                | (setting.Probe != null ? Features.PROBE : 0);
            Draw(batch, features);
            // A trial is considered only when 13 frames or more have passed since the last, or
            // when the frame count has gone back. Flipping LAMPS picks the variant needed if lamps
            // start or stop reaching this batch.
            if (setting.Shadowed && Time.Frame - rehearsedInFrame is < 0 or > 12)
                Rehearse(batch, features ^ Features.LAMPS);
        }
        // With no blended batch, or no batch at all, the loop never came to the sky.
        if (skyIsDue)
            DrawSky();
    }

    // Each variant costs a megabyte and a stutter, and what is far off or in a mirror covers few pixels.
    static bool SharesShadowedVariant(Material material) =>
        Quality.Shadows && SunShadows.Exist && material.Shader == Shader.Standard && !material.Unlit;

    static void Draw(in DrawList.Batch batch, Features features)
    {
        var (material, setting) = (batch.Material, batch.Setting);
        // Use comes first, since everything set below goes to the program in use.
        var program = material.Shader.Use(features);
        program.Apply(material);
        program.Set("uCover", material.Blend == Blending.Add ? 0 : 1);
        program.Set("uCarried", setting.Carried ? 1 : 0);
        if (setting.Lamps != 0)
            Lamps.Apply(program, setting.Lamps);
        if (setting.Probe != null)
            setting.Probe.Bind();
        bool blended = material.Blend != Blending.Opaque;
        var faces = material.TwoSided ? Gpu.Faces.Both : Gpu.Faces.Front;
        // Blended things are hidden by what is nearer but write no depth, so they do not cut holes
        // in one another.
        var depth = blended ? Gpu.DepthUse.Test : Gpu.DepthUse.TestAndWrite;
        Gpu.Set(faces, depth, blended, material.DepthBias, setting.Mirrored);
        Seen.Draw(batch);
    }

    // Switching the headlights on would otherwise need a dozen new shaders in one frame. Drivers finish a shader only
    // when it is drawn with, so now and then one is, into no pixels.
    static void Rehearse(in DrawList.Batch batch, Features features)
    {
        if (batch.Material.Shader.IsCompiled(features))
            return;
        // Noted only when a variant was really missing, so batches that need no trial do not use
        // up the wait.
        rehearsedInFrame = Time.Frame;
        Gpu.Clip(default(PixelArea));
        Draw(batch, features);
        Gpu.Clip(null);
    }

    static void DrawSky()
    {
        var sky = Atmosphere.Sky;
        // Cover runs whichever shader is in use, so the sky's must be selected and given its
        // values first.
        sky.Shader.Use(sky.GetFloat("_AtmosphereThickness") <= 0 ? Features.MOON : 0).Apply(sky);
        Flat.Cover(depth: Gpu.DepthUse.Test);
    }
}
