namespace Velmora.Presentation;

/// <summary>
/// Cuts a file of lines down to its newest whole lines. The tail goes to a file of its own that then takes the old
/// one's place, so that whenever the process dies the file holds either all its old lines or just the tail.
/// </summary>
internal static class NewestLines
{
    private const int ChunkSize = 64 * 1024;

    public static string TemporaryFile(string path) => path + ".trim";

    /// <summary>
    /// Keeps the newest whole lines that fit in a number of bytes or, where not even the last line fits, that line
    /// alone if it fits in the larger number. Only those bytes are read.
    /// </summary>
    public static void Keep(string path, long bytes, long orAtMost)
    {
        var temporary = TemporaryFile(path);
        try
        {
            using (var source = IoHelper.ReadFile(path))
            {
                var start = FirstLineWithin(source, bytes);
                if (start == source.Length)
                    start = FirstLineWithin(source, orAtMost);
                if (start == 0)
                    return;

                source.Position = start;
                using var tail = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
                source.CopyTo(tail, ChunkSize);
                tail.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A trim fails worst on a full disk, where a tail left behind would only take more of it.
            if (File.Exists(temporary))
                File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Where the first line that starts within the last bytes of the file starts, or its end.</summary>
    private static long FirstLineWithin(FileStream source, long bytes)
    {
        if (bytes >= source.Length)
            return 0;

        // A line break just before those bytes means that they begin with a whole line.
        source.Position = source.Length - Math.Max(bytes, 0) - 1;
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
