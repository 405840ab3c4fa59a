/*
 * Assembles the worker: a physical root with a skinned figure, a ragdoll, senses, a voice and the
 * tuned brain that links them. Build's order matters, because later steps read what earlier ones
 * store in the brain: the head is needed for the voice and the head's damage entry, and the
 * collider from AddBody for the ragdoll switch. Wildlife supplies the root, the health and the
 * finishing step.
 */
namespace Dustway.Content;

/// <summary>The humanoid creature: what is left of a road worker. Its origin is the middle of its body, as the player's is.</summary>
static partial class Worker
{
    /// <summary>
    /// Used for the living body and for the ragdoll rig alike.
    /// </summary>
    const float Kilograms = 75;
    const float HalfHeight = PlayerRig.HalfHeight;
    /// <summary>
    /// Both the brain's maxVelocity and the divisor in Pace, so the gait reaches its full stride at
    /// the speed the brain is limited to.
    /// </summary>
    const float TopSpeed = 4.4f;

    /// <summary>What it sees, feels and is stopped by. Loose things and its own pieces are left out.</summary>
    const int Obstacles = Layers.SceneryMask | Layers.PlayersMask | 1 << Layers.Vehicle | 1 << Layers.Glass;

    public static Node Build()
    {
        var root = Wildlife.Walker(itemdatabase.i.munkas01, Kilograms);
        // The figure is modelled from the soles up, so it is lowered by half its height to put the
        // root at the middle of the body.
        var skeleton = new Skeleton(root.Child("Figure", Vector3.Down * HalfHeight));
        skeleton.Root.Add(
            new SkinnedRenderer
            {
                Mesh = Flesh(),
                Bones = skeleton.Bones,
                Materials = Materials,
            }
        );
        var animator = skeleton.Animate(Gait);
        // The pieces are wanted twice below: by the brain as setParent, with the figure's root as
        // newParent, and by the ragdoll switch.
        var pieces = RigRagdoll(skeleton);

        var ai = root.Add(Tuned());
        (ai.head, ai.setParent, ai.newParent) = (skeleton[Bone.Head], pieces, skeleton.Root);
        ai.target = root.Child("Target").Add(new visszarako { dontlookUnderMap = true }).Node;
        // Has to come before AddRagdollSwitch, which takes ai.col as the living collider.
        AddBody(ai);
        AddVoice(ai);
        ai.ragdol = Wildlife.AddRagdollSwitch(root, ai.col, animator, pieces);
        ai.breakable = Wildlife.AddHealth(root, deadlySpeed: 13, joules: 1500);
        // The brain and its health refer to each other, so both links are set by hand.
        ai.breakable.newAI = ai;
        // The head carries a modifier of its own, 3, where AddHealth gives children 1. It is added
        // to the bone stored in ai.head above.
        ai.breakable.childs =
        [
            ai.head.Add(
                new breakchilds
                {
                    P = ai.breakable,
                    ownModifier = true,
                    modifier = 3,
                }
            ),
        ];
        ai.anim = root.Add(
            new newAiAnim
            {
                ai = ai,
                anim = animator,
                forwardLerp = 8,
                turnLerp = 5,
                lookLerp = 6,
                handWeightUp = 5,
                handWeightDown = 2.5f,
                handWeightDownMinTime = 0.4f,
            }
        );
        // Comes last because it links up the finished root and then clears the item's P.
        return Wildlife.Finish(root);
    }

    /// <summary>The pieces hang from one another while it is animated, and come apart when it dies.</summary>
    static Node[] RigRagdoll(Skeleton skeleton)
    {
        // ToArray takes the parents down now. Left lazy, the query would run in the loop below,
        // after Rig, and read whatever parents the bones had by then.
        var parents = skeleton.Bones.Select(bone => bone.Parent).ToArray();
        var pieces = Ragdoll.Rig(skeleton, Kilograms).childs;
        // Puts each bone back under its recorded parent, so a turn of the thigh carries the shin
        // and foot with it while the creature is animated.
        foreach (var (bone, parent) in skeleton.Bones.Zip(parents))
            bone.Parent = parent;
        return pieces;
    }

