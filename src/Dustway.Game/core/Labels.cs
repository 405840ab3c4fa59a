using System.Runtime.CompilerServices;

namespace Dustway.Game;

/// <summary>Texts that are written anew every frame.</summary>
public static class Labels
{
    /// <summary>Makes a string only when the text differs from what the label shows.</summary>
    public static void Write(this Label label, ref DefaultInterpolatedStringHandler text)
    {
        if (!text.Text.SequenceEqual(label.Text))
            label.Text = text.Text.ToString();
        text.Clear();
    }
}
