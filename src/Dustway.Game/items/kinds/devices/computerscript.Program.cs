/*
 * Takes the row under the cursor when Enter is hit, and either stores it in the program or obeys
 * it. A row that starts with a digit goes to WriteProgram; any other must equal a keyword exactly,
 * and a blank one does nothing. Listing and running share GoThroughProgram, which takes one line,
 * waits, and gives up once edition has moved on.
 */
namespace Dustway.Game;

// Commands, and the program.
public sealed partial class computerscript
{
    public enum keywords
    {
        run,
        list,
        music,
    }

    const string SyntaxError = "?Syntax  Error";
    const string PrintWord = "print";
    const int MostLineDigits = 4;

    [NotCopied]
    public readonly SortedDictionary<int, string> program = [];

    /// <summary>The last command.</summary>
    public string line = "";

    /// <summary>Counts changes to the program, which end a listing or a run.</summary>
    int edition;

    public static bool isNumber(char c) => char.IsAsciiDigit(c);

    public void HitEnter()
    {
        // The cursor may stand below the last row, where the slice would run past the end of
        // screenText.
        LimitCursor();
        line = new string(screenText, (int)CursorPos.Y * xSize, xSize).Trim(' ').ToLowerInvariant();
        NewLine();
        mainscript.CallModEvent(this, "ComputerHitEnterWithCommand:" + line);
        if (line.Length > 0 && isNumber(line[0]))
            WriteProgram();
        else if (line == nameof(keywords.run))
            Run(cmdrun());
        else if (line == nameof(keywords.list))
            Run(cmdlist());
        else if (line == nameof(keywords.music))
            StartMusic();
        else if (line.Length > 0)
            WriteLn2(SyntaxError);
        Log.Note(line);
    }

    public void WriteProgram()
    {
        int digits = line.Take(MostLineDigits).TakeWhile(isNumber).Count();
        if (digits == 0)
        {
            WriteLn2(SyntaxError);
            return;
        }
        edition++;
        int number = int.Parse(line[..digits]);
        if (digits == line.Length)
            program.Remove(number);
        else
            program[number] = line[digits..].Trim(' ');
    }

    public void execute(string text)
    {
        if (text.Contains(PrintWord))
            WriteLn(text[PrintWord.Length..]);
    }

    IEnumerator<Wait> cmdlist() => GoThroughProgram((number, text) => WriteLn($"{number} {text}"), 0.05f);

    IEnumerator<Wait> cmdrun() => GoThroughProgram((_, text) => execute(text), 0.01f);

    IEnumerator<Wait> GoThroughProgram(Action<int, string> take, float secondsPerLine)
    {
        int begun = edition;
        // Going through a copy lets the program be edited during a wait, which would make a walk
        // over the dictionary itself throw.
        foreach (var (number, text) in program.ToArray())
        {
            take(number, text);
            yield return Wait.Seconds(secondsPerLine);
            if (edition != begun)
                yield break;
        }
        WriteLn2("Ready.");
    }
}
