/*
 * One studio serves all the measurements, and each builds on the scene the previous ones left
 * behind, so their order is part of what they measure. The backdrop is timed alone first, as the
 * cost to set the toys against. Then come the model in each material and in its altered states, a
 * preview, buttons laid over the porcelain model, and a blur added to those buttons. Loading
 * models comes last and draws nothing.
 */
namespace Velmora.Bench;

/// <summary>What whole frames cost at 540x960, stepped and drawn off screen, and what loading a model does.</summary>
internal static class RendererFigures
{
    private const string Model = "duck";

    public static void Measure()
    {
        using var studio = new Studio();
        var toy = new Toy(Model);
        studio.Host.Draw = studio.Display.Draw;
        AddBackdrop(studio.Camera);

        void Turning(string what, SceneObject model, MaterialData material)
        {
            studio.Show(model, material.Lighting);
            Report.Repeated(
                what,
                () =>
                {
                    // The angle follows the frame count, so the model is in a new position in each
                    // frame and can't be mistaken for a scene at rest.
                    studio.TurnTo(Frame.Count * 1.5f);
                    studio.Host.Step();
                }
            );
        }

        Report.Repeated("backdrop alone", () => studio.Host.Step());
        foreach (var id in Toy.MaterialIds)
            Turning($"{Model} in {id}", toy.Whole(Toy.LoadMaterial(id)), Toy.LoadMaterial(id));

        var marble = Toy.LoadMaterial("marble");
        Turning("marble, pulled apart", toy.Apart(marble), marble);
        Turning("marble, painted", toy.Painted(marble), marble);
        Turning("marble, muddy", toy.Muddy(marble), marble);

        var porcelain = Toy.LoadMaterial("porcelain");
        studio.Show(toy.Whole(porcelain), porcelain.Lighting);
        // Fewer runs than the default: 5 to warm up and 40 timed.
        Report.Repeated("512x512 preview, read back", () => studio.Camera.Render(512, 512), 5, 40);

        var canvas = AddButtons(studio.Host.Scene);
        Report.Repeated("porcelain under 24 labelled buttons, at rest", () => studio.Host.Step());
        canvas.AddChild("Blur").Add<Blur>().Rectangle.Stretch();
        Report.Repeated("the same, blurred", () => studio.Host.Step());

        var ids = new Queue<string>(Toy.Ids);
        // One warm-up run and one fewer timed runs than there are ids empty the queue exactly:
        // with 10 ids, 1 and 9. At least two ids are needed, as Repeated divides by the number of
        // timed runs.
        Report.Repeated("loading each model with its textures", () => _ = new Toy(ids.Dequeue()), 1, ids.Count - 1);
    }

    private static void AddBackdrop(Camera camera)
    {
        var picture = new Texture((int)PlayArea.LayoutSize.X, (int)PlayArea.LayoutSize.Y);
        Array.Fill(picture.Pixels, Texel.From(camera.Background));
        var backdrop = camera.Object.AddChild("Backdrop").Add(new SpriteRenderer { Sprite = new(picture) });
        backdrop.Object.LocalPosition = new(0, 0, 60);
        // Scales the picture to a height of twice the orthographic size, whatever its height in
        // pixels comes to in scene units.
        backdrop.Object.LocalScale = new(2 * camera.OrthographicSize / backdrop.LocalRect.Height);
    }

    private static SceneObject AddButtons(Scene scene)
    {
        var canvas = scene.Add("Canvas").Add<Canvas>().Object;
        for (var i = 0; i < 24; i++)
        {
            var button = canvas.AddChild("Button");
            // Three columns by eight rows, centred on the anchor. Button 0 lies at (-340, -770)
            // and button 23 at (340, 770), with gaps of 40 across and 90 down. The row relies on i
            // / 3 being a whole-number division.
            button.Add(new Rectangle { Size = new(300, 130) }).AnchoredPosition = new(
                (i % 3 - 1) * 340,
                (i / 3 - 3.5f) * 220
            );
            button.Add(new Shape { Radius = 50, Color = Color.FromRgb(0x5DBB63) });
            button.Add<Button>();
            button
                .AddChild("Label")
                .Add(
                    new Label
                    {
                        Text = $"Order {i + 1}",
                        Font = Font.Load("Fonts/Fredoka-SemiBold"),
                        Size = 48,
                    }
                )
                .Rectangle.Stretch();
        }
        return canvas;
    }
}
