/*
 * Turns an item's node tree into a small square texture by projecting its triangles flat and
 * painting them far to near, with no depth buffer. The triangles are gathered in world space, and
 * their overall size picks a viewing rotation. They are then rotated and measured again, and that
 * second extent sets the scale and centring. Viewing is along +Z, so a smaller Z is nearer.
 */
using SkiaSharp;

namespace Dustway.Content;

/// <summary>Draws an item's inventory picture from its meshes, so that it needs no graphics card.</summary>
static class ItemPicture
{
    const int Pixels = 96;
    const float Margin = 0.08f;

    static readonly Vector3 ToLight = new Vector3(-0.4f, 0.7f, -0.6f).Normalised;

    readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Colour Colour);

    public static Texture Of(Node item)
    {
        var faces = item.AllBelow<MeshRenderer>().SelectMany(FacesOf).ToList();
        var view = ViewOf(Extent(faces).Size);
        faces = faces.ConvertAll(face => new Face(view * face.A, view * face.B, view * face.C, face.Colour));
        var extent = Extent(faces);
        // The longer side fills 96 * 0.84, about 80 pixels. The 0.001 floor avoids dividing by
        // zero when there are no faces.
        float scale = Pixels * (1 - 2 * Margin) / Math.Max(Math.Max(extent.Size.X, extent.Size.Y), 0.001f);
        return Texture.Draw(
            Pixels,
            Pixels,
            canvas =>
            {
                // The hairline round each face closes the seams that smoothing would leave between them.
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.StrokeAndFill,
                    StrokeWidth = 0.5f,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                // Sorting by the sum of the corners' Z orders faces by average depth, so nearer
                // ones cover farther ones.
                foreach (var face in faces.OrderByDescending(face => face.A.Z + face.B.Z + face.C.Z))
                {
                    var normal = Vector3.Cross(face.B - face.A, face.C - face.A);
                    // Drops faces turned away or edge-on, and also those without area, whose zero
                    // normal could not be normalised below.
                    if (normal.Z >= 0)
                        continue;
                    var lit = face.Colour.Shaded(0.8f + 0.4f * Vector3.Dot(Vector3.Normalize(normal), ToLight));
                    paint.ColorF = new(lit.R, lit.G, lit.B);
                    using var outline = new SKPathBuilder();
                    outline.AddPoly([Place(face.A), Place(face.B), Place(face.C)]);
                    using var path = outline.Detach();
                    canvas.DrawPath(path, paint);
                }
            }
        );

        // Y is subtracted because canvas rows run downwards; the extent's centre lands on pixel
        // 48, 48.
        SKPoint Place(Vector3 point) =>
            new(Pixels / 2f + (point.X - extent.Centre.X) * scale, Pixels / 2f - (point.Y - extent.Centre.Y) * scale);
    }

    /// <summary>Shows the broadest side, a little from above; something long lies corner to corner.</summary>
    static Quaternion ViewOf(Vector3 size)
    {
        // For size (1, 0.1, 0.3), 0.1 < 0.15 makes it lying and 1 > 0.75 makes it slender: it is
        // yawed -20, pitched -55, then rolled 35 in the picture plane, as the rightmost rotation
        // applies first.
        bool lying = size.Y < Math.Min(size.X, size.Z) / 2;
        bool slender = Math.Max(size.X, size.Z) > 2.5f * Math.Max(size.Y, Math.Min(size.X, size.Z));
        return Quaternion.Euler(0, 0, slender ? 35 : 0)
            * Quaternion.Euler(lying ? -55 : -18, 0, 0)
            * Quaternion.Euler(0, size.Z > size.X ? 70 : -20, 0);
    }

    static Bounds Extent(List<Face> faces)
    {
        // With no faces a single zero corner remains, since Aggregate throws on an empty sequence.
        var corners = faces.SelectMany(face => (Vector3[])[face.A, face.B, face.C]).DefaultIfEmpty().ToList();
        var (min, max) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        return Bounds.Around((min + max) / 2, max - min);
    }

    static IEnumerable<Face> FacesOf(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh || !renderer.Enabled)
            yield break;
        // Zip stops at the shorter list, so a submesh without a material is left out. Each
        // triangle takes one flat colour, tinted by its first corner's vertex colour if the mesh
        // has any.
        foreach (var (corners, material) in mesh.SubMeshes.Zip(renderer.Materials))
            for (int first = 0; first < corners.Length; first += 3)
                yield return new(
                    Corner(corners[first]),
                    Corner(corners[first + 1]),
                    Corner(corners[first + 2]),
                    material.Colour * (mesh.Colours.Length > 0 ? mesh.Colours[corners[first]] : Colour.White)
                );

        Vector3 Corner(int index) => renderer.Node.ToWorld(mesh.Positions[index]);
    }
}
