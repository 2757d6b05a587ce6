/*
 * Turns each SVG drawing under content/Art, other than the shared one, into a bake job that writes
 * a PNG. A job lists the drawing, the shared drawing and this step's source as its inputs. When
 * its output is asked for, Rasterise has Load parse the drawing, Borrow adds the definitions it
 * lacks, and only then does Svg.Skia see the result, which is painted and encoded.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Velmora.Bake;

/// <summary>
/// Rasterises content/Art/X/y.svg to Textures/X/y.png, one pixel for each unit of the drawing's own size.
/// Every drawing may refer to the shading and parts defined in Shared.svg.
/// </summary>
public sealed class ArtStep : IBakeStep
{
    private const string Shared = "content/Art/Shared.svg";

    public IEnumerable<BakeJob> Jobs(Workspace workspace) =>
        from file in workspace.Files("content/Art", "*.svg")
        where workspace.Relative(file) != Shared
        let texture = "Textures/" + Path.ChangeExtension(workspace.Relative(file, "content/Art"), "png")
        select new BakeJob(
            workspace.Relative(file),
            [file, Shared, "tools/Bake/Steps/ArtStep.cs"],
            output => output.Write(texture, Rasterise(file, Path.Combine(workspace.Root, Shared)))
        );

    private static byte[] Rasterise(string file, string shared)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, file, shared);
        var size = picture.CullRect.Size;
        // Fractional sizes round up, so a drawing of 10.2 by 20 gives an image of 11 by 20.
        using var surface = SKSurface.Create(
            new SKImageInfo((int)MathF.Ceiling(size.Width), (int)MathF.Ceiling(size.Height))
        );
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKPicture Load(SKSvg svg, string file, string shared)
    {
        try
        {
            var drawing = XElement.Load(file);
            Borrow(drawing, XElement.Load(shared));
            // No picture at all, or one under a unit wide or high, is refused here, so Rasterise
            // never asks for an empty surface.
            return svg.FromSvg(drawing.ToString()) is { CullRect: { Width: >= 1, Height: >= 1 } } picture
                ? picture
                : throw new InvalidDataException("the drawing has no width and height");
        }
        catch (XmlException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    /// <summary>Copies in the shared definitions that the drawing refers to and does not define itself.</summary>
    private static void Borrow(XElement drawing, XElement shared)
    {
        var borrowed = new XElement(drawing.Name.Namespace + "defs");
        drawing.AddFirst(borrowed);
        // The references are searched afresh after each copy, because a borrowed element may
        // itself refer to others. Add clones an element that already has a parent, so the shared
        // tree stays whole.
        while (References(drawing).FirstOrDefault(id => Find(drawing, id) is null) is { } id)
            borrowed.Add(Find(shared, id) ?? throw new InvalidDataException($"nothing has the id {id}"));
    }

    private static XElement? Find(XElement drawing, string id) =>
        drawing.Descendants().FirstOrDefault(element => element.Attribute("id")?.Value == id);

    /// <summary>
    /// Splitting url(#leaf) at # and ) leaves leaf as the second part, and so does #leaf. LocalName
    /// makes xlink:href count as href.
    /// </summary>
    private static IEnumerable<string> References(XElement drawing) =>
        from attribute in drawing.Descendants().Attributes()
        where attribute.Value.StartsWith(attribute.Name.LocalName == "href" ? "#" : "url(#", StringComparison.Ordinal)
        select attribute.Value.Split('#', ')')[1];
}
