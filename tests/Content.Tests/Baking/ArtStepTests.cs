/*
 * Bakes tiny drawings in a temporary workspace and checks how references between them are
 * resolved. Each test writes SVG files with Draw, runs ArtStep through the oven, and looks at the
 * reported faults or at a pixel of the finished picture. The drawing named Shared offers its parts
 * to the others by id.
 */
using SkiaSharp;

namespace Velmora.Content.Tests;

public sealed class ArtStepTests : IDisposable
{
    private readonly Workspace workspace = new(Directory.CreateTempSubdirectory("velmora-art").FullName);

    public ArtStepTests()
    {
        Directory.CreateDirectory(workspace.PathOf("content/Art"));
        // The file is among the inputs of a bake, so it has to exist, but its text does not matter
        // here.
        File.WriteAllText(workspace.PathOf("Directory.Packages.props"), "");

        // The step counts its own source among each drawing's inputs.
        Directory.CreateDirectory(workspace.PathOf("tools/Bake/Steps"));
        File.WriteAllText(workspace.PathOf("tools/Bake/Steps/ArtStep.cs"), "");
    }

    public void Dispose() => Directory.Delete(workspace.Root, recursive: true);

    [Fact]
    public void Drawings_follow_the_shared_parts_unless_they_define_their_own()
    {
        // The part only points at the square, so its colour depends on whose square is found: the
        // borrower gets the shared one and the owner its own.
        const string Part = "<use id='part' href='#square'/>";
        Draw("Shared", Part + Square("red"));
        Draw("borrower", "<use href='#part'/>");
        Draw("owner", $"<defs>{Square("lime")}</defs><use href='#part'/>");
        Assert.Empty(Bake().Faults);

        // Only the shared drawing changes, so the borrower turns blue only if Shared counts among
        // its inputs.
        Draw("Shared", Part + Square("blue"));
        Assert.Empty(Bake().Faults);

        Assert.Equal(SKColors.Blue, ColorOf("borrower"));
        Assert.Equal(SKColors.Lime, ColorOf("owner"));
    }

    [Fact]
    public void A_reference_to_nothing_fails_the_bake()
    {
        Draw("Shared", "");
        Draw("typo", "<rect width='4' height='4' fill='url(#glod)'/>");

        Assert.Equal("content/Art/typo.svg: nothing has the id glod", Assert.Single(Bake().Faults));
    }

    private static string Square(string color) => $"<rect id='square' width='4' height='4' fill='{color}'/>";

    private BakeReport Bake() => Oven.Bake(workspace, [new ArtStep()], []);

    private void Draw(string name, string body) =>
        File.WriteAllText(
            workspace.PathOf($"content/Art/{name}.svg"),
            $"<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'>{body}</svg>"
        );

    private SKColor ColorOf(string name)
    {
        using var picture = SKBitmap.Decode(Path.Combine(workspace.Resources, $"Textures/{name}.png"));
        // The square covers the whole drawing, so a pixel away from the edge has its plain colour.
        return picture.GetPixel(2, 2);
    }
}