    static void AddBody(newAiScript ai)
    {
        var root = ai.Node;
        // The head stands out of the capsule, where a shot can find it.
        ai.col = root.Add(Capsule(1.5f));
        // Inactive, so these two capsules don't collide with anything; they give the brain a
        // standing and a ducking shape beside the live collider.
        var shapes = root.Child("Shapes");
        shapes.Active = false;
        (ai.colStand, ai.colDuck) = (shapes.Add(Capsule(1.5f)), shapes.Add(Capsule(0.95f)));

        // The front feelers span 0.17 to 0.67 m ahead, starting inside the 0.25 m capsule so that
        // nothing fits between. The upper covers heights 0.175 to 0.725 and the lower -0.63 to
        // -0.03, which lets the brain tell a low obstacle from a high one.
        ai.sensU = Feeler("Upper front", new(0, 0.45f, 0.42f), new(0.4f, 0.55f, 0.5f));
        ai.sensD = Feeler("Lower front", new(0, -0.33f, 0.42f), new(0.4f, 0.6f, 0.5f));
        ai.sensH = Feeler("Above the head", new(0, 0.8f, 0), new(0.3f, 0.15f, 0.3f));
        // Centred on the soles, it reaches 0.125 m below them.
        ai.sensG = Feeler("Ground", new(0, -HalfHeight, 0), new(0.3f, 0.25f, 0.3f));
        ai.sensCanGetUp = Feeler("Room to stand", new(0, 0.45f, 0), new(0.3f, 0.5f, 0.3f));
        // A feeler added above belongs in this list as well.
        ai.disableCollisionWithSens = [ai.sensU, ai.sensD, ai.sensH, ai.sensG, ai.sensCanGetUp];

        sens Feeler(string name, Vector3 at, Vector3 size)
        {
            var node = root.Child(name, at);
            node.Layer = Layers.Sensor;
            // The box is added first, so that sens can hold its own trigger as selfCol.
            return node.Add(new sens { selfCol = node.Add(new BoxCollider { Size = size, IsTrigger = true }) });
        }

        // The centre rises with half the height, which keeps the bottom at the soles: ducking from
        // 1.5 to 0.95 m brings down the top by 0.55 m and leaves the feet where they are.
        static CapsuleCollider Capsule(float height) =>
            new()
            {
                Radius = 0.25f,
                Height = height,
                Centre = new(0, height / 2 - HalfHeight, 0),
                Material = Wildlife.Slippery,
            };
    }

    static void AddVoice(newAiScript ai)
    {
        // Both points are measured in the figure's space, so their difference is the hinge as seen
        // from the head bone.
        var hinge = JawHinge - Skeleton.Joint(Bone.Head);
        ai.TVoiceClose = ai.head.Child("Jaw closed", hinge);
        // The open pose is 12 mm lower and pitched 30 degrees. This node and the closed one mark
        // the two ends; the visible jaw is on TVoice, which starts out closed.
        ai.TVoiceOpen = ai.head.Child("Jaw open", hinge + Vector3.Down * 0.012f, new(30, 0, 0));
        ai.TVoice = ai.head.Child("Jaw", hinge);
        // Shifting the shape by the hinge puts the hinge at the node's origin, so turning the node
        // swings the jaw there and not about the soles.
        ai.TVoice.Show(Jaw.At(-JawHinge), shade: false);
        ai.SourceVoice = ai.head.Add(
            new SoundSource
            {
                MinDistance = 3,
                MaxDistance = 70,
                Group = SoundGroups.Main,
                Priority = mainscript.AudioPriorities[3],
            }
        );
    }

    /// <summary>A running player just gets away from it, and four seconds in its hands are the end.</summary>
    static newAiScript Tuned() =>
        new()
        {
            lm = Obstacles,
            range = 60,
            fov = 75,
            startSleepChange = 0.3f,
            chaseTimeMin = 8,
            chaseTimeMax = 20,
            damage = 1.1f,
            rayAttackDistRange = 1,
            headRotLimit = 80,

            maxVelocity = TopSpeed,
            minSpeed = 0.36f,
            maxSpeed = 1,
            walkDist = 1,
            runDist = 4,
            velocityChange = 8,
            rotSpeed = 6,
            targetDist = 1,
            targetDistV = 1.2f,
            jumpVelocity = 4.6f,
            jumpVelocityDuck = 1.8f,
            groundedVerticalVelocity = -1,
            duckDebounceSpeedUp = 3,
            duckDebounceSpeedDown = 3,
            doorSpeed = 90,
            avoidRayX = 5,
            avoidRayY = 3,
            avoidRayRange = 1.5f,
            avoidRayVertical = 1,
            avoidRayAngle = 120,
            avoidForce = 4,
            avoidLerp = 0.85f,

            startPatrolTimeMin = 4,
            startPatrolTimeMax = 12,
            startPatrolDist = 1.5f,
            patrolRayStartDist = 0.3f,
            patrolIteration = 2,
            patrolRayCount = 8,
            patrolRayRangeMin = 2,
            patrolRayRangeMax = 6,

            Sound_Idle = Sounds.HumanoidIdle,
            Sound_Chase = Sounds.HumanoidChase,
            Sound_Notice = Sounds.HumanoidNotice,
            Sound_Attack = Sounds.HumanoidAttack,
            Sound_Death = Sounds.HumanoidDeath,
            voiceMinPitch = 0.85f,
            voiceMaxPitch = 1.1f,
            idleVoiceMinTime = 6,
            idleVoiceMaxTime = 16,
            chaseVoiceMinTime = 3,
            chaseVoiceMaxTime = 6,
            chaseChaseVoiceMinTime = 1.5f,
            chaseChaseVoiceMaxTime = 3,
        };
}
