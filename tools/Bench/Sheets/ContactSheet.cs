using SkiaSharp;

namespace Velmora.Bench;

/// <summary>Models as the game draws them, side by side in one picture, for judging by eye.</summary>
internal static class ContactSheet
{
    private const int Cell = 480;

    /// <summary>A row for each model in each material: whole, pulled apart, muddy and painted.</summary>
    public static void Write(string pngFile, string[] models, string[] materials)
    {
        using var studio = new Studio();
        studio.Camera.OrthographicSize = 2.1f;
        using var sheet = new SKBitmap(4 * Cell, models.Length * materials.Length * Cell);
        using var canvas = new SKCanvas(sheet);
        foreach (var toy in models.Select(id => new Toy(id)))
        foreach (var material in materials.Select(Toy.LoadMaterial))
        {
            SceneObject[] states =
            [
                toy.Whole(material),
                toy.Apart(material),
                toy.Muddy(material),
                toy.Painted(material),
            ];
            foreach (var (column, state) in states.Index())
            {
                studio.Show(state, material.Lighting);
                using var picture = studio.Camera.Render(Cell, Cell);
                canvas.DrawImage(picture.Image, column * Cell, 0, SKSamplingOptions.Default);
            }
            canvas.Translate(0, Cell);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngFile, png.ToArray());
    }
}
