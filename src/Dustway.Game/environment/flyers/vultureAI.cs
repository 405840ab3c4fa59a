/*
 * Each frame measures the height above ground, lets either Think or ObeyPlayer run, then applies
 * physics and wing animation. ObeyPlayer moves the steering point T and sets go, turn and fly;
 * Move and BeatWings turn those into force, rotation and animator values. Think works on food and
 * the state flags and leaves the steering alone, so Move goes on with whatever point and flags
 * were last set. A dead vulture skips both brains but still goes through Move and BeatWings.
 */
namespace Dustway.Game;

/// <summary>A vulture: pushed towards a steering point, which the player can take over. Left alone, it only gets hungry.</summary>
public sealed class vultureAI : Component
{
    public bool controlAble;

    /// <summary>Its own brain is in charge, and not the player.</summary>
    public bool AION = true;
    public bool alive = true;

    public sens groundedsens;
    public Animator anim;
    public Node Cam;
    public soundplayscript Splay;

    /// <summary>The force that moves it.</summary>
    public float FdefWalkSpeed;
    public float FturnSpeed,
        flapSpeed,
        maxSpeed;

    /// <summary>On the ground it walks only at what lies within this many degrees ahead.</summary>
    public float Angle;
    public float minRotDist;

    /// <summary>What counts as ground.</summary>
    public int LM;

    public float food,
        maxFood,
        foodDrain,
        foodGain;

    /// <summary>It is hungry below this share of <see cref="maxFood"/>.</summary>
    public float foodlimitM;
    public float scanDistance;
    public int scanLayer;
    public smellsourcescript? selectedSmell;
    public bool stateSleep,
        stateSearchFood,
        stateSearchPlace,
        stateEat;

    /// <summary>The steering point.</summary>
    public Node? T;

    /// <summary>Push towards the point, turn towards it, and beat the wings.</summary>
    public bool go,
        turn,
        fly;
    public float FwingsOpen,
        FwingsDown;
    public float camZoom = 3;

    /// <summary>Metres above the ground, and the point of it below.</summary>
    public float height;
    public Vector3 down;

    Node? CustomT;
    bool wingWasDown;

    protected override void OnStart()
    {
        T = Creatures.WorldMarker("Vulture Target", Node.Position);
        CustomT = Scene.Find("CustomSpace");
    }

    protected override void OnDestroy()
    {
        // The marker made in OnStart belongs to this vulture, so it has to go with it.
        if (T != null)
            T.Destroy();
    }

    protected override void OnFrame()
    {
        if (controlAble && Input.ButtonPressed("mindControl"))
        {
            // The camera is on exactly while the player steers, so both change together.
            AION = !AION;
            Cam.Active = !AION;
        }
        MeasureHeight();
        if (alive && AION)
            Think();
        else if (alive)
            ObeyPlayer(T!);
        if (Node.Get<Body>() is { } body)
            Move(body, (T!.Position - Node.Position).Normalised);
        BeatWings();
    }

    void MeasureHeight()
    {
        bool overGround = Physics.Ray(Node.Position, Vector3.Down, out var hit, float.PositiveInfinity, LM);
        // With no ground below, the vulture's own position stands in for it, and height is the
        // distance from the level of CustomSpace, or from 0 without one.
        down = overGround ? hit.Point : Node.Position;
        height = overGround ? hit.Distance : Math.Abs(Node.Position.Y - (CustomT != null ? CustomT.Position.Y : 0));
    }

    void Think()
    {
        if (stateSleep)
            return;
        if (stateEat)
        {
            // Eating suspends the drain below. Once food reaches maxFood, the search for a place
            // takes over from eating.
            stateSearchFood = false;
            food = Math.Min(food + foodGain * Time.Delta, maxFood);
            if (food >= maxFood)
                (stateEat, stateSearchPlace) = (false, true);
            return;
        }
        food -= foodDrain * Time.Delta;
        // With maxFood 100 and foodlimitM 0.3, the search flags stay as they were until food drops
        // below 30. After that, exactly one of the two is set each frame.
        if (food >= maxFood * foodlimitM)
            return;
        var nap = mainscript.M.napszak;
        stateSearchPlace = nap.este || nap.esteledik;
        stateSearchFood = !stateSearchPlace;
    }

