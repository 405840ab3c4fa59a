/*
 * Ties the widgets of the graphics, controls, steering wheel and misc tabs to fields of the
 * settings record, purely by position. RefreshSettings copies widgets into the record and
 * RefreshMenu copies the record into the widgets, both by walking MappedTabs and pairing each
 * widget list with its field list. Resolution and the radio folder fall outside that pairing and
 * are handled by hand. Inserting or moving an entry in a field list therefore needs the same
 * change in the scene's widget list, and in code that uses fixed indexes.
 */
namespace Dustway.Game;

// Which widget edits which field. The screen must list each tab's widgets in the order given here.
public sealed partial class settingsscript
{
    /// <summary>
    /// Returns a reference to the field, so one lambda serves both for reading and for assigning,
    /// on whichever record it is given.
    /// </summary>
    public delegate ref T Field<T>(setting record);

    /// <summary>
    /// Each array runs parallel to the tab's widget array of the same kind. For dropdowns the match
    /// is made from the end.
    /// </summary>
    public sealed record TabFields(Field<float>[] Sliders, Field<bool>[] Toggles, Field<int>[] Dropdowns);

    /// <summary>One page of the screen.</summary>
    public sealed class tab
    {
        public Node[] obj = [];
        public slidersettingscript[] sliders = [];
        public togglesetting[] toggles = [];
        public dropdownsetting[] dropdrops = [];

        public void OpenClose(bool open)
        {
            foreach (var part in obj)
                part.Active = open;
        }

        /// <summary>
        /// The force argument reaches the sliders only.
        /// </summary>
        public void PressedReset(bool force)
        {
            foreach (var slider in sliders)
                slider.ResetToDefault(force);
            foreach (var toggle in toggles)
                toggle.ResetToDefault();
            foreach (var dropdown in dropdrops)
                dropdown.ResetToDefault();
            // Comes last, so the phone's graphics values override the defaults that the widgets
            // have just taken. It runs whichever tab is being reset.
            if (Platform.IsPhone)
                s.ApplyMobileGraphicsDefaults();
        }
    }

    /// <summary>This tab's dropdowns follow a first one, for the resolution, which stands for three fields.</summary>
    public static readonly TabFields GraphicsFields = new(
        Sliders:
        [
            s => ref s.FDrawDistance,
            s => ref s.FMirrorDrawDistance,
            s => ref s.FFPSLimit,
            s => ref s.FRenderScale,
        ],
        Toggles:
        [
            s => ref s.BEnableFpsLimit,
            s => ref s.BVsync,
            s => ref s.BEnableShadows,
            s => ref s.BMirrors,
            s => ref s.BPostProcessing,
            s => ref s.BDof,
            s => ref s.BEnableSunGlassesEffects,
            s => ref s.BReflection,
            s => ref s.BGrass,
            s => ref s.BSmoke,
            s => ref s.BAntialiasing,
            s => ref s.BFog,
            s => ref s.BFarTerrain,
            s => ref s.BHeatHaze,
            s => ref s.BCloudShadow,
            s => ref s.BSkyObjs,
        ],
        Dropdowns: [s => ref s.IFullscreen, s => ref s.IMainDisplay, s => ref s.IAnisotropic, s => ref s.IRenderingPath]
    );

    public static readonly TabFields ControlsFields = new(
        Sliders:
        [
            s => ref s.FMouseSensXY,
            s => ref s.FMouseSensX,
            s => ref s.FMouseSensY,
            s => ref s.FMouseSensZ,
            s => ref s.FMouseMove,
            s => ref s.FMouseRot,
            s => ref s.FKeyLookSens,
            s => ref s.FKeySteerSens,
            s => ref s.FMouseDriveSensX,
            s => ref s.FMouseDriveSensY,
        ],
        Toggles:
        [
            s => ref s.BAutoClutch,
            s => ref s.BAutoShift,
            s => ref s.BInvertMouseSensX,
            s => ref s.BInvertMouseSensY,
            s => ref s.BInvertMouseSensZ,
            s => ref s.BInvertMouseMove,
            s => ref s.BInvertMouseRot,
            s => ref s.BForceManual,
        ],
        Dropdowns: []
    );

