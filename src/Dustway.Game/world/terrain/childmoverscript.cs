namespace Dustway.Game;

/// <summary>Takes loose things along when the start area is lifted onto the generated ground.</summary>
public sealed class childmoverscript : Component
{
    public List<Node> childs = [];

    public void Move(Vector3 dir)
    {
        foreach (var child in childs)
            if (child != null)
                child.Position += dir;
    }
}
