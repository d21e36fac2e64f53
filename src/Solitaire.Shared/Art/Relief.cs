namespace Solitaire;

/// <summary>Gives flat shapes depth, under one light from above and a little to the left.</summary>
internal static class Relief
{
    private const uint kShadow = 0x80000000;
    private const float kOutlineWidth = 1.4f;

    private static readonly Vector2 _toLight = Vector2.Normalize(new(-0.5f, -1));

    /// <summary>Corners spread evenly about the origin, clockwise from the top, at each of the radii in turn.</summary>
    public static Vector2[] Corners(int count, params float[] radii) =>
    [
        .. Enumerable.Range(0, count).Select(i =>
            new Vector2(float.SinPi(2f * i / count), -float.CosPi(2f * i / count)) * radii[i % radii.Length]),
    ];

    public static Shape Polygon(params Vector2[] corners) =>
        $"M{string.Join('L', corners.Select(corner => Invariant($"{corner.X:F2} {corner.Y:F2}")))}z";

    extension(Pen pen)
    {
        /// <summary>The shape raised from what lies under it, with a bright upper edge and a dark lower one.</summary>
        public void Emboss(Shape shape, Material material, float bevel = 1.2f)
        {
            var box = shape.Bounds;
            pen.Lift(shape, material);
            using var inside = pen.Clip(shape);
            pen.Fill(shape, material.Light);
            using var belowUpperEdge = pen.At(0, bevel);
            pen.Fill(shape, material.Lit(-0.7f));
            using var aboveLowerEdge = pen.At(0, -2 * bevel);
            using var face = pen.Clip(shape);
            using var back = pen.At(0, 2 * bevel);
            pen.Fill(shape, Ink.Linear(box.MidX - box.Width / 5, box.Top, box.MidX + box.Width / 5, box.Bottom,
                material.Lit(0.8f), material.Lit(0.35f), material.Plain, material.Lit(-0.4f), material.Lit(-0.1f)));
        }

        /// <summary>A glossy field sunk into a frame of the given material.</summary>
        public void Inlay(Shape shape, Material field, Material frame)
        {
            var box = shape.Bounds;
            pen.Stroke(shape, Ink.Linear(0, box.Top, 0, box.Bottom, frame.Lit(-0.8f), frame.Plain, frame.Lit(0.8f)), 3);
            pen.Fill(shape, Ink.Radial(box.MidX, box.MidY, box.Height * 0.6f, field.Plain, field.Lit(-0.3f), field.Dark));
            using var inside = pen.Clip(shape);
            pen.Fill(Shape.Oval(box.Left + box.Width / 3, box.Top, box.Width, box.Height * 0.48f), 0x14FFFFFF);
            using var lowered = pen.At(0, 1);
            pen.Stroke(shape, 0x40000000, 2.5f);
        }

        /// <summary>A polygon cut into slopes that rise to a flat top of the given share of its size, or to a point.</summary>
        public void Chisel(Vector2[] corners, Material material, float top = 0)
        {
            pen.Lift(Polygon(corners), material);
            pen.Fill(Polygon(corners), material.Plain);
            foreach (var (from, to) in Edges(corners))
                pen.Facet(material, Slope(from, to), from, to, to * top, from * top);
        }

        /// <summary>A cut stone: a shining table within two rows of triangular facets.</summary>
        public void Gem(Vector2[] corners, Material stone)
        {
            const float kTable = 0.3f;
            var edges = Edges(corners);
            Vector2[] table = [.. edges.Select(edge => (edge.From + edge.To) * kTable)];
            pen.Lift(Polygon(corners), stone);
            for (var i = 0; i < corners.Length; i++)
            {
                var ((from, to), next) = (edges[i], table[(i + 1) % table.Length]);
                pen.Facet(stone, Slope(from, to) * 0.6f - 0.3f, from, to, table[i]);
                pen.Facet(stone, Slope(table[i], next) * 0.7f + 0.25f, table[i], to, next);
            }

            var box = Polygon(table).Bounds;
            pen.Draw(Polygon(table), Ink.Linear(box.Left, box.Top, box.Right, box.Bottom, stone.Lit(-0.35f), stone.Lit(0.6f)),
                stone.Light.Faded(0.7f), 0.5f);
        }

        /// <summary>A polished ball: a pearl, a rivet or a small stone.</summary>
        public void Bead(float x, float y, float radius, Material material)
        {
            pen.Fill(Shape.Circle(x, y + 0.2f, radius + 0.6f), material.Outline);
            pen.Fill(Shape.Circle(x, y, radius),
                Ink.Radial(x - radius / 3, y - radius / 2.5f, radius * 1.6f, material.Light, material.Plain, material.Dark));
        }

        private void Lift(Shape shape, Material material)
        {
            using (pen.At(0, 1.6f))
                pen.Blur(shape, kShadow, 1.2f);
            pen.Stroke(shape, material.Outline, kOutlineWidth);
        }

        // The thin line hides the seams that smoothing leaves between neighbouring facets.
        private void Facet(Material material, float light, params Vector2[] corners) =>
            pen.Draw(Polygon(corners), material.Lit(light), material.Lit(light), 0.3f);
    }

    private static (Vector2 From, Vector2 To)[] Edges(Vector2[] corners) =>
        [.. corners.Select((corner, i) => (corner, corners[(i + 1) % corners.Length]))];

    /// <summary>How much light falls on the slope that rises from a clockwise edge.</summary>
    private static float Slope(Vector2 from, Vector2 to) =>
        Vector2.Dot(Vector2.Normalize(new(to.Y - from.Y, from.X - to.X)), _toLight) * 0.9f;
}
