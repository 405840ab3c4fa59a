namespace Dustway.Engine;

/// <summary>The text that the player has copied.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => Host.Current.ClipboardText;
        set => Host.Current.ClipboardText = value;
    }
}
