namespace Dustway.Engine;

/// <summary>The weights that the typeface comes in.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