    /// <summary>
    /// The first two toggles stand alone; from index 2 on they go in pairs per axis, in the order
    /// steer, gas, brake, clutch, handbrake. ResetWheelAxis computes its indexes from this layout.
    /// </summary>
    public static readonly TabFields SteeringWheelFields = new(
        Sliders:
        [
            s => ref s.CFSteerMiddle,
            s => ref s.CFSteerDead,
            s => ref s.CFSteerSens,
            s => ref s.CFSteerMax,
            s => ref s.CFGasDead,
            s => ref s.CFGasSens,
            s => ref s.CFGasMax,
            s => ref s.CFBrakeDead,
            s => ref s.CFBrakeSens,
            s => ref s.CFBrakeMax,
            s => ref s.CFClutchDead,
            s => ref s.CFClutchSens,
            s => ref s.CFClutchMax,
            s => ref s.CFHandBrakeDead,
            s => ref s.CFHandBrakeSens,
            s => ref s.CFHandBrakeMax,
        ],
        Toggles:
        [
            s => ref s.CBHShifter,
            s => ref s.CBShowAxesInGame,
            s => ref s.CBenableSteer,
            s => ref s.CBinvertSteer,
            s => ref s.CBenableGas,
            s => ref s.CBinvertGas,
            s => ref s.CBenableBrake,
            s => ref s.CBinvertBrake,
            s => ref s.CBenableClutch,
            s => ref s.CBinvertClutch,
            s => ref s.CBenableHandBrake,
            s => ref s.CBinvertHandBrake,
        ],
        Dropdowns: []
    );

    public static readonly TabFields MiscFields = new(
        Sliders:
        [
            s => ref s.FSound,
            s => ref s.FFieldOfViewFoot,
            s => ref s.FFieldOfViewCar,
            s => ref s.FCrosshairScale,
        ],
        Toggles:
        [
            s => ref s.BAutoSave,
            s => ref s.BDisableAutoSaveInCar,
            s => ref s.BAutoLoad,
            s => ref s.BWalkHeadBob,
            s => ref s.BDriveHeadBob,
            s => ref s.BHelp,
            s => ref s.BCrosshair,
            s => ref s.BOldCrosshair,
            s => ref s.BShowFps,
            s => ref s.BAlwaysShowHP,
            s => ref s.BAlwaysShowFood,
            s => ref s.BAlwaysShowWater,
            s => ref s.BAlwaysShowPiss,
            s => ref s.BAlwaysShowShit,
            s => ref s.BGrayscale,
            s => ref s.BOldHeatHaze,
            s => ref s.BCustomRadio,
            s => ref s.BReducedGibs,
        ],
        Dropdowns: [s => ref s.IHiddenCamDisplay, s => ref s.ILUT, s => ref s.IPhysicsLock, s => ref s.IStereo3D]
    );

    /// <summary>
    /// The place of IStereo3D among MiscFields.Dropdowns, also used directly as an index into the
    /// misc tab's dropdowns, so the two lists must line up from 0.
    /// </summary>
    const int StereoDropdown = 3;

    /// <summary>
    /// The player tab is missing from MappedTabs, so the copying between widgets and record passes
    /// it by.
    /// </summary>
    public tab tabGraphics = new(),
        tabControls = new(),
        tabSteeringWheel = new(),
        tabMisc = new(),
        tabPlayer = new();
    public TextField IFCustomRadioPath;

    (tab Widgets, TabFields Fields)[] MappedTabs =>
        [
            (tabGraphics, GraphicsFields),
            (tabControls, ControlsFields),
            (tabSteeringWheel, SteeringWheelFields),
            (tabMisc, MiscFields),
        ];

