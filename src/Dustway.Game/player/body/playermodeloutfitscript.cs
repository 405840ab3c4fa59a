namespace Dustway.Game;

/// <summary>Dresses a figure: which character it is, and which of its segments are worn in which colour.</summary>
public sealed class playermodeloutfitscript : Component
{
    /// <summary>The material value within which of the camera a surface is not drawn.</summary>
    const string FadeDistance = "_Dist";

    public characterscript[] characters = [];
    public int selectedCharacter;

    /// <summary>The camera in whose view this figure fades near the eyes, by <see cref="distance"/>.</summary>
    public setsubshaderplayercamscript? AddTo;
    public float distance;
    public playermodeloutfitscript? copyTo;

    /// <summary>Shown in place of a segment that is not worn.</summary>
    public Material defInvisible;

    /// <summary>It is another player's avatar, and that player's id.</summary>
    public bool isMultiplayer;
    public ulong steamID;

    /// <summary>Applies the outfit in the next frame.</summary>
    public bool refresh;
    public bool refreshed;

    protected override void OnStart()
    {
        if (AddTo != null)
            AddTo.AddStuff(this);
        if (!isMultiplayer)
            return;
        ReSetDistance();
        Run(CheckOutfit());
    }

    protected override void OnFrame()
    {
        if (!refresh)
            return;
        refresh = false;
        Refresh(false);
    }

    public bool HasModel(int index) => (uint)index < characters.Length && characters[index] != null;

    public characterscript.segment[] SegmentsOf(int index) => HasModel(index) ? characters[index].ch.segments : [];

    public void Refresh(bool fromMultiplayer)
    {
        refreshed = true;
        if (HasModel(selectedCharacter))
            foreach (var (index, character) in characters.Index())
            foreach (var renderer in character.ch.renderers)
                renderer.Enabled = index == selectedCharacter;
        foreach (var segment in SegmentsOf(selectedCharacter))
            Show(segment);

        // The camera that fades this figure says so itself each time it draws; every other sees it whole.
        ReSetDistance();
        if (!fromMultiplayer)
            SendForMulti();
        if (copyTo != null)
            copyTo.CopyFrom(this);
    }

    public void CopyFrom(playermodeloutfitscript other)
    {
        selectedCharacter = other.selectedCharacter;
        foreach (var (own, theirs) in SegmentsOf(selectedCharacter).Zip(other.SegmentsOf(selectedCharacter)))
            (own.BEnabled, own.Ccolor) = (theirs.BEnabled, theirs.Ccolor.WithAlpha(1));
        Refresh(true);
    }

    /// <param name="random">Any colours at all, instead of ones that people wear.</param>
    public void SetRandom(bool random)
    {
        selectedCharacter = Dice.Range(0, 2);
        foreach (var (index, segment) in SegmentsOf(selectedCharacter).Index())
        {
            var palettes = random ? [] : Palettes(index);
            segment.BEnabled = Dice.Value < (random ? 0.5f : 0.75f);
            segment.Ccolor =
                palettes.Count > 0 ? Dice.Pick(palettes).At(Dice.Value) : new(Dice.Value, Dice.Value, Dice.Value);
        }
        Refresh(true);
    }

    public void SetDistance() => Fade(distance);

    public void ReSetDistance() => Fade(0);

    /// <summary>Only the local player's own figure speaks for it, not its preview nor a corpse.</summary>
    public void SendForMulti()
    {
        if (mainscript.M != null && mainscript.M.multi && mainscript.M.player.outfit == this)
            sns.s.SPlayerLookUpd(this);
    }

    IReadOnlyList<Gradient> Palettes(int segment)
    {
        var table = mainscript.M.randomRagdolColors;
        return table.Length == 0
            ? []
            : table[Math.Min(selectedCharacter, table.Length - 1)].color.ElementAtOrDefault(segment)?.color ?? [];
    }

    void Show(characterscript.segment segment)
    {
        var material = defInvisible;
        if (segment.BEnabled || !segment.disableAble)
        {
            material = segment.currentMat ??= Node.Own(segment.defMat.Copy());
            material.Colour = segment.Ccolor;
        }
        foreach (var (renderer, slot) in segment.Renderer.Zip(segment.materialSlotNums))
            renderer.Materials[slot] = material;
    }

    void Fade(float metres)
    {
        foreach (var character in characters)
        foreach (var renderer in character.ch.renderers)
        foreach (var material in renderer.Materials)
            material.Set(FadeDistance, metres);
    }

    IEnumerator<Wait> CheckOutfit()
    {
        while (!refreshed)
        {
            yield return Wait.Seconds(1);
            sns.s.SAskPlayerLook();
        }
    }
}
