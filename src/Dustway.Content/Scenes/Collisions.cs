/*
 * Fills the physics engine's table of layer pairs: Apply goes through the 32 layers and asks Names
 * whether a row of Table joins the two.
 */
using static Dustway.Game.Layers;

namespace Dustway.Content;

/// <summary>Which layers touch which. A pair that is not named here passes through, and its triggers stay silent.</summary>
public static class Collisions
{
    const int Loose = SolidMask | 1 << Held | 1 << Hose;

    static readonly (int Layers, int Meet)[] Table =
    [
        (SolidMask | 1 << Held, SolidMask | 1 << Held),
        (1 << Hose, Loose & ~(1 << HosePassable)),
        (1 << Game.Layers.Wheel, SolidMask),
        (1 << WheelWell, 1 << Item | 1 << Held),
        (1 << Player, SolidMask),
        (1 << Sensor, SolidMask | 1 << Player),
        (1 << Zone, (Loose & ~GroundMask) | PlayersMask),
        (1 << Game.Layers.Bite, (Loose & ~GroundMask) | 1 << PlayerBody),
        (1 << InteriorSensor, 1 << Interior),
        // Ladders.
        (1 << Usable, 1 << Player | 1 << Creature),
    ];

    public static void Apply()
    {
        // The inner loop stops at one, so each pair is set once. Trying a row both ways round
        // means it need be written only once.
        for (int one = 0; one < 32; one++)
        for (int other = 0; other <= one; other++)
            Physics.SetLayersCollide(one, other, Table.Any(row => Names(row, one, other) || Names(row, other, one)));
    }

    /// <summary>
    /// Shifts each layer's bit down to place 0: Layers 0b100 and Meet 0b010 match for one = 2,
    /// other = 1.
    /// </summary>
    static bool Names((int Layers, int Meet) row, int one, int other) =>
        (row.Layers >> one & row.Meet >> other & 1) != 0;
}
