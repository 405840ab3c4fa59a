namespace Dustway.Game;

/// <summary>Shows a developer where a sensor's ray went.</summary>
static class DebugRay
{
    static readonly Material Ink = new() { Unlit = true };

    public static void Draw(Vector3 from, Vector3 ray, Colour colour, float seconds)
    {
        var node = new Node(nameof(DebugRay));
        node.Add(
            new LineRenderer
            {
                Material = Ink,
                Colour = colour,
                Width = 0.01f,
                WorldSpace = true,
                Points = [from, from + ray],
            }
        );
        // Destruction comes before the drawing, so even the briefest ray must outlast this frame.
        node.Destroy(Math.Max(seconds, 0.001f));
    }
}
