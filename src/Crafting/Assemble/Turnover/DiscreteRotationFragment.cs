namespace Velmora.Crafting;

/// <summary>Keeps a fragment from snapping while its piece is turned the wrong way.</summary>
public sealed class DiscreteRotationFragment : Component, IFragmentController
{
    public Fragment Fragment { get; private set; } = null!;
    public DiscreteRotationFragmentsGroup Group { get; private set; } = null!;

    public void Setup(DiscreteRotationFragmentsGroup group, Fragment fragment) => (Group, Fragment) = (group, fragment);

    public bool CanSnap(int cutSurfaceIndex) => Group.IsGroupRotationCorrect;

    public void Disable(int cutSurfaceIndex) => Group.Disable();
}
