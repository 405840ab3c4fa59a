namespace Dustway.Game;

/// <summary>Finds what a cleaning tool has to work on where it is pointed.</summary>
static class WorkFinder
{
    static readonly List<Collider> Near = [];

    public static washtriggerscript? Dirt(RayHit hit, float radius, int mask)
    {
        var dirt = hit.Node.Above<washtriggerscript>();
        if (dirt != null)
            return dirt;
        Physics.OverlapSphere(hit.Point, radius, Near, mask);
        for (int index = 0; index < Near.Count && dirt == null; index++)
            dirt = Near[index].Node.Above<washtriggerscript>();
        Near.Clear();
        return dirt;
    }

    /// <summary>A mounted part comes first, if the tool suits it; then whatever the surface belongs to or leads to.</summary>
    public static partconditionscript? Condition(Node surface, int tool)
    {
        var slot = surface.Above<partslotscript>();
        var condition = slot == null || slot.part == null ? null : slot.part.Node.Above<partconditionscript>();
        if (condition != null && condition.CanRepair(tool))
            return condition;
        condition = surface.Above<partconditionscript>();
        var forward = surface.Above<partconditionforward>();
        return condition != null || forward == null ? condition : forward.condition;
    }
}
