/*
 * Orders and places the canvases, and turns the state of pointer and keys into calls on nodes and
 * controls. HandleInput finds the node under the pointer, then updates hovering, handles press,
 * drag and release, and finally passes on the wheel and the keys. The steps share the hovered
 * chain, the pressed node and the selected control, so their order matters: Press reads the chain
 * that Hover has just gathered.
 */
namespace Dustway.Engine;

/// <summary>The live canvases, the pointer that moves over them and the control that has the keyboard.</summary>
public static partial class Ui
{
    /// <summary>Pixels that a press on a button must travel before it scrolls the list instead.</summary>
    const float DragThreshold = 14;

    /// <summary>
    /// Arrange sorts it by rising SortOrder; At searches it from the end, so the highest order wins
    /// the pointer.
    /// </summary>
    internal static readonly List<Canvas> Canvases = [];
    /// <summary>
    /// The node last hit and all its ancestors, kept to compare with the next chain in
    /// underPointer.
    /// </summary>
    static readonly List<Node> hovered = [];
    static readonly List<Node> underPointer = [];
    static Node? pressed;
    static Vector2 pressedAt;

    /// <summary>The control that has the keyboard.</summary>
    public static Control? Selected
    {
        // Whatever compares equal to null is handed out as a real null, so pattern tests on the
        // result, as in Press, agree with ==.
        get => field == null ? null : field;
        set
        {
            var before = Selected;
            if (before == value)
                return;
            field = value;
            if (before != null)
                before.Deselected();
            // Deselected may itself have moved the selection. The check keeps a control that has
            // already lost the keyboard from being told it has it.
            if (value != null && field == value)
                value.BecameSelected();
        }
    }

    /// <summary>Places every rectangle. The frame does this before drawing.</summary>
    internal static void Arrange()
    {
        // An insertion sort, since canvases of equal order must keep their places.
        for (int i = 1; i < Canvases.Count; i++)
        for (int j = i; j > 0 && Canvases[j - 1].SortOrder > Canvases[j].SortOrder; j--)
            (Canvases[j - 1], Canvases[j]) = (Canvases[j], Canvases[j - 1]);
        for (int i = 0; i < Canvases.Count; i++)
            Canvases[i].PlaceAll();
    }

    /// <summary>The node that a press at a point of the screen would land on.</summary>
    public static Node? At(Vector2 screenPoint)
    {
        for (int i = Canvases.Count - 1; i >= 0; i--)
        {
            var graphic = Canvases[i] is { Mode: CanvasMode.Overlay, Display: 0 } canvas
                ? canvas.At(screenPoint)
                : null;
            if (graphic != null)
                return graphic.Node;
        }
        return null;
    }

    /// <summary>
    /// A fault in a listener or control is logged and ends only this round of input handling.
    /// </summary>
    internal static void HandleInput()
    {
        try
        {
            HandlePointerAndKeys();
        }
        catch (Exception fault)
        {
            Log.Fault(fault, nameof(Ui));
        }
    }

    static void HandlePointerAndKeys()
    {
        var hit = Cursor.Locked ? null : At(Input.Pointer);
        Hover(hit);
        if (Input.Pressed(Key.Mouse0) && !Cursor.Locked)
            Press(hit);
        if (pressed != null)
            Drag();
        // Tests the button's state, not an event, so it runs on each round without the button
        // held; Release returns at once when nothing is pressed.
        if (!Input.Held(Key.Mouse0))
            Release(mayClick: true);
        if (hit != null && Input.Wheel != 0)
            Scroll(hit);
        if (Selected != null)
            Selected.HandleKeys();
    }

    /// <summary>
    /// Ancestors count as hovered too. Moving between two children of a panel tells one exit and
    /// the other enter, while the panel, in both chains, hears nothing.
    /// </summary>
    static void Hover(Node? hit)
    {
        underPointer.Clear();
        for (var node = hit; node != null; node = node.Parent)
            underPointer.Add(node);
        foreach (var node in hovered)
            if (node != null && !underPointer.Contains(node))
                Tell(node, static listener => listener.OnPointerExit());
        foreach (var node in underPointer)
            if (!hovered.Contains(node))
                Tell(node, static listener => listener.OnPointerEnter());
        hovered.Clear();
        hovered.AddRange(underPointer);
    }

    static void Press(Node? hit)
    {
        var control = hit == null ? null : hit.Above<Control>();
        var before = Selected;
        // A press inside the selected control leaves the selection alone; one elsewhere moves it,
        // or clears it when no suitable control is hit.
        if (before == null || hit == null || !underPointer.Contains(before.Node))
        {
            // A press beside an open list only closes it.
            bool swallowed = before is Dropdown { Expanded: true };
            Selected = control != null && control.Interactable && control.TakesKeyboard && !swallowed ? control : null;
            if (swallowed)
                return;
        }

        (pressed, pressedAt) = (hit, Input.Pointer);
        // Climbs to the nearest node with a listener; without one, pressed ends up null and the
        // press is dropped.
        while (pressed != null && !Listens(pressed))
            pressed = pressed.Parent;
        if (pressed != null)
            Tell(pressed, static listener => listener.OnPointerDown());
    }

    static void Drag()
    {
        var control = pressed!.Get<Control>();
        if (control == null || !control.Held)
            return;
        var view = control.UsesDrag ? null : pressed.Above<ScrollView>();
        // Only vertical travel counts, and only if the list has something to scroll. Pressed at y
        // 300, the control keeps the drag at 314 and loses it at 315.
        if (view != null && view.Overflow > 0 && Math.Abs(Input.Pointer.Y - pressedAt.Y) > DragThreshold)
        {
            // The control gets its pointer-up but no click. This must precede the next line, since
            // Release clears pressed.
            Release(mayClick: false);
            pressed = view.Node;
            ((IPointerListener)view).OnPointerDown();
        }
        else
            control.Drag(Input.Pointer);
    }

    static void Release(bool mayClick)
    {
        var node = pressed;
        // Cleared before any listener runs, so a fault in one cannot make the same press end
        // twice.
        pressed = null;
        if (node == null)
            return;
        var control = node.Get<Control>();
        // Decided before OnPointerUp is told, as a listener may change what is read here. Letting
        // go off the node gives no click.
        bool clicks = mayClick && control != null && control.Held && hovered.Contains(node);
        Tell(node, static listener => listener.OnPointerUp());
        if (clicks)
            control!.Click();
    }

    static void Scroll(Node hit)
    {
        var view = hit.Above<ScrollView>();
        if (view != null)
            view.Scrolled -= Input.Wheel * view.Sensitivity;
    }

    /// <summary>
    /// Ignores Enabled: a disabled listener still stops the climb in Press, and Tell then passes
    /// over it.
    /// </summary>
    static bool Listens(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is IPointerListener)
                return true;
        return false;
    }

    static void Tell(Node node, Action<IPointerListener> tell)
    {
        // Active and Enabled are checked anew for each component, because an earlier listener may
        // have switched the node off.
        for (int i = 0; i < node.Components.Count; i++)
            if (node.ActiveInScene && node.Components[i] is IPointerListener listener && node.Components[i].Enabled)
                tell(listener);
    }
}
