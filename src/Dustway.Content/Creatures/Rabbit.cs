/*
 * Assembles a living rabbit that can also go limp. Build makes a root with one sphere for walking,
 * and under it a figure of jointed pieces, each with a body and collider of its own. It then adds
 * the movement, senses and brain, and hands the same instances to the rabbit, the ragdoll switch
 * and the brain, so that these act on shared state. Tuned comes before the health, which reads its
 * limits from there, and Finish comes last.
 */
namespace Dustway.Content;

/// <summary>The rabbit, at a scale of 1. Its origin is the middle of its body.</summary>
static partial class Rabbit
{
    /// <summary>
    /// The feet end about 0.17 below the origin too, so the drawn rabbit stands on the ground that
    /// this sphere touches.
    /// </summary>
    const float Radius = 0.17f;
    /// <summary>
    /// A mask of two layers, shared by the feelers that steer and the check for jumping, so both
    /// react to the same things.
    /// </summary>
    const int Obstacles = 1 << Layers.Default | 1 << Layers.Vehicle;

    /// <summary>
    /// Both are measured from the figure's origin. They are where the head and haunches are hinged,
    /// so the shapes are modelled about these points.
    /// </summary>
    static readonly Vector3 Neck = new(0, 0.07f, 0.15f),
        Hips = new(0, -0.03f, -0.1f);

    public static Node Build()
    {
        var root = Wildlife.Walker(itemdatabase.i.nyul, 4);
        var living = root.Add(new SphereCollider { Radius = Radius, Material = Wildlife.Slippery });
        var figure = root.Child("Figure");
        var limp = figure.Add(new ragdollchildpos { useResetRotUnfreeze = true, setAllMassOnPickup = true });
        // The trunk comes first, because the other two pieces are jointed to its body. The pieces
        // are siblings under the figure; only the joints hold them together when it is limp.
        var trunk = Piece(limp, "Trunk", default, Trunk, default, 0.12f);
        var head = Piece(limp, "Head", Neck, Head, new(0, 0.05f, 0.05f), 0.07f, trunk);
        Piece(limp, "Haunches", Hips, Haunches, new(0, -0.05f, -0.02f), 0.08f, trunk);
        // Forelegs, ears, jaw and eyes have no body of their own and simply follow their parent.
        // The animation looks up these names, so renaming one here stops it moving.
        trunk.Child("Forelegs", new(0, -0.05f, 0.11f)).Show(Forelegs, shade: false);
        head.Child("Ears", new(0, 0.1f, 0.02f)).Show(Ears, shade: false);
        head.Child("Jaw", new(0, 0.015f, 0.05f)).Show(Jaw, shade: false);
        var eyes = head.Child("Eyes").Show(Eyes, shade: false);
        eyes.Material = new() { Colour = Palette.Rubber, Smoothness = 0.8f };

        var rabbit = root.Add(Tuned());
        (rabbit.Eye, rabbit.anim) = ([eyes], root.Add(new Animator { Graph = Moves }));
        // This must follow the last call to Piece, which replaces the childs array each time; an
        // array taken earlier would lack the later pieces.
        rabbit.ragdoll = Wildlife.AddRagdollSwitch(root, living, rabbit.anim, limp.childs);
        // At the largest scale in Tuned, 2.4, the sphere's lowest point is 0.17 * 2.4 = 0.408
        // below the origin, so 0.48 still reaches the ground.
        rabbit.move = rabbit.ragdoll.move = root.Add(
            new movecreaturescript
            {
                acceleration = 7,
                jumpForce = 4,
                groundedRayDist = 0.48f,
                groundedLM = Layers.SceneryMask,
            }
        );
        // Sight starts from a node of its own on the root, not from the head, so the animation
        // does not swing it about.
        rabbit.senses = root.Add(Senses(root.Child("Sight", new(0, 0.1f, 0)), eyes.Node));
        var brain = rabbit.AI = rabbit.ragdoll.AI = root.Add(Brain());
        (brain.move, brain.nyul, brain.senses, brain.ragdoll) = (rabbit.move, rabbit, rabbit.senses, rabbit.ragdoll);
        root.Add(new electronicsscript { nyul = rabbit });
        // This comes after the senses and the brain, because it copies both references from the
        // rabbit.
        AddHealthAndBite(rabbit, head);
        return Wildlife.Finish(root);
    }

