namespace Dustway.Game;

/// <summary>Fades the parts of a player's body that are close to this camera, for this camera only.</summary>
public sealed class setsubshaderplayercamscript : Component
{
    public List<playermodeloutfitscript> script = [];

    /// <summary>The same hook on this camera's stereo copies.</summary>
    public List<setsubshaderplayercamscript> same = [];

    public void AddStuff(playermodeloutfitscript _stuff)
    {
        script.Add(_stuff);
        foreach (var copy in same)
            copy.script.Add(_stuff);
    }

    public void RemoveStuff(playermodeloutfitscript _stuff)
    {
        script.Remove(_stuff);
        foreach (var copy in same)
            copy.script.Remove(_stuff);
    }

    protected override void OnBeforeRender()
    {
        foreach (var outfit in Living())
            outfit.SetDistance();
    }

    protected override void OnAfterRender()
    {
        foreach (var outfit in Living())
            outfit.ReSetDistance();
    }

    List<playermodeloutfitscript> Living()
    {
        script.RemoveAll(static outfit => outfit == null);
        return script;
    }
}
