namespace Velmora.Presentation;

// Shorthands for the device, the packaged resources and scene objects.
public static partial class EngineHelper
{
    public static bool IsAndroid => Device.Current.IsAndroid;

    public static bool IsIos => Device.Current.IsIos;

    public static bool HasInternetConnection() => Device.Current.IsOnline();

    public static string GetAssetsDir() => Resources.Folder;

    public static string GetProjectDir() => Path.GetFullPath("..", GetAssetsDir());

    public static Color RgbaToColor(uint rgba) => Color.FromRgba(rgba);

    public static byte[] ToPng(Texture texture) => texture.ToPng();

    /// <summary>Null when the bytes are not a picture.</summary>
    public static Texture? ToTexture2D(byte[] bytes) => Texture.Decode(bytes);

    public static Sprite ToSprite(Texture texture) => new(texture);

    /// <summary>A missing resource fails, unless <paramref name="safe"/>.</summary>
    public static string? ResourceLoadTextAsset(string path, bool safe = false) =>
        Resources.Text(path) ?? (safe ? null : throw PathNotFound(path));

    public static Stream ResourceStream(string path) =>
        new MemoryStream(Resources.Bytes(path) ?? throw PathNotFound(path), writable: false);

    /// <summary>Everything below the object, each child after its own children.</summary>
    public static List<SceneObject> ChildrenAsList(SceneObject parent, bool includeParent = false)
    {
        List<SceneObject> all = [.. parent.Children.SelectMany(child => ChildrenAsList(child, includeParent: true))];
        if (includeParent)
            all.Add(parent);
        return all;
    }

    /// <summary>Lays the object out now. Without this, that happens by itself before the frame is drawn.</summary>
    public static void LayoutInvalidate(SceneObject target) => target.Find<Rectangle>()?.Refresh();

    public static void LayoutInvalidateNextTime(SceneObject target) => RunNextTime(() => LayoutInvalidate(target));

    public static void SetActive(this Component component, bool active) => component.Object.Active = active;

    public static void SetParent(this Component component, SceneObject? parent) => component.Object.SetParent(parent);

    public static void KeepAcrossScenes(this Component component) => component.Object.KeepAcrossScenes();

    public static bool IsTemplate(SceneObject target) => target.IsTemplate;

    public static bool IsTemplate(Component component) => component.Object.IsTemplate;

    private static InvalidOperationException PathNotFound(string path) => new("Path not found: " + path);
}
