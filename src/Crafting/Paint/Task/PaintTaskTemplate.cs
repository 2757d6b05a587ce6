/*
 * Builds the object trees for both looks and wires them to their views. Card and Result each
 * create the view first, let the shared Colors and Pattern helpers write the parts they build into
 * its fields, and attach it last, when those fields are filled. Result can use the same helpers
 * because ResultPaintTaskView derives from PaintTaskView.
 */
using static Velmora.Client.Ui;

namespace Velmora.Crafting;

/// <summary>The two looks of a paint task: the card over the run, and the line on the result screen.</summary>
internal static class PaintTaskTemplate
{
    private const float DabSize = 124;

    // The lessons bounce the view's own object, so it is the card inside that pops in.
    public static SceneObject Card()
    {
        var view = new PaintTaskView();
        // The radius of 62 is half of 124, which rounds the square picture to the outline of the
        // disc behind it; change the sizes together.
        var portrait = Disc("Portrait", Palette.Wallpaper, 124)
            .Holding(Picture("Character", 124, 124).Set<Image>(image => image.Radius = 62).As(out view.Character));
        var words = Text("Task").TextSize(38).Aligned(Align.Start).Growing().As(out view.TaskDescriptionLabel);
        var card = Row(18, portrait, words, Colors(view), Pattern(view))
            .Filling()
            .Padded(new Edges(22, 0, 20, 0))
            .Papered(radius: 46, thickness: 10)
            .PoppingIn();
        return Box("TaskView", card)
            .Sized(StageLayout.BarWidth, 156)
            .At(Pin.Top, 72, -StageLayout.TopRow - 152)
            .With(view);
    }

    public static SceneObject Result()
    {
        // No label or portrait is built here, so TaskDescriptionLabel and Character stay null, and
        // code in PaintTaskView that touches them has to allow for that.
        var view = new ResultPaintTaskView();
        return Row(
                18,
                Caption("PaintTask", 52).Colored(Palette.FadedInk),
                Colors(view).Holding(Marks(out view.PaintTaskDoneImage, out view.PaintTaskFailedImage)),
                Pattern(view).Holding(Marks(out view.BrushTaskDoneImage, out view.BrushTaskFailedImage))
            )
            .Named("PaintTaskView")
            .With(view);
    }

    private static SceneObject Colors(PaintTaskView view)
    {
        // Both sprites are loaded up front because ShowDab swaps between them for every dab, the
        // pattern's included.
        view.SpecificColorSprite = Resources.Sprite($"Textures/{PaintArt.DabTexture}");
        view.AnyColorSprite = Resources.Sprite($"Textures/{PaintArt.AnyColorTexture}");
        return Row(
            -10,
            PaintArt.Dab("Color", DabSize).As(out view.SpecificColorImage),
            PaintArt.Dab("SecondColor", DabSize).As(out view.SpecificColorImageAdditional)
        );
    }

    /// <summary>
    /// Three nested layers, each smaller than the one below so that its tint stays visible around
    /// the next: the dab at 136, the coat at 86 and the stamp at 64.
    /// </summary>
    private static SceneObject Pattern(PaintTaskView view) =>
        Picture("Pattern", DabSize + 12, DabSize + 12)
            .As(out view.BrushColorImage)
            .Holding(
                Disc("Coat", Color.White, 86).Outlined(Palette.Cream, 4).As(out view.BrushBorderMask),
                Picture("Stamp", 64, 64).As(out view.BrushMask)
            );

    /// <summary>
    /// Both marks share one corner. ResultPaintTaskView binds them to opposite states of the same
    /// flag, so they take turns there.
    /// </summary>
    private static SceneObject Marks(out SceneObject done, out SceneObject failed) =>
        Box("Marks", done = Mark("Done", Icons.Check, Palette.Go), failed = Mark("Failed", Icons.Cross, Palette.Berry))
            .Sized(54)
            .At(Pin.BottomRight, -14, 20);

    private static SceneObject Mark(string name, Drawing icon, Color color) =>
        Capsule(name, color)
            .Outlined(Palette.Cream, 5)
            .PoppingIn(delay: 0.5f)
            .Holding(Icon("Icon", icon, Color.White, 28));
}
