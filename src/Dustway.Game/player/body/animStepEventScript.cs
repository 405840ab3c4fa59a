namespace Dustway.Game;

/// <summary>Lets an animation sound its footfalls.</summary>
public sealed class animStepEventScript : Component
{
    public stepSoundScript stepscript;

    public void Step() => stepscript.Step(1);
}
