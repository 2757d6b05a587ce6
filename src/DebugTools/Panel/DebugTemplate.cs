/*
 * Builds the object tree of the debug panel in code and connects it to the views that drive it.
 * Each tab's builder makes its view, fills the view's fields through As while it lays out the
 * controls, and attaches the view to the tab's object. Build puts the tabs into a card, adds the
 * frame rate button and places the whole in the scene. The views use these fields as soon as they
 * are bound, so a control that a view binds must be assigned here.
 */
using static Velmora.Client.Ui;

namespace Velmora.DebugTools;

/// <summary>The look of the debug panel. Its texts are for developers, and so are not in the text table.</summary>
public static class DebugTemplate
{
    private const float Spacing = 28;
    /// <summary>
    /// The card's width of 1020 less its padding of 66 on either side. The tab buttons fill it
    /// exactly, 4 * 210 + 3 * 16, and so does a metrics row, 96 + 520 + 216 + 2 * 28. A change to
    /// one of these numbers calls for a look at the others.
    /// </summary>
    private const float InnerWidth = 888;

    /// <summary>Inactive until the game manager has a player to bind it to.</summary>
    public static DebugView Build(Scene scene)
    {
        // Made before the tree, because the out arguments below write into its fields and the
        // mechanics tab keeps a reference to it.
        var view = new DebugView();
        var panel = Card(
                Row(
                    16,
                    TabButton("Metrics").As(out view.MetricsButton),
                    TabButton("Prefs").As(out view.PrefsButton),
                    TabButton("Mechanics").As(out view.MechanicsButton),
                    TabButton("Billing").As(out view.BillingButton)
                ),
                MetricsTab().As(out view.MetricsView),
                PrefsTab().As(out view.PrefsView),
                MechanicsTab(view).As(out view.MechanicsView),
                BillingTab().As(out view.BillingView),
                Note("Address").Saying("IP Address: unknown").As(out view.IPAddressView),
                CloseButton().As(out view.CloseButton).At(Pin.TopRight, -44, -4)
            )
            .Width(1020)
            .Padded(new Edges(66, 84, 66, 60))
            .Against(Pin.Top, 0, -340)
            .As(out view.DebugPanel);

        // The page that lists the scene recognises the panel by this name and leaves it out. The
        // sorting order is kept one under that of the dialog messages.
        var root = Screen(nameof(DebugView), FrameRateButton(view).Against(Pin.TopRight, -12, -216), panel)
            .Set<Canvas>(canvas => canvas.SortingOrder = DialogMessageTemplate.SortingOrder - 1)
            .With(view);
        scene.Add(root.Hidden());
        return view;
    }

    /// <summary>
    /// The dash stands until DebugView has finished its first measurement. The capsule's own
    /// graphic is handed out too, as DebugView colours it while assets load.
    /// </summary>
    private static SceneObject FrameRateButton(DebugView view) =>
        Capsule("DebugButton", Color.White)
            .Sized(104, 60)
            .Outlined(Palette.Biscuit, 4)
            .As(out view.DebugButtonImage)
            .With(new Button { HitMargin = 10 })
            .As(out view.DebugButton)
            .Holding(Caption("Rate", Typography.Small).Saying("-").As(out view.DebugButtonText).At(Pin.Center));

    /// <summary>
    /// Only one row is laid out. DebugMetricsView clones it for the other resource types and asks
    /// each clone for its ResourceDebugView, so that view has to sit on the row and not on the
    /// column.
    /// </summary>
    private static SceneObject MetricsTab()
    {
        var row = new ResourceDebugView();
        return TabColumn(
                "Metrics",
                Row(
                        Spacing,
                        Picture("Icon", 96, 96).As(out row.Icon),
                        Ui.Slider("Slider", Palette.Teal, 520).As(out row.Slider),
                        Field("Amount", 216).As(out row.Text)
                    )
                    .With(row)
            )
            .With(new DebugMetricsView { Resource = row });
    }

    private static SceneObject PrefsTab()
    {
        var view = new DebugPrefsView();
        // Rich text is off because the log receives whole exception texts, whose angle brackets,
        // as in List<int>, could be taken for markup.
        var log = Text("Log")
            .TextSize(Typography.Smallest)
            .Aligned(Align.Start, Align.Start)
            .Set<Label>(label => label.IsRich = false);
        return TabColumn(
                "Prefs",
                Setting("Tutorial disabled").As(out view.TutorialDisabled),
                Setting("Order tuning disabled").As(out view.OrdersMLDisabled),
                Field("Report", InnerWidth)
                    .Set<InputField>(field => field.Hint!.Saying("Report id"))
                    .As(out view.SubmitInput),
                Row(
                    Spacing,
                    Command("Export", Palette.Teal).As(out view.ExportButton),
                    Command("Import", Palette.Teal).As(out view.ImportButton),
                    Command("Clear log", Palette.Wood).As(out view.ClearLogButton)
                ),
                Slab("LogBox", Palette.Groove, 28)
                    .Sized(InnerWidth, 400)
                    .Holding(ScrollArea("Scroll", 0, 24, log.As(out view.LogText)).WithScrollBar()),
                Row(
                    Spacing,
                    Command("Clear data", Palette.Berry).As(out view.ClearDataButton),
                    Command("Crash", Palette.Berry).As(out view.CrashButton)
                )
            )
            .With(view);
    }

    /// <summary>
    /// The view needs the panel because ending a run also closes it.
    /// </summary>
    private static SceneObject MechanicsTab(DebugView panel)
    {
        var view = new DebugMechanicsView { Panel = panel };
        return TabColumn(
                "Mechanics",
                Row(
                    Spacing,
                    Command("Complete", Palette.Go).As(out view.MechanicsCompleteButton),
                    Command("Finish", Palette.Go).As(out view.MechanicsFinishButton)
                ),
                Note("Hint").Saying("Both need a run. Finish also skips its result.")
            )
            .With(view);
    }

    private static SceneObject BillingTab()
    {
        var view = new DebugBillingView();
        return TabColumn("Billing", Setting("Skip consuming purchases").As(out view.SkipConsumedToggle)).With(view);
    }

    /// <summary>
    /// DebugView recolours the Shape on the button's own object, gold for the chosen tab and Groove
    /// for the others, so the shape and the button must stay on one object.
    /// </summary>
    private static SceneObject TabButton(string name) =>
        Capsule($"{name}Button", Palette.Groove)
            .Sized(210, 88)
            .Clickable()
            .Holding(Caption("Caption", 36).Saying(name).At(Pin.Center));

    /// <summary>
    /// A tab is one object, since DebugView switches tabs by activating one and deactivating the
    /// others.
    /// </summary>
    private static SceneObject TabColumn(string name, params IEnumerable<SceneObject> rows) =>
        Column(Spacing, rows).Named(name).Wide();

    /// <summary>
    /// The row holds a single switch, so asking the whole row for its Toggle is unambiguous.
    /// </summary>
    private static SceneObject Setting(string text) =>
        Row(0, Caption("Caption", 44).Saying(text), Spring(), Switch("Switch")).Wide();

    private static SceneObject Command(string text, Color color) =>
        Pill(text, color, PillCaption("Caption", color).Saying(text)).Compact(270);
}
