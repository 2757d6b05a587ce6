/*
 * Checks how ViewManager queues views by layer and how it holds the input lock while a view
 * animates out. Screen stands in for the visible side: it keeps the completion callbacks instead
 * of playing anything, so a test decides when an animation ends by calling one. Tests of
 * animations begin with ShowOnScreen, because a view needs an attached screen to play on.
 */
namespace Velmora.Framework.Tests;

public class ViewManagerTests
{
    private readonly ViewManager<Id, Layer> views;
    private readonly Screen screen = new();

    public ViewManagerTests()
    {
        ProcessState.Reset();
        // Created here and not in a field initializer, which would run before the reset.
        views = new();
    }

    private enum Id
    {
        A,
        B,
        C,
    }

    private enum Layer
    {
        Base,
        Popups,
    }

    private IEnumerable<Id> Shown => views.list.Select(view => view.ViewId);
    private bool InputLocked => views.InputApi.Lock.Get();

    [Fact]
    public void Exclusive_views_wait_for_an_empty_layer_and_the_newest_goes_first()
    {
        foreach (var id in Enum.GetValues<Id>())
            views.Show(id, null, Layer.Popups, exclusive: true);
        // A plain view does not wait, even in a layer with an exclusive one. It then keeps the
        // layer occupied after A is hidden, so B and C go on waiting until it hides too.
        var intruder = views.Show(Id.A, this, Layer.Popups, index: 0)!;

        views.Hide(Id.A);
        Assert.Equal([intruder], views.list);
        intruder.Hide();
        Assert.Equal([Id.C], Shown);
        views.Hide(Id.C);
        Assert.Equal([Id.B], Shown);
        Assert.Equal(ViewState.Shown, views.list[0].State);
        Assert.False(views.ContainsPendingViews);
    }

    [Fact]
    public void A_view_shows_once_for_each_model()
    {
        var first = views.Show(Id.A, this);

        Assert.Null(views.Show(Id.A, this));
        // The same id with another model is another view, and an index past the end of the layer
        // is accepted.
        Assert.NotNull(views.Show(Id.A, screen, Layer.Base, index: 5));
        Assert.Same(first, views.Hide(Id.A, this));
        Assert.Null(views.Hide(Id.A, this));
    }

    [Fact]
    public void A_view_hidden_while_it_waits_is_never_shown()
    {
        views.Show(Id.A);
        // B is hidden while A is still up, so it must leave the queue: when A goes, nothing may
        // take its place.
        views.Show(Id.B, null, Layer.Base, exclusive: true)!.Hide();
        views.Hide(Id.A);

        Assert.Empty(Shown);
    }

    [Fact]
    public void An_animated_hide_locks_input_until_it_has_played_and_ignores_a_second_one()
    {
        var view = ShowOnScreen();
        var completions = 0;
        views.Hide(view, "Hide", () => completions++);
        // The second call is dropped together with its callback, so completions ends at 1.
        views.Hide(view, "Hide", () => completions++);
        Assert.True(InputLocked);
        Assert.Equal([Id.A], Shown);

        Assert.Single(screen.Completions)();

        Assert.Equal((false, 1, ViewState.Hidden), (InputLocked, completions, view.State));
        Assert.Empty(Shown);
    }

    [Theory]
    [InlineData("hidden at once")]
    [InlineData("all hidden")]
    [InlineData("detached")]
    [InlineData("shown again")]
    public void A_hide_that_is_cut_short_releases_its_hold_exactly_once(string how)
    {
        var view = ShowOnScreen();
        views.Hide(view, "Hide");
        Action cutShort = how switch
        {
            "hidden at once" => view.Hide,
            "all hidden" => views.HideAll,
            "detached" => view.ViewDetached,
            _ => () => Assert.NotNull(views.Show(Id.A)),
        };

        cutShort();
        Assert.False(InputLocked);

        // Takes a hold of the same name, as another view's hide would. The completion of the hide
        // that was cut short then arrives late and must leave this hold alone.
        views.InputApi.InputLockAdd("Hide");
        screen.Completions[0]();
        Assert.True(InputLocked, "The late completion took another view's hold");
    }

    [Fact]
    public void A_hide_whose_animation_cannot_play_still_ends()
    {
        var view = ShowOnScreen();
        screen.Broken = true;

        // The exception reaches the caller, but the view is still hidden and the lock released;
        // otherwise input would stay locked with no completion to free it.
        Assert.Throws<NotImplementedException>(() => views.Hide(view, "Hide"));

        Assert.Equal((false, ViewState.Hidden), (InputLocked, view.State));
    }

    [Fact]
    public void No_other_animation_replaces_a_running_hide()
    {
        var view = ShowOnScreen();
        views.Hide(view, "Hide");

        view.PlayShow();
        // A single completion shows that PlayShow started nothing. Had it replaced the hide, the
        // hide's callback might never come and the lock would stay.
        Assert.Single(screen.Completions)();

        Assert.False(InputLocked);
    }

    private ViewInstance<Id, Layer> ShowOnScreen()
    {
        var view = views.Show(Id.A)!;
        view.ViewAttached(screen);
        return view;
    }

    private sealed class Screen : IView
    {
        public List<Action> Completions { get; } = [];
        public bool Broken { get; set; }

        public bool HandleBack() => false;

        /// <summary>
        /// When Broken is set, the throw comes before Add, so no completion is recorded.
        /// </summary>
        public void PlayAnimation(string name, Action? onComplete) =>
            Completions.Add(Broken ? throw new NotImplementedException() : onComplete!);

        public void OnAnimationPlayed(string name) { }
    }
}
