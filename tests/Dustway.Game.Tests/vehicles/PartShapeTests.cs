/*
 * Compares, for each bumper, grille or frame template, the box around its enabled renderers with
 * the box around its solid colliders, and lists the axes on which the solid one falls short.
 */
using Dustway.Content;

namespace Dustway.Game.Tests;

/// <summary>What is hit of a loose part is what is seen of it, so that it lies on the ground rather than in it.</summary>
public sealed class PartShapeTests
{
    [Fact]
    public void Every_loose_bumper_and_grille_is_solid_as_far_as_it_is_seen()
    {
        using var game = Play.NewGame();
        List<string> thin = [];
        foreach (var template in Fleet.Parts.Where(IsBumperOrGrille))
        {
            var seen = template
                .Root.AllBelow<Renderer>()
                .Where(one => one.Enabled)
                .Aggregate(Bounds.Empty, (all, one) => all.With(one.Bounds));
            var hit = template
                .Root.AllBelow<Collider>()
                .Where(one => !one.IsTrigger)
                .Aggregate(Bounds.Empty, (all, one) => all.With(one.Bounds));
            var (shape, solid) = (seen.Size, hit.Size);
            // Solid size may fall short by a fifth and 2 cm more: 1 m seen needs 0.78 m solid. An
            // axis seen as 2 cm thick gives a limit below zero, so flat parts pass on it.
            for (int axis = 0; axis < 3; axis++)
                if (solid[axis] < shape[axis] * 0.8f - 0.02f)
                    thin.Add($"{template.Name}: {"xyz"[axis]} {solid[axis]:0.00} of {shape[axis]:0.00} m");
        }
        Assert.True(thin.Count == 0, string.Join("\n", thin));
    }

    static bool IsBumperOrGrille(Template part) =>
        new[] { "bumper", "gril", "frame" }.Any(word => part.Name.Contains(word, StringComparison.OrdinalIgnoreCase));
}
