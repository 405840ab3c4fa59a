namespace Dustway.Game;

/// <summary>Makes an item one of several variants, drawn by weight.</summary>
public sealed class randomTypeSelector : Component
{
    /// <summary>One variant.</summary>
    public sealed class tipus
    {
        public float chance;

        /// <summary>Shown for this variant alone.</summary>
        public Node[] objects = [];

        /// <summary>Each of the first is put at the pose of the second.</summary>
        public Node[] Move = [],
            Target = [];
        public partslotscript[] partslots = [];
        public partscript[] parts = [];
        public tankscript? tank;
        public mainscript.fluidcontainer fluid = new();
        public Renderer[] R = [];
        public Material? M;
    }

    public tosaveitemscript? tosave;
    public int inTosaveId;
    public tipus[] tipusok = [];
    public bool started;

    /// <summary>It chooses by itself when it starts.</summary>
    public bool forceStart;

    /// <summary>The chosen variant.</summary>
    public int rtipus;

    /// <summary>Selectors that follow the same choice.</summary>
    public randomTypeSelector[] childs = [];
    public bool debugprint;

    public void FStart()
    {
        if (started || !Enabled)
            return;
        if (debugprint)
            Log.Note(Node.Name + " RandomTypeSelector.FStart()");
        rtipus = tipusok.Draw(variant => variant.chance);
        Refresh();
    }

    /// <param name="looksOnly">The choice comes from a save or a peer, which also know its parts and its fluid.</param>
    public void Refresh(bool looksOnly = false)
    {
        started = true;
        if (debugprint)
            Log.Note($"{Node.Name} Refresh: {rtipus}");
        if (!tipusok.Has(rtipus))
        {
            Log.Note($"Random Tipus Error: {rtipus} , max: {tipusok.Length}");
            rtipus = 0;
        }
        foreach (var variant in tipusok)
            variant.objects.ShowAll(false);
        var chosen = tipusok[rtipus];
        chosen.objects.ShowAll(true);
        foreach (var (moved, pose) in chosen.Move.Zip(chosen.Target))
            moved.TakePose(pose);
        if (!looksOnly)
            Stock(chosen);
        chosen.R.DressAll(chosen.M);
        foreach (var child in childs)
        {
            (child.forceStart, child.rtipus) = (false, rtipus);
            child.Refresh(looksOnly);
        }
    }

    public void SendMulti()
    {
        if (tosave != null)
            sns.s.SRndType(tosave.idInSave, inTosaveId, rtipus);
    }

    protected override void OnStart()
    {
        if (forceStart && mainscript.isServerOrNoMulti())
            FStart();
    }

    static void Stock(tipus variant)
    {
        foreach (var (slot, part) in variant.partslots.Zip(variant.parts))
            (slot.part, part.Node.Active) = (part, true);
        if (variant.tank == null)
            return;
        variant.tank.F.fluids = variant.fluid.fluids.ConvertAll(entry => new mainscript.fluid(
            entry.type,
            entry.amount
        ));
        variant.tank.Upd(false);
    }
}
