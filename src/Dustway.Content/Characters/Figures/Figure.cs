/*
 * Builds two characters' skinned meshes from a physique, a face and clothes, and dresses one
 * skeleton in both, with only the first shown. Body makes what they share, Man and Woman add what
 * differs, and the result is kept in Characters for all later figures. A Slot's number is at once
 * the index of its part in the mesh, the materials, the names and the segments, which ties these
 * tables together. The constructor must run before the eyes can bulge or the limbs follow targets,
 * since both work on its skeleton.
 */
namespace Dustway.Content;

/// <summary>
/// A dressed person who can be either of the two characters: the player, its avatar, its corpse, and the model in the
/// menus. It stands on its root and faces +z.
/// </summary>
public sealed class Figure
{
    /// <summary>The parts that can be coloured, in the order in which they are stored and sent; then what cannot be.</summary>
    enum Slot
    {
        /// <summary>
        /// Starts at 0 and the rest follow without gaps, since the numbers are used as array
        /// indices. Moving one changes what stored and sent colours refer to.
        /// </summary>
        Hair,
        Eyebrows,
        Moustache,
        Eyes,
        Eyelashes,
        Shirt,
        Pants,
        Shoes,
        Skin,
        /// <summary>
        /// Must stay last: Dress stops before it, and the skin is made with Fixed + 1 slots. Eye
        /// whites, pupils, underwear and vest go here, so no segment can recolour or hide them.
        /// </summary>
        Fixed,
    }

    /// <summary>
    /// One for each slot before Fixed, in the same order. Its length also sets the number of
    /// segments, so a new slot needs a name here.
    /// </summary>
    static readonly ls.w[] Names =
    [
        ls.w.plhair,
        ls.w.pleyebrows,
        ls.w.plmustache,
        ls.w.pleyes,
        ls.w.pleyelashes,
        ls.w.plshirt,
        ls.w.plpants,
        ls.w.plshoes,
        ls.w.plskin,
    ];
    static readonly Material Invisible = new() { Invisible = true };
    /// <summary>
    /// Each is built at first use and then shared. Lazy lets one thread build and makes others
    /// wait, so a figure made while Prepare is still running gets the same mesh instead of a second
    /// one.
    /// </summary>
    static readonly Lazy<Character>[] Characters = [new(Man), new(Woman)];

    /// <summary>Makes both characters' meshes on a worker, so that the first figure is quick to build.</summary>
    public static void Prepare() => Job.Schedule(() => Array.ForEach(Characters, character => _ = character.Value));

    /// <summary>Builds the figure on that node, with its outfit component.</summary>
    public Figure(Node root)
    {
        // Comes first, as Dress binds both meshes to these bones and the ragdoll takes its list
        // from them.
        Skeleton = new(root);
        Model = root.Child("PlayerModel");
        Outfit = root.Add(new playermodeloutfitscript { defInvisible = Invisible, distance = 0.13f });
        // Both renderers follow the same bones, so either character can be shown in the same pose.
        // The order is that of Characters.
        Outfit.characters =
        [
            Dress(Model, Characters[0].Value, shown: true),
            Dress(Model.Child("Second character"), Characters[1].Value, shown: false),
        ];
        // The range ends before LeftEye, which gives the 15 bones from Pelvis to RightFoot. It
        // relies on the eyes coming last in Bone.
        Bones = root.Add(
            new ragdolPosScript { head = Skeleton[Bone.Head], ragdolT = Skeleton.Bones[..(int)Bone.LeftEye] }
        );
    }

    /// <summary>Standing at ease and breathing.</summary>
    public static AnimationGraph Idle { get; } =
        new("Idle", new AnimationState("Idle", seconds: 9) { Loop = true, Pose = Breathe });

