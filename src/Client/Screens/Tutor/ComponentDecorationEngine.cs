/*
 * Applies one tutorial decoration to a live scene object and later takes it off.
 * ComponentDecorationAdapter makes an engine for each decoration, calls Apply at once and Undo
 * when the decoration is removed. Both methods test the same flags, so these must not change
 * between the two calls.
 */
namespace Velmora.Client;

/// <summary>One decoration as applied to its object, with what is needed to take it off again.</summary>
public sealed class ComponentDecorationEngine(ComponentDecoration decoration, SceneObject go)
{
    private const float BounceSeconds = 0.5f;

    private Vector3 localScaleSaved;
    /// <summary>
    /// Stays null when the object is a button, which is how StopBounce knows what to take back.
    /// </summary>
    private Tween? bounce;
    private ComponentDecorationScroll? scrollSaved;

    public void Apply(List<SceneObject> inputWhiteList)
    {
        if (decoration.Bounce)
            StartBounce();
        if (decoration.Deactivate)
            go.Active = false;
        if (decoration.Disable)
            go.Get<Control>().Interactable = false;
        // Two decorations that lock the same object add it twice, and Remove takes out one entry,
        // so the object stays listed until both are undone.
        if (decoration.InputLock)
            inputWhiteList.Add(go);
        if (decoration.Scroll is { } scroll)
            scrollSaved = Exchange(scroll);
    }

    public void Undo(List<SceneObject> inputWhiteList)
    {
        if (decoration.Bounce)
            StopBounce();
        if (decoration.Deactivate)
            go.Active = true;
        if (decoration.Disable)
            go.Get<Control>().Interactable = true;
        if (decoration.InputLock)
            inputWhiteList.Remove(go);
        // The saved set holds only the values that the decoration gave; the others are null in it
        // and are left alone.
        if (scrollSaved is not null)
            Exchange(scrollSaved);
    }

    private void StartBounce()
    {
        if (go.Find<Button>() is { } button)
        {
            button.IsSelected = true;
            return;
        }

        localScaleSaved = go.LocalScale;
        bounce = Tweens
            .Scale(go, localScaleSaved * ComponentDecorationAdapter.BounceScale, BounceSeconds)
            .With(Ease.InOutSine)
            .BackAndForth();
    }

    private void StopBounce()
    {
        if (bounce is null)
        {
            go.Find<Button>()?.IsSelected = false;
            return;
        }

        // Cancelled before the scale is restored, since a running tween would write over it. The
        // tween can stop anywhere between 1 and 1.1 times the saved scale.
        bounce.Cancel();
        go.LocalScale = localScaleSaved;
    }

    /// <summary>Sets the values that are given, and answers what those were before.</summary>
    private ComponentDecorationScroll Exchange(ComponentDecorationScroll values)
    {
        var view = go.Get<ScrollView>();
        var before = new ComponentDecorationScroll();
        // The right side is read in full before anything is assigned, so the old value is kept
        // although the view changes in the same statement.
        if (values.vertical is { } vertical)
            (before.vertical, view.Vertical) = (view.Vertical, vertical);
        if (values.horizontal is { } horizontal)
            (before.horizontal, view.Horizontal) = (view.Horizontal, horizontal);
        if (values.verticalNormalizedPosition is { } y)
            (before.verticalNormalizedPosition, view.VerticalPosition) = (view.VerticalPosition, y);
        if (values.horizontalNormalizedPosition is { } x)
            (before.horizontalNormalizedPosition, view.HorizontalPosition) = (view.HorizontalPosition, x);
        return before;
    }
}
