/*
 * Lets an ISolved take part in the library's constraint solver. Between makes a constraint on two
 * bodies and stores a handle to the ISolved in the constraint's own data; the solver calls the
 * static Prepare and Iterate, which read that handle back and pass on both bodies' data. Cut ends
 * the link and must be called, since the handle keeps the ISolved alive until then.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Dustway.Engine;

/// <summary>What a joint or a wheel does in the solver's loop.</summary>
interface ISolved
{
    void BeginSubstep(ref RigidBodyData a, ref RigidBodyData b);

    void Iterate(ref RigidBodyData a, ref RigidBodyData b);
}

/// <summary>Puts one of our own constraints into the library's solver, where it is iterated with the contacts.</summary>
sealed unsafe class Link : Constraint<Link.Record>
{
    static readonly uint Dispatch = RegisterFullConstraint(&Prepare, &Iterate);

    GCHandle<ISolved> owner;

    /// <summary>The library's header, then ours.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    public struct Record
    {
        [FieldOffset(32)]
        public nint Owner;
    }

    public static Link Between(RigidBody a, RigidBody b, ISolved solved)
    {
        var link = Simulation.World.CreateConstraint<Link>(a, b);
        link.owner = new(solved);
        link.Data.Owner = GCHandle<ISolved>.ToIntPtr(link.owner);
        return link;
    }

    public void Cut()
    {
        // The handle is freed last, so that no constraint still in the world holds a dead one.
        if (IsValid)
            Simulation.World.Remove(this);
        owner.Dispose();
    }

    protected override void Create()
    {
        DispatchId = Dispatch;
        base.Create();
    }

    static ISolved OwnerOf(ref ConstraintData data) =>
        GCHandle<ISolved>.FromIntPtr(Unsafe.As<ConstraintData, Record>(ref data).Owner).Target;

    static void Prepare(ref ConstraintData data, in TimeStep step) =>
        OwnerOf(ref data).BeginSubstep(ref data.Body1.Data, ref data.Body2.Data);

    static void Iterate(ref ConstraintData data, in TimeStep step) =>
        OwnerOf(ref data).Iterate(ref data.Body1.Data, ref data.Body2.Data);
}
