namespace Dustway.Game.Tests;

/// <summary>Comparisons of places and turns, to a millimetre and a tenth of a degree.</summary>
static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, but it is {actual}.");

    public static void Equal(Vector3 angles, Quaternion actual) =>
        Assert.True(
            Quaternion.Angle(Quaternion.Euler(angles), actual) < 0.1f,
            $"Expected {angles}, but it is {actual.Angles}."
        );
}
