/*
 * Follows each finger, or the mouse in place of one, from press to lift and passes its moves to
 * the control that claimed it. OnFrame runs the input side: timed holds and a waiting pause
 * request, then the pointers, then the flags in VirtualInput that tell how looking works.
 * OnLateFrame picks the mode from driving and menu state, and Apply switches canvases when it
 * changes. Instance lets buttons reach the one live manager, which stays through scene changes and
 * looks for its panels again after each load.
 */
using Dustway.Game;

namespace DWYMobile;

/// <summary>Hands each finger to the touch control under it, and shows the panel for walking or for driving.</summary>
[FrameOrder(Order.TouchControls)]
public sealed class MobileControlManager : Component
{
    sealed class PointerState(int id, Vector2 position)
    {
        public readonly int id = id;
        public Vector2 position = position;
        public MobileControl? owner;

        /// <summary>The look pad, while a finger on a button above it also turns the view.</summary>
        public MobileLookPad? lookOwner;
    }

    public const string PlayerCanvasName = "MobileControls_Player";
    public const string CarCanvasName = "MobileControls_Car";
    public const int ModeOff = -1;
    public const int ModePlayer = 0;
    public const int ModeCar = 1;

    const int MousePointerId = -9999;
    const int StaleLookFrames = 2;

    public static MobileControlManager? Instance;

    public Node? playerCanvas,
        carCanvas;
    public bool forceMobileMode;

    /// <summary>Shows the controls on a desktop too.</summary>
    public bool showInEditor = true;
    public bool touchPadOnlyCamera = true;
    public int currentMode = ModeOff;

    /// <summary>A pointer only claims a control as it goes down, so one that has lost its owner stays idle until lifted.</summary>
    readonly List<PointerState> pointers = [];
    MobileControlPanel? playerPanel,
        carPanel,
        activePanel;
    /// <summary>
    /// The mode at the moment the menu opened, used for the first late frame after it closes.
    /// </summary>
    int savedMode;
    bool wasMenuOpen,
        pauseRequested;
    /// <summary>
    /// Null differs from both true and false, so setting it makes the next late frame run Apply
    /// even if the mode is the same.
    /// </summary>
    bool? shownControls;

    public static bool IsDriving()
    {
        var player = mainscript.M != null ? mainscript.M.player : null;
        return player != null && (player.Bsitting || player.sat || (player.Car != null && player.Car.isPlayerDriving));
    }

    public static bool IsMenuOpen()
    {
        var menu = mainscript.M != null ? mainscript.M.menu : null;
        return menu != null
            && (
                // The settings screen stays marked as open when Escape leaves it for the game.
                (mainscript.M!.settingsOpen && !mainscript.M.crsrLocked)
                || menu.Menu.Active
                || menu.SettingsObject.Active
                || menu.SaveLoadObject.Active
            );
    }

    /// <summary>
    /// Only sets a flag. A button asks while the pointers are being processed, which comes after
    /// the check in OnFrame, so PressedEscape runs in the next frame and not in the middle of that
    /// work.
    /// </summary>
    public void RequestPause() => pauseRequested = true;

    /// <summary>
    /// Empties the list as well, unlike Apply. A finger still down then counts as new and can claim
    /// a control again.
    /// </summary>
    public void ReleaseAllPointers()
    {
        pointers.ForEach(Release);
        pointers.Clear();
    }

    protected override void OnCreate()
    {
        if (Instance != null)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.SurvivesScenes = true;
        Scene.Loaded += FindPanels;
    }

    protected override void OnStart() => FindPanels(Scene.Name);

    protected override void OnDestroy()
    {
        // A duplicate that OnCreate turned away ends here too, and must not unhook the live
        // manager or clear its input.
        if (!ReferenceEquals(Instance, this))
            return;
        Instance = null;
        Scene.Loaded -= FindPanels;
        VirtualInput.ClearAll();
        VirtualInput.MobileMode = VirtualInput.LookOverride = VirtualInput.MouseCaptured = false;
    }

    protected override void OnFrame()
    {
        VirtualInput.MobileMode = forceMobileMode || Platform.IsPhone;
        VirtualInput.UpdateTimed();
        if (pauseRequested && mainscript.M != null)
            mainscript.M.PressedEscape();
        pauseRequested = false;
        ProcessPointers();
        if (playerPanel != null)
            playerPanel.UpdateConditions();
        if (carPanel != null)
            carPanel.UpdateConditions();
        bool looking = pointers.Exists(static pointer => pointer.owner is MobileLookPad || pointer.lookOwner != null);
        VirtualInput.LookOverride = touchPadOnlyCamera || VirtualInput.MobileMode || looking;
        VirtualInput.MouseCaptured = pointers.Exists(static pointer => pointer.owner != null);
        // Drops look movement that nobody has read, so it does not turn the view later. Movement
        // last added in frame 100 is kept through frame 102 and dropped in 103.
        if (VirtualInput.MouseFrame >= 0 && Time.Frame - VirtualInput.MouseFrame > StaleLookFrames)
            VirtualInput.ConsumeMouse();
    }

