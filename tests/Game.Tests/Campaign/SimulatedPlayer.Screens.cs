/*
 * Supplies the moves for everything outside a run: the shelves, the shop, the popups and the
 * service dialogs. Candidates come most wanted first, and PlayUntil makes the first one that the
 * tutorial allows. They are asked for anew each turn, so whims are drawn again and a move has to
 * fit the state of that moment. The names given to moves also reach the Quits callback, which may
 * use them to recognise a repeated action.
 */
using static Velmora.Game.OrvikViewComponentType;
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game.Tests;

// The shelves, the shop and the popups.
public sealed partial class SimulatedPlayer
{
    /// <summary>Starred orders between one bundle's purchase and the next.</summary>
    private const int OrdersPerBundle = 12;

    /// <summary>The products that the store has been paid for, in order.</summary>
    public List<string> Purchases { get; } = [];

    /// <summary>
    /// Each bundle bought raises the bar by 12 starred orders: the first is wanted from 12, the
    /// second from 24. Once the shop has no bundle section left, this is false.
    /// </summary>
    private bool WantsBundle =>
        Player.Shop.Sections.Any(section => section.IsBundle)
        && Player.Orders.GetStarredOrderCount() >= OrdersPerBundle * (Player.Shop.PurchasedBundles.Count + 1);

    /// <summary>
    /// Built from the section's id and the order's index, not from the instance, so a name can be
    /// recognised after a restart.
    /// </summary>
    private static string NameOf(Order order) => $"{order.Section.GetId()}:{order.Index}";

    private IEnumerable<Move> ShelfMoves()
    {
        // Unlocking comes first because the caller takes the first allowed move; an order is
        // tapped only when nothing can be unlocked or bought, or the tutorial rejects those moves.
        foreach (var section in Player.Orders.Sections.Where(section => section.IsUnlockable))
            yield return new Move(
                $"unlock {section.GetId()}",
                () => Unlock(section),
                Orders_OrdersView_OrderSectionLockView,
                section
            );

        if (WantsBundle)
            foreach (var move in Menu("shop", Player.Shop.OnViewShow, Main_MenuView_Shop))
                yield return move;

        // New orders first; finished ones are played again only for want of fame.
        var open = Player.Orders.AllOrders.Where(order => order.Section.IsClaimed && !order.IsMaxStars);
        // Unless Fickle, starred orders are left out and all sort keys are equal, so the stable
        // OrderBy keeps the order of AllOrders. When Fickle, unstarred orders still come first, as
        // false sorts before true, and a coin toss for each order mixes both groups.
        var wanted = open.Where(order => !order.IsStarred || Fickle).OrderBy(order => (order.IsStarred, Whim(0.5)));
        foreach (var order in wanted)
            yield return new Move($"tap {NameOf(order)}", () => Tap(order), Orders_OrdersView_OrderView, order);
    }

    private static void Unlock(OrderSection section)
    {
        section.OnStartUnlock();
        section.OnUnlock();
    }

    private static void Tap(Order order)
    {
        // For BoxHide, the calls below report the start and the end of the box's animation; any
        // other result needs no report from here.
        if (order.OnClick() != OrderViewAction.BoxHide)
            return;
        order.OnBoxHideStarted();
        order.OnBoxHideFinished();
    }

    private IEnumerable<Move> ShopMoves()
    {
        if (WantsBundle)
        {
            var offer = Player.Shop.Sections.First(section => section.IsBundle);
            yield return new Move($"pick {offer.BundleInfo!.id}", () => Pick(offer.sku, offer.OnClick));
        }
        // Energy is sought only at exactly zero. First throws if every article is cooling down,
        // which fails the test.
        if (Player.Metrics.EnergyValue == 0)
        {
            var article = Player.Shop.Articles.First(article => !article.IsCooldownInProgress);
            yield return new Move($"pick {article.id}", () => Pick(article.sku, article.OnClick));
        }
    }

    private static void Pick(Sku? product, Action click)
    {
        // The product is fetched before the click; an article without one passes null and skips
        // this.
        product?.Fetch();
        click();
    }

    private Move AnswerServiceDialog(DialogMessage dialog)
    {
        // Whim is false unless Fickle, so a steady player takes each reward and pays each price.
        if (Whim(0.2))
            return new Move("cancel the dialog", () => game.Press("Cancel"));
        if (dialog.actions.ContainsKey("Reward"))
            return new Move($"watch {dialog.Message}", () => game.Press("Reward"));
        return new Move(
            $"pay for {dialog.Title}",
            () =>
            {
                // Noted only on paying, so a cancelled dialog leaves no entry.
                // CheckFinishedCampaign matches these titles with the skus of what was handed out.
                Purchases.Add(dialog.Title!);
                game.Press("Ok");
            }
        );
    }

