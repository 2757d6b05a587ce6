using System.Diagnostics.CodeAnalysis;

namespace Velmora.Framework;

/// <summary>Opens the device's files without locking other programs out of them.</summary>
public static class IoHelper
{
    // On Windows the error arrives as an HRESULT, elsewhere as the errno itself.
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int NoSpaceLeft = 28;
    private const int LinuxQuotaExceeded = 122;
    private const int BsdQuotaExceeded = 69;

    /// <summary>Null when there is no such file.</summary>
    public static string? ReadFileAsText(params string[] path)
    {
        string file = Path.Combine(path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    /// <summary>Whether the name stays in the folder that it is joined to, on any system.</summary>
    public static bool IsPlainFileName([NotNullWhen(true)] string? name) =>
        name is not (null or "" or "." or "..") && !name.Any(c => c is '/' or '\\' or ':' || char.IsControl(c));

    /// <summary>For a name from a record, which a remote source can replace: a path gives way to the fallback.</summary>
    public static string PlainFileNameOr(string? name, string fallback)
    {
        if (IsPlainFileName(name))
            return name;

        new LogWrapper(typeof(IoHelper)).Warn($"'{name}' is not a plain file name; using '{fallback}'");
        return fallback;
    }

    /// <summary>
    /// The bytes that this process may still write to the volume that holds a folder, or long.MaxValue when the system
    /// will not say or tells of more. It is the folder's own volume, even where that is mounted on a folder of another
    /// (on Windows too, rather than the volume of the drive letter); a folder yet to be made is measured on the volume
    /// of its nearest existing parent.
    /// </summary>
    public static long FreeSpaceOf(string folder)
    {
        try
        {
            folder = Path.GetFullPath(folder);
            while (!Directory.Exists(folder) && Path.GetDirectoryName(folder) is { } parent)
                folder = parent;
            // Windows measures a drive by its letter, which a volume mounted on a folder does not share.
            if (OperatingSystem.IsWindows())
                return WindowsVolume.TryGetFreeBytes(folder, out var free) ? BytesOrUnknown(free) : long.MaxValue;
            // Elsewhere a drive is named by any of its folders, and measured on the mount that holds that folder.
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        // A disk that tells of more than 8 EiB overflows the count.
        catch (Exception unknown)
            when (unknown is IOException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            return long.MaxValue;
        }
    }

    /// <summary>A count of bytes as a long, where a count past its range is as good as unknown.</summary>
    public static long BytesOrUnknown(ulong bytes) => (long)Math.Min(bytes, long.MaxValue);

    /// <summary>Whether a write failed because the disk, or this user's share of it, is full.</summary>
    public static bool IsOutOfRoom(IOException failure)
    {
        if (OperatingSystem.IsWindows())
            return failure.HResult is WindowsDiskFull or WindowsHandleDiskFull;
        var quotaExceeded = OperatingSystem.IsLinux() ? LinuxQuotaExceeded : BsdQuotaExceeded;
        return failure.HResult == NoSpaceLeft || failure.HResult == quotaExceeded;
    }

    public static Stream StringStream(string? text) => StringHelper.GetStream(text ?? "");

    public static FileStream ReadFile(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    public static FileStream WriteFile(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.Write);
}
