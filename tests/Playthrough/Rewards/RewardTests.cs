/*
 * Follows rewards from the gift box to the counter they belong to. A test shows a reward built by
 * Gain or a paint, and OpenAndFollow opens the box, taps on and tracks the picture frame by frame
 * while the input has to stay locked. The opposite case is a gain for another reason, which must
 * show no reward and leave no lock behind. The constructor runs the started game for a second
 * first.
 */
namespace Velmora.Playthrough;

public sealed class RewardTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    public RewardTests() => game.Run(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Gift_boxes_open_and_each_reward_flies_to_its_counter_with_the_input_held()
    {
        const TransactionType Gift = TransactionType.OrderSectionReward;
        var (views, paint) = (game.Player.Views, game.Player.ColorInfoSet[0]);

        views.ShowLootboxView(Gain(ResourceType.Fame, Gift));
        OpenAndFollow(item => item.ResourceReward, OrvikViewComponentType.Hud_FameIcon);
        views.ShowLootboxView(Gain(ResourceType.Energy, Gift));
        OpenAndFollow(item => item.ResourceReward, OrvikViewComponentType.Hud_EnergyBarView_Icon);
        // A paint has no counter of its own here: its picture flies to the energy icon, like the
        // energy before it.
        views.ShowLootboxView(paint, Gift, null);
        OpenAndFollow(item => item.ColorReward, OrvikViewComponentType.Hud_EnergyBarView_Icon);
    }

    [Fact]
    public void Any_other_gain_shows_nothing_and_lets_go_of_the_input_at_once()
    {
        game.Player.Views.ShowRewardView(Gain(ResourceType.Energy, TransactionType.ShopArticle));
        Assert.Empty(game.All<RewardItemView>());

        // The lock may last for these two frames and no longer.
        game.Step(2);

        Assert.False(game.InputLocked);
        Assert.Empty(game.All<RewardView>());
    }

    private static ResourceModifiedData Gain(ResourceType type, TransactionType reason) =>
        new()
        {
            ResourceType = type,
            TransactionType = reason,
            AmountAfter = 7,
        };

    /// <summary>
    /// The box must be on screen already. pictureOf picks the part of the reward that is to be
    /// followed, and counter names the place where it has to arrive.
    /// </summary>
    private void OpenAndFollow(Func<RewardItemView, SceneObject> pictureOf, OrvikViewComponentType counter)
    {
        var box = game.View<LootboxView>();
        game.Run(0.5f);
        // Half a second in, the reward and its description must not be running yet; they appear
        // together later, which the next line waits for.
        Assert.False(box.RewardItemView.IsRunning || box.Description.IsRunning);
        game.RunUntil(() => box.RewardItemView.IsRunning && box.Description.IsRunning);
        // Taken before the tap, because the reward view that follows must pick the picture up
        // within 20 units of this spot for the change of views to go unseen.
        var start = box.RewardItemView.Object.Position;
        game.Tap(box.ContinueButton);

        var picture = pictureOf(game.View<RewardView>().RewardItemView);
        var last = picture.Position;
        Assert.InRange(Vector3.Distance(start, last), 0, 20);
        // The position is stored before each step, so last ends up as the final place where the
        // picture was visible. 120 frames bound the flight.
        for (var frame = 0; frame < 120 && picture.ActiveInHierarchy; frame++)
        {
            Assert.True(game.InputLocked);
            last = picture.Position;
            game.Step();
        }
        Assert.InRange(Vector3.Distance(game.Element(counter).Position, last), 0, 60);
        Assert.False(game.InputLocked);
    }
}
