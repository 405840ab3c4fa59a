/*
 * Registers the tumbleweed as an item and sets up the spawner that uses it. Declare fills the
 * catalogue entry with the look from Twigs, a collider and a script; Tumbleweeds fetches that
 * entry by the same key, and AddTo puts the spawner into the weather. WeedRadius sizes both the
 * stems and the collider, so the two grow together.
 */
namespace Dustway.Content;

// Tumbleweeds.
public static partial class Weather
{
    const float WeedRadius = 0.42f;

    [Catalogued]
    static void Declare() =>
        Catalogue.Add(
            itemdatabase.i.thumbleweed,
            kilograms: 1,
            item =>
            {
                item.Root.Show(Twigs(), shade: false);
                // 0.9 × 0.42 is about 0.38, while stems can reach 1.1 × 0.42, about 0.46, so twigs
                // stick out past the collider.
                item.Root.Child("Solid").Add(new SphereCollider { Radius = WeedRadius * 0.9f });
                item.With(new thumbleweedScript()).Knocks(Substance.Paper).Root.Tag = Tags.Plant;
                (item.Body.Drag, item.Body.AngularDrag) = (0.45f, 0.5f);
            }
        );

    static thumbleweedMain Tumbleweeds() =>
        new()
        {
            prefab = Catalogue.Of(itemdatabase.i.thumbleweed),
            thumbleweedLimit = 4,
            rayCount = 8,
            rayCountToStay = 4,
            rayLength = 2,
            rayLm = Layers.Mask(Layers.Default),
            spawnRayLm = Layers.GroundMask,
            minWindForce = 3,
            maxWindForce = 7,
            minWindTime = 2,
            maxWindTime = 6,
            minWindLiveTime = 1,
            maxWindLiveTime = 3,
            minShortSpawnTime = 12,
            maxShortSpawnTime = 40,
            minLongSpawnTime = 60,
            maxLongSpawnTime = 180,
            spawnMinDist = 40,
            spawnMaxDist = 90,
            fov = 50,
            // No farther than loose things move, or it would hang in the air.
            spawnMinDistinFov = 95,
            spawnMaxDistinFov = 125,
        };

    /// <summary>Dry stems that curl around the ball at every depth.</summary>
    static Shape Twigs()
    {
        // The fixed seed makes the same ball on each run. The stems share this one sequence, so
        // adding or reordering a draw changes the stems after it.
        var chance = new Random(11);
        float Between(float least, float most) => least + (most - least) * chance.NextSingle();
        return Shape.Join(
            Enumerable
                .Range(0, 46)
                .Select(_ =>
                {
                    var (from, to, sweep) = (Between(0.25f, 0.9f), Between(0.85f, 1.1f), Between(28, 42));
                    // Five points turn about the vertical axis by one sweep a step: 35 gives 0,
                    // 35, 70, 105 and 140 degrees. step / 2f is 1 at the third point, so the stem
                    // reaches its outer radius halfway along.
                    Vector3[] path =
                    [
                        .. Enumerable
                            .Range(0, 5)
                            .Select(step =>
                                Quaternion.Euler(Between(-9, 9), step * sweep, 0)
                                * Vector3.Forward
                                * (WeedRadius * Maths.Lerp(from, to, step / 2f))
                            ),
                    ];
                    return Shapes
                        .Tube(path, 0.011f, sides: 3, endRadius: 0.004f)
                        .Turned(Between(0, 360), Between(0, 360), Between(0, 360))
                        .Painted(Colour.Lerp(Palette.Earth, Palette.Straw, Between(0.2f, 0.9f)));
                })
        );
    }
}
