using System.Runtime.InteropServices;

namespace Velmora.Framework;

/// <summary>What Windows tells of the volume that holds a folder, which need not be the volume of its drive letter.</summary>
internal static partial class WindowsVolume
{
    /// <summary>Whether Windows told the bytes that this process may still write to the volume of an existing folder.</summary>
    public static bool TryGetFreeBytes(string folder, out ulong freeBytes) =>
        // A share's folder needs the separator at its end; any other folder takes it too.
        GetDiskFreeSpaceExW(
            Path.EndsInDirectorySeparator(folder) ? folder : folder + '\\',
            out freeBytes,
            out _,
            out _
        );

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetDiskFreeSpaceExW(
        string directoryName,
        out ulong freeBytesAvailableToCaller,
        out ulong totalNumberOfBytes,
        out ulong totalNumberOfFreeBytes
    );
}
