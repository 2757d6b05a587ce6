/*
 * Walks the order sections in list order and adds up the fame that a player with two stars an
 * order would have on reaching each one. Check first looks at the thresholds, the last section and
 * double claims on models and rewards. The walk then compares each unlock with the fame so far,
 * and CheckKind makes sure that a section holds either orders or a single reward.
 */
namespace Velmora.Content.Tests;

/// <summary>The shelves open one after another for a middling player who watches no videos.</summary>
public sealed class ProgressRule : ContentRule
{
    /// <summary>
    /// The fame that the walk starts with; FirstOrdersRule builds its own sums on it too.
    /// </summary>
    public const int TutorialFame = 3;

    private const int MiddlingStars = 2;
    private const string File = "orderSections";

    protected override void Check()
    {
        Require(Ascends(Content.Sections.Select(section => section.unlock)), File, "the thresholds must ascend");
        Require(
            !Content.Sections[^1].IsReward,
            File,
            "a reward cannot come last: a claimed one would return at the next start"
        );
        RequireDistinct(Content.ClaimedModels, File, "is in more than one slot, collection or bundle");
        RequireDistinct(
            Content.Sections.Select(s => s.rewardColor ?? s.rewardBrush).OfType<string>(),
            File,
            "is given twice"
        );

        var fame = TutorialFame;
        foreach (var section in Content.Sections)
        {
            var orders = PackagedContent.SlotsOf(section).Length;
            // Compared before this section's own orders are added, since they can't help to open
            // it.
            Require(
                section.unlock <= fame,
                File,
                $"{section.id} asks for {section.unlock} fame, but two stars an order give {fame}"
            );
            Require(
                section.videoAdModelIndex <= orders,
                File,
                $"{section.id} has no order {section.videoAdModelIndex}"
            );
            CheckKind(section, orders);
            // The order behind a video earns nothing here. From 3 fame, a section of three orders
            // leads to 9, or to 7 if one of them needs a video.
            fame += MiddlingStars * (section.videoAdModelIndex > 0 ? orders - 1 : orders);
        }
    }

    private void CheckKind(OrderSectionInfo section, int orders)
    {
        bool[] kinds = [orders > 0, section.IsResourceReward, section.IsColorReward, section.IsBrushReward];
        // No kind at all fails just as two do, so an empty section is reported.
        Require(kinds.Count(kind => kind) == 1, File, $"{section.id} must hold either orders or one kind of reward");
        Require(!section.IsReward || section.unlock > 0, File, $"{section.id} would vanish unopened: its unlock is 0");
    }
}
