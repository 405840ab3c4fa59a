/*
 * Waits in a routine for the delay, then loads by name or else by index. Unless startAutomatically
 * is set, something must call StartTimer.
 */
namespace Dustway.Game;

/// <summary>Holds the title card for a moment, then loads the next scene.</summary>
public sealed class Splashscreen : Component
{
    public float delay = 5;
    public bool startAutomatically = true;
    public string sceneName = "";

    /// <summary>Used when no name is set.</summary>
    public int sceneIndex = -1;

    Routine? timerCoroutine;

    public void StartTimer()
    {
        // A wait still running is stopped first, so a second start begins the delay anew and does
        // not load twice.
        StopTimer();
        timerCoroutine = Run(WaitAndLoad());
    }

    public void StopTimer()
    {
        timerCoroutine?.Stop();
        timerCoroutine = null;
    }

    public void LoadScene()
    {
        if (!string.IsNullOrEmpty(sceneName))
            Scene.Load(sceneName);
        else if (sceneIndex >= 0)
            Scene.Load(sceneIndex);
    }

    protected override void OnStart()
    {
        if (startAutomatically)
            StartTimer();
    }

    IEnumerator<Wait> WaitAndLoad()
    {
        yield return Wait.Seconds(delay);
        LoadScene();
    }
}
