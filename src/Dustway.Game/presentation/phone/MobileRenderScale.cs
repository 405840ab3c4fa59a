/*
 * Points the world cameras at one shared target smaller than the screen, which a separate blit
 * camera then draws through its RenderScaleBlitEffect. ApplyScale sets the static scale and has
 * the live instance run ApplyNow. OnFrame runs it again when the scale or screen size changes, and
 * otherwise looks for new cameras every two seconds. EnsureBlit must come before AttachCameras,
 * which writes to the blit camera.
 */
namespace DWYMobile;

/// <summary>Trades sharpness for speed: draws the world into a smaller picture and stretches that over the screen.</summary>
public sealed class MobileRenderScale : Component
{
    public const int UiLayerMask = 32;

    /// <summary>
    /// From this scale up, ApplyNow drops the target and lets the cameras draw directly.
    /// </summary>
    const float FullScale = 0.999f;
    const int SmallestScreen = 32;
    const int SmallestTarget = 16;
    const float SecondsBetweenScans = 2;

    public static float scale = 1;
    public static MobileRenderScale? instance;

    public RenderTarget? target;
    public Camera? blitCamera;
    public RenderScaleBlitEffect? blitEffect;
    public List<Camera> scaled = [];
    public float appliedScale = -1;
    public int lastW = -1;
    public int lastH = -1;
    public float nextScanTime;

    public static void ApplyScale(float _scale)
    {
        // NaN becomes full scale. Without an instance the value just waits here until OnCreate
        // applies it.
        scale = float.IsNaN(_scale) ? 1 : Maths.Clamp(_scale, 0.1f, 1);
        if (instance != null)
            instance.ApplyNow();
    }

    protected override void OnCreate()
    {
        instance = this;
        ApplyNow();
    }

    protected override void OnFrame()
    {
        // ApplyNow records these three values before it can return early, so full scale does not
        // trigger it every frame.
        if (!Maths.Approximately(scale, appliedScale) || Screen.Width != lastW || Screen.Height != lastH)
            ApplyNow();
        else if (Time.RealNow >= nextScanTime)
        {
            nextScanTime = Time.RealNow + SecondsBetweenScans;
            AttachCameras();
        }
    }

    protected override void OnDestroy()
    {
        // A newer instance may already hold the field, and must keep it.
        if (instance == this)
            instance = null;
        Restore();
    }

    void ApplyNow()
    {
        (appliedScale, lastW, lastH) = (scale, Screen.Width, Screen.Height);
        if (scale >= FullScale || Math.Min(lastW, lastH) < SmallestScreen)
        {
            Restore();
            return;
        }
        // Half scale on 1920 by 1080 gives 960 by 540; a tenth of 100 by 40 is raised to 16 by 16.
        int width = Math.Max(Maths.RoundToInt(scale * lastW), SmallestTarget);
        int height = Math.Max(Maths.RoundToInt(scale * lastH), SmallestTarget);
        if (target == null || target.Width != width || target.Height != height)
        {
            // This also empties the camera list, which AttachCameras refills below.
            ReleaseTarget();
            target = new(width, height, Maths.Clamp(Quality.Samples, 1, 8))
            {
                Name = "RenderScaleTarget",
                Smooth = true,
                Repeats = false,
            };
        }
        EnsureBlit();
        blitEffect!.target = target;
        AttachCameras();
    }

    void EnsureBlit()
    {
        if (blitCamera == null)
        {
            var blit = new Node("RenderScaleBlit", Node);
            blitCamera = blit.Add(
                new Camera
                {
                    Depth = 2,
                    Clear = ClearMode.Nothing,
                    LayerMask = 0,
                    Orthographic = true,
                }
            );
            blitEffect = blit.Add(new RenderScaleBlitEffect());
            scaled.Clear();
        }
        // Restore only switches the blit camera off, so it is reused here.
        blitCamera.Enabled = true;
    }

    /// <summary>
    /// The mask must equal UiLayerMask exactly to be excluded; a camera drawing that layer among
    /// others still counts.
    /// </summary>
    bool IsWorldCamera(Camera cam) =>
        cam != null
        && cam != blitCamera
        && cam.Enabled
        && cam.LayerMask is not (0 or UiLayerMask)
        && cam.Node.Name
            is not ("MenuCam" or "360CamDisplay" or "VRUICamera" or "SaveScreenshotCamera" or "HiddenCamera");

    void AttachCameras()
    {
        if (target == null)
            return;
        foreach (var camera in Camera.All)
        {
            // A camera that already renders into some other target keeps it.
            if (!IsWorldCamera(camera) || (camera.Target != null && camera.Target != target))
                continue;
            camera.Target = target;
            blitCamera!.Display = camera.Display;
            if (!scaled.Contains(camera))
                scaled.Add(camera);
        }
    }

    void Restore()
    {
        if (blitEffect != null)
            blitEffect.target = null;
        if (blitCamera != null)
            blitCamera.Enabled = false;
        ReleaseTarget();
    }

    // The cameras come off it first: one left on a freed picture would never be given the next.
    void ReleaseTarget()
    {
        // A camera given another target since it was attached is left alone.
        foreach (var camera in scaled)
            if (camera != null && camera.Target == target)
                camera.Target = null;
        scaled.Clear();
        target?.Free();
        target = null;
    }
}
