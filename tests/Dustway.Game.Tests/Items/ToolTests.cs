/*
 * Plays short games that rub a wire brush, a spray can and a sponge over the start car and read
 * the result from the scripts of the rubbed part. The rubbing tests put the tool in hand, bring
 * the player to the target, hold the left button while the view moves, let go, and only then
 * judge. The last test plays nothing: it compares the wear tables with the repair tables. Each
 * test runs in its own game, which ends with the test.
 */
using Dustway.Content;
using static Dustway.Game.inputscript;
using Id = Dustway.Game.itemdatabase.i;

namespace Dustway.Game.Tests;

public class ToolTests
{
    [Fact]
    public void A_wire_brush_takes_rust_off_a_door_only_while_it_is_moved_and_the_paint_after_it_survives_loading()
    {
        using var game = Play.NewGame();
        var door = game
            .StartCar.Node.Get<tosaveitemscript>()!
            .partslotscripts.Select(slot => slot.part)
            .First(part => part != null && part.tosaveitem.id == (int)Id.car01fldoor)!;
        var rust = door.condition!;
        rust.Refresh(partconditionscript.Rusty, rust.color);
        var brush = game.TakeInHand(Id.drotkefe01);
        var beside = door.Node.Position - game.StartCar.Node.Right * 1.2f - Vector3.Up * 0.7f;
        game.StandAt(beside).LookAt(door);

        game.Hold(IN.lmb);
        game.Wait(3);
        // Copied now because the brush goes on to change rust.state: this is the state after three
        // seconds of holding without moving.
        int still = rust.state;
        // The sign flips every 15 frames, so the view swings 15 × 0.6 = 9 one way and then 9 back,
        // and 20 swings end where they began.
        for (int frame = 0; frame < 300; frame++)
            game.Look(new(frame / 15 % 2 == 0 ? 0.6f : -0.6f, 0));
        game.LetGo(IN.lmb);

        Assert.Equal(partconditionscript.Rusty, still);
        Assert.True(rust.state < partconditionscript.Rusty, $"the door is at state {rust.state}");

        game.Tap(IN.equiprecenter).Drop();
        var spray = game.TakeInHand(Id.spraypaint01);
        var paint = spray.Node.Below<sprayscript>()!.color.color;
        game.StandAt(beside).LookAt(door).Hold(IN.lmb);
        game.Wait(4);
        game.LetGo(IN.lmb);
        // Kept before loading, since the door is looked up afresh by its key afterwards and
        // compared with these values.
        var (state, colour, key) = (rust.state, rust.color, door.tosaveitem.idInSave);
        Assert.True(Vector4.Distance(colour.Vector, paint.Vector) < 0.1f, $"{colour} is not {paint}");

        game.SaveAndLoad();
        var back = game.Item(key)!.partconditions[0];
        Assert.Equal((state, colour), (back.state, back.color));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_sponge_rubbed_over_the_blood_on_the_windscreen_washes_it_off()
    {
        using var game = Play.NewGame();
        var sponge = game.TakeInHand(Id.sponge01);
        game.SitIn(game.StartCar);
        var blood = game.StartCar.blood!;
        blood.GotDirty();
        game.Wait(0.5f);
        game.LookAt(blood);

        game.Hold(IN.lmb);
        for (int frame = 0; frame < 400 && blood.ON; frame++)
            game.Look(new(frame / 15 % 2 == 0 ? 0.6f : -0.6f, 0));
        game.LetGo(IN.lmb);

        Assert.False(blood.ON || blood.Node.Active);
    }

    [Fact]
    public void Every_kind_of_wear_shows_rust_exactly_in_the_states_that_the_wire_brush_can_scrub()
    {
        using var game = Play.NewGame();
        var wrong = new List<string>();
        foreach (var wear in Wear.All)
        {
            var set = wear.Set;
            // The order must match the state numbers, because the loop uses each state as an index
            // here and in the tools table.
            Material[] byState = [set.New, set.Used, set.Middle, set.Old, set.Rusty];
            var tools = itemdatabase.d.repairProperties[(int)wear.Repair].b;
            for (int state = 0; state <= partconditionscript.Rusty; state++)
            {
                bool rusty = byState[state].Wear > 0 && byState[state].WearMap == Textures.RustBeneath;
                // A difference either way counts, and all are gathered first so that a failure
                // lists every wrong wear and state.
                if (rusty != tools[state][partconditionscript.BrushTool])
                    wrong.Add($"{wear.Key} {state}: {(rusty ? "rust the brush cannot scrub" : "no rust to scrub")}");
            }
        }
        Assert.Empty(wrong);
    }
}
