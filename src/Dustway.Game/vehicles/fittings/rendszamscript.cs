namespace Dustway.Game;

/// <summary>A licence plate with a random registration.</summary>
public sealed class rendszamscript : Component
{
    public tosaveitemscript tosave;

    /// <summary>The plate that shows the same text. Twins are linked one way only.</summary>
    public rendszamscript? sameAsThis;
    public WorldText text;
    public string S = "";

    /// <summary>The text was set from outside, and is not to be drawn.</summary>
    public bool same;

    public static char RandomChar() => (char)Dice.Range('A', 'Z' + 1);

    public static char RandomNum() => (char)Dice.Range('0', '9' + 1);

    public void Updated()
    {
        text.Text = S;
        if (sameAsThis != null)
            sameAsThis.Same(S);
    }

    public void Set(string registration)
    {
        S = registration;
        Updated();
    }

    public void Same(string registration)
    {
        Set(registration);
        same = true;
    }

    public void SendMulti() => sns.s.SLicensePlate(this);

    protected override void OnStart()
    {
        if (!same)
            Set($"{RandomChar()}{RandomChar()}{RandomChar()}-{RandomNum()}{RandomNum()}{RandomNum()}");
    }
}
