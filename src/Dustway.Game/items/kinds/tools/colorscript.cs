namespace Dustway.Game;

/// <summary>A colour of an item, such as the paint in a can, that is saved and shared with the peers.</summary>
public sealed class colorscript : Component
{
    public tosaveitemscript? tosave;
    public int idInTosave;

    /// <summary>The colour came from a save.</summary>
    public bool set;
    public Colour color = Colour.White;

    public void SColor()
    {
        if (tosave != null)
            sns.s.SSprayColor(tosave.idInSave, idInTosave, color);
    }
}
