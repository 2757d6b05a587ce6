/*
 * Base for modes that react to the assemble notices and to input while bound to the hub. The hub
 * picks the controller whose Mode equals the configured one and binds it before starting the run,
 * so that it can follow the run from its first notice.
 */
namespace Velmora.Crafting;

/// <summary>A twist on plain assembling. The hub binds the one that the order asks for.</summary>
public abstract class AbstractAssembleModeController
    : BindableComponent<AssembleMechanics3dView>,
        INoticeListener<AssembleEvent>
{
    public abstract AssembleMode Mode { get; }

    /// <summary>
    /// These shortcuts read through Model, so they are for use while the controller is bound.
    /// </summary>
    protected AssembleController AssembleController => Model.AssembleController;
    protected WorldInputApi InputApi => Model.InputApi;
    protected CameraController CameraController => Model.CameraController;
    protected MechanicsConfig MechanicsConfig => Model.Config;

    public virtual void Notify(AssembleEvent type, EventData data) { }

    protected virtual void OnInputEvent(InputEvent type, InputEventData data) { }

    /// <summary>
    /// An override must call the base, or neither Notify nor OnInputEvent will be reached.
    /// </summary>
    protected override void OnBind()
    {
        AssembleController.AddListener(this);
        InputApi.AddListener(OnInputEvent);
    }

    /// <summary>
    /// Mirrors OnBind, so that an unbound mode stops reacting and a later bind does not subscribe
    /// it twice.
    /// </summary>
    protected override void OnUnbind()
    {
        AssembleController.RemoveListener(this);
        InputApi.RemoveListener(OnInputEvent);
    }
}
