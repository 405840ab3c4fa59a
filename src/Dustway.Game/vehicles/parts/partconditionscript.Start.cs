namespace Dustway.Game;

// The wear, paint and material that a new part is found with.
public sealed partial class partconditionscript
{
    /// <summary>A material set that the part may turn out to be made of.</summary>
    public sealed class tipusclass
    {
        public string tipus;
        public float chance;
    }

    /// <summary>The key of its set among the manager's condition materials.</summary>
    public string tipus = "";
    public bool useOnlyMaterialTipusForMaterial;
    public string materialTipus = "";
    public List<Colour> colors = [];

    public bool useRandomTipus;
    public float chanceToRandom;
    public List<tipusclass> randomTipusok = [];

    /// <summary>The chosen entry of <see cref="randomTipusok"/>, counted from 1; 0 for none.</summary>
    public int slectedRandomTipus;

    /// <summary>The choice has been made: here, by a parent or by a peer.</summary>
    public bool setRandom;
    public bool dontSetRandomColorTo1;
    public List<partconditionscript> randomChildsSet = [];

    public bool randomStart,
        randomStartState3InFStart;
    public int randomMin,
        randomMax;
    public bool enableOverrideMin,
        enableOverrideMax;
    public int overRideMin,
        overRideMax;

    IEnumerable<partconditionscript> NewChildren =>
        childs.Where(child => child != null && !child.loaded && !child.noInheritState);

    public void FStart()
    {
        if (started)
            return;
        started = true;
        if (!isChild)
            tosave = Node.Get<tosaveitemscript>();
        if (useRandomTipus && !setRandom)
            ChooseKey();
        if (!loaded && randomStartState3InFStart && !setRandom)
            state3 = Dice.Range(0, GoList.Count);
        TakeMaterialSet();
        if (randomStart)
        {
            (state2, state3) = (Dice.Range(0, MesList.Count), Dice.Range(0, GoList.Count));
            RandomColor();
            StartRandom2(color, randomMin, randomMax, -1);
        }
        Refresh(mainscript.M.multi && sns.s.lobby.isServer);
    }

    public void SetRandom(int selected)
    {
        if (setRandom)
            return;
        (slectedRandomTipus, setRandom) = (selected, true);
        if (randomTipusok.Count == 0 || dontSetRandomColorTo1 || loaded)
            return;
        if (FindSet(randomTipusok[Math.Clamp(selected - 1, 0, randomTipusok.Count - 1)].tipus) is { colors.Count: 0 })
            color = Colour.White;
    }

    public void RandomColor()
    {
        FStart();
        if (colors.Count > 0)
            color = Dice.Pick(colors);
    }

    public void RandomState(int min, int max) => state = Dice.Range(min, max + 1);

    public void RandomStuff(int min, int max)
    {
        RandomColor();
        RandomState(min, max);
    }

    /// <summary>One paint for the part and its children; each draws its own wear unless one is given.</summary>
    public void StartRandom2(Colour paint, int min, int max, int condition)
    {
        if (isChild)
            return;
        FStart();
        if (condition == -1)
            RandomState(enableOverrideMin ? overRideMin : min, enableOverrideMax ? overRideMax : max);
        Refresh(condition == -1 ? state : condition, paint);
        foreach (var child in NewChildren)
            child.StartRandom2(paint, min, max, condition);
    }

    public void StartRandom3(int condition = -1)
    {
        if (isChild)
            return;
        RandomColor();
        StartRandom2(color, randomMin, randomMax, DontUseWorn ? -1 : condition);
    }

    /// <summary>One random wear and paint for the part and its children alike.</summary>
    public void StartRandom(int min, int max) => StartAtRandom(min, max, child => child.StartPaint(state, color));

    /// <summary>The part and each of its children draw their own wear and paint.</summary>
    public void StartFullRandom(int min, int max) => StartAtRandom(min, max, child => child.StartFullRandom(min, max));

    public void StartPaint(int wear, Colour paint)
    {
        FStart();
        Refresh(wear, paint);
        foreach (var child in childs)
            if (child != null && !child.isChild && !child.loaded)
                child.StartPaint(wear, paint);
    }

    void StartAtRandom(int min, int max, Action<partconditionscript> startChild)
    {
        if (isChild)
            return;
        RandomStuff(min, max);
        Refresh();
        foreach (var child in NewChildren)
            startChild(child);
    }

    void ChooseKey()
    {
        if (randomTipusok.Count > 0 && Dice.Value <= chanceToRandom)
            SetRandom(randomTipusok.Draw(candidate => candidate.chance) + 1);
        foreach (var follower in randomChildsSet)
        {
            follower.SetRandom(slectedRandomTipus);
            follower.Refresh();
        }
    }

    static mainscript.conditionmaterial? FindSet(string key) =>
        mainscript.M.conditionmaterials.Find(set => set.tipus == key);
}
