/*
 * Builds each plant as one Shape out of the stems, crowns and tufts in Growth. The near flag
 * chooses between a detailed version and one with fewer sides and parts, and the seed fixes the
 * variation, so equal arguments give an equal plant. Trees and cacti with a stem to run into also
 * get unseen Trunk or Spar capsules in the same Shape. Grove takes any of these as a function of
 * the seed and scatters copies of it.
 */
using static Dustway.Content.Growth;
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>The plants of each biome, in full or for the distance. Stems reach well under the ground, for slopes.</summary>
static class Plants
{
    /// <summary>
    /// Height at which stems start. Where Branches wants a length, callers pass the wanted height
    /// minus Root, as in 3.1f - Root, so a deeper root leaves the fork where it was.
    /// </summary>
    const float Root = -1.6f;

    static readonly Colour Cactus = Colour.Lerp(Palette.Moss, Palette.Sage, 0.45f);
    static readonly Colour Bark = Colour.Lerp(Palette.Walnut, Palette.Driftwood, 0.35f);
    static readonly Colour Leaf = Colour.Lerp(Palette.Moss, Palette.Olive, 0.3f);

    /// <summary>An old one stands taller and stouter, greyed by the sun, and the weight of its arms has bent some down.</summary>
    public static Shape Saguaro(bool near, int seed, bool old = false)
    {
        // No draw depends on near, so both versions of a seed get the same height and the same
        // arms. A draw made for one of them alone would make the cactus change shape as the levels
        // switch.
        var random = new Random(seed);
        float height = old ? random.Between(6.6f, 7.6f) : random.Between(4.6f, 6.2f);
        float girth = old ? 0.42f : 0.34f;
        var body = Stem([new(0, Root, 0), new(0, height, 0)], girth);
        var reach = Shape.None;
        // A young one has two arms for an even seed and three for an odd one. An old one has four,
        // of which the second and fourth sag.
        for (int arm = 0, arms = old ? 4 : 2 + seed % 2; arm < arms; arm++)
        {
            var way = Heading(arm * 360f / arms + random.Between(-25, 25));
            bool sagged = old && arm % 2 == 1;
            // A sagging arm starts higher because its elbow drops 0.9 m. At a height of 7 and a
            // share of 0.65 it leaves the body at 4.55 m, bends at 3.65 m and ends between 4.75
            // and 5.65 m.
            var start = Vector3.Up * height * (sagged ? random.Between(0.62f, 0.72f) : random.Between(0.32f, 0.58f));
            var elbow = start + way * (sagged ? 0.8f : 1.05f) + Vector3.Up * (sagged ? -0.9f : 0.55f);
            var top = elbow + way * (sagged ? 0.35f : 0) + Vector3.Up * random.Between(1.1f, 2);
            float thickness = old ? 0.26f : 0.23f;
            body += Stem(
                near
                    ? [start, start + way * 0.75f + Vector3.Up * (sagged ? -0.3f : 0.08f), elbow, top]
                    : [start, elbow - Vector3.Up * 0.3f, top],
                thickness
            );
            // The capsules follow the straight lines through the elbow and ignore the extra bend
            // of the near version, so both versions collide alike.
            reach += Spar(start, elbow, thickness) + Spar(elbow, top, thickness);
        }
        var skin = old ? Colour.Lerp(Cactus, Palette.Stone, 0.3f) : Cactus;
        // The tint brightens with height, from 0.8 at the ground to 1 at 5 m.
        return body.Tinted(corner => skin.Shaded(0.8f + 0.04f * corner.Position.Y)) + Trunk(girth, height) + reach;

        // Limb strips the end caps, so the near version closes its top with a second, short limb
        // that narrows almost to a point and overlaps the stem by 0.02 m. The far one has three
        // sides and a foot 1.15 times as wide, to make up for its thinner outline.
        Shape Stem(Vector3[] path, float radius) =>
            near
                ? Limb(path, radius, radius, 6)
                    + Limb([path[^1] - Vector3.Up * 0.02f, path[^1] + Vector3.Up * radius * 0.7f], radius, 0.01f, 6)
                : Limb(path, radius * 1.15f, radius, 3);
    }

