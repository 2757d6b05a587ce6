/*
 * Picks the next move on the orders screen and in the shop for NextMove. The methods only describe
 * a Move, which Make carries out later; null means that nothing can be done yet, so PlayUntil
 * steps the game and asks again. A target that cannot be clicked turns into a scroll towards it,
 * and a later call presses it. ledTo is written by NoteTheLead as the host steps, and read once
 * the tutorial no longer points.
 */
namespace Velmora.Harness;

// Between runs: the shelves and the shop.
public sealed partial class CampaignPlayer
{
    private const int OrdersBeforeTheBundle = 12;

    /// <summary>
    /// NextMove reads this as well: once a bundle is bought, the shop has no more to offer and the
    /// menu leads back to the orders.
    /// </summary>
    private bool WantsBundle =>
        Player.Shop.PurchasedBundles.Count == 0 && Book.GetStarredOrderCount() >= OrdersBeforeTheBundle;

    private bool CanPay => Book.StartPrice.IsEnough;

    /// <summary>The order that the tutorial pointed at last.</summary>
    private Order? ledTo;

    /// <summary>New orders first. A finished one is played again only for want of fame.</summary>
    private Order? NextOrder =>
        Book
            .AllOrders.Where(order => order.Section.IsClaimed && !order.IsMaxStars)
            .MinBy(order => (order.IsStarred, order.IsStarred ? order.CompletedCount : 0));

    private Move? ChooseFromTheShelves()
    {
        // Anything but exactly one orders view means waiting.
        if (game.All<OrdersView>() is not [var screen])
            return null;
        if (Player.Tutor.Decorations.FirstOrDefault(decoration => decoration.InputLock) is { } lead)
        {
            return lead.ComponentRef.Model is OrderSection pointedAt
                ? Unlock(screen, pointedAt)
                : Press(OrvikViewApi.Instance.ResolveSceneObject(lead.ComponentRef));
        }

        // Nothing points the way, and the menu is frozen: a person would look for the envelope that they were shown.
        if (Player.Views.MenuButtonsEnabled.Get())
            return ledTo is { Started: false }
                ? Press(game.All<OrderView>().FirstOrDefault(view => view.Model == ledTo))
                    ?? ScrollTo(screen, ledTo.Section)
                : null;

        // Sections come before orders, because NextOrder considers only those whose section is
        // claimed.
        if (Book.Sections.FirstOrDefault(section => section.IsUnlockable) is { } closed)
            return Unlock(screen, closed);
        if (WantsBundle)
            return Press(game.View<MenuView>().Shop);
        if (NextOrder is not { } order)
            return null;
        // Each wait is a move of its own, repeated until the price can be paid, and counts towards
        // the limit for the order.
        if (!CanPay)
            return new("wait for energy", () => game.Skip(TimeSpan.FromMinutes(10)));

        var card = game.All<OrderView>().FirstOrDefault(view => view.Model == order);
        return Press(card) ?? ScrollTo(screen, order.Section);
    }

    /// <summary>
    /// A missing lead leaves ledTo as it was, so it outlives the decoration.
    /// </summary>
    private void NoteTheLead()
    {
        if (
            Player.Tutor.Decorations.FirstOrDefault(decoration => decoration.InputLock)?.ComponentRef.Model
            is Order order
        )
            ledTo = order;
    }

    private Move? Unlock(OrdersView screen, OrderSection section) =>
        game.All<OrderSectionLockView>().FirstOrDefault(view => view.Model == section) is { } bar
        && game.CanClick(bar.Slider.Handle!)
            ? new($"unlock {section.GetId()}", () => game.SlideOpen(bar))
            : ScrollTo(screen, section);

    private Move? BuyTheBundle()
    {
        if (game.All<ShopSectionBundleView>() is not [var offer, ..])
            return null;
        return Press(offer.Button) ?? Scroll(offer.Button.Rectangle.ScreenCenter.Y > PlayArea.Height / 2f);
    }

    private Move? ScrollTo(OrdersView screen, OrderSection section)
    {
        var middle = screen.List.Rows.MinBy(row =>
            MathF.Abs(row.Object.Get<Rectangle>().ScreenCenter.Y - PlayArea.Height / 2f)
        );
        // The subtraction binds before the ??, so a list without rows gives 0 and no move. Section
        // 5 with row 3 in the middle gives 2 and scrolls down; section 1 gives -2 and scrolls up.
        var rowsDown = Book.Sections.IndexOf(section) - middle?.Index ?? 0;
        return rowsDown == 0 ? null : Scroll(up: rowsDown < 0);
    }

    private Move Scroll(bool up) =>
        new(
            up ? "scroll up" : "scroll down",
            () =>
            {
                game.Host.TurnWheel(PlayArea.Size / 2, up ? 2 : -2);
                game.Run(0.3f);
            }
        );
}
