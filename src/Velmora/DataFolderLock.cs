namespace Velmora;

/// <summary>
/// Keeps a second copy of the game out of a data folder, where the two would corrupt each other's save journal.
/// The operating system holds the lock, so it goes with the process however that ends.
/// </summary>
public static class DataFolderLock
{
    private const string FileName = "running.lock";

    /// <summary>The system's code for a lock that is taken. Any other failure, a read-only disk say, is told as it is.</summary>
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020)
        : OperatingSystem.IsLinux() ? 11
        : 35;

    /// <summary>The lock, to be disposed after the last save; null while another copy holds it.</summary>
    /// <exception cref="IOException">The folder cannot be used at all.</exception>
    public static IDisposable? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (failure.HResult == HeldByAnother)
        {
            return null;
        }
    }
}
