namespace Dustway.Game;

public enum stimulType
{
    nothing,
    food,
    water,
    threat,
    light,
    command,
}

/// <summary>Something a creature can notice, or, in its table of preferences, how much it cares for that kind.</summary>
public record struct stimul(Vector3 pos, stimulType tipus, float value)
{
    /// <summary>The index of the first of this kind, or -1.</summary>
    public readonly int IS(stimul[] s)
    {
        for (int i = 0; i < s.Length; i++)
            if (s[i].tipus == tipus)
                return i;
        return -1;
    }
}
