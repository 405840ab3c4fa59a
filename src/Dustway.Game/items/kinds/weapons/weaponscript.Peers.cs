/*
 * Carries the gun's state and its shots between players. SWeapon sends the mechanism, the magazine
 * flag and the values of the special part that is fitted, and UpdFromMulti applies such values on
 * the receiving side. Shots travel apart from that state, through SShot and RShot, and a received
 * shot gives sound and flash only. Both senders do nothing without a tosaveitemscript, whose
 * idInSave names the gun in the message.
 */
namespace Dustway.Game;

// What other players are told of the gun, and what they tell.
public sealed partial class weaponscript
{
    /// <summary>
    /// Flag n becomes bit n, so { true, false, true } gives 1 + 4 = 5.
    /// </summary>
    public static int ConvBoolArrayToInt(bool[] flags) => flags.Select((set, bit) => set ? 1 << bit : 0).Sum();

    public static bool[] ConvIntToBoolArray(int value, int length) =>
        [.. Enumerable.Range(0, length).Select(bit => (value >> bit & 1) == 1)];

    public void SWeapon(bool nowReloading = false)
    {
        var tosave = Node.Get<tosaveitemscript>();
        if (tosave == null)
            return;
        if (bbgun != null)
            Send(bbgun.power, 0, 0);
        if (revolver != null)
            Send(0, ConvBoolArrayToInt(revolver.bullets), revolver.CylinderRotated);
        if (geppityu != null)
            Send(0, 0, 0);

        void Send(int power, int chambers, int steps) =>
            sns.s.SWeapon(tosave.idInSave, nowReloading, FRValue, hasMag, power, chambers, steps);
    }

    public void SShot(int soundType, int sound)
    {
        var tosave = Node.Get<tosaveitemscript>();
        if (tosave != null)
            sns.s.SWeaponShot(tosave.idInSave, soundType, sound);
    }

    public void UpdFromMulti(
        bool nowReloading,
        float fr,
        bool hasmag,
        int bbgunPower,
        int revolverBullets,
        int cylinderRotated
    )
    {
        (FRValue, hasMag) = (fr, hasmag);
        // Must precede Refresh, which sets lastFRValue to FRValue and would leave no movement to
        // sound.
        CsoletoresSound();
        // After the sound, which counts a pump stroke that the peer has counted already.
        if (bbgun != null)
            bbgun.power = bbgunPower;
        if (revolver != null)
        {
            revolver.LoadedFromSave();
            revolver.bullets = ConvIntToBoolArray(revolverBullets, revolver.Bullets.Length);
            // The difference of the two counts: 5 at the peer and 3 here give 2.
            revolver.tekeres = cylinderRotated - revolver.CylinderRotated;
        }
        if (nowReloading)
            SoundReload();
        // False keeps the state from being sent back.
        Refresh(false);
    }

    /// <summary>The sound and flash of a shot (0) or a dry click (1), without any bullet.</summary>
    public void RShot(int soundType, int sound)
    {
        // ClipsOf takes anything but Shot for a dry click, so other numbers are stopped here.
        if ((Report)soundType is not (Report.Shot or Report.DryClick))
            return;
        var clips = ClipsOf((Report)soundType);
        var clip = clips.Has(sound) ? clips[sound] : clips.AnyClip();
        mainscript
            .PlayClipAtPoint(clip, S.Position, audioM, randomPitch: true, priority: mainscript.AudioPriorities[2])
            .Follow(Node);
        if ((Report)soundType != Report.Shot)
            return;
        ActuallyShotTime = Time.Now;
        PlayFlash();
    }
}
