namespace Velmora.Presentation;

/// <summary>How the file keeps to its bound, and leaves the rest of the disk to the save.</summary>
public sealed partial class EventFileStore
{
    /// <summary>
    /// Where an append would leave less free than the save may need, the oldest events are given up in its place.
    /// False when not even that leaves room for this one.
    /// </summary>
    private bool MakeRoom(long needed)
    {
        var excess = needed - RoomToGrow;
        if (excess > 0)
        {
            GiveUpOldest(excess);
            excess = needed - RoomToGrow;
        }

        if (excess > 0)
        {
            room.Failed();
            return false;
        }
        room.Succeeded();
        return true;
    }

    /// <summary>
    /// Empties files, the oldest first, until they have freed the bytes: emptying is the one cut that needs no room,
    /// and it cannot leave a torn line.
    /// </summary>
    private void GiveUpOldest(long bytes)
    {
        Exception? failed = null;
        foreach (var file in Cuttable().Where(File.Exists))
        {
            try
            {
                var length = new FileInfo(file).Length;
                Empty(file);
                bytes -= length;
            }
            // The next one may still free enough.
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                failed ??= failure;
            }
            if (bytes <= 0)
                break;
        }

        if (failed is null)
            emptying.Succeeded();
        else
            emptying.Failed(failed);
    }

    /// <summary>Past the bound, the oldest lines go: a held batch's first.</summary>
    private void KeepUnderBound(long length, byte[] newest)
    {
        var batch = heldBatch is { } held && File.Exists(held) ? new FileInfo(held).Length : 0;
        if (sizeLimit is not { } limit || length + batch <= limit)
            return;

        // Each on its own, so that a file that cannot be cut does not keep the other from it.
        var goal = limit - limit / 8;
        var failed = batch > 0 ? TryCut(heldBatch!, goal - length, orAtMost: goal - length) : null;
        if (length > limit)
        {
            var failedHere = TryCut(path, goal, orAtMost: limit);
            // The event is in, and the next append tries again; but what keeps failing must not grow without end.
            if (failedHere is not null && length > limit + FailedCutAllowance)
                GiveUpOldest(length);
            failed ??= failedHere;

            // Emptied for want of room beside it, or after its cuts kept failing: either way there is room for the newest.
            if (newest.Length <= limit && new FileInfo(path).Length == 0 && TryAppend(newest, out _) is { } lost)
                appends.Failed(lost);
        }

        if (failed is null)
            cuts.Succeeded();
        else
            cuts.Failed(failed);
    }

    /// <summary>The tail is written beside the file only as far as that leaves the save its room.</summary>
    /// <returns>Why the file could not be cut, or null.</returns>
    private Exception? TryCut(string file, long bytes, long orAtMost)
    {
        try
        {
            NewestLines.Keep(file, bytes, orAtMost, RoomToGrow);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return failure;
        }
    }

    /// <summary>Oldest first.</summary>
    private IEnumerable<string> Cuttable() => new[] { heldBatch, path }.OfType<string>();

    private static void Empty(string file)
    {
        using var _ = new FileStream(file, FileMode.Truncate, FileAccess.Write);
    }

    /// <summary>What appends may still take.</summary>
    private long RoomToGrow => freeSpace(Folder) - roomForOthers;
}
