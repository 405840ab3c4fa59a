namespace Dustway.Content;

/// <summary>What a label says in the player's language: a word of the table, or a phrase that only a screen uses.</summary>
public readonly record struct Caption(ls.w? Word, string Text)
{
    public static implicit operator Caption(ls.w word) => new(word, "");

    public static implicit operator Caption(string phrase) => new(null, phrase);

    public override string ToString() => Word?.ToString() ?? Text;

    public void BindTo(Label label)
    {
        if (Word is { } word)
            label.Node.Add(
                new languagetext
                {
                    w = word,
                    add = Text != "",
                    addstring = Text,
                }
            );
        else if (Text.Any(char.IsLetter))
            label.Node.Add(new Phrase { English = [Text] });
        label.Text = Text;
    }
}
