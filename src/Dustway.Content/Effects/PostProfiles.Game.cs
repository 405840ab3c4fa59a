namespace Dustway.Content;

// The game scene's volumes, and the control that drives them.
public static partial class PostProfiles
{
    public static void AddTo(mainscript m)
    {
        var volumes = new Node("Post volumes");
        m.postProcessMain = Main();
        m.postProcessC64 = new(new Grading { Lookup = Retro, UseLookup = true });
        m.PPVMAIN = volumes.Add(new PostVolume { Profile = m.postProcessMain });
        m.PPVDOF = volumes.Add(new PostVolume { Profile = Focus(), Priority = 1 });
        m.PPVSunGlasses = volumes.Add(new PostVolume { Priority = 2 });
    }

    /// <summary>The control for a player's head. It finds the scene's volumes when it wakes.</summary>
    public static postprocesscontrol Control(Node head)
    {
        var control = head.Add(
            new postprocesscontrol
            {
                LM = Layers.SolidMask & ~Layers.Mask(Layers.Glass),
                h = head,
                PTAVCSO = Binoculars,
                LutC64 = Retro,
                LutSepia = Sepia,
                // The eye never focuses nearer than this, so that a glance at the dashboard leaves the road sharp.
                minFocusDistance = 0.7f,
                maxFocusDistance = 50,
                nightFocusDistance = 8,
                minFocusDistanceRay = 0.3f,
                maxFocusDistanceRay = 30,
                focusLerp = 5,
                daySaturation = 6,
                nightSaturation = -8,
                maxShutter = 270,
                minSpeed = 20,
                maxSpeed = 150,
                shutterLerp = 3,
                TemperatureValues = [8, -12, 0],
            }
        );
        head.Add(new ProfileLink { control = control });
        return control;
    }

    sealed class ProfileLink : Component
    {
        public postprocesscontrol control = null!;

        protected override void OnCreate()
        {
            var m = mainscript.M != null ? mainscript.M : Scene.All<mainscript>()[0];
            (control.PMain, control.P, control.PDOF) = (m.postProcessMain, m.postProcessMain, m.PPVDOF.Profile!);
        }
    }
}
