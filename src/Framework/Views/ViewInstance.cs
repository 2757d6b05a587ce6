using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>One open view: what it is, what it shows and where. Only those three things are saved.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class ViewInstance<V, L>(ViewManager<V, L> manager)
    where V : struct, Enum
    where L : struct, Enum
{
    public ViewManager<V, L> Manager { get; } = manager;

    [JsonProperty]
    public V ViewId { get; set; }

    [JsonProperty(IsReference = true)]
    public object? Model { get; set; }

    [JsonProperty]
    public L Layer { get; set; }

    /// <summary>An exclusive view waits its turn while its layer is occupied.</summary>
    public bool Exclusive { get; set; }

    public ViewState State { get; internal set; }

    /// <summary>The real screen, while one is attached.</summary>
    public IView? View { get; private set; }

    /// <summary>The view is still listed as shown, but is playing the animation that ends in its removal.</summary>
    public bool IsHiding => Hiding != null;

    /// <summary>Where in its list the view asked to go; -1 is the end.</summary>
    internal int Index { get; set; } = -1;

    internal AnimatedHide? Hiding { get; set; }

    public void Show() => Manager.Show(this);

    [HttpInvoke]
    public void Hide() => Manager.Hide(this);

    [HttpInvoke]
    public void PlayShow() => Play("Show");

    [HttpInvoke]
    public void PlayHide() => Play("Hide");

    [HttpInvoke]
    public void PlayShowBetweenPopup() => Play("ShowBetweenPopup");

    public void ViewAttached(IView view) => View = view;

    public void ViewDetached()
    {
        View = null;
        // A screen that is gone will never report the end of its animation.
        Manager.ReleaseHide(this);
    }

    private void Play(string animation)
    {
        // A newer animation would drop the completion that a running hide waits for.
        if (!IsHiding)
            View?.PlayAnimation(animation, null);
    }
}
