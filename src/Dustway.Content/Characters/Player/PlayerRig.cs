/*
 * Assembles the player as a tree of nodes and stores each part that matters in a field of the
 * fpscontroller, which is the state the helpers share. AddTo creates the root and the controller,
 * then calls the helpers in an order that counts: AddBody stores the trunk collider that
 * AddInnards hangs the flesh on, and AddHead stores the head and ghost head that AddHands builds
 * on and AddVoice needs for its sound sources. Heights are measured from the middle of the body,
 * so they derive from HalfHeight and ProneHeight. Sensor, On and Harmless set up what they are
 * given and return a result that can be assigned in the same statement.
 */
namespace Dustway.Content;

/// <summary>Builds the player. Its origin is the middle of the body: the soles are 0.8 m below, the eyes 0.8 m above.</summary>
public static partial class PlayerRig
{
    /// <summary>
    /// The physics body, the mass script and the corpse's ragdoll all take this value, so living
    /// and dead weigh the same.
    /// </summary>
    public const float Kilograms = 70;
    public const float HalfHeight = 0.8f;

    /// <summary>
    /// This serves twice, as the height of the lying head and as the lower end of the trunk
    /// capsule. At -0.6 it is 0.2 m above the soles.
    /// </summary>
    const float ProneHeight = -0.6f,
        Radius = 0.25f;

    static readonly Template Feeler = new("Clearance", root => Sensor(root, new SphereCollider { Radius = 0.09f }));

    /// <summary>Makes the root "Player", and gives the game manager the player and the values that concern it.</summary>
    public static Node AddTo(mainscript m)
    {
        // Raising the root by half the height puts the soles at y = 0.
        var root = new Node("Player") { Tag = Tags.Player, Position = Vector3.Up * HalfHeight };
        // The controller has to exist first, because the helpers write their results into it and
        // read earlier ones back.
        var player = m.player = root.Add(Tuned());
        AddBody(player);
        AddHead(player);
        AddCameras(player, m);
        AddHands(player);
        AddFigure(player);
        AddInnards(player);
        AddVoice(player);
        Tune(m);
        return root;
    }

    static void AddBody(fpscontroller player)
    {
        var root = player.Tb = player.Node;
        player.RB = root.Add(new Body { Mass = Kilograms, Frozen = Freeze.Rotation });
        player.mass = root.Add(new massScript { mass = Kilograms });
        root.Add(new visszarako { importantUnderMapLook = true });
        // Measured down from the origin, 0.8 + 0.45 = 1.25 m ends 0.45 m below the soles.
        player.stepScript = root.Add(new stepSoundScript { stepSound = 0.7f, rayDist = HalfHeight + 0.45f });

        // The trunk capsule spans ProneHeight to HalfHeight: its centre is at (0.8 - 0.6) / 2 =
        // 0.1 and its height is 1.4, so it runs from -0.6 to 0.8 and leaves the lowest 0.2 m to
        // the feet.
        var trunk = On(Layers.Player, root.Child("Body", new(0, (HalfHeight + ProneHeight) / 2, 0)));
        player.CBody = trunk.Add(
            new CapsuleCollider
            {
                Radius = Radius,
                Height = HalfHeight - ProneHeight,
                Material = player.walkingSoles,
            }
        );
        // The sphere's centre is one radius above the soles, at -0.55, so it touches the ground at
        // exactly -0.8 and overlaps the capsule up to -0.3. Its material is separate from the
        // trunk's.
        var feet = On(Layers.Player, root.Child("Feet", new(0, Radius - HalfHeight, 0)));
        player.Feet2 = feet.Add(new SphereCollider { Radius = Radius, Material = player.standingSoles });
        player.C = [player.CBody, player.Feet2];
        trunk.Add(new fpscontrollerholder { player = player });
        trunk.Add(new electronicsscript());

        // It reaches from below the soles to above where the body rests when it crouches.
        player.grounded = Sensor(root.Child("Ground feeler", new(0, -0.7f, 0)), new SphereCollider { Radius = 0.21f });
        // The box lies 0.175 to 0.425 m ahead and from -0.65 to 0.65 in height, so it stays clear
        // of the floor at -0.8.
        player.canwalljump = Sensor(
            root.Child("Wall feeler", new(0, 0, 0.3f)),
            new BoxCollider { Size = new(0.2f, 1.3f, 0.25f) }
        );
        // This one has the same depth ahead but spans 0.9 to 1.1, above the top of the head, so it
        // can tell a wall that ends there from one that goes on.
        player.canwalljump2 = Sensor(
            root.Child("Ledge feeler", new(0, 1, 0.3f)),
            new BoxCollider { Size = new(0.2f, 0.2f, 0.25f) }
        );
        player.sensPrefab = Feeler;

        // The layer matters: the rabbit's senses look for stimuli on Layers.Stimulus, and its
        // brain weighs the threat type used here.
        var presence = On(Layers.Stimulus, trunk.Child("Presence"));
        presence.Add(new SphereCollider { Radius = 0.3f });
        player.humStimul = presence.Add(
            new stimulscript
            {
                visible = true,
                sound = true,
                maxSoundValue = 1,
                DontStartCheckingAudioSources = true,
                stimuls = [new(default, stimulType.threat, 0), new(default, stimulType.threat, 1)],
            }
        );
        // The three lines sit on the root in the order blue, yellow, red, so an index into the
        // array picks a colour.
        player.debugRays =
        [
            .. ((Colour[])[Colour.Blue, Colour.Yellow, Colour.Red]).Select(colour => DebugRay(root, colour)),
        ];
    }

