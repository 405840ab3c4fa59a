namespace Dustway.Game;

/// <summary>The legs of a small creature: follow the move and turn commands that its brain gives for one frame.</summary>
public sealed class movecreaturescript : Component
{
    public float acceleration;

    /// <summary>Metres and degrees a second, at most.</summary>
    public float speed,
        rotSpeed;
    public bool modifier;
    public float modifierValue;

    /// <summary>Metres a second.</summary>
    public float jumpForce;
    public float groundedRayDist;
    public int groundedLM;

    /// <summary>A length of 1 is full speed.</summary>
    public Vector3 moveDir;

    /// <summary>Degrees a second.</summary>
    public float moveRot;

    /// <summary>Looked up each time, since pausing and stowing replace the body.</summary>
    public Body? RB => Node.Get<Body>();

    protected override void OnFrame()
    {
        if (RB is { } body)
        {
            var wanted = (moveDir * speed).WithY(0).ClampLength(speed) * (modifier ? modifierValue : 1);
            body.Velocity = Maths.Lerp(body.Velocity, wanted, acceleration * Time.Delta).WithY(body.Velocity.Y);
        }
        if (moveRot != 0)
            Node.Rotate(new Vector3(0, Maths.Clamp(moveRot, -rotSpeed, rotSpeed) * Time.Delta, 0));
        (moveDir, moveRot) = (Vector3.Zero, 0);
    }

    public void Jump()
    {
        if (RB is { } body && CheckGround())
            body.Velocity += Vector3.Up * jumpForce;
    }

    public bool CheckGround() => Physics.Ray(Node.Position, Vector3.Down, out _, groundedRayDist, groundedLM);

    /// <summary>Lets a developer drive it from the keyboard for this frame.</summary>
    public void TestInput()
    {
        moveDir = (moveDir + Node.Forward * Axis(Key.S, Key.W) + Node.Right * Axis(Key.A, Key.D)).Normalised;
        moveRot += rotSpeed * Axis(Key.Q, Key.E);

        static int Axis(Key less, Key more) => (Input.Held(more) ? 1 : 0) - (Input.Held(less) ? 1 : 0);
    }
}
