namespace Dustway.Content;

/// <summary>Shows what is in an open vessel, as a disc that rises with the amount and takes its colour.</summary>
sealed class LiquidLevel : Component
{
    public tankscript tank = null!;
    public Renderer disc = null!;

    /// <summary>The radius and the height of the surface when the vessel is empty and when it is full.</summary>
    public Vector2 empty,
        full;

    float shown = -1;

    public static void AddTo(tankscript tank, Vector2 empty, Vector2 full)
    {
        var disc = tank.Node.Child("Liquid").Show(Shapes.Plate(Outlines.Circle(1, 14)).Turned(x: 90), shade: false);
        (disc.Material, disc.CastsShadows) = (new() { Blend = Blending.Alpha, Smoothness = 0.9f }, false);
        (disc.Node.LocalScale, disc.Node.Active) = (new(empty.X), false);
        tank.Node.Add(
            new LiquidLevel
            {
                tank = tank,
                disc = disc,
                empty = empty,
                full = full,
            }
        );
    }

    protected override void OnCreate() => disc.Material = Node.Own(disc.Material!.Copy());

    protected override void OnFrame()
    {
        float share = tank.F.GetAmount() / tank.F.maxC;
        if (share == shown)
            return;
        var level = Vector2.Lerp(empty, full, shown = share);
        (disc.Node.LocalPosition, disc.Node.LocalScale) = (new(0, level.Y, 0), new(level.X));
        disc.Node.Active = share > 0.005f;
        disc.Material!.Colour = tank.F.GetColor().Shaded(0.7f);
    }
}
