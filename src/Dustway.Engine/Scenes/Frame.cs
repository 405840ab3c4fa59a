namespace Dustway.Engine;

/// <summary>One frame of the game, the same in a window and headless. This is where the engine's parts meet.</summary>
static class Frame
{
    /// <summary>Puts every part of the engine into its first state, for a new host.</summary>
    public static void Reset()
    {
        Time.Reset();
        CallList.ClearAll();
        Routine.ForgetAll();
        Destruction.ForgetTimed();
        Simulation.Reset();
        Mixer.Reset();
        Graphics.Reset();
    }

    /// <summary>Lets go of devices and sockets, once the last scene has been destroyed.</summary>
    public static void Stop()
    {
        Lobby.Stop();
        SoundDevice.Close();
    }

    /// <summary>Everything up to the drawing. The host has read its devices.</summary>
    public static void Simulate(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        Lobby.Pump();
        CallList.StartPending();
        while (Time.TakeStep())
            Step();
        Simulation.Show(Time.StepShare);
        Ui.HandleInput();
        CallList.Frames.CallAll();
        Routine.ResumeAll(WaitFor.NextFrame);
        Animator.StepAll();
        CallList.LateFrames.CallAll();
        Lobby.Flush();
        ParticleEmitter.StepAll(Time.Delta);
        CallList.StartPending();
        Destruction.Flush();
        Ui.Arrange();
        Mixer.EndFrame(realSeconds);
    }

    /// <summary>Everything after the drawing.</summary>
    public static void Finish()
    {
        Routine.ResumeAll(WaitFor.EndOfFrame);
        Destruction.Flush();
    }

    static void Step()
    {
        Time.InStep = true;
        Simulation.Show(1);
        CallList.Steps.CallAll();
        Simulation.Step();
        Routine.ResumeAll(WaitFor.Step);
        Time.InStep = false;
        CallList.StartPending();
    }
}
