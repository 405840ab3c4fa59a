namespace Dustway.Game;

/// <summary>The saved player. The position is in the scene's frame, valid with the world offset saved beside it.</summary>
public sealed class save_player
{
    public float posX,
        posY,
        posZ;
    public float FxRot,
        FyRot,
        rotY;
    public float duck;

    /// <summary>Seconds since the last sleep ended.</summary>
    public float sleep;
    public float hearing,
        earRinging,
        earRingingTarget,
        earRingDir;
    public int selectedInventory;
    public bool heldItem,
        heldItemRightHand;
    public int heldItemID;
    public float[]? bladderFluidAmounts;
    public int[]? bladderFluidTypes;
    public float hp,
        food,
        water,
        shit;
    public float toDrink,
        toEat,
        toHp,
        toShit;
    public bool sit;
    public int sitMainObj,
        sitSeatIndex;
}
