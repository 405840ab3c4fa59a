/*
 * Builds the menu's 3D surroundings: ground, road, plants, car, pole places, camera, wind and the
 * driver. The splash scene calls Prepare to start the slow work early, and the menu scene then
 * calls Build, which creates the templates, hands the menu script its nodes and returns the
 * camera. FillLand and FillCar do the modelling for their templates. HeightAt ties the land
 * together, since both the ground mesh and the things standing on it take their height from it.
 */
using static Dustway.Content.Shapes;

namespace Dustway.Content;

/// <summary>What the menu stands before: a driver and a parked car beside the desert road, late in the day.</summary>
/// <remarks>The road runs along +z through the origin. It is made of the same things as the game's world.</remarks>
static class MenuBackdrop
{
    /// <summary>
    /// The ground lies a little below the road, whose pieces are placed at height 0. The car and
    /// the stage use this level directly, as they stand in the flat strip beside the road.
    /// </summary>
    const float GroundLevel = -0.12f;
    const int Poles = 6;
    const float PoleSpacing = 34;

    /// <summary>
    /// To the right of the road, 1.12 above it and so 1.24 above the ground.
    /// </summary>
    static readonly Vector3 Eye = new(10, 1.12f, 0);

    static Template Pole { get; } = new("Menu pole", node => Roadside.DressPole(node));
    static Template Land { get; } = new("Menu land", FillLand);
    static Template Car { get; } = new("Menu car", FillCar);

    /// <summary>Builds the slow parts on a worker, while the splash shows.</summary>
    public static void Prepare()
    {
        // The fill methods of these templates may run before the menu scene exists, so they must
        // work from their own node and not from anything that Build makes.
        Template.Prepare([Land, Car]);
        Job.Schedule(Heavens.PaintAhead);
        Figure.Prepare();
    }

    /// <summary>Returns the camera.</summary>
    public static Camera Build(mainmenuscript menu, out playermodeloutfitscript outfit)
    {
        Heavens.Still(dusk: 0.26f, sunBearing: -128);
        Land.Create();
        // A turn of 192 degrees points the car's +z back towards the camera, which looks along +z.
        Car.Create(new Vector3(6.5f, GroundLevel, 8.8f), Quaternion.Euler(0, 192, 0));
        menu.mainMenuVillanyoszlopPrefab = Pole;
        // The menu gets the pole template and these empty places, and no pole is created here.
        // They stand at z = -12, 22, 56 and so on to 158. The remainders give each a small fixed
        // turn and lean: place 1 is turned by 2 degrees and leans by -0.5.
        menu.mainMenuVillanyoszlops =
        [
            .. Enumerable
                .Range(0, Poles)
                .Select(n => new Node("Pole place")
                {
                    Position = new(13.9f, 0, n * PoleSpacing - 12),
                    Angles = new(0, n * 7 % 5, n * 5 % 4 - 1.5f),
                }),
        ];

        // The rig carries the position and the bearing, the camera below it just the tilt.
        // MenuScene passes the camera's parent on, so the camera needs one.
        var rig = new Node("Camera rig") { Position = Eye, Angles = new(0, -8, 0) };
        // Far reaches beyond the 6500 at which the ground ends straight ahead. The mask leaves out
        // the preview layer, where the figure of the Player tab is put.
        var camera = rig.Child("MenuCam", angles: new(-1, 0, 0))
            .Add(
                new Camera
                {
                    FieldOfView = 50,
                    Near = 0.3f,
                    Far = 9000,
                    LayerMask = ~Layers.Mask(Layers.Preview),
                }
            );
        camera.Node.Add(new PostLayer { Temporal = true });
        camera.Node.Add(new SoundListener());
        menu.postProcessing = new Node("Post-processing").Add(new PostVolume { Profile = PostProfiles.Main() }).Node;
        new Node("Wind").Add(
            new SoundSource
            {
                Clip = Sounds.DayLoops[0],
                Loop = true,
                PlayOnEnable = true,
                Volume = 0.35f,
                SpatialBlend = 0,
                Group = SoundGroups.Master,
            }
        );

        // The stage is about 3.4 in front of the eye, and 173 degrees turns its forward straight
        // at the camera.
        var stage = new Node("Stage") { Position = new(Eye.X - 0.4f, GroundLevel, 3.35f), Angles = new(0, 173, 0) };
        menu.menuCharacter = MenuFigures.Puppet(stage, camera, out outfit);
        return camera;
    }

