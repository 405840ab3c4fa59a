/*
 * Decides when a quiet player gets an autosave, how sleep begins and ends, and when a night brings
 * its sound. OnFrame calls RandomHorrorSound each frame; Live calls Autosave while crsrLocked
 * holds, and then Sleep, and neither runs while the player is dead. Sleep hands over to FallAsleep
 * once the key has been held long enough, and to SleepOn until sleepEndTime. All waits are
 * measured on Time.Now, whose pace PlayOrPause sets.
 */
namespace Dustway.Game;

// What happens while the player keeps still: saving by itself, sleeping, and the sound in the night.
public sealed partial class mainscript
{
    const float SleepTimeScale = 2;
    const float HighAbove = 10000;

    public float lastSaved,
        dontAutosaveTime;

    /// <summary>The picture for an autosave has been asked for; the save follows in the next quiet frame.</summary>
    public bool saveNextFrame;

    /// <summary>How far the player has got with falling asleep, from 0 to 1.</summary>
    public float sleepValue;
    public int currentNight,
        selectedNight;

    bool sleepRadioAdvanced;
    /// <summary>
    /// horroradded marks a night as counted, so that RandomHorrorSound raises currentNight once per
    /// night and not once per frame.
    /// </summary>
    bool horroradded,
        horrorplaying;
    float randomSoundTime,
        horrorduration;

    bool PlayerIsBusy =>
        (player.Bsitting && Settings.BDisableAutoSaveInCar)
        || !player.lastGrounded
        || player.pickedUp != null
        || inputscript.i.pickup
        || inputscript.i.push
        || sleeping
        || player.pushgripping;

    public void RandomHorrorSound()
    {
        if (!napszak.este)
            horroradded = horrorplaying = false;
        else if (!horroradded)
        {
            horroradded = true;
            if (++currentNight >= selectedNight)
            {
                // Example: on night 3 a draw of 2 sets selectedNight to 5, so night 4 passes
                // without the sound.
                selectedNight = currentNight + Dice.Range(minHorrorNight, maxHorrorNight + 1);
                (horrorduration, horrorplaying, randomSoundTime) = (Dice.Range(5f, 15f), true, Time.Now);
            }
        }
        if (Time.Now - randomSoundTime > horrorduration)
        {
            player.Shorror.Stop();
            horrorplaying = false;
        }
        else if (horrorplaying && !player.Shorror.IsPlaying)
            player.Shorror.Play();
    }

    /// <summary>Puts the camera somewhere outside, looking at the sleeper.</summary>
    public void SelectCamPlace()
    {
        var sleeper = player.Node.Position;
        var away = Dice.InCircle.Normalised * Dice.Range(sleepCamRingMin, sleepCamRingMax);
        var above = sleeper + new Vector3(away.X, HighAbove, away.Y);
        if (Physics.Ray(above, Vector3.Down, out var ground, float.PositiveInfinity, sleepLayerMask))
        {
            player.MoveCamParent(ground.Point + Vector3.Up * Dice.Range(sleepCamHeightMin, sleepCamHeightMax));
            // Needs the camera's position after MoveCamParent, so the move comes first.
            player.RotateCamParent(sleeper - player.mainCam.Node.Position);
        }
        else
        {
            player.MoveCamParent(sleeper + Vector3.Up * 50);
            player.RotateCamParent(Quaternion.Euler(90, Dice.Range(0f, 360f), 0));
        }
    }

    void Autosave()
    {
        if (!Settings.BAutoSave || PlayerIsBusy)
        {
            // Each busy frame restarts the wait, so a save needs canAutosaveTime of unbroken
            // quiet, even when its picture has already been asked for.
            dontAutosaveTime = Time.Now;
            return;
        }
        if (Time.Now - dontAutosaveTime <= canAutosaveTime)
            return;
        // lastSaved is set before the save is tried, so a failed one waits a whole interval
        // instead of being repeated every frame.
        if (saveNextFrame)
        {
            (lastSaved, saveNextFrame) = (Time.Now, false);
            Log.Note("CLOG Trying to autosave");
            if (menu.saveScreen.Save(menuBackGroundSaveSprite, newSaveScreenScript.autosaveName))
                Log.Note("CLOG Autosave succesful");
            menu.GAutoSaving.Active = false;
        }
        if (Time.Now - lastSaved < autoSaveInterval)
            return;
        TakeScreenShot();
        saveNextFrame = true;
        menu.GAutoSaving.Active = showcrosshair2;
    }

    void Sleep()
    {
        bool trying = !sleeping && player.input.sleep;
        sleepModifier = sleeping ? sleepModifierDef : 1;
        if (sleeping)
            SleepOn();
        else
        {
            // Until this moment the bar below empties from 1 to 0. With sleepEndTime at 100 and a
            // wait of 60, time 130 gives (130 - 160) / (100 - 160) = 0.5.
            float allowedFrom = sleepEndTime + minTimeBeforeSleep;
            canSleep = Time.Now > allowedFrom && crsrLocked && !player.camView;
            if (!trying)
                sleepValue = 0;
            else if (!canSleep)
                menu.SSleepValue.Value = Maths.InverseLerp(allowedFrom, sleepEndTime, Time.Now);
            else if (sleepValue < 1)
                menu.SSleepValue.Value = sleepValue += sleepGain * Time.Delta;
            else
                FallAsleep();
        }
        bool shown = trying && showcrosshair2;
        menu.SSleepValue.Node.Active = shown;
        (menu.GCanSleep.Active, menu.GCantSleep.Active) = (shown && canSleep, shown && !canSleep);
    }

    void FallAsleep()
    {
        SelectCamPlace();
        (sleeping, sleepRadioAdvanced, sleepValue) = (true, false, 0);
        // PlayOrPause runs the clock at SleepTimeScale during sleep, so this lasts sleepRealTime
        // in real seconds.
        sleepEndTime = Time.Now + SleepTimeScale * sleepRealTime;
    }

    void SleepOn()
    {
        var drone = player.SleepCamSource;
        if (Time.Now >= sleepEndTime)
        {
            drone.Stop();
            sleeping = false;
            // A frame rarely lands on the end exactly, so the last step is given as a full 1.
            napszak.Felho(1);
            return;
        }
        float progress = Maths.InverseLerp(sleepEndTime - SleepTimeScale * sleepRealTime, sleepEndTime, Time.Now);
        napszak.Felho(progress);
        // Rises between 0.05 and 0.4 of the sleep, stays at 1 until 0.6, and is silent again from
        // 0.95. At 0.3 it is 0.25 / 0.35, about 0.71.
        drone.Volume = Math.Min(Maths.InverseLerp(0.05f, 0.4f, progress), Maths.InverseLerp(0.95f, 0.6f, progress));
        if (drone.Volume > 0.5f && !sleepRadioAdvanced)
            SkipTunes();
        if (!drone.IsPlaying)
            drone.Play();
    }

    /// <summary>The stations have played on through the night. The drone hides the jump.</summary>
    void SkipTunes()
    {
        sleepRadioAdvanced = true;
        int passes = 0;
        // The limit is drawn anew after each pass: there is at least one, and long runs are rare.
        do
        {
            foreach (var station in radioChs)
                station.AdvanceRadio();
        } while (++passes < Dice.Range(1, 6));
    }
}
