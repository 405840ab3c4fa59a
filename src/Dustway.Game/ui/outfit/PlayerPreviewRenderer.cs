/*
 * Searches the loaded scene, late in each frame, for the player model and the image meant to show
 * it, going by the names of their nodes and parents. Once both are found, SetUp makes a render
 * target, a camera that sees only the preview layer, and a new image in the old one's place. From
 * then on the model is framed and rendered by hand in late frames while the display's node is
 * active. When the model or the display is gone, Release drops what was made and the search starts
 * again.
 */
namespace Dustway.Game;

/// <summary>Finds the Player tab of whichever scene is loaded, and draws its model into its display.</summary>
public sealed class PlayerPreviewRenderer : Component
{
    /// <summary>
    /// Floor for the model's half extents, so that a flat or tiny mesh can't bring the camera right
    /// up to it: with the default fields it still leaves about 0.29 metres.
    /// </summary>
    const float SmallestHalfSize = 0.05f;

    public int textureWidth = 320,
        textureHeight = 400;
    public float framingPadding = 1.25f;
    public int previewLayer = Layers.Preview;

    RenderTarget? rt;
    Camera? previewCam;
    Image? display;
    SkinnedRenderer? model;
    bool initialised;

    /// <summary>Makes the one renderer of the run.</summary>
    public static PlayerPreviewRenderer Bootstrap() =>
        new Node("PlayerPreviewRenderer") { SurvivesScenes = true }.Add(new PlayerPreviewRenderer());

    protected override void OnLateFrame()
    {
        // The tab dies with its scene, and the next scene has another.
        if (initialised && (model == null || display == null))
            Release();
        // Searches again each frame until both nodes turn up; after that the short circuit keeps
        // SetUp from making a second camera and target.
        initialised = initialised || SetUp();
        if (!initialised || !display!.Node.ActiveInScene)
            return;
        Frame();
        previewCam!.Render();
    }

    protected override void OnDestroy() => Release();

    void Release()
    {
        rt?.Free();
        if (previewCam != null)
            previewCam.Node.Destroy();
        (rt, previewCam, initialised) = (null, null, false);
    }

    bool SetUp()
    {
        // The names run upwards from the node itself. Inactive nodes count, so set-up needn't wait
        // for the tab to open.
        model = Scene
            .All<SkinnedRenderer>(includeInactive: true)
            .Find(static body => IsAt(body.Node, "PlayerModel", "mhumanexported02", "PlayerCam"));
        display = Scene
            .All<Image>(includeInactive: true)
            .Find(static image => IsAt(image.Node, "PlayerDisplay", "PlayerDisplayMask"));
        if (model == null || display == null)
            return false;

        ChooseMaterial(model);
        model.Node.SetLayers(previewLayer);
        rt = new(textureWidth, textureHeight, samples: 4) { Name = "PlayerPreviewRT" };
        previewCam = new Node("PlayerPreviewCam", model.Node.Parent).Add(
            new Camera
            {
                Enabled = false,
                Clear = ClearMode.Colour,
                Background = new(0.12f, 0.11f, 0.10f),
                LayerMask = 1 << previewLayer,
                FieldOfView = 30,
                Near = 0.05f,
                Far = 100,
                Target = rt,
            }
        );
        Frame();
        ShowInPlaceOf(display);
        return true;
    }

    /// <summary>Whether the node, its parent and so on upwards have these names.</summary>
    static bool IsAt(Node? node, params ReadOnlySpan<string> names) =>
        names.IsEmpty || node != null && node.Name == names[0] && IsAt(node.Parent, names[1..]);

    void ShowInPlaceOf(Image image)
    {
        var node = new Node("PlayerPreviewRawImage", image.Node.Parent) { LocalScale = image.Node.LocalScale };
        var rect = node.Add(new Image { Texture = rt }).Rect;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (image.Rect.AnchorMin, image.Rect.AnchorMax, image.Rect.Pivot);
        (rect.Offset, rect.Size) = (image.Rect.Offset, image.Rect.Size);
        // Only the image is turned off, not its node, because OnLateFrame reads that node's
        // activity to decide whether to draw.
        image.Enabled = false;
    }

    /// <summary>A model without a texture borrows the material of the outfit's body.</summary>
    static void ChooseMaterial(SkinnedRenderer body)
    {
        var outfit = body.Node.Above<playermodeloutfitscript>(includeInactive: true);
        if (body.Material?.Texture != null || outfit == null || body.Mesh == null)
            return;
        var renderers = outfit.characters.Where(one => one != null).SelectMany(one => one.ch.renderers);
        foreach (var other in renderers.OfType<SkinnedRenderer>())
        {
            if (other == null || other.Mesh == null || other.Material == null)
                continue;
            // Compares heights in mesh units: for a body 1.8 tall, the other mesh must be taller
            // than 1.53.
            bool wholeBody =
                other.Material.Shader.Name.Contains("playermodel")
                && other.Mesh.Bounds.Size.Y > 0.85f * body.Mesh.Bounds.Size.Y;
            if (other.Mesh.Name != body.Mesh.Name && !wholeBody)
                continue;
            body.Material = other.Material;
            return;
        }
    }

    void Frame()
    {
        if (model!.Mesh == null)
            return;
        var node = model.Node;
        var bounds = model.Mesh.Bounds.Transformed(node.WorldMatrix);
        // The distance is where half the height or half the width just fills the view, whichever
        // is farther, times the padding. Half extents of 0.9 by 0.3 at 30 degrees and 320 by 400
        // pixels give 0.9 / 0.268 = 3.36 and 0.3 / 0.214 = 1.40, so 1.25 * 3.36 = 4.2 metres.
        float tall = MathF.Tan(Maths.Radians(previewCam!.FieldOfView / 2));
        float wide = tall * textureWidth / textureHeight;
        var half = Vector3.Max(bounds.Extents, new(SmallestHalfSize));
        float distance = framingPadding * Math.Max(half.Y / tall, half.X / wide);

        var direction = Vector3.Dot(node.Up, node.Forward) > 0.99f ? node.Right : node.Forward;
        previewCam.Node.Position = bounds.Centre + direction * distance;
        previewCam.Node.LookAt(bounds.Centre, node.Up);
    }
}
