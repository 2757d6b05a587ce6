namespace Velmora.Crafting;

/// <summary>Holds the fragments of one piece under one object, so that they can be turned as one.</summary>
public sealed class FragmentsGroup : Component
{
    private Bounds bounds;

    public List<Fragment> Fragments { get; private set; } = [];

    /// <summary>As of the last <see cref="UpdateCenter"/>.</summary>
    public Vector3 ViewCenter => bounds.Center;

    public int TotalVertexCount => Fragments.Sum(fragment => fragment.Filter.Mesh!.Vertices.Length);

    public void Setup(List<Fragment> fragments)
    {
        Fragments = [.. fragments];
        foreach (var fragment in fragments)
            fragment.Object.SetParent(Object, keepWorldPose: true);
        UpdateCenter();
    }

    public void UpdateCenter() => bounds = AssemblyHelper.BuildFragmentsBounds(Fragments);
}
