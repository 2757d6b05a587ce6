using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>The introduction on the real screens, by pointer alone.</summary>
public sealed class IntroductionTests : IDisposable
{
    private readonly HeadlessGame game = new() { Tutorial = true };
    private readonly List<string> reports = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_is_led_from_the_first_letter_to_the_last_words()
    {
        Listen(game.Start());
        var player = new Newcomer(game) { Acting = _ => AssertTooltipCoversNothing() };

        player.PlayUntil(() => player.HasLearnt);

        Assert.Equal(
            "Intro01_1 MechanicAssemble_1 MechanicAssemble_2 MechanicAssemble_3 MechanicAssemble_4 Intro01_2 "
                + "Intro03_3 Intro03_4 Intro05_5 Intro05_6 Intro05_7 Intro05_8 Intro09_9 Intro09_11 Intro09_10 "
                + "Intro12_12 Intro12_13 Intro12_14 Intro12_15 Intro16_16 Intro16_17 Intro18_18 Intro18_20 Intro18_19 "
                + "Intro21_21 Intro21_22 Intro21_23 Intro24_24",
            string.Join(' ', reports)
        );
        AssertSetFree(mostEnergy: 7);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    public void It_is_finished_even_when_the_game_is_dropped_at_every_milestone(int framesLater)
    {
        Listen(game.Start());
        var player = new Newcomer(game);
        var drops = 0;

        while (!player.HasLearnt)
        {
            var known = reports.Distinct().Count();
            player.PlayUntil(() => reports.Distinct().Count() > known);
            game.Step(framesLater);
            game.Restart(dropped: true);
            Listen(game);
            drops++;
        }

        Assert.InRange(drops, 12, 28);
        AssertSetFree(mostEnergy: 10);
    }

    /// <summary>
    /// Quits inside a letter, a run, on a result and between orders. The last row is a tester's, who finishes every
    /// order with the debug key after the restart: that key continues from the result in the frame that shows it.
    /// </summary>
    [Theory]
    [InlineData("Intro03_3", 10, false)]
    [InlineData("Intro05_5", 30, false)]
    [InlineData("Intro05_6", 10, false)]
    [InlineData("Intro05_8", 10, false)]
    [InlineData("Intro09_11", 10, false)]
    [InlineData("Intro12_13", 10, false)]
    [InlineData("Intro18_20", 10, false)]
    [InlineData("Intro05_5", 30, true)]
    public void After_a_quit_it_goes_on_where_it_was(string milestone, int framesLater, bool skipsOrders)
    {
        game.Options = new() { Debug = skipsOrders };
        Listen(game.Start());
        new Newcomer(game).PlayUntil(() => reports.Contains(milestone));
        game.Step(framesLater);

        game.Restart();
        Listen(game);
        var player = new Newcomer(game) { SkipsOrders = skipsOrders };
        player.PlayUntil(() => player.HasLearnt);

        AssertSetFree(mostEnergy: 8);
    }

    /// <summary>
    /// A save in which the tutorial is behind the orders, as a tutorial that lost its way has left some: every step
    /// whose goal is met goes by without acting.
    /// </summary>
    [Theory]
    [InlineData("Intro16_16", TutorStepType.Intro12)]
    [InlineData("Intro21_21", TutorStepType.Intro16)]
    public void A_tutorial_that_is_behind_catches_up(string milestone, TutorStepType behind)
    {
        Listen(game.Start());
        new Newcomer(game).PlayUntil(() => reports.Contains(milestone));
        game.Quit();
        SetBack(behind);

        game.Start();
        var player = new Newcomer(game);
        player.PlayUntil(() => player.HasLearnt);

        AssertSetFree(mostEnergy: 8);
    }

    [Fact]
    public void Escape_and_stray_taps_lead_nobody_astray()
    {
        game.Start();
        var dice = new Random(5);
        var player = new Newcomer(game) { Hesitation = 0 };

        player.PlayUntil(() =>
        {
            if (player.HasLearnt)
                return true;
            game.Back();
            if (!player.HasLearnt)
                game.Host.Click(PlayArea.Size * new Vector2(dice.NextSingle(), dice.NextSingle()));
            return player.HasLearnt;
        });

        Assert.Empty(game.Player.Tutor.Decorations);
        Assert.True(game.Player.Orders.Sections[1].Orders[1].IsStarred);
    }

    /// <summary>
    /// One finger rests on the collection order's card while a second taps its envelope open. The first then drags
    /// the shelves, so that the card is recycled half-way through the opening, and taps the energy bar.
    /// </summary>
    [Fact]
    public void An_envelope_scrolled_away_while_it_opens_is_pointed_at_again()
    {
        const int SecondFinger = 1;
        Listen(game.Start());
        var player = new Newcomer(game);
        player.PlayUntil(() => reports.Contains("Intro16_16"));
        var (book, cancelled) = (game.Player.Orders, 0);
        book.BoxHideCancelled += _ => cancelled++;
        var order = book.Sections[1].Orders[1];
        game.RunUntil(() => !game.InputLocked && game.All<TutorPointerView>().Count > 0);

        var card = game.Element(OrvikViewComponentType.Orders_OrdersView_OrderView, order)
            .Get<Rectangle>()
            .ScreenCenter;
        // The frozen shelves take the first finger's drag, and they thaw as the envelope opens.
        Input.Feed.Press(card);
        game.Step();
        Input.Feed.Move(card + new Vector2(0, 40));
        game.Step();
        Input.Feed.Press(card, SecondFinger);
        game.Step();
        Input.Feed.Release(card, SecondFinger);
        game.Step();
        Assert.True(game.InputLocked);
        for (var frame = 1; frame <= 10; frame++)
        {
            Input.Feed.Move(card + new Vector2(0, 40 + frame * PlayArea.Height / 10f));
            game.Step();
        }
        Input.Feed.Release(card + new Vector2(0, 40 + PlayArea.Height));
        game.Step();
        Assert.Equal(1, cancelled);

        game.Host.Click(game.View<EnergyBarView>().Button.Rectangle.ScreenCenter);
        game.Run(1);
        Assert.Equal(OrvikViewMode.Orders, game.Player.Views.Mode.Get());
        Assert.Contains(
            game.Player.Tutor.Decorations,
            decoration => decoration is { Fader: true, ComponentRef.Model: var pointedAt } && pointedAt == order
        );
        Assert.Equal("Intro.17", game.Player.Tutor.Tooltip?.id);

        player.PlayUntil(() => reports.Contains("Intro18_18"));
        Assert.Equal(["Intro16_16", "Intro16_17", "Intro18_18"], reports[^3..]);
    }

    private void Listen(HeadlessGame started) => started.Player.Tutor.OnTutorStepCompleted += reports.Add;

    /// <summary>Makes the saved tutorial an Intro step that is earlier than the one it is at.</summary>
    private void SetBack(TutorStepType step)
    {
        var file = Path.Combine(game.SaveDir, "Tutor.json");
        var saved = JObject.Parse(File.ReadAllText(file));
        static bool IsIntro(JToken name) => name.ToString().StartsWith("Intro");
        static bool IsFrom(JToken name, TutorStepType step) =>
            IsIntro(name) && Enum.Parse<TutorStepType>(name.ToString()) >= step;

        var active = (JArray)saved["active"]!;
        foreach (var name in active.Where(IsIntro).ToList())
            name.Remove();
        active.Add(step.ToString());
        foreach (var name in saved["completed"]!.Where(name => IsFrom(name, step)).ToList())
            name.Remove();
        File.WriteAllText(file, saved.ToString());
    }

    private void AssertTooltipCoversNothing()
    {
        if (game.All<TutorTooltipView>() is not [var tooltip])
            return;
        var paper = tooltip.Box.GetWorldBounds();
        foreach (var decoration in game.Player.Tutor.Decorations.Where(shown => shown.Fader || shown.InputLock))
        {
            var element = OrvikViewApi.Instance.ResolveSceneObject(decoration.ComponentRef);
            if (element != tooltip.OkButton.Object)
                Assert.False(
                    paper.Intersects(element.Get<Rectangle>().GetWorldBounds()),
                    $"{element.Path} is covered."
                );
        }
    }

    /// <summary>Three orders were paid for, played and rewarded once each, and the screen is the player's own.</summary>
    private void AssertSetFree(int mostEnergy)
    {
        const int FirstRunFame = 3;
        var (book, resources) = (game.Player.Orders, game.Player.Metrics.Resources);
        game.Run(1);
        Assert.Equal(3, book.GetStarredOrderCount());
        Assert.All(book.AllOrders.Where(order => order.IsStarred), order => Assert.Equal(1, order.CompletedCount));
        Assert.Equal(FirstRunFame + book.AllOrders.Sum(order => order.Stars), resources.Fame.Amount);
        // A price that was paid just before a drop may be forgiven, but none is taken twice.
        Assert.InRange(resources.Energy.Amount, 7, mostEnergy);
        Assert.Empty(game.Player.Tutor.Decorations);
        Assert.True(game.CanClick(game.Element(OrvikViewComponentType.Main_MenuView_Shop)));
        game.Tap(game.View<OrderView>(book.Sections[0].Orders[2]));
        game.WaitFor<OrderLetterView>();
    }
}
