namespace Dustway.Game;

/// <summary>The lines of help shown while the player looks at this node or at anything below it.</summary>
public sealed class helptextscript : Component
{
    /// <summary>The vehicle has an automatic gearbox, whatever the settings say.</summary>
    public bool ForceAuto;
    public bool isMotorcycle;

    /// <summary>A bicycle.</summary>
    public bool isBike;
    public string[] Text = [];

    /// <summary>The lines are its own, and are never rewritten.</summary>
    public bool isFix;

    /// <summary>Shown even with the help switched off.</summary>
    public bool showifmenudisabledtoo;

    protected override void OnStart()
    {
        if (isFix || mainscript.M == null)
            return;
        mainscript.M.helpTexts.Add(this);
        mainscript.M.RefreshHelpTexts();
    }

    protected override void OnDestroy()
    {
        if (mainscript.M != null)
            mainscript.M.helpTexts.Remove(this);
    }
}
