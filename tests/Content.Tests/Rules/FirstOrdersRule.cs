/*
 * Checks that the content lets a new player through the first three orders, however badly they are
 * played. CheckShelves looks at the first two order sections: what their slots hold, and whether
 * the second opens after two orders but not after one. Check then covers the order types, energy,
 * characters, the rating prompt and the video placements. The fame sums build on
 * ProgressRule.TutorialFame and on FewestStars, which reads the assemble table.
 */
namespace Velmora.Content.Tests;

/// <summary>The tutorial locks the player into three orders, so nothing may fail, interrupt or stay shut on the way.</summary>
public sealed class FirstOrdersRule : ContentRule
{
    private const int TutorialOrders = 3;

    protected override void Check()
    {
        CheckShelves();

        var deck = Content.Record<DeckTableMechanicsInfo>();
        // Levels count from 0, so the rows that start at 0, 1 or 2 matter here.
        var early = deck.table.Where(row => row[0] < TutorialOrders);
        // Skipping the level lines the counts up with the headings; any heading but
        // Assemble_Default must have a count of 0 in these rows.
        Require(
            early.All(row =>
                deck.headings.Zip(row.Skip(1)).All(e => e.Second == 0 || e.First == OrderMechanicsType.Assemble_Default)
            ),
            "DeckTableMechanicsInfo",
            "the first three orders must be untimed assemble runs"
        );
        Require(Content.Player.EnergyInitial >= TutorialOrders, "PlayerInfo", "the tutorial runs out of energy");
        Require(
            Content.Characters.Count(c => c is { unlock: 0, skipOrders: false }) >= TutorialOrders,
            "characters",
            "three must have unlock 0"
        );
        Require(
            Content.Record<RateUsInfo>().StartShowingOrderNumber > TutorialOrders,
            "RateUsInfo",
            "the prompt would interrupt the tutorial"
        );
        foreach (var placement in Content.Placements)
            Require(
                placement.unlock > TutorialOrders,
                "videoPlacements",
                $"{placement.id} would interrupt the tutorial"
            );
    }

    private void CheckShelves()
    {
        void Shelves(bool holds, string fault) => Require(holds, "orderSections", fault);
        bool IsCollection(string? slot) => Content.Collections.Any(collection => collection.id == slot);

        var (first, second) = (Content.Sections[0], Content.Sections[1]);
        // videoAdModelIndex counts slots from 1, with 0 for none, so 0 or 3 keeps the first two
        // orders free of a video.
        Shelves(
            first is { unlock: 0, model1: not null, model2: not null, videoAdModelIndex: 0 or 3 }
                && !IsCollection(first.model1)
                && !IsCollection(first.model2),
            $"{first.id} must be open and start with two plain orders"
        );
        Shelves(
            second is { model1: not null, videoAdModelIndex: not 2 } && IsCollection(second.model2),
            $"the second order of {second.id} must be a collection's, without a video"
        );

        // With both step coefficients 0 in the row for each order, the worst is 3 + 3 + 3 = 9
        // fame. The check below demands more than 3 + 3 = 6, so unlock must then lie from 7 to 9.
        // If the first order could earn a single star, the worst would fall to 7.
        var worst = ProgressRule.TutorialFame + FewestStars(0) + FewestStars(1);
        Shelves(second.unlock <= worst, $"{second.id} must open for the worst play of two orders, {worst} fame");
        // A tooltip points at the first locked shelf after one order, and only the top of the list is on screen.
        Shelves(
            second.unlock > ProgressRule.TutorialFame + Content.Mechanics.MaxStars,
            $"{second.id} must still be locked after one order"
        );
    }

    /// <summary>
    /// The last row at or below the level applies, which relies on the ascending order that
    /// DecksRule checks. A row without step coefficients yields MaxStars; any other row, or none at
    /// all, counts as MinStars.
    /// </summary>
    private int FewestStars(int level) =>
        Content.AssembleRows.LastOrDefault(row => row.orders <= level) is { assembleCoeffA: 0, assembleCoeffB: 0 }
            ? Content.Mechanics.MaxStars
            : Content.Mechanics.MinStars;
}
