namespace Velmora.Presentation.Tests;

/// <summary>
/// A fresh world and context with an empty data folder, whose frames tick the framework's clocks. A subclass's field
/// initialisers run before this set-up, so what needs either belongs in its constructor.
/// </summary>
public abstract class PresentationTest : IDisposable
{
    protected readonly WindowlessHost host = new();
    protected readonly TempFolder dataFolder = new();
    protected readonly SceneObject stage;

    protected PresentationTest()
    {
        ProcessState.Reset();
        Device.Current.PersistentDataFolder = dataFolder.Path;
        Context.Get<ResourceApi>().StreamFactory = _ => Messages(("ui.Popup.Title", "Hello"));
        EngineHelper.Init();
        stage = host.Scene.Add("Stage");
        stage.Add<Ticker>();
        stage.Add<FilteredInputModule>();
    }

    public virtual void Dispose()
    {
        host.Dispose();
        dataFolder.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A child of the given size in the middle of its parent, carrying the component.</summary>
    protected static T Widget<T>(SceneObject parent, string name, T component, float size = 200)
        where T : Component
    {
        var child = parent.AddChild(name);
        child.Add(new Rectangle { Size = new(size) });
        return child.Add(component);
    }

    protected void Click(Element element) => host.Click(element.Rectangle.ScreenCenter);

    private static MemoryStream Messages(params (string Key, string Text)[] messages)
    {
        var table = new MessagesTable { id = LocalApi.LangEn };
        foreach (var (key, text) in messages)
            table.Map[StringHelper.Hash('.', key)] = text;
        var file = new MemoryStream();
        using (var writer = new BinaryWriterEx(file))
            table.Write(writer);
        return new MemoryStream(file.ToArray());
    }

    private sealed class Ticker : Component
    {
        protected override void OnUpdate() => EngineHelper.Update();
    }
}
