/*
 * Builds the save screen's widgets and wires them to a newSaveScreenScript, which holds the state
 * and does the saving and loading. Add makes the hidden root, the script and the panel, then
 * AddList fills the left side with save cards and scroll arrows, and AddActions fills the right
 * side with the autosave, the details and the buttons. Clicks go straight to methods of the
 * script, and the widgets it has to update are stored in its fields, so it is usable only once
 * both halves have run.
 */
using static Dustway.Content.Theme;
using static Dustway.Game.ls.w;

namespace Dustway.Content;

/// <summary>The save and load screen of both scenes: six saves with their pictures, the autosave, and what to do.</summary>
public static class SaveScreen
{
    const float CardWidth = 400,
        CardHeight = 262;

    public static newSaveScreenScript Add(UiRect parent)
    {
        var root = parent.Box("Saves").Hidden();
        // Covers the parent behind the panel and catches the pointer, so that clicks beside the
        // panel do not reach what lies beneath.
        root.Fill(Ink.WithAlpha(0.45f), radius: 0).CatchesPointer = true;
        var screen = root.Node.Add(
            new newSaveScreenScript
            {
                noPicture = Icons.Picture,
                CUnselected = Wash(0),
                CSelected = Amber,
                CDefaultName = Theme.Text,
                CLastSaveName = Amber,
            }
        );

        var panel = root.Panel("panel", spacing: 18).At(TextAlign.Centre, 0, 0, 1424, 990);
        var header = panel.Row(Inset).Sized(0, 56);
        header.Title(hsaveload).Growing();
        screen.TCount = header.Readout().Tinted(Muted);
        screen.TPage = header.Readout().Tinted(Muted);
        header.Node.Add(new ShownWhile(screen.TPage.Node, () => screen.saveCount > 0));
        panel.Rule();

        var body = panel.Row(18).Growing();
        AddList(screen, body);
        AddActions(screen, body.Column().Growing());
        return screen;
    }

    static void AddList(newSaveScreenScript screen, UiRect body)
    {
        // Wide enough for two cards and the gap of 14 between them: 2 * 400 + 14 = 814.
        var grid = body.Box("saves").Sized(2 * CardWidth + 14);
        var empty = grid.Text("No saves yet", Large, TextAlign.Centre).Tinted(Muted);
        // The notice needs both conditions, since an autosave may exist while there are no
        // numbered saves.
        grid.Node.Add(new ShownWhile(empty.Node, () => screen.saveCount == 0 && screen.AutoSaveReference == null));
        // The loop variable is new in each pass, so the click handler of a card keeps its own
        // index. A counter shared by a for loop would leave all handlers with the last value.
        foreach (int index in Enumerable.Range(0, newSaveScreenScript.savePerPage))
        {
            var card = Card(grid, $"slot {index}", () => screen.SelectSlot(index));
            // Cards fill two columns row by row. Index 5 gives column 5 % 2 = 1 and row 5 / 2 = 2,
            // so it lies at 414, 552.
            card.obj.Get<UiRect>()!
                .At(
                    TextAlign.TopLeft,
                    index % 2 * (CardWidth + 14),
                    index / 2 * (CardHeight + 14),
                    CardWidth,
                    CardHeight
                );
            // Added in index order, so that a card's place in the list equals the number it passes
            // to SelectSlot.
            screen.slots.Add(card);
        }

        var arrows = body.Column(8).Sized(ControlHeight);
        Node Arrow(string name, Sprite icon, Action clicked)
        {
            // Each keeps its place while the others come and go.
            var button = arrows.Box().Sized(0, ControlHeight).IconButton(name, icon, clicked);
            // Returns the node of the button, not of the box around it. Hiding that node leaves
            // the box, and with it the spacing, untouched.
            return button.At(TextAlign.Centre, 0, 0, ControlHeight, ControlHeight).Node;
        }
        screen.upButtons.Add(Arrow("first page", Icons.Top, () => screen.ScrollJump(true)));
        screen.upButtons.Add(Arrow("page up", Icons.PageUp, () => screen.ScrollFast(true)));
        screen.upButtons.Add(Arrow("up", Icons.Up, () => screen.Scroll(true)));
        arrows.Spacer();
        screen.downButtons.Add(Arrow("down", Icons.Down, () => screen.Scroll(false)));
        screen.downButtons.Add(Arrow("page down", Icons.PageDown, () => screen.ScrollFast(false)));
        screen.downButtons.Add(Arrow("last page", Icons.End, () => screen.ScrollJump(false)));
    }