    public static Shape PricklyPear(bool near, int seed)
    {
        var random = new Random(seed);
        // A flat disc stood on edge, then raised until its lower rim is near the origin. The turns
        // below thus tilt a pad about its foot and not about its middle.
        var pad = Lathe(Outlines.Points(0, -0.05f, 0.26f, 0, 0, 0.05f), near ? 6 : 3)
            .Turned(x: 90)
            .Scaled(0.9f, 1.2f, 1)
            .At(0, 0.27f, 0);
        var plant = Shape.None;
        for (int stem = 0; stem < 5; stem++)
        {
            // Five stems stand 72 degrees apart on a ring of 0.42 m, sunk 0.12 m into the ground.
            var foot = Heading(stem * 72) * 0.42f + Vector3.Down * 0.12f;
            // Near, the stems have 2, 3, 2, 3 and 2 pads, twelve in all. Far, each has a single
            // pad 2.2 times the size.
            for (int tier = 0; tier < (near ? 2 + stem % 2 : 1); tier++)
            {
                var turn = Quaternion.Euler(
                    random.Between(-15, 15),
                    stem * 72 + random.Between(60, 120),
                    random.Between(-40, 40)
                );
                plant += pad.Scaled(near ? 1 : 2.2f).Turned(turn).At(foot).Painted(Cactus.Shaded(0.88f + 0.1f * tier));
                // The next pad starts 0.44 m along the tilt of this one, below its upper rim at
                // about 0.58 m, so the two overlap without a gap.
                foot += turn * new Vector3(0, 0.44f, 0);
            }
        }
        return plant;
    }

    /// <summary>A shaggy desert tree with a ball of spikes on every branch.</summary>
    public static Shape Yucca(bool near, int seed)
    {
        List<Vector3> tips = [];
        var wood = Limb([new(0, Root, 0), new(0.1f, 1.7f, 0)], 0.36f, 0.24f, near ? 5 : 3);
        var reach = Shape.None;
        for (int arm = 0; arm < 4; arm++)
        {
            var fork = new Vector3(0.1f, 1.6f, 0);
            // The fourth arm stays close to the trunk and climbs highest: its elbow is at 3 m and
            // its tip at 4.2 m, against 2.1 and 3 m for the first. It fills the middle of the
            // tree.
            var elbow = fork + Heading(arm * 97 + seed) * (arm == 3 ? 0.3f : 1.1f) + Vector3.Up * (0.5f + 0.3f * arm);
            tips.Add(elbow + Heading(arm * 97) * 0.2f + Vector3.Up * (0.9f + 0.1f * arm));
            wood += Limb(near ? [fork, elbow, tips[^1]] : [fork, tips[^1]], 0.2f, 0.16f, near ? 4 : 3);
            reach += Spar(fork, elbow, 0.2f);
        }
        // A spread of 125 degrees bends the outermost blades below the level, which rounds the
        // tuft into a ball. Far off, four wide blades cover nearly as much as the thirteen narrow
        // ones.
        var spikes = tips.Select(
            (tip, n) =>
                BothWays(Tuft(near ? 13 : 4, 0.85f, near ? 0.22f : 0.6f, 125, Palette.Olive, Palette.Sage, seed + n))
                    .At(tip)
        );
        return wood.Painted(Colour.Lerp(Bark, Palette.Driftwood, 0.5f))
            + Shape.Join(spikes)
            + Trunk(0.28f, 2.2f)
            + reach;
    }

    /// <summary>
    /// A spread of 78 degrees lays the outer blades almost flat. The flower stalk and its head are
    /// the same at both distances, and the head encloses the stalk's open end.
    /// </summary>
    public static Shape Agave(bool near, int seed) =>
        BothWays(
            Tuft(
                near ? 20 : 6,
                1.35f,
                near ? 0.26f : 0.5f,
                78,
                Palette.Pine,
                Colour.Lerp(Palette.Mint, Palette.Sage, 0.5f),
                seed
            )
        )
        + Limb([new(0, -0.3f, 0), new(0.15f, 3.1f, 0)], 0.05f, 0.03f, 3).Painted(Palette.Driftwood)
        + Crown(new(0.35f, 1.1f, 0.35f), Palette.Straw, seed, 4).At(0.15f, 3.2f, 0);

    /// <summary>
    /// Three forks make 1 + 3 + 9 + 18 = 31 limbs near, and one fork makes 3 far. The tips are not
    /// needed, so they go into a list that is dropped. Scaling y by 0.85 brings the first fork from
    /// 1.9 down to about 1.6 m.
    /// </summary>
    public static Shape DeadTree(bool near, int seed) =>
        Branches(new(0, Root, 0), new(0.25f, 1.9f - Root, 0.1f), 0.3f, near ? 3 : 1, new Random(seed), [])
            .Scaled(1, 0.85f, 1)
            .Painted(Colour.Lerp(Palette.Driftwood, Palette.Earth, 0.35f)) + Trunk(0.26f, 2);

