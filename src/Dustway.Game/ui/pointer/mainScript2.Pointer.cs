/*
 * Runs the menu by mouse in VR, one pass a frame while VR is active and the cursor is shown.
 * MoveCursor goes first, because it sets the ray start that clicking, scrolling and dragging cast
 * from. A click acts on release, while a slider is followed for as long as the button is held. The
 * last dropdown and the held slider are remembered between frames.
 */
namespace Dustway.Game;

// In VR the canvas hangs in the world: the mouse moves a cursor across it, and rays from that cursor work the controls.
public sealed partial class mainScript2
{
    const float MetresPerMouseUnit = 0.01f;
    const float RayStartsBefore = 0.05f;
    const float FarAway = 100_000;

    public Node VRCursor;

    /// <summary>How far the cursor may stray from the canvas's centre, in metres.</summary>
    public float VRCanvClamp;

    Dropdown? vrLastDropDown;
    Slider? vrLastSlider;
    Collider? vrLastSliderCollider;
    Vector3 vrCrsrRayPos;

    /// <summary>
    /// Only the sign of f counts, so the view's sensitivity sets the speed: at 2, a frame of 0.02 s
    /// moves Scrolled by 2.
    /// </summary>
    public void ScrollStuff(float f)
    {
        var view = Cast(out var hit) ? hit.Collider.Node.Above<ScrollView>() : null;
        if (view != null)
            view.Scrolled -= Time.RealDelta * view.Sensitivity * 50 * Maths.Sign(f);
    }

    public void SliderStuff(Slider slider, Collider collider)
    {
        if (!slider.Interactable)
            return;
        // Points far out on either side snap to the collider's left and right ends. The cursor's
        // projection on the span between them is the share: 0.1 m along a 0.4 m span gives 0.04 /
        // 0.16 = 0.25.
        var left = collider.ClosestPoint(collider.Node.Position - FarAway * collider.Node.Right);
        var span = collider.ClosestPoint(collider.Node.Position + FarAway * collider.Node.Right) - left;
        float length = span.LengthSquared();
        slider.Share = length > 0 ? Maths.Clamp01(Vector3.Dot(span, VRCursor.Position - left) / length) : 0;
    }

    protected override void OnFrame()
    {
        if (!Platform.VrActive || !VRCursor.Active)
            return;
        MoveCursor();
        if (Input.Released(Key.Mouse0))
            Click();
        if (inputscript.i != null && inputscript.i.scrollOutside != 0)
            ScrollStuff(inputscript.i.scrollOutside);
        DragSlider();
    }

    void MoveCursor()
    {
        var centre = canv.Node.Position;
        VRCursor.Rotation = canv.Node.Rotation;
        var moved = VRCursor.Right * Input.Axis("Mouse X") + VRCursor.Up * Input.Axis("Mouse Y");
        var offset = VRCursor.Position + moved * MetresPerMouseUnit - centre;
        // Dropping the part along Forward keeps the cursor on the canvas's plane, and the clamp
        // keeps it within a circle.
        VRCursor.Position = centre + offset.OnPlane(VRCursor.Forward).ClampLength(VRCanvClamp);
        vrCrsrRayPos = VRCursor.Position - VRCursor.Forward * RayStartsBefore;
    }

    void Click()
    {
        Dropdown? dropdown = null;
        if (Cast(out var hit))
        {
            var node = hit.Collider.Node;
            dropdown = node.Get<Dropdown>();
            var list = dropdown == null ? node.Above<Dropdown>() : null;
            if (list != null)
                PickNearest(list, hit.Point);
            else if (node.Get<Control>() is var control && control != null)
                control.Click();
        }
        // A click on another control, on empty space or on a row of the open list closes the
        // dropdown clicked before.
        if (vrLastDropDown != null && vrLastDropDown != dropdown)
            vrLastDropDown.Hide();
        vrLastDropDown = dropdown;
    }

    static void PickNearest(Dropdown dropdown, Vector3 point)
    {
        if (!dropdown.Interactable || dropdown.Rows.Count == 0)
            return;
        dropdown.Rows.MinBy(row => Vector3.DistanceSquared(row.Node.Position, point))!.Click();
    }

    void DragSlider()
    {
        // The first slider met keeps the drag until release, even when the cursor leaves it.
        if (!Input.Held(Key.Mouse0))
            (vrLastSlider, vrLastSliderCollider) = (null, null);
        else if (vrLastSlider == null && Cast(out var hit))
            (vrLastSlider, vrLastSliderCollider) = (hit.Collider.Node.Get<Slider>(), hit.Collider);
        if (vrLastSlider != null && vrLastSliderCollider != null)
            SliderStuff(vrLastSlider, vrLastSliderCollider);
    }

    bool Cast(out RayHit hit) =>
        Physics.Ray(vrCrsrRayPos, VRCursor.Forward, out hit, float.PositiveInfinity, 1 << Layers.Ui);
}