    /// <summary>
    /// Not an iterator, so an unexpected popup throws as soon as the moves are asked for, instead
    /// of leaving the player idle until it counts as stuck.
    /// </summary>
    private IEnumerable<Move> PopupMoves(OrvikViewType view, object? model) =>
        (view, model) switch
        {
            (Tutor_TutorLetterView, Intro01TutorStep step) =>
            [
                new("accept the teapot", step.OnLetterOk, Tutor_TutorLetterView_OkButton),
            ],
            (Orders_OrderLetterView, Order order) =>
            [
                Read(order.CharacterMessageHello, $"accept {NameOf(order)}", order.OnLetterOkClick),
            ],
            (Orders_OrderCompletedNpcView, Order order) =>
            [
                Read(
                    order.CharacterMessageBye,
                    $"thanks for {NameOf(order)}",
                    Player.Orders.OnCompletedNpcViewContinue
                ),
            ],
            (Orders_OrderReplayView, Order order) =>
            [
                new($"again {NameOf(order)}", Whim(0.3) ? order.OnReplayStartVideoAd : order.OnReplayStart),
            ],
            (Orders_OrderPickInsufficientResourcesView, _) =>
            [
                Whim(0.5)
                    ? new("rest", Rest)
                    : new("go for energy", Player.Orders.OnOrderInsufficientResourcesShopButtonClick),
            ],
            (Mechanics_MechanicsCompletedView, MechanicsClientAdapter result) => ResultMoves(result),
            (Mechanics_MechanicsExitView, _) => [new("confirm leaving", Player.Mechanics.OnExitConfirm)],
            (Common_LootboxView, Reward reward) => [Read(reward.GetDescription(), "take the gift", reward.OnContinue)],
            (Common_ClaimableRewardView, IClaimableReward reward) =>
            [
                Read(
                    reward.ClaimableRewardGetInfoText(),
                    $"claim {reward.ClaimableRewardGetIconModel()?.GetId()}",
                    reward.ClaimableRewardOnClaim
                ),
            ],
            (Collections_CollectionItemOpenedView, CollectionItem item) => ItemMoves(item),
            (Collections_CollectionCompleteView, Collection collection) =>
            [
                new($"complete {collection.GetId()}", collection.OnCompleteViewContinue),
            ],
            (Dialogs_DialogView, Dialogs dialogs) =>
            [
                Read(dialogs.CurrentText, $"listen to {dialogs.CurrentDialog!.id}", dialogs.NextReplica),
            ],
            (OrderAds_EnergyRecoveryView, OrderAds ads) =>
            [
                new(
                    "answer the energy offer",
                    Whim(0.3) ? ads.OnEnergyRecoveryViewClose : () => ads.VideoPlacementFreeEnergy.ShowAds(null)
                ),
            ],
            (OrderAds_EnergyRecoveryWarningView, OrderAds ads) =>
            [
                new("do without", ads.OnEnergyRecoveryWarningViewExit),
            ],
            (OrderAds_EnergyRecoveryDoubleView, OrderAds ads) =>
            [
                new(
                    "answer the doubling",
                    Whim(0.5)
                        ? ads.OnEnergyRecoveryDoubleViewClose
                        : () => ads.VideoPlacementFreeEnergyDouble.ShowAds(null)
                ),
            ],
            (RateUs_RateUsView, RateUs prompt) => [new("rate later", prompt.OnHideView)],
            _ => throw new InvalidOperationException(
                $"{view} came up with {model}, which no ordinary play should cause"
            ),
        };

    private IEnumerable<Move> ItemMoves(CollectionItem item)
    {
        // Offered ahead of the look, but it names no element, so a tutorial lock on the button
        // rejects it and leaves the second move.
        if (Whim(0.5))
            yield return new Move($"skip {item.GetId()}", item.OnItemOpenedViewContinue);
        yield return new Move(
            $"look at {item.GetId()}",
            item.OnItemOpenedViewGoto,
            Collections_CollectionItemOpenedView_GoToButton
        );
    }

    /// <summary>
    /// Checks the text when the move is built, so an empty one fails the test even if the move is
    /// never made.
    /// </summary>
    private static Move Read(string? text, string name, Action button)
    {
        Assert.False(string.IsNullOrEmpty(text), $"Nothing to read before: {name}");
        return new Move(name, button);
    }

    private void Rest()
    {
        // Closes the popup first, then lets one EnergyRecovery span pass in a single tick.
        Player.Orders.OnOrderInsufficientResourcesCloseButtonClick();
        game.Tick(Player.Metrics.PlayerInfo.EnergyRecovery);
    }
}
