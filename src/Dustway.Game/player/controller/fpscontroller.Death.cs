namespace Dustway.Game;

// Dying and coming back. A ragdoll waits hidden below the player, takes over its pose at death and stays as the corpse.
public sealed partial class fpscontroller
{
    const float NearestRespawn = 40,
        FarthestRespawn = 60;

    /// <summary>From the eyes themselves, a look towards the feet would go through the chest.</summary>
    const float ViewAboveCorpse = 0.3f;

    /// <summary>The view above the corpse does not see its face, which is nearer than this.</summary>
    const float CorpseFaceUnseen = ViewAboveCorpse + 0.12f;

    public Template? prefabRagdol;
    public Node? spawnedRagdol,
        ragdolHeadPos;

    /// <summary>It is never active, so the ragdoll that waits below it weighs nothing and is no item yet.</summary>
    public Node ragdolStore;

    /// <summary>The bones of the visible body, which the ragdoll copies.</summary>
    public ragdolPosScript ragdolPos;
    public SoundSource SDeathBellSource;
    public SoundGroup deathbellGroup;

    playermodeloutfitscript spawnedRagdolro;
    List<Collider> ragdolColliders = [];
    Freeze defaultRBc;
    PhysicsMaterial?[] defPhysMats = [];

    public void Death()
    {
        if (!died && !M.godmode && !M.fly && !godModeTillGrounded)
            Death2();
    }

    public void Death2()
    {
        StopPushGripping();
        for (var slot = 0; slot < weared.Length; slot++)
            if (weared[slot] != null)
                TakeOff(slot, dontPickup: true);
        SwindSource.Enabled = false;
        SpawnRagdol();
        mainscript.CallModEvent(this, "prePlayerDeath");
        ReturnToFirstPerson();
        CamParent.Position = Th.Position;
        if (RB != null)
            EnableColliders(false);
        (mind, died) = (false, true);

        var bell = SDeathBellSource;
        (bell.Group, bell.Clip, bell.Volume, bell.Loop) = (deathbellGroup, M.SdeathBell, 1, false);
        (bell.Pitch, bell.Enabled) = (Dice.Range(0.8f, 1.2f), true);
        if (!bell.IsPlaying)
            bell.Play();
        M.Died();
    }

    /// <summary>Comes back to life some way off, empty-handed.</summary>
    public void Respawn()
    {
        Revive();
        RightHandRelease();
        Drop();
        DropInventory();
        var away =
            Quaternion.Euler(0, Dice.Range(0f, 360), 0) * Vector3.Forward * Dice.Range(NearestRespawn, FarthestRespawn);
        var place = Node.Position + away;
        var ground = Physics.Ray(place + Vector3.Up * 1000, Vector3.Down, out var hit, float.MaxValue, getOutLayer)
            ? hit.Point.Y
            : place.Y + 20;
        Node.Position = place.WithY(ground + 1.5f);
        if (Bsitting)
            GetOut(Node.Position, forced: true);
    }

    public void Revive()
    {
        earRinging = earRingingTarget = lastVelocity = 0;
        if (spawnedRagdol != null)
            IgnoreCorpse(Node.AllBelow<Collider>(includeInactive: true), false);
        survival.Restart();
        godModeTillGrounded = true;
        if (!Bsitting)
            Node.SetPose(Node.Position + Vector3.Up, Quaternion.Look((Node.Forward + Node.Up).WithY(0)));
        else
            Node.LocalPosition = Vector3.Zero; // The view rode away with the corpse.
        SDeathBellSource.Stop();
        (mind, died) = (true, false);
        if (RB != null)
            (RB.Frozen, RB.Velocity) = (defaultRBc, Vector3.Zero);
        foreach (var (collider, surface) in C.Zip(defPhysMats))
            collider.Material = surface;
        M.Revive();
        RagdolReset();
    }

    void SpawnRagdol()
    {
        if (spawnedRagdol == null)
            return;
        // A body that is not shown has not been posed either.
        FollowPose();
        figure.PoseTrunk();
        spawnedRagdol.Get<ragdolPosScript>()!.Upd(ragdolPos);
        spawnedRagdol.AllBelow<bulgingeyesScript>().ForEach(eyes => eyes.fps = this);
        spawnedRagdol.Parent = null;
        spawnedRagdol.Get<tosaveitemscript>()!.FStart();

        var velocity = Node.Above<Body>() is var carrier && carrier != null ? carrier.Velocity : Vector3.Zero;
        spawnedRagdol.AllBelow<Body>().ForEach(bone => bone.Velocity = velocity);
        spawnedRagdolro.CopyFrom(outfit);
        spawnedRagdolro.distance = CorpseFaceUnseen;
        IgnoreCorpse(Node.AllBelow<Collider>(), true);
    }

    void IgnoreCorpse(List<Collider> own, bool ignore)
    {
        foreach (var collider in own)
        foreach (var limb in ragdolColliders.Where(limb => limb != null))
            Physics.Ignore(collider, limb, ignore);
    }

    void RagdolReset()
    {
        EnableColliders(true);
        if (spawnedRagdol != null)
        {
            spawnedRagdol.AllBelow<bulgingeyesScript>().ForEach(eyes => eyes.DisableControl());
            spawnedRagdolro.ReSetDistance();
            playercamsub.RemoveStuff(spawnedRagdolro);
        }
        if (prefabRagdol == null)
            return;
        spawnedRagdol = prefabRagdol.Create(ragdolStore);
        ragdolHeadPos = spawnedRagdol.Get<ragdolPosScript>()!.head;
        spawnedRagdolro = spawnedRagdol.Below<playermodeloutfitscript>()!;
        spawnedRagdolro.AddTo = playercamsub;
        ragdolColliders = spawnedRagdol.AllBelow<Collider>();
    }

    void EnableColliders(bool on)
    {
        foreach (var collider in C)
            collider.Enabled = on;
    }

    void ToggleLife()
    {
        if (!died)
            Death();
        else if (M.multi)
            Respawn();
        else
            Revive();
    }

    void RideCorpse()
    {
        var above = Vector3.Up * (ViewAboveCorpse * Maths.Clamp01(Time.Now - M.deathTime));
        if (ragdolHeadPos != null)
            Node.Position += ragdolHeadPos.ToWorld(-figure.neckFromEyes) + above - Th.Position;
        if (RB != null && ragdolHeadPos != null)
            RB.Velocity = Vector3.Zero;
        DeathLook();
    }

    /// <summary>The hands still work for a while, and the corpse's head turns with the view.</summary>
    void DeathLook()
    {
        Boolsfalse();
        PickedUpForceAdd();
        if (InHands != null)
            usePickedUpStuff(InHands, hand: inHandP != null);
        ReloadStuff();
        RayStuff();
        if (BCanLook)
            CamParent.Rotate(new Vector3(-LOOKY, LOOKX, 0) * deathSens);
        if (ragdolHeadPos != null)
            ragdolHeadPos.Rotation = CamParent.Rotation;
    }
}
