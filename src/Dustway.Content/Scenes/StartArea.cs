using static Dustway.Game.itemdatabase;

namespace Dustway.Content;

/// <summary>Where a new game begins: the house, the car before it, and the player.</summary>
static class StartArea
{
    /// <summary>Stands for a start car until it is chosen, so that the fifteen others are never built.</summary>
    sealed class ParkingPlace : Component
    {
        public i car;

        protected override void OnCreate()
        {
            mainscript.M.PostSpawn(Catalogue.Of(car).Create(Node.ExactPosition, Node.Rotation));
            Node.Destroy();
        }
    }

    public static void AddTo(mainscript manager, Landscape land)
    {
        var (settings, player) = (land.Settings, manager.player.Node);
        var area = land.Root.Child("Start area", new(-24, 0, 0));

        // A loaded game has all this in its save already.
        var newGameOnly = new Node("New game only", area) { Active = false };
        var drive = newGameOnly.Child("Drive", new(14, 0.6f, 0));
        player.Position = area.Position + new Vector3(9, PlayerRig.HalfHeight + 0.1f, -3);
        (settings.StartObjs, settings.EnableAfterStart, settings.StartObjsDonTMoveOnLoad) = (
            [area],
            [newGameOnly],
            [player]
        );

        (settings.StartCar01, settings.StartCar02, settings.StartCar02k) = (
            Park(i.car01full),
            Park(i.car02full),
            Park(i.car02kfull)
        );
        (settings.StartCar03, settings.StartCar03k, settings.StartCar04) = (
            Park(i.car03full),
            Park(i.car03kfull),
            Park(i.car04full)
        );
        (settings.StartCar05, settings.StartCar06, settings.StartCar06p) = (
            Park(i.car05full),
            Park(i.car06full),
            Park(i.car06pfull)
        );
        (settings.StartCar08, settings.StartCar08c) = (Park(i.car08full), Park(i.car08cfull));
        (settings.StartCar09, settings.StartCar09S, settings.StartCar09P) = (
            Park(i.car09full),
            Park(i.car09fullS),
            Park(i.car09Pfull)
        );
        (settings.StartCar10, settings.StartCar10k) = (Park(i.car10full), Park(i.car10kfull));

        Node Park(i car) =>
            new Node(car.ToString(), drive) { Active = false }
                .Add(new ParkingPlace { car = car })
                .Node;
    }
}
