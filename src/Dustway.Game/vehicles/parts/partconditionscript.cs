namespace Dustway.Game;

/// <summary>The wear and paint of a part, from state 0 (new) to 4 (rusty), and what tools can do about them.</summary>
public sealed partial class partconditionscript : Component
{
    public const int Rusty = 4;
    public const int PaintTool = 0;
    public const int BrushTool = 1;

    /// <summary>What can be polished is too delicate for the wire brush.</summary>
    const int PolishTool = 3;

    public itemdatabase.repairProperty RepairProperty;

    /// <summary>Tool work so far: at +1 the state improves, at -1 it worsens.</summary>
    public float repairValue;

    /// <summary>The wear, the variant of the mesh, and the variant of the objects.</summary>
    public int state,
        state2,
        state3;
    public Colour color = Colour.White;

    /// <summary>The state came from a save.</summary>
    public bool loaded;
    public bool started;

    /// <summary>Asks for a refresh in the next frame.</summary>
    public bool refresh;
    public tosaveitemscript? tosave;

    public List<partconditionscript> childs = [];

    /// <summary>It follows a parent condition, and never starts at random by itself.</summary>
    public bool isChild;
    public bool sameStateAsParent,
        noInheritState,
        isChildnewColor;

    public bool CanRepair(int tool)
    {
        var byState = itemdatabase.d.repairProperties[(int)RepairProperty].b;
        return byState.Has(state) && byState[state][tool];
    }

    /// <summary>One step of a tool's work. Returns whether the state changed.</summary>
    public bool Repair(int tool, float gain)
    {
        if (tool == BrushTool && state < Rusty && CanRepair(PolishTool))
            repairValue -= gain;
        else if (state > 0 && CanRepair(tool))
            repairValue += gain;
        if (Math.Abs(repairValue) < 1)
            return false;
        state -= Math.Sign(repairValue);
        repairValue = 0;
        Refresh(true);
        return true;
    }

    public bool CanPaint() => CanRepair(PaintTool);

    public void Paint(Colour paint)
    {
        if (!CanPaint())
            return;
        color = paint;
        Refresh(true);
    }

    protected override void OnStart() => FStart();

    protected override void OnFrame()
    {
        if (repairValue != 0)
            repairValue = Maths.MoveTowards(repairValue, 0, mainscript.M.repairValueDecrease * Time.Delta);
        if (!refresh)
            return;
        refresh = false;
        Refresh();
    }
}