    /// <summary>A few bushes huddled together.</summary>
    public static Shape Thicket(bool near, int seed, Colour colour)
    {
        var random = new Random(seed);
        return Shape.Join(
            Enumerable
                .Range(0, near ? 3 : 2)
                .Select(n =>
                {
                    // Sizes fall from 2.3 to 1.92 and 1.54 m. The largest stands in the middle and
                    // the others 1.3 m out. A crown is lifted by just 0.16 of its size, so its
                    // underside is buried and needs no stem.
                    float size = 2.3f - 0.38f * n;
                    var crown = Crown(
                        new(size, size * 0.75f, size),
                        colour.Shaded(random.Between(0.9f, 1.1f)),
                        seed + n,
                        near ? 6 : 4,
                        near ? 12 : 0
                    );
                    return crown.At(Heading(n * 130) * (n == 0 ? 0 : 1.3f) + Vector3.Up * size * 0.16f);
                })
        );
    }

    public static Shape Oak(bool near, int seed)
    {
        List<Vector3> tips = [];
        // One fork adds two tips to the list, and the near version hangs a crown on each.
        var wood = Branches(new(0, Root, 0), new(0.1f, 3.1f - Root, 0), 0.48f, 1, new Random(seed), tips);
        if (!near)
            return Limb([new(0, Root, 0), new(0, 4.5f, 0)], 0.5f, 0.3f, 3).Painted(Bark)
                + Crown(new(8.4f, 5.8f, 7.4f), Leaf, seed, 6).At(0, 6.6f, 0);
        // Three fixed crowns join the two at the tips, so the middle stays filled wherever the
        // random branches end. The shade rises with the index, from 0.94 to 1.1.
        var crowns = tips.Append(new(0, 7.9f, 0)).Append(new(1.2f, 5.6f, -1.6f)).Append(new(-1.4f, 5.5f, 1.5f));
        return wood.Painted(Bark)
            + Shape.Join(
                crowns.Select(
                    (tip, n) => Crown(new(5.2f, 3.9f, 5), Leaf.Shaded(0.94f + 0.04f * n), seed + n, 6, 8).At(tip)
                )
            )
            + Trunk(0.45f, 4);
    }

    /// <summary>
    /// The stem ends at 3 m, inside the crown, which starts below 2 m. Without sprigs, Crown makes
    /// its ball larger, 0.52 against 0.46, so the far outline keeps about the size that the sprigs
    /// give the near one.
    /// </summary>
    public static Shape Poplar(bool near, int seed) =>
        Limb([new(0, Root, 0), new(0, 3, 0)], 0.3f, 0.2f, near ? 5 : 3).Painted(Bark)
        + Crown(new(3.1f, 12, 3.1f), Colour.Lerp(Leaf, Palette.Sage, 0.3f), seed, near ? 8 : 5, near ? 14 : 0)
            .At(0, 7.4f, 0)
        + Trunk(0.28f, 4);

    public static Shape Birch(bool near, int seed, bool inLeaf)
    {
        var top = new Vector3(0.4f, 5, 0.1f);
        var stem = Limb([new(0, Root, 0), new(0.05f, 2.4f, 0), top], 0.19f, 0.11f, near ? 5 : 3).Painted(Palette.Bone);
        if (near)
            stem += Shape
                .Join(
                    new[] { 0.9f, 1.7f }.Select(up =>
                        Limb([new(0.04f, up, 0), new(0.04f, up + 0.1f, 0)], 0.17f, 0.17f, 4)
                    )
                )
                .Painted(Palette.Charcoal);
        var leaves = Colour.Lerp(Palette.Sage, Palette.Mustard, 0.25f).Shaded(0.92f);
        // Without leaves, branches start 3 m below the stem's top and first fork at 4 m. In leaf,
        // the near version has two crowns, and the far one a single larger crown that covers the
        // space of both.
        var head =
            !inLeaf
                ? Branches(top - Vector3.Up * 3, new(0.1f, 2, 0), 0.14f, near ? 3 : 1, new Random(seed), [])
                    .Painted(Palette.Driftwood)
            : near
                ? Crown(new(3.4f, 4.6f, 3.2f), leaves, seed, 6, 10).At(0.5f, 6.4f, 0)
                    + Crown(new(2.6f, 2.8f, 2.6f), leaves, seed + 1, 6, 6).At(-0.7f, 4.7f, 0.4f)
            : Crown(new(3.8f, 5.4f, 3.4f), leaves, seed, 5).At(0.2f, 5.9f, 0);
        return stem + head + Trunk(0.18f, 4);
    }

