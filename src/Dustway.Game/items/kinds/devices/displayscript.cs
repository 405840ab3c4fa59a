/*
 * Shows the given picture while the set is on, and OffMaterial when it is off or has no picture,
 * as when the connected computer is turned off.
 */
namespace Dustway.Game;

/// <summary>The television, which shows the picture of the computer connected to it.</summary>
public sealed class displayscript : Component
{
    const string PictureSlot = "_EmissionMap";

    public Material defMaterial,
        OffMaterial;
    public Renderer R;
    public bool ON;
    public computerscript? computer;

    [NotCopied]
    public Texture? input;

    [NotCopied]
    Material? material;

    public void Upd()
    {
        // A copy made once, so that this picture does not appear on others that share defMaterial.
        material ??= Node.Own(defMaterial.Copy());
        material.Set(PictureSlot, input);
        R.Material = ON && input != null ? material : OffMaterial;
    }

    public void Turned()
    {
        ON = !ON;
        Upd();
    }

    public void Connect(computerscript? source, Texture? picture)
    {
        (computer, input) = (source, picture);
        Upd();
    }

    public void Disconnect() => Connect(null, null);

    protected override void OnCreate() => Upd();
}
