/*
 * Parks the vehicle models one after another along the road, raises each lid that sits in a bonnet
 * or boot slot, and tries to shut and reopen it from up to three places around the vehicle.
 * Standpoints derives those places from where the raised leaf is, so the lid has to be open before
 * it is called. Failures are gathered as text and asserted at the end, so one stuck lid does not
 * hide the next.
 */
using Dustway.Content;
using Dustway.Workbench;

namespace Dustway.Game.Tests;

/// <summary>A bonnet or boot lid that is raised stays in reach and can be shut again from where a player stands.</summary>
public sealed class LidReachTests
{
    [Fact]
    public void Every_raised_lid_can_be_shut_and_raised_again_from_its_end_and_both_sides()
    {
        using var game = Play.NewGame();
        List<string> stuck = [];
        var raised = 0;
        foreach (var (index, model) in Models.All.Index())
        {
            // 25 m apart, so the third model stands at 40 + 25 * 2 = 90 and its neighbours stay
            // out of the way.
            var vehicle = game.Park(model.Full, 40 + 25 * index);
            var lids = vehicle
                .Node.AllBelow<partscript>()
                .Where(part =>
                    part.p.usable != null && part.Node.Parent != null && Ends.Contains(part.Node.Parent.Name)
                );
            foreach (var lid in lids)
            {
                var control = lid.p.usable!;
                game.Approach(lid, node => node.Above<usablescript>() == control).Work(control, open: true);
                if (control.GetValue(false) != 1)
                {
                    stuck.Add($"{model.Full} {lid.Node.Name}: does not open");
                    continue;
                }
                raised++;
                foreach (var (side, feet) in Standpoints(vehicle.Node, MiddleOfLeaf(control)))
                {
                    var where = $"{model.Full} {lid.Node.Name} from the {side}";
                    game.StandAt(feet);
                    try
                    {
                        // A throw here means that the lid cannot be aimed at from this spot; the
                        // lid is still raised then, so the next spot can be tried at once.
                        game.LookFor(control);
                    }
                    catch (InvalidOperationException)
                    {
                        stuck.Add($"{where}: the crosshair takes no part of the raised lid");
                        continue;
                    }
                    game.Work(control, open: false);
                    if (control.GetValue(false) != 0)
                        stuck.Add($"{where}: does not shut, at {control.GetValue(false):0.00}");
                    // Reopened through Approach rather than from the standpoint, so that the next
                    // standpoint starts with a raised lid again.
                    game.Approach(lid, node => node.Above<usablescript>() == control).Work(control, open: true);
                    if (control.GetValue(false) != 1)
                        stuck.Add($"{where}: does not open again, at {control.GetValue(false):0.00}");
                }
                control.Refresh(0, 0, 0);
            }
        }
        Assert.True(stuck.Count == 0, string.Join("\n", stuck));
        // Without a lower bound the test would pass if the slot filter matched no lids.
        Assert.True(raised >= 30, $"{raised} lids raised");
        Assert.Empty(game.Errors);
    }

    /// <summary>The slots of the lids over the two ends, worked from outside.</summary>
    static readonly string[] Ends = ["Bonnet", "BootLid"];

    static Vector3 MiddleOfLeaf(usablescript control) =>
        control.Node.AllBelow<Collider>().First(shape => !shape.IsTrigger).Bounds.Centre;

    /// <summary>On the ground a stride beyond the lid's end of the vehicle, and a stride out from either flank.</summary>
    static IEnumerable<(string, Vector3)> Standpoints(Node vehicle, Vector3 lid)
    {
        // In the vehicle's own space the sign of Z tells front from back: a leaf at Z -1.9 gives
        // an end standpoint at -3.1.
        var local = vehicle.ToLocal(lid);
        var flank = vehicle
            .AllBelow<Collider>()
            .Where(shape => !shape.IsTrigger && shape.Node.Layer == Layers.Vehicle)
            .Max(shape => MathF.Abs(vehicle.ToLocal(shape.Bounds.Max).X));
        (string, Vector3)[] places =
        [
            ("end", new(0, 0, local.Z + MathF.Sign(local.Z) * 1.2f)),
            ("right", new(flank + 0.5f, 0, local.Z)),
            ("left", new(-flank - 0.5f, 0, local.Z)),
        ];
        foreach (var (side, at) in places)
        {
            // The ray starts 3 m above the vehicle's level and ends 3 m below it; a place with no
            // scenery in that span is left out.
            var above = vehicle.ToWorld(at) + Vector3.Up * 3;
            if (Physics.Ray(above, Vector3.Down, out var ground, 6, Layers.SceneryMask, triggers: false))
                yield return (side, ground.Point);
        }
    }
}
