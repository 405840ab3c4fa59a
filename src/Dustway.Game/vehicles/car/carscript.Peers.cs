namespace Dustway.Game;

// Other players' hands on the controls, and what this machine tells them.
public sealed partial class carscript
{
    /// <summary>The inputs last received from one remote driver.</summary>
    public sealed class CarSyncValue
    {
        public float msteer,
            mhorn,
            mgas,
            mbrake,
            mclutch,
            mbikeGas;
        public float lastUpd;
    }

    const float RemoteInputSeconds = 1;

    [NotCopied]
    public readonly Dictionary<ulong, CarSyncValue> CarSyncValues = [];

    /// <summary>The strongest input of any remote driver.</summary>
    public float msteer,
        mhorn,
        mgas,
        mbrake,
        mclutch,
        mbikeGas;
    public bool multiControlling;

    /// <summary>A peer reports the starter turning.</summary>
    public bool mstarting;

    /// <summary>The handbrake a peer set here since the last frame: theirs to tell, not ours to send back.</summary>
    float heardHandbrake = float.NaN;

    /// <summary>The peers have been told that the engine has caught, and not yet that it has stopped.</summary>
    bool toldCaught;

    bool Shared => M.multi && setid;

    float SteerShare => steerAngle == 0 ? 0 : steer / steerAngle;

    public void UpdMultiValues(ulong peer, float steer, float horn, float gas, float brake, float clutch, float bikeGas)
    {
        foreach (float value in (ReadOnlySpan<float>)[steer, horn, gas, brake, clutch, bikeGas])
            if (!float.IsFinite(value))
                return;
        if (!CarSyncValues.TryGetValue(peer, out var driver))
            CarSyncValues[peer] = driver = new();
        driver.msteer = Math.Clamp(steer, -1, 1);
        driver.mhorn = Maths.Clamp01(horn);
        driver.mgas = Maths.Clamp01(gas);
        driver.mbrake = Maths.Clamp01(brake);
        driver.mclutch = Maths.Clamp01(clutch);
        driver.mbikeGas = bikeGas;
        driver.lastUpd = Time.Now;
        multiControlling = true;
    }

    public void UpdMultiHandbrake(float value)
    {
        if (!float.IsFinite(value))
            return;
        handbrake = heardHandbrake = Maths.Clamp01(value);
        BhandBrake = handbrake > 0.5f;
    }

    public void UpdMultiGear(int value) => ShiftTo(value, tryanyway: false, multi: true);

    public void UpdMultiIgnition(bool on, bool start, float rpm)
    {
        if (!float.IsFinite(rpm))
            return;
        (ignition, mstarting) = (on, start);
        if (Engine == null)
            return;
        Engine.rpm = rpm;
        // The starter alone never turns it that fast: the engine has caught over there, whatever the dice say here.
        if (on && rpm > Engine.starterRpm)
            Engine.currentRandomStart = 0;
        else if (!start && rpm <= Engine.shutdownRpm)
            Engine.Stall();
    }

    public void UpdMultiSendAll()
    {
        if (!Shared)
            return;
        SendControls(SteerShare);
        sns.s.SCarHandbrake(carid, handbrake);
        sns.s.SCarGear(carid, gear);
        SendIgnition();
    }

    void SendControls(float steering) =>
        sns.s.SCarFloats(carid, steering, currenthorn, ithrottle, ibrake, iclutch, bikeGas);

    void SendIgnition() => SendIgnition(Engine == null ? 0 : Engine.rpm);

    void SendIgnition(float rpm)
    {
        if (Shared)
            sns.s.SCarIgnition(carid, ignition, starting, rpm);
    }

    /// <summary>
    /// The key sends the ignition only while it is held, so an engine that catches as the key comes back, or that
    /// stalls later, is told once more: on catching with an rpm that no starter gives, and on stopping. The driver
    /// tells it, and so does the host, whose copy of the engine moves the car whoever drives it.
    /// </summary>
    void TellCatchOrStall()
    {
        if (Engine == null || !(driving2 || (Shared && mainscript.isServerOrNoMulti())))
        {
            toldCaught = false;
            return;
        }
        bool caught = Engine.running && (toldCaught || Engine.rpm > Engine.starterRpm);
        if (caught == toldCaught)
            return;
        toldCaught = caught;
        // An engine that has just stopped may still be turning over: no revs at all say that it has stopped.
        SendIgnition(caught ? Engine.rpm : 0);
    }

    void UpdMulti(bool pushed)
    {
        if (!Shared)
        {
            // A session that ends must not leave its last driver's foot on the pedal.
            multiControlling = false;
            return;
        }
        bool drivenHere = driving || driving2;
        if (drivenHere || pushed)
            SendControls(drivenHere ? isteer : SteerShare);
        MergeRemoteDrivers();
        if (!multiControlling)
            return;
        if (!drivenHere || Math.Abs(msteer) > Math.Abs(isteer))
            isteer = msteer;
        currenthorn = Math.Max(currenthorn, mhorn);
        if (mgas > ithrottle)
            ithrottle = throttle = mgas;
        if (mbrake > ibrake)
            ibrake = brake = mbrake;
        if (mclutch > iclutch)
            iclutch = clutch = mclutch;
        if (mbikeGas > bikeGas && bikepedal != null)
            bikepedal.multiGas = mbikeGas;
    }

    void MergeRemoteDrivers()
    {
        msteer = mhorn = mgas = mbrake = mclutch = mbikeGas = 0;
        foreach (var (peer, driver) in CarSyncValues)
        {
            if (Time.Now - driver.lastUpd >= RemoteInputSeconds)
            {
                CarSyncValues.Remove(peer);
                continue;
            }
            if (Math.Abs(driver.msteer) > Math.Abs(msteer))
                msteer = driver.msteer;
            mhorn = Math.Max(mhorn, driver.mhorn);
            mgas = Math.Max(mgas, driver.mgas);
            mbrake = Math.Max(mbrake, driver.mbrake);
            mclutch = Math.Max(mclutch, driver.mclutch);
            mbikeGas = Math.Max(mbikeGas, driver.mbikeGas);
        }
        multiControlling = CarSyncValues.Count > 0;
    }
}