    /// <summary>The colours that strangers are found in: for each character, for each part, some gradients.</summary>
    public static mainscript.randomPlayerColor[] StrangersColours
    {
        get
        {
            Gradient[] hair =
            [
                Between(Palette.Rubber, Palette.Walnut),
                Between(Palette.Walnut, Palette.Straw),
                Between(Palette.Iron, Palette.Bone),
            ];
            Gradient[] cloth =
            [
                Between(Palette.Teal, Palette.Cream),
                Between(Palette.Mustard, Palette.Brick),
                Between(Palette.Olive, Palette.Stone),
                Between(Palette.Denim, Palette.Navy),
            ];
            Gradient[] dark = [Between(Palette.Rubber, Palette.Leather)];
            // One row for each slot from Hair to Skin, in that order. The trousers use cloth[2..],
            // so they draw only on the olive and denim gradients.
            Gradient[][] parts =
            [
                hair,
                dark,
                hair,
                [Between(Palette.Sky, Palette.Walnut)],
                dark,
                cloth,
                cloth[2..],
                dark,
                [Between(Palette.Skin.Shaded(1.08f), Palette.Walnut)],
            ];
            return
            [
                new()
                {
                    color = [.. parts.Select(gradients => new mainscript.randomSegmentColor { color = gradients })],
                },
            ];
        }
    }

    public Skeleton Skeleton { get; }

    /// <summary>The node of the first character's mesh; the second's is below it.</summary>
    public Node Model { get; }
    public playermodeloutfitscript Outfit { get; }
    public ragdolPosScript Bones { get; }

    /// <summary>Lets the eyes pop out while the player above the figure zooms.</summary>
    public void BulgeEyes() =>
        Skeleton
            .Root.Child("Bulging eyes")
            .Add(
                new bulgingeyesScript
                {
                    T = [Skeleton[Bone.LeftEye], Skeleton[Bone.RightEye]],
                    startScale = Vector3.One,
                    endScale = new(1.7f, 2.3f, 5),
                    animx = new((0, 0), (0.6f, 1), (1, 1)),
                    animy = new((0, 0), (0.6f, 1), (1, 1)),
                    animz = new((0, 0), (0.8f, 1.15f), (1, 1)),
                    speedF = 9,
                    speedB = 14,
                }
            );

    /// <summary>Bends the figure to six targets, which become children of <paramref name="owner"/>.</summary>
    public FigurePoser FollowTargets(Node owner)
    {
        // With the right eye's x set to 0 this starts midway between the eyes. Its negative, used
        // below, leads from the neck to that point, so the head's target sits at eye level.
        var neckFromEyes = Skeleton.Joint(Bone.Head) - Skeleton.Joint(Bone.RightEye).WithX(0);
        // Starts each target on its bone's present position and rotation, so that the figure isn't
        // pulled out of its pose at first. The offset is in the bone's own axes.
        Node Target(Bone bone, Vector3 beyond = default)
        {
            var target = owner.Child(bone + " target");
            target.SetPose(Skeleton[bone].ToWorld(beyond), Skeleton[bone].Rotation);
            return target;
        }
        // Puts the hand targets 7 cm beyond the wrist. The poser is given the same length, so the
        // two can't drift apart.
        const float Palm = 0.07f;
        var targets = new playeranimationscript
        {
            HHTarget = Target(Bone.Head, -neckFromEyes),
            LHTarget = Target(Bone.LeftHand, Vector3.Forward * Palm),
            RHTarget = Target(Bone.RightHand, Vector3.Forward * Palm),
            LLTarget = Target(Bone.LeftFoot),
            RLTarget = Target(Bone.RightFoot),
            Pelvis = Target(Bone.Pelvis),
        };
        return Skeleton.Root.Add(
            new FigurePoser
            {
                targets = owner.Add(targets),
                animator = Skeleton.Animate(),
                pelvis = Skeleton[Bone.Pelvis],
                chest = Skeleton[Bone.Chest],
                head = Skeleton[Bone.Head],
                neckFromEyes = neckFromEyes,
                palmLength = Palm,
            }
        );
    }

    static Character Man()
    {
        var hairline = new Curve(
            (0, 1.672f),
            (40, 1.67f),
            (60, 1.64f),
            (80, 1.565f),
            (100, 1.61f),
            (120, 1.56f),
            (180, 1.525f)
        );
        // Body already includes all the parts both characters share; only the hair is left to add,
        // as it needs the face that Body returns.
        var (skin, face) = Body(Physique.Man, delicacy: 0, cuff: 1.01f, flare: 0.03f);
        skin.Add((int)Slot.Hair, face.Hair(hairline, 0.016f), Skin.On(Bone.Head));
        return new(
            skin.Build(),
            Materials(Palette.Walnut, Palette.Denim, Palette.Mustard, Palette.Denim),
            Moustached: true
        );
    }

