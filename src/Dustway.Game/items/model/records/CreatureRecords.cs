/*
 * Captures rabbits, humanoid creatures, ragdoll poses and outfits as plain values and applies them
 * to live components. Of takes the snapshot and SetTosave replays it, partly by setting fields and
 * partly by calling the component's own methods. Losses and death are replayed as events, after
 * size and health are in place. The outfit record nests one save_outfitsegment for each segment of
 * the chosen character.
 */
namespace Dustway.Game;

// The sub-records of creatures and bodies. Each knows how to copy its component and how to put it back.

/// <summary>A rabbit.</summary>
public sealed class save_nyulscript
{
    public bool alive;
    public float size,
        hp;
    public bool hasEars,
        hasEyes;

    public static save_nyulscript Of(nyulscript rabbit) =>
        new()
        {
            alive = rabbit.senses.alive,
            size = rabbit.size,
            hp = rabbit.breakable.shootHealth,
            hasEars = rabbit.senses.hasEars,
            hasEyes = rabbit.senses.hasEyes,
        };

    /// <summary>
    /// Works one way for the flags: a false one removes ears or eyes or starts dying, while a true
    /// one does nothing, so lost parts are not given back. Health follows size, so the saved figure
    /// stands even if sizing alters it.
    /// </summary>
    public void SetTosave(nyulscript rabbit)
    {
        rabbit.started = false;
        rabbit.SetBasedOnSize(size);
        rabbit.SetHealth(hp);
        if (!hasEars)
            rabbit.senses.LooseEars();
        if (!hasEyes)
            rabbit.senses.LooseEyes();
        if (!alive)
            rabbit.AI.StartDie();
    }
}

/// <summary>A humanoid creature.</summary>
public sealed class save_newai
{
    public bool died,
        sleeping,
        first;
    public float health,
        shootHealth,
        explosionHealth;

    public static save_newai Of(newAiScript creature) =>
        new()
        {
            died = creature.died,
            sleeping = creature.sleeping,
            first = creature.first,
            health = creature.breakable.health,
            shootHealth = creature.breakable.shootHealth,
            explosionHealth = creature.breakable.explosionHealth,
        };

    public void SetTosave(newAiScript creature)
    {
        creature.breakable.health = health;
        creature.breakable.shootHealth = shootHealth;
        creature.breakable.explosionHealth = explosionHealth;
        creature.sleeping = sleeping;
        creature.first = first;
        // Comes last, so Die runs on a creature that already has its saved health. A record with
        // died false does not revive a dead creature.
        if (died)
            creature.Die(false);
    }
}

public sealed class save_ragdollpos
{
    public fposrot[] childs = [];

    public static save_ragdollpos Of(ragdollchildpos body) => new() { childs = body.SaveData() };

    public void SetTosave(ragdollchildpos body)
    {
        body.LoadData(childs);
        body.UpdPos();
    }
}

public sealed class save_outfit
{
    public int selectedCharacter;
    /// <summary>
    /// Covers the selected character only, in the order of its segments; the colours of other
    /// characters are not kept.
    /// </summary>
    public save_outfitsegment[] segments = [];

    public static save_outfit Of(playermodeloutfitscript outfit) =>
        new()
        {
            selectedCharacter = outfit.selectedCharacter,
            segments =
            [
                .. outfit
                    .characters[outfit.selectedCharacter]
                    .ch.segments.Select(segment => new save_outfitsegment
                    {
                        enabled = segment.BEnabled,
                        r = segment.Ccolor.R,
                        g = segment.Ccolor.G,
                        b = segment.Ccolor.B,
                    }),
            ],
        };

    public void SetTosave(playermodeloutfitscript outfit)
    {
        // The saved number picks the character, so it must be a valid index into characters.
        // Segments pair up by position, and surplus ones on either side are left alone.
        foreach (var (segment, saved) in outfit.characters[selectedCharacter].ch.segments.Zip(segments))
        {
            segment.BEnabled = saved.enabled;
            // Alpha is not saved, so each restored colour becomes fully opaque.
            segment.Ccolor = new(saved.r, saved.g, saved.b, 1);
        }
        outfit.selectedCharacter = selectedCharacter;
        outfit.Refresh(false);
    }
}

public sealed class save_outfitsegment
{
    public bool enabled;
    public float r,
        g,
        b;
}
