/*
 * Builds a hose of twelve rigid pieces held together by ball joints, with the item's root as the
 * first. Build works out the coil, makes each piece with Piece and Segment and ties it to the one
 * before with Link. Once all exist it gives them their shared lists, puts a mouth on each end and
 * lays a HoseSkin over the chain. The last piece is built back to front, which the linking and the
 * skin both allow for.
 */
using static Dustway.Content.Outlines;
using static Dustway.Content.Palette;
using static Dustway.Content.Shapes;
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>The siphon hose: a chain of pieces, any of which can be picked up, that is found lying in a coil.</summary>
static class SiphonHose
{
    const int Segments = 12;
    const float Length = 0.24f;
    const float Radius = 0.012f;
    /// <summary>
    /// The mass of one piece: the root is catalogued with it, and Piece gives it to each of the
    /// other eleven.
    /// </summary>
    const float Kilograms = 0.15f;

    [Catalogued]
    static void Declare() => Catalogue.Add(i.leszivocso, Kilograms, Build);

    static void Build(ItemBuilder item)
    {
        var joints = new Vector3[Segments + 1];
        // The first step has no turn, so it fits the unrotated root. The next headings are 55.1,
        // 112.4 and 171.9 degrees: each bend is 2.2 degrees sharper than the last, which winds the
        // coil inwards.
        for (int n = 0; n < Segments; n++)
            joints[n + 1] = joints[n] + Quaternion.Euler(0, n * (54 + n * 1.1f), 0) * Vector3.Forward * Length;
        // It is a limp body as well, so that it keeps its shape in a save and goes stiff in a shut boot.
        var limp = item.Root.Add(new ragdollchildpos());
        var graphic = item.Root.Child("Skin");
        List<tubescript> tubes = [];
        for (int n = 0; n < Segments; n++)
        {
            // Each end has its origin at its mouth, which is what is put on a cap.
            var (from, to) = n < Segments - 1 ? (joints[n], joints[n + 1]) : (joints[n + 1], joints[n]);
            var node = n == 0 ? item.Root : Piece(item.Root.Child("Hose", from, Quaternion.Look(to - from).Angles));
            tubes.Add(Segment(node, item.Pickup, limp, graphic));
            if (n > 0)
                Link(node, tubes[n - 1].Node, joints[n]);
        }
        // Needs the finished list, so it cannot be done in the loop above.
        foreach (var tube in tubes)
            (tube.tubes, tube.T1, tube.T2) = ([.. tubes], tubes[0], tubes[^1]);
        tubes[0].isMain = true;
        AddMouth(tubes[0]);
        AddMouth(tubes[^1]);
        // These three lists keep the order of tubes, so that one index means the same piece in
        // each.
        limp.childs = [.. tubes.Select(tube => tube.Node)];
        limp.ps = [.. tubes.Select(tube => tube.p)];
        limp.joints = [.. limp.childs.Select(node => node.Add(new jointHelpScript()))];

        var renderer = graphic.Add(
            new MeshRenderer
            {
                Material = new() { Colour = Brick, Smoothness = 0.35f },
            }
        );
        // The origins give joints 0 to 10. The reversed last piece has its origin at joint 12, so
        // joint 11 needs a marker at its other end, listed before it.
        Node[] through =
        [
            .. limp.childs[..^1],
            limp.childs[^1].Child("Joint", Vector3.Forward * Length),
            limp.childs[^1],
        ];
        graphic
            .Add(
                new HoseSkin
                {
                    joints = through,
                    renderer = renderer,
                    radius = Radius,
                }
            )
            .Lay();
        // Taken after Lay, which gives the skin its mesh. All the pieces share the one picture.
        var picture = new Sprite(ItemPicture.Of(item.Root));
        foreach (var piece in limp.ps)
            (piece.invImg, piece.tosave) = (picture, item.Saved);
    }

    static Node Piece(Node node)
    {
        node.Add(new Body { Mass = Kilograms });
        node.Add(new pickupable());
        node.Add(new massScript { mass = Kilograms });
        node.Add(new visszarako());
        return node;
    }

    /// <summary>
    /// The node must already have a Body and a pickupable, so Piece has to run first on a new node.
    /// </summary>
    static tubescript Segment(Node node, pickupable main, ragdollchildpos limp, Node graphic)
    {
        var (body, pickup) = (node.Get<Body>()!, node.Get<pickupable>()!);
        (node.Layer, body.Drag, body.AngularDrag) = (Layers.Hose, 1.2f, 12);
        (pickup.canInventory, pickup.ragdoll, pickup.collideSound) = (true, limp, null);
        return node.Add(
            new tubescript
            {
                p = pickup,
                mainPickupable = main,
                Graphic = graphic,
                breakForce = 220,
                // Fatter than it looks, so that it is easily pointed at.
                C = node.Add(
                    new CapsuleCollider
                    {
                        Axis = 2,
                        Radius = Radius * 1.7f,
                        Height = Length,
                        Centre = new(0, 0, Length / 2),
                    }
                ),
            }
        );
    }

    static void Link(Node node, Node before, Vector3 at)
    {
        // Piece 5 hangs by its origin from (0, 0, 0.24) on piece 4, but the reversed last piece
        // meets its neighbour tail to tail, at (0, 0, 0.24) on both. Automatic anchoring is off so
        // that the anchor worked out here is kept.
        var joint = Joint.Ball(null, node.ToLocal(at));
        (joint.AutoConnectedAnchor, joint.ConnectedAnchor, joint.SnapsBack) = (false, before.ToLocal(at), true);
        node.Add(joint).Connected = before.Get<Body>();
    }

    static void AddMouth(tubescript end)
    {
        var ferrule = Lathe(Cm("0 -2, 0.9 -2.4, 1.1 -2.4, 1.2 0, 1.7 0.4, 1.7 3, 1.2 3.4"), 8).Turned(x: 90);
        end.Node.Child("Ferrule").Show(ferrule.Painted(Brass, Surfaces.Metal), shade: false);
        // The half turn makes it face away from the piece. This suits either end, because both
        // have their origin at the mouth.
        var mouth = end.owncap = end.Node.Child("Mouth", new(0, 0, -0.025f), new(0, 180, 0)).Opening(null, bore: 1.5f);
        mouth.canttube = mouth.noAngle = mouth.noText = mouth.disableCollider = true;
        // Only to be looked at, from the mouth to where the segment's own shape has grown to full width.
        end.tip = end.Node.Add(
            new CapsuleCollider
            {
                Axis = 2,
                Radius = Radius * 1.7f,
                Height = 0.045f,
                Centre = new(0, 0, -0.0025f),
                IsTrigger = true,
            }
        );
    }
}
