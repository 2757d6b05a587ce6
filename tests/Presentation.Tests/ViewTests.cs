/*
 * Tests how views are built, pooled, stacked and closed. The constructor registers templates by
 * path, and views are made from them either directly through the ViewPoolApi or through views,
 * whose list of open views an EngineViewManagerAdapter turns into scene objects. The message
 * dialog has its own way in, DialogMessage.Show. The builders at the end make small trees with
 * just what the tests look at, such as two canvases for the stacking order.
 */
namespace Velmora.Presentation.Tests;

public class ViewTests : PresentationTest
{
    private readonly ViewManager<Screen, Layer> views;

    public ViewTests()
    {
        views = new();
        Resources.AddTemplate("Prefabs/Common/Popup", BuildPopup);
        Resources.AddTemplate("Prefabs/Common/Plain", () => new SceneObject("Plain").Add<Row>().Object);
        Resources.AddTemplate(DialogMessageView.TemplatePath, BuildMessageDialog);
    }

    /// <summary>
    /// An underscore in the name becomes a slash in the path: Common_Popup is looked up at
    /// Prefabs/Common/Popup. Common_Missing has no template on purpose.
    /// </summary>
    private enum Screen
    {
        Common_Popup,
        Common_Plain,
        Common_Missing,
    }

    private enum Layer
    {
        Base,
        Popups,
    }

    private static ViewPoolApi Pool => Context.Get<ViewPoolApi>();

    [Fact]
    public void A_pooled_view_is_localised_and_bound_and_comes_back_for_reuse()
    {
        var parent = stage.AddChild("Parent");
        var popup = Pool.ObtainViewByString<Popup>("Prefabs/Common/Popup", parent, "a");
        Assert.Equal(("Stage/Parent/Popup", "a", true), (popup.Object.Path, popup.Model, popup.IsRunning));
        // Title has a message under ui.Popup.Title and shows it; Body has none and keeps the
        // template's text.
        Assert.Equal(["Hello", "own text"], popup.Object.FindBelow<Label>().Select(label => label.Text));

        Pool.ReleaseView(popup);
        Assert.Equal(("ViewPool/Popup", false, false), (popup.Object.Path, popup.IsBound(), popup.IsRunning));

        // The pool outlives the parent of its first view.
        parent.DestroyNow();
        Assert.Same(popup, Pool.ObtainViewByString<Popup>("Prefabs/Common/Popup", stage));
        // The pooled popup is in use again, so this request has to build a new one.
        Assert.NotSame(popup, Pool.ObtainViewByString<Popup>("Prefabs/Common/Popup", stage));
    }

    [Fact]
    public void Lists_cloned_from_one_template_each_keep_a_row_for_each_element_in_order()
    {
        var template = new SceneObject("List").Add<ObsListAdapter<string, Row>>();
        template.Object.AddChild("Row").Add<Row>();
        template.Object.AddChild("Placeholder");
        var (first, second) = (template.Clone(stage), template.Clone(stage));
        // Reads each child as a Row, so a placeholder left among them would fail the test too.
        static string Rows(Component list) => string.Concat(list.Object.Children.Select(row => row.Get<Row>().Model));
        ObsList<string> letters = ["a", "b", "c"];

        first.Bind(letters);
        second.Bind(["z"]);
        letters.Insert(1, "x");
        letters.Remove("b");
        // The letters went from abc to axbc and then to axc, while the second list kept its own
        // row.
        Assert.Equal(("axc", "z"), (Rows(first), Rows(second)));

        var row = first.Views["a"];
        letters.Clear();
        // The row is unbound but not destroyed, which leaves it usable for a later element.
        Assert.Equal(("", false, false), (Rows(first), row.IsBound(), row.IsDestroyed));

        second.Unbind();
        Assert.Equal("", Rows(second));
    }

    [Fact]
    public void The_scene_mirrors_the_open_views_and_stacks_their_canvases()
    {
        // Opened before the adapter exists, so binding it must also build the views already in the
        // list.
        var early = views.Show(Screen.Common_Plain, "early", Layer.Base)!;
        var adapter = BindAdapter();
        var lower = views.Show(Screen.Common_Popup, "lower", Layer.Popups)!;
        var upper = views.CreateViewInstance();
        (upper.ViewId, upper.Model, upper.Layer) = (Screen.Common_Popup, "upper", Layer.Popups);
        // Added without Show, as the adapter has to follow the list itself.
        views.list.Add(upper);
        var top = adapter.GetTopView()!;

        Assert.Equal("Layers/Base/Plain", ((Row)early.View!).Object.Path);
        Assert.Equal("upper", top.GetModelRaw());
        // Each popup has two canvases: lower holds 1000 and 1001, so upper continues at 1002. Once
        // lower is hidden, upper moves down into its numbers.
        Assert.Equal([1002, 1003], top.GetCanvases().Select(canvas => canvas.SortingOrder));

        lower.Hide();
        Assert.Equal([1000, 1001], top.GetCanvases().Select(canvas => canvas.SortingOrder));

        views.HideAll();
        Assert.Null(adapter.GetTopView());
        Assert.False(top.IsRunning);
    }

