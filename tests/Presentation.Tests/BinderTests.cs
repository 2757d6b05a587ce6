/*
 * Checks how a bound view connects value holders to widgets, and that unbinding cuts those
 * connections. The constructor binds a Probe to a model first, and the tests then call the view's
 * Bind methods, change a holder or click a widget, and compare what is shown. Most end with Unbind
 * followed by one more change, which must have no effect. The rest cover views themselves: nested,
 * copied, given a wrong model, or holding a trigger for an animator.
 */
namespace Velmora.Presentation.Tests;

public class BinderTests : PresentationTest
{
    private readonly Probe view;

    public BinderTests()
    {
        view = stage.Add<Probe>();
        stage.Add<Canvas>();
        view.Bind("model");
    }

    [Fact]
    public void Binders_show_the_present_value_follow_changes_and_stop_at_unbinding()
    {
        // The name holder starts at null, which BindActive treats as off, while the "x" set later
        // counts as on.
        var (count, busy, name) = (new IntHolder(5), new BoolHolder(true), new StringHolder());
        var (label, slider, button) = (
            Widget(stage, "L", new Label()),
            Widget(stage, "S", new Slider()),
            Widget(stage, "B", new Button())
        );
        var (idle, named) = (stage.AddChild("Idle"), stage.AddChild("Named"));
        object Shown() => (label.Text, slider.Value, button.Interactable, idle.Active, named.Active);
        view.BindText(count, label);
        // A missing widget is accepted, so optional parts of a view need no check by the caller.
        view.BindText(count, null);
        // The getter turns the count into the slider's value, 5 into 0.5, and minValue lifts the 0
        // that follows later to 0.05.
        view.BindSlider(count, () => count.Get() / 10f, slider, minValue: 0.05f);
        view.BindInteractable(busy, button, invert: true);
        view.BindActiveInvert(busy, idle);
        view.BindActive(name, named);
        Assert.Equal(("5", 0.5f, false, false, false), Shown());

        count.Set(0);
        busy.SetFalse();
        name.Set("x");
        Assert.Equal(("0", 0.05f, true, true, true), Shown());

        // The three changes after this would alter all five shown values if any listener were
        // left.
        view.Unbind();
        count.Set(9);
        busy.SetTrue();
        name.Set(null);
        Assert.Equal(("0", 0.05f, true, true, true), Shown());
    }

    [Fact]
    public void An_interval_polls_on_game_time_until_the_view_is_unbound_even_by_the_poll_itself()
    {
        var updates = 0;
        view.BindToHolder(
            new IntHolder(),
            (_, _, _) =>
            {
                // The third update unbinds the view from inside its own callback, so the poll has
                // to cope with being removed while it runs.
                if (++updates == 3)
                    view.Unbind();
            },
            interval: 2
        );

        // The first update comes at binding and the second after 2 s. The third comes at 4 s and
        // unbinds, so the polls that would be due at 6, 8 and 10 s do not happen.
        host.Run(3);
        Assert.Equal(2, updates);
        host.Run(7);
        Assert.Equal(3, updates);
    }

    [Fact]
    public void A_click_is_reported_before_its_action_and_not_at_all_while_input_is_locked()
    {
        var input = new EngineInputApi(stage.Get<FilteredInputModule>());
        var button = Widget(stage, "Ok", new Button());
        List<string> heard = [];
        Context.Get<ClickEventsApi>().OnButtonClick += clicked => heard.Add(clicked.Name);
        Context.Get<ClickEventsApi>().OnPlayDefaultButtonSound += _ => heard.Add("sound");
        view.BindClick(button, () => heard.Add("action"));

        // The lock is held under a key, here the test itself, and the same key has to release it.
        input.InputLockAdd(this);
        Click(button);
        Assert.Empty(heard);

        input.InputLockRemove(this);
        Click(button);
        // After unbinding even the click report and the sound are gone, not just the action, so
        // the list holds a single round of three.
        view.Unbind();
        Click(button);
        Assert.Equal(["Ok", "sound", "action"], heard);
    }

