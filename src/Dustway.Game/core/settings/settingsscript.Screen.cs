/*
 * Opens and closes the settings screen, switches its tabs, and lets the player bind an action to a
 * key or an axis. PressedControl starts a capture by noting the action, the slot and the resting
 * value of each axis it watches. OnFrame then calls ScanControls until a key is down or an axis
 * has moved far enough, and the result goes into S.inputs and onto the rows. OnFrame also drives
 * the steering wheel tab, whose own capture is kept apart by the change flag.
 */
using static Dustway.Game.inputscript;

namespace Dustway.Game;

// The screen: opening and leaving it, its tabs, and binding keys.
public sealed partial class settingsscript
{
    /// <summary>Brings each of the mouse's axes to a scale on which a deliberate movement counts.</summary>
    static readonly float[] MouseAxisWeights = [0.2f, 0.2f, 10];

    /// <summary>The pause menu, in the game scene.</summary>
    public menuhandler? menu;
    public settingsplayercustomscript player;

    /// <summary>The scrolling content of the controls tab, and the hidden row that its key rows are copied from.</summary>
    public UiRect controlsTabRect;
    public controlsKey keyPrefab;
    /// <summary>
    /// Empty until UpdControlsScreen has built the rows; its being empty is what makes that method
    /// build them.
    /// </summary>
    public List<controlsKey> keys = [];
    public bool waitingForInput;

    /// <summary>
    /// Indexes into S.inputs and into that entry's keys, meaningful only while waitingForInput is
    /// true.
    /// </summary>
    int waitingInputAction,
        waitingInputKey;

    /// <summary>Every axis that can be bound, and where it rested when the capture began.</summary>
    List<(oneKey slot, float weight, float rest)> axiss = [];

    /// <summary>
    /// The order gives the index that PressedTab takes: 0 is graphics, 4 is player.
    /// </summary>
    tab[] Tabs => [tabGraphics, tabControls, tabSteeringWheel, tabMisc, tabPlayer];

    public void Open()
    {
        // Must come before UpdControlsScreen, which builds its rows only while this node is active
        // in the scene.
        Node.Active = true;
        inMenu = Scene.Name == mainscript.MenuScene;
        if (menu != null)
            menu.Menu.Active = false;
        if (mainscript.M != null)
            mainscript.M.settingsOpen = true;
        RefreshMenu();
        UpdControlsScreen();
    }

    /// <param name="escape">Only saves, so that the next pause comes back to this screen.</param>
    public void PBack(bool escape = false)
    {
        // With escape the screen stays active and settingsOpen stays as it was; saving happens
        // either way.
        if (!escape)
        {
            if (menu != null)
                menu.Menu.Active = true;
            if (mainscript.M != null)
                mainscript.M.settingsOpen = false;
            Node.Active = false;
        }
        SaveSettings();
    }

    public void PressedTab(int index)
    {
        // All pages close before one opens, so a node listed under two tabs ends up shown. An
        // index outside the array, such as the -1 from OnStart, finds no tab and leaves them all
        // closed.
        foreach (var page in Tabs)
            page.OpenClose(false);
        Tabs.ElementAtOrDefault(index)?.OpenClose(true);
        if (Tabs.ElementAtOrDefault(index) == tabControls)
            UpdControlsScreen();
    }

    public void PressedReset(int tabIndex) => mainScript2.s.Run(mainScript2.s.DoPressedReset(tabIndex));

    /// <summary>
    /// Copies the widgets into the record first and only then applies the record; the other way
    /// round, the game would get the previous values. RefreshInMain clears forceChangeRes after
    /// receiving it, so one request changes the screen mode once.
    /// </summary>
    public void OnChangedAnything()
    {
        RefreshSettings();
        RefreshInMain(forceChangeRes);
        if (mainscript.M != null)
            mainscript.M.UpdateGrass(S.BGrass);
    }

    public void ChangedCustomRadioPath() => OnChangedAnything();

    public void ButtonsDeselect() => Ui.Selected = null;

