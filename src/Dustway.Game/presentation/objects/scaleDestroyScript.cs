namespace Dustway.Game;

/// <summary>Debris: lies a moment, shrinks away and leaves the world for good.</summary>
public sealed class scaleDestroyScript : Component
{
    const float SmallestScale = 0.001f;

    /// <summary>Seconds before it shrinks, and from then until it is gone.</summary>
    public float delayLength = 1,
        scaleLength = 3;

    /// <summary>The share by which both times vary.</summary>
    public float random = 0.5f;
    public float startTime;
    public tosaveitemscript? tosave;
    public float scale;

    protected override void OnStart()
    {
        (scale, startTime) = (1, Time.Now);
        delayLength *= Dice.Range(1 - random, 1 + random);
        scaleLength *= Dice.Range(1 - random, 1 + random);
    }

    protected override void OnFrame()
    {
        float shrinking = Time.Now - startTime - delayLength;
        if (shrinking > scaleLength)
        {
            tosave = Node.Get<tosaveitemscript>();
            if (tosave != null)
                tosave.removeFromMemory = true;
            Node.Destroy();
        }
        else if (shrinking > 0)
        {
            // Rescaling rebuilds the colliders, so the smallest size is written only once.
            var size = new Vector3(MathF.Max(scale, SmallestScale));
            if (Node.LocalScale != size)
                Node.LocalScale = size;
            scale = Maths.MoveTowards(size.X, 0, Time.Delta);
        }
    }
}