    static void AddActions(newSaveScreenScript screen, UiRect side)
    {
        // The autosave stands outside the grid's numbering and is selected as -1.
        screen.autoSaveSlot = Card(side, "autosave slot", () => screen.SelectSlot(-1));
        screen.autoSaveSlot.obj.Get<UiRect>()!.Sized(300, 206);

        var info = side.Column(2).Named("info");
        screen.GInfo = info.Node;
        (screen.TName, screen.TDate, screen.TSeed) = (info.Readout(), Detail(info), Detail(info));
        (screen.TDriven, screen.TVersion) = (Detail(info), Detail(info));
        screen.TName.Weight = FontWeight.Bold;
        side.Spacer();

        screen.TCantSave = side.Readout().Tinted(Warning);
        screen.GSaved = side.Title(saved, Normal).Tinted(Amber).Node;
        screen.IFSaveName = Place(side).Field("save name", mname);
        screen.IFSaveName.MaxLength = 60;
        screen.IFSaveName.Changed = _ => screen.OnRefreshSaveNameInput();
        // The script gets the field's node and not its place, so hiding the field leaves its room
        // in the column.
        screen.GSaveName = screen.IFSaveName.Node;

        // A question covers the place above its own, so the first button that asks needs another
        // place before it; here that is the save name's. Keep this in mind when reordering the
        // actions.
        var saving = Place(side);
        screen.saveButton = Asking(
            saving.MainButton(msave, screen.PressedSave),
            saving.Question(moverwritesave, screen.PressedSaveYes, screen.PressedSaveNo)
        );
        var loading = Place(side);
        screen.loadButton = Asking(
            loading.Button(mload, screen.PressedLoad),
            loading.Question(mloadsave, screen.PressedLoadYes, screen.PressedLoadNo)
        );
        var deleting = Place(side);
        screen.deleteButton = Asking(
            deleting.Button(mdelete, screen.PressedDelete),
            deleting.Question(mdeletesave, screen.PressedDeleteYes, screen.PressedDeleteNo)
        );
        var continuing = Place(side);
        screen.loadLastButton = Asking(
            continuing.Button(mloadlast, screen.PressedLoadLast),
            continuing.Question(mloadlastsave, screen.PressedLoadLastYes, screen.PressedLoadLastNo)
        );
        // Going back asks nothing, so it has no question and is not wrapped by Asking.
        Place(side).Button(mback, screen.PressedBack);
        screen.TScreenshotPath = side.Readout(19).Tinted(Muted);
    }

    /// <summary>
    /// Room for one action that is kept while the action is not offered, so that every button stays where a player
    /// last found it.
    /// </summary>
    static UiRect Place(UiRect side)
    {
        var place = side.Column().Sized(0, ControlHeight);
        // A question is taller than its button: it rises over the places above, which it hides until answered.
        place.Node.Get<Layout>()!.Align = new(0, 1);
        return place;
    }

    /// <summary>
    /// Pairs a button with its question for the script, which is handed both nodes to switch
    /// between.
    /// </summary>
    static newSaveScreenScript.confirmed Asking(Button button, UiRect question)
    {
        // Exactly as tall as its own place and the one above with the gap between, so that nothing of the covered
        // button shows past its edge; the answers stay on the line of the button that asked.
        question.Sized(0, 2 * ControlHeight + Gap).Node.Get<Layout>()!.Align = new(0, 1);
        // The opaque fill hides the covered button, and catching the pointer keeps clicks from
        // reaching it.
        question.Fill(Ink, radius: 0).CatchesPointer = true;
        return new() { button = button.Node, question = question.Node };
    }

    static Label Detail(UiRect info) => info.Readout(Small).Tinted(Muted);

    /// <summary>
    /// Used for the grid and for the autosave alike, so it sets no size of its own; the caller has
    /// to place or size the returned object.
    /// </summary>
    static newSaveScreenScript.slot Card(UiRect parent, string name, Action clicked)
    {
        var card = parent
            .Control(name, new Button { Clicked = clicked }, Plain)
            .Sounding(buttonSoundMain.buttonTypes.tape)
            .Rect;
        // The margin of 40 leaves a strip for the caption. A card of 400 by 262 then has 384 by
        // 214 for the picture, and the autosave's 300 by 206 has 284 by 158, almost the same
        // proportions.
        var picture = card.Box("picture").Within(8, 8, 40, 8).Node.Add(new Image { KeepAspect = true });
        var caption = card.Readout(Small, TextAlign.Bottom).Within(12, 12, 7);
        var frame = card.Box("frame").Fill(Amber);
        frame.Outline = 3;
        return new()
        {
            obj = card.Node,
            picture = picture,
            frame = frame,
            name = caption,
        };
    }
}
