namespace Velmora.Game;

/// <summary>
/// What the tutorial does to one element of the interface, from <see cref="Add"/> until <see cref="Remove"/>.
/// </summary>
public class ComponentDecoration(OrvikViewComponentRef componentRef) : OrvikManagedEntity<Tutor>
{
    public readonly OrvikViewComponentRef ComponentRef = componentRef;

    /// <summary>The element pulses.</summary>
    public bool Bounce;

    /// <summary>The element is hidden.</summary>
    public bool Deactivate;

    /// <summary>The element does not react.</summary>
    public bool Disable;

    /// <summary>While any decoration has this, touches reach only the elements that have it.</summary>
    public bool InputLock;

    /// <summary>The screen darkens around the element.</summary>
    public bool Fader;
    public OrvikView? FaderView;

    /// <summary>A hand points at the element, after <see cref="PointerDelay"/> seconds of game time.</summary>
    public bool Pointer;
    public float PointerDelay;
    public PointerInfo? PointerInfo;
    public TimeTask? PointerTask;
    public OrvikView? PointerView;

    public ComponentDecorationScroll? Scroll;

    public void Add()
    {
        if (Pointer)
            Manager.Log.Info($"Pointing at {ComponentRef.Type}");
        Manager.ComponentDecorationAdd(this);
    }

    /// <summary>Does nothing the second time.</summary>
    public void Remove() => Manager?.ComponentDecorationRemove(this);

    public void ShowFader() => FaderView = Manager.ViewShow(OrvikViewType.Tutor_TutorFaderView, this);

    public void ShowPointer()
    {
        LangHelper.Validate(PointerTask is null or { Running: true });
        PointerTask = null;
        PointerView = Manager.ViewShow(OrvikViewType.Tutor_TutorHandPointerView, this);
    }

    public override void Clear()
    {
        PointerTask = PointerTask?.Cancel();
        base.Clear();
    }
}
