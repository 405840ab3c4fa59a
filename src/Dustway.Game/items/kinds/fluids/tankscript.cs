namespace Dustway.Game;

/// <summary>Anything that holds liquid: a fuel tank, a sump, a bottle, the player's veins.</summary>
public sealed class tankscript : Component
{
    public sealed class randomfluidclass
    {
        public mainscript.fluidenum type;
        public float chance;
    }

    public mainscript.fluidcontainer F = new();

    /// <summary>Its openings, which add themselves.</summary>
    public List<tankcapscript> TC = [];
    public massScript? mass;
    public bool started;

    // Its address among the peers: an index within an item or a building.
    public int tosaveid,
        tankid;
    public bool setid,
        setbuilding;
    public buildingscript? building;

    // What it may be found holding.
    public List<tankscript> otherTanks = [];
    public bool alwaysDefaultFluid,
        noMixedFluids;
    public float emptyChance,
        mixChance,
        minFluid,
        maxFluid;
    public List<randomfluidclass> randomFluids = [];

    // What the player, shots and blasts may do to it.
    public bool slowOil,
        noFillThis,
        noFillFrom,
        noDrink;
    public bool noShootHole,
        noShootExplode,
        neverExplode,
        alwaysExplode,
        alreadyExploded;
    public float explosionForceNeededToExplode,
        alwaysExplodeForce;
    public int explosionType;

    /// <summary>The item that goes with it when it blows up.</summary>
    public Node? parentDest;

    public void FStart()
    {
        if (started)
            return;
        started = true;
        mass = Node.Above<massScript>(includeInactive: true);
        if (mass != null && !mass.tanks.Contains(this))
            mass.tanks.Add(this);
        Upd(true);
    }

    /// <summary>To be called after every change of the content.</summary>
    public void Upd(bool dontSync)
    {
        int spent = F.fluids.FindIndex(static entry => entry.amount <= 0);
        if (spent >= 0)
            F.fluids.RemoveAt(spent);
        if (mass != null)
            mass.Upd();
        if (dontSync || !mainscript.M.multi)
            return;
        if (setid)
            sns.s.STank(tosaveid, tankid, F.fluids);
        else if (setbuilding && building != null)
            sns.s.STank(building.pos.x, building.pos.y, building.pos.z, tankid, F.fluids);
    }

    public void SetTankId(int item, int index) => (tosaveid, tankid, setid) = (item, index, true);

    public void SetTankId(buildingscript owner, int index) => (building, tankid, setbuilding) = (owner, index, true);

    public void RandomFluid()
    {
        F.fluids.Clear();
        if (Dice.Value <= emptyChance)
        {
            if (emptyChance <= 0)
                Log.Note(Node.Name + " AAAAAAAAAAASSSSSSSSSDDDDDDDDDDD");
        }
        else if (!noMixedFluids && randomFluids.Count != 1 && Dice.Value < mixChance)
            FillWithMixture();
        else if (randomFluids.Exists(kind => kind.chance > 0))
            F.ChangeOne(Dice.Range(minFluid, maxFluid), randomFluids[randomFluids.Draw(kind => kind.chance)].type);
        Upd(false);
    }

    /// <param name="add">The force comes from another blast, and widens this one.</param>
    public void TryExplode(float forceAdd, bool add)
    {
        bool dangerous = !neverExplode && !alreadyExploded && (alwaysExplode || F.isExplosive());
        if (!dangerous || forceAdd < explosionForceNeededToExplode)
            return;
        alreadyExploded = true;
        var blast = mainscript.M.GetExplosionType(explosionType).Create(Node.ExactPosition, Quaternion.Identity);
        blast.Get<explosionscript>()!.Explode(alwaysExplode ? alwaysExplodeForce : F.GetAmount(), add ? forceAdd : 0);
        if (parentDest != null && parentDest.Get<tosaveitemscript>() != null)
            parentDest.RemoveForGood();
        Node.RemoveForGood();
    }

    protected override void OnStart() => FStart();

    protected override void OnDestroy()
    {
        foreach (var cap in TC)
            if (cap != null)
                cap.Node.Destroy();
    }

    void FillWithMixture()
    {
        float budget = Dice.Range(minFluid, maxFluid);
        foreach (var kind in randomFluids)
            if (budget > 0 && kind.chance > Dice.Value)
                budget -= F.ChangeOne(Dice.Range(minFluid, budget), kind.type);
    }
}
