namespace Velmora.Client;

/// <summary>Holds the look of a material for as long as it is bound to it.</summary>
public sealed class MaterialView : BindableComponent<MaterialInfo>
{
    public MaterialData? MaterialData { get; private set; }

    protected override void OnBind() => MaterialData = ResourcesHelper.LoadMaterialData(Model.id);

    protected override void OnUnbind() => MaterialData = null;
}
