/*
 * Feeds two whole gestures before the first frame and checks which touch phases the following
 * frames report.
 */
namespace Velmora.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_gesture_inside_one_frame_is_played_out_in_order_with_its_moves_summed()
    {
        using var host = new WindowlessHost();
        // No finger is down yet, so this move must not show up as a touch.
        Input.Feed.Move(new(1, 1));
        Input.Feed.Press(new(10, 10));
        Input.Feed.Move(new(11.5f, 10));
        Input.Feed.Release(new(13, 12));
        Input.Feed.Press(new(50, 50));
        Input.Feed.CancelTouches();

        List<(TouchPhase, Vector2)> seen = [];
        // Seven frames are more than the five phases expected, so a repeated phase would show.
        for (var i = 0; i < 7; i++)
        {
            host.Step();
            seen.AddRange(Input.Touches.Select(touch => (touch.Phase, touch.Delta)));
        }

        Assert.Equal(
            [
                (TouchPhase.Began, default),
                (TouchPhase.Moved, new(3, 2)),
                (TouchPhase.Ended, default),
                (TouchPhase.Began, default),
                (TouchPhase.Canceled, default),
            ],
            seen
        );
    }
}
