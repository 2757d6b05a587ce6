namespace Velmora.Harness;

// Seeing and touching the screens as a player does: a click goes where the widget is, through every filter.
public sealed partial class HeadlessGame
{
    /// <summary>The open views, the topmost last.</summary>
    public IReadOnlyList<OrvikViewType> Shown => [.. Player.Views.ViewManager.list.Select(view => view.ViewId)];

    public bool InputLocked => Player.InputApi.Lock.Get();

    internal string Situation => $"Shown: {string.Join(", ", Shown)}{(InputLocked ? "; input is locked" : "")}.";

    /// <summary>The live components of a class: screens, rows or anything else.</summary>
    public IReadOnlyList<T> All<T>()
        where T : class => [.. World.Running<T>()];

    /// <summary>The one live view of a class, or the one bound to the model.</summary>
    public T View<T>(object? model = null)
        where T : BindableComponentRaw =>
        Matching<T>(model) is [var only]
            ? only
            : throw new InvalidOperationException(
                $"{Matching<T>(model).Count} of {typeof(T).Name} are live. {Situation}"
            );

    /// <summary>Steps until there is such a view.</summary>
    public T WaitFor<T>(object? model = null, float seconds = 20)
        where T : BindableComponentRaw
    {
        RunUntil(() => Matching<T>(model).Count > 0, seconds, $"a {typeof(T).Name}");
        return View<T>(model);
    }

    /// <summary>The element that the tutorial knows by this name.</summary>
    public SceneObject Element(OrvikViewComponentType type, object? model = null) =>
        OrvikViewApi.Instance.ResolveSceneObject(new(type, model));

    /// <summary>What the labels on and below an object say now.</summary>
    public IReadOnlyList<string> Texts(Component view) =>
        [.. view.Object.FindBelow<Label>().Where(label => label.IsRunning).Select(label => label.Text)];

    public bool CanClick(SceneObject target) => Obstacle(target) is null;

    public bool CanClick(Component target) => CanClick(target.Object);

    /// <summary>Clicks its middle now, and fails when it is unusable or something else would take the click.</summary>
    public void Click(SceneObject target)
    {
        if (Obstacle(target) is { } obstacle)
            throw new InvalidOperationException($"{target.Path} cannot be clicked: {obstacle}. {Situation}");

        Host.Click(Middle(target));
    }

    public void Click(Component target) => Click(target.Object);

    /// <summary>Waits, as a player would, until it has come in and can be clicked, and then clicks it.</summary>
    public void Tap(SceneObject target, float patience = 10)
    {
        const float LayoutUnitsPerFrame = 4;
        var last = new Vector2(float.PositiveInfinity);
        for (var waited = 0f; waited < patience; waited += WindowlessHost.FrameSeconds)
        {
            var moved = Vector2.Distance(last, last = Middle(target)) / PlayArea.PixelsPerLayoutUnit;
            if (moved < LayoutUnitsPerFrame && CanClick(target))
                break;
            Step();
        }
        Click(target);
    }

    public void Tap(Component target, float patience = 10) => Tap(target.Object, patience);

    /// <summary>Taps a button of the message dialog: "Ok" for a purchase, "Reward" for a video.</summary>
    public void Answer(string caption) =>
        Tap(
            WaitFor<DialogMessageView>().ButtonsPanel.Find(caption)
                ?? throw new InvalidOperationException($"The dialog has no button \"{caption}\".")
        );

    public void Back() => Host.TapKey(Key.Escape);

    private static List<T> Matching<T>(object? model)
        where T : BindableComponentRaw =>
        [.. World.Running<T>().Where(view => model is null || view.GetModelRaw() == model)];

    private static Vector2 Middle(SceneObject target) => target.Get<Rectangle>().ScreenCenter;

    private string? Obstacle(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return "it is not shown";
        if (Manager.InputModule.Pick(Middle(target)) is not { } hit)
            return $"nothing takes the pointer at {Middle(target)}";

        // A target that is no control itself may hold one, or be a part of one.
        var taker = hit.FindAbove<Control>();
        var reached = target.Find<Control>() is { } own
            ? taker?.Object == own.Object
            : hit.IsUnder(target) || (taker is not null && target.IsUnder(taker.Object));
        return !reached ? $"{hit.Path} is in the way"
            : taker is { IsUsable: false } ? "it is disabled"
            : null;
    }
}
