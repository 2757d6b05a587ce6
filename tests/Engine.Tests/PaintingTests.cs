/*
 * Paints on a wall made of two quads and checks how many texels the brushes changed. xUnit builds
 * a new instance for each test, so host, wall and brush start fresh and a test may alter the brush
 * freely. Expected areas are in world units and are compared with texel counts through
 * TexelsPerUnitArea.
 */
namespace Velmora.Engine.Tests;

/// <summary>On a 2 x 2 wall facing -Z, whose left and right halves lie apart in the texture, as islands do.</summary>
public sealed class PaintingTests : IDisposable
{
    private const int Size = 256;
    /// <summary>
    /// Each half is 1 x 2 units and takes 0.25 x 0.5 of the texture, which is 64 x 128 texels, so
    /// one unit is 64 texels both ways.
    /// </summary>
    private const float TexelsPerUnitArea = 64 * 64;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Vector3 Facing = -Vector3.Forward;

    private readonly WindowlessHost host = new();
    private readonly PaintableTexture wall;
    private readonly SphereBrush brush = new()
    {
        Color = Red,
        Radius = 0.5f,
        Hardness = 1,
        Blend = PaintBlend.Replace,
    };

    public PaintingTests()
    {
        Vector2[] quad = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        // Half 0 gets indices 0 to 3 and half 1 gets 4 to 7. They share no vertex, so the seam can
        // have two places in the texture.
        var corners = new[] { 0, 1 }.SelectMany(half => quad.Select(corner => (half, corner))).ToArray();
        var mesh = new Mesh(
            [.. corners.Select(at => new Vector3(at.half - 1 + at.corner.X, 2 * at.corner.Y - 1, 0))],
            [.. corners.Select(_ => Facing)],
            [.. corners.Select(at => new Vector2(0.125f + at.half / 2f, 0.25f) + at.corner * new Vector2(0.25f, 0.5f))],
            [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]
        );
        wall = host
            .Scene.Add("Wall")
            .Add(new MeshFilter { Mesh = mesh })
            .Object.Add(new PaintableTexture { Width = Size, Height = Size });
        wall.Activate();
    }

    private float PaintedArea => wall.Count(ColorChannel.Alpha, 128) / TexelsPerUnitArea;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_stroke_across_a_seam_covers_its_true_area_and_fills_the_gutter()
    {
        wall.Object.Position = new(5, 0, 0);
        // The swept circle covers a disc of pi/4 plus a rectangle of 0.5 x 1. The points are in
        // world space, hence the wall's offset of 5.
        brush.PaintLine(new(4.75f, 0, 0), new(5.25f, 0, 0), Facing, pressure: 100);

        Assert.Equal(MathF.PI / 4 + 0.5f, PaintedArea, 0.02f);
        // The left island spans columns 32 to 95, so column 97 is red only if paint is carried
        // past its edge.
        Assert.Equal(Texel.From(Red), wall.Texture!.Pixels[Size / 2 * Size + 97]);
    }

    [Theory]
    [InlineData(-0.2f, 0)]
    [InlineData(-1, 4)]
    public void Texels_that_face_away_are_spared_unless_the_precision_is_off(float precision, float area)
    {
        (brush.Radius, brush.DirectionPrecision) = (10, precision);
        // A radius of 10 reaches the whole wall, so a texel can be spared only for its direction.
        brush.PaintLine(Vector3.Zero, Vector3.Zero, -Facing);

        Assert.Equal(area, PaintedArea);
    }

    [Fact]
    public void Each_texel_counts_for_the_colour_it_ended_up()
    {
        brush.PaintPoint(Vector3.Zero, Quaternion.Identity);
        new DecalBrush { Color = Blue, Radius = 0.25f }.PaintPoint(Vector3.Zero, Quaternion.Identity);

        var counts = wall.CountColors([Red, Blue, Blue], 0.5f);

        Assert.Equal(MathF.PI / 4 - 0.25f, counts[0] / TexelsPerUnitArea, 0.02f);
        // The decal is a square of side 0.5, or 1024 texels. A texel counts for one entry, so the
        // repeated blue gets 0.
        Assert.Equal([0.25f * TexelsPerUnitArea, 0], counts[1..].Select(count => (float)count));
    }

    [Fact]
    public void Paint_after_a_stored_state_is_counted_but_never_shown_and_undo_takes_it_back()
    {
        brush.PaintPoint(Vector3.Zero, Quaternion.Identity);
        var (picture, area) = (wall.CopyOut(), PaintedArea);
        // Takes the first stroke's changes away, so that the null below speaks of the later stroke
        // alone.
        wall.Texture!.TakeChanges();

        wall.StoreState();
        (brush.Radius, brush.Blend) = (10, PaintBlend.Subtract);
        brush.PaintPoint(Vector3.Zero, Quaternion.Identity);
        Assert.Equal(0, PaintedArea);
        Assert.Null(wall.Texture.TakeChanges());
        Assert.Equal(picture.Pixels, wall.Texture.Pixels);

        wall.Undo();
        Assert.Equal(area, PaintedArea);
        wall.Clear(Color.Clear);
        wall.CopyIn(picture);
        Assert.Equal(area, PaintedArea);
    }
}
