/*
 * Carries an item through being picked up, dropped, thrown, pocketed and destroyed, and sounds its
 * knocks. FStart has to run first, since it notes the body's freeze setting, finds the mass and
 * links the colliders; Pickup calls it for that reason. Pickup then frees the item, lightens its
 * body and claims it, and Drop undoes this. Both call UpdMass and SyncInventory, so that mass and
 * peers follow the new state. OnStep notes whether a loose item lies in an interior, which
 * OnContact uses to keep it quiet.
 */
namespace Dustway.Game;

/// <summary>The item's side of being picked up, carried, thrown and pocketed.</summary>
public sealed partial class pickupable : Component
{
    /// <summary>Wheels whose springs go soft while their vehicle is carried and weighs next to nothing.</summary>
    public sealed class setsuspensionOnPickup
    {
        public List<Wheel> wheels = [];
        /// <summary>
        /// UpdWheels writes these to the wheels when the item starts and again at each drop, so
        /// they must hold the normal springing even for an item that is never picked up.
        /// </summary>
        public float defSuspension,
            defDamper,
            defTarget;
        public float newSuspension,
            newDamper,
            newTarget;
    }

    const float HeldKilograms = 1;
    const float InteriorTestSeconds = 10;
    const float InteriorTestRadius = 0.1f;
    const float LooseKnockShare = 0.3f;
    const float QuietestKnock = 0.075f;

    static readonly List<Collider> Found = [];

    // How the player holds it.
    public bool cantPickup,
        cantPickupWhileMount,
        cantPickupWhileSitting,
        canPickupItself;
    /// <summary>
    /// When set, Pickup and Drop both leave the body's gravity as it is; otherwise the first turns
    /// it off and the second turns it on.
    /// </summary>
    public bool dontAffectGravity;
    public bool noRot,
        moveWithRot;
    public Node? ScrollPos;
    public bool useRecenter,
        useRecenterRot;
    public Vector3 recenterPos,
        recenterRot;
    public float recenterDist;
    public bool canHoldRightHand,
        doubleHand,
        disableRHFix;
    public Node? RightHandPos,
        LeftHandPos;

    /// <summary>The item's position and angles in the right hand.</summary>
    public Vector3 RHP,
        RHR;
    public List<setsuspensionOnPickup> setSuspensionOnPickup = [];

    // How the player pockets it.
    public bool canInventory;
    public Sprite? invImg;
    public Node disableThisWhenStored;

    /// <summary>A child that goes on working from the pocket.</summary>
    public Node? dontDisableWhenStored;

    /// <summary>The inventory slot counted from 1, or 0.</summary>
    public int inIninventory;

    public SoundClip? collideSound;
    public float collisionSoundM;

    // What else the item is.
    public partconditionscript? condition;
    public tavcsoscript? tavcso;
    public flashlightscript? lampa;
    public weaponscript? weapon;
    public ammoscript? ammo;
    public partscript? part;
    public usablescript? usable;
    public headlightscript? headlight;
    public meterscript? meter;
    public wheelscript? wheel;
    public tankscript? tank;
    public attachablescript? attach;
    public gumiscript? gumi;
    public tubescript? tube;
    public radioscript? radio;
    public sprayscript? spray;
    public drotkefescript? drotkefe;
    public spricniscript? spricni;
    public computerscript? computer;
    public meleeweaponscript? melee;
    public ragdollchildpos? ragdoll;
    public wearable? wear;
    public ediblescript? edible;
    public cigiscript? cigi;
    public tosaveitemscript? tosave;
    public massScript mass;
    public Body? RB;

    public bool started;
    public bool pickedUp,
        inRightHand,
        mpPickedup;
    public bool inInterior;
    public float DroppedTime;

    /// <summary>
    /// The freeze setting the body had in FStart, put back at each Drop. If there was no body then,
    /// it keeps its default.
    /// </summary>
    Freeze RBC;
    Vector3 dontDisableWhenStoredPos;
    Quaternion dontDisableWhenStoredRot;
    float lastInteriorSensed;

    /// <summary>The body as it is now: pausing, mounting and storing all take it away and make a new one.</summary>
    public Body? CurrentBody => RB != null ? RB : RB = Node.Get<Body>();

    protected override void OnStart() => FStart();

    public void FStart()
    {
        if (started)
            return;
        UpdWheels(false);
        DroppedTime = Time.Now - 10;
        if (disableThisWhenStored == null)
            disableThisWhenStored = Node;
        if (CurrentBody != null)
            RBC = CurrentBody.Frozen;
        mass = Node.Above<massScript>()!;
        if (tosave == null)
            tosave = Node.Get<tosaveitemscript>();
        foreach (var collider in cols)
        {
            if (!collider.started)
                collider.FStart();
            collider.p = this;
        }
        started = true;
        // The argument is resetRot, not the mounted state, which comes from the crafted field.
        // This has to follow the search for the mass, because it leads to UpdMass.
        Crafted(false);
    }

    /// <summary>
    /// Asking can change the item: IsBuried unburies one that proves to be free, and that one may
    /// then be picked up.
    /// </summary>
    public bool CanPickup() => !cantPickup && (tosave == null || !tosave.IsBuried());

