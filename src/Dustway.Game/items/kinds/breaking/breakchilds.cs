namespace Dustway.Game;

/// <summary>A zone of a breakable, such as a creature's head, where blows count for more or less.</summary>
public sealed class breakchilds : Component
{
    public bool ownModifier;
    public float modifier;
    public breakablescript P;

    /// <summary>A shot of at least <see cref="looseSenseForce"/> costs the creature its eyes or its ears.</summary>
    public sensoryscript? senses;
    public float looseSenseForce,
        looseEyeChance,
        looseEarChance;

    public void TryBreak(float force) => P.TryBreak(modifier * force);

    public void TryBreakExplosion(float force) => P.TryBreakExplosion(modifier * force);

    public void TryBreakShoot(float force, Vector3 direction)
    {
        P.TryBreakShoot(modifier * force, direction);
        float maxChance = looseEyeChance + looseEarChance;
        if (senses == null || force < looseSenseForce)
            return;
        float random = Dice.Range(0, maxChance);
        if (random < looseEyeChance)
            senses.LooseEyes();
        else if (random < maxChance)
            senses.LooseEars();
    }
}
