namespace Velmora.Presentation;

/// <summary>
/// Cuts a file of lines down to its newest whole lines. Where there is room, the tail goes to a file of its own that
/// then takes the old one's place, so that whenever the process dies the file holds either all its old lines or just
/// the tail. Where there is not, the tail is moved to the front of the file itself, which needs no room at all.
/// </summary>
internal static class NewestLines
{
    private const int ChunkSize = 64 * 1024;

    public static string TemporaryFile(string path) => path + ".trim";

    /// <summary>
    /// Keeps the newest whole lines that fit in a number of bytes or, where not even the last line fits, that line
    /// alone if it fits in the larger number. Only those bytes are read.
    /// </summary>
    /// <param name="room">How much the tail may take while it is written beside the file.</param>
    public static void Keep(string path, long bytes, long orAtMost, long room)
    {
        var temporary = TemporaryFile(path);
        using (var file = Unbuffered(path, FileMode.Open, FileAccess.ReadWrite, FileShare.Read))
        {
            var start = FirstLineWithin(file, bytes);
            if (start == file.Length)
                start = FirstLineWithin(file, orAtMost);
            if (start == 0)
                return;

            if (file.Length - start > room || !TryCopyTail(file, start, temporary))
            {
                KeepInPlace(file, start);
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

    /// <returns>False when the disk filled up before the tail was written.</returns>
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

    /// <summary>
    /// Each chunk is read before anything is written over it, since it lies further on. A crash part way leaves one
    /// torn line, with the newest lines still whole at the end.
    /// </summary>
    private static void KeepInPlace(FileStream file, long start)
    {
        var chunk = new byte[ChunkSize];
        long written = 0;
        try
        {
            int count;
            while ((count = ReadAt(file, start + written, chunk)) > 0)
            {
                file.Position = written;
                file.Write(chunk, 0, count);
                written += count;
            }
            file.SetLength(written);
        }
        catch (IOException)
        {
            // Only a file system that never writes in place can fail here. Half a move is of no use, so the events
            // are given up: that needs no room anywhere.
            file.SetLength(0);
            throw;
        }
    }

    /// <summary>A failed write then leaves nothing behind in a buffer, to fail again when the file closes.</summary>
    private static FileStream Unbuffered(string path, FileMode mode, FileAccess access, FileShare share) =>
        new(path, mode, access, share, bufferSize: 0);

    private static int ReadAt(FileStream file, long position, byte[] chunk)
    {
        file.Position = position;
        return file.Read(chunk);
    }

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