    public void Pickup()
    {
        FStart();
        // This comes before the body is touched, because UnPhysicsLock makes a new body for an
        // item that was mounted without one.
        Pick();
        pickedUp = true;
        UpdWheels(true);
        if (CurrentBody != null)
        {
            CurrentBody.Mass = HeldKilograms;
            CurrentBody.UsesGravity &= dontAffectGravity;
        }
        // Limbs are capped, not set: one of 5 kg goes down to 1, while one of 0.4 kg keeps its
        // mass. Drop calls UpdMass on each limb afterwards.
        if (ragdoll != null && ragdoll.setAllMassOnPickup)
            foreach (var limb in ragdoll.ps)
                if (limb.CurrentBody != null)
                    limb.CurrentBody.Mass = Math.Min(limb.CurrentBody.Mass, HeldKilograms);
        changeLayer(mainscript.pickedUpLayer);
        ChangeMaterial(mainscript.M.slideMaterial);
        if (melee != null)
            melee.handling = mainscript.M.player.meleeWeaponHandle;
        Claim();
        UpdMass();
        SyncInventory();
    }

    /// <summary>Frees the item from whatever holds it in place.</summary>
    public void Pick()
    {
        if (attach != null && attach.attached)
            attach.Detach();
        UnPhysicsLock();
    }

    public void Drop(bool dontUnClaimMulti)
    {
        DroppedTime = Time.Now;
        pickedUp = false;
        UpdWheels(false);
        if (CurrentBody != null)
        {
            CurrentBody.UsesGravity |= !dontAffectGravity;
            CurrentBody.Frozen = RBC;
        }
        if (ragdoll != null && ragdoll.setAllMassOnPickup)
            foreach (var limb in ragdoll.ps)
                limb.UpdMass();
        resetLayer();
        ResetMaterial();
        if (melee != null)
            melee.handling = null;
        if (!dontUnClaimMulti)
            UnClaim();
        SyncInventory();
        if (attach != null)
            attach.SetCollider(true, true);
        UpdMass();
    }

    /// <summary>Throws the item: it keeps the hand's motion and gets the force on top.</summary>
    public void Drop(Vector3 v)
    {
        // The claim is kept until the force is on, so that the position and velocity sent at its
        // release come after the throw.
        Drop(dontUnClaimMulti: true);
        if (CurrentBody != null)
            CurrentBody.AddForce(v);
        UnClaim();
    }

    public void Drop2()
    {
        if (pickedUp && mainscript.M.player.pickedUp != null)
            mainscript.M.player.Drop(true);
    }

    protected override void OnDestroy()
    {
        if (!Scene.Unloading)
            Drop2();
    }

    public void Stored(int slot)
    {
        inIninventory = slot;
        if (tube != null)
            tube.Store(slot);
        var kept = dontDisableWhenStored;
        // Only a child that is not yet under the player is moved. Otherwise storing the item again
        // in another slot would overwrite the noted pose with one relative to the player.
        if (kept != null && kept.Parent != mainscript.M.player.Node)
        {
            (dontDisableWhenStoredPos, dontDisableWhenStoredRot) = (kept.LocalPosition, kept.LocalRotation);
            kept.Parent = mainscript.M.player.Node;
        }
        SyncInventory();
    }

    public void UnStored()
    {
        inIninventory = 0;
        if (tube != null)
            tube.UnStore();
        var kept = dontDisableWhenStored;
        if (kept != null && kept.Parent == mainscript.M.player.Node)
        {
            kept.Parent = Node;
            (kept.LocalPosition, kept.LocalRotation) = (dontDisableWhenStoredPos, dontDisableWhenStoredRot);
        }
        SyncInventory();
    }

    /// <summary>
    /// Peers learn only whether the item is pocketed, not in which slot. Nothing is sent outside
    /// multiplayer or for an item without a tosave.
    /// </summary>
    public void SyncInventory()
    {
        if (mainscript.M.multi && tosave != null)
            sns.s.SInventory(tosave.idInSave, inIninventory != 0, inRightHand, pickedUp);
    }

    public void Claim()
    {
        if (tosave != null)
            tosave.Claim(true);
    }

    public void UnClaim()
    {
        if (tosave != null)
            tosave.Claim(false);
    }

    public void UpdMass()
    {
        if (mass != null)
            mass.Upd();
    }

    public void UpdWheels(bool held)
    {
        foreach (var group in setSuspensionOnPickup)
        foreach (var sprung in group.wheels)
            (sprung.Spring, sprung.RestAt) = held
                ? (new Spring(group.newSuspension, group.newDamper), group.newTarget)
                : (new Spring(group.defSuspension, group.defDamper), group.defTarget);
    }

    /// <summary>
    /// Tests at most once in 10 seconds, and not while the item is held. As lastInteriorSensed
    /// begins at 0, the first test comes once the clock has passed 10. UnPhysicsLock clears
    /// inInterior at pickup, so a dropped item counts as outside until its next test.
    /// </summary>
    protected override void OnStep()
    {
        if (pickedUp || Time.Now - lastInteriorSensed <= InteriorTestSeconds)
            return;
        lastInteriorSensed = Time.Now;
        inInterior = Physics.OverlapSphere(Node.Position, InteriorTestRadius, Found, mainscript.M.interiorLayer) > 0;
        Found.Clear();
    }

    protected override void OnContact(in Contact contact)
    {
        if (collideSound == null || (inInterior && !pickedUp))
            return;
        // With collisionSoundM at 0.1 and an impact speed of 2, a held item gives 0.2 and plays at
        // 0.125, while a loose one gives 0.06 and stays silent. Taking the threshold off the
        // volume lets the sound rise from nothing instead of setting in abruptly.
        float knock = contact.RelativeVelocity.Length() * collisionSoundM * (pickedUp ? 1 : LooseKnockShare);
        if (knock > QuietestKnock)
            mainscript.PlayClipAtPoint(
                collideSound,
                contact.Point,
                knock - QuietestKnock,
                priority: mainscript.AudioPriorities[7]
            );
    }
}
