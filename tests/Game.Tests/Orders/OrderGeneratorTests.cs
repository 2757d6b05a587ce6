/*
 * Exercises the random side of order creation: decks that hand out colours, complexity records
 * picked by progress, the step limits computed from them, and the contents of a generated task.
 * The first two tests call the deck and the record lookup directly with small hand-made data. The
 * others start a whole game through OrderBook or TestGame and read what the player's
 * OrderGenerator produced. Where a test changes packaged records, it does so in the callback given
 * to OrderBook.Start, which runs again at a restart.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Game.Tests;

public class OrderGeneratorTests
{
    [Fact]
    public void A_deck_repeats_nothing_until_it_runs_out_and_refills_for_a_draw_that_must_succeed()
    {
        ColorInfo[] colors = [new() { id = "a" }, new() { id = "b", unlock = 1 }, new() { id = "c", unlock = 2 }];
        // The callback puts progress at 1, so "a" and "b" can be drawn while "c", with unlock 2,
        // can't.
        var deck = new DeckList<ColorInfo>(new Rnd(1), () => 1, colors, _ => true);

        var first = deck.SelectNextMandatory();
        // The filter accepts just the colour already drawn, so an ordinary draw comes back null;
        // the mandatory draw with the same filter refills the deck and finds it.
        Assert.Null(deck.SelectNext(color => color == first));
        Assert.Same(first, deck.SelectNextMandatory(color => color == first));
        // After the refill one of the two colours is out again, so the next draw has to give the
        // other. Sorting the ids keeps the check independent of which came first.
        Assert.Equal(["a", "b"], new[] { first.id, deck.SelectNextMandatory().id }.Order());

        // Refilling can't help with a locked colour, so the mandatory draw throws. With
        // ignoreFilterOnMiss it drops the filter instead, but the lock still holds and "c" stays
        // out.
        Assert.Throws<InvalidOperationException>(() => deck.SelectNextMandatory(color => color.id == "c"));
        Assert.NotEqual("c", deck.SelectNextMandatory(color => color.id == "c", ignoreFilterOnMiss: true).id);
    }

    /// <summary>
    /// The third case lists the thresholds in falling order: level 7 has passed both 5 and 0, and 5
    /// is expected, so the highest threshold reached wins whatever its position.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 10 }, 7, 5)]
    [InlineData(new[] { 0, 5, 10 }, 0, 0)]
    [InlineData(new[] { 5, 0 }, 7, 5)]
    public void The_complexity_is_the_last_one_reached(int[] thresholds, int level, int expected)
    {
        var records = thresholds.Select(orders => new CleanComplexityInfo { orders = orders });

        Assert.Equal(expected, OrderGenerator.GetForParam(records, level, info => info.orders).orders);
    }

    /// <summary>
    /// Timer limits are shares of the timer: 60 × 0.5 = 30 and 60 × 0.25 = 15, or 80 × 0.5 = 40 and
    /// 80 × 0.25 = 20. The turnover's 14 exceeds the default's 10 by the minimum count of 4. In the
    /// assembly rows a coefficient of 0 gives a threshold of 0.
    /// </summary>
    [Theory]
    [InlineData(Assemble_Default, 0, 3, 0, 0, 3)]
    [InlineData(Assemble_Default, 2, 3, 0, 10, 13)]
    [InlineData(Assemble_Turnover, 2, 0, 0, 14, 0)]
    [InlineData(Assemble_Turnover_Timer, 2, 3, 60, 30, 15)]
    [InlineData(Clean, 4, 6, 0, 8, 12)]
    [InlineData(Clean_Timer, 4, 6, 80, 40, 20)]
    public void Limits_follow_from_the_complexity(OrderMechanicsType type, int a, int b, int limit, int t0, int t1)
    {
        var player = OrderBook.Start().Player;
        player.AssembleComplexityInfoSet.List[0] = new()
        {
            assembleTurnoverCountMin = 4,
            assembleCoeffA = a,
            assembleCoeffB = b,
            assembleTimer = 60,
            assembleTimerCoeffA = 0.5f,
            assembleTimerCoeffB = 0.25f,
        };
        player.CleanComplexityInfoSet.List[0] = new()
        {
            cleanBrushSize = 0.5f,
            cleanCoeffA = a,
            cleanCoeffB = b,
            cleanTimer = 80,
            cleanTimerCoeffA = 0.5f,
            cleanTimerCoeffB = 0.25f,
        };
        // A round brush of radius 0.5 covers π/4, so an area of π/2 takes two prints. The cleaning
        // coefficients 4 and 6 therefore become 8 and 12 steps.
        var twoBrushPrints = new ModelInfo { surfaceArea = MathF.PI / 2 };
        var config = new MechanicsConfig
        {
            OrderMechanicsType = type,
            AssembleFragments = 8,
            Model = twoBrushPrints,
        };

        Assert.True(player.OrderGenerator.PopulateMechanicsConfig(config, _ => true));

        Assert.Equal(limit, config.TimerLimit);
        Assert.Equal([t0, t1], config.StepsThresholds!);
        // The first call has filled in the config, so a second one finds nothing to add and
        // reports false.
        Assert.False(player.OrderGenerator.PopulateMechanicsConfig(config, _ => true));
    }

    [Fact]
    public void A_paint_task_asks_only_for_what_the_player_has_and_the_material_takes()
    {
        var player = new TestGame().Start().Player;

        // The choices are random, so one draw would prove little; a hundred draws from the same
        // player also carry the decks through refills.
        for (var i = 0; i < 100; i++)
        {
            var config = new MechanicsConfig { OrderMechanicsType = Paint_WholeAnyColorAndPatternColor };
            player.OrderGenerator.PopulateMechanicsConfig(config, _ => true);

            Assert.NotSame(config.PaintColor, config.PaintColor2);
            foreach (var color in new[] { config.PaintColor!, config.PaintColor2! })
            {
                Assert.DoesNotContain(color.id, config.Material!.incompatibleColors);
                // A new player has neither earned reward colours nor reached colours with an
                // unlock above 0.
                Assert.False(player.Orders.IsRewardColor(color) || color.unlock > 0);
            }
            Assert.False(config.PaintBrush!.skipInRequirements || player.Orders.IsRewardBrush(config.PaintBrush));
            Assert.False(config.Background!.paintDisabled);
            // Models that belong to a collection or a shop bundle must not be given away by an
            // ordinary order.
            Assert.Null(player.Collections.FindItemForModel(config.Model));
            Assert.Null(player.Shop.FindBundleForModel(config.Model!));
        }
    }

    [Fact]
    public void A_new_row_of_the_mechanics_table_takes_over_at_once_and_is_saved()
    {
        var game = OrderBook.Start(() =>
        {
            OrderBook.SkipLetters();
            var mechanics = Context.GetInfo<DeckTableMechanicsInfo>();
            mechanics.headings = [Assemble_Default, Clean];
            // The first number of a row is the progress it starts at, the rest are card counts per
            // heading. At 0 the deck holds five Assemble_Default; from 1 on it holds two Clean.
            mechanics.table =
            [
                [0, 5, 0],
                [1, 0, 2],
            ];
        });
        game.Enter(game.Order("first", 0));
        game.Finish(3);

        game.Restart();

        // Read after the restart, so the deck comes from the save. Exactly two Clean cards means
        // that none of the five earlier cards stayed behind.
        var deck = game.Player.OrderGenerator.decks.Single(deck => deck.id == "mechanics");
        Assert.Equal([Clean, Clean], Enumerable.Range(0, deck.Size).Select(deck.GetElement));
    }

    [Fact]
    public void A_returning_customer_writes_about_the_job_in_hand()
    {
        var game = OrderBook.Start(() =>
        {
            OrderBook.SkipLetters();
            // With every other character skipped and bram unlocked from the start, both orders
            // come from the same customer, which makes the second a return visit.
            Context.GetInfoSetIdString<CharacterInfo>("characters").List.ForEach(c => c.skipOrders = c.id != "bram");
            Context.GetInfoSetIdString<CharacterInfo>("characters").GetById("bram").unlock = 0;
        });
        game.Enter(game.Order("first", 0));
        game.Finish(3);
        var second = game.Order("first", 1);

        game.Enter(second);

        // The greeting key is the name of the order's mechanics, a dot and a number, where a first
        // visit uses "hello".
        Assert.Matches($@"^{second.MechanicsConfig!.Mechanics}\.\d+$", second.CharacterMessageHelloSuffix);
        Assert.NotNull(second.CharacterMessageHello);
        Assert.Equal(2, second.SequenceNumber);
    }
}