    static void AddHead(fpscontroller player)
    {
        // The head nodes below are siblings under the root, not nested, so moving one does not
        // carry the others along. They start at the same point, at eye height.
        var root = player.Node;
        Node AtEyes(string name) => root.Child(name, Vector3.Up * HalfHeight);
        player.TProneHeadPos = root.Child("Lying head", Vector3.Up * ProneHeight);
        (player.TdefStandPos, player.TStandHeadPos) = (AtEyes("Standing head"), AtEyes("Bobbing head"));
        (player.THeadDir, player.THeadBob, player.THeadLean) = (
            AtEyes("Posed head"),
            AtEyes("Seated head"),
            AtEyes("Leaning head")
        );
        var head = player.Th = AtEyes("Head");
        player.interiorsens = head.Add(new sens2 { radius = 0.1f, LM = Layers.Mask(Layers.Interior) });
        // With no offset it starts exactly where the head is. AddHands hangs the pointing hand on
        // it.
        player.ghostHead = head.Child("Ghost head");
        player.gyro = root.Child("Gyro");
        player.TInv = root.Child("Pockets");
        player.TWearablePos =
        [
            head.Child("Glasses", new(0, 0, 0.03f)),
            head.Child("Hat", new(0, 0.075f, -0.075f)),
            head.Child("Cap", new(0, 0.075f, -0.075f)),
            head.Child("Helmet", new(0, 0.02f, -0.075f)),
            head.Child("Mask", new(0, -0.07f, 0.025f)),
        ];
    }

