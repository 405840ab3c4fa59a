namespace Dustway.Game;

/// <summary>What the creatures and the weather have in common.</summary>
public static class Creatures
{
    /// <summary>Metres above the player from which a ray is sure to start over the ground.</summary>
    public const float AboveAnyGround = 10000;

    public static bool ArePeaceful => mainscript.M.GSettings.peacefulEnemies == 2;

    public static Quaternion AnyHeading() => Quaternion.Euler(0, Dice.Range(0f, 360f), 0);

    /// <summary>An empty node that stays at its place in the world when the origin shifts.</summary>
    public static Node WorldMarker(string name, Vector3 position)
    {
        var marker = new Node(name) { Position = position };
        marker.Add(new visszarako { dontlookUnderMap = true });
        return marker;
    }

    /// <summary>Plays one of a creature's cries where it stands. Returns the sound's node.</summary>
    public static Node? Cry(
        SoundClip[] clips,
        Node creature,
        float volume = 1,
        float pitch = 1,
        float spatialBlend = 1
    ) =>
        clips.Length == 0
            ? null
            : mainscript.PlayClipAtPoint(
                Dice.Pick(clips),
                creature.Position,
                volume,
                pitch: pitch,
                spat: spatialBlend,
                priority: mainscript.AudioPriorities[3]
            );
}
