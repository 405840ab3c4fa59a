namespace Dustway.Content;

/// <summary>The mixer. The game turns its groups up and down by these names.</summary>
public static class SoundGroups
{
    /// <summary>The whole mix. Menus, the death bell and ringing ears go straight here, so nothing muffles them.</summary>
    public static readonly SoundGroup Master = new("MasterVolume");

    /// <summary>Silent while a menu is open.</summary>
    public static readonly SoundGroup InGame = new("InGame", Master);

    /// <summary>Turned down while the player is deafened.</summary>
    public static readonly SoundGroup PlayerEar = new("PlayerEar", InGame);

    /// <summary>Whatever shares the player's space: the group of most sources.</summary>
    public static readonly SoundGroup Main = new("Main", PlayerEar);

    /// <summary>Weather, ambience and other people's engines: quieter behind closed doors.</summary>
    public static readonly SoundGroup Outside = new("Outside", PlayerEar);

    /// <summary>The vehicle that the player sits in.</summary>
    public static readonly SoundGroup CarSounds = new("CarSounds", PlayerEar);
}
