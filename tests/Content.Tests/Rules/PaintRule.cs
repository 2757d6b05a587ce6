/*
 * Checks the table that turns the number of met paint criteria into stars, and the settings that
 * decide when painting is finished. For each paint mode, Check sorts its rows and compares them
 * with the number of criteria from CriteriaOf. The last checks cover the tolerance, the finishing
 * threshold and the first brush.
 */
namespace Velmora.Content.Tests;

/// <summary>Every outcome of a paint task has its stars, and a perfect job earns them all.</summary>
public sealed class PaintRule : ContentRule
{
    private const string Results = "paintMechanicsResultInfo";

    protected override void Check()
    {
        var settings = Content.Mechanics;
        foreach (var mode in Enum.GetValues<PaintMode>())
        {
            var rows = Content
                .PaintResults.Where(row => row.PaintMode == mode)
                .OrderBy(row => row.CriteriasAmount)
                .ToList();
            var criteria = CriteriaOf(mode);
            // The sorted amounts must be exactly 0 up to the number of criteria, so a gap, a
            // repeat or a surplus row fails. TwoColors needs 0, 1, 2, 3 and 4; Free needs a single
            // row for 0.
            Require(
                rows.Select(row => row.CriteriasAmount).SequenceEqual(Enumerable.Range(0, criteria + 1)),
                Results,
                $"{mode} needs one row for each of 0 to {criteria} criteria"
            );
            // After the sort, the last row is the one with the most criteria met. A mode without
            // rows gives null and fails here as well.
            Require(rows.LastOrDefault()?.StarsAmount == settings.MaxStars, Results, $"{mode} cannot earn every star");
        }

        // "All over" is scored against 90 %, so a tolerance under 10 would fail a toy with no bare spot.
        Require(settings.PaintOkPercentDeviation >= 10, "MechanicsInfo", "PaintOkPercentDeviation must be at least 10");
        // The list pattern comes first because Min throws on an empty list.
        Require(
            settings.PaintModePercents is [_, ..]
                && settings.PaintMinPaintedAreaPercent <= settings.PaintModePercents.Min(),
            "MechanicsInfo",
            "the smallest of PaintModePercents must be enough paint to finish"
        );
        Require(
            Content.Brushes[0] is { unlock: 0, skipInRequirements: true },
            "brushes",
            "the first brush must be a spray"
        );
    }

    /// <summary>
    /// A mode added to the enumeration counts as having 2 criteria until it gets a line here.
    /// </summary>
    private static int CriteriaOf(PaintMode mode) =>
        mode switch
        {
            PaintMode.Free => 0,
            PaintMode.TwoColors => 4,
            PaintMode.WholeAnyColorAndPatternColor => 3,
            _ => 2,
        };
}
