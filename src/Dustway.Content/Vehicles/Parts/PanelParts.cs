/*
 * Turns the panels of vehicle models into catalogue items that can be mounted, opened and worn.
 * Declare registers each panel id once, and Build later makes the item from the model's body: look
 * and colliders first, then the hinge, then winding windows and seats. What shows and moves hangs
 * on a child node, the leaf, so that the item's root stays put while the panel swings. Many
 * choices compare Piece values by order, so the order of that enum matters here.
 */
using static Dustway.Game.itemdatabase;
using static Dustway.Game.mainscript;

namespace Dustway.Content;

/// <summary>Doors, lids, bumpers and whatever else comes off a body. Each has its hinge at its origin.</summary>
static class PanelParts
{
    /// <summary>
    /// Metres up to which painted and metal panels are drawn; trim stops at 40.
    /// </summary>
    public const float SeenUpTo = 420;

    /// <summary>Adds the panels of these models; one that several share is taken from the first.</summary>
    public static void Declare(IEnumerable<Model> models)
    {
        var panels = models.SelectMany(model =>
            model.Panels.Select(panel => (Model: model, Piece: panel.Key, Id: panel.Value))
        );
        foreach (var (model, piece, id) in panels.DistinctBy(panel => panel.Id))
            Catalogue.Add(id, KilogramsOf(piece), item => Build(item, model, piece, id));
    }

    /// <summary>
    /// Goes by the order of the enum: a piece put before SlidingDoor counts as a door, with its
    /// sound and its way of falling off.
    /// </summary>
    public static bool IsDoor(Piece piece) => piece <= Piece.SlidingDoor;

    /// <summary>Makes a node, which carries the panel's shape, swing or slide as the panel does.</summary>
    public static void Hang(Node leaf, BodyPanel panel, Piece piece)
    {
        // A panel may have a slide, a swing, both or neither; one that only slides gets no sounds
        // here.
        if (panel.OpenShift != default)
            leaf.Drawer(panel.OpenShift);
        if (panel.OpenAngles == default)
            return;
        // Expects a turn about one axis: (0, -70, 0) gives the axis (0, 1, 0) and -70 degrees, the
        // sum keeping the sign that the axis loses. An upright axis makes a door, another a lid.
        var (axis, degrees) = (Vector3.Abs(panel.OpenAngles).Normalised, Vector3.Sum(panel.OpenAngles));
        var control = axis.Y > 0.5f ? leaf.Door(axis, degrees, panel.Loose.Bounds.Centre) : leaf.Lid(axis, degrees);
        if (piece != Piece.GloveLid)
            control.Sounding(
                Sounds.CarDoorOpen,
                IsDoor(piece) ? Sounds.CarDoorShut : Sounds.BonnetShut,
                Sounds.EndStop,
                Sounds.SqueakLoop
            );
    }

    static void Build(ItemBuilder item, Model model, Piece piece, i id)
    {
        var work = model.Body();
        var panel = work.Panels[piece];
        var leaf = item.Root.Child("Leaf");
        bool painted = panel.Shape.Facets.Any(model.Finish.Shows);
        bool trim = piece is Piece.GloveLid or Piece.RearSeat or Piece.EngineCover;
        // The sliding door is left out, so its panes stay part of the panel. Where windows wind,
        // the panes leave the shown shape and go to DoorWindows, while the colliders below still
        // come from the whole panel.
        bool winds = piece < Piece.SlidingDoor && panel.Shape.Facets.Any(DoorWindows.IsPane);
        var shown = panel.Loose.Where(facet => !winds || !DoorWindows.IsPane(facet));
        var skin = Skin(shown, piece, painted);
        // Paint decides the wear before trim does. The far shape is the first of the skin and its
        // ever coarser forms with a fifth of the triangles or fewer: for 1000 shown, at most 200.
        // If none passes, the full shape is drawn all the way. The type word is the id, so a panel
        // fits slots of its own id.
        item.Knocks(trim ? Substance.Plastic : Substance.Panel)
            .Wears(
                painted ? model.Finish
                    : trim ? Wear.Leather
                    : Wear.Metal,
                shown,
                leaf,
                trim ? 40 : SeenUpTo,
                shade: false,
                far: Mounting.Distant(shown, skin)
                    ?? Mounting.Distant(shown, skin.Coarse(0.06f))
                    ?? Mounting.Distant(shown, skin.Coarse(0.12f))
                    ?? Mounting.Distant(shown, skin.Coarse(0.24f))
            )
            .Glazed(panel.Loose, leaf)
            .Part(id.ToString(), FallsOffAs(piece));
        if (piece != model.Powered)
            Hang(leaf, panel, piece);
        // Hang has to come first, since the window uses the control that it leaves on the leaf.
        if (winds)
            DoorWindows.Add(
                item.Pickup.usable = leaf.Get<usablescript>()!,
                panel.Loose.Where(DoorWindows.IsPane),
                Math.Sign(panel.Hinge.X),
                travel: piece <= Piece.FrontRightDoor && !model.IsHeavy ? 0.92f : 0.55f
            );
        // Seats are given in the body's space, but this item's origin is its hinge: a hip at z
        // -0.8 on a hinge at -1 lands at 0.2.
        foreach (var place in work.Seats.Where(seat => seat.On == piece))
            Seating.Add(item.Root, place with { Hip = place.Hip - panel.Hinge }).showSleepText = true;
    }

    /// <summary>
    /// What shows of a panel from down the road, over the stand-in body: the face that it turns outwards, without its
    /// edges and fittings. A bumper's is its blade's front; another panel's, its paint.
    /// </summary>
    static Shape Skin(Shape shown, Piece piece, bool painted)
    {
        var paint = shown.Where(facet => facet.Surface == Coachwork.BodyPaint);
        // Facings are longer for larger facets, so their sum points where most of the paint looks.
        // An unpainted panel that is no bumper gets an empty skin, and thus no far shape.
        var (face, outwards) = piece switch
        {
            Piece.FrontBumper => (shown, Vector3.Forward),
            Piece.RearBumper => (shown, Vector3.Back),
            _ when painted => (paint, paint.Facets.Aggregate(Vector3.Zero, (sum, facet) => sum + facet.Facing)),
            _ => (Shape.None, Vector3.Zero),
        };
        // A dot product above 0.7 keeps facets within about 45 degrees of outwards.
        return face.Where(facet => Vector3.Dot(facet.Facing.Normalised, outwards.Normalised) > 0.7f);
    }

    static float KilogramsOf(Piece piece) =>
        piece switch
        {
            Piece.GloveLid => 0.6f,
            Piece.Peak or Piece.Sunroof or Piece.SideHatch or Piece.RoofHatch => 4,
            Piece.FrontBumper or Piece.RearBumper or Piece.FrontPanel or Piece.EngineCover => 8,
            Piece.Bonnet or Piece.BootLid => 13,
            _ => 17,
        };

    static defFallOffChance FallsOffAs(Piece piece) =>
        piece switch
        {
            Piece.FrontBumper or Piece.RearBumper or Piece.FrontPanel => defFallOffChance.bumper,
            Piece.GloveLid => defFallOffChance.kesztyutarto,
            Piece.RearSeat or Piece.Bulkhead => defFallOffChance.seat,
            _ => IsDoor(piece) ? defFallOffChance.door : defFallOffChance.hood,
        };
}
