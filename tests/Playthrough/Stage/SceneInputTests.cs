/*
 * Feeds presses and drags to a host without a window and checks which gestures the world input API
 * reports. The constructor sets up the engine and subscribes, so heard collects the gestures in
 * the order they arrive. A test sends input, lets frames run and reads heard through Gestures or
 * Moves, while Ticker passes its updates on to the engine.
 */
namespace Velmora.Playthrough;

public sealed class SceneInputTests : IDisposable
{
    private static readonly Vector2 Start = new(100, 100);

    private readonly WindowlessHost host = new();
    private readonly List<(string Name, Vector2 Delta)> heard = [];

    public SceneInputTests()
    {
        ProcessState.Reset();
        EngineHelper.Init();
        host.Scene.Add("Clock").Add<Ticker>();
        // The slice cuts the first two characters off the type's name, so the expected names in
        // the tests stand without them.
        Context
            .Get<WorldInputApi>()
            .AddListener((type, data) => heard.Add((type.ToString()[2..], new(data.DtX, data.DtY))));
    }

    private string Gestures => string.Join(' ', heard.Select(gesture => gesture.Name));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The limit lies between the two pauses. A quick second press gives DoubleTap before its
    /// release and leaves no CertainTap; the last second of running gives a late one time to show.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "MouseDown MouseUp MouseDown DoubleTap MouseUp")]
    [InlineData(0.2f, "MouseDown MouseUp CertainTap MouseDown MouseUp CertainTap")]
    public void Two_taps_are_one_double_tap_only_when_they_are_quick(float pause, string expected)
    {
        host.Click(Start);
        host.Run(pause);
        host.Click(Start);
        host.Run(1);

        Assert.Equal(expected, Gestures);
    }

    /// <summary>
    /// The sign is turned: 60 to the right is heard as -60. A diagonal gives one swipe for each
    /// axis, 50 is too short, and 60 over 24 frames is too slow.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 2, "SwipeX<-60, 0>")]
    [InlineData(-60, 60, 2, "SwipeX<60, 0> SwipeY<0, -60>")]
    [InlineData(50, 0, 2, "")]
    [InlineData(60, 60, 24, "")]
    public void A_swipe_is_quick_and_long(float x, float y, int frames, string expected)
    {
        host.Drag(Start, Start + new Vector2(x, y), frames);

        Assert.Equal(
            expected,
            string.Join(
                ' ',
                heard.Where(gesture => gesture.Name is ['S', ..]).Select(swipe => swipe.Name + swipe.Delta)
            )
        );
    }

    [Fact]
    public void A_gesture_that_starts_on_the_interface_is_ignored_to_its_end()
    {
        host.Scene.Add(Ui.Screen("Screen", Ui.Disc("Button", Color.White, 200).Clickable()));
        host.Step();

        host.Drag(PlayArea.Size / 2, Start);
        host.Run(1);
        Assert.Empty(heard);

        host.Drag(Start, PlayArea.Size / 2, frames: 1);
        Assert.StartsWith("MouseDown MouseMove MouseUp", Gestures, StringComparison.Ordinal);
    }

    [Fact]
    public void Drag_units_follow_a_resize()
    {
        foreach (var height in new[] { 1080, 2160 })
        {
            // Ten pixels count as 10 at a height of 1080 and as 5 at 2160.
            PlayArea.Resize(height * 9 / 16, height);
            host.Drag(Start, Start + new Vector2(10, 0), frames: 1);
        }

        Assert.Equal([10, 5], Moves());
    }

    [Fact]
    public void A_second_finger_counts_only_once_the_first_is_gone_and_then_without_a_jump()
    {
        PlayArea.Resize(608, 1080);
        host.Press(Start);
        foreach (var x in new[] { 400, 410 })
        {
            Input.Feed.Press(new(x, 500), fingerId: x);
            host.Step();
        }
        // This move to 420 goes unheard because the first finger is still down. The next one must
        // count from 420 and give 3, not 23 from where the finger landed.
        Input.Feed.Move(new(420, 500), fingerId: 400);
        host.Step();
        host.Release(Start);

        Input.Feed.Move(new(423, 500), fingerId: 400);
        host.Step();

        Assert.Equal([3], Moves());
    }

    private IEnumerable<float> Moves() =>
        heard.Where(gesture => gesture.Name == "MouseMove").Select(move => move.Delta.X);

    private sealed class Ticker : Component
    {
        protected override void OnUpdate() => EngineHelper.Update();
    }
}
