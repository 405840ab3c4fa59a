namespace Dustway.Game;

/// <summary>Takes a bone's joint and body away while its ragdoll is stowed, and puts them back as they were.</summary>
public sealed class jointHelpScript : Component
{
    public Body? RB;
    public Joint? joint;

    /// <summary>The bone that the joint leads to.</summary>
    public Node? connected;
    public bool freezed;
    JointSettings? recorded;

    public void FreezeStart()
    {
        if (joint == null)
            joint = Node.Get<Joint>();
        if (joint == null || joint.Connected == null)
            return;
        (connected, recorded) = (joint.Connected.Node, joint.Settings);
        joint.Scrap();
    }

    public void Freeze()
    {
        if (freezed)
            return;
        freezed = true;
        Node.OwnBody().Scrap();
    }

    public void UnFreezeStart()
    {
        if (!freezed || Node.OwnBody() != null)
            return;
        RB = Node.Add(new Body());
        if (Node.Get<pickupable>() is var bone && bone != null)
            bone.RB = RB;
        if (Node.Above<massScript>() is var mass && mass != null)
            mass.Upd();
    }

    public void UnFreeze()
    {
        if (freezed && recorded is { } settings && connected != null)
            (joint = Node.Add(new Joint { Settings = settings })).Connected = connected.OwnBody();
        freezed = false;
    }
}
