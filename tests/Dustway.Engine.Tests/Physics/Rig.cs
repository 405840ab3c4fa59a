/*
 * Builds a drivable car out of box colliders and four wheels for the physics tests. The
 * constructor lays out the shape and the wheels and then calls AddBody, which a test may call
 * again once it has destroyed the body. Control sets motor, brake and steering together, so a
 * value left out goes back to zero; DriveUpTo uses this to let the car coast once the speed is
 * reached.
 */
namespace Dustway.Engine.Tests;

/// <summary>A plain rear-driven car of 950 kg with a hollow boot. Its origin is on the ground when it stands.</summary>
sealed class Rig
{
    public Rig(Vector3 at = default, Quaternion? rotation = null)
    {
        Node = new("rig") { Position = at, Rotation = rotation ?? Quaternion.Identity };
        Yard.Slab(new(0, 0.4f, 0), new(1.6f, 0.2f, 4), Node);
        Yard.Slab(new(0, 0.9f, 0.5f), new(1.5f, 0.8f, 2.6f), Node);
        // With the two side walls this closes a space behind the upper slab, which ends at z =
        // -0.8, so that loose crates can lie on the floor slab at height 0.5.
        Yard.Slab(new(0, 0.8f, -1.97f), new(1.6f, 0.6f, 0.05f), Node);
        Yard.Slab(new(-0.77f, 0.8f, -1.4f), new(0.05f, 0.6f, 1.2f), Node);
        Yard.Slab(new(0.77f, 0.8f, -1.4f), new(0.05f, 0.6f, 1.2f), Node);
        Wheels =
        [
            Axle(Node, -0.68f, 1.2f),
            Axle(Node, 0.68f, 1.2f),
            Axle(Node, -0.68f, -1.25f),
            Axle(Node, 0.68f, -1.25f),
        ];
        AddBody();
    }

    public Node Node { get; }
    public Wheel[] Wheels { get; }
    public Body Body { get; private set; } = null!;
    /// <summary>
    /// A length has no sign, so reversing also counts as positive speed.
    /// </summary>
    public float Kmh => Body.Velocity.Length() * 3.6f;

    public static Wheel Axle(Node on, float x, float z) => on.Child("wheel", new(x, 0.4f, z)).Add(new Wheel());

    public void AddBody() => Body = Node.Add(new Body { Mass = 950, CentreOfMass = new(0, 0.55f, 0.05f) });

    public void Control(float motor = 0, float brake = 0, float steer = 0)
    {
        foreach (var wheel in Wheels)
            wheel.BrakeTorque = brake;
        // The order in the constructor matters: wheels 0 and 1 are the front pair, 2 and 3 the
        // rear.
        Wheels[0].SteerAngle = Wheels[1].SteerAngle = steer;
        Wheels[2].MotorTorque = Wheels[3].MotorTorque = motor;
    }

    public void DriveUpTo(Yard yard, float kmh)
    {
        Control(motor: 450);
        yard.WaitUntil(() => Kmh >= kmh, 60);
        Control();
    }

    /// <summary>Hitches 300 kg on two wheels through a link of 2 kg, and returns both joints.</summary>
    public Joint[] HitchTrailer()
    {
        var link = Yard.Crate(Node.ToWorld(new(0, 0.45f, -2.2f)), 0.1f, 2);
        var trailer = new Node("trailer") { Position = Node.ToWorld(new(0, 0, -4)) };
        Yard.Slab(new(0, 0.55f, 0.1f), new(1.4f, 0.3f, 2), trailer);
        Axle(trailer, -0.7f, -0.1f);
        Axle(trailer, 0.7f, -0.1f);
        trailer.Add(new Body { Mass = 300 });
        // The trailer's anchor lies at z = -4 + 1.8 = -2.2, exactly where the link stands. The
        // joint to the car's body comes first, and callers rely on that to reconnect it.
        return [link.Node.Add(Joint.Ball(Body)), trailer.Add(Joint.Ball(link, new(0, 0.45f, 1.8f)))];
    }
}
