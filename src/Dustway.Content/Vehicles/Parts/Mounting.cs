using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Makes items into parts that wear, and gives them slots for other parts.</summary>
public static class Mounting
{
    /// <summary>Metres beyond which a vehicle, and whatever hangs on it, is drawn coarse.</summary>
    public const float DistantFrom = 70;

    /// <summary>The type word of a radio, whose origin is the middle of its face: 0.18 by 0.055 m, seen from -z.</summary>
    public const string Radio = "radio";

    extension(ItemBuilder item)
    {
        /// <summary>It fits slots of that type word, with its origin at the slot.</summary>
        public ItemBuilder Part(string word, defFallOffChance fallsOffAs)
        {
            item.Root.Add(
                new partscript
                {
                    tipus = [word],
                    fallOffCategory = fallsOffAs,
                    condition = item.Root.Get<partconditionscript>(),
                }
            );
            item.Pickup.disableOnUnCraft = true;
            return item;
        }

        /// <summary>Shows a shape that wears. Call it again for further pieces; colliders are left to the caller.</summary>
        /// <param name="on">The node it goes on, if not the root.</param>
        /// <param name="seenUpTo">Metres beyond which it is not drawn.</param>
        /// <param name="far">A coarser shape that takes its place from that many metres on, up to <paramref name="seenUpTo"/>.</param>
        public ItemBuilder Wears(
            Wear wear,
            Shape shape,
            Node? on = null,
            float seenUpTo = 90,
            bool shade = true,
            (float From, Shape Shape)? far = null
        )
        {
            var condition = item.Root.Get<partconditionscript>();
            if (condition == null)
                condition = item.Root.Add(NewCondition(wear));
            if (item.Root.Get<partscript>() is var part && part != null)
                part.condition = condition;
            var node = on != null ? on : item.Root;
            var levels = node.Add(new DetailLevels());
            if (far is var (from, coarse) && coarse.TriangleCount > 0)
                levels.Add(from, Show("")).Add(seenUpTo, Show("Far ", coarse));
            else
                levels.Add(seenUpTo, Show(""));
            return item;

            List<Renderer> Show(string prefix, Shape? instead = null)
            {
                var shown = instead ?? shape;
                shown = shade ? shown.Shaded() : shown;
                var (worn, kept) = (shown.Where(wear.Shows), shown.Where(facet => !wear.Shows(facet)));
                List<Renderer> renderers = [];
                if (worn.TriangleCount > 0)
                {
                    var one = new Shape(worn.Facets.Select(facet => facet with { Surface = wear.Set.Used }));
                    renderers.Add(node.Child($"{prefix}Worn").Show(one, shade: false));
                    condition.renderers.Add(renderers[0]);
                }
                if (kept.TriangleCount > 0)
                    renderers.Add(node.Child($"{prefix}Trim").Show(kept, shade: false));
                return renderers;
            }
        }

        /// <summary>Like <see cref="ItemBuilder.Solid"/>, but what is mostly window lets bullets and sight through.</summary>
        public ItemBuilder Glazed(Shape shape, Node? on = null)
        {
            var seen = shape.Facets.ToArray();
            var solids = (shape.Solids.Count > 0 ? shape : shape.Solid()).Solids;
            foreach (var pane in solids.ToLookup(solid => IsWindow(solid, seen)))
                item.Solid(new([], pane), on, pane.Key ? Layers.Glass : null);
            return item;
        }
    }

    extension(Node node)
    {
        /// <summary>A slot whose part sits at this node. While it is empty, a box here stands for it.</summary>
        /// <param name="usual">What a complete vehicle has in it.</param>
        /// <param name="drop">Where the part goes as it comes off, in this node's space.</param>
        public partslotscript Slot(string word, i usual, Bounds room, Vector3 drop)
        {
            var socket = new Node($"Slot: {node.Name}", node) { Layer = Layers.Slot };
            socket.Add(
                new BoxCollider
                {
                    Centre = room.Centre,
                    Size = room.Size,
                    IsTrigger = true,
                }
            );
            return socket.Add(
                new partslotscript
                {
                    tipus = [word],
                    spawn_def = (int)usual,
                    T = node,
                    DT = node.Child("Drop", drop),
                    InstalledG = socket,
                    inverse = true,
                }
            );
        }
    }

