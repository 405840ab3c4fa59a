/*
 * Judges by what the player holds or drives whether a control is of use.
 * MobileControlPanel.UpdateConditions asks and switches the node on or off, so the check does not
 * depend on this node being active.
 */
using Dustway.Game;

namespace DWYMobile;

/// <summary>A touch control that only shows while it is of use.</summary>
public sealed class MobileConditionalElement : Component
{
    public enum Condition
    {
        Always,
        HoldingItem,
        HoldingOrEquipped,
        InCar,
    }

    public Condition condition = Condition.HoldingItem;

    public bool IsConditionMet()
    {
        var player = mainscript.M != null ? mainscript.M.player : null;
        // Without a player only Always holds, and the cases below can read player without a check.
        if (condition == Condition.Always || player == null)
            return condition == Condition.Always;
        return condition switch
        {
            Condition.HoldingItem => player.pickedUp != null,
            Condition.HoldingOrEquipped => player.pickedUp != null || player.inHandP != null,
            _ => player.Car != null && player.Car.isPlayerDriving,
        };
    }
}
