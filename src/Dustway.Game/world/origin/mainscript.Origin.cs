namespace Dustway.Game;

// The floating origin: keeps the player near zero, where floats are exact, by moving the whole world instead.
public sealed partial class mainscript
{
    const float ShiftBeyond = 2500;

    /// <summary>The player lands this far on the other side, so that shifts come half as often.</summary>
    const float ShiftPast = 2000;

    public IEnumerator<Wait> DoVisszaRakas()
    {
        while (Enabled)
        {
            yield return Wait.EndOfFrame;
            var timer = StepTimer.Start();
            if (!nemvissza)
                VisszaRakas();
            visszaTime = timer.Milliseconds;
            yield return Wait.RealSeconds(1);

            timer = StepTimer.Start();
            if (!dontUnder && !fly && importantLookUnderMap.Exists(important => important.isUnderMap()))
                LandDownUnder();
            underTime = timer.Milliseconds;
            yield return Wait.RealSeconds(1);
        }
    }

    public void VisszaRakas()
    {
        if (terrainGenerationSettings != null)
            foreach (var participant in visszarakni)
                if (!participant.noWarp)
                    WarpAtEdge(participant);

        if (player == null || player.Node.Position.LengthSquared() <= ShiftBeyond * ShiftBeyond)
            return;
        var position = player.Node.Position;
        visszarakva++;
        dirvissza = -position - ShiftPast * Vector3.Normalize(position);
        foreach (var participant in visszarakni)
            participant.Visszarakas(dirvissza);
    }

    /// <summary>Takes what has passed the edge of the world to the opposite edge, one axis a pass.</summary>
    void WarpAtEdge(visszarako participant)
    {
        double edge = terrainGenerationSettings.edgeOfWorldWarpDist;
        double farSide = terrainGenerationSettings.edgeOfWorldWarpOffset - edge;
        var at = participant.Node.ExactPosition;
        if (Math.Abs(at.X) > edge)
            participant.Visszarakas(new Double3(Math.Sign(at.X) * farSide - at.X, 0, 0));
        else if (Math.Abs(at.Z) > edge)
            participant.Visszarakas(new Double3(0, 0, Math.Sign(at.Z) * farSide - at.Z));
    }

    public void LandDownUnder()
    {
        foreach (var participant in lookUnderMap)
            participant.UnderMap();
    }
}
