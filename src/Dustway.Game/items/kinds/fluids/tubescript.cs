namespace Dustway.Game;

/// <summary>One segment of the siphon hose. Clipped onto two caps, the hose runs fluid downhill between their tanks.</summary>
public sealed class tubescript : Component
{
    /// <summary>How fast, per second, the draining valve follows the button.</summary>
    public const float pourlerp = 5;

    /// <summary>A fresh clip cannot be pulled off for this long, while the hose settles.</summary>
    const float SettleSeconds = 0.5f;
    const float CoilEasing = 15;

    /// <summary>All the segments, and the two at the ends.</summary>
    public List<tubescript> tubes = [];
    public tubescript T1,
        T2;

    /// <summary>This segment runs the transfer.</summary>
    public bool isMain;
    public Node Graphic;
    public pickupable mainPickupable,
        p;
    public Body? RB;
    public Collider C;

    /// <summary>An end's brass tip, which sticks out past <see cref="C"/>: a free end is taken hold of by it too.</summary>
    public Collider? tip;
    public bool coiled;

    /// <summary>The cap that this end is clipped onto, and the end's own mouth.</summary>
    public tankcapscript? cap;
    public tankcapscript owncap;
    public bool isAttached;
    public float attachedTime;
    public Joint? J;
    public Vector3 connectAnchor;
    public float breakForce;

    public void TryAttach(tankcapscript pcap)
    {
        if (T1.cap == pcap || T2.cap == pcap)
            return;
        var (near, far) = Distance(T1) < Distance(T2) ? (T1, T2) : (T2, T1);
        if (!near.isAttached)
            near.Attach(pcap);
        else if (!far.isAttached)
            far.Attach(pcap);

        float Distance(tubescript end) => Vector3.DistanceSquared(end.Node.Position, pcap.Node.Position);
    }

    public void Attach(tankcapscript pcap)
    {
        (cap, isAttached) = (pcap, true);
        // Inside the cap it would stand in front of the cap itself.
        if (tip != null)
            tip.Enabled = false;
        Node.TakePose(pcap.Node);
        AddJoint(pcap);
        RefreshOwnCap();
    }

    public void AddJoint(tankcapscript pcap)
    {
        attachedTime = Time.Now;
        var holder = pcap.Node.Root.OwnBody();
        // A tap in a wall has no body of its own to hang from.
        if (holder == null)
            holder = pcap.Node.Child("Hose clip").Add(new Body { Kinematic = true });
        J = Joint.Ball(null, connectAnchor);
        (J.AutoConnectedAnchor, J.SnapsBack, J.Collides) = (false, true, false);
        J.ConnectedAnchor = (Vector3)holder.Node.ToLocalExact(Node.ExactPosition);
        Node.Add(J).Connected = holder;
    }

    public void Detach()
    {
        J.Scrap();
        (cap, isAttached, J) = (null, false, null);
        if (tip != null)
            tip.Enabled = true;
        RefreshOwnCap();
    }

    public void ReAttach()
    {
        var had = cap;
        Detach();
        if (had != null)
            Attach(had);
    }

    /// <summary>A free end is an opening of the tank that the other end is on.</summary>
    public void RefreshOwnCap()
    {
        T1.owncap.Tank = !T1.isAttached && T2.cap != null ? T2.cap.Tank : null!;
        T2.owncap.Tank = !T2.isAttached && T1.cap != null ? T1.cap.Tank : null!;
        if (!T1.isAttached && !T2.isAttached)
            T1.owncap.valve = T2.owncap.valve = 0;
    }

    /// <summary>Moves fluid from the tank of <paramref name="t2"/> into that of <paramref name="t1"/>.</summary>
    public static void Fill(tankcapscript t1, tankcapscript t2, float vspeed)
    {
        var (into, from) = (t1.Tank, t2.Tank);
        if (into == null || from == null || into.F.GetAmount() >= into.F.maxC)
            return;
        float flow = Math.Min(t1.flowA * t1.valve, t2.flowA * t2.valve) * mainscript.M.pourSpeed * Time.Delta * vspeed;
        flow = Math.Min(flow, from.F.GetAmount());
        if (flow <= 0)
            return;
        into.F.pour(from.F, flow, true);
        t1.Filling();
        t1.PlayFillSound();
        into.Upd(false);
        from.Upd(false);
    }

    public void Store(int slot)
    {
        Graphic.Active = false;
        mainPickupable.inIninventory = slot;
        T1.Detach();
        T2.Detach();
        foreach (var segment in tubes)
        {
            if (segment == this)
                continue;
            segment.Node.Parent = Node;
            segment.Node.TakePose(Node);
        }
    }

    public void UnStore()
    {
        Graphic.Active = true;
        mainPickupable.inIninventory = 0;
        foreach (var segment in tubes)
            segment.Node.Parent = null;
    }

    public void CoilingUp()
    {
        foreach (var segment in tubes)
        {
            if (segment == this)
                continue;
            segment.Node.Position = Maths.Lerp(segment.Node.Position, Node.Position, Time.Delta * CoilEasing);
            segment.coiled = true;
        }
    }

    public bool CanDrain()
    {
        var tank = (T1.isAttached ? T2 : T1).owncap.Tank;
        return T1.isAttached != T2.isAttached && tank != null && tank.F.GetAmount() > 0;
    }

    public void JustDrain(float v)
    {
        T1.owncap.valve = Maths.Lerp(T1.owncap.valve, v, Time.Delta * pourlerp);
        T2.owncap.valve = Maths.Lerp(T2.owncap.valve, v, Time.Delta * pourlerp);
        RefreshOwnCap();
    }

    protected override void OnStart()
    {
        // The segments come as one object, but moving the main one must not move the others.
        if (!isMain && Node.Parent == mainPickupable.Node)
            Node.Parent = null;
        foreach (var segment in tubes)
            if (segment != this)
                Physics.Ignore(C, segment.C);
    }

    protected override void OnFrame()
    {
        if (RB == null)
            RB = Node.Get<Body>();
        if (RB != null && (coiled || !p.pickedUp))
            RB.UsesGravity = !coiled;
        coiled = false;
        if (J != null && Time.Now - attachedTime >= SettleSeconds)
            J.BreakForce = breakForce;
        if (isAttached && mainscript.M.crsrLocked)
            CheckClip();
        if (isMain && T1.cap != null && T2.cap != null)
            Siphon(T1.cap, T2.cap, T1.Node.Position.Y - T2.Node.Position.Y);
    }

    protected override void OnContact(in Contact contact)
    {
        if (contact.Collider.Node.Layer == Layers.HosePassable)
            Physics.Ignore(C, contact.Collider);
    }

    protected override void OnDestroy()
    {
        foreach (var segment in tubes)
            if (segment != null)
                segment.Node.Destroy();
        if (Graphic != null)
            Graphic.Destroy();
    }

    /// <summary>A car loses its body in every pause, and has a new one afterwards.</summary>
    void CheckClip()
    {
        if (J == null || cap == null)
            Detach();
        else if (J.Connected == null)
            ReAttach();
    }

    static void Siphon(tankcapscript first, tankcapscript second, float firstIsHigherBy)
    {
        var m = mainscript.M;
        float vspeed = Maths.InverseLerp(m.minTubeVerticalHeight, m.maxTubeVerticalHeight, Math.Abs(firstIsHigherBy));
        Fill(firstIsHigherBy > 0 ? second : first, firstIsHigherBy > 0 ? first : second, vspeed);
    }
}
