/*
 * Runs the outfit editor: a list of segment rows, three colour sliders, two dropdowns and a
 * preview model. Enabling it places the preview rig, then loads the record, builds the rows and
 * refreshes the controls. After that each change goes straight into the record and onto the
 * preview, while the player's own colours wait until disabling saves the record. One segment index
 * serves the record, the preview model and the rows alike, so the rows must be rebuilt whenever
 * another character is worn.
 */
namespace Dustway.Game;

/// <summary>The Player tab of the settings: which body is worn, and which clothes in which colours.</summary>
public sealed partial class settingsplayercustomscript : Component
{
    const float RowPitch = 1.25f,
        ColumnPitch = 1.4f;

    /// <summary>Metres that the preview rig is put away from the screen.</summary>
    const float RigDistance = 500;

    /// <summary>The preview rig, with its camera and the model that is dressed.</summary>
    public Node camStuff;
    public Camera cam;
    public playermodeloutfitscript outfit;
    public UiRect camStuffPlaceInVR;
    public Node[] showInVR = [],
        dontShowInVR = [];

    /// <summary>The scene's player model, which takes the outfit, and a second that is only refreshed.</summary>
    public playermodeloutfitscript? player1,
        player2;

    /// <summary>They run from 0 to 100.</summary>
    public slidersettingscript ColorSlider,
        BrightnessSlider,
        SaturationSlider;
    public Image brightnessImage,
        saturationImageColor,
        saturationImageGray;
    public dropdownsetting dropdownPlayerModel,
        dropdownCharacter;

    /// <summary>The pattern of a segment's row, the list that the rows fill, and the rows.</summary>
    public UiRect buttonPrefab,
        scroll;
    public List<Button> buttons = [];

    /// <summary>The second player's colours are being edited.</summary>
    public bool playerSelected;

    /// <summary>The segment that the sliders colour.</summary>
    public int selected;

    int Worn => outfitToSave.selectedCharacter;
    Value[] WornValues => outfitToSave.player1Characters[Worn].segments;
    /// <summary>
    /// The second list may be null, so playerSelected may only be set once HasSecondPlayer has
    /// agreed, as SwitchToPlayer and DropDownUpd see to.
    /// </summary>
    Character[] Edited => playerSelected ? outfitToSave.player2Characters! : outfitToSave.player1Characters;

    /// <summary>
    /// The order matters: the rows are built for the character that loading selects, and Refresh
    /// then sets the toggles in those rows.
    /// </summary>
    public void Upd()
    {
        LoadSettings();
        UpdButtons();
        Refresh();
    }

    /// <summary>Stores a hue, a brightness and a saturation, and shows them on the preview.</summary>
    public void ColorChange(int _character, int _segment, float _v1, float _v2, float _v3)
    {
        var character = Edited[_character];
        // Marks the first player's character as edited, so that the next load keeps its colours;
        // nothing here clears the mark.
        character.noReset |= !playerSelected;
        var stored = character.segments[_segment];
        (stored.color, stored.brightness, stored.saturation) = (_v1, _v2, _v3);
        SegmentsOf(_character)[_segment].Ccolor = GetColor(_character == Worn, _v1, _v2, _v3);
        ShowWorn();
    }

    /// <summary>
    /// Takes hue, brightness, saturation, but FromHsv wants saturation second. With 0.6, 0.5, 0.8
    /// the result is FromHsv(0.6, 0.8, 0.5); the brightness image gets full brightness, the
    /// coloured saturation image full saturation, and the grey one 0.5. The images change only if
    /// asked, so that a character not being worn leaves them alone.
    /// </summary>
    public Colour GetColor(bool _changeSlider, float _v1, float _v2, float _v3)
    {
        if (_changeSlider)
        {
            brightnessImage.Colour = Colour.FromHsv(_v1, _v3, 1);
            saturationImageColor.Colour = Colour.FromHsv(_v1, 1, _v2);
            saturationImageGray.Colour = Colour.Grey(Maths.Clamp01(_v2));
        }
        return Colour.FromHsv(_v1, _v3, _v2);
    }

    public void PressedColor(int _i)
    {
        Log.Note("PressedColo: " + _i);
        selected = _i;
        var stored = Edited[Worn].segments[_i];
        // Stored values of 0..1 become slider values of 0..100. They are set silently because
        // SlidersChanged reads all three sliders at once, and between these lines it would store
        // the new hue with the former segment's brightness and saturation.
        ColorSlider.ChangeWithoutNotify(100 * stored.color);
        BrightnessSlider.ChangeWithoutNotify(100 * stored.brightness);
        SaturationSlider.ChangeWithoutNotify(100 * stored.saturation);
        GetColor(true, stored.color, stored.brightness, stored.saturation);
        dropdownPlayerModel.SetValueWithoutNotify(outfitToSave.enabledCharacter);
        dropdownCharacter.SetValueWithoutNotify(Worn);
        for (int row = 0; row < buttons.Count; row++)
            buttons[row].Marked = row == _i;
    }

    public void SlidersChanged() =>
        ColorChange(
            Worn,
            selected,
            ColorSlider.value / 100,
            BrightnessSlider.value / 100,
            SaturationSlider.value / 100
        );

    /// <summary>
    /// Reads every row's toggle, not just the one pressed, into both the record and the preview.
    /// Segments that can't be disabled keep their state.
    /// </summary>
    public void PressedToggle()
    {
        var segments = SegmentsOf(Worn);
        for (int row = 0; row < Math.Min(segments.Length, buttons.Count); row++)
            if (segments[row].disableAble)
                WornValues[row].enabled = segments[row].BEnabled = ToggleOf(buttons[row]).toggle.On;
        ShowWorn();
    }

