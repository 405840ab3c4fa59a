/*
 * Turns a foot's touching down into a sound chosen by what lies under the walker. OnFrame compares
 * each sensor in feetSens with its state of the frame before and calls Step when it goes from
 * clear to sensed. Step casts a ray, has SurfaceOf name the ground and plays the matching clip.
 * OnStart has to run first, since it sizes lastS to feetSens.
 */
namespace Dustway.Game;

/// <summary>A walker's footsteps, which sound like the ground below.</summary>
public sealed class stepSoundScript : Component
{
    /// <summary>How heavily this walker treads.</summary>
    public float stepSound;
    public float rayDist;
    public SoundClip? StepSoundClip;
    public float StepSoundVolume;
    public bool updEnabled;
    public RayHit hit;
    public otherStepSoundScript? otherStep;

    /// <summary>Each touching down is a step; without any, it steps only when told to.</summary>
    public List<sens> feetSens = [];
    public List<bool> lastS = [];
    public mainscript.walkSoundType currentType;

    public void Step(float _modifier = 1)
    {
        // The ray follows the walker's own down, not the world's. With no floor within rayDist the
        // step is silent, and currentType and the clip stay as the last step left them.
        if (!Physics.Ray(Node.Position, -Node.Up, out hit, rayDist, mainscript.M.floorLayerMask, triggers: false))
            return;
        currentType = SurfaceOf(hit.Collider.Node);
        StepSoundClip = mainscript.GetWalkClip(currentType);
        StepSoundVolume = mainscript.GetWalkVolume(currentType);
        mainscript.PlayClipAtPoint(
            StepSoundClip,
            Node.Position,
            StepSoundVolume * _modifier * stepSound,
            randomPitch: true,
            priority: mainscript.AudioPriorities[3]
        );
    }

    protected override void OnStart()
    {
        // Starting from true keeps feet that already rest on the ground from sounding in the first
        // frame.
        lastS = feetSens.ConvertAll(_ => true);
        updEnabled = feetSens.Count > 0;
    }

    protected override void OnFrame()
    {
        for (int i = 0; updEnabled && i < feetSens.Count; i++)
        {
            if (feetSens[i].sensed && !lastS[i])
                Step();
            lastS[i] = feetSens[i].sensed;
        }
    }

    mainscript.walkSoundType SurfaceOf(Node ground)
    {
        // A marker on the ground outranks its layer and tag.
        otherStep = ground.Get<otherStepSoundScript>();
        if (otherStep != null)
            return otherStep.tip;
        if (ground.Layer is mainscript.sandLayer or mainscript.sandLayer2 || ground.Tag == Tags.Sand)
            return mainscript.M.napszak.CurrentBiome switch
            {
                2 => mainscript.walkSoundType.grass,
                1 => mainscript.walkSoundType.winter,
                _ => mainscript.walkSoundType.desert,
            };
        // Whatever is neither sand nor wood counts as road.
        return ground.Tag == Tags.Wood ? mainscript.walkSoundType.wood : mainscript.walkSoundType.road;
    }
}
