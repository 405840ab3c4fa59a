namespace Dustway.Game;

/// <summary>Who gets the frame first. Everything else follows the cars.</summary>
public static class Order
{
    public const int TouchControls = -400;
    public const int Input = -300;
    public const int Manager = -200;
    public const int Player = -100;
    public const int Cars = -50;
}
