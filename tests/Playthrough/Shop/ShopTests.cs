/*
 * Plays the shop of a headless game through its screens: articles, a bundle, the popup for a
 * missing resource, the scrolling list and the store links. The constructor opens the shop from
 * the main menu, so a test begins with its views in place, and Show brings an article's section
 * into position. Outcomes are read from the player's energy, the popups left open and, for
 * articles, the state after a restart.
 */
namespace Velmora.Playthrough;

public sealed class ShopTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    public ShopTests() => OpenShop();

    /// <summary>
    /// Looked up through the game at each use, so the same property can be read again after
    /// game.Restart.
    /// </summary>
    private Shop Shop => game.Player.Shop;
    private int Energy => game.Player.Energy.Amount;
    private ScrollView Scroll => game.View<ShopView>().SectionsScroll;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row holds the article, the dialog button that agrees to it and the energy paid. A null
    /// answer means that the reward follows with no dialog in between.
    /// </summary>
    [Theory]
    [InlineData("energy_gift", null, 5)]
    [InlineData("energy_video", "Reward", 3)]
    [InlineData("energy_flask", "Ok", 30)]
    public void An_article_pays_once_however_it_is_hammered(string id, string? answer, int amount)
    {
        var before = Energy;
        var article = Show(id);

        // Single throws unless exactly one of the three buttons is running, so this also checks
        // that the article offers one way to get it.
        DoubleClick(new[] { article.Free, article.Ad, article.PriceGroup }.Single(button => button.IsRunning));
        if (answer is not null)
        {
            game.WaitFor<DialogMessageView>();
            // The dialog must survive the back key, since its button is looked up next.
            game.Back();
            DoubleClick(DialogButton(answer));
        }
        var claim = game.WaitFor<ClaimableRewardView>().Claim;
        // Claim and back are pressed in turn until the button stops running. The limit of 100
        // keeps a popup that stays open from hanging the test; the popup check below then fails.
        for (var tries = 0; tries < 100 && claim.IsRunning; tries++)
        {
            game.Host.Click(claim.Rectangle.ScreenCenter);
            game.Back();
        }
        game.Run(4);

        Assert.Equal(before + amount, Energy);
        Assert.False(game.InputLocked || DialogMessageView.IsAnyOpen || game.Player.Views.ContainsPopup);
        // A claim left pending would show its popup again after the restart or pay a second time.
        game.Restart(dropped: true);
        Assert.Equal(before + amount, Energy);
        Assert.DoesNotContain(OrvikViewType.Common_ClaimableRewardView, game.Shown);
    }

    [Fact]
    public void A_bundle_is_bought_once_and_the_next_takes_its_place()
    {
        var shelves = game.Player.Orders.Sections.Count;

        DoubleClick(game.View<ShopSectionBundleView>().Button);
        game.Back();
        DoubleClick(DialogButton("Ok"));
        game.Back();
        game.Run(2);

        // One entry, although both the bundle and the dialog button were clicked twice.
        Assert.Equal(["sweets"], Shop.PurchasedBundles.Select(bundle => bundle.id));
        Assert.Equal(shelves + 1, game.Player.Orders.Sections.Count);
        Assert.False(game.InputLocked || DialogMessageView.IsAnyOpen);
        OpenShop();
        Assert.Contains("To the Moon", game.Texts(game.View<ShopSectionBundleView>()));
    }

    [Fact]
    public void The_popup_for_a_missing_resource_closes_or_leads_to_where_it_is_sold()
    {
        // The first popup is left with the back key and must select no section; the second is left
        // by its shop button and must select one that sells energy.
        Open();
        game.Back();
        Assert.Empty(game.All<ShopInsufficientResourcesView>());
        Assert.Null(Shop.SelectedSection.Selected.Get());

        game.Tap(Open().ShopButton);
        Assert.Empty(game.All<ShopInsufficientResourcesView>());
        Assert.Contains(
            Shop.SelectedSection.Selected.Get()!.Articles,
            sold => sold.info.resource == ResourceType.Energy
        );

        ShopInsufficientResourcesView Open()
        {
            var price = new ResourceHolderCheck { type = ResourceType.Energy };
            // The price is 4 above what the player holds, so the popup has to ask for 4 whatever
            // the balance is.
            price.SetAmount(Energy + 4);
            price.Bind(game.Player.Metrics.Resources);
            Shop.InsufficientResources.Add(price);
            Shop.ViewShow(OrvikViewType.Shop_ShopInsufficientResourcesView);
            var popup = game.View<ShopInsufficientResourcesView>();
            Assert.Equal(["You need", "4"], game.Texts(popup.elements));
            return popup;
        }
    }

    [Fact]
    public void A_purchase_that_fails_pays_nothing_and_says_so()
    {
        var before = Energy;

        game.Tap(Show("energy_cup").PriceGroup);
        game.Answer("Error");

        Assert.Equal(["The purchase did not go through."], game.Texts(game.WaitFor<PopoutView>()));
        // Gives a late payment time to arrive before the balance is compared.
        game.Run(4);
        Assert.Equal(before, Energy);
        Assert.False(game.Player.Views.ContainsPopup);
    }

    [Fact]
    public void A_gift_counts_down_and_comes_back_without_a_price()
    {
        var gift = Show("energy_gift");
        game.Tap(gift.Free);
        game.Tap(game.WaitFor<ClaimableRewardView>().Claim);

        game.Run(2.5f);
        // The wait is one hour. After 2.5 s and the odd frame, 57 or 58 seconds show beside the 59
        // minutes.
        Assert.Matches("^00:59:5[78]$", game.Texts(gift)[^1]);
        Assert.False(gift.Free.IsRunning);

        game.Skip(TimeSpan.FromHours(1));
        Assert.Equal(["+", "5", "Free"], game.Texts(gift));
    }

    [Fact]
    public void A_tap_cut_short_by_leaving_buys_nothing_at_the_next_visit()
    {
        game.Tap(Show("energy_gift").Free);
        // Called right after the tap, before the game runs on, so the purchase is cut off midway.
        // Neither the second that follows nor the new visit may bring up its reward.
        Shop.OnViewClose();
        game.Run(1);

        OpenShop();

        Assert.False(game.Player.Views.ContainsPopup);
    }

    [Fact]
    public void The_list_jumps_to_the_selected_section_but_not_past_its_end()
    {
        var packs = Shop.Sections.GetByKey("packs");
        Shop.SelectedSection.Select(packs);
        // The jump comes between 0.2 s and 0.4 s after the selection: the offset is still 0 here
        // and the section is in place after the next run.
        game.Run(0.2f);
        Assert.Equal(0, Scroll.Offset.Y);
        game.Run(0.2f);
        Assert.Equal(Scroll.Object.Position.Y, game.View<ShopSectionView>(packs).Object.Position.Y, tolerance: 1);

        Shop.SelectedSection.Select(Shop.Sections[^1]);
        game.Run(0.4f);
        // The last section cannot reach the top of the list, so the offset stops at the end of the
        // range, where its button must still be clickable.
        Assert.Equal(Scroll.Range.Y, Scroll.Offset.Y);
        Assert.True(game.CanClick(game.View<ShopSectionDogView>().DogButton));
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/true", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help https://example.com", false)]
    [InlineData("", false)]
    public void Store_links_open_only_on_the_web(string address, bool opens)
    {
        // Both links get the same address, so the expected list is that address twice or nothing.
        game.Player.PlayerInfo.BrambletonURL = game.Player.PlayerInfo.VelmoraURL = address;

        Scroll.VerticalPosition = 0;
        game.Tap(game.View<ShopSectionBeaverView>().BeaverButton);
        game.Player.RateUs.ShowViewExclusive();
        game.Tap(game.WaitFor<RateUsView>().RateButton);

        Assert.Equal(opens ? [address, address] : [], game.Opened);
        Assert.False(game.Player.Views.ContainsPopup);
    }

    private void OpenShop()
    {
        game.Tap(game.Element(OrvikViewComponentType.Main_MenuView_Shop));
        game.Run(1);
    }

    private ShopArticleView Show(string id)
    {
        var article = Shop.Articles.GetByKey(id);
        Shop.SelectedSection.Select(article.Section);
        // Longer than the 0.4 s within which the list jumps, so the article is at rest when its
        // view is returned.
        game.Run(0.5f);
        return game.View<ShopArticleView>(article);
    }

    private Button DialogButton(string caption)
    {
        // Lets the dialog settle first. A caption that it lacks throws on the next line.
        game.Run(0.5f);
        return game.View<DialogMessageView>().ButtonsPanel.Find(caption)!.Get<Button>();
    }

    private void DoubleClick(Button button)
    {
        // Taken before the first click, which may move or remove the button. The second click goes
        // to the bare screen point and hits whatever is there by then.
        var place = button.Rectangle.ScreenCenter;
        game.Click(button);
        game.Host.Click(place);
    }
}
