namespace Velmora.SaveProbe;

/// <summary>
/// Looks, as often as it can, at the length of a file and at the free space of its disk. Both change on the game's
/// worker thread, and for less than a frame at a time.
/// </summary>
internal sealed class RoomWatch
{
    private readonly Thread thread;
    private volatile bool stopping;
    private long leastFree = long.MaxValue;
    private long largestFile;

    public RoomWatch(string file)
    {
        var folder = Path.GetDirectoryName(file)!;
        thread = new(() =>
        {
            while (!stopping)
            {
                leastFree = Math.Min(leastFree, IoHelper.FreeSpaceOf(folder));
                var info = new FileInfo(file);
                if (info.Exists)
                    largestFile = Math.Max(largestFile, info.Length);
            }
        })
        {
            IsBackground = true,
            Name = nameof(RoomWatch),
        };
        thread.Start();
    }

    /// <returns>The least free space and the largest length that it saw.</returns>
    public (long LeastFree, long LargestFile) Stop()
    {
        stopping = true;
        thread.Join();
        return (leastFree, largestFile);
    }
}
