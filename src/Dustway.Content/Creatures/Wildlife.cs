namespace Dustway.Content;

/// <summary>What brings creatures to the player: the rabbits' spawner, the saucer's, and the bats of haunted places.</summary>
public static class Wildlife
{
    [Catalogued]
    static void Declare()
    {
        Catalogue.Add(itemdatabase.i.munkas01, Worker.Build);
        Catalogue.Add(itemdatabase.i.nyul, Rabbit.Build);
        Catalogue.Add(itemdatabase.i.randomBatFlyer, 0.15f, Bat.Describe);
    }

    /// <summary>Both spawners ride on the player, who is what the saucer follows and the rabbits come to.</summary>
    public static void AddTo(mainscript manager, temporaryTurnOffGeneration statistics)
    {
        var rider = manager.player.Node.Child("Creature spawners");
        manager.randomFlyerPrefab = Catalogue.Of(itemdatabase.i.randomBatFlyer);
        // The rabbits' spawner stands 50 m behind the player and keeps out of the cone in front of it, the cone that
        // holds the player: so a rabbit lands 43 to 110 m off, behind, and an evil one that comes is heard roaring
        // within the 60 m that a sound carries, several seconds of running before it can bite.
        var behind = rider.Child("Rabbits", new(0, 0, -50));
        statistics.AISPAWN = behind.Add(
            new aispawn
            {
                AIPrefab = Catalogue.Of(itemdatabase.i.nyul),
                maxAINum = 5,
                // The pass at the start finds no ground under it yet, so a new player has the first 150 to 210 s to
                // themselves, to look round the house and fill the car.
                chance = 0.75f,
                minTime = 150,
                maxTime = 210,
                minCount = 1,
                maxCount = 2,
                minDist = 20,
                maxDist = 60,
                radius = 0.7f,
                halfFov = 60,
                maskSurface = Layers.GroundMask,
                maskSphere = (Layers.SolidMask & ~Layers.GroundMask) | Layers.PlayersMask,
            }
        );
        statistics.FEDOSPAWN = rider.Add(
            new fedospawnscript
            {
                prefab = Saucer.Template,
                minNight = 1,
                maxNight = 3,
                nightsAfterSpawn = 2,
                chance = 0.5f,
                minDistBack = 400,
                maxDistBack = 600,
                leftRightDist = 100,
                distUp = 160,
            }
        );
    }

    /// <summary>The root of a creature that walks: saved, upright, and stepping without friction.</summary>
    internal static Node Walker(itemdatabase.i id, float kilograms)
    {
        var root = new Node(id.ToString()) { Layer = Layers.Creature, Tag = Tags.Flesh };
        root.Add(new Body { Mass = kilograms, Frozen = Freeze.Rotation });
        root.Add(new tosaveitemscript { id = (int)id });
        root.Add(new visszarako());
        return root;
    }

    internal static PhysicsMaterial Slippery { get; } = new() { Friction = 0, Combine = Combine.Least };

    /// <summary>The ragdoll's pieces are triggers while the creature lives, so that shots still tell them apart.</summary>
    internal static ragdollactivatescript AddRagdollSwitch(
        Node root,
        Collider living,
        Animator animator,
        Node[] pieces
    ) =>
        root.Add(
            new ragdollactivatescript
            {
                RB = root.Get<Body>(),
                anim = animator,
                animColliders = [living],
                animColliderTransform = root,
                dontChangeRagdolCollidersEnabled = true,
                ragdollCollidersTriggerWhenOff = true,
                ragdollColliders = [.. pieces.Select(piece => piece.Get<Collider>()!)],
                RBs = [.. pieces.Select(piece => piece.Get<Body>()!)],
                massS = [.. pieces.Select(piece => piece.Get<massScript>()!)],
                pickupables = [.. pieces.Select(piece => piece.Get<pickupable>()!)],
                joints = [.. pieces.SelectMany(piece => piece.All<Joint>())],
            }
        );

    /// <summary>Dies without debris, and stays as a body. Walking into things does it no harm.</summary>
    internal static breakablescript AddHealth(Node root, float deadlySpeed, float joules) =>
        root.Add(
            new breakablescript
            {
                health = deadlySpeed,
                shootDifferent = true,
                shootHealth = joules,
                onlyVelocity = true,
                decreaseAfterAttack = true,
                onlyDecreaseAfterAttackIfAbove = true,
                onlyDecreaseAfterAttackIfAboveHealth = 11,
                childModifier = 1,
                noTrigger = true,
                noGib = true,
                noDestroy = true,
            }
        );

    internal static Node Finish(Node root)
    {
        ItemLinks.Link(root);
        // The item is the living body, and not the first piece of its ragdoll.
        root.Get<tosaveitemscript>()!.P = null;
        return root;
    }
}
