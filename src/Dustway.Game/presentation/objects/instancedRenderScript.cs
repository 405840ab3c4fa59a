namespace Dustway.Game;

/// <summary>Lists things by the mesh that they share. The renderer batches them by itself.</summary>
public sealed class instancedRenderScript : Component
{
    public List<category> cats = [];

    public sealed class category
    {
        public Mesh mesh;
        public List<obj> objs = [];
    }

    public sealed class obj
    {
        public Node t;
        public Material m;
    }
}
