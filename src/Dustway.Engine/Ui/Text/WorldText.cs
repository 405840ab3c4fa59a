namespace Dustway.Engine;

/// <summary>Text in the world, as on a sign or a number plate. It reads from -z, and is aligned on its node.</summary>
public sealed class WorldText : Component
{
    static Material Painted => field ??= Letters(unlit: false);
    static Material Glowing => field ??= Letters(unlit: true);

    public string Text = "";
    public Colour Colour = Colour.White;

    /// <summary>The font size in metres; capitals are about three quarters of it.</summary>
    public float Size = 0.1f;

    /// <summary>When above 0, a wider text is set smaller to fit this many metres.</summary>
    public float MaxWidth;
    public TextAlign Align = TextAlign.Centre;
    public FontWeight Weight = FontWeight.Bold;

    /// <summary>It shines by itself instead of taking the light.</summary>
    public bool Unlit;

    MeshRenderer? renderer;

    [NotCopied]
    Mesh? mesh;

    [NotCopied]
    readonly TextLayout layout = new();

    [NotCopied]
    (string?, Colour, float, float, TextAlign, FontWeight, bool, int) builtFor;

    (string?, Colour, float, float, TextAlign, FontWeight, bool, int) Looks =>
        (Text, Colour, Size, MaxWidth, Align, Weight, Unlit, AtlasTexture.ForWorld.Generation);

    protected override void OnEnable() => Build();

    protected override void OnLateFrame()
    {
        if (builtFor != Looks)
            Build();
    }

    protected override void OnDisable()
    {
        if (renderer != null)
            renderer.Enabled = false;
    }

    void Build()
    {
        var painter = AtlasTexture.ForWorld;
        layout.Set(Text ?? "", new(Font.Of(Weight), float.PositiveInfinity, false, 0, 0, 2.5f));
        painter.Build(this, static (quads, text) => text.AddTo(quads));
        builtFor = Looks;

        if (renderer == null)
            renderer = Node.Add(new MeshRenderer { CastsShadows = false });
        if (mesh == null)
            renderer.Mesh = mesh = Node.Own(new Mesh());
        AtlasTexture.Resize(mesh, painter.Quads.Corners.Count / 4);
        painter.Write(mesh);
        mesh.Changed();
        renderer.Material = Unlit ? Glowing : Painted;
        renderer.Enabled = painter.Quads.Corners.Count > 0;
    }

    void AddTo(QuadList quads)
    {
        float size = MaxWidth > 0 ? Math.Min(Size, MaxWidth / layout.Width) : Size;
        quads.Text(layout, default, size, Font.LineHeight, Align, float.PositiveInfinity, Colour, tinted: false);
    }

    static Material Letters(bool unlit) =>
        new()
        {
            Texture = AtlasTexture.ForWorld.Texture,
            Unlit = unlit,
            Blend = Blending.Alpha,
            DepthBias = 1,
        };
}
