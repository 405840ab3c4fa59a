/*
 * Registers a jointed skeleton and a cactus stump. The cactus goes through the item builder with
 * its mass, whereas BuildSkeleton returns a node tree of its own: it lays out a Skeleton, hangs
 * meshes on its bones, then lets Ragdoll.Rig make physical pieces of them with Kilograms as the
 * mass. The shape members return meshes in the space of the bone they hang on, so moving a bone
 * carries its mesh along.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>What the desert leaves: a skeleton, and a piece of cactus.</summary>
static class Remains
{
    const float Kilograms = 9;

    static Shape Skull =>
        Ball(0.08f, 8).Scaled(0.88f, 1, 1.1f).At(0, 0.125f, 0)
        + Box(0.07f, 0.07f, 0.07f, 0.012f).Tapered(1.35f, 1.1f).At(0, 0.04f, 0.042f)
        + Rod(new(0, -0.04f, -0.02f), new(0, 0.06f, -0.015f), 0.014f, 5);

    /// <summary>
    /// Dark solids that break through the surface of the skull pass for holes, with nothing cut out
    /// of it. Mirrored adds the second eye, and the five slivers between the teeth run from x -0.02
    /// to 0.02. Moving or resizing Skull means moving these too.
    /// </summary>
    static Shape Hollows =>
        Ball(0.019f, 6).At(0.029f, 0.11f, 0.068f).Mirrored()
        + Extrude(Cm("-1 7, 1 7, 0 9.4"), 0.012f).At(0, 0, 0.077f)
        + Box(0.06f, 0.004f, 0.03f, 0).At(0, 0.034f, 0.066f)
        + Box(0.002f, 0.022f, 0.004f, 0).At(-0.02f, 0.034f, 0.078f).Repeated(5, new(0.01f, 0, 0));

    /// <summary>
    /// Cm serves as a table here, not an outline: X is the height of a rib and Y its radius. The
    /// first pair, "4 10.5", puts a ring of radius 0.105 at height 0.04, which is then flattened
    /// front to back and tipped by 14 degrees.
    /// </summary>
    static Shape Ribs =>
        Shape.Join(
            Cm("4 10.5, 8.5 12.5, 13 13, 17.5 12, 22 9.5")
                .Select(rib => Ring(rib.Y, 0.009f, 8, 3).Scaled(1, 1, 0.72f).Turned(x: 14).At(0, rib.X, 0.01f))
        )
        + Rod(new(0, -0.1f, -0.05f), new(0, 0.34f, -0.045f), 0.018f, 5)
        + Beam(new(0, 0.05f, 0.1f), new(0, 0.25f, 0.065f), 0.026f, 0.01f)
        + Rod(new(0.01f, 0.25f, 0.06f), new(0.18f, 0.255f, -0.005f), 0.009f, 4).Mirrored();

    static Shape Hips =>
        Ball(0.07f, 6).Scaled(1, 0.9f, 0.35f).Turned(y: -35, z: -20).At(0.075f, 0.035f, -0.01f).Mirrored()
        + Ring(0.06f, 0.014f, 6, 4).Turned(x: 35).At(0, -0.025f, 0.005f)
        + Rod(new(0, 0, -0.045f), new(0, 0.12f, -0.05f), 0.02f, 5);

    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(i.csonti, BuildSkeleton);
        Catalogue.Add(i.cactigib01, 1.2f, item => item.Shape(Cactus()).Knocks(Substance.Flesh).Root.Tag = Tags.Plant);
    }

    /// <summary>
    /// Meshes are hung before the rig is made, and the rig before its pieces get their sound and
    /// tag. The head skips Dress because it carries two colours.
    /// </summary>
    static Node BuildSkeleton()
    {
        var root = new Node(nameof(i.csonti));
        var bones = new Skeleton(root);
        Dress(Bone.Pelvis, Hips);
        Dress(Bone.Chest, Ribs);
        bones[Bone.Head].Show(Skull.Painted(Palette.Bone) + Hollows.Painted(Charcoal));
        // limb + 1 must name the joint at the far end, so the enum has to run arm, forearm, hand
        // and thigh, shin, foot on each side. The difference of the two joints is the bone's
        // direction and length. The >= test likewise needs the legs to come after the arms, and
        // gives them the thicker 0.015.
        foreach (
            var limb in (Bone[])
                [
                    Bone.LeftArm,
                    Bone.LeftForearm,
                    Bone.RightArm,
                    Bone.RightForearm,
                    Bone.LeftThigh,
                    Bone.LeftShin,
                    Bone.RightThigh,
                    Bone.RightShin,
                ]
        )
            Dress(
                limb,
                LongBone(Skeleton.Joint(limb + 1) - Skeleton.Joint(limb), limb >= Bone.LeftThigh ? 0.015f : 0.011f)
            );
        // Digits is symmetrical in x, so one shape does for left and right. With a tip at x 0.04,
        // the five ends fall at -0.04, -0.02, 0, 0.02 and 0.04.
        foreach (var hand in (Bone[])[Bone.LeftHand, Bone.RightHand])
            Dress(hand, Digits(new(0.04f, -0.025f, 0.15f)));
        foreach (var foot in (Bone[])[Bone.LeftFoot, Bone.RightFoot])
            Dress(foot, Digits(new(0.035f, -0.065f, 0.17f)) + Rod(default, new(0, -0.06f, -0.04f), 0.018f, 4));
        root.Add(new tosaveitemscript { id = (int)i.csonti });
        root.Add(new visszarako { dontlookUnderMap = true });
        foreach (var piece in Ragdoll.Rig(bones, Kilograms).ps)
            (piece.collideSound, piece.Node.Tag) = (Sounds.Knock(Substance.Wood), Tags.Wood);
        ItemLinks.Link(root);
        root.Get<tosaveitemscript>()!.useThisForDistance = bones[Bone.Pelvis];
        return root;

        void Dress(Bone bone, Shape shape) => bones[bone].Show(shape.Painted(Palette.Bone), shade: false);
    }

    /// <summary>
    /// Places rings at fractions of the way to the far joint, crowded towards both ends. The radius
    /// doubles in two bands that mirror each other about the middle, from 0.011 to 0.022 for an
    /// arm, while the tips keep the plain radius.
    /// </summary>
    static Shape LongBone(Vector3 to, float radius) =>
        Sweep(
            [.. ((float[])[0, 0.04f, 0.16f, 0.84f, 0.96f, 1]).Select(along => to * along)],
            along => Circle(radius * (along is (> 0.1f and < 0.3f) or (> 0.7f and < 0.9f) ? 2 : 1), 5),
            80
        );

    /// <summary>Fingers or toes that fan out, the outermost to that point.</summary>
    static Shape Digits(Vector3 tip) =>
        Shape.Join(
            Enumerable
                .Range(-2, 5)
                .Select(n =>
                    Tube(
                        [default, new(tip.X * n * 0.4f, tip.Y * 0.3f, tip.Z * 0.6f), tip.WithX(tip.X * n / 2)],
                        0.007f,
                        3,
                        0.004f
                    )
                )
        );

    static Shape Cactus()
    {
        // Alternate points are drawn in to 0.75, which makes seven ridges out of 14 points. The
        // count must stay even, or two points of the same kind would meet where the ring closes.
        Vector2[] ribbed = [.. Circle(1, 14).Select((way, n) => way * (n % 2 == 0 ? 1 : 0.75f))];
        var stump = Loft(
            [
                .. Cm("-13 7, 0 7.4, 8 6.6, 12.5 4, 14 0.6")
                    .Select(ring => ribbed.Select(p => p * ring.Y).ToArray().AtY(ring.X)),
            ],
            creaseDegrees: 30
        );
        var spine = Tube([new(0.068f, -0.09f, 0), new(0.092f, -0.082f, 0)], 0.002f, 3, 0.0002f)
            .Repeated(3, new(0, 0.075f, 0));
        // The second Painted recolours only the facets that face down, the cut base, so it must
        // follow the first. Solid comes before the spines and flower are added, which leaves
        // collision to the stump. Around(7) matches the seven ridges.
        return stump.Painted(Moss).Painted(facet => facet.A.Normal.Y < -0.9f, Mint).Solid()
            + spine.Around(7).Painted(Cream)
            + Ball(0.02f, 6).Scaled(1, 0.6f, 1).At(0, 0.143f, 0).Painted(Rose);
    }
}
