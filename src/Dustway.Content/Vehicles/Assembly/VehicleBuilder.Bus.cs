/*
 * Fits a bus with its powered doors and the controls that work them. AddBusDoors runs once per
 * vehicle and calls AddBusDoor for each pair of leaves, which places three boards, fills them
 * through the local Button and Lamp, and has Leaf hang both panels. The resulting records go into
 * a single busdoorscripts on the root, together with the lamp materials and the car's electronics,
 * so the car must have its electronics before this is called.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

// A bus's powered doors, with their buttons and lamps.
sealed partial class VehicleBuilder
{
    static readonly (Material Off, Material On) Signalled = LampParts.Lens(Palette.Pine, Palette.GreenLight, 1.4f);

    void AddBusDoors(carscript car)
    {
        // A vehicle without such doors gets no script at all.
        if (work.BusDoors.Count == 0)
            return;
        Root.Add(
            new busdoorscripts
            {
                electronics = car.electronics,
                doors = [.. work.BusDoors.Select(AddBusDoor)],
                redOFF = LampParts.Brake.Off,
                redON = LampParts.Brake.On,
                greenOFF = Signalled.Off,
                greenON = Signalled.On,
            }
        );
    }

    /// <summary>
    /// The index serves only to set the desk buttons side by side: door 0 sits 0.06 to the side of
    /// the light switch, door 1 0.115 and door 2 0.17.
    /// </summary>
    busdoorscripts.busdoor AddBusDoor((BodyPanel Front, BodyPanel Rear) leaves, int index)
    {
        var frame = leaves.Front.Shape.Bounds.With(leaves.Rear.Shape.Bounds);
        // Each board faces whoever works it: the driver, a passenger in the aisle, and someone at the kerb.
        var desk = work.Spots[Spot.LightSwitch].Position + new Vector3(-0.06f - 0.055f * index, 0, -0.004f);
        var driver = Root.Child("Door desk", desk, work.Spots[Spot.LightSwitch].Angles);
        // The boards take the low X side of the frame as the cabin and the high X side as the
        // kerb, so doors on the other flank would need both offsets and both turns reversed.
        var inside = Root.Child(
            "Door board",
            new(frame.Min.X - 0.05f, frame.Min.Y + 1.35f, frame.Min.Z - 0.1f),
            new(0, 90, 0)
        );
        var outside = Root.Child(
            "Door button",
            new(frame.Max.X + 0.012f, frame.Min.Y + 0.9f, frame.Min.Z - 0.1f),
            new(0, -90, 0)
        );
        Fitting(inside, Box(0.07f, 0.14f, 0.1f).At(0, 0.02f, 0.05f).Painted(Palette.Charcoal));
        var bell = Button(inside, ls.w.use, Palette.Cherry);
        bell.turnClips = [Sounds.BusSignal];
        // The driver and the kerb can open the door, while the aisle has only the bell. Lamps are
        // on the desk and the aisle board, green at -0.011 and red at 0.011, and start with their
        // unlit materials.
        return new()
        {
            doors = [Leaf(leaves.Front), Leaf(leaves.Rear)],
            Uopen = [Button(driver, ls.w.openclose, Palette.Mustard), Button(outside, ls.w.openclose, Palette.Mustard)],
            Usign = [bell],
            Rbs = [Lamp(driver, -0.011f, Signalled.Off), Lamp(inside, -0.011f, Signalled.Off)],
            Rbc = [Lamp(driver, 0.011f, LampParts.Brake.Off), Lamp(inside, 0.011f, LampParts.Brake.Off)],
        };

        static usablescript Button(Node board, ls.w prompt, Colour colour)
        {
            var button = board.Child("Button");
            // Its back is against the board.
            var cap = Cylinder(0.016f, 0.02f, 10).Turned(x: 90).Where(facet => facet.Facing.Normalised.Z < 0.5f);
            Fitting(button, cap.Painted(colour, Surfaces.Plastic));
            // The reach is larger than the cap, which is only 0.032 across, so that it is easy to
            // aim at.
            button.Reach(new(0.05f, 0.06f, 0.06f));
            return button.PushButton(prompt, Vector3.Forward * 0.004f);
        }

        // Half sunk in the board.
        static Renderer Lamp(Node board, float x, Material unlit) =>
            Fitting(
                board.Child("Lamp", new(x, 0.036f, 0)),
                Ball(0.009f, 6).Where(facet => facet.Centre.Z < 0).Painted(Colour.White, unlit)
            );
    }

    busdooropenscript Leaf(BodyPanel panel)
    {
        // The node stands at the hinge, so turning it swings the panel about its edge.
        var leaf = Root.Child("Door leaf", panel.Hinge);
        item.Wears(model.Finish, panel.Loose, leaf, 400, shade: false).Glazed(panel.Loose, leaf);
        return leaf.Add(
            new busdooropenscript
            {
                opened = panel.OpenAngles,
                minspeed = 3,
                maxspeed = 4.5f,
                sounds = [Sounds.BusDoor],
                minTime = 0.6f,
            }
        );
    }
}
