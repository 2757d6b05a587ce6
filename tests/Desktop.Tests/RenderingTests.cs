/*
 * Draws small scenes with the real renderer and checks the colours at chosen points. Each test
 * gets its own host, display and camera, since xUnit makes a new instance for each. Camera.Render
 * gives a square picture of what the camera sees, and display.Screenshot gives the whole frame
 * with backdrop and interface. AddSquare places the usual mesh, and At and HueAt turn a point in
 * world units into a texel, so the tests speak of places and not of pixels.
 */
using Velmora.Client;

namespace Velmora.Desktop.Tests;

/// <summary>The real renderer, off screen. The camera sees 4 by 4 units around the origin, along +Z.</summary>
public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// At 100 texels for 4 units, a unit is 25 texels and the two-unit square covers 50 by 50, a
    /// quarter of the picture.
    /// </summary>
    private const int Side = 100;
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// A frame of 90 by 160 shows 4 units in height but only 2.25 in width, so points in a
    /// screenshot must stay within about 1.1 of the middle.
    /// </summary>
    private readonly WindowlessHost host = new(90, 160);
    private readonly OffscreenDisplay display = new();
    private readonly Camera camera;

    public RenderingTests()
    {
        // The orthographic size is half the height of the view, so 2 gives the 4 units that At
        // counts on.
        camera = host.Scene.Add("Camera").Add(new Camera { OrthographicSize = 2 });
        camera.Object.Tag = Camera.MainTag;
        camera.Object.Position = new(0, 0, -30);
    }

    public static TheoryData<string> MaterialIds =>
        ["porcelain", "wood", "clay", "marble", "jade", "brass", "rubber", "sugar"];

    /// <summary>
    /// The display goes before the host, the reverse of the order in which they were made.
    /// </summary>
    public void Dispose()
    {
        display.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// From 30 units away, a field of view of 7.63 degrees sees 2 * 30 * tan(3.815°), about 4
    /// units, at the square's depth. Both projections can therefore be held to the same points.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mesh_is_drawn_where_it_is_with_smooth_edges_over_transparency(bool orthographic)
    {
        (camera.Orthographic, camera.FieldOfView) = (orthographic, 7.63f);
        var square = AddSquare(Material.Plain(Red), Material.Plain(Red));
        square.Position = new(0.6f, 0.6f, 0);
        square.Rotation = Rotations.Euler(0, 0, 10);

        var picture = camera.Render(Side, Side);

        Assert.Equal(Red, HueAt(picture, 1.2f, 1.2f));
        Assert.Equal(default, At(picture, -1, -1));
        // Partly covered texels are the smoothed edge. The square's outline is 8 units or 200
        // texels long, so a rim about one texel wide gives a count within this range; jagged edges
        // would give far fewer.
        var edge = picture.Pixels.Where(texel => texel.A is > 40 and < 215).ToArray();
        Assert.InRange(edge.Length, 100, 250);
        // The edge must fade in alpha only. If the empty background were mixed into the colour,
        // red would drop towards the rim.
        Assert.All(edge, texel => Assert.InRange(texel.R - At(picture, 1.2f, 1.2f).R, -6, 6));
    }

    [Fact]
    public void A_surplus_material_redraws_only_the_last_sub_mesh()
    {
        // The square has two sub-meshes, so the third material is surplus. It goes over the
        // bottom-right half, which turns from green to blue, while the top-left half stays red.
        AddSquare(Material.Plain(Red), Material.Plain(Green), Material.Plain(Blue));

        var picture = camera.Render(Side, Side);

        Assert.Equal((Red, Blue), (HueAt(picture, -0.5f, 0.5f), HueAt(picture, 0.5f, -0.5f)));
    }

    [Fact]
    public void A_changed_rectangle_of_the_paint_layer_shows_in_the_next_picture()
    {
        var paint = new Texture(8, 8);
        AddSquare(Material.Plain(Red).Set(MaterialProperty.PaintLayer, paint), Material.Plain(Red));
        // This first picture makes the renderer take up the unpainted layer, so the second one
        // tests the update and not the first use.
        Assert.Equal(Red, HueAt(camera.Render(Side, Side), -0.25f, 0.75f));

        // The layer's 8 texels span 2 units, so each is a quarter unit wide, with row 0 at the
        // bottom. Columns 2 and 3 of rows 6 and 7 cover x from -0.5 to 0 and y from 0.5 to 1, with
        // (-0.25, 0.75) in the middle.
        for (var y = 6; y < 8; y++)
            paint.Pixels.AsSpan(y * 8 + 2, 2).Fill(Texel.From(Green));
        // The rectangle is x, y, width and height, and must cover all the texels written above.
        paint.MarkChanged(new(2, 6, 2, 2));

        var picture = camera.Render(Side, Side);
        Assert.Equal((Green, Red), (HueAt(picture, -0.25f, 0.75f), HueAt(picture, -0.75f, 0)));
    }

    [Theory]
    [MemberData(nameof(MaterialIds))]
    public void Every_material_has_cut_faces_and_mud_that_stand_out_and_wipes_clean(string id)
    {
        var data = MaterialData.Load("Data/Materials/" + id)!;
        var renderer = AddSquare().Get<MeshRenderer>();
        // Gives the mean colour of the square: the sum over its visible texels, divided by the
        // 2500 that it covers. The same renderer takes each set of materials in turn, so only the
        // material can make a difference.
        Vector4 Look(params Material[] materials)
        {
            renderer.Materials = [.. materials];
            return camera
                    .Render(Side, Side)
                    .Pixels.Where(texel => texel.A > 0)
                    .Select(texel => texel.ToColor().ToVector())
                    .Aggregate(Vector4.Add) / (Side * Side / 4);
        }
        // A layer of one texel covers the whole surface: alpha 255 is mud all over, and 0 is mud
        // wiped off.
        Material Dirt(byte alpha) =>
            new Material(data.Dirt).Set(MaterialProperty.MudLayer, new Texture(1, 1, [new(0, 0, 0, alpha)]));

        var (clean, cut) = (Look(data.Base, data.Base), Look(data.Slice, data.Slice));
        Assert.True(Vector4.Distance(clean, cut) > 0.1f, "cut faces");
        Assert.True(Vector4.Distance(cut, Look(data.Slice, data.Slice, data.SliceHighlight)) > 0.1f, "highlight");
        Assert.True(Vector4.Distance(clean, Look(Dirt(255), Dirt(255))) > 0.3f, "mud");
        // With its mud gone, the dirt material must look like the base, or the surface would
        // change colour when the cleaning ends.
        Assert.True(Vector4.Distance(clean, Look(Dirt(0), Dirt(0))) < 0.01f, "wiped");
        Assert.True(data.Paint.Has(MaterialProperty.PaintLayer));
    }

    [Fact]
    public void A_frame_has_backdrop_outline_mesh_particles_and_interface_in_that_order_frame_after_frame()
    {
        var white = new Sprite(new Texture(1, 1, [Texel.From(Color.White)]));
        var backdrop = host.Scene.Add("Backdrop").Add(new SpriteRenderer { Sprite = white, Color = Blue }).Object;
        (backdrop.Position, backdrop.LocalScale) = (new(0, 0, 10), new(1000));
        AddSquare(Material.Plain(Red), Material.Plain(Red)).Add(new Outline { Color = Green, Width = 40 });
        // These sparks stand behind the square, at z 1 with the camera at -30, yet must show over
        // it, because particles come after the mesh.
        host.Scene.Add("World sparks").Add(Sparks(Green, 0.8f)).Object.Position = new(0, 0, 1);
        var canvas = host.Scene.Add("Canvas").Add<Canvas>().Object;
        canvas.AddChild("Interface sparks").Add(Sparks(Blue, 120)).Object.Add<ParticleGraphic>();
        host.Run(0.3f);

        // The interface's renderer leaves its state behind, so the second frame is the telling one.
        display.Draw();
        var frame = display.Screenshot();

        // From the top down, the points meet the backdrop, the outline just outside the square's
        // edge at 1, the mesh, the world's sparks and the interface's sparks. Each later layer is
        // smaller, so the earlier ones stay visible around it.
        Assert.Equal(
            [Blue, Green, Red, Green, Blue],
            ((float[])[1.6f, 1.1f, 0.7f, 0.25f, 0]).Select(y => HueAt(frame, 0, y))
        );
    }

    [Fact]
    public void A_surface_whose_shader_was_let_go_is_drawn_the_same_when_it_comes_back()
    {
        var veined = Material.Plain(Red);
        veined.Pattern = Pattern.Veins;
        veined.Set(MaterialProperty.Grain, 0.5f);
        var square = AddSquare(veined, Material.Plain(Red).Set(MaterialProperty.PaintLayer, new Texture(8, 8)));
        var before = camera.Render(Side, Side);

        // A frame without the square comes before the unloading, so that its shader is no longer
        // in use and can be let go. The picture must then come back texel for texel.
        square.Active = false;
        host.Step();
        display.Draw();
        Resources.UnloadUnused();
        host.Step();
        square.Active = true;

        Assert.Equal(before.Pixels, camera.Render(Side, Side).Pixels);
    }

    [Fact]
    public void A_rehearsal_shows_nothing_and_leaves_the_frames_as_they_were()
    {
        // A half-transparent backdrop gives away a second drawing or a changed blend state, which
        // an opaque one could hide.
        var seeThrough = new Sprite(new Texture(2, 2, [.. Enumerable.Repeat(Texel.From(Green.WithAlpha(0.5f)), 4)]));
        var backdrop = host.Scene.Add("Backdrop").Add(new SpriteRenderer { Sprite = seeThrough }).Object;
        (backdrop.Position, backdrop.LocalScale) = (new(0, 0, 10), new(1000));
        AddSquare(Material.Plain(Red), Material.Plain(Blue));
        display.Draw();
        var before = display.Screenshot();

        SceneRendering.Current.Renderer.Rehearse([seeThrough.Texture], [Material.Plain(Blue), Material.Plain(Green)]);
        // Several frames are compared, so a trace that only shows some frames after the rehearsal
        // is caught too.
        for (var step = 0; step < 6; step++)
        {
            display.Draw();
            Assert.Equal(before.Pixels, display.Screenshot().Pixels);
        }
    }

    [Fact]
    public void A_kept_backdrop_stays_behind_the_mesh_and_follows_every_change()
    {
        var white = new Sprite(new Texture(1, 1, [Texel.From(Color.White)]));
        var backdrop = host
            .Scene.Add("Backdrop")
            .Add(
                new SpriteRenderer
                {
                    Sprite = white,
                    Color = Blue,
                    IsBackdrop = true,
                }
            );
        (backdrop.Object.Position, backdrop.Object.LocalScale) = (new(0, 0, 10), new(1000));
        AddSquare(Material.Plain(Red), Material.Plain(Red));
        camera.Background = Red;

        (Action Change, Color Top)[] steps =
        [
            (() => { }, Blue),
            (() => backdrop.Color = Green, Green),
            (() => backdrop.Object.Position = new(0, -5, 10), Red),
            (() => camera.Background = Blue, Blue),
            (() => PlayArea.Resize(180, 320), Blue),
            (Resources.UnloadUnused, Blue),
        ];
        // The steps build on each other. Once the backdrop has moved down by 5, the upper point
        // lies beyond it and shows the camera's background, red and then blue. The resize and the
        // unloading must leave that blue in place. The lower point lies on the mesh and stays red
        // throughout.
        foreach (var (change, top) in steps)
        {
            change();
            host.Step();
            display.Draw();
            var frame = display.Screenshot();
            Assert.Equal((top, Red), (HueAt(frame, 0, 1.6f), HueAt(frame, 0, -0.5f)));
        }
    }

    [Fact]
    public void A_small_picture_drawn_far_smaller_than_itself_shows_the_average_of_its_texels()
    {
        // Red and blue stripes, one texel wide, that only the smallest levels blend into purple.
        var stripes = new Texture(
            64,
            64,
            [.. Enumerable.Range(0, 64 * 64).Select(i => Texel.From(i % 2 == 0 ? Red : Blue))]
        );
        host.Scene.Add("Stripes").Add(new SpriteRenderer { Sprite = new(stripes) }).Cover(new(0.1f));
        host.Step();

        // Reading single texels would give nearly pure red or blue here, while the average has
        // about half of each and no green.
        var middle = At(display.Screenshot(), 0, 0).ToColor();
        Assert.InRange(middle.R, 0.35f, 0.65f);
        Assert.InRange(middle.B, 0.35f, 0.65f);
        Assert.InRange(middle.G, 0, 0.1f);
    }

    /// <summary>
    /// Makes a single particle that starts as soon as it is enabled. The size is in the units of
    /// the place it is added to: 0.8 in the world, 120 on the canvas.
    /// </summary>
    private static ParticleEmitter Sparks(Color color, float size) =>
        new()
        {
            Effects =
            [
                new()
                {
                    Burst = 1,
                    Size = size,
                    Colors = [color],
                },
            ],
            PlaysOnEnable = true,
        };

    /// <summary>
    /// Both axes are scaled by the height, which is always 4 units, and x is counted from the
    /// middle. In a picture of 100 by 100, (1.2, 1.2) is row 80 and column 80; in a frame of 90 by
    /// 160, (0, 1.6) is row 144 and column 45. A y of 2 is already past the last row.
    /// </summary>
    private static Texel At(Texture picture, float x, float y) =>
        picture.Pixels[
            (int)((2 + y) / 4 * picture.Height) * picture.Width + (int)(picture.Width / 2f + x / 4 * picture.Height)
        ];

    /// <summary>The strongest of red, green and blue, whatever the light has done to it.</summary>
    private static Color HueAt(Texture picture, float x, float y)
    {
        // The hue with the largest dot product wins, so shading does not matter. A texel that is
        // not fully opaque counts as clear.
        var color = At(picture, x, y).ToColor().ToVector();
        return color.W < 1 ? Color.Clear : new[] { Red, Green, Blue }.MaxBy(hue => Vector4.Dot(hue.ToVector(), color));
    }

    /// <summary>Two units wide: its top-left half is one sub-mesh and its bottom-right half the other.</summary>
    private SceneObject AddSquare(params Material[] materials)
    {
        // Normals point along -Z, towards the camera, and the texture coordinates run from (0, 0)
        // at the bottom left to (1, 1) at the top right. The first triangle is the half above the
        // diagonal, the second the half below it.
        Vector3[] corners = [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)];
        var uvs = Array.ConvertAll(corners, corner => (corner.XY + Vector2.One) / 2);
        var square = host.Scene.Add("Square");
        square.Add(
            new MeshFilter { Mesh = new(corners, [.. corners.Select(_ => -Vector3.UnitZ)], uvs, [0, 1, 2], [0, 2, 3]) }
        );
        square.Add(new MeshRenderer { Materials = [.. materials] });
        return square;
    }
}
