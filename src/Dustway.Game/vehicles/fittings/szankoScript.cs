/*
 * Decides each frame whether the sled is in use, meaning that a seat is taken or its mass passes a
 * limit, and swaps runners for wheels when that changes. OnFrame reads the body, the seats and
 * then the controls, and sets the sound. Glide then turns currentMove and currentTurn into changes
 * of velocity, force and spin.
 */
namespace Dustway.Game;

/// <summary>The sled. It lies on its runners until it is ridden or loaded, and then glides on hidden wheels.</summary>
public sealed class szankoScript : Component
{
    /// <summary>M/s backwards from which the steering is reversed.</summary>
    const float Reversing = 0.2f;

    public Body? rb;
    public massScript mass;
    public List<seatscript> seats = [];
    public List<Wheel> wheels = [];
    public List<Collider> cols = [];

    /// <summary>With more kilograms than this it slides without a rider.</summary>
    public float slideAboveMass;

    /// <summary>Newtons, m/s, and radians a second at full steering.</summary>
    public float moveForce,
        maxSpeed,
        turnForce;

    /// <summary>How fast, per second, drift dies and turning follows the steering.</summary>
    public float velocityForwardLerp,
        angularVelocityLerp;

    public SoundSource source;
    public float soundMinSpeed,
        soundMaxSpeed,
        soundMaxVolume;
    public float soundPitchMinSpeed,
        soundPitchMaxSpeed,
        soundMinPitch,
        soundMaxPitch;

    public float currentMove,
        currentTurn,
        speed;
    public bool inUse,
        inInput,
        grounded;

    public void Upd()
    {
        foreach (var wheel in wheels)
            (wheel.BrakeTorque, wheel.MotorTorque, wheel.Node.Active) = (0, 1, inUse);
        foreach (var runner in cols)
            runner.IsTrigger = inUse;
        source.KeepPlaying(inUse);
    }

    public void ResetInput() => currentMove = currentTurn = 0;

    protected override void OnStart()
    {
        if (rb == null)
            rb = Node.Get<Body>();
        // OnFrame calls Upd only on a change, so this first call is needed to match the wheels and
        // runners to inUse.
        Upd();
    }

    protected override void OnFrame()
    {
        if (rb == null)
            return;
        speed = rb.Velocity.Length();
        bool lastInUse = inUse;
        inInput = seats.Exists(static seat => seat.inUse);
        inUse = inInput || mass.Mass() > slideAboveMass;
        if (inUse != lastInUse)
            Upd();
        grounded = wheels.Exists(static wheel => wheel.IsGrounded);
        // At -0.5 m/s along its nose this is -1, but at -0.1 still 1, so a slight roll back does
        // not flip the steering.
        float direction = Vector3.Dot(rb.Velocity, Node.Forward) < -Reversing ? -1 : 1;
        ResetInput();
        if (inInput)
        {
            currentMove = inputscript.i.throttle - inputscript.i.brake;
            // A tenth of the steering already counts as full: 0.05 gives 0.5, and 0.3 is cut to 1.
            currentTurn = Math.Clamp(inputscript.i.steer * 10, -1, 1) * direction;
        }
        source.Volume = grounded ? soundMaxVolume * Maths.InverseLerp(soundMinSpeed, soundMaxSpeed, speed) : 0;
        source.Pitch = Maths.Lerp(
            soundMinPitch,
            soundMaxPitch,
            Maths.InverseLerp(soundPitchMinSpeed, soundPitchMaxSpeed, speed)
        );
        // A sleeping sled without a rider is left alone; an awake one still loses its drift, even
        // when not in use.
        if (!rb.Asleep || inInput)
            Glide(rb, direction);
    }

    void Glide(Body body, float direction)
    {
        var velocity = body.Velocity;
        // The vertical speed is put back unchanged, so that killing the drift does not slow a
        // fall.
        var onTrack = velocity.WithY(0).Along(Node.Forward.WithY(0)).WithY(velocity.Y);
        body.Velocity = Maths.Lerp(velocity, onTrack, Time.Delta * velocityForwardLerp);
        // The push fades towards the top speed: at full throttle, with maxSpeed 10 and 5 m/s
        // forwards, it is (5 - 10) / (0 - 10) = 0.5.
        float effort = Maths.InverseLerp(currentMove * maxSpeed, 0, speed * direction);
        body.AddForce(Node.Forward * (currentMove * moveForce * effort * Mechanics.StepsThisFrame));
        // Pitch and roll are drawn to zero too, which steadies the sled.
        body.AngularVelocity = Maths.Lerp(
            body.AngularVelocity,
            new(0, turnForce * currentTurn, 0),
            Time.Delta * angularVelocityLerp
        );
    }
}
