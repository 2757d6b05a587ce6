using SkiaSharp;

namespace Velmora.Engine;

/// <summary>An outline in SVG path notation, on a sheet that is 100 units square unless it says otherwise.</summary>
public sealed class Drawing(string pathData, float width = 100, float height = 100)
{
    public Vector2 Size { get; } = new(width, height);

    /// <summary>Above 0 the path is a pen line of this width, not an area.</summary>
    public float LineWidth { get; init; }

    /// <summary>Grows an area by this much, which rounds its corners.</summary>
    public float Rounding { get; init; }

    internal SKPath Area => field ??= CreateArea();

    /// <summary>How far the outline sticks out of its sheet.</summary>
    internal float Overhang
    {
        get
        {
            var bounds = Area.Bounds;
            return MathF.Max(
                MathF.Max(
                    MathF.Max(-bounds.Left, -bounds.Top),
                    MathF.Max(bounds.Right - Size.X, bounds.Bottom - Size.Y)
                ),
                0
            );
        }
    }

    private SKPath CreateArea()
    {
        var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not a path: {pathData}");
        path.FillType = SKPathFillType.EvenOdd;
        if (LineWidth == 0 && Rounding == 0)
            return path;

        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = LineWidth > 0 ? LineWidth : 2 * Rounding,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        var line = pen.GetFillPath(path, 8);
        return LineWidth > 0 ? line : path.Op(line, SKPathOp.Union) ?? path;
    }
}
