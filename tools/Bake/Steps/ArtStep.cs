using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Velmora.Bake;

/// <summary>Rasterises content/Art/X/y.svg to Textures/X/y.png, one pixel for each unit of the drawing's own size.</summary>
public sealed class ArtStep : IBakeStep
{
    public IEnumerable<BakeJob> Jobs(Workspace workspace) =>
        from file in workspace.Files("content/Art", "*.svg")
        let texture = "Textures/" + Path.ChangeExtension(workspace.Relative(file, "content/Art"), "png")
        select new BakeJob(
            workspace.Relative(file),
            [file, "tools/Bake/Steps/ArtStep.cs"],
            output => output.Write(texture, Rasterise(file))
        );

    private static byte[] Rasterise(string file)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, file);
        var size = picture.CullRect.Size;
        using var surface = SKSurface.Create(
            new SKImageInfo((int)MathF.Ceiling(size.Width), (int)MathF.Ceiling(size.Height))
        );
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKPicture Load(SKSvg svg, string file)
    {
        try
        {
            return svg.Load(file) is { CullRect: { Width: >= 1, Height: >= 1 } } picture
                ? picture
                : throw new InvalidDataException("the drawing has no width and height");
        }
        catch (XmlException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }
}
