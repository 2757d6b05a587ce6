using SkiaSharp;

namespace Velmora.Engine;

public enum ImageFit
{
    /// <summary>All of the sprite, as large as fits. A sprite with a border is nine-sliced instead.</summary>
    Contain,

    /// <summary>All of the rectangle, cropping the sprite.</summary>
    Cover,
    Stretch,
}

/// <summary>Shows a sprite. Without one it shows nothing, so that a picture that is still loading leaves no blank box.</summary>
public sealed class Image : PictureGraphic
{
    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    [NotCloned]
    private Cached<SKImage, SKShader> shader;

    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>Rounds the picture's corners, more cheaply than a mask.</summary>
    public float Radius { get; set; }

    /// <summary>The share of the picture that shows, from the left.</summary>
    public float FillAmount { get; set; } = 1;

    protected internal override SKRect Describe(SKRect box, ref HashCode appearance)
    {
        if (Sprite is not { Texture.IsDisposed: false })
            return SKRect.Empty;

        appearance.Add((Sprite, Sprite.Texture.Version, Fit, Radius, FillAmount));
        return box;
    }

    protected internal override void Draw(in Painter painter)
    {
        if (Sprite is not { Texture.IsDisposed: false } sprite || FillAmount <= 0 || Color.A <= 0)
            return;

        var (canvas, texture, area) = (painter.Canvas, sprite.Texture, sprite.Area);
        var source = SKRect.Create(area.X, texture.Height - area.Max.Y, area.Width, area.Height);
        var sliced = sprite.Border != Vector4.Zero;
        var target = Fit == ImageFit.Contain && !sliced ? painter.Box.AspectFit(source.Size) : painter.Box;
        if (Fit == ImageFit.Cover)
            source = source.AspectFit(target.Size);

        canvas.Save();
        if (FillAmount < 1)
            canvas.ClipRect(target with { Right = target.Left + target.Width * FillAmount });

        var paint = PicturePaint(painter);
        if (sliced)
            canvas.DrawImageNinePatch(texture.Image, Middle(source, sprite.Border), target, SKFilterMode.Linear, paint);
        else
            DrawScaled(canvas, texture, source, target, paint);
        canvas.Restore();
    }

    /// <summary>Pixels on the screen for each of the picture's, along the side where there are more.</summary>
    private static float ScaleOnScreen(in SKMatrix pose, SKRect source, SKRect target) =>
        MathF.Max(
            float.Hypot(pose.ScaleX, pose.SkewY) * target.Width / source.Width,
            float.Hypot(pose.SkewX, pose.ScaleY) * target.Height / source.Height
        );

    private static SKRectI Middle(SKRect source, Vector4 border) =>
        SKRectI.Round(
            new(source.Left + border.X, source.Top + border.W, source.Right - border.Z, source.Bottom - border.Y)
        );

    private void DrawScaled(SKCanvas canvas, Texture texture, SKRect source, SKRect target, SKPaint paint)
    {
        if (target.Width <= 0 || target.Height <= 0)
            return;

        var picture = texture.ImageFor(ScaleOnScreen(canvas.TotalMatrix, source, target));
        source = SKMatrix
            .CreateScale((float)picture.Width / texture.Width, (float)picture.Height / texture.Height)
            .MapRect(source);
        if (Radius > 0)
            DrawRounded(canvas, picture, source, target, paint);
        else
            canvas.DrawImage(picture, source, target, Bilinear, paint);
    }

    // Drawn in the picture's own pixels, so that one shader serves every size.
    private void DrawRounded(SKCanvas canvas, SKImage picture, SKRect source, SKRect target, SKPaint paint)
    {
        var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);
        canvas.Translate(target.Left - source.Left * scaleX, target.Top - source.Top * scaleY);
        canvas.Scale(scaleX, scaleY);

        var radius = Shape.LimitRadius(Radius, target);
        paint.Shader = shader.Get(
            picture,
            static key => key.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Bilinear)
        );
        canvas.DrawRoundRect(source, radius / scaleX, radius / scaleY, paint);
    }
}
