/*
 * Gives a developer hotkeys, free flight and two text overlays. DeveloperKeys reads the keys and
 * flips fly together with the body's gravity; Fly moves the player's root by hand for one frame.
 * DeveloperOverlays shows or hides the two texts and builds each only while it is shown:
 * Coordinates from the player's place, StatsOfLookedAt from a ray out of the camera. DeveloperKeys
 * and Fly scale by Time.Delta, so they are meant to run once a frame.
 */
namespace Dustway.Game;

// The developer's keys, free flight and the two overlays of numbers.
public sealed partial class mainscript
{
    const float SpeedSampleSeconds = 0.1f;
    const string NoValue = "-";

    /// <summary>
    /// Seconds for which Caps Lock has been held, as of the previous call; 0 while it is up.
    /// </summary>
    float capsDown;
    /// <summary>
    /// The time of the last speed sample, in seconds of Time.Now, and the speed it gave, in km/h.
    /// </summary>
    float lastspeedtime,
        coordspeed;

    /// <summary>The player's place in the world's frame, in metres, as of the last speed sample.</summary>
    Vector3 lastPlayerPos;

    void DeveloperKeys()
    {
        // Only a short tap toggles flight; a hold of holdButtonTime or longer does nothing. The
        // test must stand before capsDown is updated below, because in the frame of the release
        // that line already sets it to 0.
        if (Input.Released(Key.CapsLock) && capsDown < holdButtonTime)
        {
            fly = !fly;
            var body = player.RB != null ? player.RB : player.Node.Root.Get<Body>();
            if (body != null)
                body.UsesGravity = !fly;
        }
        capsDown = Input.Held(Key.CapsLock) ? capsDown + Time.Delta : 0;
        if (Input.Pressed(Key.F4))
            TestObj.Active = !TestObj.Active;
        if (Input.Pressed(Key.F8))
        {
            // The ragdoll appears just ahead of the player, turned half round to face back. It
            // gets half the velocity of the nearest body found upward from the player's node, or
            // none if there is no such body.
            var (at, carrier) = (player.Node, player.Node.Above<Body>());
            var velocity = carrier != null ? carrier.Velocity / 2 : Vector3.Zero;
            SpawnRagdol(
                testRagdolPrefab,
                at.Position + at.Forward,
                at.Rotation * Quaternion.Euler(0, 180, 0),
                velocity
            );
        }
        if (Input.Pressed(Key.End))
            player.depthscreenshot.TurnForce();
        if ((Input.Pressed(Key.Alpha0) || Input.Pressed(Key.BackQuote)) && player.Car == null)
            menu.Kaposztaleves!.LastSpawn();
    }

    void Fly()
    {
        // Cancels what physics would add, so that the player moves only by the step below.
        if (player.RB != null)
            player.RB.Velocity = Vector3.Zero;
        // Run makes flight ten times faster and lean ten times slower; both together cancel out to
        // the plain speed.
        float teleportspeedmodifier =
            teleportspeed * (Input.ButtonHeld("run") ? 10 : 1) * (Input.ButtonHeld("lean") ? 0.1f : 1);
        // Opposite buttons cancel. The sum is not normalised, so forward and right together fly
        // about 1.41 times as fast as one alone.
        var level =
            player.Node.Forward * (Held("forward") - Held("backward"))
            + player.Node.Right * (Held("right") - Held("left"));
        // Takes the place of the height in the level movement, so looking up or down does not make
        // the player climb; jump and duck do, each with its own factor.
        float climb = Held("jump") * teleportDistU - Held("duck") * teleportDistD;
        var velocity = (level * teleportDistF).WithY(climb) * teleportspeedmodifier;
        if (velocity != Vector3.Zero)
            player.Node.Root.Position += velocity * Time.Delta;

        static float Held(string button) => Input.ButtonHeld(button) ? 1 : 0;
    }

    void DeveloperOverlays()
    {
        menu.TCoord.Node.Active = showcrosshair2 && showcoord;
        if (!showcrosshair2)
            return;
        if (showcoord)
            menu.TCoord.Text = Coordinates();
        menu.TStat.Node.Active = showstat;
        if (showstat)
            menu.TStat.Text = StatsOfLookedAt();
    }

