namespace Dustway.Game;

/// <summary>Sunglasses, which tint the picture and may take the glare out of the sun.</summary>
public sealed class szbglasscript : Component
{
    public wearable w;
    public PostProfile? PP;
    public bool disableLensFlare;

    public void Puton(bool puton)
    {
        mainscript.M.disableSunFlare = puton && disableLensFlare;
        if (!puton || PP != null)
            mainscript.M.PPVSunGlasses.Profile = puton ? PP : null;
    }

    protected override void OnCreate()
    {
        w.sunglass = this;
        if (w.player > 0)
            Puton(true);
    }
}