    static void FillLand(Node land)
    {
        land.Add(
            new MeshRenderer
            {
                Mesh = Dunes(),
                Material = Ground.Near,
                CastsShadows = false,
            }
        );
        // The pieces borrow the mesh and material of the first biome's road but show them with a
        // plain renderer. There are 19, from z = -100 to z = 1700.
        var road = RoadPieces.ByBiome[0].Root.Get<SkinnedRenderer>()!;
        for (int piece = -1; piece < 18; piece++)
            land.Child("Road", new(0, 0, piece * 100))
                .Add(
                    new MeshRenderer
                    {
                        Mesh = road.Mesh,
                        Material = road.Material,
                        CastsShadows = false,
                    }
                );

        // The landmarks are placed by hand, the far ones 3000 to 4300 ahead, inside the ground
        // grid and the camera's range.
        Stand(land, Scenery.Mesa, -2100, 3000, turn: 20, scale: 1.2f);
        Stand(land, Scenery.Mesa, 2300, 4300, turn: 140, scale: 1.35f);
        Stand(land, Scenery.Butte, 380, 3000, turn: 60);
        Stand(land, Scenery.Spires, -1150, 3900, turn: 10, scale: 1.1f);
        Stand(land, Scenery.Butte, -3300, 3300, turn: 200, scale: 1.3f);
        Stand(land, Scenery.Mesa, 3900, 3300, turn: 90);
        Stand(land, Scenery.OldSaguaro, 30, 30, turn: 90);
        Stand(land, Scenery.Saguaro, -19, 44, turn: 200);
        Stand(land, Scenery.Agave, 12.9f, 6.2f, scale: 0.7f);
        Stand(land, Scenery.RedBoulders, 17.5f, 13, turn: 40, scale: 0.8f);

        // Creosotes are listed twice to get two turns in seven. Seven is odd, so with the sides
        // alternating each entry comes up on both sides of the road.
        Template[] kinds =
        [
            Scenery.Creosotes,
            Scenery.Creosotes,
            Scenery.Saguaro,
            Scenery.PricklyPear,
            Scenery.RedBoulders,
            Scenery.Yucca,
            Scenery.Agave,
        ];
        // The fixed seed gives the same land each time. The tufts below draw from it as well, so
        // one more or one fewer call moves everything after it.
        var random = new Random(12);
        for (int n = 0; n < 90; n++)
        {
            // From 22 to 402 ahead, crowded towards the near end: a draw of 0.5 gives about 131,
            // not 212.
            float ahead = 22 + 380 * MathF.Pow(random.NextSingle(), 1.8f);
            // The spread widens with distance. At 32 ahead the factor runs from 1 to 3, so x is 21
            // to 63 on the right or -12 to -36 on the left. Nothing comes nearer than 21 or -12,
            // which clears the camera and the poles.
            float aside = (n % 2 == 0 ? 21 : -12) * (1 + random.NextSingle() * ahead / 16);
            Stand(land, kinds[n % kinds.Length], aside, ahead, random.Next(360), 0.7f + 0.5f * random.NextSingle());
        }

        var tuft = Growth.Tuft(11, 0.42f, 0.05f, 62, Palette.Earth, Palette.Straw, seed: 3);
        // Both queries are lazy and draw random numbers as they are read, so reading them twice
        // would give two different sets of tufts.
        var tufts = Enumerable
            .Range(0, 110)
            .Select(n =>
                (
                    X: n % 2 == 0 ? 8.6f + 16 * random.NextSingle() : -5.4f - 14 * random.NextSingle(),
                    Z: 4 + 50 * random.NextSingle()
                )
            )
            .Select(at =>
                tuft.Turned(y: random.Next(360)).Scaled(0.6f + random.NextSingle()).At(at.X, HeightAt(at.X, at.Z), at.Z)
            );
        land.Child("Tufts").Show(Growth.BothWays(Shape.Join(tufts)), shade: false);
    }

    /// <summary>
    /// Sets a thing on the ground by asking HeightAt for its y. Up to 16 from the road's middle
    /// that is GroundLevel; from 260 outwards the noise counts in full, and a value of 0.62 lifts
    /// the ground by 26 * 0.2 = 5.2.
    /// </summary>
    static void Stand(Node land, Template thing, float x, float z, float turn = 0, float scale = 1)
    {
        var node = thing.Create(land);
        (node.LocalPosition, node.LocalAngles, node.LocalScale) = (
            new(x, HeightAt(x, z), z),
            new(0, turn, 0),
            new(scale)
        );
    }

    /// <summary>Level along the road, and rolling further from it.</summary>
    static float HeightAt(float x, float z) =>
        GroundLevel
        + Maths.Smooth(16, 260, MathF.Abs(x)) * 26 * ((float)Noise.Perlin(x / 210.0 + 7, z / 260.0 + 3) - 0.42f);

