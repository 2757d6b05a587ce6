namespace Velmora.Crafting;

/// <summary>The root of one mechanic: its hub on the stage and its interface over it.</summary>
public abstract class AbstractMechanicsView : BindableComponent<Mechanics>
{
    public AbstractMechanic3dView Mechanics3dView = null!;
    public AbstractMechanicsUiView MechanicsUiView = null!;

    public abstract MechanicsType MechanicsType { get; }

    public void Setup(ModelView modelView, CameraController cameraController, WorldInputApi inputApi) =>
        Mechanics3dView.Setup(modelView, cameraController, inputApi);

    protected override void OnBind()
    {
        BindBindable(Model, Mechanics3dView);
        BindBindable(Model, MechanicsUiView);
    }
}
