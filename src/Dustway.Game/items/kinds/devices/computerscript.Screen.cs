/*
 * Keeps the text as one array of xSize * ySize characters and shows it through a label. Moves of
 * the cursor are not checked when they are made; LimitCursor wraps, scrolls and clamps before a
 * cell is touched or the grid is drawn. Put changes the grid alone, so the label is stale until
 * UpdScreenText runs, once per Write or per frame of typing.
 */
namespace Dustway.Game;

// The grid of characters, and typing on it.
public sealed partial class computerscript
{
    public int xSize,
        ySize;

    /// <summary>The grid, row after row.</summary>
    public char[] screenText = [];
    public Label ScreenText;

    /// <summary>Column and row. It may stand outside the grid until something is next written.</summary>
    public Vector2 CursorPos;

    ref char CellAtCursor
    {
        get
        {
            LimitCursor();
            return ref screenText[(int)CursorPos.X + xSize * (int)CursorPos.Y];
        }
    }

    public void Write(string text)
    {
        foreach (char character in text)
            Put(character);
        UpdScreenText();
        mainscript.CallModEvent(this, "ComputerPostWrite:" + text);
    }

    public void WriteLn(string text)
    {
        Write(text);
        NewLine();
    }

    /// <summary>Writes an answer, with a blank row above it.</summary>
    public void WriteLn2(string text)
    {
        // LimitCursor scrolls one row at a time. If the cursor is already below the grid, a second
        // NewLine before it is settled would lose the blank row.
        LimitCursor();
        NewLine();
        WriteLn(text);
    }

    public void ScrollDown()
    {
        Array.Copy(screenText, xSize, screenText, 0, screenText.Length - xSize);
        screenText.AsSpan(screenText.Length - xSize).Fill(' ');
    }

    public void UpdScreenText()
    {
        LimitCursor();
        ScreenText.Text = string.Concat(screenText.Chunk(xSize).Select(row => new string(row) + "\n"));
    }

    void ClearScreen()
    {
        screenText = new string(' ', xSize * ySize).ToCharArray();
        CursorPos = Vector2.Zero;
        UpdScreenText();
    }

    void NewLine() => CursorPos = new(0, CursorPos.Y + 1);

    void Put(char character)
    {
        CellAtCursor = character;
        CursorPos.X++;
    }

    /// <summary>
    /// Leaving a row at either side leads to the neighbouring row. With 40 columns and 25 rows,
    /// (40, 24) becomes (0, 25), which scrolls the text up and settles at (0, 24).
    /// </summary>
    void LimitCursor()
    {
        if (CursorPos.X < 0)
            CursorPos = CursorPos.Y > 0 ? new(xSize - 1, CursorPos.Y - 1) : CursorPos with { X = 0 };
        else if (CursorPos.X > xSize - 1)
            NewLine();
        if (CursorPos.Y > ySize - 1)
            ScrollDown();
        CursorPos.Y = Math.Clamp(CursorPos.Y, 0, ySize - 1);
    }

    void Type(inputscript keys)
    {
        foreach (char character in Input.Typed)
        {
            // Of held keys, only these two repeat.
            if (Input.AnyPressed || character is ' ' or '\b')
                Type(character);
        }
        if (Input.Typed.Length > 0)
            UpdScreenText();
        // One direction a frame: up goes before down, left and right.
        var step =
            keys.keyup ? -Vector2.UnitY
            : keys.keydown ? Vector2.UnitY
            : keys.keyleft ? -Vector2.UnitX
            : keys.keyright ? Vector2.UnitX
            : Vector2.Zero;
        CursorPos += step;
        Cursor.Active |= step != Vector2.Zero;
    }

    void Type(char character)
    {
        if (character == '\b')
        {
            // Steps back before blanking: from column 0 the cell cleared is the last of the row
            // above, and at the top left the cursor stays put.
            CursorPos.X--;
            CellAtCursor = ' ';
        }
        else if (character is '\n' or '\r')
            HitEnter();
        else
            Put(character);
        LimitCursor();
    }
}