    static Character Woman()
    {
        var hairline = new Curve(
            (0, 1.668f),
            (20, 1.66f),
            (60, 1.622f),
            (80, 1.595f),
            (100, 1.6f),
            (120, 1.565f),
            (180, 1.54f)
        );
        var (skin, face) = Body(Physique.Woman, delicacy: 1, cuff: 1.17f, flare: 0.042f);
        skin.Add((int)Slot.Hair, face.Hair(hairline, 0.014f) + Visage.Ponytail, Skin.On(Bone.Head));
        // Lies in Fixed and not with the shirt, so it stays on when the shirt is hidden.
        skin.Add((int)Slot.Fixed, new Clothes(Physique.Woman).Vest.Painted(Palette.Bone), Skin.Trunk);
        return new(skin.Build(), Materials(Palette.Rust, Palette.Moss, Palette.Teal, Palette.Earth), Moustached: false);
    }

    /// <summary>
    /// Delicacy runs from 0 for the man to 1 for the woman and blends the features: the brow's
    /// 0.0052 becomes 0.0030, and the hand's size 1 becomes 0.9. The skin is returned unbuilt so
    /// that the caller can still add to it.
    /// </summary>
    static (Skin, Visage) Body(Physique body, float delicacy, float cuff, float flare)
    {
        var (skin, face, clothes, head) = (
            new Skin((int)Slot.Fixed + 1),
            new Visage(body.Head),
            new Clothes(body),
            Skin.On(Bone.Head)
        );
        var lips = Colour.Lerp(new(0.92f, 0.72f, 0.7f), new(0.9f, 0.56f, 0.58f), delicacy);
        // Darkens the neck from 1.5 up to its top at 1.54, where the head, which starts at 1.482,
        // shades it.
        var underChin = body
            .Trunk.Surface(Physique.TrunkSides)
            .Tinted(corner => Colour.Grey(corner.Position.Y > 1.5f ? 0.72f : 0.96f));
        skin.Add((int)Slot.Skin, underChin, Skin.Trunk);
        skin.Add((int)Slot.Skin, face.Flesh(1 - 0.22f * delicacy) + face.Lips(1 + 0.3f * delicacy, lips), head);
        skin.AddPair((int)Slot.Skin, body.Arm.Surface(Physique.LimbSides, capped: false), Skin.Arm);
        skin.AddPair((int)Slot.Skin, Physique.Hand(1 - 0.1f * delicacy), Skin.On(Bone.RightHand));
        skin.AddPair((int)Slot.Skin, body.Leg.Surface(Physique.LimbSides, capped: false), Skin.Leg);
        skin.AddPair((int)Slot.Skin, Physique.Foot(), Skin.On(Bone.RightFoot));

        // Only the iris has the Eyes slot, so a change of eye colour leaves white and pupil alone.
        skin.AddPair(
            (int)Slot.Fixed,
            Visage.EyeWhite.Painted(Palette.Chalk) + Visage.Pupil.Painted(Palette.Rubber),
            Skin.On(Bone.RightEye)
        );
        skin.AddPair((int)Slot.Eyes, Visage.Iris, Skin.On(Bone.RightEye));
        skin.AddPair((int)Slot.Eyelashes, Visage.Lashes(0.0017f + 0.0009f * delicacy), head);
        skin.AddPair((int)Slot.Eyebrows, face.Brow(0.0052f - 0.0022f * delicacy), head);
        // Added for both characters, so that their slots match; Dress hides it on the one without
        // a moustache.
        skin.AddPair((int)Slot.Moustache, face.Moustache, head);

        skin.Add((int)Slot.Fixed, clothes.Underwear.Painted(Palette.Bone), Skin.Trunk);
        skin.AddPair((int)Slot.Fixed, clothes.UnderwearLeg.Painted(Palette.Bone), Skin.Leg);
        // The collar reaches 1.475, but is weighted as if at 1.45, the top of the shirt's body. It
        // so moves with the shirt and not with the neck.
        skin.Add((int)Slot.Shirt, clothes.Shirt, point => Skin.Trunk(point.WithY(MathF.Min(point.Y, 1.45f))));
        skin.AddPair((int)Slot.Shirt, clothes.Sleeve(cuff), Skin.Arm);
        skin.Add((int)Slot.Pants, clothes.TrouserSeat, Skin.Trunk);
        // The hem hangs down to 0.075 but is weighted as if at 0.11, which keeps it from taking
        // the weights of points nearer the foot.
        skin.AddPair(
            (int)Slot.Pants,
            clothes.TrouserLeg(flare),
            point => Skin.Leg(point.WithY(MathF.Max(point.Y, 0.11f)))
        );
        skin.AddPair((int)Slot.Shoes, Clothes.Boot, Skin.On(Bone.RightFoot));
        return (skin, face);
    }

