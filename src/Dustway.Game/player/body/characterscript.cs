namespace Dustway.Game;

/// <summary>One of the characters that a player can be: its meshes, and the parts of it that can be coloured or taken off.</summary>
public sealed class characterscript : Component
{
    public character ch = new();

    public sealed class character
    {
        public Renderer[] renderers = [];
        public segment[] segments = [];
    }

    /// <summary>A garment, the hair, the skin and the like.</summary>
    public sealed class segment
    {
        public string name = "";

        /// <summary>The word for its name; 0 or less for none.</summary>
        public int languageName;

        /// <summary>The renderers that show it, each with the material slot in which it does.</summary>
        public Renderer[] Renderer = [];
        public int[] materialSlotNums = [];
        public Material defMat;
        public bool disableAble,
            defEnabled;
        public Colour defColor;

        public bool BEnabled;
        public Colour Ccolor;

        /// <summary>This body's own copy of <see cref="defMat"/>.</summary>
        [NotCopied]
        public Material? currentMat;
    }
}