    protected override void OnLateFrame()
    {
        int mode = IsDriving() ? ModeCar : ModePlayer;
        bool menuOpen = IsMenuOpen();
        // Opening the menu while driving saves ModeCar and applies ModeOff. The first late frame
        // after closing applies ModeCar again, and from the next one IsDriving decides.
        if (menuOpen && !wasMenuOpen)
            savedMode = mode;
        mode =
            menuOpen ? ModeOff
            : wasMenuOpen ? savedMode
            : mode;
        wasMenuOpen = menuOpen;
        bool shown = showInEditor || forceMobileMode || Platform.IsPhone;
        // Apply lets go of every pointer and clears all input, so running it without a change
        // would cut off a held button.
        if (mode != currentMode || shown != shownControls)
            Apply(mode, shown);
    }

    static void Release(PointerState pointer)
    {
        if (pointer.lookOwner != null)
            pointer.lookOwner.OnPointerUp(pointer.id, pointer.position);
        if (pointer.owner != null)
            pointer.owner.OnPointerUp(pointer.id, pointer.position);
        (pointer.owner, pointer.lookOwner) = (null, null);
    }

    static bool IsDown(int id)
    {
        // While there are touches the mouse counts as up, so a touch that also moves the mouse
        // pointer is not followed twice.
        if (id == MousePointerId)
            return Input.Touches.Count == 0 && Input.Held(Key.Mouse0);
        for (int index = 0; index < Input.Touches.Count; index++)
            if (Input.Touches[index].Id == id)
                return true;
        return false;
    }

    /// <summary>
    /// Keeps a canvas that is already set and searches the scene roots by name only when there is
    /// none. The result is null if the canvas or its panel is missing, which callers allow for.
    /// </summary>
    static MobileControlPanel? PanelOf(ref Node? canvas, string name)
    {
        if (canvas == null)
            canvas = Scene.Roots.Select(root => root.Find(name)).FirstOrDefault(found => found != null);
        return canvas == null ? null : canvas.Get<MobileControlPanel>();
    }

    void FindPanels(string scene)
    {
        playerPanel = PanelOf(ref playerCanvas, PlayerCanvasName);
        carPanel = PanelOf(ref carCanvas, CarCanvasName);
        shownControls = null;
    }

    void Apply(int mode, bool shown)
    {
        (currentMode, shownControls) = (mode, shown);
        // The releases must come before ClearAll, because letting go leaves release edges waiting
        // that would otherwise be read after the switch. ClearAll also drops latched actions, such
        // as a crouch, which no finger holds.
        pointers.ForEach(Release);
        VirtualInput.ClearAll();
        if (playerCanvas != null)
            playerCanvas.Active = shown && mode == ModePlayer;
        if (carCanvas != null)
            carCanvas.Active = shown && mode == ModeCar;
        activePanel = mode switch
        {
            ModePlayer => playerPanel,
            ModeCar => carPanel,
            _ => null,
        };
    }

    void ProcessPointers()
    {
        // Runs backwards because RemoveAt shifts the entries behind the removed one.
        for (int index = pointers.Count - 1; index >= 0; index--)
        {
            if (IsDown(pointers[index].id))
                continue;
            Release(pointers[index]);
            pointers.RemoveAt(index);
        }
        // A touch can still be listed in its last phase. It is skipped here so that it cannot
        // claim a control just as it ends.
        for (int index = 0; index < Input.Touches.Count; index++)
            if (Input.Touches[index] is { Phase: not (TouchPhase.Ended or TouchPhase.Cancelled) } touch)
                Track(touch.Id, touch.Position);
        if (IsDown(MousePointerId))
            Track(MousePointerId, Input.Pointer);
    }

    void Track(int id, Vector2 position)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.id != id)
                continue;
            // Measured from the last position seen here, so a finger at rest sends no moves.
            var delta = position - pointer.position;
            pointer.position = position;
            if (delta != Vector2.Zero && pointer.owner != null)
                pointer.owner.OnPointerMove(id, position, delta);
            if (delta != Vector2.Zero && pointer.lookOwner != null)
                pointer.lookOwner.OnPointerMove(id, position, delta);
            return;
        }
        pointers.Add(Claim(new(id, position)));
    }

    PointerState Claim(PointerState pointer)
    {
        pointer.owner = activePanel == null ? null : activePanel.Claim(pointer.position);
        if (pointer.owner == null)
            return pointer;
        var pad = activePanel!.lookPad;
        // The button stays the owner and the pad gets only the moves and the lift. It is not sent
        // OnPointerDown, so pressing a button never counts as a tap towards the pad's double tap.
        if (
            pointer.owner is MobileActionButton { passThroughLook: true }
            && pad != null
            && pad.HitTest(pointer.position)
        )
            pointer.lookOwner = pad;
        pointer.owner.OnPointerDown(pointer.id, pointer.position);
        return pointer;
    }
}
