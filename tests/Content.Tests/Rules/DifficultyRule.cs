/*
 * Checks the star settings and then every row of the assemble and clean tables for ranges, time
 * limits and coefficients that an order could be played with. Check calls CheckAssemble and
 * CheckClean once for each row, and both use IsTimer for the time limit. Their local Row functions
 * put the row's order count in front of each fault, so that the row can be found in the table.
 */
namespace Velmora.Content.Tests;

/// <summary>Every assemble and clean order that the tables can produce is playable and can earn three stars.</summary>
public sealed class DifficultyRule : ContentRule
{
    protected override void Check()
    {
        var settings = Content.Mechanics;
        Require(
            settings is { MinStars: 1, MaxStars: 3 },
            "MechanicsInfo",
            "the result screen is drawn for 1 to 3 stars"
        );
        Require(
            settings.CleanMinAreaPercent is >= 80 and <= 95,
            "MechanicsInfo",
            "CleanMinAreaPercent must leave room for hidden mud"
        );
        Require(settings.CleanAutoRotation, "MechanicsInfo", "CleanAutoRotation must be on");
        Content.AssembleRows.ForEach(CheckAssemble);
        Content.CleanRows.ForEach(CheckClean);
    }

    private void CheckAssemble(AssembleComplexityInfo row)
    {
        void Row(bool holds, string fault) => Require(holds, "assembleComplexities", $"row {row.orders} {fault}");
        // Only min is held against the least value, since max can't be below min.
        void Range(int least, int min, int max, string what) =>
            Row(least <= min && min <= max, $"needs at least {least} {what}, and min at most max");

        Range(2, row.assembleFragmentsMin, row.assembleFragmentsMax, "pieces");
        Range(2, row.assembleTurnoverFragmentsMin, row.assembleTurnoverFragmentsMax, "pieces for turnover");
        Range(1, row.assembleTurnoverCountMin, row.assembleTurnoverCountMax, "turned piece");
        Range(2, row.assembleTurnoverStateCountMin, row.assembleTurnoverStateCountMax, "states");
        Row(
            IsTimer(row.assembleTimer, row.assembleTimerCoeffA, row.assembleTimerCoeffB),
            "needs a time limit and 1 > A > B > 0"
        );
        // Two zeros are a valid choice and end the check here; FirstOrdersRule counts such a row
        // as giving MaxStars. A single zero falls through and is reported.
        if (row is { assembleCoeffA: 0, assembleCoeffB: 0 })
            return;

        Row(row is { assembleCoeffA: > 0, assembleCoeffB: > 0 }, "needs both coefficients above 0, or both 0");
        // The limit already holds a step for each piece and one for each turned piece; further taps come out of A.
        var extraTaps = row.assembleTurnoverCountMax * (row.assembleTurnoverStateCountMax - 2);
        // With at most 2 turned pieces of up to 4 states each, the extra taps are 2 * (4 - 2) = 4,
        // so A must be at least 4. With 2 states there are none.
        Row(row.assembleCoeffA >= extraTaps, "allows too few steps for the taps that its turned pieces may need");
    }

    private void CheckClean(CleanComplexityInfo row)
    {
        void Row(bool holds, string fault) => Require(holds, "cleanComplexities", $"row {row.orders} {fault}");

        Row(row.cleanParticlesMin <= row.cleanParticlesMax, "needs min at most max");
        Row(row is { cleanBrushSize: > 0, cleanRotationSpeedX: > 0 }, "needs a brush size and a rotation speed");
        Row(
            IsTimer(row.cleanTimer, row.cleanTimerCoeffA, row.cleanTimerCoeffB),
            "needs a time limit and 1 > A > B > 0"
        );
        // These coefficients must rise from A to B, whereas those of the timer must fall.
        Row(
            row is { cleanCoeffA: 0, cleanCoeffB: 0 } || (row.cleanCoeffA > 0 && row.cleanCoeffB > row.cleanCoeffA),
            "needs rising coefficients, or both 0"
        );
    }

    /// <summary>
    /// The comparisons are strict: a limit of 60 with A 0.5 and B 0.25 passes, but equal
    /// coefficients or a B of 0 fail.
    /// </summary>
    private static bool IsTimer(int limit, float a, float b) => limit > 0 && 1 > a && a > b && b > 0;
}