    /// <summary>
    /// Adds one limp part to the figure: its look, body, collider and pickup. The centre and radius
    /// describe the collider, relative to the joint at which the piece is placed. Without hangsFrom
    /// the piece gets no joint, which is right for the trunk alone; otherwise hangsFrom must
    /// already have a body.
    /// </summary>
    static Node Piece(
        ragdollchildpos limp,
        string name,
        Vector3 at,
        Shape shape,
        Vector3 centre,
        float radius,
        Node? hangsFrom = null
    )
    {
        var piece = limp.Node.Child(name, at);
        (piece.Layer, piece.Tag) = (Layers.Item, Tags.Flesh);
        piece.Show(shape, shade: false);
        piece.Add(new Body { Mass = 1, AngularDrag = 4 });
        piece.Add(new massScript { mass = 1 });
        piece.Add(new SphereCollider { Centre = centre, Radius = radius });
        piece.Add(new visszarako());
        if (hangsFrom != null)
            piece.Add(Joint.Ragdoll(null, Vector3.Right, Vector3.Up, -35, 45, 30, 25)).Connected =
                hangsFrom.Get<Body>();
        // The three arrays grow together, so the same index means the same piece in each.
        limp.childs = [.. limp.childs, piece];
        limp.joints = [.. limp.joints, piece.Add(new jointHelpScript())];
        limp.ps =
        [
            .. limp.ps,
            piece.Add(
                new pickupable
                {
                    ragdoll = limp,
                    collideSound = Sounds.Knock(Substance.Flesh),
                    collisionSoundM = 0.15f,
                }
            ),
        ];
        return piece;
    }

    static void AddHealthAndBite(nyulscript rabbit, Node head)
    {
        // Health starts from the lower limits in Tuned, 11 and 8, so the rabbit must have been
        // given those first.
        var health = rabbit.breakable = Wildlife.AddHealth(rabbit.Node, rabbit.minHp, rabbit.minShootHp);
        health.AI = rabbit.AI;
        // Only the head is registered as a separate part, with a modifier of 2 in place of the
        // common one. It also holds the senses, which a blow there can knock out.
        health.childs =
        [
            head.Add(
                new breakchilds
                {
                    P = health,
                    ownModifier = true,
                    modifier = 2,
                    senses = rabbit.senses,
                    looseSenseForce = 3,
                    looseEyeChance = 1,
                    looseEarChance = 1,
                }
            ),
        ];

        // Bites hurt, but a player who does not yet know what an evil one is has the better part of a minute to hear
        // it, turn round and reach the car before it kills.
        var bite = rabbit.playerDeathTrigger = rabbit.Node.Child("Bite", new(0, 0.1f, 0.25f));
        (bite.Layer, bite.Active) = (Layers.Bite, false);
        // The sphere reaches from the rabbit's middle to 0.5 m ahead. Its node starts inactive, so
        // touching the rabbit does nothing until an attack switches it on.
        rabbit.attackTriggerScript = bite.Add(
            new playerdeathtriggerscript
            {
                selfCol = bite.Add(new SphereCollider { Radius = 0.25f, IsTrigger = true }),
                damagePlayer = 0.25f,
                damageBreakable = 4,
            }
        );
    }

