/*
 * Keeps a tapping hand over the decorated element. Binding only hides the hand and resolves the
 * target; the late updates then place and turn it. Unbinding clears the target, after which they
 * do nothing.
 */
namespace Velmora.Client;

/// <summary>The hand that taps on the decorated element.</summary>
public sealed class TutorPointerView : BindableComponent<ComponentDecoration>
{
    public const string TapState = "Tap";

    public SceneObject PositionContainer = null!;

    /// <summary>Degrees, for an element that has no angle of its own.</summary>
    public float Rotate;
    public Planimator Planimator = null!;

    [NotCloned]
    private Rectangle? target;

    protected override void OnBind()
    {
        PositionContainer.Active = false;
        target = OrvikViewApi.Instance.ResolveSceneObject(Model.ComponentRef).Get<Rectangle>();
    }

    protected override void OnUnbind()
    {
        Planimator.Stop();
        target = null;
        PositionContainer.Active = false;
    }

    protected override void OnLateUpdate()
    {
        if (target is null)
            return;
        PositionContainer.Get<Rectangle>().Refresh();
        PositionContainer.Position = Canvas.ScreenToWorld(target.ScreenCenter);
        var turn = target.Object.Rotation.EulerAngles;
        // The tilt follows the target, but the turn in the plane is the decoration's angle, or
        // Rotate if it has none.
        PositionContainer.Rotation = Rotations.Euler(turn.X, turn.Y, Model.PointerInfo?.angle ?? Rotate);
        if (PositionContainer.Active)
            return;
        // Shown only once it has been placed, so that it does not appear at an old position first.
        PositionContainer.Active = true;
        Planimator.Play(TapState);
    }
}
