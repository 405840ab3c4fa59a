namespace Dustway.Game;

/// <summary>Marks a scattered object, and passes on the number that picks its looks.</summary>
public sealed class RandomSpawnedObjScript : Component
{
    public randomRock? mountain;

    public void FStart(int init)
    {
        if (mountain != null)
            mountain.FStart(init);
    }
}
