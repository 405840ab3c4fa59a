namespace Dustway.Window.Tests;

/// <summary>A window with a camera at the origin, looking along z at a black background, and cards to put before it.</summary>
sealed class Stage : IDisposable
{
    readonly WindowHost host;

    /// <param name="asOnCard">Draws as with a graphics card: multisampled, and with shaders as they are written.</param>
    public Stage(bool asOnCard)
    {
        Gpu.PassesForCard = asOnCard;
        host = new("Stage");
        (Gpu.PassesForCard, Quality.Samples) = (false, asOnCard ? 8 : 0);
        Screen.VerticalSync = false;
        Screen.SetMode(new(320, 180, 60), WindowMode.Windowed);
        Camera = new Node("Camera").Add(new Camera { Clear = ClearMode.Colour });
    }

    public Camera Camera { get; }

    /// <summary>A square of one metre, seen from -z.</summary>
    public static Mesh Square() =>
        new()
        {
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };

    public static MeshRenderer Card(Vector3 at, Colour colour, float size = 1, bool lit = false) =>
        new Node("Card") { Position = at, LocalScale = new(size) }.Add(
            new MeshRenderer
            {
                Mesh = Square(),
                Material = new() { Colour = colour, Unlit = !lit },
            }
        );

    public static void AssertNear(Colour expected, Colour actual, float within = 0.03f) =>
        Assert.True(
            Vector3.Distance(expected.Vector.AsVector3(), actual.Vector.AsVector3()) <= within,
            $"Expected {expected}, saw {actual}."
        );

    public Texture Picture(int frames = 1)
    {
        for (; frames > 0; frames--)
            host.Step(1 / 60f);
        return Graphics.Capture();
    }

    /// <summary>The colour that a point of the world has in a new picture.</summary>
    public Colour At(Vector3 point, int frames = 1)
    {
        var picture = Picture(frames);
        var pixel = Camera.ToScreen(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    public void Dispose() => host.Dispose();
}
