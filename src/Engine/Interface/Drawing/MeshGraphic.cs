using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws triangles of one's own instead of a box.</summary>
public class MeshGraphic : PictureGraphic
{
    [NotCloned]
    private Cached<SKImage, SKShader> shader;

    [NotCloned]
    private SKVertices? vertices;

    [NotCloned]
    private SKPoint[] points = [];

    [NotCloned]
    private SKPoint[] coordinates = [];

    [NotCloned]
    private SKRect extent;

    /// <summary>Without one the triangles take the plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Positions are in the object's space, with y up; texture coordinates start at the bottom-left.</summary>
    public void SetMesh(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices)
    {
        if (points.Length != indices.Length)
            (points, coordinates) = (new SKPoint[indices.Length], new SKPoint[indices.Length]);
        extent = default;
        for (var i = 0; i < indices.Length; i++)
        {
            points[i] = new(positions[indices[i]].X, -positions[indices[i]].Y);
            extent.Union(SKRect.Create(points[i], default));
            coordinates[i] = new(uvs[indices[i]].X, 1 - uvs[indices[i]].Y);
        }

        vertices?.Dispose();
        vertices = points.Length == 0 ? null : SKVertices.CreateCopy(SKVertexMode.Triangles, points, coordinates, null);
    }

    /// <summary>Called before each drawing, when the rectangle is settled: the place to call <see cref="SetMesh"/>.</summary>
    protected virtual void UpdateGeometry() { }

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        UpdateGeometry();
        appearance.Add((vertices, Texture?.Image));
        return extent;
    }

    protected internal override void Draw(in Painter painter)
    {
        if (vertices is null)
            return;

        var paint = Texture is null ? painter.Fill(Color) : PicturePaint(painter);
        if (Texture is not null)
            paint.Shader = shader.Get(Texture.Image, CreateShader);
        painter.Canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    private static SKShader CreateShader(SKImage picture)
    {
        var toUnitSquare = SKMatrix.CreateScale(1f / picture.Width, 1f / picture.Height);
        return picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, toUnitSquare);
    }
}
