/*
 * Moves the aircraft each frame, drops those that are gone or too far out, and adds a new one when
 * the wait is over and there is room. All are children of PlaneCustomSpace, which is set above the
 * player each frame, so their local positions are distances from the player's sky and not places
 * in the world.
 */
namespace Dustway.Game;

/// <summary>Keeps a few aircraft crossing the sky, in a space of their own that follows the player.</summary>
public sealed class AirPlaneSpawnScript : Component
{
    public Template[] AirPlanePrefabs = [];

    /// <summary>The weight of each kind.</summary>
    public float[] chances = [];
    public float minSpawnTime,
        maxSpawnTime;
    public int maxPlaneNum;

    /// <summary>Metres above the player.</summary>
    public float height;
    public float speed;

    /// <summary>Puffs of trail a second.</summary>
    public float rate;
    public float destroyDistance,
        spawnDistance;

    /// <summary>Degrees that a course may differ from +z.</summary>
    public float maxAngle;

    public Node PlaneCustomSpace;
    public List<Node> Planes = [];

    /// <summary>
    /// The second is a length of time, not a moment; it starts at 0, so the first aircraft need not
    /// wait.
    /// </summary>
    float lastSpawnedTime,
        nextSpawnTime;

    protected override void OnStart() => PlaneCustomSpace = Creatures.WorldMarker(nameof(PlaneCustomSpace), default);

    protected override void OnFrame()
    {
        // Comes before the settings check, so aircraft already up still fly on and are cleared
        // away when sky objects are turned off.
        Fly();
        if (!settingsscript.s.S.BSkyObjs)
            return;
        PlaneCustomSpace.Position = mainscript.M.player.Node.Position + Vector3.Up * height;
        if (Time.Now - lastSpawnedTime < nextSpawnTime || Planes.Count >= maxPlaneNum)
            return;
        (lastSpawnedTime, nextSpawnTime) = (Time.Now, Dice.Range(minSpawnTime, maxSpawnTime));
        Spawn();
    }

    void Fly()
    {
        // Backwards, because RemoveAt shifts the later entries down and a forward loop would skip
        // one.
        for (int i = Planes.Count - 1; i >= 0; i--)
        {
            var plane = Planes[i];
            // Measured from the space's centre, so destroyDistance must exceed spawnDistance or a
            // new aircraft could be removed on the next frame.
            if (plane != null && plane.LocalPosition.Length() <= destroyDistance)
            {
                plane.Translate(Vector3.Forward * speed * Time.Delta);
                continue;
            }
            if (plane != null)
                plane.Destroy();
            Planes.RemoveAt(i);
        }
    }

    void Spawn()
    {
        var spot = Dice.InCircle * spawnDistance;
        var plane = AirPlanePrefabs[GetRandomPlaneIndex()]
            .Create(
                PlaneCustomSpace.Position + new Vector3(spot.X, 0, spot.Y),
                Quaternion.Euler(0, Dice.Range(-maxAngle, maxAngle), 0),
                PlaneCustomSpace
            );
        Planes.Add(plane);
        // Fly moves the node itself, so physics must not push it as well.
        if (plane.Get<Body>() is { } body)
            body.Kinematic = true;
        if (plane.Get<fedoscript>() is { } saucer)
            saucer.ai = false;
        // Puffs that live in the shared space shift with it, and the trail stays in line with its
        // aircraft as the player moves.
        if (plane.Below<ParticleEmitter>() is { } trail)
            (trail.Space, trail.Rate) = (PlaneCustomSpace, rate);
    }

    /// <summary>
    /// Weights of 1 and 3 with a draw of 2.5 leave 1.5, then -1.5, so index 1 is chosen. If no
    /// weight brings the draw below zero, as with an empty table, the result is 0. Each weight
    /// needs a prefab at the same index.
    /// </summary>
    public int GetRandomPlaneIndex()
    {
        float left = Dice.Range(0, chances.Sum());
        return Math.Max(Array.FindIndex(chances, chance => (left -= chance) < 0), 0);
    }
}
