namespace Dustway.Game;

/// <summary>A trailer: it shifts its weight when it is hitched, and brakes while its brake lamp is on.</summary>
public sealed class utanfutoscript : Component
{
    public Body? RB;
    public Node CenterOfMass,
        CenterOfMassAttached;
    public List<Wheel> wheels = [];
    public bool attached;

    /// <summary>The lamps of the car that tows it.</summary>
    public rearlights? rear;

    /// <summary>N·m.</summary>
    public float brakeForce;
    public flashlightscript? brake;

    public void RefreshCenterOffMass(bool hitched, rearlights? towing)
    {
        (attached, rear) = (hitched, towing);
        RB = Node.OwnBody();
        if (RB != null)
            RB.CentreOfMass = (Vector3)Node.ToLocalExact((hitched ? CenterOfMassAttached : CenterOfMass).ExactPosition);
    }

    protected override void OnFrame()
    {
        // At the start, and again after every pause, it has a new body.
        if (RB == null)
            RefreshCenterOffMass(attached, rear);
        if (brake == null)
            return;
        foreach (var wheel in wheels)
            wheel.BrakeTorque = brake.ON ? brakeForce : 0;
    }
}
