namespace Dustway.Engine;

/// <summary>A copy of the component keeps its own fresh value in this field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Copies of a component point at the same object of this class, or the same value of this field.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;

/// <summary>Components with a lower number get their start, step, frame and late calls first. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FrameOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
