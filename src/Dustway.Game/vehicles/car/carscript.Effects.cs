/*
 * Drives the car's sounds and particles from its current state, frame by frame. Each method works
 * out a strength from values such as speed, revs or temperature, sets volume, pitch or rate from
 * it, and starts or stops the source accordingly. BoilCoolant also changes the car itself, as it
 * takes coolant out of the radiator.
 */
namespace Dustway.Game;

// The car's own sounds, its exhaust and the steam of a boiling radiator.
public sealed partial class carscript
{
    const float SmokeColourSeconds = 2;

    /// <summary>The source of the switches' clicks.</summary>
    public SoundSource SSounds;
    public SoundClip? turnedRadioSOund;
    public SoundSource? SHornSound;
    public float HornPitchMin,
        HornPitchMax;
    public SoundSource SBrake;
    public float brakeSoundM;

    /// <summary>The reversing beeper, and the whine of reverse gear.</summary>
    public SoundSource? tolatoHang,
        SReverseSound;

    public ParticleEmitter[] psSmoke = [];
    float nextSmokeColorTime;

    /// <summary>Shakes with the engine.</summary>
    public Node? EngineMove;

    public SoundSource? CoolantBoil;
    public ParticleEmitter? CoolantSteam;
    public float coolantBoilMaxSound,
        CoolantSteamMaxRate;

    void Click() => SSounds.PlayOnce(turnedRadioSOund);

    void ShowWarningsAndSoundBrakes()
    {
        tolatoHang.KeepPlaying(localIgnition && EngineRuns && CurrentGear.ratio < 0);
        foreach (var led in leds)
            LEDUPD(led);
        // The product is zero when the car stands still or the brake is released, which also stops
        // the sound.
        SBrake.Volume = brakeSoundM * speed * brake;
        SBrake.KeepPlaying(SBrake.Volume > 0);
    }

    /// <summary>A cold horn sounds lower.</summary>
    void SoundHorn()
    {
        if (SHornSound != null && currenthorn > 0)
        {
            // 0 at the night temperature and 1 at the day temperature, taken from the first entry
            // of each table.
            float warmth = Maths.InverseLerp(M.napszak.tempNights[0], M.napszak.tempDays[0], M.napszak.temp);
            SHornSound.Volume = currenthorn;
            SHornSound.Pitch = Maths.Lerp(HornPitchMin, HornPitchMax, warmth);
        }
        SHornSound.KeepPlaying(currenthorn > 0);
    }

    void SoundReverseGear()
    {
        if (SReverseSound == null)
            return;
        SReverseSound.KeepPlaying(Engine != null && selectedgr < 0);
        if (Engine == null || selectedgr >= 0)
        {
            SReverseSound.Volume = 0;
            return;
        }
        float revs = Maths.InverseLerp(0, Engine.maxRpm, Math.Abs(Engine.rpm));
        // Pressing the clutch quietens the whine: half clutch at half of maxRpm gives a quarter of
        // SReverseVolume.
        SReverseSound.Volume = (1 - clutch) * revs * Engine.SReverseVolume;
        SReverseSound.Pitch = Maths.Lerp(0.9f, 1.1f, revs);
    }

    void KeepSmokeAlive()
    {
        foreach (var smoke in psSmoke)
            smoke.Allow(Settings.BSmoke);
    }

    void EmitExhaust()
    {
        float rate = Engine != null && Engine.running && Settings.BSmoke ? Engine.Revs * Engine.defSmokeRate : 0;
        // The burn colour is read again at most every two seconds, and only while smoke is coming
        // out.
        if (rate > 0 && Tank != null && Time.Now >= nextSmokeColorTime)
        {
            nextSmokeColorTime = Time.Now + SmokeColourSeconds;
            var currentSmokeColor = Tank.F.GetBurnColor();
            foreach (var smoke in psSmoke)
                smoke.StartColour = currentSmokeColor;
        }
        // Runs at a rate of zero too, so that the exhaust stops with the engine.
        foreach (var smoke in psSmoke)
            smoke.EmitAt(rate);
    }

    /// <summary>Coolant boils away on every machine, host or not.</summary>
    void BoilCoolant()
    {
        if (CoolantBoil == null)
            return;
        // Stays zero without an engine, enough heat or any coolant, which ends both the sound and
        // the steam below.
        float boiling = 0;
        if (Engine != null && Engine.temp > M.minSteamTemp && coolant != null && coolant.coolant.F.GetAmount() > 0)
        {
            boiling = Maths.InverseLerp(M.minSteamTemp, M.maxCarTemp, Engine.temp);
            CoolantBoil.Volume = boiling * coolantBoilMaxSound;
            // The rate is per minute, hence the 60: a rate of 0.6 at half boiling takes 0.005 a
            // second.
            coolant.coolant.F.ChangeWithoutMix(-boiling * M.coolantEvaporateRate / 60 * Time.Delta);
        }
        CoolantBoil.KeepPlaying(boiling > 0);
        CoolantSteam.EmitAt(Settings.BSmoke ? boiling * CoolantSteamMaxRate : 0);
    }
}
