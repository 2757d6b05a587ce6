namespace Velmora.Engine;

/// <summary>Shows the children of its content one at a time, turned by a swipe, by buttons or by a row of dots.</summary>
public class Pager : Element, IHitArea, IDragHandler
{
    private const float TurnShare = 0.15f;
    private const float SnapRate = 12;

    /// <summary>In pages; fractional between two.</summary>
    [NotCloned]
    private float position;

    [NotCloned]
    private float? grabbedAt;

    public event Action<int>? PageChanged;

    /// <summary>A child that covers the pager.</summary>
    public Rectangle? Content { get; set; }
    public bool IsVertical { get; set; }
    public Button? Previous { get; set; }
    public Button? Next { get; set; }

    /// <summary>None, or one for each panel.</summary>
    public List<Toggle> Dots { get; } = [];

    /// <summary>Empty until <see cref="SetUp"/>.</summary>
    [field: NotCloned]
    public List<Rectangle> Panels { get; } = [];

    public int Page { get; private set; }

    public bool IsValid =>
        Content is { Object.Children.Count: > 0 and var panels } && (Dots.Count == 0 || Dots.Count == panels);

    private Vector2 PageStep => IsVertical ? new(0, -Rectangle.Box.Height) : new(Rectangle.Box.Width, 0);

    /// <summary>Takes the content's children as panels and listens to the buttons and dots.</summary>
    public void SetUp()
    {
        Panels.Clear();
        Panels.AddRange(Content!.Object.Children.Select(child => child.GetOrAdd<Rectangle>()));
        foreach (var (index, panel) in Panels.Index())
        {
            panel.Stretch();
            panel.AnchorMin = IsVertical ? new(0, -index) : new(index, 0);
            panel.AnchorMax = panel.AnchorMin + Vector2.One;
        }

        Previous?.Clicked += () => GoTo(Page - 1);
        Next?.Clicked += () => GoTo(Page + 1);
        foreach (var (index, dot) in Dots.Index())
            dot.Changed += on => GoTo(on ? index : Page);

        GoTo(Page);
        position = Page;
    }

    /// <summary>Removes every listener of the buttons and dots, so that the next set-up does not add its own twice.</summary>
    public void TearDown()
    {
        Previous?.ClearListeners();
        Next?.ClearListeners();
        foreach (var dot in Dots)
            dot.ClearListeners();
    }

    public void GoTo(int page)
    {
        var before = Page;
        Page = Math.Clamp(page, 0, Math.Max(Panels.Count - 1, 0));
        foreach (var (index, dot) in Dots.Index())
            dot.SetSilently(index == Page);
        if (Page != before)
            PageChanged?.Invoke(Page);
    }

    bool IHitArea.IsHitAt(Vector2 local) => Rectangle.Box.Contains(local);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => grabbedAt = position;

    void IDragHandler.OnDrag(PointerEvent pointer) =>
        position = Math.Clamp((grabbedAt ?? Page) + PagesDragged(pointer), -TurnShare, Panels.Count - 1 + TurnShare);

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        grabbedAt = null;
        var dragged = PagesDragged(pointer);
        if (MathF.Abs(dragged) > TurnShare)
            GoTo(Page + MathF.Sign(dragged));
    }

    protected override void OnStart()
    {
        if (IsValid && Panels.Count == 0)
            SetUp();
    }

    protected override void OnDisable() => grabbedAt = null;

    protected internal override void OnLateUpdate()
    {
        if (grabbedAt is null)
            position =
                MathF.Abs(Page - position) < 0.001f
                    ? Page
                    : Scalar.Lerp(position, Page, SnapRate * Frame.UnscaledDelta);
        Content?.Object.Offset = new(-position * PageStep, 0);
    }

    private float PagesDragged(PointerEvent pointer) =>
        Vector2.Dot(Rectangle.FromScreen(pointer.PressPosition) - Rectangle.FromScreen(pointer.Position), PageStep)
        / PageStep.LengthSquared();
}
