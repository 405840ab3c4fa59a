/*
 * Sets the scene's start objects on the ground the seed gives, then decides which props and which
 * car stay. LiftStartArea comes first: it measures how far the ground lies above the objects,
 * moves them and starts their footprints. The lift is kept in sp and also raises the player's
 * spawn point. DressStartArea then switches on props in a new single-player game, and
 * DestroyOthers leaves at most the one car that ChosenStartCar picked.
 */
using static Dustway.Game.itemdatabase;

namespace Dustway.Game;

// The place where a game begins: built at height zero, then lifted onto whatever ground the seed puts there.
public sealed partial class TerrainGenerationSettings
{
    /// <summary>A group of which one member appears in a new game.</summary>
    public sealed class randomStart
    {
        public Node[] objs = [];
    }

    /// <summary>Things that appear only on a holiday.</summary>
    public sealed class dateItems
    {
        public mainscript.holiday date;
        public Node[] objs = [];
    }

    /// <summary>Lifted together, by as much as puts the first of them on the ground.</summary>
    public Node[] StartObjs = [];

    /// <summary>Each put on its own ground.</summary>
    public Node[] StartObjsFix = [];
    public Node[] EnableAfterStart = [];
    public Node[] StartObjsDonTMoveOnLoad = [];
    public randomStart[] randomStarts = [];
    public dateItems[] StartDateItems = [];

    public Node? StartCar01,
        StartCar02,
        StartCar02k,
        StartCar03,
        StartCar03k,
        StartCar04,
        StartCar05,
        StartCar06,
        StartCar06p,
        StartCar08,
        StartCar08c,
        StartCar09,
        StartCar09S,
        StartCar09P,
        StartCar10,
        StartCar10k;

    /// <summary>Metres by which the start area was lifted.</summary>
    public float sp;

    /// <summary>Where the scene put the player, before a save moved it.</summary>
    Double3 playerStart;

    static bool IsNewSinglePlayerGame => !mainscript.M.load && !mainscript.M.multi;

    /// <summary>To be called while the player still stands where the scene put it.</summary>
    public void NotePlayerStart() => playerStart = mainscript.M.player.Node.ExactPosition - world.ExactPosition;

    void LiftStartArea()
    {
        // A loaded game skips this, so there NotePlayerStart must have run earlier; otherwise
        // playerStart is still zero and the spawn point lies at the world's origin, raised by sp.
        if (!mainscript.M.load)
            NotePlayerStart();
        // Measured once, before anything moves. With the first object at 0 over ground at 12.5, sp
        // is 12.5, and an object at height 2 ends at 14.5 whatever lies under it, so the layout is
        // kept.
        if (StartObjs.Length > 0)
            sp = HeightBelowGround(StartObjs[0]);
        foreach (var start in StartObjs)
        {
            Lift(start, sp);
            ShapeGround(start);
        }
        mainscript.M.playerSpawnStartPos = new doublecoord(playerStart.X, playerStart.Y + sp, playerStart.Z);

        // These share the lift of StartObjs[0] rather than getting their own, and only their
        // footprints are started; holes below them are not refreshed.
        if (!mainscript.M.load)
            foreach (var start in StartObjsDonTMoveOnLoad)
            {
                Lift(start, sp);
                StartFootprint(start);
            }

        foreach (var start in StartObjsFix)
        {
            // Measured anew for each object, so differences in height between them are not kept.
            Lift(start, HeightBelowGround(start));
            if (IsNewSinglePlayerGame)
                ShapeGround(start);
        }
    }

    float HeightBelowGround(Node start)
    {
        // Compared in generation space, where a shift of the scene's origin has no effect. The
        // result is negative for an object above the ground, and Lift then lowers it.
        var at = visszarako.Absolute(start);
        return (float)(terranGenerator.GetTerrainHeight(at.X, at.Z, true, true, true) - at.Y);
    }

    static void Lift(Node start, float metres)
    {
        start.ExactPosition += new Double3(0, metres, 0);
        if (start.Get<childmoverscript>() is { } mover)
            mover.Move(new Vector3(0, metres, 0));
    }

    static void ShapeGround(Node start)
    {
        StartFootprint(start);
        foreach (var hole in start.AllBelow<digholescript2>())
            hole.Refresh();
    }

    static void StartFootprint(Node start)
    {
        if (start.Get<terrainHeightAlignToBuildingScript>() is { } footprint)
            footprint.FStart(false);
    }

    void DressStartArea()
    {
        foreach (var holiday in StartDateItems)
        foreach (var prop in holiday.objs)
            prop.Active = mainscript.CheckHoliday(holiday.date);
        // Only the drawn member is touched, so the others have to be inactive already for just one
        // to appear. A group needs at least one member, or the index fails.
        foreach (var group in randomStarts)
            group.objs[Dice.Range(0, group.objs.Length)].Active = true;
        foreach (var waiting in EnableAfterStart)
            waiting.Active = true;
    }

    /// <summary>
    /// Types without an arm of their own get StartCar01. For car09 each call draws again, so take
    /// the result once and pass it on. An unassigned field gives null, which makes DestroyOthers
    /// remove all the start cars.
    /// </summary>
    Node? ChosenStartCar() =>
        mainscript.M.currentCar switch
        {
            CarType.car02 => StartCar02,
            CarType.car02k => StartCar02k,
            CarType.car03 => StartCar03,
            CarType.car03k => StartCar03k,
            CarType.car04 => StartCar04,
            CarType.car05 => StartCar05,
            CarType.car06 => StartCar06,
            CarType.car06p => StartCar06p,
            CarType.car08 => StartCar08,
            CarType.car08c => StartCar08c,
            CarType.car10 => StartCar10,
            CarType.car10k => StartCar10k,
            CarType.car09 => Dice.Value < 0.5f ? StartCar09 : StartCar09S,
            CarType.car09P => StartCar09P,
            _ => StartCar01,
        };

    void DestroyOthers(Node? selectedCar)
    {
        // Has to name every StartCar field: a car left out would be neither activated nor
        // destroyed.
        Node?[] cars =
        [
            StartCar01,
            StartCar02,
            StartCar02k,
            StartCar03,
            StartCar03k,
            StartCar04,
            StartCar05,
            StartCar06,
            StartCar06p,
            StartCar08,
            StartCar08c,
            StartCar09,
            StartCar09S,
            StartCar09P,
            StartCar10,
            StartCar10k,
        ];
        foreach (var car in cars)
            if (car != null)
                CheckCar(selectedCar, car);
    }

    static void CheckCar(Node? selectedCar, Node other)
    {
        if (other == selectedCar)
            other.Active = true;
        else
            other.Destroy();
    }
}
