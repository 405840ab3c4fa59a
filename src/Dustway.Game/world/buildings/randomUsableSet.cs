/*
 * Refreshes each control of the three lists with a random value and a random x and y drawn between
 * its own bounds.
 */
namespace Dustway.Game;

/// <summary>Leaves doors and windows standing open at random.</summary>
public sealed class randomUsableSet : Component
{
    public List<usablescript> doors = [],
        windows = [],
        misc = [];

    public void Upd()
    {
        Log.Note("RandomUsable");
        foreach (var control in doors.Concat(windows).Concat(misc))
            control.Refresh(Dice.Value, Dice.Range(control.minX, control.maxX), Dice.Range(control.minY, control.maxY));
    }
}
