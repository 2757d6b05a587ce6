namespace Velmora.Presentation;

/// <summary>
/// Cuts a file of lines down to its newest whole lines. The tail goes to a file of its own that then takes the old
/// one's place, so that whenever the process dies the file holds all its old lines, just the tail, or nothing.
/// </summary>
internal static class NewestLines
{
    private const int ChunkSize = 64 * 1024;

    public static string TemporaryFile(string path) => path + ".trim";

    /// <summary>
    /// Keeps the newest whole lines that fit in a number of bytes or, where not even the last line fits, that line
    /// alone if it fits in the larger number. Only those bytes are read.
    /// </summary>
    /// <param name="room">
    /// The most that the tail may take while it is written beside the file. Where not one line fits, the file is
    /// emptied, which needs no room and leaves nothing torn.
    /// </param>
    public static void Keep(string path, long bytes, long orAtMost, long room)
    {
        var temporary = TemporaryFile(path);
        using (var file = Unbuffered(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read))
        {
            var start = FirstLineWithin(file, Math.Min(bytes, room));
            if (start == file.Length)
                start = FirstLineWithin(file, Math.Min(orAtMost, room));
            if (start == 0)
                return;

            if (start == file.Length || !TryCopyTail(file, start, temporary))
            {
                file.SetLength(0);
                return;
            }
        }

        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <returns>
    /// False when the disk filled up before the tail was written: one that misreports its room, or that another program
    /// filled in the meantime.
    /// </returns>
    private static bool TryCopyTail(FileStream file, long start, string temporary)
    {
        try
        {
            using var tail = Unbuffered(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            file.Position = start;
            file.CopyTo(tail, ChunkSize);
            tail.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception failure)
        {
            // A trim fails worst on a full disk, where a tail left behind would only take more of it.
            if (File.Exists(temporary))
                File.Delete(temporary);
            if (failure is IOException full && IoHelper.IsOutOfRoom(full))
                return false;
            throw;
        }
    }

    /// <summary>A failed write then leaves nothing behind in a buffer, to fail again when the file closes.</summary>
    private static FileStream Unbuffered(string path, FileMode mode, FileAccess access, FileShare share) =>
        new(path, mode, access, share, bufferSize: 0);

    /// <summary>Where the first line that starts within the last bytes of the file starts, or its end.</summary>
    private static long FirstLineWithin(FileStream source, long bytes)
    {
        bytes = Math.Max(bytes, 0);
        if (bytes >= source.Length)
            return 0;

        // A line break just before those bytes means that they begin with a whole line.
        source.Position = source.Length - bytes - 1;
        var chunk = new byte[ChunkSize];
        int count;
        while ((count = source.Read(chunk)) > 0)
        {
            var lineBreak = chunk.AsSpan(0, count).IndexOf((byte)'\n');
            if (lineBreak >= 0)
                return source.Position - count + lineBreak + 1;
        }
        return source.Length;
    }
}
