/*
 * Checks how templates are copied. References to things inside the template must lead to their
 * counterparts in the copy, while outside nodes and assets stay shared. Wired holds such
 * references in many forms, such as a list, a dictionary, tuples and delegates, and notes where it
 * was when it was created.
 */
namespace Dustway.Engine.Tests;

public class CopyingTests
{
    [Fact]
    public void A_copy_remaps_what_points_inside_and_shares_the_rest()
    {
        using var host = new HeadlessHost();
        var outside = new Node("outside");
        var template = new Template(
            "lamp",
            root =>
            {
                var bulb = root.Child("bulb").Add(new Wired());
                var lamp = root.Add(
                    new Wired
                    {
                        outside = outside,
                        curve = Curve.Constant(1),
                        handle = 7,
                    }
                );
                lamp.sockets.Add(new() { plugged = bulb });
                lamp.pairs = [(bulb, 3)];
                lamp.bySelf[bulb] = bulb.Node;
                // The component is the key as well as the source of the value, so the copy must be
                // able to look it up by its own bulb.
                lamp.switched += bulb.Count;
                // This one reaches the bulb through a captured variable, the one above through the
                // delegate's target; both have to be remapped.
                lamp.switched += () => bulb.count += 10;
            }
        );

        var copy = template.Create();

        var (original, lamp, bulb) = (template.Root.Get<Wired>()!, copy.Get<Wired>()!, copy.Children[0].Get<Wired>()!);
        Assert.Equal("lamp(Clone)", copy.Name);
        Assert.Same(bulb, lamp.sockets[0].plugged);
        Assert.Same(bulb, lamp.pairs[0].Part);
        Assert.Same(bulb.Node, lamp.bySelf[bulb]);
        Assert.Same(outside, lamp.outside);
        Assert.Same(original.curve, lamp.curve);
        // The field is marked as not copied, so it has its default and not the template's 7.
        Assert.Equal(0, lamp.handle);
        lamp.switched!();
        // Count adds 1 and the lambda adds 10, all on the copied bulb; the original stays at 0.
        Assert.Equal((11, 0), (bulb.count, original.sockets[0].plugged!.count));
    }

    [Fact]
    public void A_template_is_inert_and_its_copy_wakes_in_place()
    {
        using var host = new HeadlessHost();
        var wheel = new Template("wheel", root => root.Add(new Wired()));
        var cart = new Template("cart", root => wheel.Create(root).LocalPosition = Vector3.Forward);
        var yard = new Node("yard") { Position = new(100, 0, 0) };

        var copy = cart.Create(new Vector3(1, 0, 0), Quaternion.Euler(0, 90, 0), yard);

        // The place is given in the world, so the yard's 100 does not count. Turned by 90 degrees,
        // the wheel's forward offset points along x: 1 + 1 = 2. OnCreate must already see this
        // final place.
        Assert.True(Vector3.Distance(new(2, 0, 0), copy.Below<Wired>()!.wokeAt) < 1e-5f);
        Assert.False(cart.Root.Below<Wired>()!.Woke);
        Assert.Equal([yard], Scene.Roots);
    }

    sealed class Socket
    {
        public Wired? plugged;
    }

    sealed class Wired : Component
    {
        public readonly List<Socket> sockets = [];
        public readonly Dictionary<Wired, Node> bySelf = [];
        public (Wired Part, int Number)[] pairs = [];
        public Node? outside;
        public Curve? curve;
        public Action? switched;
        public Vector3 wokeAt;
        public int count;

        [NotCopied]
        public int handle;

        public void Count() => count++;

        protected override void OnCreate() => wokeAt = Node.Position;
    }
}
