/*
 * Turns the engine's state into two loops, one-off clips and movement. The car drives the shaking
 * through Upd, while the engine's own frame ends with MakeSounds, once rpm, temp and running are
 * up to date. While it runs, rpm blends the idle and load loops; stopping plays the stop clip
 * once, and a hot stopped engine ticks at random intervals until it has cooled.
 */
namespace Dustway.Game;

// How an engine is heard and seen to run.
public sealed partial class enginescript
{
    /// <summary>The idle loop, which fades as the load loop takes over.</summary>
    public SoundSource SAlap,
        SMotor;
    public SoundClip? SStart,
        SStop;
    public float SStartVolume,
        SStopVolume,
        SReverseVolume,
        defSmokeRate;
    public float minAlapPitch,
        maxAlapPitch,
        SMinAlapRpm,
        SMaxAlapRpm,
        SMaxAlapSound;
    public float minMotorPitch,
        maxMotorPitch,
        SMinMotorRpm,
        SMaxMotorRpm,
        SMaxMotorSound;

    /// <summary>The block, which shakes.</summary>
    public Node? TMove;

    /// <summary>Pulleys and fans, which spin about their z axes.</summary>
    public Node[] TRot = [];
    public float maxEngineVibrate,
        maxEngineVibrateSpeed,
        maxEngineRotate;

    bool lastRunning;
    float lastCoolTime;
    float nextCoolTime;

    /// <summary>It is heard through the same walls as the vehicle that it is in.</summary>
    SoundGroup Group => groupScript == null ? M.defGroup : groupScript.selectedGroup;

    void Shake(carscript car, float revs)
    {
        foreach (var pulley in TRot)
            pulley.Spin(Vector3.UnitZ, maxEngineRotate * revs);
        if (TMove == null)
            return;
        float share = maxEngineVibrate * revs * maxEngineVibrateSpeed;
        // The block is drawn toward a fresh random point close to its parent's origin, so it
        // jitters around that origin and does not drift away.
        TMove.LocalPosition = Maths.Lerp(TMove.LocalPosition, Dice.OnSphere * Time.Delta, share);
        if (car.EngineMove != null)
            car.EngineMove.Position = TMove.Position;
    }

    void MakeSounds()
    {
        if (running)
        {
            // The limits are reversed so that the volume falls as rpm rises: with limits of 800
            // and 2000, 1400 rpm gives half of SMaxAlapSound.
            SAlap.Volume = Maths.InverseLerp(SMaxAlapRpm, SMinAlapRpm, rpm) * SMaxAlapSound;
            // With pitches of 1 and 2 and SMaxAlapRpm at 2000, 2000 rpm gives 2 and 3000 rpm gives
            // 2.5.
            SAlap.Pitch = Pitch(minAlapPitch, maxAlapPitch, 0, SMaxAlapRpm);
            SMotor.Volume = Maths.InverseLerp(SMinMotorRpm, SMaxMotorRpm, rpm) * SMaxMotorSound;
            SMotor.Pitch = Pitch(minMotorPitch, maxMotorPitch, SMinMotorRpm, maxRpm);
        }
        SAlap.Group = SMotor.Group = Group;
        SAlap.KeepPlaying(running);
        SMotor.KeepPlaying(running);
        // lastRunning still holds the previous frame's value here, so the stop clip plays only in
        // the frame in which running ends.
        if (lastRunning && !running)
            PlayHere(SStop, SStopVolume);
        lastRunning = running;
        if (!running && temp > M.minCoolSoundTemp && Time.Now - lastCoolTime >= nextCoolTime)
            TickAsItCools();
    }

    /// <summary>The pitch goes on rising past the top of its range, up to twice that rpm.</summary>
    float Pitch(float low, float high, float fromRpm, float toRpm) =>
        low + (high - low) * (Maths.InverseLerp(fromRpm, toRpm, rpm) + Maths.InverseLerp(toRpm, 2 * toRpm, rpm));

    void PlayHere(SoundClip? clip, float volume) =>
        mainscript.PlayClipAtPoint(clip, Node.Position, volume, priority: mainscript.AudioPriorities[2]).Follow(Node);

    void TickAsItCools()
    {
        float heat = Maths.InverseLerp(M.minCoolSoundTemp, M.maxCoolSoundTemp, temp);
        lastCoolTime = Time.Now;
        nextCoolTime = Draw(M.minCoolTimeMin, M.maxCoolTimeMin, M.minCoolTimeMax, M.maxCoolTimeMax);
        float volume = Draw(M.minCoolVolumeMin, M.maxCoolVolumeMin, M.minCoolVolumeMax, M.maxCoolVolumeMax);
        float pitch = Draw(M.minCoolPitchMin, M.maxCoolPitchMin, M.minCoolPitchMax, M.maxCoolPitchMax);
        var clip = M.CarCoolingSounds.AnyClip();
        mainscript
            .PlayClipAtPoint(
                clip,
                Node.Position,
                volume,
                pitch: pitch,
                group: Group,
                priority: mainscript.AudioPriorities[7]
            )
            .Follow(Node);

        // Blends both limits by heat, then draws between them: at heat 0.5, limits of 4 to 8 when
        // warm and 1 to 3 when hot give a draw from 2.5 to 5.5.
        float Draw(float leastWarm, float leastHot, float mostWarm, float mostHot) =>
            Dice.Range(Maths.Lerp(leastWarm, leastHot, heat), Maths.Lerp(mostWarm, mostHot, heat));
    }
}
