using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

/// <summary>The task is red, then blue with stars; 30 % where a share is asked for, give or take 10.</summary>
public sealed class PaintJudgeTests
{
    private static readonly Dictionary<string, uint> Colors = new()
    {
        ["red"] = 0xFF0000FF,
        ["blue"] = 0x0000FFFF,
        ["green"] = 0x00FF00FF,
    };

    /// <param name="work">For each coat: the brush, its colour, and the percentage that shows.</param>
    [Theory]
    [InlineData(Paint_Free, "", 0, true, false)]
    [InlineData(Paint_OneColor, "", 0, false, false)]
    [InlineData(Paint_OneColor, "spray red 40", 2, true, false)]
    [InlineData(Paint_OneColor, "spray red 19", 1, false, false)]
    [InlineData(Paint_OneColor, "spray green 60, spray blue 25", 1, false, false)]
    [InlineData(Paint_OneColor, "spray red 0, spray blue 30", 0, false, false)]
    [InlineData(Paint_TwoColors, "spray red 65, spray blue 30", 4, true, false)]
    [InlineData(Paint_TwoColors, "spray red 30, spray blue 65", 2, false, false)]
    [InlineData(Paint_WholeColor, "spray red 100", 2, true, false)]
    [InlineData(Paint_WholeColor, "spray red 79", 1, false, false)]
    [InlineData(Paint_WholeAnyColorAndPattern, "spray red 5, stars green 0", 2, true, true)]
    [InlineData(Paint_WholeAnyColorAndPattern, "spray red 5, dots green 9", 1, true, false)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "spray red 5, stars blue 1", 3, true, true)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "stars green 9, dots blue 9", 1, false, false)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "dots red 9", 2, true, true)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, "spray red 9, dots blue 9", 1, true, false)]
    public void A_painting_meets_so_many_criteria(
        OrderMechanicsType mode,
        string work,
        int criteria,
        bool colorDone,
        bool patternDone
    )
    {
        var coats = work.Split(", ", StringSplitOptions.RemoveEmptyEntries).Select(coat => coat.Split(' ')).ToList();
        var judge = new PaintJudge(
            coats.ToDictionary(coat => Color.FromRgba(Colors[coat[1]]), coat => int.Parse(coat[2])),
            [.. coats.Select(coat => new UsedBrush(Brush(coat[0]), Color.FromRgba(Colors[coat[1]])))],
            deviation: 10
        );
        var task = new MechanicsConfig
        {
            OrderMechanicsType = mode,
            PaintPercent = 30,
            PaintColor = new() { color = Colors["red"] },
            PaintColor2 = new() { color = Colors["blue"] },
            PaintBrush = new() { id = "stars" },
        };

        Assert.Equal(new(criteria, colorDone, patternDone), judge.Judge(task));
    }

    private static BrushData Brush(string name) =>
        new() { Name = name, Type = name == "spray" ? PaintBrushType.Spray : PaintBrushType.Decal };
}