    /// <summary>The rows are made the first time that the screen shows, with a gap before the driving actions.</summary>
    public void UpdControlsScreen()
    {
        keyPrefab.Node.Active = false;
        if (keys.Count == 0 && Node.ActiveInScene)
        {
            float rowHeight = keyPrefab.rect.Height;
            // The extra row makes room for the gap that is put in before the gas action.
            controlsTabRect.Size.Y += rowHeight * (inputLength() + 1);
            foreach (var action in Enum.GetValues<IN>())
            {
                var row = keyPrefab.Node.Copy(keyPrefab.Node.Parent).Get<controlsKey>()!;
                row.actionId = (int)action;
                // Counts down from the hidden row's own place, so action 0 lies exactly on it.
                // With rows 30 high, action 5 sits 150 lower if it comes before gas and 180 lower
                // if it is gas or later.
                row.rect.Offset -= new Vector2(0, rowHeight * ((int)action + (action >= IN.gas ? 1 : 0)));
                row.Node.Active = true;
                keys.Add(row);
            }
        }
        foreach (var row in keys)
            row.UpdText();
    }

    public void PressedControl(int action, int slot, Button button)
    {
        // A second press during a capture is ignored, so the action and slot being waited for
        // can't change halfway.
        if (waitingForInput)
            return;
        Log.Note($"Action: {(IN)action} ({action}), key: {slot}");
        Ui.Selected = button;
        (waitingForInput, waitingInputAction, waitingInputKey) = (true, action, slot);
        axiss.Clear();
        // Pairs names and weights by position, so MouseAxisWeights must keep the order of
        // mouseAxiss. A movement of 0.1 counts as 0.02 on the first two axes and as 1 on the
        // third.
        foreach (var (name, weight) in mouseAxiss.Zip(MouseAxisWeights))
            Watch(new oneKey().Set(name, false), weight);
        for (int joy = 1; joy <= maxJoy; joy++)
        for (int joyAxis = 1; joyAxis <= maxAxis; joyAxis++)
            Watch(new oneKey().Set(joy, joyAxis, false), 1);

        // Stores the weighted resting value, since an axis may rest away from 0; only the change
        // from it counts later.
        void Watch(oneKey candidate, float weight) =>
            axiss.Add((candidate, weight, Input.Axis(candidate.inputAxis) * weight));
    }

    public void PressedNone(int action)
    {
        foreach (var slot in S.inputs[action].keys)
            slot.UnSet();
        UpdControlsScreen();
    }

    public void ScanControls()
    {
        // A key wins over an axis, since the axes are looked at only when no key is found. With
        // neither, the capture goes on into the next frame.
        if ((PressedKey() ?? MovedAxis()) is not { } slot)
            return;
        waitingForInput = false;
        S.inputs[waitingInputAction].keys[waitingInputKey] = slot;
        ButtonsDeselect();
        UpdControlsScreen();
    }

    protected override void OnStart() => PressedTab(-1);

    protected override void OnFrame()
    {
        ShowWheelValues();
        if (change)
            CaptureWheelAxis();
        // Set after the capture, so the prompt disappears in the same frame in which an axis is
        // assigned.
        GSettingWheel.Active = change;
        if (waitingForInput)
            ScanControls();
    }

    /// <summary>Escape cancels the capture, and a joystick's button is bound under that joystick's own code.</summary>
    static oneKey? PressedKey()
    {
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key is Key.None or Key.Escape or (>= Key.JoystickButton0 and < Key.JoystickButton0 + 20))
                continue;
            // A key that is already down counts as well as one just pressed. If several are down,
            // the first in the order of the enum is taken.
            if (!Input.Held(key) && !Input.Pressed(key))
                continue;
            Log.Note("Key Pressed: " + key);
            return new oneKey().Set(key);
        }
        return null;
    }

    oneKey? MovedAxis()
    {
        // Starting from axisMove means that an axis must move by more than that to be chosen.
        // After that the largest movement wins, and the earlier axis wins a tie.
        var (selected, largest) = (-1, axisMove);
        for (int index = 0; index < axiss.Count; index++)
        {
            float moved = Math.Abs(ValueOf(index) - axiss[index].rest);
            if (moved > largest)
                (selected, largest) = (index, moved);
        }
        if (selected < 0)
            return null;
        var (slot, _, rest) = axiss[selected];
        Log.Note(
            $"CLOG Axis Moved: {slot.inputAxis} from: {rest} to: {ValueOf(selected)} , dif: {largest} , "
                + $"needed: >{axisMove} , selectedAxis: {selected}"
        );
        // Both values carry the same positive weight, so comparing them gives the true direction:
        // from 0 to -0.8 is bound inverted, from 0 to 0.8 is not.
        slot.invertAxis = ValueOf(selected) < rest;
        return slot;

        float ValueOf(int index) => Input.Axis(axiss[index].slot.inputAxis) * axiss[index].weight;
    }
}
