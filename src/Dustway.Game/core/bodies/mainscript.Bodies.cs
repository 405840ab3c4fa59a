/*
 * Keeps storage zones up to date and takes vehicle bodies out of the simulation and back. Zones
 * enter one of two lists through AddPhysicsLock, and RefreshStorageZones calls Upd on the members
 * of each list at that list's own interval. PauseRBs and UnPauseRBs walk SetCenterOfMassList,
 * which a setcenterofmass joins in its OnStart if removeRBOnPause is set. RBStore stands apart: it
 * copies a body's mass and drags so that AddRB can build a like one later.
 */
namespace Dustway.Game;

// Taking bodies out of the simulation: all vehicles while the menu is open, and cargo while it is stowed.
public sealed partial class mainscript
{
    /// <summary>What a body was, kept while its part is mounted and has none.</summary>
    public sealed class RBStore(Body body)
    {
        public float mass = body.Mass,
            drag = body.Drag,
            angularDrag = body.AngularDrag;

        public Body AddRB(Node node)
        {
            // A body already on the node is returned as it is, and the stored values are not
            // written to it.
            var present = node.OwnBody();
            return present != null
                ? present
                : node.Add(
                    new Body
                    {
                        Mass = mass,
                        Drag = drag,
                        AngularDrag = angularDrag,
                    }
                );
        }
    }

    const float BasketRefreshSeconds = 0.5f;
    const float ZoneRefreshSeconds = 1.5f;

    float lastPhysicsLockTime0,
        lastPhysicsLockTime1;

    public void PauseRBs() => ForEachPausable(keeper => keeper.Pause(), "Clog PauseRBs Error: ");

    public void UnPauseRBs() => ForEachPausable(keeper => keeper.UnPause(), "Clog UnPauseRBs Error: ");

    public void AddPhysicsLock(mountStuff zone) =>
        (zone.sType == mountStuff.storageType.basket ? physicsLocks0 : physicsLocks1).Add(zone);

    public void UpdPhysicsLock0() => RefreshZones(physicsLocks0, out lastPhysicsLockTime0);

    public void UpdPhysicsLock1() => RefreshZones(physicsLocks1, out lastPhysicsLockTime1);

    static void RefreshZones(List<mountStuff> zones, out float refreshed)
    {
        refreshed = Time.Now;
        zones.RemoveAll(static zone => zone == null);
        // Counting by index lets a zone join the list during Upd, where a foreach would throw.
        for (int index = 0; index < zones.Count; index++)
            zones[index].Upd();
    }

    void RefreshStorageZones()
    {
        if (Time.Now - lastPhysicsLockTime0 >= BasketRefreshSeconds)
            UpdPhysicsLock0();
        if (Time.Now - lastPhysicsLockTime1 > ZoneRefreshSeconds)
            UpdPhysicsLock1();
    }

    void ForEachPausable(Action<setcenterofmass> act, string failure)
    {
        // Walks a copy, so a keeper may join or leave the list meanwhile. An error is logged for
        // its keeper alone, and the rest still get their turn.
        foreach (var keeper in SetCenterOfMassList.ToArray())
        {
            try
            {
                act(keeper);
            }
            catch (Exception error)
            {
                Log.Error($"{failure}{keeper.Node.Name}\n{error}");
            }
        }
    }
}
