/*
 * Counts each night once and, when the count reaches selectedNight, sets the next such night and
 * draws against chance. A won draw creates a saucer near this node and gives it the node as its
 * target. Dawn clears the mark that tonight was counted, so winding the clock back from night to
 * dusk does not count it twice.
 */
namespace Dustway.Game;

/// <summary>Picks the nights on which the saucer comes, and sends it after its own node from behind.</summary>
public sealed class fedospawnscript : Component
{
    /// <summary>Nights between two chances, both included.</summary>
    public int minNight,
        maxNight;
    public int nightsAfterSpawn;
    public float chance;
    public float minDistBack,
        maxDistBack;
    public float leftRightDist,
        distUp;
    public Template prefab;

    public fedoscript? fedo;
    public int currentNight,
        selectedNight;

    /// <summary>Tonight has been counted.</summary>
    bool added;

    protected override void OnStart() => selectedNight = Dice.Range(minNight, maxNight + 1);

    protected override void OnFrame()
    {
        var nap = mainscript.M.napszak;
        if (nap.reggeledik)
            added = false;
        if (!nap.este || added)
            return;
        added = true;
        if (++currentNight < selectedNight)
            return;
        // Set before the draw, so a lost one waits too: night 5 with a draw of 3 gives 8, and a
        // spawn with nightsAfterSpawn 2 makes it 10.
        selectedNight = currentNight + Dice.Range(minNight, maxNight + 1);
        if (Dice.Value >= chance)
            return;
        DoSpawn();
        selectedNight += nightsAfterSpawn;
    }

    public void DoSpawn()
    {
        if (!mainscript.isServerOrNoMulti())
            return;
        var offset = new Vector3(
            Dice.Range(-leftRightDist, leftRightDist),
            distUp,
            -Dice.Range(minDistBack, maxDistBack)
        );
        fedo = prefab.Create(Node.Position + offset, Quaternion.Identity).Get<fedoscript>()!;
        fedo.Spawned(Node);
    }
}
