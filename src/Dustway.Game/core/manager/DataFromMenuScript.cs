namespace Dustway.Game;

/// <summary>What the menu hands to the game scene: which world to start, or which save to load.</summary>
public sealed class DataFromMenuScript : Component
{
    public const string NodeName = "DataFromMenu";

    /// <summary>0 when none was chosen.</summary>
    public int seed;
    public string biome = "";
    public bool load;
    public bool multi;
    public string savefilename = "";
    public itemdatabase.CarType startcar;

    protected override void OnCreate() => Node.SurvivesScenes = true;
}
