namespace Dustway.Game;

/// <summary>The groups of the sound table, as they are numbered between players.</summary>
public enum soundenum
{
    burp = 0,
    fart = 1,
    shit = 2,
}
