namespace Dustway.Game;

/// <summary>The weight of one piece. A body weighs what all its pieces and the fluids in them weigh.</summary>
public sealed class massScript : Component
{
    /// <summary>Kilograms.</summary>
    public float mass;
    public pickupable? P;
    public Body? RB;
    public List<tankscript> tanks = [];

    /// <summary>Above 0, a box holds from one to this many of the item.</summary>
    public int maxCountIfSpawnedInBox;

    public float OwnMass() => mass;

    public float OwnPlusMass()
    {
        float total = mass;
        foreach (var tank in tanks)
            if (tank != null && tank.Node.ActiveInScene)
                total += tank.F.GetAmount();
        return total;
    }

    public float Mass() => MassFrom(Node);

    /// <summary>Writes the sum into the body, unless the player holds it and has made it light.</summary>
    public void Upd()
    {
        if (RB == null)
            RB = Node.Get<Body>();
        if (RB == null)
            return;
        if (P == null)
            P = Node.Get<pickupable>();
        if (P == null || !P.pickedUp)
            RB.Mass = Mass();
    }

    public void SetMass(float kilograms)
    {
        mass = kilograms;
        Upd();
    }

    /// <summary>Returns whether there was no body yet.</summary>
    public bool AddRB()
    {
        if (RB == null)
            RB = Node.Get<Body>();
        if (RB != null)
            return false;
        RB = Node.Add(new Body { Mass = mass });
        return true;
    }

    public void RemoveRB()
    {
        if (RB != null)
            RB.Destroy();
    }

    static float MassFrom(Node node)
    {
        var piece = node.Get<massScript>();
        float total = piece != null ? piece.OwnPlusMass() : 0;
        foreach (var child in node.Children)
            if (child.Active)
                total += MassFrom(child);
        return total;
    }
}
