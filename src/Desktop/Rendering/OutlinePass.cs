namespace Velmora.Desktop;

/// <summary>Draws outlines as thick strokes along silhouettes, set back so that the mesh itself hides their inner half.</summary>
internal sealed class OutlinePass(QuadBatch batch)
{
    /// <summary>In units; enough to bury the strokes along cracks between fragments as well.</summary>
    private const float Setback = 0.22f;

    private const float JointShare = 0.85f;

    /// <summary>How far out the nib is half faded; the rest of it is the stroke's smooth edge.</summary>
    private const float NibRadius = 0.68f;

    /// <summary>A slice through the middle of the nib: solid, with a smooth edge at either side.</summary>
    private static readonly Rect Stroke = new(0.5f, 0, 0, 1);

    private readonly Texture nib = CreateNib();
    private readonly List<MeshEdge> edges = [];

    public void Draw(in View view)
    {
        var outlines = World.Running<Outline>();
        for (var i = 0; i < outlines.Count; i++)
            if (outlines[i] is { Width: > 0 } outline && outline.Object.Find<MeshFilter>()?.Mesh is { } mesh)
                Draw(outline, mesh, view);
        batch.Flush();
    }

    private void Draw(Outline outline, Mesh mesh, in View view)
    {
        edges.Clear();
        mesh.Edges.FindVisible(view.EyeIn(outline.Object), withCreases: false, edges);

        var toClip = outline.Object.LocalToWorld * view.WorldToClip;
        var setback = new Vector4(0, 0, view.ClipDepth(Setback, outline.Object.Position), 0);
        var radius = (outline.Width * view.Size.Y / Outline.UnitsPerHeight + 0.5f) / NibRadius;
        foreach (var edge in edges)
        {
            var from = Project(mesh.Vertices[edge.From], toClip) + setback;
            var to = Project(mesh.Vertices[edge.To], toClip) + setback;
            var heading = view.Heading(from, to) * radius;
            var along = new Vector4(view.PixelsToClip(heading), 0, 0);
            var across = new Vector4(view.PixelsToClip(new(-heading.Y, heading.X)), 0, 0);
            batch.Add(nib, Stroke, outline.Color, from - across, to - from, 2 * across);

            // The round joint is a little smaller than the stroke, or a row of them would roughen its soft edge.
            (along, across) = (along * JointShare, across * JointShare);
            batch.Add(nib, QuadBatch.WholePicture, outline.Color, from - along - across, 2 * along, 2 * across);
        }
    }

    private static Texture CreateNib()
    {
        const int Side = 16;
        var nib = new Texture(Side, Side);
        for (var i = 0; i < nib.Pixels.Length; i++)
        {
            var distance = (new Vector2(i % Side + 0.5f, i / Side + 0.5f) * 2 / Side - Vector2.One).Length();
            nib.Pixels[i] = Texel.From(Color.White.WithAlpha(0.5f + (NibRadius - distance) * 3));
        }
        return nib;
    }

    private static Vector4 Project(Vector3 vertex, in Matrix4x4 toClip)
    {
        var clip = Vector4.Transform(vertex, toClip);
        return clip / clip.W;
    }
}
