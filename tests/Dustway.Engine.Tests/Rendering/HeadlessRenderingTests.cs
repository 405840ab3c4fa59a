/*
 * Checks rendering without a screen: the order of camera calls, visibility, merging, skinning and
 * the sharing of turns between cameras. A new host is made for each test and disposed after it.
 * The tests build small scenes from nodes and a one-triangle mesh; the camera test collects its
 * calls in one list through Recorder components and compares the whole sequence.
 */
namespace Dustway.Engine.Tests;

public sealed class HeadlessRenderingTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Cameras_make_their_calls_in_order_of_depth_and_may_render_others_but_not_themselves()
    {
        List<string> calls = [];
        Camera Add(string name, Camera camera, Camera? renders = null)
        {
            var node = new Node(name);
            node.Add(new Recorder { calls = calls, renders = renders });
            return node.Add(camera);
        }
        // A disabled camera renders only when asked. Its empty mask shows no layer, so the
        // billboard gets no call from it.
        var mirror = Add("mirror", new() { Enabled = false, LayerMask = 0 });
        var near = Add("near", new() { Depth = 1 }, renders: mirror);
        Add("sky", new() { LayerMask = 0 });
        // Closes a circle: near renders mirror, which asks for near while near is still at work.
        // The expected list holds near only once, so that inner request must do nothing.
        mirror.Node.Get<Recorder>()!.renders = near;
        var billboard = new Node("billboard");
        billboard.Add(new Recorder { calls = calls });
        billboard.Add(new MeshRenderer());

        host.Step();

        Assert.Equal(
            "cull sky, before sky, after sky, cull near, will near, before near, "
                + "cull mirror, before mirror, after mirror, after near",
            string.Join(", ", calls)
        );
    }

    [Fact]
    public void A_renderer_is_visible_while_a_camera_that_shows_its_layer_faces_it()
    {
        var camera = new Node("camera").Add(new Camera { Far = 50 });
        var thing = new Node("thing") { Position = new(0, 0, 10) }.Add(new MeshRenderer { Mesh = Triangle() });
        Assert.True(thing.IsVisible);

        // Behind the camera, far out to the side, and beyond its range of 50.
        foreach (var place in (Vector3[])[new(0, 0, -10), new(40, 0, 10), new(0, 0, 60)])
        {
            thing.Node.Position = place;
            Assert.False(thing.IsVisible);
        }
        (thing.Node.Position, camera.LayerMask) = (new(0, 0, 10), 2);
        // The thing is back where it was first seen, so only the layer mask can hide it now.
        Assert.False(thing.IsVisible);
    }

    [Fact]
    public void Merged_pieces_keep_their_places_materials_and_fronts()
    {
        var (paint, glass, root) = (new Material(), new Material(), new Node("root") { Position = new(5, 0, 0) });
        MeshRenderer Piece(float x, float scale, Material material)
        {
            var node = root.Child("piece", new(x, 0, 0));
            node.LocalScale = new(scale, 1, 1);
            return node.Add(new MeshRenderer { Mesh = Triangle(), Material = material });
        }

        // The third piece is mirrored by its scale of -1, which would turn its triangle's front
        // away unless merging reverses the winding.
        var merged = MeshRenderer.Merge(root, [Piece(2, 1, paint), Piece(0, 1, glass), Piece(-2, -1, paint)]);
        host.Step();

        Assert.Same(merged, Assert.Single(root.AllBelow<MeshRenderer>()));
        Assert.Equal([paint, glass], merged.Materials);
        // Pieces are grouped by material: two triangles of paint make 6 indices, one of glass
        // makes 3.
        Assert.Equal([6, 3], merged.Mesh!.SubMeshes.Select(part => part.Length));
        // In the root's space the pieces span x from -3 to 3; the root stands at 5, which gives 2
        // to 8.
        Assert.Equal(new Bounds(new(2, 0, 0), new(8, 1, 0)), merged.Bounds);
        merged.Mesh.ComputeNormals();
        Assert.All(merged.Mesh.Normals, normal => Assert.Equal(Vector3.Back, normal));
    }

    [Fact]
    public void A_skin_is_baked_exactly_also_far_from_the_origin()
    {
        // Near 3 million a float can only move in steps of 0.25, so a bend of 0.02 would vanish if
        // baking went through world positions in floats.
        var body = new Node("body") { ExactPosition = new(3e6, 0, 3e6) };
        var mesh = Triangle();
        mesh.Skin = [new(0), new(1), new(0, 1, 0.5f)];
        var skin = body.Add(new SkinnedRenderer { Mesh = mesh, Bones = [body.Child("hip"), body.Child("knee")] });
        // The pose at this moment becomes the rest pose, so it must be bound before the knee
        // moves.
        skin.BindAsPosed();

        skin.Bones[1].LocalPosition = new(0, 0, 0.02f);

        // The points follow the hip, the knee and half of each, so they move by 0, 0.02 and 0.01.
        Assert.Equal([0, 0.02f, 0.01f], skin.Bake().Positions.Select(point => MathF.Round(point.Z, 4)));
    }

    [Fact]
    public void Cameras_that_take_turns_get_one_picture_a_frame_between_them_and_none_is_left_out()
    {
        Camera[] mirrors = [new(), new(), new()];
        List<int> granted = [];
        for (int frame = 0; frame < 7; frame++)
        {
            host.Step();
            granted.AddRange(Enumerable.Range(0, 3).Where(i => Turns.Grant(mirrors[i])));
        }

        // Nine grants in seven frames fit a first frame that serves all three newcomers, followed
        // by six frames with one each.
        Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1, 2], granted);
    }

    static Mesh Triangle() => new() { Positions = [default, Vector3.Up, Vector3.Right], Triangles = [0, 1, 2] };

    sealed class Recorder : Component
    {
        public List<string> calls = [];
        public Camera? renders;

        protected override void OnBeforeCull() => calls.Add($"cull {Node.Name}");

        protected override void OnWillRender(Camera camera) => calls.Add($"will {camera.Node.Name}");

        protected override void OnAfterRender() => calls.Add($"after {Node.Name}");

        protected override void OnBeforeRender()
        {
            calls.Add($"before {Node.Name}");
            // Runs between this camera's before and after calls, so the inner camera's calls
            // appear nested in the list.
            if (renders != null)
                renders.Render();
        }
    }
}
