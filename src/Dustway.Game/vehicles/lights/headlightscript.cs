namespace Dustway.Game;

/// <summary>A lamp with several states, such as off, dipped and full beam, that fades from one to the next.</summary>
public sealed class headlightscript : Component
{
    public sealed class lightState
    {
        public float intensity;
        public Light? L;
        public List<Light> Ls = [];

        /// <summary>The lens that goes with <see cref="L"/>.</summary>
        public Renderer? R;
        public List<Renderer> Rs = [];

        /// <summary>The lit lens.</summary>
        public Material? M;

        public void Draw(bool shown, float energy, Material unlit)
        {
            var lens = shown && energy > 0 && M != null ? M : unlit;
            if (L != null)
            {
                Shine(L);
                R.Dress(lens);
            }
            foreach (var light in Ls)
                Shine(light);
            Rs.DressAll(lens);

            void Shine(Light light) => (light.Enabled, light.Intensity) = (shown, energy * intensity);
        }
    }

    public Material MOFF;

    /// <summary>The brightness of the shown state, and its change per second.</summary>
    public float energy,
        energyMove;
    public List<lightState> states = [];
    public int currentState,
        switchToState;
    public electronicsscript? electronics;
    public float localEnergy;

    bool fading;

    public void SwitchState(int i)
    {
        if (i != switchToState && states.Has(i))
            (switchToState, fading) = (i, true);
    }

    public void SwitchState() => SwitchState((switchToState + 1) % states.Count);

    public void RefreshLights()
    {
        localEnergy = electronics == null ? energy : energy * electronics.output;
        // States may share a lens, so the shown one is drawn last.
        for (int index = 0; index < states.Count; index++)
            if (index != currentState)
                states[index].Draw(shown: false, localEnergy, MOFF);
        states[currentState].Draw(shown: true, localEnergy, MOFF);
    }

    protected override void OnCreate()
    {
        if (electronics != null)
            electronics.headlight = this;
        RefreshLights();
    }

    protected override void OnFrame()
    {
        if (!fading)
            return;
        if (switchToState == currentState)
            fading = energy < 1;
        else if (energy <= 0)
            currentState = switchToState;
        energy = Maths.MoveTowards(energy, switchToState == currentState ? 1 : 0, Time.Delta * energyMove);
        RefreshLights();
    }
}