    /// <summary>
    /// The stimulus layer is the one that the player's presence is on. The vision mask adds scenery
    /// and vehicles, so that these can block the view. The feelers are uneven on purpose: one
    /// points 8 degrees to the right, the others 12 and 55 to the left, and the outermost is half
    /// as long.
    /// </summary>
    static sensoryscript Senses(Node sight, Node eyes) =>
        new()
        {
            scanInterval = 0.25f,
            stimulMask = 1 << Layers.Stimulus,
            eyes = sight,
            eyeObjects = [eyes],
            fovX = 300,
            fovY = 300,
            fovZ = 22,
            visionMask = Layers.SceneryMask | 1 << Layers.Vehicle | 1 << Layers.Stimulus,
            visionRays =
            [
                Feeler(degrees: -8, metres: 3),
                Feeler(degrees: 12, metres: 3),
                Feeler(degrees: 55, metres: 1.5f),
            ],
            hearDistance = 40,
            minHearDistance = 2.5f,
            minHearValue = 0.4f,
            hearModifier = 1,
        };

    /// <summary>So many degrees to the left. Whatever it meets turns the rabbit to the right, so that no two feelers cancel out.</summary>
    static sensoryscript.visionRay Feeler(float degrees, float metres) =>
        new()
        {
            rayDir = new(0, -degrees, 0),
            rayLength = metres,
            rayMask = Obstacles,
            maxValue = 250,
            spread = 20,
        };

    /// <summary>It fears the player by 1, and a running engine by much more: so an evil one charges people and flees cars.</summary>
    static aiscript Brain() =>
        new()
        {
            goToTarget = true,
            flee = true,
            preCalcFlee = true,
            avoidObstacles = true,
            roam = true,
            attack = true,
            jump = true,
            accelerationDeath = 14,
            stimulPreferences = [new(default, stimulType.threat, -1)],
            invertFlightIfAbove = -3,
            fleeDist = 15,
            fleeTime = 3,
            minFleeSpeed = 0.7f,
            targetPreCalcDist = 3,
            targetDistGoal = 0.6f,
            targetAngleMove = 120,
            agility = 5,
            walkDist = 6,
            runDist = 14,
            walkSpeedModifier = 0.16f,
            attackSpeed = 0.55f,
            moveTowardsTargetModifier = 0.4f,
            moveForwardModifier = 1,
            jumpIfSpeed = 1,
            jumpSensDist = 0.7f,
            jumpLayerMask = Obstacles,
            roamMinDistX = -4,
            roamMaxDistX = 4,
            roamMinDistZ = 1,
            roamMaxDistZ = 6,
            roamMinTime = 3,
            roamMaxTime = 9,
        };

    /// <summary>
    /// The min and max pairs bound how the rabbit may vary in size, mass, health and speed. The
    /// distance for idle sounds is written as a square, 30 * 30 = 900, so it stands for 30 m only
    /// when compared with a squared distance.
    /// </summary>
    static nyulscript Tuned() =>
        new()
        {
            EyeEvil = new() { Colour = Palette.RedLight, Unlit = true },
            EyeGreen = new() { Colour = Palette.GreenLight, Unlit = true },
            lerp = 8,
            minScale = 0.7f,
            maxScale = 2.4f,
            minMass = 2,
            maxMass = 30,
            minHp = 11,
            maxHp = 13,
            minShootHp = 8,
            maxShootHp = 600,
            minSpeed = 5,
            maxSpeed = 8,
            minRotSpeed = 180,
            maxRotSpeed = 400,
            roarDuration = 1.1f,
            targetForgetTime = 5,
            attackAngle = 40,
            attackDist = 2,
            attackDuration = 0.45f,
            attackCooldown = 1.1f,
            attackModifier = 1.4f,
            Sroar = Sounds.RabbitRoar,
            Sidle = Sounds.RabbitIdle,
            Sdie = Sounds.RabbitDeath,
            Sattack = Sounds.RabbitAttack,
            minIdle = 3,
            maxIdle = 9,
            idleDistance = 30 * 30,
        };
}