    /// <summary>Picks the nearest smell of food around the ground below.</summary>
    public void AIScan(bool food)
    {
        // The parameter hides the field of the same name: here it says whether to look for food at
        // all.
        if (!food)
            return;
        List<Collider> near = [];
        Physics.OverlapSphere(down, scanDistance, near, scanLayer);
        var smells = near.Select(collider => collider.Node.Get<smellsourcescript>()).Where(smell => smell != null);
        // MinBy gives null when no smell is in range, and selectedSmell then keeps its earlier
        // value.
        if (smells.MinBy(smell => Vector3.Distance(smell!.Node.Position, down)) is { } nearest)
            selectedSmell = nearest;
    }

    void ObeyPlayer(Node point)
    {
        if (Input.ButtonPressed("Burp"))
            Splay.PlaySound(Splay.clipsReggel);
        var (ahead, back) = (Input.ButtonHeld("forward"), Input.ButtonHeld("backward"));
        var (left, right) = (Input.ButtonHeld("left"), Input.ButtonHeld("right"));
        fly = Input.ButtonHeld("jump");
        // Sideways and backward keys turn without pushing. Holding "backward" alone puts the point
        // behind, so the vulture swings round on the spot.
        go = ahead || fly;
        turn = back || left || right;
        // Opposite keys cancel out, and with no key held the point sits on the vulture itself,
        // which gives Move no direction.
        point.Position =
            Node.Position
            + Node.DirectionToWorld(new Vector3(One(right) - One(left), One(fly), One(ahead) - One(back)));
        OrbitCamera();

        static int One(bool held) => held ? 1 : 0;
    }

    void OrbitCamera()
    {
        float sensitivity = settingsscript.s.S.FMouseSensXY;
        Cam.RotateAround(Node.Position, Cam.Right, -Input.Axis("Mouse Y") * sensitivity);
        Cam.RotateAround(Node.Position, Node.Up, Input.Axis("Mouse X") * sensitivity);
        camZoom = Maths.Clamp(camZoom - Input.Axis("Mouse ScrollWheel") * 5, 0.5f, 10);
        // Rescaling the offset after the two rotations keeps the camera exactly camZoom from the
        // vulture, even when the vulture has moved.
        Cam.Position = Node.Position + (Cam.Position - Node.Position).Normalised * camZoom;
    }

    void Move(Body body, Vector3 dir)
    {
        var projectedDir = dir.WithY(0);
        // As dir has length 1, this length is the level share of it and not metres: a point 45
        // degrees up gives about 0.71. A point almost straight above or below therefore causes no
        // turn.
        if (turn && projectedDir.Length() > minRotDist)
            Node.Rotation = Maths.Lerp(Node.Rotation, Quaternion.Look(projectedDir), FturnSpeed * Time.Delta);
        if (go)
        {
            // The angle between dir and its level part is the climb. With Angle 30, a point one
            // metre ahead and one up is at 45 degrees and counts as steep, so even a grounded
            // vulture is pushed along the full dir and can take off.
            bool steep = projectedDir.Normalised == Vector3.Zero || Vector3.Angle(projectedDir, dir) >= Angle;
            var push =
                !groundedsens.sensed || steep ? dir
                : Vector3.Angle(Node.Forward, projectedDir) < Angle ? projectedDir
                : Vector3.Zero;
            body.AddForce(push * Time.Delta * FdefWalkSpeed);
        }
        body.Velocity = body.Velocity.ClampLength(maxSpeed);
    }

    void BeatWings()
    {
        float ease = flapSpeed * Time.Delta;
        FwingsOpen = Maths.Lerp(FwingsOpen, groundedsens.sensed ? 0 : 1, ease);
        bool beating = !groundedsens.sensed && fly && FwingsOpen > 0.8f;
        // The wing heads down until it passes 0.99, then up until it is under 0.01, and
        // wingWasDown remembers which way it is going. The limits stop short of 1 and 0 because
        // easing only creeps towards its goal.
        FwingsDown = Maths.Lerp(FwingsDown, beating && !wingWasDown ? 1 : 0, ease);
        if (beating)
            wingWasDown = wingWasDown ? FwingsDown >= 0.01f : FwingsDown > 0.99f;
        anim.SetFloat("WingOpen", FwingsOpen);
        anim.SetFloat("WingDown", FwingsDown);
    }
}
