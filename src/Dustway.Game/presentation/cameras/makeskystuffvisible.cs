namespace Dustway.Game;

/// <summary>Centres the sun, moon, stars and clouds on its camera while that draws.</summary>
public sealed class makeskystuffvisible : Component
{
    /// <summary>Where each sky object was, against its parent, which is exact however far that has drifted.</summary>
    public Double3[] defPos = [];

    protected override void OnStart() => defPos = new Double3[mainscript.M.skystuffs.Length];

    protected override void OnBeforeCull()
    {
        for (int i = 0; i < defPos.Length; i++)
        {
            var thing = mainscript.M.skystuffs[i];
            defPos[i] = thing.ExactLocalPosition;
            thing.ExactPosition = Node.ExactPosition;
        }
    }

    protected override void OnAfterRender()
    {
        for (int i = 0; i < defPos.Length; i++)
            mainscript.M.skystuffs[i].ExactLocalPosition = defPos[i];
    }
}
