using System.Collections;
using System.Reflection;
using Dustway.Content;
using static Dustway.Game.itemdatabase;

namespace Dustway.Game.Tests;

/// <summary>Everything the catalogue makes, laid out on a field beside the road.</summary>
public sealed class CatalogueTests
{
    const float Spacing = 9;
    const int Columns = 20;

    /// <summary>These walk, fly or blow away of themselves.</summary>
    static readonly i[] Restless = [i.nyul, i.munkas01, i.randomBatFlyer, i.thumbleweed, i.ragdoll];

    /// <summary>A limp hose: its pieces touch one another all the time.</summary>
    static readonly i[] Silent = [i.leszivocso];

    [Fact]
    public void Every_template_is_whole_comes_to_rest_on_the_ground_and_is_the_same_after_a_load()
    {
        Enum[] missing =
        [
            .. Enum.GetValues<i>().Skip(1).Where(id => !Catalogue.Has(id)),
            .. Enum.GetValues<b>().Skip(1).Where(id => !Catalogue.Has(id)),
        ];
        Assert.True(missing.Length == 0, $"The error template stands in for {string.Join(' ', missing)}");
        using var game = Play.NewGame();
        game.Manager.AIDisable = true;
        List<string> faults = [];
        var ids = Catalogue.Items.Where(id => id != i.error).ToList();
        const double First = 200;
        game.GoTo(game.RoadAt(First + ids.Count / Columns * Spacing / 2)).Wait(2);

        Dictionary<tosaveitemscript, i> made = [];
        foreach (var (id, n) in ids.Select((id, n) => (id, n)))
        {
            var spot = game.RoadAt(First + n / Columns * Spacing) + Vector3.Right * (14 + n % Columns * Spacing);
            Assert.True(Physics.Ray(spot + Vector3.Up * 300, Vector3.Down, out var ground, 600, Layers.GroundMask));
            var node = Catalogue.Of(id).Create(ground.Point + Vector3.Up * 5, Quaternion.Identity);
            var item = tosaveitemscript.In(node)!;
            faults.AddRange(Whole(id, node, item).Select(fault => $"{id}: {fault}"));
            var solids = Solids(node);
            if (!solids.IsEmpty)
                node.Position += Vector3.Up * (ground.Point.Y + 0.03f - solids.Min.Y);
            item.FStart();
            made[item] = id;
        }
        game.Wait(8);

        var settled = made.Where(pair => pair.Key != null && !Restless.Contains(pair.Value)).ToList();
        foreach (var (item, id) in settled)
        {
            float speed = item.CurrentBody != null ? item.CurrentBody.Velocity.Length() : 0;
            if (speed > 0.3f)
                faults.Add($"{id}: still moves at {speed:0.00} m/s");
            var solids = Solids(item.Node);
            if (!Physics.Ray(solids.Centre + Vector3.Up * 20, Vector3.Down, out var under, 60, Layers.GroundMask))
                faults.Add($"{id}: has fallen through the ground");
            else if (solids.Max.Y < under.Point.Y)
                faults.Add($"{id}: lies under the ground");
        }

        var before = settled.ToDictionary(
            pair => pair.Key.idInSave,
            pair => (pair.Value, pair.Key.id, Where(pair.Key))
        );
        game.SaveAndLoad();
        foreach (var (key, (name, id, at)) in before)
        {
            var again = game.Item(key);
            if (again == null || again.id != id || again.category != ItemCategory)
                faults.Add($"{name}: is not there after the load");
            else if ((Where(again) - at).Exact.Length() is > 0.3 and var moved)
                faults.Add($"{name}: moved by {moved:0.00} m in the load");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Empty(game.Errors);

        doublecoord Where(tosaveitemscript item) => game.Manager.ToAbsolute(item.useThisForDistance.Position);
    }

    /// <summary>What a made template lacks: its own id, a mass, colliders that fit what shows, a knock, a picture, links of its own.</summary>
    static IEnumerable<string> Whole(i id, Node node, tosaveitemscript item)
    {
        // A complete vehicle or wheel is made as the bare one with its parts on.
        bool assembled = item.partslotscripts.Any(slot => slot.part != null);
        if (item.category != ItemCategory || (item.id != (int)id && !assembled))
            yield return $"is made as {item.category}/{item.id}";
        if (item.CurrentBody == null || item.CurrentBody.Mass <= 0)
            yield return "has no mass";
        var (shown, solids) = (Shown(node), Solids(node));
        // The vehicles and their parts are measured against their slots elsewhere; creatures have their own bodies.
        bool own = node.Get<carscript>() == null && node.Get<partscript>() == null && !Restless.Contains(id);
        if (solids.IsEmpty)
            yield return "has no collider";
        else if (own && !Fits(solids.Size, shown.Size))
            yield return $"has colliders of {solids.Size:0.00} round a shape of {shown.Size:0.00}";
        var pickup = node.Get<pickupable>();
        // A vehicle sounds its crashes itself.
        if (pickup != null && pickup.collideSound == null && node.Layer != Layers.Vehicle && !Silent.Contains(id))
            yield return "has no knock";
        if (pickup != null && pickup.canInventory && pickup.invImg == null)
            yield return "has no inventory picture";
        foreach (var link in StillInTemplate(node))
            yield return $"links {link} in its template";
    }

    /// <summary>Within a few centimetres, which a hand-sized thing may lack for a lid or a handle that is not solid.</summary>
    static bool Fits(Vector3 solids, Vector3 shown)
    {
        for (int axis = 0; axis < 3; axis++)
            if (solids[axis] < shown[axis] * 0.5f - 0.06f || solids[axis] > shown[axis] * 1.3f + 0.05f)
                return false;
        return true;
    }

    static Bounds Shown(Node node) =>
        node.AllBelow<Renderer>().Where(one => one.Enabled).Aggregate(Bounds.Empty, (all, one) => all.With(one.Bounds));

    static Bounds Solids(Node node) =>
        node.AllBelow<Collider>()
            .Where(one => !one.IsTrigger)
            .Aggregate(Bounds.Empty, (all, one) => all.With(one.Bounds));

    /// <summary>Fields of the made item's components that still point at live nodes of the template it was copied from.</summary>
    static IEnumerable<string> StillInTemplate(Node root)
    {
        const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var part in root.AllBelow<Component>(includeInactive: true))
        foreach (var field in part.GetType().GetFields(Fields))
        {
            var value = field.GetValue(part);
            IEnumerable<object?> linked = value switch
            {
                SceneObject one => [one],
                IEnumerable many when value is not string => many.OfType<SceneObject>(),
                _ => [],
            };
            if (linked.Any(InTemplate))
                yield return $"{part.GetType().Name}.{field.Name}";
        }

        // A destroyed one compares equal to null.
        static bool InTemplate(object? link) =>
            link switch
            {
                Node node => node != null && node.Inert,
                Component component => component != null && component.Node.Inert,
                _ => false,
            };
    }
}
