using Dustway.Content;
using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>A game with the player on a level slab above the world, facing +z, where a test builds what it needs.</summary>
public abstract class Yard : IDisposable
{
    protected readonly Play game = Play.NewGame();

    readonly Vector3 origin;

    protected Yard()
    {
        origin = Player.Node.Position + Vector3.Up * 40;
        Block(new(-100, -1, -100), new(100, 0, 100));
        Restart();
    }

    protected fpscontroller Player => game.Player;

    /// <summary>In the yard's space, like the points that the other members take.</summary>
    protected Vector3 Eyes => Player.Th.Position - origin;
    protected float Speed => Player.RB!.Velocity.WithY(0).Length();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Vector3 At(float x, float y, float z) => origin + new Vector3(x, y, z);

    protected void Restart(float x = 0)
    {
        (Player.Node.Rotation, Player.FyRot) = (Quaternion.Identity, 0);
        game.StandAt(At(x, 0, 0)).Wait(0.3f);
    }

    protected BoxCollider Block(Vector3 from, Vector3 to) =>
        new Node("Block") { Position = origin + (from + to) / 2 }.Add(new BoxCollider { Size = to - from });

    /// <summary>A box of 20 cm on the ground ahead.</summary>
    protected pickupable Thing(float kilograms = 1, Action<ItemBuilder>? describe = null)
    {
        var template = new Template(
            "Thing",
            () =>
            {
                var item = new ItemBuilder(itemdatabase.i.error, kilograms).Shape(Shapes.Box(0.2f, 0.2f, 0.2f));
                describe?.Invoke(item);
                return item.Finish();
            }
        );
        var place = Player.Node.Position + Player.Node.Forward * 1.1f;
        var made = template.Create(place.WithY(origin.Y + 0.11f), Quaternion.Identity).Get<tosaveitemscript>()!;
        made.FStart();
        game.Wait(0.2f);
        return made.P!;
    }

    /// <summary>Takes it, and looks ahead again.</summary>
    protected pickupable Take(pickupable item)
    {
        game.LookAt(item).Tap(inputscript.IN.pickup).Look(new(0, Player.FyRot)).Wait(0.6f);
        Assert.Same(item, Player.pickedUp);
        return item;
    }
}