    [Fact]
    public void A_view_without_a_template_fails_to_open_but_can_still_be_closed()
    {
        BindAdapter();

        var failure = Assert.Throws<InvalidOperationException>(() => views.Show(Screen.Common_Missing));
        // Whatever the failed Show left in the list has no scene object, and HideAll must still
        // empty it.
        views.HideAll();

        Assert.Equal("Unable to resolve view: Prefabs/Common/Missing", failure.Message);
        Assert.Empty(views.list);
    }

    [Fact]
    public void A_view_that_fails_to_bind_does_not_stay_on_the_screen()
    {
        // The model is a number while Popup takes a string, so binding throws, and the view must
        // not be left running.
        Assert.Throws<InvalidOperationException>(() =>
            Pool.ObtainViewByString<Popup>("Prefabs/Common/Popup", stage, model: 1)
        );

        Assert.Empty(World.Running<Popup>());
    }

    [Fact]
    public void A_click_on_the_background_presses_the_default_button_or_else_goes_back()
    {
        var popup = Pool.ObtainViewByString<Popup>("Prefabs/Common/Popup", stage, "a");
        var pressed = 0;
        popup.Ok.Clicked += () => pressed++;
        host.Step();
        // Hits the background, which is 2000 wide, away from the smaller widgets in the middle. Ok
        // is pressed all the same, as the popup's default button.
        host.Click(new(40, 480));
        Assert.Equal(1, pressed);

        var plain = stage.AddChild("Plain").Add<Row>();
        plain
            .Object.AddChild("Background")
            .Add(new DialogBackground { BackgroundButton = popup.Ok })
            .OnBackgroundButtonClick();
        // Row marks no default button, so the click ends in HandleBack, even though
        // BackgroundButton is set.
        Assert.True(plain.WentBack);
    }

    [Fact]
    public void A_message_dialog_offers_its_actions_and_is_whitelisted_until_one_is_chosen()
    {
        List<SceneObject> whiteList = [stage];
        List<string> heard = [];
        // An open dialog adds its buttons to this list and takes them out again when it closes.
        DialogMessageView.Init(whiteList);
        var message = new DialogMessage { Title = "Ad", Message = "Watch?" };
        message.AddAction("Reward", () => heard.Add("reward"));
        message.AddAction("Cancel", null);
        message.OnClose += () => heard.Add("closed");

        message.Show();
        var dialog = World.Running<DialogMessageView>().Single();
        var buttons = dialog.ButtonsPanel.FindBelow<Button>().ToList();
        Assert.Equal(
            ["Ad", "Watch?", "Reward", "Cancel"],
            dialog.Object.FindBelow<Label>().Select(label => label.Text)
        );
        Assert.Contains(buttons[0].Object, whiteList);

        Click(buttons[0]);
        // A second press, after the dialog has closed, must not run the action again.
        buttons[0].Click();
        Assert.Equal(["reward", "closed"], heard);
        Assert.Equal([stage], whiteList);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_message_dialog_closes_even_when_its_action_fails()
    {
        DialogMessageView.Init();
        new DialogMessage { actions = { ["Ok"] = () => throw new IOException() } }.Show();
        Assert.True(DialogMessageView.IsAnyOpen);

        // The exception still reaches the caller of Click, but the dialog is closed by then.
        Assert.Throws<IOException>(World.Running<Button>().Single().Click);
        Assert.False(DialogMessageView.IsAnyOpen);
    }

    private static SceneObject BuildPopup()
    {
        var root = new SceneObject("Popup");
        var (back, front) = (root.AddChild("Back").Add<Canvas>().Object, root.AddChild("Front").Add<Canvas>().Object);
        var background = Widget(back, "Background", new Button(), size: 2000);
        background.Object.Add(new DialogBackground { BackgroundButton = background });
        Widget(front, "Title", new Label());
        Widget(front, "Body", new Label { Text = "own text" });
        // Added after the widgets, as Ok has to exist by then.
        root.Add(new Popup { Ok = Widget(front, "Ok", new Button()) });
        return root;
    }

    private static SceneObject BuildMessageDialog()
    {
        var root = new SceneObject("DialogMessageView").Add<Canvas>().Object;
        var view = root.Add(new DialogMessageView { Title = Widget(root, "Title", new Label()) });
        view.Message = Widget(root, "Message", new InputField());
        view.Message.Label = Widget(view.Message.Object, "Text", new Label());
        view.ButtonsPanel = Widget(root, "Buttons", new RowLayout(), size: 800).Object;
        view.ButtonExample = Widget(view.ButtonsPanel, "Example", new Button());
        Widget(view.ButtonExample.Object, "Caption", new Label());
        // Inactive, so the example is not among the running buttons, nor its caption among the
        // labels that the tests read.
        view.ButtonExample.SetActive(false);
        return root;
    }

    private EngineViewManagerAdapter<Screen, Layer> BindAdapter()
    {
        var adapter = stage.Add<EngineViewManagerAdapter<Screen, Layer>>();
        adapter.Bind(views);
        return adapter;
    }

    private sealed class Popup : BindableComponent<string>
    {
        /// <summary>
        /// The attribute marks the button that a click on the background presses.
        /// </summary>
        [DefaultButton]
        public Button Ok = null!;
    }

    private sealed class Row : BindableComponent<string>
    {
        public bool WentBack;

        /// <summary>
        /// The assignment is also the result, so the call is recorded and true is returned in one
        /// step.
        /// </summary>
        public override bool HandleBack() => WentBack = true;
    }
}
