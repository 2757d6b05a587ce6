/*
 * Checks what the result screen offers after an assembling run: stars, reward, video offers and
 * the sharing of a photo. The constructor opens the video placements and sets the gap between
 * offers before it makes the run. Complete then plays a run up to its result screen and stays
 * there, so a test that wants another run leaves the screen first with OnCompletedViewContinue.
 */
namespace Velmora.Game.Tests;

public class ResultScreenTests
{
    private readonly TestGame game = new TestGame().Start();
    private readonly TestRun run;

    public ResultScreenTests()
    {
        // With unlock at zero no placement waits for progress in the game, so availability depends
        // on the result alone.
        foreach (var placement in game.Player.VideoPlacementInfoSet)
            placement.unlock = 0;
        game.Player.OrderAds.OrderAdsInfo.OrdersCountBetweenAdsCompletedView = 3;
        run = new TestRun(game);
    }

    /// <summary>
    /// The thresholds are 10 and 20, so 0 steps keep three stars and 15 keep two. The replay and
    /// the other two offers exclude each other.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, true }, false)]
    [InlineData(15, new[] { true, true, false }, true)]
    public void Full_stars_offer_energy_and_doubling_and_fewer_offer_a_replay(float steps, bool[] stars, bool replay)
    {
        Complete(steps);

        Assert.Same(run.Result, game.Models<object>(OrvikViewType.Mechanics_MechanicsCompletedView).Single());
        Assert.Equal(stars, run.Result.Stars.Select(star => star.Enabled));
        Assert.Equal($"{run.Stars} Fame", run.Result.StarsReward.ToString());
        Assert.Equal(replay, run.Result.VideoPlacementReplay.Available.Get());
        Assert.Equal(!replay, run.Result.VideoPlacementReturnEnergy.Available.Get());
        Assert.Equal(!replay, run.Result.VideoPlacementDoubleReward.Available.Get());
    }

    [Fact]
    public void The_energy_comes_back_once_and_is_offered_again_three_runs_later()
    {
        var offer = run.Result.VideoPlacementReturnEnergy;
        var energy = game.Player.Metrics.EnergyValue;
        Complete(0);
        offer.ShowAds();
        game.Press("Reward");
        Assert.Equal(energy + 1, game.Player.Metrics.EnergyValue);
        Assert.False(offer.Available.Get());

        // The gap is set to 3 in the constructor: the two runs after the video go without the
        // offer and the third has it again.
        foreach (var offered in new[] { false, false, true })
        {
            run.Result.OnCompletedViewContinue();
            Complete(0);
            Assert.Equal(offered, offer.Available.Get());
        }
    }

    [Fact]
    public void A_photo_goes_to_the_share_sheet_with_its_texts_unless_none_was_taken()
    {
        var sheet = new ShareSheet();
        game.Player.PlayerConfig.ShareSheet = sheet;

        // An empty path stands for no photo. Had it been shared, its four entries would come
        // before those of duck.png in the list.
        run.Mechanics.OnPhotoMade("");
        run.Mechanics.OnPhotoMade("duck.png");

        string[] keys = ["SharePhotoTitle", "SharePhotoSubject", "SharePhotoText"];
        Assert.Equal(["duck.png", .. keys.Select(key => game.Player.LocalApi.GetMessage(key))], sheet.Received);
    }

    private void Complete(float steps)
    {
        run.Start(OrderMechanicsType.Assemble_Default, [10, 20]);
        run.Mechanics.StepsIncrement(steps);
        run.Mechanics.OnMechanicsCompleted();
    }

    private sealed class ShareSheet : IShareSheet
    {
        public List<string?> Received { get; } = [];

        /// <summary>
        /// The four arguments of a call go into one flat list, so a comparison checks both their
        /// order and the number of calls.
        /// </summary>
        public void Share(string filePath, string? title, string? subject, string? text) =>
            Received.AddRange([filePath, title, subject, text]);
    }
}
