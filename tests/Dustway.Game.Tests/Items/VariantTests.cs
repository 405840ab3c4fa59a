/*
 * Checks what a randomTypeSelector does to looks, child selectors and tank contents when its
 * variant is set in different ways. Drum() builds one drum with two variants and a lid as its
 * child, and the tests then set the choice directly or through a save_randomType. A plain Refresh
 * fills the tank as the variant says, while a choice from a save or a looks-only refresh must
 * leave the contents alone.
 */
using static Dustway.Game.mainscript;

namespace Dustway.Game.Tests;

public class VariantTests
{
    /// <summary>A drum that comes either empty and grey, or full of oil and painted, with a lid that follows the choice.</summary>
    static (randomTypeSelector Drum, randomTypeSelector Lid, tankscript Tank, Node[] Looks) Drum()
    {
        var root = new Node("Drum");
        var tank = root.Add(new tankscript { F = { maxC = 200 } });
        Node[] looks = [root.Child("Grey"), root.Child("Painted"), root.Child("Plain lid"), root.Child("Red lid")];
        // The lid's variants stand in the drum's order, so one index picks both: 0 grey with the
        // plain lid, 1 painted with the red lid.
        var lid = root.Child("Lid")
            .Add(new randomTypeSelector { tipusok = [new() { objects = [looks[2]] }, new() { objects = [looks[3]] }] });
        var drum = root.Add(
            new randomTypeSelector
            {
                tipusok =
                [
                    new()
                    {
                        chance = 1,
                        objects = [looks[0]],
                        tank = tank,
                    },
                    new()
                    {
                        chance = 1,
                        objects = [looks[1]],
                        tank = tank,
                        fluid = { fluids = [new(fluidenum.oil, 200)] },
                    },
                ],
                childs = [lid],
            }
        );
        return (drum, lid, tank, looks);
    }

    [Fact]
    public void A_choice_from_a_save_or_a_peer_changes_the_look_but_keeps_what_the_tank_holds()
    {
        using var game = Play.NewGame();
        var (drum, lid, tank, looks) = Drum();
        drum.rtipus = 1;
        drum.Refresh();
        Assert.Equal(200, tank.F.GetAmount());

        // 35 is neither variant's own filling (0 or 200), so a refill by either would show.
        tank.F.fluids = [new(fluidenum.oil, 35)];
        new save_randomType { tipus = 1 }.SetTosave(drum);
        Assert.Equal(35, tank.F.GetAmount());

        // As a peer's word is applied.
        drum.rtipus = 0;
        drum.Refresh(looksOnly: true);
        Assert.Equal(35, tank.F.GetAmount());
        Assert.Equal([true, false, true, false], looks.Select(look => look.Active));
        Assert.Equal(0, lid.rtipus);
    }

    /// <summary>
    /// With two variants the valid choices are 0 and 1, so 2 is just past the end and -2 lies below
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(2)]
    public void A_choice_beyond_the_variants_either_way_becomes_the_first(int saved)
    {
        using var game = Play.NewGame();
        var (drum, _, tank, looks) = Drum();

        new save_randomType { tipus = saved }.SetTosave(drum);

        Assert.Equal(0, drum.rtipus);
        Assert.Equal([true, false, true, false], looks.Select(look => look.Active));
        Assert.Contains(game.Logged, line => line.Text == $"Random Tipus Error: {saved} , max: 2");
        Assert.Equal(0, tank.F.GetAmount());
    }
}