    static Material[] Materials(Colour hair, Colour eyes, Colour shirt, Colour pants)
    {
        // Ten colours in slot order. Zip stops at the shorter list without complaint, so a missing
        // one would leave the last material uncoloured. White lets the painted colours of the
        // Fixed parts show as they are.
        Colour[] colours =
        [
            hair,
            hair.Shaded(0.7f),
            hair.Shaded(0.9f),
            eyes,
            Palette.Rubber,
            shirt,
            pants,
            Palette.Leather,
            Palette.Skin,
            Colour.White,
        ];
        // Copied because each gets its own colour below, which must not reach the shared surfaces.
        var materials = Enum.GetValues<Slot>()
            .Select(slot => (slot is Slot.Shirt or Slot.Pants ? Surfaces.Cloth : Surfaces.Matt).Copy())
            .ToArray();
        foreach (var (material, colour) in materials.Zip(colours))
            material.Colour = colour;
        return materials;
    }

    characterscript Dress(Node node, Character character, bool shown)
    {
        // The array is a copy, since the loop below swaps entries for Invisible and the
        // character's own array serves later figures too. The materials in it are still shared.
        var renderer = node.Add(
            new SkinnedRenderer
            {
                Mesh = character.Mesh,
                Bones = Skeleton.Bones,
                Materials = [.. character.Materials],
                Enabled = shown,
            }
        );
        var segments = new characterscript.segment[Names.Length];
        for (var slot = Slot.Hair; slot < Slot.Fixed; slot++)
        {
            var (material, worn) = (character.Materials[(int)slot], slot != Slot.Moustache || character.Moustached);
            renderer.Materials[(int)slot] = worn ? material : Invisible;
            // Keeps the real material and colour even when the part isn't worn, while the renderer
            // shows Invisible. Skin and eyes can't be switched off.
            segments[(int)slot] = new()
            {
                name = slot.ToString(),
                languageName = (int)Names[(int)slot],
                Renderer = [renderer],
                materialSlotNums = [(int)slot],
                defMat = material,
                disableAble = slot is not (Slot.Skin or Slot.Eyes),
                defColor = material.Colour,
                Ccolor = material.Colour,
                defEnabled = worn,
                BEnabled = worn,
            };
        }
        return node.Add(
            new characterscript
            {
                ch = new() { renderers = [renderer], segments = segments },
            }
        );
    }

    static void Breathe(Animator animator, float phase)
    {
        // Two breaths and one sway to a loop, so 4.5 and 9 seconds. Both are whole turns, which
        // makes the end meet the start.
        var (breath, sway) = (Maths.SinDegrees(720 * phase), Maths.SinDegrees(360 * phase));
        animator.Turn(nameof(Bone.Chest), new(breath * 1.1f, sway * 2.5f, sway));
        // Works against the chest to keep the gaze steady: 2 of its 2.5 parts of sideways sway are
        // taken back.
        animator.Turn(nameof(Bone.Head), new(-breath, -sway * 2, -sway));
        // The arms mirror each other through opposite signs of z. As breath stays within 1, the
        // left's z stays between 0.3 and 1.7 and doesn't swing through 0.
        animator.Turn(nameof(Bone.LeftArm), new(3, 0, 1 - breath * 0.7f));
        animator.Turn(nameof(Bone.RightArm), new(3, 0, breath * 0.7f - 1));
        animator.Turn(nameof(Bone.LeftForearm), new(-12, 0, 2));
        animator.Turn(nameof(Bone.RightForearm), new(-16, 0, -2));
    }

    static Gradient Between(Colour from, Colour to) => new((0, from), (1, to));

    sealed record Character(Mesh Mesh, Material[] Materials, bool Moustached);
}