    /// <summary>A grid that is fine near the camera and coarse towards the horizon.</summary>
    static Mesh Dunes()
    {
        // Side must be odd, so that a middle line falls on 0.
        const int Side = 61;
        static float Spread(int line) => 6500 * MathF.Pow((line - Side / 2) / (float)(Side / 2), 3);
        var grid = Enumerable.Range(0, Side * Side).Select(n => (X: Spread(n % Side), Z: Spread(n / Side)));
        // A corner starts a cell unless it is in the last column or row, which leaves 60 * 60
        // cells. Corner a + Side is the next one along z, and both triangles run in the order that
        // makes them face up.
        var cells = Enumerable.Range(0, Side * (Side - 1)).Where(corner => corner % Side < Side - 1);
        var mesh = new Mesh
        {
            Positions = [.. grid.Select(at => new Vector3(at.X, HeightAt(at.X, at.Z), at.Z))],
            Colours = [.. grid.Select(_ => new Colour(1, 0, 0, 0))],
            Triangles = [.. cells.SelectMany(a => new[] { a, a + Side, a + Side + 1, a + Side + 1, a + 1, a })],
        };
        mesh.ComputeNormals();
        return mesh;
    }

    static void FillCar(Node car)
    {
        var body = Bodies.Car01;
        // Raised by its own radius, a wheel just touches the car's zero height. Each axle gives
        // one wheel, and Mirrored supplies the other side, as it does for the left headlight.
        var wheels = body.Axles.Select(axle => Wheel(axle.Radius).At(axle.HalfTrack, axle.Radius, axle.Z).Mirrored());
        var place = body.Spots[Spot.SteeringWheel];
        var steering = body.SteeringWheel.Turned(Quaternion.Euler(place.Angles)).At(place.Position);
        var lamps = body.Spots[Spot.LeftHeadlight].Position;
        // The glowing lens starts at radius 0.08 and height 0.03, where the chrome ring ends, so
        // no gap shows.
        var lamp =
            Lathe(Outlines.Points(0.095f, -0.03f, 0.095f, 0.02f, 0.08f, 0.03f), 14)
                .Painted(Palette.Chrome, Surfaces.Chrome)
            + Lathe(Outlines.Points(0.08f, 0.03f, 0.05f, 0.048f, 0, 0.055f), 14)
                .Painted(Palette.WarmLight, Surfaces.Glow);
        var whole = Shape.Join([
            body.Shell,
            body.Interior,
            steering,
            lamp.Turned(x: 90).At(lamps).Mirrored(),
            .. body.Panels.Values.Select(panel => panel.Shape),
            .. wheels,
        ]);

        AddContactShade(car);
        var paint = Surfaces.WornPaint(0.2f);
        paint.Colour = Palette.Teal;
        var renderer = car.Show(whole, shade: false);
        // Swaps the paint on this renderer alone, by replacing its array; the shared BodyPaint
        // material is not altered.
        renderer.Materials = Array.ConvertAll(
            renderer.Materials,
            material => material == Coachwork.BodyPaint ? paint : material
        );
    }

    /// <summary>The low sun throws the car's shadow out of sight behind it; this is the dark beneath it.</summary>
    static void AddContactShade(Node car)
    {
        // Rises from 0 at either edge to 1 at 0.3 of the way in, so the patch has soft borders and
        // an alpha of 0.72 in the middle.
        static float Inside(float share) => Maths.Smooth(0, 0.3f, Math.Min(share, 1 - share));
        var shade = new Material
        {
            Texture = Texture.Paint(
                32,
                32,
                (u, v) => Palette.Rubber.Shaded(0.5f).WithAlpha(0.72f * Inside(u) * Inside(v))
            ),
            Blend = Blending.Alpha,
            DepthBias = 2,
        };
        // Laid flat just above the ground, and with a depth bias, so that the two do not flicker
        // through each other.
        car.Child("Shade").Show(Picture(2.7f, 5.4f, shade).Turned(x: 90).At(0, 0.01f, 0), shade: false).CastsShadows =
            false;
    }

    static Shape Wheel(float radius)
    {
        // The points are pairs of radius and distance along the axle. Rim and cap each begin where
        // the part before ends, at 0.18, 0.08 and 0.11, 0.06, which keeps the wheel closed. The
        // radius must stay above 0.21, or the outline folds back on itself. The last turn lays the
        // axle along x with the cap outwards.
        var tyre = Lathe(
            Outlines.Points(
                0.18f,
                -0.08f,
                radius - 0.03f,
                -0.085f,
                radius,
                -0.05f,
                radius,
                0.05f,
                radius - 0.03f,
                0.085f,
                0.18f,
                0.08f
            ),
            20
        );
        var rim = Lathe(Outlines.Points(0.18f, 0.08f, 0.165f, 0.05f, 0.11f, 0.06f), 20);
        var cap = Lathe(Outlines.Points(0.11f, 0.06f, 0.08f, 0.095f, 0, 0.11f), 20);
        return (
            tyre.Painted(Palette.Rubber) + rim.Painted(Palette.Cream) + cap.Painted(Palette.Chrome, Surfaces.Chrome)
        ).Turned(z: -90);
    }
}
