using System.IO.Compression;

namespace Velmora.Presentation;

/// <summary>The private files as one zip, and back. A zip comes from outside, so nothing in it is trusted.</summary>
public static class StateArchive
{
    /// <summary>The most that a state may take, zipped or unpacked. A real one is a small fraction of this.</summary>
    public const int MaxBytes = 32 << 20;

    private const int MaxFiles = 1000;

    public static byte[] Pack(AbstractFileSystem files, Func<string, bool>? filter = null)
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
            files.CopyTo(new ZipFileSystem(archive), filter);
        return zip.ToArray();
    }

    /// <summary>Replaces the files that pass the filter by those of the zip. A failure leaves the old ones.</summary>
    public static void Restore(byte[] zip, AbstractFileSystem files, Func<string, bool>? filter = null)
    {
        var incoming = Unpack(zip);
        var backup = new MemoryFileSystem();
        files.CopyTo(backup, filter);
        try
        {
            files.DeleteAll(filter);
            foreach (var (name, bytes) in incoming)
                files.WriteBytes(name, bytes);
        }
        catch
        {
            files.DeleteAll(filter);
            backup.CopyTo(files);
            throw;
        }
    }

    private static Map<string, byte[]> Unpack(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        LangHelper.Validate(archive.Entries.Count <= MaxFiles, "The state has too many files");

        Map<string, byte[]> files = [];
        long room = MaxBytes;
        foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            LangHelper.Validate(StaysInside(entry.FullName), "The state has a bad file name: {0}", entry.FullName);
            LangHelper.Validate(entry.Length >= 0 && entry.Length <= room, "The state is too large");
            room -= entry.Length;
            files.Add(entry.FullName, Read(entry));
        }

        // A file cannot also be the folder of another.
        foreach (var name in files.Keys)
            LangHelper.Validate(
                !files.Keys.Any(other => other.StartsWith(name + '/', StringComparison.Ordinal)),
                "The state has a bad file name: {0}",
                name
            );
        return files;
    }

    // Reading exactly the declared length is what keeps an entry that lies about it within the limit.
    private static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        LangHelper.Validate(Crc32(bytes) == entry.Crc32, "The state has a damaged file: {0}", entry.FullName);
        return bytes;
    }

    // The zip reader hands out damaged data without comparing it with the entry's checksum.
    private static uint Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320 * (crc & 1));
        }
        return ~crc;
    }

    private static bool StaysInside(string path) => path.Split('/').All(IoHelper.IsPlainFileName);
}
