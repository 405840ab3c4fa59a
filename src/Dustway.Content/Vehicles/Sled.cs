/*
 * Builds the sled from simple shapes and enters it in the catalogue, which is handed Build to call
 * with an item. Build shows the painted mesh first, then adds much plainer solids, the seat and
 * the hidden wheels. The driving script takes the seat, runner colliders and wheels as it is
 * created, so those come before it, and the centre of mass comes last because it refers to that
 * script.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The wooden sled, which slides on sand and road as happily as on snow.</summary>
static class Sled
{
    const float DeckHeight = 0.24f;

    [Catalogued]
    static void Declare() => Catalogue.Add(itemdatabase.i.szanko, 6, Build);

    static void Build(ItemBuilder item)
    {
        // One runner only, at positive x: flat up to z 0.3, then rising and curling back from z
        // 0.6 to 0.48 to meet the deck. Mirrored supplies the other side.
        Vector3[] curve = Spline(
            3,
            new(0.2f, 0.02f, -0.5f),
            new(0.2f, 0.02f, 0.3f),
            new(0.2f, 0.07f, 0.52f),
            new(0.19f, 0.2f, 0.6f),
            new(0.17f, DeckHeight, 0.48f)
        );
        var runner =
            Tube(curve, 0.018f, 5)
            + Beam(new(0.2f, 0.03f, -0.32f), new(0.15f, DeckHeight, -0.32f), 0.03f, 0.035f)
                .Repeated(2, new(0, 0, 0.55f));
        // Centres run from x -0.15 to 0.15 in steps of 0.075, so slats 0.055 wide leave gaps of
        // 0.02.
        var slats = Box(0.055f, 0.016f, 0.98f).Repeated(5, new(0.075f, 0, 0)).At(-0.15f, DeckHeight + 0.01f, 0);
        // These share z -0.32 and 0.23 with the struts of the runners, so move both together.
        var bearers = Box(0.37f, 0.03f, 0.04f).At(0, DeckHeight - 0.012f, -0.32f).Repeated(2, new(0, 0, 0.55f));
        var root = item.Root;
        root.Show(
            runner.Mirrored().Painted(Palette.Cherry, Surfaces.Paint)
                + (slats + bearers).Painted(Palette.Timber, Surfaces.Wood)
        );
        item.Knocks(Substance.Wood).Solid(Box(0.4f, 0.05f, 1.05f).At(0, DeckHeight, 0.03f));
        var runners = root.Child("Runners");
        // Kept under a node of their own so that the script's cols gathers the runners without the
        // deck's box.
        item.Solid(Box(0.04f, 0.06f, 1).Solid().At(0.2f, 0.03f, 0).Mirrored(), runners);

        var seat = Seating.Add(root, new(new(0, DeckHeight + 0.1f, -0.3f)));
        (seat.LLpos, seat.RLpos) = (
            root.Child("Left foot", new(-0.2f, 0.16f, 0.42f)),
            root.Child("Right foot", new(0.2f, 0.16f, 0.42f))
        );
        (seat.showSleepText, item.Body.Drag) = (false, 0.12f);
        // The two from clauses pair each x with each z, giving four wheels, one near each corner.
        var sled = root.Add(
            new szankoScript
            {
                mass = item.Mass,
                seats = [seat],
                cols = runners.AllBelow<Collider>(),
                wheels =
                [
                    .. from x in (float[])[-0.3f, 0.3f] from z in (float[])[-0.45f, 0.45f] select Castor(root, x, z),
                ],
                slideAboveMass = 25,
                moveForce = 260,
                maxSpeed = 5,
                turnForce = 1.3f,
                velocityForwardLerp = 4,
                angularVelocityLerp = 8,
                source = root.Speaker(Sounds.SledLoop),
                soundMaxSpeed = 6,
                soundMaxVolume = 0.6f,
                soundPitchMaxSpeed = 15,
                soundMinPitch = 0.8f,
                soundMaxPitch = 1.3f,
            }
        );
        root.Add(
            new setcenterofmass
            {
                T = root.Child("Centre of mass", Vector3.Up * 0.08f),
                szan = sled,
                removeRBOnPause = true,
            }
        );
    }

    /// <summary>It barely grips: the sled itself takes care of its direction.</summary>
    static Wheel Castor(Node sled, float x, float z) =>
        new Node("Hidden wheel", sled)
        {
            Layer = Layers.Wheel,
            LocalPosition = new(x, 0.17f, z),
            Active = false,
        }.Add(
            new Wheel
            {
                Radius = 0.12f,
                Mass = 1,
                Travel = 0.1f,
                Spring = new(3500, 260),
                ForwardGrip = GripCurve.Forward with { Stiffness = 0.01f },
                SideGrip = GripCurve.Sideways with { Stiffness = 0.02f },
            }
        );
}
