namespace Velmora.Crafting;

/// <summary>Keeps a fragment from snapping while its piece is turned the wrong way.</summary>
public sealed class DiscreteRotationFragment : Component, IFragmentController
{
    public DiscreteRotationFragmentsGroup Group = null!;

    public bool CanSnap(int cutSurfaceIndex) => Group.IsGroupRotationCorrect;

    public void Disable(int cutSurfaceIndex) => Group.Disable();
}
