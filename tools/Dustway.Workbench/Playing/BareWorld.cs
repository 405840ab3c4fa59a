using Dustway.Content;
using Dustway.Game;

namespace Dustway.Workbench;

/// <summary>The generated landscape alone, around a point that stands in for the player: no buildings, items or screens.</summary>
public sealed class BareWorld : HeadlessHost
{
    public mainscript Manager { get; }
    public Landscape Land { get; }
    public Node Player { get; }

    public TerrainGenerationSettings Settings => Land.Settings;
    public TerrainGenerator Terrain => Land.Settings.terranGenerator;
    public roadGenScript Road => Land.Road;

    /// <param name="biome">The game mode's: 0 for the mix, or a biome's number plus one.</param>
    /// <param name="prepare">Runs before the world starts.</param>
    public BareWorld(int seed = 7, int biome = 0, float drawDistance = 3000, Action<BareWorld>? prepare = null)
    {
        // The manager and the settings are needed as records only, so they never wake.
        var asleep = new Node("Asleep") { Active = false };
        Manager = mainscript.M = asleep.Add(
            new mainscript
            {
                seed = seed,
                GSettings = new() { biome = biome },
            }
        );
        settingsscript.s = asleep.Add(new settingsscript { S = new() { BFarTerrain = true } });
        var (shortest, longest) = (DrawDistances.Shortest, DrawDistances.Longest);
        Manager.DDS.Blend(
            shortest,
            longest,
            Maths.InverseLerp(shortest.drawDistance, longest.drawDistance, drawDistance)
        );

        Player = new Node("Player");
        Player.Add(new visszarako());
        var camera = asleep.Add(new Camera());
        var controller = Player.Child("Controller");
        controller.Active = false;
        Manager.player = controller.Add(
            new fpscontroller
            {
                mainCam = camera,
                Cam = camera,
                farCamera = camera,
            }
        );

        Land = Landscape.AddTo(Manager, Player);
        Manager.terrainManager.wait = Settings.roadBuildingGeneration.generate = false;
        Settings.desertBuildingGeneration!.generate = Settings.desertTowerGeneration!.generate = false;
        prepare?.Invoke(this);
        Settings.FStart();
        Step();
    }

    /// <summary>Puts the player on the road so many metres out, and shifts the origin if that is due.</summary>
    public void GoTo(double z, double aside = 0)
    {
        double x = Road.CentreX(z) + aside;
        Player.ExactPosition =
            Land.Root.ExactPosition + new Double3(x, Terrain.GetTerrainHeight(x, z, true, false, false), z);
        Manager.VisszaRakas();
    }

    public override void Dispose()
    {
        base.Dispose();
        (mainscript.M, settingsscript.s, TerrainGenerator.TG) = (null!, null!, null!);
    }
}