    /// <summary>Copies the widgets into the record.</summary>
    public void RefreshSettings()
    {
        Log.Note("CLOG Settings.RefreshSettings");
        S.version = mainscript.Version;
        // Sets the widget before the loop reads it, so the record gets 0 too while VR is active.
        if (Platform.VrActive)
            tabMisc.dropdrops[StereoDropdown].SetValueWithoutNotify(0);
        foreach (var (widgets, fields) in MappedTabs)
        {
            // Zip stops at the shorter list, so a field without a widget keeps its value and a
            // widget without a field is ignored.
            foreach (var (slider, field) in widgets.sliders.Zip(fields.Sliders))
                field(S) = slider.GetValue();
            foreach (var (toggle, field) in widgets.toggles.Zip(fields.Toggles))
                field(S) = toggle.toggle.On;
            // Counts from the end to skip dropdowns that have no field. The graphics tab has four
            // fields, so with five dropdowns the first, for the resolution, is left out here and
            // read below.
            foreach (var (dropdown, field) in widgets.dropdrops.TakeLast(fields.Dropdowns.Length).Zip(fields.Dropdowns))
                field(S) = dropdown.dropdown.Value;
        }
        // Automatic shifting needs the automatic clutch: with the clutch off, shifting is stored
        // as off whatever its toggle shows.
        S.BAutoShift &= S.BAutoClutch;
        int mode = tabGraphics.dropdrops[0].dropdown.Value;
        // The cast turns a negative value into a huge one, -1 into 4294967295, so one comparison
        // rejects both ends. An index outside the list leaves the stored resolution alone.
        if ((uint)mode < Screen.Modes.Count)
            (S.IResolutionX, S.IResolutionY, S.IRefreshRate) = Screen.Modes[mode];
        // An emptied text field falls back to the default folder, in the widget and then in the
        // record.
        if (IFCustomRadioPath.Text == "")
            IFCustomRadioPath.SetSilently(DefaultRadioFolder);
        S.SCustomRadioPath = IFCustomRadioPath.Text;
    }

    /// <summary>Shows the record in the widgets.</summary>
    public void RefreshMenu()
    {
        Log.Note("CLOG Settings.RefreshMenu");
        // The record is put in order before anything is shown: shifting without clutch goes off,
        // stereo is 0 in VR, and a missing radio path gets the default. The widgets then show the
        // values that hold.
        S.BAutoShift &= S.BAutoClutch;
        if (Platform.VrActive)
            S.IStereo3D = 0;
        if (string.IsNullOrEmpty(S.SCustomRadioPath))
            S.SCustomRadioPath = DefaultRadioFolder;
        // The resolution dropdown has no single field to be set from, so it is started anew
        // instead, and the loop below passes over it.
        tabGraphics.dropdrops[0].FStart();
        foreach (var (widgets, fields) in MappedTabs)
        {
            foreach (var (slider, field) in widgets.sliders.Zip(fields.Sliders))
                slider.SetValueFromSettings(field(S));
            foreach (var (toggle, field) in widgets.toggles.Zip(fields.Toggles))
                toggle.ChangeWithoutNotify(field(S));
            foreach (var (dropdown, field) in widgets.dropdrops.TakeLast(fields.Dropdowns.Length).Zip(fields.Dropdowns))
                dropdown.SetValueWithoutNotify(field(S));
        }
        IFCustomRadioPath.SetSilently(S.SCustomRadioPath);
    }

    /// <summary>
    /// Changes the graphics widget only; the record follows when RefreshSettings next runs. An
    /// index past the end is ignored, so a screen with fewer widgets is no error, but a negative
    /// one throws.
    /// </summary>
    public void SetToggle(int index, bool on)
    {
        if (index < tabGraphics.toggles.Length)
            tabGraphics.toggles[index].ChangeWithoutNotify(on);
    }

    public void SetSlider(int index, float value)
    {
        if (index < tabGraphics.sliders.Length)
            tabGraphics.sliders[index].SetValueFromSettings(value);
    }

    /// <summary>
    /// Here the index counts the resolution dropdown as 0, so IAnisotropic, third in
    /// GraphicsFields.Dropdowns, is 3.
    /// </summary>
    public void SetDropdown(int index, int value)
    {
        if (index < tabGraphics.dropdrops.Length)
            tabGraphics.dropdrops[index].SetValueWithoutNotify(value);
    }
}
