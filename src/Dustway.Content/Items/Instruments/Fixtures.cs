/*
 * Builds two fixtures, each from a still shape and a Works callback that adds the moving parts. In
 * Scales a plate rides on Sprung, a damped spring, and a merleg is given the matching distances
 * and load along with two text displays. In Watcher a simplecompassscript is given a camera head,
 * and EyesThePlayer sets its target once the game starts. The constants at the top feed both the
 * spring and the merleg, so that the weight shown can agree with how far the plate sinks.
 */
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The instruments that belong to a building.</summary>
static class Fixtures
{
    const float FullLoadKilograms = 300;
    const float PlateKilograms = 40;

    /// <summary>The gap under the plate with nothing on it, and how much of that the full load takes up.</summary>
    const float Gap = 0.13f,
        Travel = 0.08f;

    /// <summary>Holds a body up on a damped spring, at the height at which it began.</summary>
    sealed class Sprung : Component
    {
        /// <summary>
        /// The weight of the full load divided by the travel: 300 * 9.81 / 0.08 is 36787.5.
        /// </summary>
        const float NewtonsPerMetre = FullLoadKilograms * 9.81f / Travel;
        /// <summary>
        /// Critical damping for the bare 40 kg plate would be about 2426, so the plate bobs a
        /// little before it settles.
        /// </summary>
        const float NewtonSecondsPerMetre = 1500;

        public Body body = null!;

        /// <summary>
        /// The force is zero at rest at the height Gap. A load of 150 kg settles 0.04 lower and 300
        /// kg 0.08 lower. Above Gap the spring pulls down.
        /// </summary>
        protected override void OnStep() =>
            body.AddForce(
                Vector3.Up * ((Gap - Node.LocalPosition.Y) * NewtonsPerMetre - body.Velocity.Y * NewtonSecondsPerMetre)
            );
    }

    /// <summary>Aims a pointer at whoever plays.</summary>
    sealed class EyesThePlayer : Component
    {
        /// <summary>
        /// The player is looked up at the start and not while building. The compass script must be
        /// on the same node by then, or this fails on null.
        /// </summary>
        protected override void OnStart() => Node.Get<simplecompassscript>()!.target = mainscript.M.player.Node;
    }

    /// <summary>Platform scales, with the reading on both sides of their head.</summary>
    public static Fixture Scales() =>
        new(
            (
                Box(0.1f, 1.2f, 0.08f).At(0, 0.6f, -0.44f).Solid()
                + Box(0.42f, 0.24f, 0.12f, 0.03f).At(0, 1.3f, -0.44f).Solid()
                + Box(0.66f, 0.04f, 0.84f).At(0, 0.02f, -0.08f)
            ).Painted(Moss, Surfaces.OldPaint)
                + Box(0.1f, 0.1f, 0.1f, 0).At(0.2f, 0.07f, 0.2f).Around(4).Painted(Charcoal)
                + Box(0.34f, 0.14f, 0.125f, 0).At(0, 1.3f, -0.44f).Painted(Cream)
        )
        {
            Tag = Tags.Metal,
            Works = (site, node) =>
            {
                // Starts at Gap, the height to which Sprung returns it.
                var plate = node.Child("Plate", Vector3.Up * Gap);
                // One box serves both as the look and as the collider.
                var deck = Box(0.7f, 0.04f, 0.7f);
                site.ShowMoving(plate, deck.Painted(Iron, Surfaces.Grimy));
                plate.Collide(deck);
                // The inner Add runs first, so the body exists when Sprung receives it. Gravity is
                // off, so the plate's own weight does not press the spring and an empty plate
                // stays at Gap. The freeze leaves up and down as the one free movement.
                plate.Add(
                    new Sprung
                    {
                        body = plate.Add(
                            new Body
                            {
                                Mass = PlateKilograms,
                                UsesGravity = false,
                                Frozen = Freeze.All & ~Freeze.PositionY,
                            }
                        ),
                    }
                );
                // These distances and the force restate the spring's range: 0.13 when empty, 0.05
                // at 300 kg. The readings hang 2.5 mm off the two faces of the cream panel, and
                // one is turned by 180 degrees to face the other way.
                plate.Add(
                    new merleg
                    {
                        maxDist = Gap,
                        minDist = Gap - Travel,
                        force = FullLoadKilograms,
                        LM = Layers.SceneryMask,
                        text = Reading(node.Child("Reading", new(0, 1.3f, -0.375f), new(0, 180, 0))),
                        text2 = Reading(node.Child("Reading", new(0, 1.3f, -0.505f))),
                    }
                );
            },
        };

    /// <summary>A camera on a post, which has not been told that everyone has left.</summary>
    public static Fixture Watcher() =>
        new(Cylinder(0.04f, 3, 6).At(0, 1.5f, 0).Solid().Painted(Steel, Surfaces.OldPaint))
        {
            Tag = Tags.Metal,
            Works = (site, node) =>
            {
                var mount = node.Child("Mount", Vector3.Up * 3.08f);
                var head = mount.Child("Camera");
                var camera =
                    (Box(0.14f, 0.13f, 0.34f) + Box(0.17f, 0.015f, 0.44f, 0).At(0, 0.075f, 0.04f)).Painted(
                        Cream,
                        Surfaces.OldPaint
                    ) + Rod(new(0, 0, 0.17f), new(0, 0, 0.22f), 0.045f, 8).Painted(Rubber, Surfaces.Plastic);
                // The tilt of 15 degrees is built into the shape, so the head node's own rotation
                // is left free for the script.
                site.ShowMoving(head, camera.Turned(x: 15));
                mount.Add(new simplecompassscript { root = mount, graphic = head });
                // Goes on the mount, because it looks for the compass script on its own node.
                mount.Add(new EyesThePlayer());
            },
        };

    static WorldText Reading(Node node) => node.Add(new WorldText { Size = 0.085f, Colour = Charcoal });
}