    public void DropDownUpd()
    {
        outfitToSave.enabledCharacter = dropdownPlayerModel.dropdown.Value;
        outfitToSave.selectedCharacter = dropdownCharacter.dropdown.Value;
        // Must follow the new selection, since the second player may have a usable record for one
        // character and not for another.
        playerSelected &= HasSecondPlayer();
        UpdButtons();
        Refresh();
    }

    public void UpdButtons()
    {
        buttonPrefab.Node.Active = false;
        foreach (var row in buttons)
            row.Node.Destroy();
        buttons.Clear();

        int count = SegmentsOf(Worn).Length;
        // Room for (count + 2) / 2 rows. Seven segments put four rows in the first column, and the
        // list is 4.5 row pitches high.
        scroll.Size.Y = buttonPrefab.Height * (count + 2) * RowPitch * 0.5f;
        for (int index = 0; index < count; index++)
            buttons.Add(MakeRow(index, firstColumnRows: (count + 1) / 2));
    }

    public void Refresh()
    {
        var (segments, values) = (SegmentsOf(Worn), WornValues);
        for (int j = 0; j < values.Length; j++)
        {
            // Writes the stored colours back unchanged, for the sake of showing them on the
            // preview. The values are the first player's, so doing this while the second is edited
            // would overwrite the second's colours.
            if (!playerSelected)
                ColorChange(Worn, j, values[j].color, values[j].brightness, values[j].saturation);
            if (j < buttons.Count && segments[j].disableAble)
                ToggleOf(buttons[j]).ChangeWithoutNotify(values[j].enabled);
        }
        // The character now worn may have fewer segments than the last one, so an index past its
        // end falls back to the first.
        PressedColor(selected < values.Length ? selected : 0);
        // Comes after the loop has set the toggles from the record; before it, the rows' old
        // states would be written into the record.
        PressedToggle();
    }

    public void PressedReset()
    {
        if (!playerSelected)
            ResetOutfit(Worn);
        Refresh();
    }

    public void SwitchPlayer() => SwitchToPlayer(!playerSelected);

    public void SwitchToPlayer(bool _player2)
    {
        playerSelected = _player2 && HasSecondPlayer();
        Refresh();
    }

    protected override void OnEnable()
    {
        bool vr = Platform.VrActive;
        camStuff.Active = true;
        // Without a parent, the local scale set below is the world scale, whatever the scale of
        // the menu. The rig is attached again once it is placed.
        camStuff.Parent = null;
        cam.Enabled = !vr;
        camStuff.Position = vr ? camStuffPlaceInVR.Node.Position : Node.Position + Vector3.Forward * RigDistance;
        camStuff.LocalScale = new(vr ? camStuffPlaceInVR.Node.WorldScale.Y : 1);
        foreach (var node in showInVR)
            node.Active = vr;
        foreach (var node in dontShowInVR)
            node.Active = !vr;
        camStuff.Parent = Node;
        Upd();
    }

    protected override void OnDisable()
    {
        camStuff.Active = false;
        SaveSettings();
    }

    /// <summary>
    /// Whether the second player's record can be indexed like the first's: it needs an entry for
    /// the worn character, at least as many segments, and none of them null. A missing list or an
    /// index past its end gives false.
    /// </summary>
    bool HasSecondPlayer() =>
        outfitToSave.player2Characters?.ElementAtOrDefault(Worn)?.segments is { } segments
        && segments.Length >= WornValues.Length
        && Array.TrueForAll(segments, static stored => stored != null);

    characterscript.segment[] SegmentsOf(int character) => outfit.characters[character].ch.segments;

    static togglesetting ToggleOf(Button row) => row.Node.Below<togglesetting>(includeInactive: true)!;

    /// <summary>
    /// The player's model gets only the selection here; its colours follow in ApplyToPlayer.
    /// </summary>
    void ShowWorn()
    {
        if (player1 != null)
            player1.selectedCharacter = Worn;
        (outfit.selectedCharacter, outfit.refresh) = (Worn, true);
    }

    Button MakeRow(int index, int firstColumnRows)
    {
        var segment = SegmentsOf(Worn)[index];
        var row = buttonPrefab.Node.Copy(buttonPrefab.Node.Parent).Get<Button>()!;
        // Fills the first column downwards, then the second. With seven segments and four rows in
        // the first column, index 5 gives column 5 / 4 = 1 and row 5 % 4 = 1: 1.4 widths right and
        // 1.25 heights down.
        row.Rect.Offset += new Vector2(
            index / firstColumnRows * buttonPrefab.Width * ColumnPitch,
            index % firstColumnRows * -buttonPrefab.Height * RowPitch
        );
        row.Clicked += () => PressedColor(index);

        var toggle = ToggleOf(row);
        toggle.Node.Active = segment.disableAble;
        toggle.ChangeWithoutNotify(segment.BEnabled || !segment.disableAble);

        // A languageName of zero or less means there is no translated word, and the segment's own
        // name is shown.
        var word = row.Node.Below<languagetext>()!;
        (word.Enabled, word.W) = (segment.languageName > 0, Math.Max(0, segment.languageName));
        word.Node.Get<Label>()!.Text = word.Enabled ? ls.l.g(word.W) : segment.name;
        // The pattern was deactivated before it was copied, so the row has to be switched on
        // itself.
        row.Node.Active = true;
        return row;
    }
}
