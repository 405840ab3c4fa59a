namespace DWYMobile;

/// <summary>Logs what the interface sees of the pointer, for finding out why a tap does nothing.</summary>
public sealed class MobileUiDiagnostics : Component
{
    /// <summary>0 for never.</summary>
    public int logEveryFrames = 120;

    int frame;

    /// <summary>Clicks a button without a pointer.</summary>
    public static void Click(Node? target)
    {
        if (target == null)
        {
            Log.Warning("[Mobile] click target is null");
            return;
        }
        var button = target.Get<Button>();
        if (button != null)
            button.Click();
        Log.Note($"[Mobile] clicked {target.Name} -> onClick invoked: {(button != null ? "1" : "")}");
    }

    protected override void OnFrame()
    {
        if (logEveryFrames > 0 && ++frame % logEveryFrames == 0)
            Log.Note(
                $"[Mobile] ui diagnostics: selected={(Ui.Selected != null ? Ui.Selected.Node.Name : "NULL")}"
                    + $" | mousePos={Input.Pointer} | mouseButton0={Input.Held(Key.Mouse0)} | touchCount={Input.Touches.Count}"
            );
    }
}
