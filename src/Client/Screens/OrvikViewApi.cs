namespace Velmora.Client;

/// <summary>Finds the live screen element that a tutorial step or a flying reward names.</summary>
public class OrvikViewApi : AbstractApi
{
    private readonly SpriteApi spriteApi = Context.Get<SpriteApi>();
    private readonly Dictionary<OrvikViewComponentType, Func<OrvikViewComponentRef, Component?>> elements = [];

    public static OrvikViewApi Instance => Context.Get<OrvikViewApi>();

    /// <summary>Says where an element is on its view.</summary>
    public void Add<V>(OrvikViewComponentType type, Func<V, Component> element)
        where V : BindableComponentRaw =>
        elements.Add(type, reference => ResolveView<V>(reference) is { } view ? element(view) : null);

    public void Add<V>(OrvikViewComponentType type, Func<V, SceneObject> element)
        where V : BindableComponentRaw => Add<V>(type, view => element(view).Get<Rectangle>());

    /// <summary>Null for an element that no view offers, and when no live view has the reference's model.</summary>
    public Component? ResolveComponent(OrvikViewComponentRef reference) =>
        elements.GetValueOrDefault(reference.Type)?.Invoke(reference);

    public SceneObject ResolveSceneObject(OrvikViewComponentRef reference)
    {
        var component = ResolveComponent(reference);
        LangHelper.Validate(component != null);
        return component.Object;
    }

    /// <summary>The live view bound to the reference's model, or without one the first. Fails when none is live.</summary>
    public V? ResolveView<V>(OrvikViewComponentRef reference)
        where V : BindableComponentRaw
    {
        var views = World.Running<V>();
        LangHelper.Validate(views.Count > 0, "Unable to resolve {0}", reference);
        return views.FirstOrDefault(view => reference.Model is null || view.GetModelRaw() == reference.Model);
    }

    /// <summary>Shows the picture that goes behind a model of this material, or none.</summary>
    public void SetModelBackground(MaterialInfo? material, Image image) =>
        image.Sprite = material is null ? null : spriteApi.GetSprite("ModelBg", material.bg!, null, validate: true);
}
