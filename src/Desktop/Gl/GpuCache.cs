namespace Velmora.Desktop;

/// <summary>
/// The graphics card's copies of engine assets, or of anything else it makes on demand. The engine never says when it
/// is done with an asset, so a copy that has not been drawn for a while is dropped, and made again if it is wanted
/// after all. Assets are told apart by reference, other keys by their value.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create)
    where TAsset : notnull
    where TCopy : IDisposable
{
    private const int KeptFrames = 120;

    private readonly Dictionary<TAsset, (TCopy Copy, long LastUse)> copies = new(
        typeof(TAsset).IsValueType
            ? EqualityComparer<TAsset>.Default
            : (IEqualityComparer<TAsset>)(object)ReferenceEqualityComparer.Instance
    );
    private long frame;

    public TCopy Get(TAsset asset)
    {
        var copy = copies.TryGetValue(asset, out var known) ? known.Copy : create(asset);
        copies[asset] = (copy, frame);
        return copy;
    }

    /// <param name="keepsUnused">False to drop at once whatever this frame has not drawn.</param>
    public void EndFrame(bool keepsUnused)
    {
        var oldestKept = keepsUnused ? frame - KeptFrames : frame;
        frame++;
        foreach (var (asset, (copy, lastUse)) in copies)
        {
            if (lastUse >= oldestKept)
                continue;
            copy.Dispose();
            copies.Remove(asset);
        }
    }
}
