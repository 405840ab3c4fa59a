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
            mainscript.M.PostSpawn(Catalogue.Of(car).Create(Node.ExactPosition, Node.Rotation).AsStartCar());
            Node.Destroy();
        }
    }

    public static void AddTo(mainscript manager, Landscape land)
    {
        var (settings, player) = (land.Settings, manager.player.Node);
        var area = land.Root.Child("Start area", new(24, 0, 0), new(0, -90, 0));

        // The house levels its own ground, but on a load it comes back too late for the first tiles.
        var level = area.Child("Level ground", new(2, 0, -1));
        level.LocalScale = new(38, 1, 1);
        // Switched off, it waits to be started once the area has been lifted.
        area.Add(
            new terrainHeightAlignToBuildingScript
            {
                helpPosCoords = [level],
                range2 = [3],
                Enabled = false,
            }
        );

        // A loaded game has all this in its save already.
        var newGameOnly = new Node("New game only", area) { Active = false };
        var home = Catalogue.Of(b.kezdohaz).Create(newGameOnly);
        var tree = newGameOnly.Child("Christmas tree", new(-4.5f, 0, 5));
        tree.Show(Yard.ChristmasTree());
        tree.Collide(Yard.ChristmasTree());
        settings.StartDateItems = [new() { date = mainscript.holiday.christmass, objs = [tree] }];
        if (settings.HomeSick != null)
            settings.HomeSick.FirstHome = home;

        // The first view holds the house in the morning sun, the car, and the road that leads away.
        var drive = newGameOnly.Child("Drive", new(4.6f, 0.6f, 8.5f), new(0, 55, 0));
        player.SetPose(
            area.ToWorld(new(-2.5f, PlayerRig.HalfHeight + 0.1f, 13)),
            area.Rotation * Quaternion.Euler(0, 128, 0)
        );
        // The yard is lifted to the height of the road, so that the car gets out of it easily.
        (settings.StartObjs, settings.EnableAfterStart, settings.StartObjsDonTMoveOnLoad) = (
            [land.Root.Child("Start of the road"), area],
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
