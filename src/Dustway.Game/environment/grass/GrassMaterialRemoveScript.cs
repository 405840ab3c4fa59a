namespace Dustway.Game;

/// <summary>Gives a renderer the game's materials for ground with or without grass, as the setting has it.</summary>
public sealed class GrassMaterialRemoveScript : Component
{
    public bool manualStart;
    public Renderer R;
    public bool started;

    protected override void OnStart()
    {
        if (manualStart)
            FStart();
    }

    public void FStart()
    {
        if (started)
            return;
        started = true;
        mainscript.M.GrassMaterialRemoveList.Add(this);
        Upd(grassscript.IsWanted);
    }

    public void Upd(bool grassEnable)
    {
        if (started)
            R.Materials = grassEnable ? mainscript.M.MsGrassOn : mainscript.M.MsGrassOff;
    }

    protected override void OnDestroy()
    {
        if (started)
            mainscript.M.GrassMaterialRemoveList.Remove(this);
    }
}