    /// <summary>A catalogue entry that is another with parts in its slots, and is saved as that other.</summary>
    /// <param name="choose">Changes what goes in a slot; <see cref="i.error"/> leaves it empty.</param>
    public static void AddComplete(i id, i bare, Func<i, i>? choose = null, Action<Node>? finish = null) =>
        Catalogue.Add(
            id,
            () =>
            {
                var root = Catalogue.Of(bare).Create();
                root.Name = id.ToString();
                foreach (var slot in root.Get<tosaveitemscript>()!.partslotscripts)
                {
                    var usual = choose?.Invoke((i)slot.spawn_def) ?? (i)slot.spawn_def;
                    if (usual != i.error && Catalogue.Has(usual))
                        Fit(slot, usual);
                    slot.enableSpawn = false;
                }
                finish?.Invoke(root);
                root.Get<Body>()!.Mass = root.AllBelow<massScript>().Sum(piece => piece.mass);
                return root;
            }
        );

    /// <summary>Puts a part in a slot of a template, just as if it had been mounted.</summary>
    static void Fit(partslotscript slot, i id)
    {
        var node = Catalogue.Of(id).Create(slot.T);
        var (part, body, carrier) = (node.Get<partscript>()!, node.Get<Body>()!, slot.tosaveitem);
        (node.Name, node.LocalPosition, node.LocalAngles) = (id.ToString(), Vector3.Zero, part.localRotationAfterMount);
        (part.p.RBs, part.p.crafted, part.tosaveitem.dontUnparent) = (new(body), true, true);
        body.Destroy();
        (slot.part, part.slot) = (part, slot);
        part.Crafted(true);
        if (slot.InstalledG != null)
            slot.InstalledG.Active = !slot.inverse;
        if (slot.disableCollidersOnCraft)
            foreach (var holder in node.AllBelow<pickupable>().SelectMany(piece => piece.cols))
                holder.col.Enabled = false;

        // It is found in its carrier's colour, and about as worn and as empty.
        carrier.randomizetanks.AddRange(part.tosaveitem.tanks);
        if (part.condition == null || carrier.partconditions.Count == 0)
            return;
        part.condition.randomStart = false;
        carrier.partconditions[0].childs.Add(part.condition);
    }

    /// <summary>The coarse shape as the level drawn from <see cref="DistantFrom"/> on, if it costs a fifth of the shape or less.</summary>
    public static (float From, Shape Shape)? Distant(Shape shape, Shape coarse) =>
        coarse.TriangleCount > 0 && coarse.TriangleCount * 5 <= shape.TriangleCount ? (DistantFrom, coarse) : null;

    static partconditionscript NewCondition(Wear wear) =>
        new()
        {
            tipus = wear.Key,
            RepairProperty = wear.Repair,
            forceColor = wear.IsPainted,
            disableColor = !wear.IsPainted,
            randomStart = true,
        };

    static bool IsWindow(Solid solid, Facet[] facets)
    {
        float glass = 0,
            rest = 0;
        foreach (var facet in facets)
        {
            var offset = Vector3.Abs(solid.Rotation.Inverted * (facet.Centre - solid.Centre)) - solid.Size / 2;
            if (Math.Max(offset.X, Math.Max(offset.Y, offset.Z)) > 0.02f)
                continue;
            if (facet.Surface == Surfaces.Glass)
                glass += facet.Facing.Length();
            else
                rest += facet.Facing.Length();
        }
        return glass > rest;
    }
}
