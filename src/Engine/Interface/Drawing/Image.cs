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

        appearance.Add((Sprite, Sprite.Texture.Image, Fit, Radius, FillAmount));
        return box;
    }

    protected internal override void Draw(in Painter painter)
    {
        if (Sprite is not { Texture.IsDisposed: false } sprite || FillAmount <= 0 || Color.A <= 0)
            return;

        var (canvas, picture) = (painter.Canvas, sprite.Texture.Image);
        var area = sprite.Area;
        var source = SKRect.Create(area.X, picture.Height - area.Max.Y, area.Width, area.Height);
        var sliced = sprite.Border != Vector4.Zero;
        var target = Fit == ImageFit.Contain && !sliced ? painter.Box.AspectFit(source.Size) : painter.Box;
        if (Fit == ImageFit.Cover)
            source = source.AspectFit(target.Size);

        canvas.Save();
        if (FillAmount < 1)
            canvas.ClipRect(target with { Right = target.Left + target.Width * FillAmount });

        var paint = PicturePaint(painter);
        if (sliced)
            canvas.DrawImageNinePatch(picture, Middle(source, sprite.Border), target, SKFilterMode.Linear, paint);
        else if (Radius > 0)
            DrawRounded(canvas, picture, source, target, paint);
        else
            canvas.DrawImage(picture, source, target, Smooth, paint);
        canvas.Restore();
    }

    private static SKRectI Middle(SKRect source, Vector4 border) =>
        SKRectI.Round(
            new(source.Left + border.X, source.Top + border.W, source.Right - border.Z, source.Bottom - border.Y)
        );

    // Drawn in the picture's own pixels, so that one shader serves every size.
    private void DrawRounded(SKCanvas canvas, SKImage picture, SKRect source, SKRect target, SKPaint paint)
    {
        var (scaleX, scaleY) = (target.Width / source.Width, target.Height / source.Height);
        canvas.Translate(target.Left - source.Left * scaleX, target.Top - source.Top * scaleY);
        canvas.Scale(scaleX, scaleY);

        var radius = Shape.LimitRadius(Radius, target);
        paint.Shader = shader.Get(
            picture,
            static key => key.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth)
        );
        canvas.DrawRoundRect(source, radius / scaleX, radius / scaleY, paint);
    }
}
