/*
 * Figures arrive as rows of finished text, each judged against its budget at the moment it is
 * added, and are held until Print writes them out by heading. MeasureEmptyFrame has to run before
 * AddFrames or AddIdleFrames, since their remarks quote the empty frame and would otherwise hit a
 * null. Add and AddWorst file their rows under whatever Heading holds at the time of the call,
 * whereas rows about frames carry fixed headings of their own.
 */
namespace Velmora.Bench;

/// <summary>Gathers the figures of a run, and prints each beside its budget.</summary>
internal sealed class Table
{
    private const string FramesHeading = "Whole frames: median / 95th percentile";
    private const string WorkHeading = "Game work in a frame, without drawing: median";
    private const string IdleHeading = "Allocation in an idle frame: mean";

    /// <summary>
    /// Read while the table is being constructed, so a caller should create the table before it
    /// starts measuring.
    /// </summary>
    private readonly string loadAtStart = Load();
    private readonly List<Row> rows = [];
    private Samples? emptyFrame;

    /// <summary>The heading under which <see cref="Add"/> puts its rows.</summary>
    public string Heading { get; set; } = "";

    /// <summary>Times a frame with nothing in it, for the frames that follow to stand beside. Needs a world of its own.</summary>
    public void MeasureEmptyFrame()
    {
        using var host = new WindowlessHost();
        using var display = new OffscreenDisplay();
        emptyFrame = new(new FrameMeter(host, display).AtRest().Select(frame => frame.Whole));
    }

    public void AddFrames(string what, FrameCost[] frames)
    {
        var whole = new Samples(frames.Select(frame => frame.Whole));
        var work = new Samples(frames.Select(frame => frame.Work));
        // One verdict covers two limits: a median of 7.9 ms with a 95th percentile of 17.0 ms is
        // over, though the median alone would pass. The comparison uses the unrounded times, so a
        // median of 8.04 ms prints as 8.0 and still fails.
        rows.Add(
            new(
                FramesHeading,
                what,
                $"{whole.Median:F1} / {whole.Percentile95:F1} ms",
                $"{Budget.MedianFrameMs} / {Budget.FrameMs} ms",
                whole.Median <= Budget.MedianFrameMs && whole.Percentile95 <= Budget.FrameMs,
                $"empty frame {emptyFrame!.Median:F1} / {emptyFrame.Percentile95:F1}, worst {whole.Worst:F0}, "
                    + $"all threads {frames.Average(frame => frame.Processor):F1}"
            )
        );
        rows.Add(Figure(WorkHeading, what, work.Median, Budget.MedianWorkMs, "ms", $"worst {work.Worst:F1}"));
    }

    /// <summary>Frames in which the player does nothing, and which therefore have a budget for allocation too.</summary>
    public void AddIdleFrames(string what, FrameCost[] frames)
    {
        AddFrames(what, frames);
        rows.Add(Figure(IdleHeading, what, frames.Average(frame => frame.Bytes), Budget.IdleFrameBytes, "B", ""));
    }

    /// <param name="budget">Null for a figure that is only told.</param>
    public void Add(string what, double measured, double? budget, string unit, string remark = "") =>
        rows.Add(Figure(Heading, what, measured, budget, unit, remark));

    /// <summary>Times of which even the longest has to keep to the budget.</summary>
    public void AddWorst(string what, Samples times, double budgetMs) =>
        Add(what + ", worst", times.Worst, budgetMs, "ms", $"median {Rounded(times.Median)}");

    public void Print()
    {
        Console.WriteLine($"540x960, {Environment.ProcessorCount} cores, load {loadAtStart} before and {Load()} after");
        // Grouping keeps headings in order of first appearance and rows in the order they were
        // added. That sorts out the rows of AddFrames, which alternate between two headings.
        foreach (var section in rows.GroupBy(row => row.Heading))
        {
            Console.WriteLine($"\n{section.Key, -52} {"measured", 16} {"budget", 13}");
            foreach (var row in section)
                Console.WriteLine(
                    $"  {row.What, -50} {row.Measured, 16} {row.Budget, 13}  {(row.Holds ? "" : "OVER"), -4}  {row.Remark}".TrimEnd()
                );
        }

        // Rows without a budget hold by construction, so they can't add to the first count, and
        // their empty budget text keeps them out of the second.
        Console.WriteLine(
            $"""

            Taken by hand, in a fresh clone
              full bake, budget 60 s:   dotnet build -c Release tools/Bake -p:SkipBake=true
                                        time dotnet artifacts/bin/Bake/release_*/Velmora.Bake.dll
              all tests, budget 10 min: time ./test.sh

            {rows.Count(row => !row.Holds)} of {rows.Count(row => row.Budget != "")} figures are over their budget.
            """
        );
    }

    /// <summary>
    /// A null budget gives an empty budget text and a row that holds. A figure equal to its budget
    /// holds too.
    /// </summary>
    private static Row Figure(
        string heading,
        string what,
        double measured,
        double? budget,
        string unit,
        string remark
    ) =>
        new(
            heading,
            what,
            $"{Rounded(measured)} {unit}",
            budget is null ? "" : $"{budget} {unit}",
            budget is null || measured <= budget,
            remark
        );

    /// <summary>
    /// Keeps small figures readable without false precision in large ones: 250.6 becomes 251, 12.34
    /// becomes 12.3, 0.034 becomes 0.03, and an exact zero is a plain 0.
    /// </summary>
    private static string Rounded(double value) =>
        value.ToString(
            Math.Abs(value) switch
            {
                0 or >= 100 => "F0",
                >= 1 => "F1",
                _ => "F2",
            }
        );

    /// <summary>
    /// The first field of that file is the load average over the last minute.
    /// </summary>
    private static string Load() =>
        OperatingSystem.IsLinux() ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";

    private sealed record Row(string Heading, string What, string Measured, string Budget, bool Holds, string Remark);
}
