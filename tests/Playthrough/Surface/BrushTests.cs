/*
 * Checks two limits on how often brush work happens: when a brush button is ready to stamp again,
 * and how many particle effects a stroke may leave behind. Each test builds its objects by hand
 * and drives them with direct calls, with no game started. The first alternates a stamp with a
 * series of small moves, and the second sends one paint event a frame and counts the children that
 * appear.
 */
using static Velmora.Client.BrushDragStepFunctionType;

namespace Velmora.Playthrough;

public sealed class BrushTests : IDisposable
{
    private readonly WindowlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Each move is 0.2 further along, 6 drag units long, and takes 0.1 s.</summary>
    [Theory]
    [InlineData(BrushDragStepFunctionType.Time, 0.35f, 4)]
    [InlineData(ScreenPathLength, 10, 3)]
    [InlineData(WorldDistanceToLastDrawPoint, 0.3f, 2)]
    public void A_stamp_is_due_again_after_its_drag_step(BrushDragStepFunctionType function, float step, int moves)
    {
        var tile = new SceneObject("Tile");
        var brush = tile.Add(
            new BrushButton
            {
                Button = tile.Add<Button>(),
                Icon = tile.Add<Image>(),
                Face = tile,
            }
        );
        brush.Setup(
            new()
            {
                Type = PaintBrushType.Decal,
                DragStepFunction = function,
                DragStep = step,
            },
            _ => { },
            available: true
        );

        // The second round starts again from a fresh stamp, so it gives the same count only if
        // OnPaint clears the time and distance gathered before it.
        for (var stamp = 0; stamp < 2; stamp++)
        {
            brush.OnPaint(Vector3.Zero, 0, 0);
            // First asks lazily and in order, so each move is fed once and the asking stops at the
            // first yes. With a step of 0.35 s, three moves give 0.3 and the fourth 0.4, hence 4.
            Assert.Equal(
                moves,
                Enumerable.Range(1, 9).First(move => brush.IsReady(new(0.2f * move, 0, 0), 6, 0, 0.1f))
            );
        }
    }

    [Fact]
    public void Effects_are_thinned_out_for_a_spray_and_never_outnumber_their_pool()
    {
        var puff = new SceneObject("Puff").Add(new ParticleEmitter { Effects = [new() { Burst = 1, Lifetime = 9 }] });
        var factory = host.Scene.Add("Effects").Add(new PaintParticlesFactory { PaintFx = puff });
        var point = new EventData { Data = { Vector3.One, Color.Black } };
        int StrokeForASecond()
        {
            for (var frame = 0; frame < 60; frame++, host.Step())
                factory.Notify(PaintEvent.DrawOnPoint, point);
            return factory.Object.Children.Count;
        }

        factory.Throttle(true);
        Assert.InRange(StrokeForASecond(), 9, 10);
        factory.Throttle(false);
        // The count includes what the throttled stroke left, and sixty more events lift it to 20
        // and no further.
        Assert.Equal(20, StrokeForASecond());
    }
}