    static void AddHands(fpscontroller player)
    {
        var head = player.Th;
        // The hold point and both targets start at this same spot, 0.85 m ahead and a little below
        // the eyes, so nothing is displaced at first.
        var ahead = new Vector3(0, -0.12f, 0.85f);
        (player.TpickedUpPos, player.TpickedUpParent) = (
            head.Child("Hold point", ahead),
            head.Child("Hold target", ahead)
        );
        player.TpickedUpParent2 = head.Child("Unturned hold target", ahead);

        var arm = head.Child("Weapon arm");
        // The hand and its rest position share this offset, so the hand begins at rest. Change it
        // here and both move together.
        var beside = new Vector3(0.19f, -0.19f, 0.4f);
        player.RH = arm.Child("RH", beside);
        player.RHRotSnapHand = new(0, 0, -90);
        player.meleeWeaponHandle = arm.Add(
            new weaponhandlingscript
            {
                player = player,
                anim = arm.Add(new Animator { Enabled = false }),
                RH = player.RH,
                defRH = arm.Child("RH at rest", beside),
            }
        );

        player.pointAt = player.ghostHead.Child("Pointing hand", Vector3.Forward * 0.5f);
        var finger = head.Child("Finger");
        // The slide script must exist before the tool below, because the two refer to each other.
        // Only the tip is the moving model; the finger itself serves as both its equipped and its
        // default place.
        var slide = finger.Add(
            new objSlideOnColliderScript
            {
                model = finger.Child("Tip"),
                modelEquipPos = finger,
                modelDefPos = finger,
                posLerp = 20,
                rotLerp = 20,
                maxSpeed = 0.02f,
            }
        );
        player.pointKefe = slide.drotkefe = finger.Add(
            new drotkefescript
            {
                cleaningType = 6,
                slide = slide,
                minForce = 0.1f,
                repairModifier = 0.3f,
                washRadius = 0.08f,
                washMask = Layers.LookMask,
                dontshowtext = true,
            }
        );
        player.targetPrefab = PlayerThings.Marker;
    }

    static void AddInnards(fpscontroller player)
    {
        var root = player.Node;
        var trunk = player.CBody.Node;
        // Survival must be set before the blood tank is made, since maxHp gives the tank its size.
        player.survival = root.Add(Constitution(player));
        // The capsule's centre, 0.1 below the trunk's, falls on the player's origin. It spans -0.6
        // to 0.6 with a radius of 0.2, so it lies within the trunk capsule, whose radius is 0.25.
        var hit = On(Layers.PlayerBody, trunk.Child("Flesh"));
        hit.Tag = Tags.Flesh;
        player.hitCapsule = hit.Add(
            new CapsuleCollider
            {
                Radius = 0.2f,
                Height = 1.2f,
                Centre = Vector3.Down * 0.1f,
            }
        );
        player.survival.blood = Harmless(hit.Tank(player.survival.maxHp));
        player.survival.blood.noFillThis = true;

        var belly = root.Child("Bladder");
        // One tank serves both openings made below: the outlet and the mouth are each attached to
        // this bladder.
        player.bladder = Harmless(belly.Tank(litres: 2).Holding(mainscript.fluidenum.water, 0.4f));
        player.bladder.noShootHole = true;
        var outlet = player.piss = belly.Child("Outlet").Opening(player.bladder, bore: 0.7f);
        (outlet.noAngle, outlet.canttube, outlet.noText, outlet.disableCollider) = (true, true, true, true);
        (outlet.maxSpeed, outlet.maxVolume) = (3.2f, 0.35f);
        (outlet.BforceColor, outlet.forceColor, outlet.forceColorM) = (true, Palette.Mustard.WithAlpha(0.7f), 0.7f);
        // The opening brings its own collider, which is switched off here in addition to the flag
        // set above.
        outlet.col!.Enabled = false;

        var mouth = player.drink = belly
            .Child("Mouth", Vector3.Up * HalfHeight)
            .Opening(player.bladder, bore: 2, reach: 0.11f);
        (mouth.isDrinkCap, mouth.player, mouth.noPour, mouth.canttube, mouth.noText, mouth.valve) = (
            true,
            player,
            true,
            true,
            true,
            1
        );
        // Streams find it, but the player's own look does not.
        (mouth.Node.Layer, mouth.SSource!.Clip) = (Layers.PlayerBody, Sounds.DrinkLoop);
        player.drinkCol = mouth.col!;
        player.turdPrefab = Catalogue.Of(itemdatabase.i.turd);
    }

