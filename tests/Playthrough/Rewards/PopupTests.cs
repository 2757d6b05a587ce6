/*
 * Plays through the views that pop up over the game: story dialogs, toasts, the energy error and
 * the rating prompt. The game is started by the field and run for a second by the constructor, so
 * a test begins with the game under way and opens its popup through the player's own services.
 * Most tests are about timing: how far a text has been typed, when a toast leaves, and what a
 * press does while a view is closing.
 */
namespace Velmora.Playthrough;

public sealed class PopupTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    public PopupTests() => game.Run(1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_replica_is_typed_out_and_a_tap_first_completes_it_and_then_moves_on()
    {
        game.Player.Dialogs.StartDialog("farm_model1");
        var view = game.View<DialogView>();
        var (text, delay) = (view.dialogTextView.Text, view.dialogTextView.DelayInSec);
        var first = text.Text;

        // Twenty and a half delays end between two characters, so about 20 are visible. The range
        // allows one either way for the length of a frame.
        game.Run(20.5f * delay);
        Assert.InRange(text.VisibleCharacters, 19, 21);
        Assert.False(view.NextButton.IsRunning);

        // The first tap keeps the replica and shows all of it; the second, below, brings the next
        // one, which starts typing from nothing.
        game.Click(view.SkipButton);
        Assert.Equal((first, first.Length), (text.Text, text.VisibleCharacters));

        game.Click(view.SkipButton);
        Assert.NotEqual(first, text.Text);
        Assert.InRange(text.VisibleCharacters, 0, 3);
        // This replica is left to type itself out, and the next button comes alive when the last
        // character is there.
        game.RunUntil(() => view.NextButton.IsRunning);
        Assert.Equal(text.Text.Length, text.VisibleCharacters);
    }

    [Fact]
    public void Every_story_can_be_read_to_its_end_with_the_speaker_named_and_the_words_on_the_paper()
    {
        var dialogs = game.Player.Dialogs;
        foreach (var story in dialogs.DialogInfoSet)
        {
            dialogs.StartDialog(story.id);
            var view = game.View<DialogView>();
            foreach (var side in story.Side)
            {
                // This tap completes the typing, and the 0.3 seconds let the speaker's entrance
                // settle before names and animation state are read.
                game.Tap(view.SkipButton);
                game.Run(0.3f);
                var speaker = side == DialogActorSide.left ? view.LeftDialogActorView : view.RightDialogActorView;
                Assert.Equal([dialogs.CurrentActor!.GetName()!], game.Texts(speaker));
                Assert.True(speaker.Planimator.IsCurrentState(AnimationNames.Show));
                Assert.False(view.dialogTextView.Text.Overflows, dialogs.CurrentText);
                // Next leads to the following side, and after the last one it closes the dialog,
                // as the check behind the loop demands.
                game.Tap(view.NextButton);
            }
            Assert.Empty(game.All<DialogView>());
        }
    }

    [Fact]
    public void A_toast_closed_early_does_not_cut_the_next_one_short()
    {
        game.Player.Popouts.ShowPopout(PopoutType.AdsReward);
        var showTime = game.WaitFor<PopoutView>().ShowTime;
        // The toast is closed with about a second left on its timer. If that timer survived, it
        // would go off within the first second of the next toast.
        game.Run(showTime - 1);
        game.Back();
        game.Back();
        game.Run(0.3f);
        Assert.Empty(game.All<PopoutView>());

        game.Player.Popouts.ShowPopout(PopoutType.NetworkError);
        // Just before its full time the second toast must still be there and clickable; 0.4
        // seconds later, 0.3 past its time, it must be gone.
        game.Run(showTime - 0.1f);
        Assert.True(game.CanClick(game.View<PopoutView>().CloseButton));
        game.Run(0.4f);
        Assert.Empty(game.All<PopoutView>());
    }

    [Fact]
    public void The_energy_error_closes_each_time_even_while_the_back_key_is_hammered()
    {
        // The second visit shows that the hammering of the first left nothing behind that keeps
        // the view from opening or closing again.
        for (var visit = 0; visit < 2; visit++)
        {
            game.Player.Energy.ShowErrorView();
            game.Run(0.5f);
            Assert.True(game.CanClick(game.View<EnergyRecoveryErrorView>().OkButton));

            for (var press = 0; press < 20; press++)
                game.Back();

            Assert.Empty(game.All<EnergyRecoveryErrorView>());
        }
    }

    [Fact]
    public void Not_now_closes_the_rating_prompt_without_rating()
    {
        game.Player.RateUs.ShowViewExclusive();
        var prompt = game.View<RateUsView>();

        game.Tap(prompt.NotNowButton);
        // A bare click lands where the rate button is or was, even if it no longer takes clicks. A
        // prompt already told "not now" must ignore it.
        game.Host.Click(prompt.RateButton.Rectangle.ScreenCenter);
        game.Run(0.5f);

        Assert.False(game.Player.RateUs.Rated || prompt.IsRunning);
        Assert.Empty(game.Opened);
    }
}
