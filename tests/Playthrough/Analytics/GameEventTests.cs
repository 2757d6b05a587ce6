/*
 * Plays short stretches of the game and compares the records they leave in the event store; one
 * test also answers the order-tuning request over a loopback server. Each test starts the game
 * itself, because some settings must be in place beforehand. Stored, inherited from the base
 * class, drains the tracker's store before reading its file, so events fired just before are
 * included. Enter and Finish carry an order through: Enter returns once the order's run is on
 * stage, and Finish needs such a run and returns once the orders screen is back.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using static Velmora.Client.AnalyticsEventType;

namespace Velmora.Playthrough;

/// <summary>What the outside hears of play: the analytics events, and the exchange with the order-tuning service.</summary>
public sealed class GameEventTests : AnalyticsTest
{
    private Player Player => game.Player;

    [Fact]
    public void Resources_shelves_lessons_clicks_and_advertisements_each_leave_their_event()
    {
        game.Start();
        // Starting the game stores events of its own; they are counted here and skipped in the
        // comparison.
        var before = Stored().Count;
        // Three levels deep, because the click path is written from the button upwards:
        // Play->Panel->Canvas.
        var button = game.Host.Scene.Add("Canvas").AddChild("Panel").AddChild("Play").Add<Button>();

        Player.Metrics.Add(ResourceType.Energy, 3, TransactionType.EnergyTimer, Player.Energy);
        // The sign alone picks the event: with the same transaction type, 3 is stored as income
        // and -1 as expense.
        Player.Metrics.Add(ResourceType.Energy, -1, TransactionType.EnergyTimer, Player.Energy);
        Player.Orders.Events.Fire(OrdersEvent.OrderAvailable, Player.Orders.AllOrders.ElementAt(1));
        Player.Tutor.StepCompleted(Player.Tutor.StepCreate(TutorStepType.Intro05), 7);
        Context.Get<ClickEventsApi>().ButtonClicked(button);
        // Comes before ShowAds has named a placement, so adWatchStarted carries null, while the
        // end of the video below carries the placement's name.
        Player.AdsApi.OnRewardedVideoAdStarted();
        Player.Orders.VideoPlacementOrderStart.ShowAds();
        Player.AdsApi.OnRewardedVideoAdOpened();
        Player.AdsApi.OnRewardedVideoAdEnded();

        Assert.Equal(
            [
                "income {'amount':3,'transactionType':'EnergyTimer','resourceType':'Energy'}",
                "expense {'amount':-1,'transactionType':'EnergyTimer','resourceType':'Energy'}",
                "taskAvailable {'objId':'mushroom_house','collectible':false,'shelfNumber':'shelf01','positionOnShelf':2,'attemptCounter':0}",
                "tutorialStepCompleted {'tutorialStep':'Intro05_7'}",
                "buttonClick {'clickPath':'Play->Panel->Canvas','clickButton':'Play','objId':''}",
                "adWatchStarted {'adPlacement':null}",
                $"adWatchCompleted {{'adPlacement':'{Player.Orders.VideoPlacementOrderStart.Placement}'}}",
            ],
            Stored()
                .Skip(before)
                .Select(record => $"{record["event_name"]} {Own(record)}")
                .Where(line => !line.StartsWith(nameof(screenViewOpened)))
        );
    }

    [Fact]
    public void An_error_on_another_thread_is_tracked_on_the_main_one_and_a_warning_is_not_tracked()
    {
        game.Start().Host.ThrowOnError = false;
        EngineLog.Warn("harmless");
        var other = new Thread(() => EngineLog.Exception(new IOException("broken")));
        other.Start();
        // Once joined, the error has certainly been logged, so the empty store shows that it is
        // waiting for the main thread's next frame and is not merely late.
        other.Join();
        Assert.Empty(Stored(error));

        game.Step();

        Assert.Equal(
            "{'objId':'Exception','errorStack':'System.IO.IOException: broken','errorExtra':'IOException: broken'}",
            Own(Assert.Single(Stored(error)))
        );
    }

    [Fact]
    public void An_orders_run_is_described_at_its_start_and_its_end_and_a_test_run_is_not()
    {
        // A run for the harness's own client, left before its end. The Assert.Single calls below
        // would fail if it had left a start or completion event too.
        game.Start().StartRun(OrderMechanicsType.Assemble_Default);
        Player.Mechanics.OnExitConfirm();
        var config = Enter(0).MechanicsConfig!;
        // One step is what the completion event gives as 'result':1.0, and it is few enough for
        // three stars.
        Player.Mechanics.StepsIncrement(1);
        Finish();

        var (started, completed) = (Assert.Single(Stored(taskStarted)), Assert.Single(Stored(taskCompleted)));
        Assert.StartsWith("{'objId':'duck','taskType':'Assemble','materialRate':", Own(started));
        Assert.Contains($"'material':'{config.Material!.id}','fragments':{config.AssembleFragments},", Own(started));
        Assert.Contains("'shelfNumber':'shelf01','positionOnShelf':1,'attemptCounter':0,'isML':false", Own(started));
        Assert.Equal(config.StepsThresholds![0], (float)started["threeStarsRequirement"]!);
        Assert.Equal(config.StepsThresholds[1], (float)started["twoStarsRequirement"]!);
        Assert.Equal("duck", (string?)completed["objId"]);
        Assert.EndsWith($"'duration':'{Player.Mechanics.TimeSpent}','stars':3,'result':1.0}}", Own(completed));
    }

    [Fact]
    public void A_paint_run_counts_criteria_and_the_last_row_for_each_star_holds()
    {
        game.Start();
        // No run is started: the event handler needs only a config and the count of criteria,
        // which becomes 'result':2.0. Here the requirement rises with the stars, 3 for two and 4
        // for three.
        Player.Mechanics.Config = new() { OrderMechanicsType = OrderMechanicsType.Paint_TwoColors };
        Player.Mechanics.Paint.SuccessCriterias = 2;

        Player.Mechanics.Fire(MechanicsEvent.MechanicsFinished);

        var attributes = Own(Assert.Single(Stored(taskCompleted)));
        Assert.Contains("'rotationSpeed':0.0,'twoStarsRequirement':3,'threeStarsRequirement':4,", attributes);
        Assert.EndsWith("'result':2.0}", attributes);
    }

    [Fact]
    public void The_tuning_service_hears_of_a_finished_order_while_frames_go_on_and_shapes_the_next_one()
    {
        using var service = new LoopbackServer();
        // The slash is trimmed so that the request path comes out as /action/ and the player's id,
        // with a single slash in front.
        game.Setup = () => Context.GetInfo<OrdersMLInfo>().Host = service.Address.TrimEnd('/');
        game.Start();
        Enter(0);
        Finish();

        var call = service.Accept();
        // The request has arrived but is left unanswered for a second of play, which shows that
        // frames go on while the exchange is open.
        game.Run(1);
        Assert.False(Player.OrdersML.LastExchange.IsCompleted);
        var tuned =
            """
            {"Status": "success", "MechanicsConfig":
                {"OrderMechanicsType": "Assemble_Default", "Model": "owl", "StepsThresholds": [20, 30]}}
            """u8;
        call.Answer(reply: [.. tuned]);
        // The reply must be in before the next order is entered, or that order could start without
        // the tuned config.
        game.Await(Player.OrdersML.LastExchange);
        Enter(2);

        Assert.Equal(("POST", $"/action/{Player.PlayerId}"), (call.Request.HttpMethod, call.Request.RawUrl));
        var request = JObject.Parse(Encoding.UTF8.GetString(call.Body));
        Assert.Equal("duck", (string?)request.SelectToken("LastOrders[0].Order.MechanicsConfig.Model"));
        // The last start event, since the first order left one as well. Of the thresholds [20, 30]
        // the first is for three stars and the second for two.
        var started = Own(Stored(taskStarted)[^1]);
        Assert.StartsWith("{'objId':'owl',", started);
        Assert.EndsWith("'isML':true,'twoStarsRequirement':30.0,'threeStarsRequirement':20.0}", started);
    }

    private Order Enter(int index)
    {
        Player.PlayerInfo.OrdersSkipNpcMessages = true;
        var order = Player.Orders.AllOrders.ElementAt(index);
        Player.Orders.OrderStart(order, subResources: true);
        // Waiting for the payload makes sure that the config belongs to this order and is not left
        // over from an earlier run.
        game.RunUntil(() => Player.Mechanics.Config.Payload == order);
        game.WaitFor<MechanicsView>();
        return order;
    }

    private void Finish()
    {
        // Ends the run without playing it; the result screen's continue button then has to be
        // answered before the orders screen returns.
        Player.Mechanics.OnMechanicsCompleted();
        Player.MechanicsClientAdapter.OnCompletedViewContinue();
        game.RunUntil(() => Player.Views.Mode.Is(OrvikViewMode.Orders));
    }
}
