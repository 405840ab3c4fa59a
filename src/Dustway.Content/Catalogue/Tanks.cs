using Dustway.Game;
using static Dustway.Content.Outlines;
using static Dustway.Content.Shapes;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Gives things tanks, and tanks their openings. An opening's forward axis points out of it.</summary>
public static class Tanks
{
    /// <summary>Above any frame rate, so that a stream looks unbroken.</summary>
    const float LeastDropsASecond = 150;

    /// <summary>The hole that a shot makes in a tank. The gun gives it its tank and opens it.</summary>
    public static Template Leak { get; } = new("Leak", root => root.Opening(null, bore: 1.5f, reach: 0.02f));

    extension(Node node)
    {
        /// <summary>An empty tank. Shots find it on the struck collider's node or on that node's parent.</summary>
        public tankscript Tank(float litres) =>
            node.Add(
                new tankscript
                {
                    F = { maxC = litres },
                    emptyChance = 1,
                    maxFluid = litres,
                    explosionForceNeededToExplode = 8,
                    parentDest = node.Root,
                }
            );

        /// <summary>Makes the node a bare, closed opening, with its stream, its sound and a ball to look at.</summary>
        /// <param name="tank">None for the end of a hose.</param>
        /// <param name="bore">Sets the flow and the catch: 2 pours a litre a second and catches within 20 cm.</param>
        /// <param name="reach">The radius, in metres, of the ball that looks and streams find.</param>
        public tankcapscript Opening(tankscript? tank, float bore = 2, float reach = 0.04f)
        {
            node.Layer = Layers.Tank;
            var spout = new Node("Stream", node) { Layer = Layers.Item };
            var cap = node.Add(
                new tankcapscript
                {
                    Tank = tank!,
                    col = node.Add(new SphereCollider { Radius = reach }),
                    radius = bore,
                    defPourAngle = 45,
                    minRate = LeastDropsASecond,
                    maxRate = 260,
                    maxSpeed = 1.1f,
                    bounce = 0.12f,
                    dampen = 0.6f,
                    tuneSpeed = 1,
                    maxVolume = 0.6f,
                    ps = Emitters.Stream(spout),
                    sps = Emitters.Splash(new Node("Splash", spout)),
                    SSource = node.Add(
                        new SoundSource
                        {
                            Clip = Sounds.PourLoop,
                            Loop = true,
                            Group = SoundGroups.Main,
                            MaxDistance = 20,
                        }
                    ),
                    openSound = Sounds.CapOpen,
                    closeSound = Sounds.CapClose,
                    tekerSound = Sounds.CapTurn,
                    openVolume = 0.6f,
                    closeVolume = 0.6f,
                }
            );
            (cap.ps!.Emitting, cap.ps.Splash, cap.ps.LifeLostOnHit) = (false, cap.sps, 0.7f);
            // A container in the hands catches a stream as one that stands does: where it strikes near the opening.
            cap.ps.CollisionMask =
                Layers.SolidMask | Layers.Mask(Layers.Held, Layers.RightHand, Layers.Tank, Layers.PlayerBody);
            spout.Add(new tankcapparticledetectionscript { T = cap });
            return cap;
        }
    }

    extension(tankscript tank)
    {
        /// <summary>What it holds when it is made and nothing fills it at random.</summary>
        public tankscript Holding(fluidenum kind, float litres)
        {
            tank.F.fluids.Add(new(kind, litres));
            return tank;
        }

        /// <summary>What a spawn point may fill it with: between so many litres of one of these, by weight.</summary>
        public tankscript Found(
            float emptyChance,
            float least,
            float most,
            params (fluidenum Kind, float Chance)[] kinds
        )
        {
            (tank.emptyChance, tank.minFluid, tank.maxFluid) = (emptyChance, least, most);
            tank.randomFluids =
            [
                .. kinds.Select(kind => new tankscript.randomfluidclass { type = kind.Kind, chance = kind.Chance }),
            ];
            return tank;
        }

        /// <summary>An opening that is always open, like a bucket's. It faces up unless told otherwise.</summary>
        /// <param name="at">In the space of the tank's node, as is <paramref name="facing"/>.</param>
        public tankcapscript Mouth(Vector3 at, float across, float bore = 2, Vector3? facing = null)
        {
            var node = tank.Node.Child("Opening", at);
            node.LocalRotation = Quaternion.Look(facing ?? Vector3.Up, facing == null ? Vector3.Back : Vector3.Up);
            var mouth = node.Opening(tank, bore, Math.Max(across * 0.6f, 0.03f));
            mouth.valve = 1;
            return mouth;
        }

        /// <summary>A cap that comes off and hangs beside its neck, which it draws too.</summary>
        /// <param name="at">The top of the neck, in the space of the tank's node.</param>
        public tankcapscript Cap(Vector3 at, float across, Colour colour, float bore = 2, Vector3? facing = null)
        {
            var cap = tank.Mouth(at, across * 1.4f, bore, facing);
            float r = across / 2;
            var neck = Lathe(Points(r * 0.86f, -r * 0.6f, r * 0.86f, 0, r * 0.7f, 0), 8)
                .Painted(Palette.Iron, Surfaces.Metal);
            var hole = Plate(Circle(r * 0.72f, 8)).Turned(y: 180).Painted(Palette.Rubber.Shaded(0.3f));
            Visible(cap, "Neck").Show(neck.Turned(x: 90) + hole, shade: false);
            var lid =
                Lathe(Points(0, -r * 0.15f, r, -r * 0.15f, r, r * 0.3f, r * 0.85f, r * 0.42f, 0, r * 0.42f), 8)
                + Box(r * 1.5f, r * 0.3f, r * 0.3f, 0).At(0, r * 0.55f, 0);
            cap.TCap = Visible(cap, "Cap");
            cap.TCap.Show(lid.Painted(colour, Surfaces.Plastic).Turned(x: 90), shade: false);
            cap.TClosed = cap.Node.Child("Closed");
            cap.TOpen = cap.Node.Child("Open", new(r * 1.7f, 0, r * 0.7f), new(0, 105, 0));
            (cap.valve, cap.canToggle) = (0, true);
            return cap;
        }

        /// <summary>A spout that points down and runs at any tilt, as far as its handle is turned.</summary>
        /// <param name="handle">Turns about its own y axis; give it its own shape.</param>
        public tankcapscript Tap(Vector3 at, Node handle, float bore = 2)
        {
            var tap = tank.Mouth(at, 0.1f, bore, new Vector3(0, -1, 0.01f));
            (tap.valve, tap.canTune, tap.noAngle, tap.img) = (0, true, true, Icons.Tap);
            (tap.TCap, tap.frot, tap.closedRot) = (handle, true, handle.LocalAngles);
            tap.openRot = tap.closedRot + new Vector3(0, 270, 0);
            return tap;
        }
    }

    extension(tankcapscript cap)
    {
        /// <summary>The word that its text begins with.</summary>
        public tankcapscript Named(ls.w word)
        {
            (cap.hasName, cap.nameText) = (true, word);
            return cap;
        }
    }

    extension(ItemBuilder item)
    {
        /// <summary>A container with a cap on top, which is found empty one time in three and else holds its usual fluid.</summary>
        public ItemBuilder Tank(float litres, fluidenum holds, Vector3 cap, float capAcross = 0.045f)
        {
            item.Root.Tank(litres).Found(0.33f, litres * 0.15f, litres, (holds, 1)).Cap(cap, capAcross, Palette.Iron);
            return item;
        }
    }

    static Node Visible(tankcapscript cap, string name) => new(name, cap.Node) { Layer = Layers.Item };
}
