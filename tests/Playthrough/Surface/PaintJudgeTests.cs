/*
 * Puts PaintJudge through a table of finished paintings, without a game or a texture. Each row's
 * text is parsed into the two things the judge takes, the share per colour and the list of used
 * brushes, and the judge then compares them with a task built from the row's mode and colours. The
 * verdict is the number of criteria met plus a mark each for colour and pattern.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

/// <summary>
/// The task is red, then blue with stars, unless it names other colours; 30 % where a share is asked for, give or take
/// 10. A mark that the mode leaves as it was is null.
/// </summary>
public sealed class PaintJudgeTests
{
    /// <summary>
    /// Written as red, green, blue and alpha from the high byte down, so "clear" has no alpha at
    /// all.
    /// </summary>
    private static readonly Dictionary<string, uint> Colors = new()
    {
        ["red"] = 0xFF0000FF,
        ["blue"] = 0x0000FFFF,
        ["green"] = 0x00FF00FF,
        ["clear"] = 0,
    };

    /// <param name="work">For each coat: the brush, its colour, and the percentage that shows.</param>
    [Theory]
    [InlineData(Paint_Free, "", 0, true, null)]
    [InlineData(Paint_OneColor, "", 0, false, null)]
    [InlineData(Paint_OneColor, "spray red 40", 2, true, null)]
    [InlineData(Paint_OneColor, "spray red 19", 1, false, null)]
    [InlineData(Paint_OneColor, "spray green 60, spray blue 25", 1, false, null)]
    [InlineData(Paint_OneColor, "spray red 0, spray blue 30", 0, false, null)]
    [InlineData(Paint_OneColor, "spray green 30", 1, false, null, "clear")]
    [InlineData(Paint_TwoColors, "spray red 65, spray blue 30", 4, true, null)]
    [InlineData(Paint_TwoColors, "spray red 30, spray blue 65", 2, false, null)]
    [InlineData(Paint_TwoColors, "spray red 70", 2, true, null, "red clear")]
    [InlineData(Paint_TwoColors, "spray blue 30", 2, false, null, "clear blue")]
    [InlineData(Paint_WholeColor, "spray red 100", 2, true, null)]
    [InlineData(Paint_WholeColor, "spray red 79", 1, false, null)]
    [InlineData(Paint_WholeAnyColorAndPattern, "spray red 5, stars green 0", 2, true, true)]
    [InlineData(Paint_WholeAnyColorAndPattern, "spray red 5, dots green 9", 1, true, null)]
    [InlineData(Paint_WholeAnyColorAndPattern, "stars green 9", 1, null, true)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "spray red 5, stars blue 1", 3, true, true)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "stars green 9, dots blue 9", 1, null, null)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "dots red 9", 2, true, true)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "spray red 9, dots blue 9", 1, true, null)]
    public void A_painting_meets_so_many_criteria_and_marks_only_the_tasks_that_its_mode_decides(
        OrderMechanicsType mode,
        string work,
        int criteria,
        bool? colorDone,
        bool? patternDone,
        string taskColors = "red blue"
    )
    {
        // An empty text must give no coats; without RemoveEmptyEntries it would give one blank
        // coat, and reading its colour would fail.
        var coats = work.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(coat => coat.Split(' ')).ToList();
        // The colours are dictionary keys, so a row may not use the same colour in two coats. With
        // a deviation of 10, red at 40 still meets a share of 30 and red at 19 does not. With two
        // colours the first is due the remaining 70, so 65 and 30 pass.
        var judge = new PaintJudge(
            coats.ToDictionary(coat => Color.FromRgba(Colors[coat[1]]), coat => int.Parse(coat[2])),
            [.. coats.Select(coat => new UsedBrush(Brush(coat[0]), Color.FromRgba(Colors[coat[1]])))],
            deviation: 10
        );
        // A task that names one colour leaves the second one "clear".
        var asked = taskColors.Split(' ');
        // The stars and the share are set for all modes, and the mode decides whether they matter.
        var task = new MechanicsConfig
        {
            OrderMechanicsType = mode,
            PaintPercent = 30,
            PaintColor = new() { color = Colors[asked[0]] },
            PaintColor2 = new() { color = Colors[asked.ElementAtOrDefault(1) ?? "clear"] },
            PaintBrush = new() { id = "stars" },
        };

        Assert.Equal(new(criteria, colorDone, patternDone), judge.Judge(task));
    }

    /// <summary>
    /// The name has to equal the task's brush id for the pattern to match. Anything but "spray" is
    /// a decal, which is what sets a pattern apart from plain colour.
    /// </summary>
    private static BrushData Brush(string name) =>
        new() { Name = name, Type = name == "spray" ? PaintBrushType.Spray : PaintBrushType.Decal };
}
