/*
 * Builds two touch panels, one on the player's canvas and one on the car's. The constructor lays
 * out what both share: the look pad, the scroll strip, pause, zoom, sleep and the inventory slots.
 * AddWalking or AddDriving then adds the rest to the same panel. Key makes a round button and
 * registers it with the panel, While ties a button to a condition, and Driving combines the two,
 * so most controls come down to one line with an icon, a corner, an offset and an action.
 */
using DWYMobile;
using static Dustway.Game.inputscript;
using Condition = DWYMobile.MobileConditionalElement.Condition;

namespace Dustway.Content;

/// <summary>The on-screen controls of a phone: one panel for walking and one for driving.</summary>
sealed class TouchLayout
{
    const float SmallButton = 104,
        LargeButton = 150;

    readonly MobileControlPanel panel;
    /// <summary>
    /// The parent of the controls, taken from the canvas's safe box, so that the corner offsets
    /// below are measured from its edges and not from those of the canvas.
    /// </summary>
    readonly UiRect area;

    TouchLayout(string name)
    {
        var canvas = Widgets.NewCanvas(name, order: 1);
        panel = canvas.Node.Add(new MobileControlPanel());
        area = canvas.Rect.SafeBox("controls");
        var look = area.Box("look pad");
        panel.lookPad = look.Node.Add(new MobileLookPad { area = look });

        var strip = area.Box("scroll strip").At(TextAlign.Right, 16, 170, 80, 300);
        strip.Fill(Theme.Ink.WithAlpha(0.3f), radius: 40);
        strip.Icon(Icons.Up, 36).At(TextAlign.Top, 0, 18, 36, 36);
        strip.Icon(Icons.Down, 36).At(TextAlign.Bottom, 0, 18, 36, 36);
        panel.scrollPad = strip.Node.Add(new MobileScrollPad { area = strip });

        // Pause has no input action, so Key gives it an empty action list and the flag is what
        // marks it.
        Key(Icons.Pause, TextAlign.TopLeft, 30, 30).pauseButton = true;
        // The small buttons along the top stand 124 apart, 104 of width and a gap of 20: 30, 154,
        // 278. The next place, 402, is left for the panel's own button, the bladder on foot and
        // the camera in the car.
        Key(Icons.Eye, TextAlign.TopLeft, 154, 30, IN.zoom);
        Key(Icons.Moon, TextAlign.TopLeft, 278, 30, IN.sleep);

        // The slots of the HUD's inventory strip are their own buttons.
        for (int slot = 0; slot < 4; slot++)
        {
            // Counted from the right edge, so the first slot lies farthest left: slot 0 is offset
            // by the margin + 3 * 72 - 4 = margin + 212, slot 3 by the margin - 4. A change to the
            // HUD strip's spacing has to be matched here.
            var button = area.Box("slot").At(TextAlign.BottomRight, Theme.Margin + (3 - slot) * 72 - 4, 0, 72, 120);
            // Adding the slot number to inventory1 needs the four inventory actions to have
            // consecutive values in IN.
            panel.buttons.Add(
                button.Node.Add(new MobileActionButton { actions = [IN.inventory1 + slot], passThroughLook = false })
            );
        }
    }

    public static void Add()
    {
        new TouchLayout(MobileControlManager.PlayerCanvasName).AddWalking();
        new TouchLayout(MobileControlManager.CarCanvasName).AddDriving();
    }

