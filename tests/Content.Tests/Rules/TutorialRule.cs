/*
 * Holds the tutorial's content against lists kept here. CheckSteps compares the step ids and the
 * links between them, CheckTooltips the tooltip ids and their confirm flags, and CheckRun the
 * values of the assembly lesson and its model. The lists are the expected side, so a step or
 * tooltip that is added, removed or moved must change both here and in the content.
 */
using static Velmora.Game.TutorStepType;

namespace Velmora.Content.Tests;

/// <summary>The tutorial's steps, tooltips and own run are as its scripts expect.</summary>
public sealed class TutorialRule : ContentRule
{
    /// <summary>
    /// The order matters: each step must name the one after it as its next.
    /// </summary>
    private static readonly TutorStepType[] Intro =
    [
        Intro01,
        Intro03,
        Intro05,
        Intro09,
        Intro12,
        Intro16,
        Intro18,
        Intro21,
        Intro24,
    ];

    /// <summary>
    /// These tooltips must have confirm set, and those in ClosedByTheirStep must not. Together the
    /// two lists must name all the tooltips.
    /// </summary>
    private static readonly string[] ClosedByTheirButton =
    [
        "Intro.09",
        "Intro.22",
        "Intro.24",
        "MechanicAssemble.01",
        "MechanicAssemble.03",
        "MechanicClean.01",
        "MechanicPaint.01",
        "MechanicPaint.02",
        "MechanicPaint.03",
        "MechanicPaint.04",
        "MechanicPaintBrush.01",
        "MechanicPaintBrush.02",
        "MechanicTurnover.02",
        "MechanicAssembleTimer.01",
    ];

    private static readonly string[] ClosedByTheirStep =
    [
        "Intro.03",
        "Intro.16",
        "Intro.17",
        "Intro.23",
        "MechanicTurnover.01",
    ];

    protected override void Check()
    {
        CheckSteps();
        CheckTooltips();
        CheckRun();
    }

    private void CheckSteps()
    {
        RequireAll(
            Enum.GetValues<TutorStepType>().Except([Undefined]),
            Content.TutorSteps.Select(step => step.id),
            "tutorSteps"
        );
        foreach (var step in Content.TutorSteps)
        {
            var at = Array.IndexOf(Intro, step.id);
            // A step outside the intro has index -1 and must lead nowhere. Without that case, -1 +
            // 1 would ask it to lead to Intro01. Past the last intro step, ElementAtOrDefault
            // gives the enum's default value.
            var next = at < 0 ? Undefined : Intro.ElementAtOrDefault(at + 1);
            // The comparison with 0 binds first. Intro01, at index 0, and the steps outside the
            // intro, at -1, must have init set; Intro03, at 1, must not.
            Require(step.init == at <= 0, "tutorSteps", $"{step.id} has the wrong init");
            Require(step.next == next, "tutorSteps", $"{step.id} must lead to {next}");
        }
        RequireAll(
            Enum.GetValues<MechanicsType>(),
            Content.Mechanics.MechanicsInfoViewSkipForMechanics,
            "MechanicsInfo"
        );
    }

    private void CheckTooltips()
    {
        RequireAll(
            [.. ClosedByTheirButton, .. ClosedByTheirStep],
            Content.Tooltips.Select(tooltip => tooltip.id),
            "tutorTooltips"
        );
        foreach (var tooltip in Content.Tooltips)
            Require(
                tooltip.confirm == ClosedByTheirButton.Contains(tooltip.id),
                "tutorTooltips",
                $"{tooltip.id} has the wrong confirm"
            );
    }

    private void CheckRun()
    {
        var run = Content.Tutor;
        Require(
            run is { MechanicAssembleFragments: 3, MechanicAssembleAxis1: Axis2D.Y, MechanicAssembleAxis2: Axis2D.X },
            "TutorInfo",
            "the lesson joins three pieces, about Y and then about X"
        );
        Require(run.MechanicAssembleRandomSeed != 0, "TutorInfo", "a seed of 0 leaves the lesson's layout to chance");

        // Each slot counts once and each bundle three times. With 20 slots and 4 bundles that
        // makes 32, so the tutorial's model must have an unlock of 33 or more.
        var allOrders = Content.Slots.Count() + 3 * Content.Bundles.Count;
        var model = Content.Models.Find(model => model.id == run.MechanicAssembleModel);
        // If the model is not found, the comparison with null is false, so its absence is reported
        // here as well.
        Require(
            model?.unlock > allOrders && !Content.ClaimedModels.Contains(model.id),
            "models",
            $"{run.MechanicAssembleModel} is the tutorial's and must never come as an order"
        );
    }
}
