/*
 * Lays its own rectangle over a target's by recomputing size and position in every late update
 * while a target is set. Init must run before that, since it finds the rectangle to be moved.
 * HideSceneObjects ends the tracking.
 */
namespace Velmora.Client;

/// <summary>Keeps its own rectangle over another one, wherever that moves.</summary>
public class Fader : Component
{
    private Rectangle own = null!;

    [NotCloned]
    private Rectangle? target;

    public virtual void Init() => own = Object.Get<Rectangle>();

    public virtual void Fade(Rectangle target, Action onClick)
    {
        this.target = target;
        Object.Active = true;
        ShowSceneObjects();
    }

    public virtual void ShowSceneObjects() { }

    public virtual void HideSceneObjects() => target = null;

    protected override void OnLateUpdate()
    {
        if (target is null)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        own.Refresh();
        var bottomLeft = Object.Parent!.ToLocalPoint(corners[0]).XY;
        var topRight = Object.Parent.ToLocalPoint(corners[2]).XY;
        // Opposite corners at (10, 20) and (110, 60) give a size of 100 by 40 and a position of
        // (60, 40).
        own.Size = topRight - bottomLeft;
        Object.LocalPosition = new((bottomLeft + topRight) / 2, 0);
    }
}
