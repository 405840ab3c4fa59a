namespace Dustway.Game;

/// <summary>What a collider is made of, as far as shots, blows and footsteps care.</summary>
public static class Tags
{
    public const string Metal = "Metal";
    public const string Flesh = "Flesh";
    public const string Wood = "Wood";
    public const string Plant = "Plant";
    public const string Sand = "Sand";
    public const string Cobweb = "Cobweb";
    public const string Player = "Player";

    /// <summary>Bullets pass without a trace.</summary>
    public const string Ignore = "Ignore";
}
