namespace Dustway.Game;

/// <summary>The header of a save: the content of its properties file, repeated in its data file.</summary>
public sealed class saveproperties
{
    public string date = "";
    public int seed;

    /// <summary>Kilometres driven in this world.</summary>
    public float driven;
    public string version = "";
    public int startCar;
    public int currentCar;
}
