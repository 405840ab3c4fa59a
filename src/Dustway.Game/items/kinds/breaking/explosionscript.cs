/*
 * Works out a blast's force and radius from a strength, then applies them to everything in reach
 * within one call to Explode. Each collider first gets a Hit, which hands the power to breakables,
 * tanks, explosives and players; afterwards each body is pushed once, and cars are damaged as
 * well. An explosive that is struck hard enough creates another explosion of its own, which is how
 * blasts chain.
 */
namespace Dustway.Game;

/// <summary>A blast, which does all its work at once: it breaks, deafens, throws, and sets off whatever else can go off.</summary>
public sealed class explosionscript : Component
{
    /// <summary>The force at the centre. A template's is a factor on the strength it is set off with.</summary>
    public float explosionForce;
    public float explosionDist;
    public SoundSource? Source;
    public ParticleEmitter? particle;

    /// <summary>
    /// Power falls along half a cosine wave: all of startPower at the centre, half of it midway,
    /// where the cosine is 0, and none at explosionDist, where it is -1.
    /// </summary>
    public float CalcPower(float distance, float startPower) =>
        startPower * (Maths.CosDegrees(180 * Maths.InverseLerp(0, explosionDist, distance)) + 1) / 2;

    public void Explode(float strength, float extraRadius)
    {
        // The factor is multiplied in place, so Explode is meant for once per instance. A factor
        // of 2 at strength 10 gives force 20 and a radius of 10 plus extraRadius.
        explosionForce *= strength;
        explosionDist = 0.5f * explosionForce + extraRadius;
        if (Source != null)
            Source.Priority = mainscript.AudioPriorities[1];
        List<Collider> reached = [];
        Physics.OverlapSphere(Node.Position, explosionDist, reached);
        // Distinct keeps a body with several colliders from being pushed several times, and ToList
        // fixes the list before the hits can change anything.
        var bodies = reached.Select(collider => collider.Body).OfType<Body>().Distinct().ToList();
        foreach (var collider in reached)
            Hit(collider.Node, PowerAt(collider.Node));
        foreach (var body in bodies)
        {
            var car = body.Node.Get<carscript>();
            if (car != null)
                car.DamageStuff(PowerAt(body.Node) * 5);
            body.AddExplosion(explosionForce * 2, Node.Position, explosionDist, 0.3f, ForceKind.Impulse);
        }
    }

    float PowerAt(Node node) => CalcPower(Vector3.Distance(Node.Position, node.Position), explosionForce);

    void Hit(Node node, float power)
    {
        var (breakable, zone) = (node.Above<breakablescript>(), node.Get<breakchilds>());
        if (breakable != null)
            breakable.TryBreakExplosion(power);
        else if (zone != null)
            zone.TryBreakExplosion(power);
        if (node.Above<tankscript>() is var tank && tank != null)
            tank.TryExplode(power, add: true);
        if (node.Above<explosivescript>() is var explosive && explosive != null)
            explosive.TryExplode(power);
        if (node.Get<fpscontrollerholder>() is var holder && holder != null)
            Stun(holder.player, power);
    }

    void Stun(fpscontroller player, float power)
    {
        float hearLoss = power * player.hearLossModifier;
        player.hearing -= hearLoss;
        player.earRingingTarget += hearLoss * Dice.Range(0.5f, 1);
        var eyes = player.Cam.Node;
        // A blast 45 degrees to one side gives 0.5 or -0.5; from 90 degrees on it stays at the
        // full 1 or -1.
        player.earRingDir = Math.Clamp(
            Vector3.SignedAngle(eyes.Forward, Node.Position - eyes.Position, eyes.Up) / 90,
            -1,
            1
        );
        if (power >= player.minForceToDieFromExplosion)
            player.Death();
    }
}
