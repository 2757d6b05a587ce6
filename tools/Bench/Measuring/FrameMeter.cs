namespace Velmora.Bench;

/// <summary>
/// Draws every frame of a host and notes what it costs. Only the frames are timed, not what a test player does between
/// them.
/// </summary>
internal sealed class FrameMeter
{
    private const int FramesOfRest = 240;

    private readonly WindowlessHost host;
    private readonly Action draw;
    private readonly Action endFrame;
    private readonly List<FrameCost> frames = [];
    private (long Time, TimeSpan Processor, long Bytes) began;
    private double drawing;

    public FrameMeter(HeadlessGame game)
        : this(game.Host, game.Display) { }

    public FrameMeter(WindowlessHost host, OffscreenDisplay display)
    {
        (this.host, draw, endFrame) = (host, display.Draw, EndFrame);
        host.Stepping += BeginFrame;
        host.Draw = Draw;
    }

    /// <summary>Makes a move inside a frame, as a click would, so that its cost is counted.</summary>
    public static void InNextFrame(Action move) => SynchronizationContext.Current!.Post(_ => move(), null);

    /// <summary>The frames that pass while something is played.</summary>
    public FrameCost[] During(Action play)
    {
        frames.Clear();
        play();
        return [.. frames];
    }

    public FrameCost[] AtRest()
    {
        host.Run(2);
        return During(() => host.Step(FramesOfRest));
    }

    /// <summary>
    /// Makes the moves in turn, so many seconds apart, for three rounds after a first that is not counted.
    /// </summary>
    public FrameCost[] Cycle(float secondsApart, params Action[] moves) =>
        Rounds(() =>
        {
            foreach (var move in moves)
            {
                InNextFrame(move);
                host.Run(secondsApart);
            }
        });

    /// <summary>Three rounds of something, after a first that is not counted.</summary>
    public FrameCost[] Rounds(Action round)
    {
        round();
        return During(() =>
        {
            for (var i = 0; i < 3; i++)
                round();
        });
    }

    private void BeginFrame(float seconds) =>
        began = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime, GC.GetAllocatedBytesForCurrentThread());

    private void Draw()
    {
        drawing = Samples.Time(draw);
        World.AtEndOfFrame(endFrame);
    }

    private void EndFrame()
    {
        var whole = Stopwatch.GetElapsedTime(began.Time).TotalMilliseconds;
        var processor = (Environment.CpuUsage.TotalTime - began.Processor).TotalMilliseconds;
        frames.Add(new(whole, whole - drawing, processor, GC.GetAllocatedBytesForCurrentThread() - began.Bytes));
    }
}
