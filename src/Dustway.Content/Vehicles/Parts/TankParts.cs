/*
 * Declares the removable fuel tanks as catalogue items. Declare lists each with its litres, the
 * motor whose fuel it holds and a shape; Add turns that into a part with wear, colliders, a filler
 * cap and contents. The shapes come from Strapped, Drum and Peanut, and are stood on the origin in
 * Add, so the builders need not care about their height.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Fuel tanks that come off. Each stands on its origin.</summary>
static class TankParts
{
    /// <summary>
    /// The two bicycle tanks share a word and so fit each other's slots; another tank fits only
    /// slots of its own id.
    /// </summary>
    public static string WordOf(i tank) => tank is i.bike03tank1 or i.bike03tank2 ? "bicycle tank" : tank.ToString();

    /// <summary>A third full of what that engine burns; a found one is often dry, and now and then holds something else.</summary>
    public static tankscript FilledFor(this tankscript tank, Motor motor)
    {
        // Needs maxC to be set already. With 24 it puts in 8.4 of the motor's mixture, and gives
        // Found a range from 0.72 to 9.6.
        tank.F.fluids = motor.Mixture(tank.F.maxC * 0.35f);
        return tank.Found(0.45f, tank.F.maxC * 0.03f, tank.F.maxC * 0.4f, (motor.Fuel, 1), (fluidenum.water, 0.04f));
    }

    [Catalogued]
    static void Declare()
    {
        Add(i.car03tank, 24, Motor.Twin, () => Strapped(0.3f, 0.2f, 0.26f, Palette.Charcoal));
        Add(i.car09Ptank, 55, Motor.BigFour, () => Strapped(0.3f, 0.26f, 0.7f, Palette.Steel));
        Add(i.bus02fueltank, 120, Motor.Lorry, () => Drum(0.2f, 0.95f, Palette.Iron));
        Add(i.bike03tank1, 1.5f, Motor.ClipOn, () => Drum(0.045f, 0.24f, Palette.Brass));
        Add(i.bike03tank2, 3, Motor.ClipOn, Peanut);
    }

    /// <summary>
    /// The mass grows with the volume: 24 litres weigh 4.5 kg empty, 120 litres 20.5 kg.
    /// </summary>
    static void Add(i id, float litres, Motor motor, Func<Shape> build) =>
        Catalogue.Add(
            id,
            0.5f + litres / 6,
            item =>
            {
                var shape = build().Standing();
                item.Wears(Wear.DarkMetal, shape)
                    .Solid(shape)
                    .Knocks(Substance.Tin)
                    .Part(WordOf(id), defFallOffChance.coolant);
                float across = litres > 10 ? 0.065f : 0.035f;
                // The cap sits a little above the top, toward the front. It is measured on the
                // standing shape, so Standing must come first.
                var top = new Vector3(0, shape.Bounds.Max.Y + across * 0.25f, shape.Bounds.Max.Z * 0.3f);
                // The big ones hang under a load bed, and have a neck that reaches out from beneath it.
                Vector3? facing = litres > 50 ? new Vector3(1, 1, 0).Normalised : null;
                if (facing is { } outwards)
                {
                    // The cap moves 0.1 out past the side, and the neck runs back from it at 45
                    // degrees. Its 0.22 is about 0.156 each way, so it starts some 0.056 inside
                    // the tank's side and leaves no gap. The neck wears with the tank but gets no
                    // collider.
                    top = top.WithX(shape.Bounds.Max.X + 0.1f);
                    item.Wears(
                        Wear.DarkMetal,
                        Rod(top - outwards * 0.22f, top - outwards * 0.01f, across * 0.4f, 8).Painted(Palette.Iron)
                    );
                }
                item.Root.Tank(litres)
                    .FilledFor(motor)
                    .Cap(top, across, Palette.Chrome, facing: facing)
                    .Named(ls.w.fueltank);
            }
        );

    /// <summary>
    /// The thin plate is 8 mm wider all round and makes the seam at half height; the strap stands
    /// out 3 mm.
    /// </summary>
    static Shape Strapped(float width, float height, float length, Colour colour) =>
        Box(width, height, length, 0.035f).Painted(colour)
        + Box(width + 0.016f, 0.006f, length + 0.016f, 0).Painted(colour.Shaded(0.8f))
        + Extrude(Rectangle(width + 0.006f, height + 0.006f, 0.035f, 1), 0.025f)
            .At(0, 0, -length * 0.2f)
            .Painted(Palette.Rust);

    /// <summary>
    /// Built upright, with bands at 0.32 of the length either side of the middle, then laid along
    /// z.
    /// </summary>
    static Shape Drum(float radius, float length, Colour colour) =>
        (
            Cylinder(radius, length, 14, radius * 0.2f).Painted(colour)
            + Cylinder(radius * 1.02f, length * 0.05f, 14)
                .At(0, -length * 0.32f, 0)
                .Repeated(2, new(0, length * 0.64f, 0))
                .Painted(Palette.Rubber)
        ).Turned(x: 90);

    /// <summary>
    /// Pairs of radius and height, turned so that the thicker end points forward.
    /// </summary>
    static Shape Peanut() =>
        Lathe(Points(0, -0.17f, 0.035f, -0.15f, 0.06f, -0.02f, 0.07f, 0.08f, 0.045f, 0.15f, 0, 0.165f), 10)
            .Turned(x: 90)
            .Painted(Palette.Cherry);
}
