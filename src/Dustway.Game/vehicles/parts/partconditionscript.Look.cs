/*
 * Turns wear, paint and the two variants into what the renderers, meshes and listed objects show.
 * The Refresh overloads with a wear set the fields and end in the last one, which starts the part
 * if need be, picks one material for the state, dresses the renderers with it and then refreshes
 * the children in turn. Own supplies the copies that take paint, made once per shared material.
 * Changing state or color alone shows nothing until a refresh follows.
 */
namespace Dustway.Game;

// How wear and paint are shown.
public sealed partial class partconditionscript
{
    /// <summary>From this state on the paint is gone.</summary>
    const int Old = 3;

    public List<Renderer> renderers = [];

    /// <summary>Paint shows on the old and rusty materials, and on those of <see cref="MatList"/>, too.</summary>
    public bool forceColor;

    /// <summary>Never coloured, and so drawn with the shared materials themselves.</summary>
    public bool disableColor;

    /// <summary>Makes no use of the set's five materials.</summary>
    public bool DontUseWorn;
    public Material? defNew,
        defUsed,
        defMiddle,
        defOld,
        defRusty;

    // A material by state, a mesh by state2, and the one object shown by state3.
    public bool UseMatList,
        useMatListDontCreateNewMaterial,
        UseMesList,
        UseGoList;
    public List<Material> MatList = [];
    public List<Mesh> MesList = [];
    public List<Node> GoList = [];

    /// <summary>Its own copies, which take the paint, by the shared material each was made from.</summary>
    [NotCopied]
    readonly Dictionary<Material, Material> copies = [];

    /// <summary>
    /// The last pick from MatList, kept for a state that has no entry there.
    /// </summary>
    [NotCopied]
    Material? selectedMaterial;
    int materialSetKey;

    public void Refresh(int wear)
    {
        state = wear;
        Refresh();
    }

    public void Refresh(int wear, Colour paint)
    {
        color = paint;
        Refresh(wear);
    }

    public void Refresh(bool multiUpd = false)
    {
        // The first call runs a whole nested Refresh, since FStart ends in one; started is already
        // set by then, so it goes no deeper.
        FStart();
        // SetRandom can change the choice after a set was taken, which leaves the materials stale.
        if (materialSetKey != slectedRandomTipus)
            TakeMaterialSet();
        if (!DressRenderers(WornMaterial(ListMaterial())))
            return;
        if (UseGoList && GoList.Has(state3))
            for (int index = 0; index < GoList.Count; index++)
                GoList[index].Active = index == state3;
        foreach (var child in childs)
            if (child != null)
                PassOn(child);
        // Children are refreshed without multiUpd, so the change is sent from the part where it
        // began and not again for each child.
        if (multiUpd && mainscript.M.multi && !isChild && tosave != null)
            tosave.ForcePartConditionUpd();
    }

    void TakeMaterialSet()
    {
        materialSetKey = slectedRandomTipus;
        // The choice counts from 1: 2 takes entry 1, and 0 leaves tipus alone.
        if (useRandomTipus && randomTipusok.Has(slectedRandomTipus - 1))
            tipus = randomTipusok[slectedRandomTipus - 1].tipus;
        // With no set under the key, the earlier materials and colours stay.
        if (FindSet(useOnlyMaterialTipusForMaterial ? materialTipus : tipus) is not { } set)
            return;
        (defNew, defUsed, defMiddle, defOld, defRusty) = (set.New, set.Used, set.Middle, set.Old, set.Rusty);
        colors = set.colors;
    }

    Material? ListMaterial()
    {
        if (!UseMatList)
            return null;
        if (MatList.Has(state))
            selectedMaterial = useMatListDontCreateNewMaterial ? MatList[state] : Own(MatList[state]);
        if (selectedMaterial != null && forceColor && !disableColor)
            selectedMaterial.Colour = color;
        return selectedMaterial;
    }

    Material? WornMaterial(Material? otherwise)
    {
        ReadOnlySpan<Material?> byState = [defNew, defUsed, defMiddle, defOld, defRusty];
        // The range test must come before the lookup, as state indexes the five materials
        // directly.
        if (DontUseWorn || state is < 0 or > Rusty || byState[state] is not { } shared)
            return otherwise;
        var material = Own(shared);
        // Without forceColor, state 2 takes the paint, but state 3 wears defOld in the colour of
        // defRusty, or in its own if there is no defRusty.
        if (!disableColor)
            material.Colour = state < Old || forceColor ? color : (defRusty ?? shared).Colour;
        return material;
    }

    Material Own(Material shared)
    {
        // A renderer may hand back a copy made by an earlier refresh; without this test it would
        // be copied again.
        if (disableColor || copies.ContainsValue(shared))
            return shared;
        if (!copies.TryGetValue(shared, out var copy))
            copies[shared] = copy = Node.Own(shared.Copy());
        return copy;
    }

    bool DressRenderers(Material? material)
    {
        foreach (var renderer in renderers)
        {
            if (renderer == null)
            {
                Log.Note("PartconRenderer null: " + Node.Name);
                // One missing renderer ends the refresh: objects, children and sending are skipped
                // too.
                return false;
            }
            if (material != null && isChild && isChildnewColor && !disableColor)
                material.Colour = color;
            if (material != null && (renderer.Material != material || renderer.Materials.Length > 1))
                renderer.Materials = [material];
            else if (material == null && !disableColor && colors.Has(state) && renderer.Material is { } plain)
                (renderer.Material = Own(plain)).Colour = colors[state];
            if (UseMesList && MesList.Has(state2) && renderer is MeshRenderer shape)
                shape.Mesh = MesList[state2];
        }
        return true;
    }

    /// <summary>
    /// Hands down wear and variants but not paint. Since the child then refreshes its own children,
    /// the lists must not form a loop.
    /// </summary>
    void PassOn(partconditionscript child)
    {
        if (!child.isChild)
        {
            if (!child.sameStateAsParent)
                return;
            (child.state, child.state2, child.state3) = (state, state2, state3);
        }
        else
        {
            if (!noInheritState)
                (child.state, child.state2) = (state, state2);
            if (!noInheritState && !child.randomStartState3InFStart)
                child.state3 = state3;
            // A new colour is drawn once, from the child's own colours; clearing the flag keeps
            // later refreshes from drawing again.
            if (child.isChildnewColor && !child.loaded)
            {
                child.RandomColor();
                child.isChildnewColor = false;
            }
        }
        child.Refresh();
    }
}
