namespace Velmora.Crafting;

/// <summary>A popup over a run in progress.</summary>
public abstract class RunPopup : PlanimatorView<Mechanics>
{
    /// <summary>
    /// Has the button close the popup. A last move may still be finishing behind it, so it also gives way to the
    /// result by itself: left open, it would outlast the run that it is about.
    /// </summary>
    protected void BindClose(Button button, Action close)
    {
        BindClick(button, () => Object.Get<Planimator>().PlayHide(close));
        BindWhenSet(Model.Completed, close, notify: false);
    }
}
