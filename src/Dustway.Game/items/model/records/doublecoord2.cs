namespace Dustway.Game;

/// <summary>A point of the ground plane in doubles: x is the world's x, y the world's z.</summary>
public record struct doublecoord2
{
    public double x,
        y;

    public doublecoord2(double x, double y) => (this.x, this.y) = (x, y);
}
