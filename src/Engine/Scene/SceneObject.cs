namespace Velmora.Engine;

/// <summary>
/// A named node of the scene graph, with a pose, ordered children and components. A new one belongs to no scene and
/// is inert, which is all a template is; it comes to life when it joins a <see cref="Engine.Scene"/> or a live parent.
/// </summary>
public sealed partial class SceneObject(string name)
{
    private static int lastId;

    private readonly List<SceneObject> children = [];
    private bool active = true;

    public int Id { get; } = Interlocked.Increment(ref lastId);
    public string Name { get; set; } = name;
    public string? Tag { get; set; }

    /// <summary>0 to 31. Lets the game choose among hits by a mask of layers.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>Null for a template and for a destroyed object.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }
    public bool IsTemplate => Scene is null && !IsDestroyed;

    /// <summary>The object's own flag; see also <see cref="ActiveInHierarchy"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            RefreshActivity();
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>In a scene, active, and under active parents only.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    public SceneObject AddChild(string childName) => AddChild(new SceneObject(childName));

    /// <summary>Appends the child, which keeps its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves under another parent as its last child, or with null to the top of the object's scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent != Parent)
            Attach(parent, parent is null ? Scene : parent.Scene, keepWorldPose);
    }

    /// <summary>Makes this a root object that no scene's unloading destroys.</summary>
    public void KeepAcrossScenes() => Attach(null, World.KeptScene, keepWorldPose: true);

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || Parent?.IsUnder(ancestor) == true;

    /// <summary>The descendant at a '/'-separated path of names; the empty path is this object.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = found?.children.Find(child => child.Name == step);
        return found;
    }

    /// <summary>This object and everything below it, parents before their children.</summary>
    public IEnumerable<SceneObject> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>A deep copy, under <paramref name="parent"/> or else in no scene yet. <see cref="Cloner"/> has the rules.</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copy = Cloner.Clone(this);
        copy.SetParent(parent);
        return copy;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.AtEndOfFrame(DestroyNow);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        foreach (var component in components.ToArray())
            component.Dismantle();

        Siblings?.Remove(this);
        Parent?.NotifyChildrenChanged();
        (Parent, Scene) = (null, null);
    }

    public override string ToString() => Name;

    internal void Attach(SceneObject? parent, Scene? scene, bool keepWorldPose)
    {
        if (IsDestroyed || parent?.IsDestroyed == true)
            throw new InvalidOperationException($"Cannot put {this} under {parent}: one of them is destroyed.");
        if (parent?.IsUnder(this) == true)
            throw new InvalidOperationException($"Cannot put {this} under its own descendant {parent}.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var oldParent = Parent;
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);

        InvalidatePose();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        oldParent?.NotifyChildrenChanged();
        for (var i = 0; i < components.Count; i++)
            components[i].OnParentChanged();
        parent?.NotifyChildrenChanged();
        RefreshActivity();
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;

        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].OnChildrenChanged();
    }

    // The whole tree's flags are settled before any callback runs, so a parent that is being enabled already sees
    // its children as active and may start routines on them.
    private void RefreshActivity()
    {
        List<Component>? affected = null;
        SettleActivity(ref affected);
        if (affected is null)
            return;

        foreach (var component in affected)
            component.RefreshActivity();
    }

    private void SettleActivity(ref List<Component>? affected)
    {
        var live = active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is not null);
        if (live == ActiveInHierarchy)
            return;

        ActiveInHierarchy = live;
        (affected ??= []).AddRange(components);
        foreach (var child in children)
            child.SettleActivity(ref affected);
    }
}
