/*
 * Puts a small probe screen into the game and checks which presses reach it. The constructor
 * registers the probe under a view type and three element names, then shows it with the test
 * object as its model. Tests lock or decorate its elements through Decorate, press back or ask
 * CanClick, and compare the counters Asked and Pressed or the state of the elements. Decorations
 * are removed through the object that Decorate returns, and what they changed must then be as
 * before.
 */
using static Velmora.Game.OrvikViewComponentType;

namespace Velmora.Playthrough;

/// <summary>What may be pressed, by key or by pointer, under the locks of the rules and the tutorial.</summary>
public sealed class BackKeyAndDecorationTests : IDisposable
{
    // No screen offers these three, so the probe may.
    private const OrvikViewComponentType CloseButton = Collections_CollectionsView_Pagination;
    private const OrvikViewComponentType Panel = Mechanics_MechanicsViewClean_AreaCounterView;
    private const OrvikViewComponentType List = Unknown;

    private readonly HeadlessGame game = new HeadlessGame().Start();
    private readonly Probe probe;

    /// <summary>
    /// The order matters: the screen and its elements are registered before Show needs them, the
    /// start's own input lock has to be gone, and one step runs before the view is fetched.
    /// </summary>
    public BackKeyAndDecorationTests()
    {
        Screens.Add(OrvikViewType.Dlc_DlcErrorView, Probe.Build);
        OrvikViewApi.Instance.Add<Probe>(CloseButton, view => view.Close);
        OrvikViewApi.Instance.Add<Probe>(Panel, view => view.Panel);
        OrvikViewApi.Instance.Add<Probe>(List, view => view.List);
        game.RunUntil(() => !game.InputLocked);
        // Passing this makes the test object the view's model, by which an element is looked up
        // further down.
        game.Player.Views.Show(OrvikViewType.Dlc_DlcErrorView, this);
        game.Step();
        probe = game.View<Probe>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// asked counts calls of HandleBack and pressed counts clicks on Close. When free, the view is
    /// asked, declines, and the button is pressed: 1, 1. When the view handles the key, it stops
    /// there: 1, 0. With the tutorial on the button the view is passed over but the button still
    /// pressed: 0, 1.
    /// </summary>
    [Theory]
    [InlineData("free", 1, 1)]
    [InlineData("handled", 1, 0)]
    [InlineData("disabled", 1, 0)]
    [InlineData("input locked", 0, 0)]
    [InlineData("message dialog", 0, 0)]
    [InlineData("tutorial elsewhere", 0, 0)]
    [InlineData("tutorial on the button", 0, 1)]
    [InlineData("hiding", 0, 0)]
    public void The_back_key_does_no_more_than_a_tap_could(string situation, int asked, int pressed)
    {
        probe.HandlesBack = situation == "handled";
        probe.Close.Interactable = situation != "disabled";
        if (situation == "input locked")
            game.Player.InputApi.InputLockAdd(this);
        if (situation == "message dialog")
            new DialogMessage { actions = { ["Ok"] = null } }.Show();
        // The ending of the name decides where the lock sits: on the close button itself or on the
        // panel beside it.
        if (situation.StartsWith("tutorial"))
            Decorate(situation.EndsWith("button") ? CloseButton : Panel, it => it.InputLock = true);
        // Hiding with an animation keeps the view on screen while it fades, so the key arrives at
        // a view that is on its way out.
        if (situation == "hiding")
            game.Player.Views.Hide(OrvikViewType.Dlc_DlcErrorView, animation: AnimationNames.Hide);

        game.Back();

        Assert.Equal((asked, pressed), (probe.Asked, probe.Pressed));
    }

    [Fact]
    public void Under_a_tutorial_lock_only_its_parts_their_children_and_message_dialogs_take_the_pointer()
    {
        (bool, bool) Open() => (game.CanClick(probe.Close), game.CanClick(probe.InPanel));

        // Open gives the close button first and the button inside the panel second. The lock names
        // the panel, and its child may be pressed along with it.
        var onPanel = Decorate(Panel, it => it.InputLock = true);
        Assert.Equal((false, true), Open());
        var answered = false;
        new DialogMessage { actions = { ["Ok"] = () => answered = true } }.Show();
        game.Step();
        // While the message is up it takes the pointer, even from the part that the tutorial
        // allows.
        Assert.Equal((false, false), Open());
        game.Answer("Ok");
        Assert.True(answered);

        // Two locks add up: what either of them names can be pressed. Taking one away leaves the
        // other in force, and taking both away frees everything.
        var onClose = Decorate(CloseButton, it => it.InputLock = true);
        Assert.Equal((true, true), Open());
        onPanel.Remove();
        Assert.Equal((true, false), Open());
        onClose.Remove();
        Assert.Equal((true, true), Open());
    }

    [Fact]
    public void A_decoration_puts_back_exactly_what_it_changed()
    {
        // A place away from the ends shows later that the old position is restored and not some
        // default.
        probe.List.VerticalPosition = 0.5f;
        ComponentDecoration[] all =
        [
            Decorate(Panel, it => it.Bounce = true),
            Decorate(CloseButton, it => it.Bounce = it.Disable = it.Deactivate = true),
            Decorate(List, it => it.Scroll = new() { vertical = false, verticalNormalizedPosition = 1 }),
        ];
        game.Run(0.5f);
        // The panel was built at a scale of 0.8, and 0.88 is 1.1 times that: the bounce works on
        // the element's own scale and does not replace it.
        Assert.Equal(0.88f, probe.Panel.LocalScale.X, 0.01f);
        Assert.True(probe.Close is { IsSelected: true, Interactable: false, IsRunning: false });
        Assert.True(probe.List is { Vertical: false, VerticalPosition: 1 });

        // Horizontal is changed from outside while the decoration is on. The removal must leave it
        // alone and put back just the vertical setting and the position.
        probe.List.Horizontal = true;
        Array.ForEach(all, decoration => decoration.Remove());
        game.Run(0.2f);

        Assert.Equal(0.8f, probe.Panel.LocalScale.X);
        Assert.True(probe.Close is { IsSelected: false, IsUsable: true });
        Assert.True(probe.List is { Vertical: true, Horizontal: true, VerticalPosition: 0.5f });
    }

    [Fact]
    public void An_element_is_found_by_its_views_model_and_not_at_all_without_a_live_view()
    {
        var api = OrvikViewApi.Instance;
        Assert.Same(probe.Close, api.ResolveComponent(new(CloseButton, this)));
        Assert.Null(api.ResolveComponent(new(CloseButton, "another model")));

        // Hidden without an animation, the view is gone at once. Looking up its element then
        // throws, where a wrong model on a live view merely gives null.
        game.Player.Views.Hide(OrvikViewType.Dlc_DlcErrorView);
        Assert.StartsWith(
            "Unable to resolve",
            Assert.ThrowsAny<Exception>(() => api.ResolveComponent(new(CloseButton))).Message
        );
    }

    /// <summary>
    /// The settings are made before Add, so the decoration is complete when it takes effect. The
    /// caller keeps the result if it wants to remove it.
    /// </summary>
    private ComponentDecoration Decorate(OrvikViewComponentType element, Action<ComponentDecoration> set)
    {
        var decoration = new ComponentDecoration(new(element)) { Manager = game.Player.Tutor };
        set(decoration);
        decoration.Add();
        return decoration;
    }

    private sealed class Probe : PlanimatorView<object>
    {
        /// <summary>
        /// The attribute marks the button that the back key presses when the view itself declines
        /// the key.
        /// </summary>
        [DefaultButton]
        public Button Close = null!;
        public Button InPanel = null!;
        public SceneObject Panel = null!;
        public ScrollView List = null!;
        public bool HandlesBack;
        public int Asked;
        public int Pressed;

        /// <summary>
        /// The parts are stored in the view's fields while the screen is built, before the view is
        /// attached to it. The fade-out gives the hiding case its animation, and a gap of 900 in an
        /// area of 300 leaves the list something to scroll.
        /// </summary>
        public static SceneObject Build()
        {
            var view = new Probe();
            return Ui.Screen(
                    nameof(Probe),
                    Ui.Pill("Close", Palette.Go).At(Pin.Center, 0, 300).As(out view.Close),
                    Ui.Card(Ui.Pill("Inner", Palette.Go).As(out view.InPanel)).Scaled(0.8f).As(out view.Panel),
                    Ui.ScrollArea("List", 0, 0, Ui.Gap(900)).Sized(300).At(Pin.Center, 0, -300).As(out view.List)
                )
                .Animated(Motions.FadeOut(AnimationNames.Hide))
                .With(view);
        }

        /// <summary>
        /// The call is counted whatever the answer; returning true keeps the key from the default
        /// button.
        /// </summary>
        public override bool HandleBack()
        {
            Asked++;
            return HandlesBack;
        }

        protected override void OnBind() => BindClick(Close, () => Pressed++);
    }
}