    void AddWalking()
    {
        var zone = area.Box("stick zone").At(TextAlign.BottomLeft, 0, 0, 640, 640);
        // The zone was placed by its corner. With the pivot moved to the centre, the offset has to
        // become half of 640, which is 320, for it to cover the same square.
        zone.Pivot = new(0.5f);
        zone.Offset = new(320);
        var ring = zone.Box("stick").At(TextAlign.Centre, -40, 10, 240, 240).Fill(Theme.Ink, radius: 120);
        var knob = ring.Rect.Box("knob").At(TextAlign.Centre, 0, 0, 100, 100).Fill(Theme.Wash(0.55f), radius: 50);
        panel.joystick = zone.Node.Add(
            new MobileJoystick
            {
                zone = zone,
                baseRect = ring.Rect,
                baseImage = ring,
                knob = knob.Rect,
            }
        );

        Key(Icons.PageUp, TextAlign.Left, 30, 170, IN.run);
        Key(Icons.Bladder, TextAlign.TopLeft, 402, 30, IN.piss);
        Key(Icons.Switch, TextAlign.BottomRight, 200, 290, IN.use, LargeButton);
        // The single action passed to Key names the box; the list assigned afterwards replaces it,
        // so pickup has to be repeated there.
        Key(Icons.Hand, TextAlign.BottomRight, 370, 180, IN.pickup, LargeButton).actions =
        [
            IN.pickup,
            IN.mountdismount,
            IN.push,
        ];
        Key(Icons.Up, TextAlign.BottomRight, 50, 150, IN.jump, LargeButton);
        Key(Icons.Sights, TextAlign.BottomRight, 50, 340, IN.lmb);
        While(Condition.HoldingItem, Key(Icons.Slide, TextAlign.BottomRight, 400, 370, IN.rmb));
        While(Condition.HoldingItem, Key(Icons.Attach, TextAlign.BottomRight, 530, 330, IN.glue));
        While(Condition.HoldingOrEquipped, Key(Icons.Holding, TextAlign.BottomRight, 550, 190, IN.equiprecenter));
        While(Condition.HoldingOrEquipped, Key(Icons.Reset, TextAlign.BottomRight, 260, 470, IN.reload));
    }

    void AddDriving()
    {
        // This button and the next three come from Key directly, so unlike the Driving ones they
        // carry no InCar condition.
        Key(Icons.Switch, TextAlign.BottomRight, 130, 470, IN.use);
        Key(Icons.Hand, TextAlign.BottomRight, 254, 470, IN.pickup).actions = [IN.pickup, IN.mountdismount];
        Key(Icons.Sights, TextAlign.BottomRight, 378, 470, IN.lmb);
        Key(Icons.Picture, TextAlign.TopLeft, 402, 30, IN.camera);

        Driving(Icons.Left, TextAlign.BottomLeft, 50, 230, IN.steerleft, 190);
        Driving(Icons.Right, TextAlign.BottomLeft, 280, 230, IN.steerright, 190);
        Driving(Icons.Pedal, TextAlign.BottomRight, 50, 190, IN.gas, 200);
        Driving(Icons.End, TextAlign.BottomRight, 280, 170, IN.brake, LargeButton);
        Driving(Icons.Brake, TextAlign.BottomRight, 460, 150, IN.handbrake);
        Driving(Icons.Plus, TextAlign.BottomRight, 590, 270, IN.shiftup);
        Driving(Icons.Minus, TextAlign.BottomRight, 590, 150, IN.shiftdown);
        Driving(Icons.Key, TextAlign.BottomLeft, 50, 470, IN.ignition);
        Driving(Icons.Lamp, TextAlign.BottomLeft, 174, 470, IN.lights);
        Driving(Icons.Volume, TextAlign.BottomLeft, 298, 470, IN.horn);
        Driving(Icons.Adjust, TextAlign.BottomLeft, 500, 230, IN.clutch);
    }

    void Driving(Sprite icon, TextAlign corner, float x, float y, IN action, float size = SmallButton)
    {
        var button = Key(icon, corner, x, y, action, size);
        // Overrides the setting that Key leaves at its default, as the inventory slots do too.
        button.passThroughLook = false;
        While(Condition.InCar, button);
    }

    MobileActionButton Key(Sprite icon, TextAlign corner, float x, float y, IN? action = null, float size = SmallButton)
    {
        // Sizes follow from one number: a radius of half the size makes a circle, and the icon
        // takes 48 percent, so a 150 button gets an icon of 72.
        var face = area.Box(action?.ToString() ?? "pause")
            .At(corner, x, y, size, size)
            .Fill(Theme.Ink, radius: size / 2);
        face.Rect.Fill(Theme.Wash(0.3f), radius: size / 2).Outline = 2;
        face.Rect.Icon(icon, size * 0.48f);
        var button = new MobileActionButton
        {
            actions = action == null ? [] : [action.Value],
            background = face,
            activeColor = Theme.Amber.WithAlpha(0.7f),
        };
        panel.buttons.Add(button);
        return face.Node.Add(button);
    }

    /// <summary>
    /// The element goes on the button's own node and also into the panel's list of conditional
    /// elements.
    /// </summary>
    void While(Condition condition, MobileActionButton button) =>
        panel.conditional.Add(button.Node.Add(new MobileConditionalElement { condition = condition }));
}
