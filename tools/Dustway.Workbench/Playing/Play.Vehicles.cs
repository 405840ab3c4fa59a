using Dustway.Content;
using Dustway.Game;
using static Dustway.Game.itemdatabase;

namespace Dustway.Workbench;

// Vehicles other than the start car.
public sealed partial class Play
{
    /// <summary>Stands a new vehicle on the road, facing along it, with the player beside it.</summary>
    /// <param name="progress">Metres along the road.</param>
    public tosaveitemscript Park(i id, double progress = 40)
    {
        var (here, ahead) = (RoadAt(progress), RoadAt(progress + 6));
        GoTo(here - Vector3.Cross(Vector3.Up, ahead - here).Normalised * 3);
        (here, ahead) = (RoadAt(progress), RoadAt(progress + 6));
        Physics.Ray(here + Vector3.Up * 20, Vector3.Down, out var ground, mask: Layers.GroundMask);
        var vehicle = Catalogue.Of(id).Create(ground.Point + Vector3.Up * 0.08f, Quaternion.Look(ahead - here));
        Manager.PostSpawn(vehicle);
        Wait(1);
        return vehicle.Get<tosaveitemscript>()!;
    }

    /// <summary>Sits the player in a new vehicle on the road, with its engine running and its handbrake off.</summary>
    public carscript TakeOut(i id, double progress = 40)
    {
        var car = Park(id, progress).car!;
        SitIn(car);
        if (car.Engine != null && !car.Engine.kickstart)
            StartEngine();
        SetHandbrake(false);
        return car;
    }
}
