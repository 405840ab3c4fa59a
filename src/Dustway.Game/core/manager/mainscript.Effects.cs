namespace Dustway.Game;

// Sounds, particles and other things that happen at a point.
public sealed partial class mainscript
{
    const int DefaultPriority = 70;
    const float ImpactLeadMetres = 3;

    bool shelterUpdatePending;

    /// <summary>Plays a clip once, where creatures can hear it. The node it returns destroys itself.</summary>
    /// <param name="volume">Above 1 it plays at full volume, and its range is multiplied by the excess.</param>
    /// <param name="spat">1 for a sound in the world, 0 for one in the player's head.</param>
    public static Node PlayClipAtPoint(
        SoundClip? clip,
        Vector3 position,
        float volume,
        bool randomPitch = false,
        float pitch = 1,
        SoundGroup? group = null,
        float spat = 1,
        int priority = DefaultPriority
    )
    {
        var sound = M.Audio.Create(position, Quaternion.Identity);
        var source = sound.Get<SoundSource>()!;
        (source.Clip, source.Group, source.Priority) = (clip, group ?? M.defGroup, priority);
        (source.Volume, source.SpatialBlend) = (volume, spat);
        source.Pitch = randomPitch ? Dice.Range(0.85f, 1.15f) : pitch;
        if (volume > 1)
        {
            source.MinDistance *= volume - 1;
            source.MaxDistance *= volume - 1;
        }
        source.Play();
        sound.Get<stimulscript>()!.SetAudioValue(volume);
        sound.Destroy(clip?.Length ?? 0);
        return sound;
    }

    /// <summary>The mixer's level for a volume from 0 to 1. The natural logarithm makes it fall off steeply.</summary>
    public static float SetVolume(float v) => 20 * MathF.Log(Maths.Clamp(v, 0.001f, 1));

    /// <summary>The index in <see cref="ShootDecals"/> of the hole that a bullet leaves in this.</summary>
    public static int GetDecal(Collider c) =>
        c.Node.Tag switch
        {
            Tags.Metal => 1,
            Tags.Flesh => 2,
            Tags.Wood => 3,
            Tags.Plant => 4,
            _ => c.Node.Layer == glassLayer ? 5 : 0,
        };

    public static SoundClip GetWalkClip(walkSoundType surface) => Dice.Pick(M.walkSounds[(int)surface].clips);

    public static float GetWalkVolume(walkSoundType surface) => M.walkSounds[(int)surface].volume;

    public Template GetExplosionType(int kind) =>
        kind switch
        {
            2 => ExplosionBlue,
            3 => ExplosionPaint,
            _ => ExplosionRed,
        };

    public void Particle(particle tipus, Vector3 pos, Vector3 dir, int num) =>
        Emit(Particles[(int)tipus], pos, dir, num);

    public void FoodParticle(foodParticleType tipus, Vector3 pos, Vector3 dir, int num) =>
        Emit(FoodParticles[(int)tipus], pos, dir, num);

    public void ShootStart(Vector3 start, Vector3 direction) => Emit(ParticleShootStart, start, direction, 1);

    public void ShootEnd(Vector3 end, Vector3 direction) =>
        Emit(ParticleShootEnd, end - direction.Normalised * ImpactLeadMetres, direction, 1);

    public void Shoot(Vector3 start, Vector3 direction, Vector3 end)
    {
        ShootStart(start, direction);
        ShootEnd(end, direction);
    }

    public void SpawnRagdol(Template ragdoll, Vector3 position, Quaternion rotation, Vector3 velocity)
    {
        var corpse = ragdoll.Create(position, rotation);
        corpse.Get<tosaveitemscript>()!.FStart();
        foreach (var limb in corpse.AllBelow<Body>())
            limb.Velocity = velocity;
        var outfit = corpse.Below<playermodeloutfitscript>()!;
        outfit.ReSetDistance();
        outfit.SetRandom(false);
    }

    /// <summary>Tells the sandstorms which rooms and cabins to stay out of, the nearest first.</summary>
    public static void UpdInteriorTriggers()
    {
        if (M != null && M.player != null && !Scene.Unloading && !M.shelterUpdatePending)
            M.Run(M.ShelterInteriors());
    }

    static void Emit(ParticleEmitter emitter, Vector3 position, Vector3 direction, int count)
    {
        emitter.Node.Position = position;
        if (direction.Normalised != Vector3.Zero)
            emitter.Node.Rotation = Quaternion.Look(direction);
        emitter.Emit(count);
    }

    /// <summary>Waits a frame, so that all the rooms of one building are dealt with at once.</summary>
    IEnumerator<Wait> ShelterInteriors()
    {
        shelterUpdatePending = true;
        yield return Wait.NextFrame;
        shelterUpdatePending = false;
        var here = player.Node.Position;
        interiorCols =
        [
            .. interiorCols
                .Where(room => room != null)
                .OrderBy(room => Vector3.DistanceSquared(room.Node.Position, here)),
        ];
        foreach (var storm in napszak.sandStorms)
        foreach (var (slot, room) in interiorCols.Index())
        {
            storm.bigParticleSystem.SetKillVolume(slot, room);
            storm.smallParticleSystem.SetKillVolume(slot, room);
        }
    }
}
