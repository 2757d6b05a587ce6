/*
 * Two pictures are written into the folder, one with the models whole and one with them pulled
 * apart, replacing files of the same names. The public Write sets up the studio and passes a pose
 * to the private one, which fills the grid cell by cell.
 */
using SkiaSharp;

namespace Velmora.Bench;

/// <summary>All models on one sheet, taking the materials in turn: the quickest way to spot a recipe gone wrong.</summary>
internal static class ShelfSheets
{
    private const int Cell = 360;
    private const int Columns = 8;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var studio = new Studio();
        studio.Camera.OrthographicSize = 2.1f;
        Write(studio, Path.Combine(folder, "whole.png"), (toy, material) => toy.Whole(material));
        Write(studio, Path.Combine(folder, "apart.png"), (toy, material) => toy.Apart(material));
    }

    private static void Write(Studio studio, string pngFile, Func<Toy, MaterialData, SceneObject> pose)
    {
        string[] models = [.. Toy.Ids];
        MaterialData[] materials = [.. Toy.MaterialIds.Select(Toy.LoadMaterial)];
        // Rounds the number of rows up: 17 models need (17 + 7) / 8 = 3 rows, the last of them
        // partly filled.
        using var sheet = new SKBitmap(Columns * Cell, (models.Length + Columns - 1) / Columns * Cell);
        using var canvas = new SKCanvas(sheet);
        foreach (var (index, id) in models.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // Adding the row shifts the materials by one from row to row. With 8 materials, going
            // by the index alone would give a whole column the same one.
            var material = materials[(row + column) % materials.Length];
            studio.Show(pose(new Toy(id), material), material.Lighting);
            using var picture = studio.Camera.Render(Cell, Cell);
            canvas.DrawImage(picture.Image, column * Cell, row * Cell, SKSamplingOptions.Default);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngFile, png.ToArray());
    }
}
