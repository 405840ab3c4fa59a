namespace Dustway.Engine.Tests;

public sealed class TextureBlurTests
{
    [Fact]
    public void A_blurred_snapshot_turns_a_hard_step_into_a_ramp_without_darkening_its_edges()
    {
        // Dark on the left, light on the right, as a shadow's edge in a small snapshot.
        var sharp = Texture.Paint(64, 16, (x, _) => x < 0.5f ? new Colour(0.1f, 0.1f, 0.1f) : Colour.White, false);

        var soft = sharp.Blurred(5);

        Assert.Equal((sharp.Width, sharp.Height), (soft.Width, soft.Height));
        float[] row = [.. Enumerable.Range(0, soft.Width).Select(x => soft[x, 8].R)];
        for (int x = 1; x < row.Length; x++)
            Assert.True(row[x] >= row[x - 1] - 0.01f, $"the ramp turns back at {x}");
        // Where the step was, the light is shared out over several pixels rather than jumping at once.
        Assert.InRange(row[32] - row[31], 0, 0.2f);
        Assert.InRange(row[32], 0.3f, 0.8f);
        // The edges keep their own colour instead of fading into a black border.
        Assert.InRange(row[0], 0.05f, 0.15f);
        Assert.InRange(row[^1], 0.95f, 1);
        Assert.InRange(soft[40, 0].R, 0.6f, 1);
    }
}