    public static Shape Spruce(bool near, int seed, bool snowy)
    {
        int tiers = near ? 4 : 3;
        float height = 10 + seed % 3;
        var boughs = Enumerable
            .Range(0, tiers)
            .Select(tier =>
            {
                // The share runs from 0 to just under 1, so feet rise and radii shrink tier by
                // tier. With height 10 and four tiers, the lowest cone stands at 1.3 m with radius
                // 2.6, the highest at about 7.8 m with radius 0.88.
                float share = (float)tier / tiers;
                var (foot, radius) = (1.3f + (height - 1.3f) * share, 2.6f * (1 - 0.88f * share));
                // Cones are 1.9 tiers tall so that they overlap, but are cut short at the tree's
                // height: the highest above gets 2.175 m instead of 4.75 and ends exactly at 10 m.
                float tall = Math.Min(height / tiers * 1.9f, height - foot);
                var cone = Lathe(
                    near ? Outlines.Points(0, 0.4f, radius, 0, 0, tall) : Outlines.Points(radius, 0, 0, tall),
                    near ? 7 : 5
                );
                var top = snowy ? Palette.Snow.Shaded(1.1f) : Colour.Lerp(Palette.Pine, Palette.Sage, 0.3f);
                var hem = snowy ? Colour.Lerp(Palette.Pine, Palette.Snow, 0.12f) : Palette.Pine;
                // Tint is set per corner and blended between them, so the extra ring at 1.3 m
                // makes the snow solid from there up instead of fading in all the way to the tip.
                // Tinting must come before At, because 0.5 is measured from the cone's own foot.
                return (snowy && near ? cone.Sliced(Vector3.Up, 1.3f) : cone)
                    .Tinted(corner => corner.Position.Y > 0.5f ? top : hem.Shaded(corner.Normal.Y < 0 ? 0.6f : 0.9f))
                    .Turned(y: tier * 31 + seed * 17)
                    .At(0, foot, 0);
            });
        // The lowest boughs hang at a car's roof, so they stop one as a round stand of stiff wood.
        var skirt = Box(4.4f, 4.8f, 4.4f, 0).At(0, 1.8f, 0).Solid(SolidKind.Capsule).Unseen();
        // The wood ends at 2 m, hidden in the lowest cone. The skirt's radius of 2.2 m stays
        // inside the 2.6 m hem, so a car sinks a little into the needles before it stops.
        return Limb([new(0, Root, 0), new(0, 2, 0)], 0.3f, 0.22f, near ? 5 : 3).Painted(Bark)
            + Shape.Join(boughs)
            + Trunk(0.28f, 5)
            + skirt;
    }

    /// <summary>A fallen trunk beside its stump.</summary>
    public static Shape Windfall(bool near, int seed)
    {
        int sides = near ? 7 : 4;
        var log =
            Tube([new(0.9f, 0.2f, 0), new(6, 0.05f, 0.6f)], 0.36f, sides, 0.24f).Solid(SolidKind.Capsule)
            + Cylinder(0.42f, 1.5f, sides).Roughened(0.08f, 2, seed).Solid();
        // Bark goes on first, then the cut wood over facets that face straight up, such as the
        // stump's top, or towards -x, such as the log's near end. The side branch is added
        // afterwards, so this rule does not touch it.
        return log.Painted(Bark)
                .Painted(facet => facet.Facing.Normalised is { Y: > 0.97f } or { X: < -0.9f }, Palette.Timber)
            + Limb([new(3.5f, 0.2f, 0.3f), new(4.1f, 1.4f, -0.2f)], 0.11f, 0.04f, 3).Solid().Painted(Bark);
    }

    /// <summary>Several trees that stand together, each a little different in size.</summary>
    public static Shape Grove(int count, float radius, int seed, Func<int, Shape> tree)
    {
        // The turns of 137.5 degrees and the square root spread the trees evenly over the disc.
        // With 5 trees and a radius of 10, the first stands 2.4 m from the middle and the last 9.3
        // m, so the trunks stay within the radius while crowns may reach beyond it.
        var random = new Random(seed);
        return Shape.Join(
            Enumerable
                .Range(0, count)
                .Select(n =>
                    tree(seed + n)
                        .Scaled(random.Between(0.7f, 1.1f))
                        .Turned(y: random.Between(0, 360))
                        .At(Heading(n * 137.5f) * radius * MathF.Sqrt((n + 0.3f) / count))
                )
        );
    }
}
