using System.Diagnostics;

namespace Dustway.Game;

/// <summary>Times one step of a generator for the statistics panel.</summary>
readonly struct StepTimer(long started)
{
    public static StepTimer Start() => new(Stopwatch.GetTimestamp());

    public float Milliseconds => (float)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
}