    [Fact]
    public void A_toggle_and_its_holder_can_drive_each_other()
    {
        var (sound, toggle) = (new BoolHolder(true), Widget(stage, "Sound", new Toggle()));
        // The callback writes to the holder that drives the toggle. The click thus comes back to
        // the toggle as a change of its holder, and this round has to end there.
        view.BindToggle(sound, toggle, on => sound.Set(on));

        Click(toggle);
        Assert.False(sound.Get());
        sound.SetTrue();
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void An_image_loses_its_sprite_and_a_field_its_updates_at_unbinding()
    {
        var sprite = new Sprite(new Texture(1, 1));
        // The loader knows one path, so the sprite is found only if the id is the enum's name
        // followed by the suffix, "Friday" + "Off".
        Context.Put(
            new SpriteApi { PathResolver = (_, id) => id, Loader = path => path == "FridayOff" ? sprite : null }
        );
        var (image, field, count) = (
            Widget(stage, "Day", new Image()),
            Widget(stage, "Count", new InputField()),
            new IntHolder(1)
        );
        field.Label = Widget(field.Object, "Text", new Label());

        view.BindImage(DayOfWeek.Friday, image, "Off");
        view.BindImage(DayOfWeek.Monday, null);
        view.BindInputField(count, field);
        count.Set(2);
        Assert.Equal((sprite, "2"), (image.Sprite, field.Text));

        view.Unbind();
        count.Set(3);
        // Unbinding clears the image but leaves the field's last text, since only its updates
        // stop.
        Assert.Equal((null, "2"), (image.Sprite, field.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advertisement_is_offered_only_while_there_is_one(bool greyOut)
    {
        var (placement, button, frame) = (
            new CountingPlacement(),
            Widget(stage, "Watch", new Button()),
            stage.AddChild("Frame")
        );
        view.BindAdsPlacement(placement, button, frame, buttonInteractable: greyOut);
        Click(button);
        // With no advertisement the button is either greyed out but visible or hidden altogether,
        // depending on buttonInteractable. The frame is hidden in both cases, and the click shows
        // nothing.
        Assert.Equal((greyOut, false, 0), (button.Object.Active, frame.Active, placement.Shows));

        placement.Enable();
        Click(button);
        Assert.Equal((true, 1), (frame.Active, placement.Shows));
    }

    [Fact]
    public void A_child_follows_its_holder_and_is_unbound_with_its_parent()
    {
        var (holder, child) = (new StringHolder(), stage.AddChild("Child").Add<Probe>());
        List<string?> models = [];
        child.GetModelHolder().AddListener((_, model, _) => models.Add(model));
        // The holder is still null, and binding to it adds no entry to the list. After that a null
        // from the holder unbinds the child, and so does unbinding the parent, which gives the two
        // nulls expected below.
        view.BindBindableToHolder(holder, child);

        holder.Set("a");
        holder.Set(null);
        holder.Set("b");
        view.Unbind();

        Assert.Equal(["a", null, "b", null], models);
    }

    [Fact]
    public void A_copy_of_a_bound_view_is_unbound_and_independent()
    {
        var original = stage.AddChild("Original").Add<Probe>();
        original.Bind("a");

        // The clone is made from a bound view, so it must not take over the model or the bound
        // state. Binding it afterwards leaves the original at "a".
        var copy = original.Clone(stage);
        Assert.False(copy.IsBound());
        copy.Bind("b");

        Assert.Equal(("a", "b"), (original.Model, copy.Model));
    }

    [Fact]
    public void A_model_of_the_wrong_type_is_named_in_the_failure() =>
        Assert.Equal(
            "View type=Probe, expected model type=String, actual model type=Int32",
            Assert.Throws<InvalidOperationException>(() => view.BindRaw(1)).Message
        );

    [Fact]
    public void A_trigger_for_a_sleeping_animator_waits_for_the_next_enabling()
    {
        var animator = stage.AddChild("Animated").Add(new TriggerAnimator { Clips = { new Clip("Pop") } });
        animator.SetActive(false);

        view.AnimatorPlay(animator, "Pop");
        Assert.Null(animator.CurrentClip);

        // The view is switched off and on here, not the animator, so it is the view's enabling
        // that delivers the waiting trigger.
        view.Enabled = false;
        view.Enabled = true;
        Assert.Equal("Pop", animator.CurrentClip?.Name);
    }

    private sealed class Probe : BindableComponent<string>;

    private sealed class CountingPlacement : AdsPlacement
    {
        public int Shows { get; private set; }

        /// <summary>
        /// Counts the call and reports success, so Shows tells how many clicks got through to the
        /// placement.
        /// </summary>
        public override bool ShowAds(object? payload = null) => ++Shows > 0;

        /// <summary>
        /// Returns the present availability unchanged, so that only Enable makes an advertisement
        /// available.
        /// </summary>
        public override bool UpdateAvailable() => Available.Get();
    }
}
