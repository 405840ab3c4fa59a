/*
 * OnStart prepares the feelers and starts a loop that calls Scan every scanInterval seconds while
 * alive holds. Scan empties stimuls, gathers nearby colliders once, and passes them to Look and
 * then Listen, which add what they notice. The feelers are separate: TestRay leaves its results in
 * each visionRay, for steering, and adds nothing to stimuls. The list is refilled in place, so its
 * contents last only until the next scan.
 */
namespace Dustway.Game;

/// <summary>A small creature's eyes and ears, and the feeler rays that it steers by.</summary>
public sealed class sensoryscript : Component
{
    /// <summary>A feeler.</summary>
    public sealed class visionRay
    {
        public bool enabled = true;

        /// <summary>The signal grows with the distance.</summary>
        public bool inverted;

        /// <summary>A mirrored ray is cast too, and its signal taken away.</summary>
        public bool symmetry;

        /// <summary>All or nothing.</summary>
        public bool BOOL;

        /// <summary>Euler angles until the senses start, and the direction that they give from then on.</summary>
        public Vector3 rayDir;
        public float rayLength;
        public int rayMask;

        /// <summary>The full signal, which differs from creature to creature by up to <see cref="spread"/>.</summary>
        public float maxValue,
            spread;

        public bool sensed;
        public float value,
            dist;
    }

    public float scanInterval;
    public bool alive = true;
    public int stimulMask;

    public bool hasEyes = true;
    public Node? eyes;
    public Node[] eyeObjects = [];

    /// <summary>The whole vertical and horizontal angle of sight, and its reach in metres.</summary>
    public float fovX,
        fovY,
        fovZ;
    public int visionMask;
    public visionRay[] visionRays = [];

    public bool hasEars = true;
    public float minHearValue,
        hearModifier;
    public float hearDistance,
        minHearDistance;

    public bool drawdebugray;
    public float debugDuration = 0.1f;

    /// <summary>What the last scan found: the seen, then the heard.</summary>
    public List<stimul> stimuls = [];

    readonly List<Collider> colliders = [];

    protected override void OnStart()
    {
        foreach (var ray in visionRays)
        {
            // This overwrites the angles with a direction, so it must happen once, before TestRay
            // first uses the ray; a later change to rayDir has to be a direction too.
            ray.rayDir = Quaternion.Euler(ray.rayDir) * Vector3.Forward;
            // A maxValue of 10 with a spread of 2 ends up between 8 and 12.
            ray.maxValue += Dice.Range(-ray.spread, ray.spread);
        }
        Run(KeepScanning());
    }

    IEnumerator<Wait> KeepScanning()
    {
        // Clearing alive ends the loop after the current wait, and setting it again doesn't
        // restart it.
        while (alive)
        {
            Scan();
            yield return Wait.Seconds(scanInterval);
        }
    }

    public void LooseEyes()
    {
        hasEyes = false;
        foreach (var eye in eyeObjects)
            eye.Active = false;
    }

    public void LooseEars() => hasEars = false;

    public void Scan()
    {
        stimuls.Clear();
        // One query with the larger reach serves both senses; Look and Listen then each apply
        // their own limit.
        Physics.OverlapSphere(Node.Position, Math.Max(hearDistance, fovZ), colliders, stimulMask);
        // Without eyes the feelers aren't tested either, and keep their last results.
        if (hasEyes && eyes != null)
        {
            foreach (var ray in visionRays)
                TestRay(ray, eyes);
            foreach (var collider in colliders)
                Look(eyes, collider);
        }
        if (hasEars)
            foreach (var collider in colliders)
                Listen(collider.Node);
    }

    void Look(Node eye, Collider at)
    {
        var toSource = at.Node.Position - eye.Position;
        if (toSource.LengthSquared() >= fovZ * fovZ || at.Node.Get<stimulscript>() is not { visible: true } source)
            return;
        // Flattening along the eye's up leaves the sideways angle, and along its right the
        // up-and-down one. Each is compared with half the whole angle, so a fovY of 120 allows 60
        // degrees to either side.
        if (OffAxis(eye.Up) >= fovY / 2 || OffAxis(eye.Right) >= fovX / 2)
            return;
        // The first thing hit must be this very collider, so anything else on visionMask in
        // between hides it, and the collider itself must be on that mask to be seen.
        if (!Physics.Ray(eye.Position, toSource, out var hit, fovZ, visionMask, triggers: false) || hit.Collider != at)
            return;
        // The copy takes the node's present position, while the source's own entry stays as it
        // was.
        foreach (var published in source.stimuls)
            stimuls.Add(published with { pos = at.Node.Position });

        float OffAxis(Vector3 normal) => Vector3.Angle(eye.Forward, toSource.OnPlane(normal).Normalised);
    }

    void Listen(Node to)
    {
        float dist = Vector3.DistanceSquared(Node.Position, to.Position);
        if (dist >= hearDistance * hearDistance || dist <= minHearDistance * minHearDistance)
            return;
        if (to.Get<stimulscript>() is not { sound: true } source)
            return;
        float weight = hearModifier * dist / (hearDistance * hearDistance);
        // The threshold is held against the published value, before the weight is applied.
        foreach (var published in source.stimuls)
            if (published.value > minHearValue)
                stimuls.Add(new stimul(to.Position, published.tipus, published.value * weight));
    }

    public void TestRay(visionRay ray, Node eye)
    {
        if (!ray.enabled)
        {
            (ray.sensed, ray.value) = (false, 0);
            return;
        }
        (ray.sensed, ray.dist, ray.value) = Feel(ray, eye, ray.rayDir);
        if (!ray.symmetry)
            return;
        // Flipping X mirrors the feeler from left to right in the eye's own space.
        var mirrored = Feel(ray, eye, ray.rayDir.WithX(-ray.rayDir.X));
        ray.sensed |= mirrored.Sensed;
        ray.dist = (ray.dist + mirrored.Distance) / 2;
        // Equal signals on both sides cancel out, while 0.75 here and 0.25 mirrored leave 0.5; the
        // sign tells which side is stronger.
        ray.value -= mirrored.Signal;
    }

    (bool Sensed, float Distance, float Signal) Feel(visionRay ray, Node eye, Vector3 localDirection)
    {
        var direction = eye.DirectionToWorld(localDirection);
        bool sensed = Physics.Ray(eye.Position, direction, out var hit, ray.rayLength, ray.rayMask);
        if (drawdebugray)
            DebugRay.Draw(eye.Position, direction * ray.rayLength, sensed ? Colour.Red : Colour.Blue, debugDuration);

        float distance = sensed ? hit.Distance : ray.rayLength;
        // The free share of the ray is 1 on a miss. With rayLength 10 and a hit at 4 it is 0.4, so
        // a maxValue of 5 signals 3, or 2 when inverted; BOOL turns any hit into 0 free,
        // signalling 5, or 0 when inverted.
        float freeShare =
            !sensed ? 1
            : ray.BOOL ? 0
            : Maths.InverseLerp(0, ray.rayLength, distance);
        return (sensed, distance, ray.maxValue * (ray.inverted ? freeShare : 1 - freeShare));
    }
}
