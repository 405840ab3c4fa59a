namespace Dustway.Game;

/// <summary>Binoculars: a live picture on the lenses from outside, and a zoom that follows the focus from behind them.</summary>
public sealed class tavcsoscript : Component
{
    /// <summary>Hides the model from the eyes that look through it.</summary>
    public makeinvisible makeInvisible;
    public float eyeDist;

    /// <summary>The look through them. Without depth of field in it they do not zoom.</summary>
    public PostProfile tavcsoProfile;
    public Texture defVignette,
        m3DVignette;

    public float focusDistance,
        focusDistanceSens,
        minfocusDistance,
        maxfocusDistance;
    public float minfov,
        maxfov,
        currentFov;

    // The picture on the lenses.
    public Camera CamR;
    public Material defM;
    public RenderTarget defRt;
    public Renderer[] R = [];

    /// <summary>Frames for which the player still counts as looking through them.</summary>
    public int V;

    /// <summary>Lays the profile over the player's picture while they are looked through.</summary>
    [NotCopied]
    PostVolume look = null!;

    public void Focusing(float pf2) => focusDistance += focusDistanceSens * pf2;

    protected override void OnCreate()
    {
        var lens = Node.Own(defM.Copy());
        lens.Texture = CamR.Target = Node.Own(defRt.Copy());
        lens.Set("_EmissionMap", lens.Texture);
        R.DressAll(lens);
        var found = Node.Get<PostVolume>();
        look = found != null ? found : Node.Add(new PostVolume { Profile = tavcsoProfile, Priority = 3 });
        look.Enabled = false;
    }

    protected override void OnFrame()
    {
        bool inUse = mainscript.M.crsrLocked && V >= 1;
        CamR.Node.Active = mainscript.M.crsrLocked && !inUse;
        look.Enabled = inUse;
        if (!inUse)
            return;
        V--;
        if (tavcsoProfile.Get<DepthOfField>() is { } dof)
        {
            dof.FocusDistance = focusDistance = Math.Clamp(focusDistance, minfocusDistance, maxfocusDistance);
            currentFov = Maths.Lerp(
                minfov,
                maxfov,
                Maths.InverseLerp(maxfocusDistance, minfocusDistance, focusDistance)
            );
        }
        if (tavcsoProfile.Get<Vignette>() is { } vignette)
            vignette.Mask = settingsscript.s.S.IStereo3D is 2 or 3 ? m3DVignette : defVignette;
    }
}
