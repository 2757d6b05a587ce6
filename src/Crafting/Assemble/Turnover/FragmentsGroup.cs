namespace Velmora.Crafting;

/// <summary>Holds the fragments of one piece under one object, so that they can be turned as one.</summary>
public sealed class FragmentsGroup : Component
{
    private Bounds bounds;
    private int totalVertexCount = -1;

    public List<Fragment> Fragments { get; private set; } = [];

    // As of the last UpdateCenter.
    public Vector3 ViewCenter => bounds.Center;
    public Vector3 ViewSize => bounds.Size;

    public int TotalVertexCount =>
        totalVertexCount > 0 ? totalVertexCount : totalVertexCount = CalculateTotalVertices();

    public void Setup(List<Fragment> fragments)
    {
        Fragments = [.. fragments];
        foreach (var fragment in fragments)
            fragment.Object.SetParent(Object, keepWorldPose: true);
        UpdateCenter();
    }

    public void UpdateCenter() => bounds = AssemblyHelper.BuildFragmentsBounds(Fragments);

    public int CalculateTotalVertices() => Fragments.Sum(fragment => fragment.Filter.Mesh!.Vertices.Length);

    public void RotateViewAroundCenter(Vector3 axis, float angleDiff) =>
        Object.RotateAround(ViewCenter, axis, angleDiff);
}
