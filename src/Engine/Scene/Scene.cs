namespace Velmora.Engine;

/// <summary>A named set of root objects that is loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public SceneObject Add(string name) => Add(new SceneObject(name));

    /// <summary>Makes the object a root of this scene, which brings a freshly built tree to life.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Attach(null, this, keepWorldPose: root.Parent is not null);
        return root;
    }

    public override string ToString() => Name;
}
