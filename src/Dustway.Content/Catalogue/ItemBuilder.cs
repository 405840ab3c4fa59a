namespace Dustway.Content;

/// <summary>
/// Builds an item's template from what is particular to it, and adds what every item has. Put components anywhere
/// below <see cref="Root"/>: <see cref="Finish"/> links them to the item.
/// </summary>
[Shared]
public sealed class ItemBuilder
{
    public ItemBuilder(itemdatabase.i id, float kilograms)
    {
        Root = new Node(id.ToString()) { Layer = Layers.Item };
        Body = Root.Add(
            new Body
            {
                Mass = kilograms,
                Drag = 0.05f,
                AngularDrag = 0.6f,
            }
        );
        Saved = Root.Add(new tosaveitemscript { id = (int)id });
        Pickup = Root.Add(new pickupable { collisionSoundM = 0.3f });
        Mass = Root.Add(new massScript { mass = kilograms });
        Drift = Root.Add(new visszarako());
        Knocks(Substance.Plastic);
    }

    public Node Root { get; }
    public Body Body { get; }
    public tosaveitemscript Saved { get; }
    public pickupable Pickup { get; }
    public massScript Mass { get; }

    /// <summary>Moves it with the floating origin.</summary>
    public visszarako Drift { get; }

    /// <summary>Shows a shape and makes it solid: with its own colliders, or else with one box round it.</summary>
    /// <param name="on">The node it goes on, if not the root: a hinge, say.</param>
    public ItemBuilder Shape(Shape shape, Node? on = null)
    {
        (on != null ? on : Root).Show(shape);
        return Solid(shape, on);
    }

    /// <summary>Only a shape's colliders, each on a node of its own.</summary>
    public ItemBuilder Solid(Shape shape, Node? on = null, int? layer = null)
    {
        foreach (var solid in (shape.Solids.Count > 0 ? shape : shape.Solid()).Solids)
            solid.AddTo(new Node("Solid", on != null ? on : Root)).Node.Layer = layer ?? Root.Layer;
        return this;
    }

    /// <summary>What it sounds like when it hits something, and what shots and blows find it to be.</summary>
    public ItemBuilder Knocks(Substance substance)
    {
        Pickup.collideSound = Sounds.Knock(substance);
        Root.Tag = substance switch
        {
            Substance.Steel or Substance.Tin or Substance.Panel => Tags.Metal,
            Substance.Wood or Substance.Paper => Tags.Wood,
            Substance.Flesh => Tags.Flesh,
            _ => ItemLinks.NoTag,
        };
        return this;
    }

    /// <summary>It fits in the inventory, where it is shown by a picture drawn from its own shape.</summary>
    public ItemBuilder Pocketed()
    {
        Pickup.canInventory = true;
        return this;
    }

    /// <summary>It can be pocketed and taken in the right hand, where it has this pose.</summary>
    /// <param name="right">Where the right hand goes, from <see cref="Grips"/>; likewise the left, if it takes both.</param>
    public ItemBuilder Equipped(Vector3 position, Vector3 angles, Node right, Node? left = null)
    {
        (Pickup.canHoldRightHand, Pickup.RHP, Pickup.RHR) = (true, position, angles);
        (Pickup.RightHandPos, Pickup.LeftHandPos, Pickup.doubleHand) = (right, left, left != null);
        return Pocketed();
    }

    /// <summary>How it is turned, relative to the view, when it is recentred or comes out of a pocket.</summary>
    public ItemBuilder Presented(Vector3 angles)
    {
        (Pickup.useRecenterRot, Pickup.recenterRot) = (true, angles);
        return this;
    }

    /// <summary>A box may hold up to that many of it.</summary>
    public ItemBuilder PackedBy(int most)
    {
        Mass.maxCountIfSpawnedInBox = most;
        return this;
    }

    /// <summary>It is part of the scenery: saved, but too fixed or too alive to be picked up.</summary>
    public ItemBuilder Unliftable()
    {
        Pickup.cantPickup = Pickup.dontMount = true;
        return this;
    }

    /// <summary>Adds a component to the root.</summary>
    public ItemBuilder With(Component component)
    {
        Root.Add(component);
        return this;
    }

    public Node Finish()
    {
        ItemLinks.Link(Root);
        if (Pickup.canInventory)
            Pickup.invImg ??= new Sprite(ItemPicture.Of(Root));
        return Root;
    }
}
