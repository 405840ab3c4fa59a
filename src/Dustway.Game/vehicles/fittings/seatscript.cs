namespace Dustway.Game;

/// <summary>A place to sit, which tells the car, if it is a driver's, that someone is driving.</summary>
public sealed class seatscript : Component
{
    const float RemoteSitterSeconds = 1;

    /// <summary>Its index among its item's seats.</summary>
    public int seatID;
    public int defPose;
    public Node? LHpos,
        RHpos,
        LLpos,
        RLpos;
    public bool rootOrigin,
        lookInsteadOfLean,
        showSleepText,
        BcantSitAngle;
    public Body? RB;
    public tosaveitemscript? tosave;
    public float minGetUpAnlge;

    /// <summary>With <see cref="BcantSitAngle"/>, the tilt from which nobody can sit down on it.</summary>
    public float FcantSitAngle;

    /// <summary>Whether the sitter may push off against things, and a factor on how hard.</summary>
    public bool cantPushFromSeat,
        usePushForceModifier;
    public float pushForce;

    /// <summary>The seat that is really taken when this one is chosen.</summary>
    public seatscript? mainseat;

    /// <summary>It has the pedals, and it has the steering wheel.</summary>
    public bool driverSeat0,
        driverSeat1;
    public Node sitPos;
    public bool limitLessRot;
    public float rotLimit,
        defYrot;

    /// <summary>The local player sits here; a remote one does.</summary>
    public bool inUse,
        inUseMulti;
    public float inUseMultiTime;
    public carscript? Car;

    public void GetIn() => SetInUse(true);

    public void GetOut() => SetInUse(false);

    public void UpdMass()
    {
        var mass = Node.Above<massScript>();
        if (mass != null)
            mass.Upd();
    }

    protected override void OnStart() => RB = Node.Above<Body>();

    protected override void OnFrame()
    {
        if (!inUseMulti)
            return;
        inUseMulti = Time.Now - inUseMultiTime <= RemoteSitterSeconds;
        if (Car != null && driverSeat0)
            Car.isMultiDriving = inUseMulti;
        if (Car != null && driverSeat1)
            Car.isMultiDriving2 = inUseMulti;
    }

    protected override void OnDestroy()
    {
        if (Scene.Unloading || !inUse)
            return;
        var player = mainscript.M.player;
        player.GetOut(player.Node.Position, true);
    }

    void SetInUse(bool used)
    {
        inUse = used;
        if (Car != null && driverSeat0)
            Car.driving = Car.isPlayerDriving = used;
        if (Car != null && driverSeat0 && !used)
            Car.PedalsLeft();
        if (Car != null && driverSeat1)
            Car.driving2 = Car.isPlayerDriving2 = used;
    }
}
