namespace Dustway.Game;

/// <summary>An older road builder, which no shipped scene uses: lays a whole road over the terrain in one frame.</summary>
public sealed class roadGenerationScript : Component
{
    const float PieceKilometres = 0.2f;

    public Template roadPrefab;
    public TerrainGenerationSettings settings;

    /// <summary>A map of the road, which is painted first.</summary>
    public testtexturedrawscript? draw;
    public float lengthInKm;

    /// <summary>The piece that is bent next. The scene places the first.</summary>
    public roadscript rscript;
    public bool Bstart;
    public List<Node> gRoads = [];

    /// <summary>Metres by which the last bone would have ended above the ground.</summary>
    float dif;

    protected override void OnFrame()
    {
        if (!Bstart || (draw != null && draw.refresh))
            return;
        Bstart = false;
        var timer = StepTimer.Start();
        rscript.Node.Position -= Vector3.Up * AboveGround(rscript.Node.Position);
        for (int left = (int)(lengthInKm / PieceKilometres); left > 0; left--)
        {
            if (gRoads.Count > 0)
                rscript.bones[0].LocalAngles = default;
            BendToGround();
            gRoads.Add(rscript.Node);
            rscript = roadPrefab
                .Create(rscript.nr.Position, rscript.nr.Rotation, rscript.Node.Parent)
                .Get<roadscript>()!;
        }
        Log.Note($"CLOG road completed in: {timer.Milliseconds} ms");
    }

    void BendToGround()
    {
        foreach (var bone in rscript.bones.Skip(1))
        {
            float angle2 = mainscript.TurnAngle(dif, rscript.boneLength, rscript.maxAngleHorizontal);
            dif = AboveGround(bone.Position + bone.DirectionToWorld(rscript.boneForward) * rscript.boneLength);
            bone.LocalAngles = new(mainscript.TurnAngle(dif, rscript.boneLength, rscript.maxAngleVertical), 0, angle2);
        }
    }

    float AboveGround(Vector3 position)
    {
        var at = settings.world.ToLocal(position);
        return at.Y
            - settings.terranGenerator.GetTerrainHeight(at.X, at.Z, false, true, false)
            - rscript.heightAboveSand;
    }
}
