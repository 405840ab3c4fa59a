namespace Dustway.Game;

/// <summary>Keeps a label showing one word in the chosen language.</summary>
public sealed class languagetext : Component
{
    public ls.w w;

    /// <summary>Unless 0, the number of the word to show instead.</summary>
    public int W;
    public Label? text;
    public bool add;
    public string addstring = "";

    protected override void OnEnable() => FStart();

    protected override void OnStart() => FStart();

    protected override void OnDestroy()
    {
        if (ls.l != null)
            ls.l.texts.Remove(this);
    }

    public void FStart()
    {
        if (text == null)
            text = Node.Below<Label>();
        if (ls.l == null || text == null)
            return;
        if (!ls.l.texts.Contains(this))
            ls.l.texts.Add(this);
        Write();
    }

    public void Write() => text!.Text = ls.l.g(W != 0 ? W : (int)w) + (add ? addstring : "");
}
