/*
 * Checks that pictures of models are rendered into PNG files in a cache folder, read back from
 * there and handed to images. Rendering is switched on because pixels are compared. Preview
 * requests a picture for a fresh image and runs the game until the sprite arrives; the tests then
 * change the files, restart the game or make requests that overlap.
 */
namespace Velmora.Playthrough;

public sealed class PreviewTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame { Rendered = true }.Start();

    private static OrvikPreviewApi Previews => OrvikPreviewApi.Instance;
    private string Folder => Path.Combine(game.DataDir, OrvikPreviewApi.PREVIEWS_CACHE_FOLDER);
    private MaterialInfo Jade => game.Player.MaterialInfoSet.GetById("jade");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_preview_is_rendered_once_and_again_only_when_its_file_is_damaged()
    {
        var file = Path.Combine(Folder, "teapot_jade.png");
        var first = Preview("teapot", Jade);
        Assert.Same(first, Preview("teapot", Jade));
        var (whole, pixels) = (File.ReadAllBytes(file), first.Texture.Pixels);

        // A valid picture of another size: a width of 8 after the restart proves that the file was
        // read and nothing rendered.
        File.WriteAllBytes(file, new Texture(8, 8).ToPng());
        game.Restart();
        Assert.Equal(8, Preview("teapot", Jade).Texture.Width);

        // Half a file cannot be decoded, so the picture is rendered again. Equal pixels and bytes
        // show that rendering is repeatable and that the file was replaced.
        File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
        game.Restart();
        Assert.Equal(pixels, Preview("teapot", Jade).Texture.Pixels);
        Assert.Equal(whole, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_preview_keeps_nothing_but_its_file_and_one_whose_file_has_gone_is_blank()
    {
        var red = new Texture(512, 512, [.. Enumerable.Repeat(Texel.From(new Color(1, 0, 0)), 512 * 512)]);
        var teapot = Preview("teapot", Jade);
        // The teapot's pixels have not been read yet, so red can appear only if the texture
        // fetches them from the file when asked.
        File.WriteAllBytes(Path.Combine(Folder, "teapot_jade.png"), red.ToPng());
        Assert.Equal(red.Pixels, teapot.Texture.Pixels);

        var duck = Preview("duck", Jade);
        File.Delete(Path.Combine(Folder, "duck_jade.png"));
        Assert.All(duck.Texture.Pixels, texel => Assert.Equal(default, texel));
        Assert.Contains(game.Warnings, warning => warning.Contains("duck_jade.png"));
    }

    [Theory]
    [InlineData("teapot")]
    [InlineData("locomotive")]
    [InlineData("rocket")]
    public void A_model_fills_its_picture_without_touching_the_edge(string model)
    {
        var texture = Preview(model, null).Texture;
        // Bounds of the texels that are not fully transparent. An index splits into column and row
        // of the 512 wide picture: 1030 is column 6 in row 2.
        var covered = Bounds.Of([
            .. texture
                .Pixels.Index()
                .Where(texel => texel.Item.A > 0)
                .Select(texel => new Vector3(texel.Index % 512, texel.Index / 512, 0)),
        ]);

        // At least two texels stay free at each edge, while the longer side of the model spans 380
        // or more.
        Assert.True(covered.Min is { X: > 2, Y: > 2 } && covered.Max is { X: < 509, Y: < 509 }, $"Cut off: {covered}");
        Assert.InRange(covered.Size.Max(), 380, 512);
        Assert.True(File.Exists(Path.Combine(Folder, model + ".png")));
    }

    [Fact]
    public void A_late_preview_does_not_land_in_an_image_that_has_moved_on()
    {
        // The duck is loaded beforehand, so its request can be met while the pig still has to be
        // rendered.
        var (image, duck) = (new Image(), Preview("duck", Jade));

        Previews.SetModelPreview(image, Model("pig"), Jade);
        Previews.SetModelPreview(image, Model("duck"), Jade);
        // Waits for the pig through another image, so that its late sprite has had the chance to
        // land in the first.
        Preview("pig", Jade);

        Assert.Same(duck, image.Sprite);
    }

    [Fact]
    public void Previews_asked_for_together_arrive_in_different_frames()
    {
        string[] models = ["pig", "hen", "cow"];
        var requests = models.Select(model => Previews.GetSprite(Model(model), Jade)).ToList();

        for (var done = 1; done <= models.Length; done++)
        {
            game.RunUntil(() => requests.Count(request => request.IsCompleted) >= done);
            // The wait ends as soon as enough requests are done; two finishing in one frame would
            // make the count too high, and a failed one too low.
            Assert.Equal(done, requests.Count(request => request.IsCompletedSuccessfully));
        }
    }

    [Fact]
    public void A_model_that_cannot_be_loaded_leaves_no_file_and_a_path_is_no_id()
    {
        // Starts with a sprite, so that null shows it was cleared.
        var image = new Image { Sprite = new(new Texture(1, 1)) };
        Previews.SetModelPreview(image, new ModelInfo { id = "unicorn" }, null);
        game.Run(0.2f);

        Assert.Null(image.Sprite);
        Assert.False(File.Exists(Path.Combine(Folder, "unicorn.png")));
        Assert.True(Previews.GetSprite(new ModelInfo { id = "../duck" }, null).IsFaulted);
    }

    [Fact]
    public void The_rigs_never_climb_into_sight_of_the_stage()
    {
        var studio = Previews.ModelsPreviewController;
        // The step cancels the global offset, so a rig moved by one step would stand at height
        // zero, near the stage of the run started next. Equal pixels from both pictures show that
        // this did not happen.
        studio.YStep = -studio.GlobalYOffset;
        game.StartRun(OrderMechanicsType.Assemble_Default);
        using var duck = (ModelAsset)game.Await(Previews.Dlc.LoadModelDataAsync("duck"))!;

        var first = studio.GeneratePreview(duck, Jade, 64, 64);
        game.Step();

        Assert.Equal(first.Pixels, studio.GeneratePreview(duck, Jade, 64, 64).Pixels);
    }

    private ModelInfo Model(string id) => game.Player.ModelInfoSet.GetById(id);

    private Sprite Preview(string model, MaterialInfo? material)
    {
        var image = new Image();
        Previews.SetModelPreview(image, Model(model), material);
        game.RunUntil(() => image.Sprite != null);
        return image.Sprite!;
    }
}
