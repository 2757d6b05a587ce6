namespace Velmora.Client;

/// <summary>Two fragments that touch along one cut.</summary>
public sealed class Pair
{
    /// <param name="normal">Out of the first fragment, in its own frame.</param>
    public Pair(Fragment fragment1, Fragment fragment2, Vector3 normal, Vector3 normalPos, int cutSurfaceIndex)
    {
        (Fragment1, Fragment2) = (fragment1, fragment2);
        Vector = CentreOffset;
        Normal = fragment1.Object.Rotation * normal;
        NormalPos = normalPos;
        CutSurfaceIndex = cutSurfaceIndex;
    }

    /// <summary>The same contact, not yet snapped.</summary>
    public Pair(Pair pair)
    {
        (Fragment1, Fragment2) = (pair.Fragment1, pair.Fragment2);
        (Vector, Normal, NormalPos, CutSurfaceIndex) = (pair.Vector, pair.Normal, pair.NormalPos, pair.CutSurfaceIndex);
    }

    public Fragment Fragment1 { get; private set; }
    public Fragment Fragment2 { get; private set; }
    public bool Snapped { get; set; }

    /// <summary>From the second fragment's centre to the first one's, when the pair was made or last remapped.</summary>
    public Vector3 Vector { get; set; }

    /// <summary>In the world, out of the first fragment.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>A point of the contact surface in the assembled model.</summary>
    public Vector3 NormalPos { get; set; }
    public int CutSurfaceIndex { get; set; }

    public bool CanSnap => !Snapped && Fragment1.CanSnap(CutSurfaceIndex) && Fragment2.CanSnap(CutSurfaceIndex);

    private Vector3 CentreOffset => Fragment1.Renderer.Bounds.Center - Fragment2.Renderer.Bounds.Center;

    public Fragment this[int key] => key == 0 ? Fragment1 : Fragment2;

    public void RemapFragment1(Fragment fragment)
    {
        Fragment1 = fragment;
        Vector = CentreOffset;
    }

    public void RemapFragment2(Fragment fragment)
    {
        Fragment2 = fragment;
        Vector = CentreOffset;
    }

    /// <summary>The other one of the two; null for a stranger.</summary>
    public Fragment? GetPairFragment(Fragment f) =>
        f == Fragment1 ? Fragment2
        : f == Fragment2 ? Fragment1
        : null;

    public Vector3 GetPairNormal(Fragment f) => f == Fragment1 ? Normal : -Normal;

    public Vector3 GetPairNormalInverted(Fragment f) => -GetPairNormal(f);

    /// <summary>From the other fragment's centre to this one's.</summary>
    public Vector3 GetPairVector(Fragment f) => f == Fragment1 ? Vector : -Vector;

    public float GetPairFragmentsDistance() => CentreOffset.Length();

    public void SetSnapped()
    {
        Snapped = true;
        Fragment1.DisableControllers(CutSurfaceIndex);
        Fragment2.DisableControllers(CutSurfaceIndex);
    }

    public override string ToString() =>
        $"Fragment1: {Fragment1.Name}, Fragment2: {Fragment2.Name}, Vector: {Vector}, Normal: {Normal}, NormalPos: {NormalPos}";
}
