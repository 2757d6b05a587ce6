namespace Velmora.Client;

/// <summary>Something that has a say in whether a fragment may be joined along one of its cuts.</summary>
public interface IFragmentController
{
    /// <summary>The cut has been joined.</summary>
    void Disable(int cutSurfaceIndex);

    bool CanSnap(int cutSurfaceIndex);
}
