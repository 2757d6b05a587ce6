namespace Velmora.Crafting;

/// <summary>
/// How a painting did: the number of criteria met, and whether the colour task and the pattern task are done. Where a
/// task is left open (null), its mark stays as it was.
/// </summary>
public readonly record struct PaintVerdict(int Criteria, bool? PaintTaskDone, bool? BrushTaskDone = null);

/// <summary>Holds a finished painting against its task.</summary>
/// <param name="shares">For each colour that was used, the percentage of the surface that shows it.</param>
/// <param name="deviation">The percentage points by which a share may miss its target.</param>
public sealed class PaintJudge(
    IReadOnlyDictionary<Color, int> shares,
    IReadOnlyList<UsedBrush> usedBrushes,
    int deviation
)
{
    /// <summary>"All over" forgives the nooks that are hard to reach.</summary>
    private const int WholePercent = 90;

    public PaintVerdict Judge(MechanicsConfig task)
    {
        var (first, second) = (ColorOf(task.PaintColor), ColorOf(task.PaintColor2));
        return task.PaintMode switch
        {
            PaintMode.Free => new(0, PaintTaskDone: true),
            PaintMode.OneColor => ColorsAndAreas((first, task.PaintPercent)),
            PaintMode.TwoColors => ColorsAndAreas((first, 100 - task.PaintPercent), (second, task.PaintPercent)),
            PaintMode.WholeColor => ColorsAndAreas((first, WholePercent)),
            PaintMode.WholeAnyColorAndPattern => ColorAndPattern(first, task.PaintBrushId),
            PaintMode.WholeAnyColorAndPatternColor => ColorAndPatternAndPatternColor(first, task.PaintBrushId, second),
            _ => throw new ArgumentOutOfRangeException(nameof(task), task.PaintMode, "Unknown paint mode."),
        };
    }

    private static Color ColorOf(ColorInfo? info) => info is null ? Color.Clear : EngineHelper.RgbaToColor(info.color);

    private static int Met(params ReadOnlySpan<bool> criteria) => criteria.Count(true);

    private bool Shows(Color color) => shares.GetValueOrDefault(color) > 0;

    private bool WasUsed(string? brushId) => usedBrushes.Any(used => used.BrushData.Name == brushId);

    private static bool? OnlyIfMet(bool met) => met ? true : null;

    // The first colour is always asked for; a second one only when the task names it.
    private PaintVerdict ColorsAndAreas(params (Color Color, int Percent)[] targets)
    {
        var asked = targets.Take(1).Concat(targets.Skip(1).Where(target => target.Color != Color.Clear)).ToArray();
        var criteria = asked.Sum(target => Met(Shows(target.Color), CoversItsArea(target.Color, target.Percent)));
        return new(criteria, PaintTaskDone: criteria == 2 * asked.Length);
    }

    // The right amount of a wrong colour still earns the area: the least used colour stands in for a missing one.
    private bool CoversItsArea(Color color, int percent) =>
        shares.Count > 0 && Math.Abs((Shows(color) ? shares[color] : shares.Values.Min()) - percent) <= deviation;

    private PaintVerdict ColorAndPattern(Color color, string? patternId)
    {
        var (coat, pattern) = (Shows(color), WasUsed(patternId));
        return new(Met(coat, pattern), OnlyIfMet(coat), OnlyIfMet(pattern));
    }

    private PaintVerdict ColorAndPatternAndPatternColor(Color color, string? patternId, Color patternColor)
    {
        var (coat, pattern) = (Shows(color), WasUsed(patternId));
        var stamps = usedBrushes.Where(used => used.BrushData.Type == PaintBrushType.Decal);
        var stamped = pattern
            ? stamps.Any(used => used.BrushData.Name == patternId && used.Color == patternColor)
            : stamps.Any(used => used.Color == color);
        return new(Met(coat, pattern, stamped), OnlyIfMet(coat), OnlyIfMet(stamped));
    }
}
