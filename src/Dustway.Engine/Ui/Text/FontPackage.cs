using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Dustway.Engine;

/// <summary>Reads font files out of the embedded font assembly, which is treated as plain data.</summary>
static class FontPackage
{
    public static SKTypeface Load(string fileName)
    {
        using var stream = typeof(FontPackage).Assembly.GetManifestResourceStream("FontPackage")!;
        using var assembly = new PEReader(stream);
        var resources = assembly.GetSectionData(
            assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress
        );

        // The one resource: its length, the index's length, a version, a count, the index, then the files.
        var reader = resources.GetReader();
        reader.ReadInt32();
        int filesStart = 8 + reader.ReadInt32();
        reader.ReadInt32();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            string path = reader.ReadUTF8(reader.ReadByte());
            int offset = reader.ReadInt32();
            int size = reader.ReadInt32();
            if (!path.EndsWith(fileName, StringComparison.Ordinal))
                continue;
            using var data = SKData.CreateCopy(resources.GetContent(filesStart + offset, size).AsSpan());
            return SKTypeface.FromData(data);
        }
        throw new FileNotFoundException("The font package lacks a font.", fileName);
    }
}