    static void AddVoice(fpscontroller player)
    {
        // A source given a loop starts at volume 0 and is silent until something raises it; one
        // without a loop starts at full volume. A spatial blend of 0 makes them sound the same
        // wherever the listener is.
        var (root, head) = (player.Node, player.Th);
        static SoundSource Source(Node node, SoundGroup group, SoundClip? loop = null) =>
            node.Add(
                new SoundSource
                {
                    Group = group,
                    Clip = loop,
                    Loop = loop != null,
                    SpatialBlend = 0,
                    Volume = loop != null ? 0 : 1,
                }
            );
        (player.mixer, player.deathbellGroup) = (SoundGroups.Master, SoundGroups.Master);
        (player.humStartClips, player.humClips) = (Sounds.HumStarts, Sounds.HumLoops);
        // One value for each hum loop, in the same order, rising by 0.7 a tune: 1, 1.7, 2.4 and so
        // on.
        player.humStimulValues = [.. Sounds.HumLoops.Select((_, tune) => 1 + 0.7f * tune)];
        // Taking the first loop needs HumLoops to hold at least one clip.
        player.humSource = Source(head, SoundGroups.Main, Sounds.HumLoops[0]);
        head.Add(new humscript());
        player.SBurp = Source(head, SoundGroups.Main);
        player.SFart = Source(root, SoundGroups.Main);
        player.SwindSource = Source(root, SoundGroups.InGame, Sounds.WindRushLoop);
        // It plays from the start, but at volume 0, so the rush of wind only has to be faded in.
        player.SwindSource.PlayOnEnable = true;
        root.Add(new windscript());
        player.EarRingSource = Source(root, SoundGroups.Master, Sounds.EarRingingLoop);
        player.SDeathBellSource = Source(root, SoundGroups.Master);
        player.SleepCamSource = Source(root, SoundGroups.Master);
        // The clip is set afterwards, not passed as a loop, because Source would then repeat it
        // and start it at volume 0. The horror clip below is handled likewise.
        player.SleepCamSource.Clip = Sounds.Sleep;
        player.Shorror = Source(root, SoundGroups.InGame);
        player.Shorror.Clip = Sounds.Horror;

        var breath = player.smokeParticle = Emitters.CigaretteSmoke(
            head.Child("Breath", new(0, -0.09f, 0.08f), new(12, 0, 0))
        );
        (breath.Emitting, breath.StartSpeed, breath.ConeAngle, breath.StartSize) = (
            false,
            (0.6f, 1.1f),
            10,
            (0.06f, 0.1f)
        );
        // At -0.72 the specks start 8 cm above the soles.
        player.grasstrail = Scuffs(root.Child("Scuffs", Vector3.Down * 0.72f));
        player.heatHaze = root.Child("Heat haze");
        Emitters.GroundShimmer(player.heatHaze);
    }

    /// <summary>The specks that boots kick up outdoors.</summary>
    static ParticleEmitter Scuffs(Node node) =>
        node.Add(
            new ParticleEmitter
            {
                Material = ParticleLooks.Puff,
                Emitting = false,
                RateOverDistance = 1.5f,
                Radius = 0.15f,
                Lifetime = 0.8f,
                StartSpeed = 0.1f,
                StartSize = (0.15f, 0.3f),
                StartColour = Palette.Sand.WithAlpha(0.12f),
                ColourOverLife = new((0, Colour.White), (1, Colour.White.WithAlpha(0))),
            }
        );

    /// <summary>
    /// Sets the flags on the tank it is given and returns that same tank, so that it can wrap the
    /// call that creates one.
    /// </summary>
    static tankscript Harmless(tankscript tank)
    {
        (tank.neverExplode, tank.noShootExplode, tank.alwaysDefaultFluid, tank.parentDest) = (true, true, true, null);
        return tank;
    }

    static LineRenderer DebugRay(Node root, Colour colour) =>
        root.Add(
            new LineRenderer
            {
                Points = [default, default],
                WorldSpace = false,
                Colour = colour,
                Material = Surfaces.Glow,
                Enabled = false,
            }
        );

    /// <summary>
    /// Makes the shape a trigger, so it reports contact without pushing anything. The collider is
    /// added to the node before the sens that refers to it.
    /// </summary>
    static sens Sensor(Node node, Collider shape)
    {
        shape.IsTrigger = true;
        return On(Layers.Sensor, node).Add(new sens { selfCol = node.Add(shape) });
    }

    static Node On(int layer, Node node)
    {
        node.Layer = layer;
        return node;
    }
}
