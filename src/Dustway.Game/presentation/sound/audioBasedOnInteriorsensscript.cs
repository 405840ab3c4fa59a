/*
 * Each frame puts a vehicle's sources into one of three sound groups. OnFrame asks CabinAround
 * whether the player is in one of the vehicle's own interiors, then SharesSpaceWith whether the
 * building around the vehicle joins the player's. The first answer outranks the second.
 */
namespace Dustway.Game;

/// <summary>Routes a vehicle's sounds by whether the player is in it, in one space with it, or behind a wall from it.</summary>
public sealed class audioBasedOnInteriorsensscript : Component
{
    public SoundGroup selectedGroup;

    /// <summary>The vehicle's own interiors.</summary>
    public interiorscript[] defInterior = [];
    public carscript? def;
    public List<SoundSource> Sources = [];
    public SoundGroup GMain,
        GOutSide,
        GCarSounds;

    /// <summary>Feels for the building that the vehicle stands in.</summary>
    public sens interiorSens;
    public bool outSide;
    public bool playerInside;

    protected override void OnFrame()
    {
        var player = mainscript.M.player;
        var cabin = def != null ? CabinAround(player) : null;
        playerInside = cabin != null;
        if (playerInside)
            player.carInterior = cabin;
        // Also true in the cabin, where GCarSounds is still chosen because playerInside is tested
        // first.
        outSide = playerInside || !SharesSpaceWith(player.currentInterior);
        selectedGroup =
            playerInside ? GCarSounds
            : outSide ? GOutSide
            : GMain;
        foreach (var source in Sources)
            if (source != null)
                source.Group = selectedGroup;
    }

    interiorscript? CabinAround(fpscontroller player)
    {
        foreach (var sensed in player.interiorsens.T2)
        {
            var interior = sensed != null ? sensed.Node.Get<interiorscript>() : null;
            if (interior != null && Array.IndexOf(defInterior, interior) >= 0)
                return interior;
        }
        return null;
    }

    bool SharesSpaceWith(interiorscript? players)
    {
        if (!interiorSens.sensed || interiorSens.T == null)
            return false;
        if (players == null || interiorSens.T == players.Node)
            return true;
        var vehicles = interiorSens.T.Get<interiorscript>();
        if (vehicles == null)
            return false;
        // Nesting counts for one level only. A hall without a parent is joined to a room whose
        // parent is the hall, but not to a room inside that room; two rooms with the same parent
        // are joined.
        return vehicles.parent != null
            ? vehicles.parent == players || vehicles.parent == players.parent
            : players.parent == vehicles;
    }
}
