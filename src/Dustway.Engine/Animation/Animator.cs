namespace Dustway.Engine;

/// <summary>
/// Poses the bones at and below its node by the states of a graph, then bends limbs and head to their goals. While it
/// is disabled it leaves the bones alone, and it starts afresh when enabled.
/// </summary>
public sealed partial class Animator : Component
{
    static readonly List<Animator> live = [];

    [NotCopied]
    Dictionary<string, float>? parameters;

    [NotCopied]
    AnimationGraph? playing;

    [NotCopied]
    AnimationState? state;

    float fadeSeconds;
    float secondsInState;

    /// <summary>Raised each frame between posing and bending: the moment to set the goals.</summary>
    public event Action? SettingGoals;

    /// <summary>Without one, the bones keep their rest pose and only the goals move them.</summary>
    public AnimationGraph? Graph { get; set; }

    /// <summary>Runs on while the game is paused.</summary>
    public bool UsesRealTime { get; set; }

    public Limb LeftHand { get; init; } = new();
    public Limb RightHand { get; init; } = new();
    public Limb LeftFoot { get; init; } = new();
    public Limb RightFoot { get; init; } = new();
    public Gaze Gaze { get; init; } = new();

    public string? StateName => state?.Name;

    /// <summary>How many times the state has played through; 0.5 is half way through the first.</summary>
    public float Progress { get; private set; }

    public void SetFloat(string name, float value) => (parameters ??= [])[name] = value;

    /// <summary>A parameter that was never set is 0.</summary>
    public float GetFloat(string name) =>
        parameters != null && parameters.TryGetValue(name, out float value) ? value : 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>Stays set until a way between states uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    internal bool TakeTrigger(string name)
    {
        bool wasSet = GetBool(name);
        if (wasSet)
            ResetTrigger(name);
        return wasSet;
    }

    internal static void StepAll()
    {
        for (int i = 0; i < live.Count; i++)
        {
            var animator = live[i];
            try
            {
                animator.Step(animator.UsesRealTime ? Time.RealDelta : Time.Delta);
            }
            catch (Exception error)
            {
                Log.Fault(error, animator);
            }
        }
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable()
    {
        live.Remove(this);
        (playing, state) = (null, null);
        parameters?.Clear();
    }

    void Step(float seconds)
    {
        if (!ReferenceEquals(Graph, playing))
        {
            playing = Graph;
            Enter(playing == null ? null : playing.States[0], 0);
        }
        if (state != null)
        {
            Advance(state, seconds);
            TakeFirstWay();
        }
        PoseBones();
        SettingGoals?.Invoke();
        var figure = Node.Rotation;
        LeftHand.Solve(figure);
        RightHand.Solve(figure);
        LeftFoot.Solve(figure);
        RightFoot.Solve(figure);
        Gaze.Solve();
    }

    void Advance(AnimationState current, float seconds)
    {
        float before = Progress;
        secondsInState += seconds;
        Progress += seconds * (current.Speed?.Invoke(this) ?? 1) / current.Seconds;
        if (!current.Loop)
            Progress = Math.Clamp(Progress, 0, 1);
        foreach (var (phase, call) in current.Moments)
            if (MathF.Floor(before - phase) != MathF.Floor(Progress - phase))
                call(this);
    }

    void TakeFirstWay()
    {
        if (playing == null)
            return;
        foreach (var way in playing.Ways)
        {
            if ((way.From == null ? way.To != state : way.From == state) && way.Condition(this))
            {
                Enter(way.To, way.FadeSeconds);
                return;
            }
        }
    }

    void Enter(AnimationState? next, float fade)
    {
        var left = state;
        (state, Progress, secondsInState, fadeSeconds) = (next, 0, 0, fade);
        RememberPose();
        left?.Left?.Invoke(this);
        next?.Entered?.Invoke(this);
    }
}
