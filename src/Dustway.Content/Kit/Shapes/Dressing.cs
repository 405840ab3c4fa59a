namespace Dustway.Content;

/// <summary>Puts shapes on nodes.</summary>
public static class Dressing
{
    extension(Node node)
    {
        /// <summary>Draws the shape here, with its crevices darkened unless that was done already or is not wanted.</summary>
        public MeshRenderer Show(Shape shape, bool shade = true)
        {
            var (mesh, materials) = (shade ? shape.Shaded() : shape).Build();
            return node.Add(new MeshRenderer { Mesh = mesh, Materials = materials });
        }

        /// <summary>Adds the shape's colliders, or one box around it if it has none.</summary>
        public List<Collider> Collide(Shape shape) =>
            [.. (shape.Solids.Count > 0 ? shape : shape.Solid()).Solids.Select(solid => solid.AddTo(node))];

        /// <summary>Draws each shape up to its distance in metres, and nothing beyond the last.</summary>
        public DetailLevels ShowLevels(params ReadOnlySpan<(float UpTo, Shape Shape)> levels)
        {
            var details = node.Add(new DetailLevels());
            foreach (var (upTo, shape) in levels)
                details.Add(upTo, node.Child($"Up to {upTo} m").Show(shape));
            return details;
        }
    }

    extension(Shape shape)
    {
        /// <summary>With the shade that it casts on itself.</summary>
        public Shape Shaded() => new Shade(shape).On(shape);

        /// <summary>Darker towards its foot, over that height, as things are where they meet the ground.</summary>
        public Shape Grounded(float height, float depth = 0.3f) =>
            shape
                .Sliced(Vector3.Up, shape.Bounds.Min.Y + height)
                .Tinted(corner =>
                    corner.Colour.Shaded(
                        1 - depth * Maths.InverseLerp(height, 0, corner.Position.Y - shape.Bounds.Min.Y)
                    )
                );
    }
}
