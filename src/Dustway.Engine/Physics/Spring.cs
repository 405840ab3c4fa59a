namespace Dustway.Engine;

/// <summary>A spring's force for each metre (or radian) and its damper's for each metre (or radian) a second.</summary>
public readonly record struct Spring(float Rate, float Damper);
