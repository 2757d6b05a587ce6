namespace Velmora.Crafting;

/// <summary>The hub of a mechanic, which wires its controllers to the stage.</summary>
public abstract class AbstractMechanic3dView : BindableComponent<Mechanics>
{
    public const string DataKey_PaintableTexture = "PaintableTexture";

    public ModelView ModelView { get; private set; } = null!;
    public CameraController CameraController { get; private set; } = null!;
    public WorldInputApi InputApi { get; private set; } = null!;

    public void Setup(ModelView modelView, CameraController cameraController, WorldInputApi inputApi) =>
        (ModelView, CameraController, InputApi) = (modelView, cameraController, inputApi);

    /// <summary>Keeps the finished model, before a replay.</summary>
    public abstract void ModelSnapshotSave(Map<string, object> snapshotData);

    /// <summary>Brings the kept model back, when the replay is given up.</summary>
    public abstract void ModelSnapshotLoad(Map<string, object> snapshotData);

    protected static void PaintableTextureSave(PaintableTexture texture, Map<string, object> data) =>
        data[DataKey_PaintableTexture] = texture.CopyOut();

    /// <summary>The stored picture stays, for the next replay that is given up.</summary>
    protected static void PaintableTextureLoad(PaintableTexture texture, Map<string, object> data) =>
        texture.CopyIn((Texture)data[DataKey_PaintableTexture]);

    protected override void OnBind() => BindBindable(Model, CameraController);

    /// <summary>Listens to the gestures on the scene until this hub is unbound.</summary>
    protected void BindInput(Action<InputEvent, InputEventData> listener)
    {
        InputApi.AddListener(listener);
        AddUnbindAction(() => InputApi.RemoveListener(listener));
    }
}
