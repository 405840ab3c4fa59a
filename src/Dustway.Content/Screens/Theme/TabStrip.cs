namespace Dustway.Content;

/// <summary>Marks the button of the page that is open, and reopens the last page when none is.</summary>
sealed class TabStrip : Component
{
    public List<(Button Button, Node Page)> Tabs = [];
    public required Action<int> Open;

    public int Current { get; private set; }

    protected override void OnLateFrame()
    {
        int open = Tabs.FindIndex(static tab => tab.Page.Active);
        if (open < 0)
            Open(Current);
        else
            Current = open;
        for (int index = 0; index < Tabs.Count; index++)
            Tabs[index].Button.Marked = index == Current;
    }
}
