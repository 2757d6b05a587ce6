namespace Velmora.Presentation;

/// <summary>
/// How every view enters and leaves the scene. There is one template and one pool for each view class, so two looks
/// need two classes. Released views wait, inactive and unbound, and are never destroyed.
/// </summary>
public class ViewPoolApi : AbstractApi
{
    public const string LocalisationPrefix = "ui";

    private readonly Map<string, Type> pathToType = [];
    private readonly Map<Type, Component> typeToTemplate = [];
    private readonly Map<Type, Pool<Component>> typeToPool = [];
    private readonly LocalApi localApi = Context.Get<LocalApi>();
    private SceneObject? viewPool;
    private SceneObject? templateCache;

    /// <summary>The view on the root of the template at a resource path.</summary>
    public T LoadTemplate<T>(string path)
        where T : Component
    {
        if (!pathToType.TryGetValue(path, out var type))
        {
            var template = Resources.Template(path)?.Find<T>();
            LangHelper.Validate(template != null, "Unable to resolve view: {0}", path);
            pathToType[path] = type = template.GetType();
            typeToTemplate[type] = template;
        }
        return (T)typeToTemplate[type];
    }

    /// <summary>Registers the template unless its class has one, and returns the registered one.</summary>
    public T GenerateTemplate<T>(T template)
        where T : Component
    {
        if (typeToTemplate.TryAdd(template.GetType(), template) && !template.Object.IsTemplate)
            template.SetParent(templateCache ??= CreateHiddenHolder("PrefabCache"));
        return (T)typeToTemplate[template.GetType()];
    }

    public bool ContainsTemplate(Component template) => typeToTemplate.Find(template.GetType()) == template;

    public T ObtainViewByString<T>(string path, SceneObject parent, object? model = null)
        where T : Component => ObtainView(LoadTemplate<T>(path), parent, model);

    /// <summary>A localised, active view under the parent, bound to the model if there is one.</summary>
    public T ObtainView<T>(T template, SceneObject parent, object? model = null)
        where T : Component
    {
        var type = template.GetType();
        var view = (T)(typeToPool.Find(type) ?? CreatePool(type, template)).Get();
        view.Object.Name = template.Name;
        Localise(view);
        Place(view.Object, template.Object, parent);
        view.SetActive(true);
        if (model != null)
            BindOrRelease(view, model);
        return view;
    }

    public void ReleaseView(Component view)
    {
        var pool = typeToPool.Get(view.GetType());
        view.SetActive(false);
        view.SetParent(ValidateViewHolder());
        (view as BindableComponentRaw)?.Unbind();
        pool.Put(view);
    }

    /// <summary>Gives each label the message "ui.VIEW.LABEL", by object names, where there is one.</summary>
    public void Localise(Component view) =>
        TransformTreeApi.Instance.TraversePreorder(view.Object, (SceneObject child) => ProcessTransform(view, child));

    private static SceneObject CreateHiddenHolder(string name) =>
        World.KeptScene.Add(new SceneObject(name) { Active = false });

    private static void Place(SceneObject view, SceneObject template, SceneObject parent)
    {
        view.SetParent(parent);
        view.LocalScale = template.LocalScale;
        view.LocalRotation = Quaternion.Identity;
        if (view.Find<Rectangle>() is { } rectangle && template.Find<Rectangle>() is { } original)
            rectangle.AnchoredPosition = original.AnchoredPosition;
        else
            view.LocalPosition = template.LocalPosition;
    }

    // The caller never gets a view that failed to bind, so nobody else could take it off the screen.
    private void BindOrRelease(Component view, object model)
    {
        try
        {
            ((BindableComponentRaw)view).BindRaw(model);
        }
        catch
        {
            ReleaseView(view);
            throw;
        }
    }

    private void ProcessTransform(Component view, SceneObject child)
    {
        if (child.Find<Label>() is not { } label)
            return;
        if (localApi.Lang == null)
            localApi.SetLanguage(LocalApi.LangEn);
        if (localApi.GetMessage(LocalisationPrefix, view.Name, child.Name) is { } message)
            label.Text = message;
    }

    private SceneObject ValidateViewHolder() => viewPool ??= CreateHiddenHolder("ViewPool");

    private Pool<Component> CreatePool(Type type, Component template)
    {
        // Its copies then stay asleep until they are named, localised and placed.
        template.SetActive(false);
        return typeToPool[type] = new Pool<Component>(type, () => template.Clone());
    }
}
