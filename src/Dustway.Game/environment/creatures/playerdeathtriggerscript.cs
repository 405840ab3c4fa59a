namespace Dustway.Game;

/// <summary>A trigger that hurts the player, and whatever can break, for as long as they are inside it.</summary>
public sealed class playerdeathtriggerscript : Component
{
    public Collider? selfCol;

    /// <summary>Health a second.</summary>
    public float damageBreakable,
        damagePlayer;

    public Collider Volume => selfCol != null ? selfCol : selfCol = Node.Get<Collider>()!;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Above<breakablescript>() is { } breakable)
            breakable.TryBreak(damageBreakable * Time.Step);
        if (other.Node.Above<survivalscript>() is { } player)
            player.DamageInstant(damagePlayer * Time.Step, true);
    }
}
