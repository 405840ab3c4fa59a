namespace Dustway.Game;

/// <summary>A tool to scrub with: a wire brush, a sponge, or the bare hand.</summary>
public sealed class drotkefescript : Component
{
    const int WornOut = 5;

    /// <summary>Its kind in the tables of repairs and of dirt.</summary>
    public int cleaningType;
    public ls.w text;
    public bool showtext,
        dontshowtext;
    public objSlideOnColliderScript slide;
    public float minForce,
        repairModifier;
    public float washRadius;
    public int washMask;

    /// <summary>It wears by one state for each thing it finishes, and at last loses its head.</summary>
    public bool canRuin;
    public partconditionscript? ownCondition;
    public Node? drot;

    /// <summary>The part that it is pointed at.</summary>
    public partconditionscript? condition;

    public void Equipped(Node ghead, Node head, Node gyro)
    {
        slide.Equipped();
        condition = slide.Aim(ghead, out var hit) ? hit.Node.Above<partconditionscript>() : null;
    }

    public void Use(Node ghead, Node head, Node gyro)
    {
        slide.doingWork = false;
        slide.Use(ghead, head, gyro);
        condition = null;
        if (!slide.Aim(ghead, out var hit))
            return;
        bool rubbing = slide.force > minForce;
        float gain = repairModifier * mainscript.M.repairValueIncrease * Time.Delta;
        var wash = ownCondition != null && slide.disabled ? null : WorkFinder.Dirt(hit, washRadius, washMask);
        if (wash != null && rubbing)
        {
            slide.doingWork = wash.Wash(cleaningType, gain, this);
            return;
        }
        condition = WorkFinder.Condition(hit.Node, cleaningType);
        if (condition == null || !rubbing)
            return;
        slide.doingWork = condition.CanRepair(cleaningType);
        if ((slide.doingWork || cleaningType == partconditionscript.BrushTool) && condition.Repair(cleaningType, gain))
            Romlas();
    }

    /// <summary>One step of wear.</summary>
    public void Romlas()
    {
        if (!canRuin || ownCondition == null)
            return;
        ownCondition.state = Math.Min(ownCondition.state + 1, WornOut);
        if (ownCondition.state == WornOut)
            slide.Disable();
        ownCondition.Refresh(true);
    }

    public void Disable()
    {
        drot.Show(false);
        (repairModifier, showtext) = (0, false);
    }

    protected override void OnStart() => showtext = !dontshowtext && !slide.disabled;
}
