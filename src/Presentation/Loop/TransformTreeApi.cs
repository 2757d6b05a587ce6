namespace Velmora.Presentation;

/// <summary>The scene's hierarchy as a tree that the framework can walk.</summary>
public sealed class TransformTreeApi : ITreeApi<SceneObject>
{
    public static readonly TransformTreeApi Instance = new();

    public SceneObject? GetParent(SceneObject e) => e.Parent;

    public int GetSize(SceneObject e) => e.Children.Count;

    public SceneObject GetChild(SceneObject e, int index) => e.Children[index];
}
