namespace Dustway.Game;

/// <summary>The places on the head; one thing can be worn in each.</summary>
public enum wearableType
{
    glasses,
    hat,
    cap,
    helmet,
    mask,
}

/// <summary>An item that can be put on.</summary>
public sealed class wearable : Component
{
    public wearableType tipus;

    /// <summary>Switched off while it is worn.</summary>
    public Collider[] c = [];

    /// <summary>The wearer's <see cref="fpscontroller.playerIndex"/>; -1 once it has been taken off.</summary>
    public int player;
    public szbglasscript? sunglass;

    /// <summary>Hidden from the wearer's own camera.</summary>
    public Renderer[] Renderers = [];
    public bool wearing;

    /// <summary>It is <see cref="CenterObj"/>, and not the item's origin, that sits on the wear point.</summary>
    public bool useCenterObj;
    public Node CenterObj;

    public void Wear(bool puton, int wearer)
    {
        (wearing, player) = (puton, wearer);
        foreach (var collider in c)
            collider.Enabled = !puton;
        // A save puts glasses on before they have started and made themselves known.
        if (sunglass == null)
            sunglass = Node.Below<szbglasscript>();
        if (sunglass != null)
            sunglass.Puton(puton);
    }
}
