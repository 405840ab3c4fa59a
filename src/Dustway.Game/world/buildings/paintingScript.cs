/*
 * Shows the picture at index in mainscript.M.paintings on r, through a copy of defmat that is made
 * once and reused; FStart draws an index only if selected is unset, and an index outside the list
 * shows plain defmat.
 */
namespace Dustway.Game;

/// <summary>A painting on a wall, showing one of the game's pictures.</summary>
public sealed class paintingScript : Component
{
    public Renderer r;
    public Material defmat;
    public paintingMain? main;
    public bool selected;
    public int index;

    [NotCopied]
    Material? mat;

    bool HasPicture => index >= 0 && index < mainscript.M.paintings.Count;

    public void FStart()
    {
        if (!selected)
            RandomSelect();
    }

    public void RandomSelect()
    {
        selected = true;
        if (main != null)
            index = main.GetRandom();
        Show();
    }

    public void Refresh()
    {
        // An index that does not fit the list is drawn anew, even when selected is set.
        if (HasPicture)
            Show();
        else
            RandomSelect();
    }

    void Show()
    {
        if (!HasPicture)
        {
            r.Material = defmat;
            return;
        }
        mat ??= Node.Own(defmat.Copy());
        mat.Set("_MainTex", mainscript.M.paintings[index]);
        r.Material = mat;
    }
}
