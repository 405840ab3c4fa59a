namespace Dustway.Game;

/// <summary>Says what its collider sounds like underfoot.</summary>
public sealed class otherStepSoundScript : Component
{
    public mainscript.walkSoundType tip;
}