    string Coordinates()
    {
        var scene = player.Node.Position;
        float sampled = Time.Now - lastspeedtime;
        if (sampled >= SpeedSampleSeconds)
        {
            // A slow frame makes the sample longer than asked, so divide by the time that really passed.
            var now = world != null ? world.ToLocal(scene) : Vector3.Zero;
            // Metres a second times 3.6 gives km/h: 2 metres in 0.1 seconds is 20 m/s, shown as
            // 72. Both places are in the world's frame, so moving the world and the player
            // together does not count as speed.
            coordspeed = Vector3.Distance(lastPlayerPos, now) / sampled * 3.6f;
            (lastspeedtime, lastPlayerPos) = (Time.Now, now);
        }
        // These columns come from the last sample and can lag by about a tenth of a second, while
        // the scene column is current.
        var (metres, km) = (lastPlayerPos, lastPlayerPos / 1000);
        // -1 stands for no target, as a real distance is never negative.
        float target = player.currentTarget != null ? Vector3.Distance(scene, player.currentTarget.Position) : -1;
        var ground = TerrainGenerator.TG.GetTerrainColor(scene, true);
        return $"X {km.X:0}\t\t {scene.X:0.000}\t\t {metres.X:0.000}\n"
            + $"Y {km.Y:0}\t\t {scene.Y:0.000}\t\t {metres.Y:0.000}\n"
            + $"Z {km.Z:0}\t\t {scene.Z:0.000}\t\t {metres.Z:0.000}\n"
            + $"{km.Length():0} km\t\t {scene.Length():0.000}\n"
            + $"{coordspeed:0} km/h\t\t {visszarakva:0}\n"
            + $"targetDist: {target:0.0}\n"
            + $"R:{ground.R:0.00}\nG:{ground.G:0.00}\nB:{ground.B:0.00}\nA:{ground.A:0.00}\n"
            + $"{TerrainGenerator.TG.GetBiome(scene, true):0}";
    }

    string StatsOfLookedAt()
    {
        var eye = player.Cam.Node;
        // On a miss seen is null, and each row but the ambient temperature shows the dash. hit is
        // read only when seen is set.
        var seen = Physics.Ray(eye.Position, eye.Forward, out var hit, player.FrayRange, statLayer)
            ? hit.Collider.Node
            : null;
        (string Label, object Value)[] rows =
        [
            ("Category", Of<tosaveitemscript>(item => $"{item.category} ({(IsBuilding(item) ? "building" : "item")})")),
            ("ID", Of<tosaveitemscript>(item => $"{CatalogueName(item)} ({item.id})")),
            ("Name", seen == null ? NoValue : (hit.Body != null ? hit.Body.Node : seen).Name),
            ("Collider Name", seen == null ? NoValue : seen.Name),
            ("Own Mass", Of<massScript>(keeper => keeper.mass)),
            ("Mass", Of<massScript>(keeper => keeper.Mass())),
            ("RB.Mass", Of<Body>(body => body.Mass)),
            ("Temp", Of<enginescript>(engine => engine.temp)),
            ("Ambient Temp", napszak.temp),
            ("State1", Of<partconditionscript>(condition => condition.state)),
            ("State2", Of<partconditionscript>(condition => condition.state2)),
            ("State3", Of<partconditionscript>(condition => condition.state3)),
            ("Type", Of<randomTypeSelector>(selector => selector.rtipus)),
            ("Door.X", Of<usablescript>(control => control.xRot)),
            ("Door.Y", Of<usablescript>(control => control.yRot)),
            ("Door.Slide", Of<usablescript>(control => control.slideValue)),
            ("Door.Value", Of<usablescript>(control => control.GetValue())),
            ("Door.currentTurnState", Of<usablescript>(control => control.currentTurnState)),
            ("mpclaimed", Of<tosaveitemscript>(item => item.claimed)),
            ("mppickedup", Of<tosaveitemscript>(item => item.mppickedup)),
            ("mpstored", Of<tosaveitemscript>(item => item.mpstored)),
            ("mpequipped", Of<tosaveitemscript>(item => item.mpequipped)),
            ("mpID", Of<tosaveitemscript>(item => item.idInSave)),
        ];
        return string.Concat(rows.Select(row => $"\n {row.Label}:\t{row.Value}")) + "\n";

        // Searches upward from the collider that was hit, separately for each type, so the rows
        // may describe different nodes of one object. The result is an object because a row holds
        // either a value or the dash.
        object Of<T>(Func<T, object> read)
            where T : class => seen != null && seen.Above<T>() is { } found ? read(found) : NoValue;

        static bool IsBuilding(tosaveitemscript item) => item.category == itemdatabase.BuildingCategory;

        // Buildings and items number their ids in separate enums, so the category decides which
        // one names the id. An id that its enum lacks prints as a plain number.
        static object CatalogueName(tosaveitemscript item) =>
            IsBuilding(item) ? (itemdatabase.b)item.id : (itemdatabase.i)item.id;
    }
}
