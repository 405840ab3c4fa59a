namespace Dustway.Game.Tests;

static class ProvingGround
{
    /// <summary>Puts a vehicle, rolling at that speed, on an empty square of asphalt high above the land.</summary>
    public static Node OnTheFlat(this Play game, Component vehicle, float kmh)
    {
        var ground = Scene.Find("Proving ground");
        if (ground == null)
        {
            ground = new Node("Proving ground")
            {
                Layer = Layers.Road,
                Position = vehicle.Node.Position + Vector3.Up * 300,
            };
            ground.Add(new BoxCollider { Size = new(3000, 2, 3000), Centre = Vector3.Down });
        }
        // Gently, since a jump in speed is a crash.
        var body = vehicle.Node.Get<Body>()!;
        vehicle.Node.SetPose(ground.Position, Quaternion.Identity);
        body.AngularVelocity = Vector3.Zero;
        for (int frame = 0; frame < 40; frame++, game.Step())
            body.Velocity = Maths.MoveTowards(body.Velocity, Vector3.Forward * kmh / 3.6f, 1.2f);
        return ground;
    }
}
