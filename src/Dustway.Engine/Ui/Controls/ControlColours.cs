namespace Dustway.Engine;

/// <summary>The colours that one of a control's graphics takes in each state.</summary>
public readonly record struct ControlColours(Colour Normal, Colour Hover, Colour Pressed, Colour Selected);
