/*
 * Moves a tool's model between the hand and the surface being scrubbed, and turns the speed of the
 * stroke into a force, particles and sound. Use and Equipped raise flags for one frame; OnFrame
 * acts on them and then clears them, so the holder must call again each frame. The force is
 * measured in OnFrame, so drotkefescript, which reads it right after Use, gets the value of the
 * last OnFrame. In return it sets doingWork, which picks the particles.
 */
namespace Dustway.Game;

/// <summary>The model of a scrubbing tool, which leaves the hand to slide over the surface looked at.</summary>
public sealed class objSlideOnColliderScript : Component
{
    public Node? model;
    public Node modelEquipPos,
        modelDefPos;
    public drotkefescript? drotkefe;
    public int LM;
    public float distance,
        modelDistfromCollider,
        posLerp,
        rotLerp;

    /// <summary>It is getting something done; it is worn out.</summary>
    public bool doingWork,
        disabled;
    public bool scrubbing,
        equipped,
        touching;
    public Node? touchingT;

    /// <summary>Metres a frame over the surface, and from that how hard it rubs, from 0 to 1.</summary>
    public float speed,
        minSpeed,
        maxSpeed,
        force;
    Vector3 lastPos;

    public bool hasSound,
        soundWhenDisabled;
    public SoundSource SSource;
    public float maxVolume,
        volumeLerp;

    /// <summary>What it throws off when it rubs in vain, and when it works.</summary>
    public ParticleEmitter? particle,
        particle2;
    public float maxRate,
        maxRate2;
    public bool bothWork;

    /// <summary>
    /// Lasts until the end of OnFrame, and decides only which way the model turns when it is not
    /// scrubbing.
    /// </summary>
    public void Equipped() => equipped |= Enabled;

    public bool Aim(Node eyes, out RayHit hit) => Physics.Ray(eyes.Position, eyes.Forward, out hit, distance, LM);

    public void Use(Node ghead, Node head, Node gyro)
    {
        if (!Enabled)
            return;
        scrubbing = true;
        touching = Aim(ghead, out var hit);
        if (!touching)
        {
            // With nothing in reach the model hovers in front of the eyes and a little below them.
            // touchingT is not set, so this makes no force.
            MoveModel(ghead.Position + ghead.Forward * 0.75f - ghead.Up * 0.25f, modelEquipPos.Rotation);
            return;
        }
        if (model != null)
            model.Parent = gyro;
        touchingT = hit.Node;
        // On a floor the model looks straight down, and the level part of the head's direction
        // still gives it a top that points away from the player.
        var up = head.Forward.WithY(0) + ghead.Forward.OnPlane(head.Forward);
        MoveModel(hit.Point + hit.Normal * modelDistfromCollider, Quaternion.Look(-hit.Normal, up));
    }

    public void Disable()
    {
        if (drotkefe != null)
            drotkefe.Disable();
        disabled = true;
    }

    protected override void OnStart()
    {
        if (particle != null)
            particle.Space = mainscript.M.TCustomSpaceMain;
        if (particle2 != null)
            particle2.Space = mainscript.M.TCustomSpaceMain;
    }

    /// <summary>
    /// The model may hang from the player and not from this node, so it is shown and hidden by
    /// hand.
    /// </summary>
    protected override void OnEnable() => model.Show(true);

    protected override void OnDisable() => model.Show(false);

    /// <summary>A tool that goes while it scrubs has left its model with the player.</summary>
    protected override void OnDestroy()
    {
        if (model != null)
            model.Destroy();
    }

    protected override void OnFrame()
    {
        // Comes first, as the particles and the sound below use the new force, and the flags it
        // reads are cleared at the end.
        MeasureStroke();
        float flying = disabled ? 0 : force;
        // The first emitter runs while the work is in vain, or throughout if bothWork is set. At a
        // maxRate of 40 and a force of 0.5 it gives 20.
        particle.EmitAt(!doingWork || bothWork ? maxRate * flying : 0);
        particle2.EmitAt(doingWork ? maxRate2 * flying : 0);
        if (hasSound)
        {
            SSource.Volume = Maths.Lerp(SSource.Volume, force * maxVolume, Time.Delta * volumeLerp);
            SSource.KeepPlaying(scrubbing && (!disabled || soundWhenDisabled));
        }
        if (!scrubbing && model != null)
        {
            model.Parent = Node;
            model.EaseTo(modelEquipPos, posLerp * Time.Delta, 0);
            Turn(model, (equipped ? modelEquipPos : modelDefPos).Rotation);
        }
        (scrubbing, equipped, touching, touchingT) = (false, false, false, null);
    }

    void MeasureStroke()
    {
        speed = force = 0;
        if (!scrubbing || touchingT == null)
            return;
        // Taken relative to the surface, so that a tool carried along by a moving object does not
        // count as rubbing.
        var Pos = (model != null ? model : Node).Position - touchingT.Position;
        (speed, lastPos) = (Vector3.Distance(Pos, lastPos), Pos);
        // With limits of 0.01 and 0.05, a stroke of 0.03 in the frame gives a force of 0.5.
        force = Maths.InverseLerp(minSpeed, maxSpeed, speed);
    }

    void MoveModel(Vector3 position, Quaternion rotation)
    {
        if (model == null)
            return;
        model.Position = Maths.Lerp(model.Position, position, posLerp * Time.Delta);
        Turn(model, rotation);
    }

    /// <summary>
    /// The clamp keeps a long frame from overshooting: a rotLerp of 10 and a frame of 0.2 s give 2,
    /// which is cut to 1 and lands on the target.
    /// </summary>
    void Turn(Node node, Quaternion rotation) =>
        node.Rotation = Quaternion.Slerp(node.Rotation, rotation, Maths.Clamp01(rotLerp * Time.Delta));
}
