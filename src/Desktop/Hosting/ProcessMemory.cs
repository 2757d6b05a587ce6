using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// A run leaves some 50 MB of large arrays behind and frames allocate next to nothing, so the collector would let
/// several runs' worth pile up, and then keep the pages.
/// </summary>
internal static class ProcessMemory
{
    /// <summary>Of glibc, which otherwise gives back only the top of its heap. Zero with any other C library.</summary>
    private static readonly nint MallocTrim = NativeLibrary.TryGetExport(
        NativeLibrary.GetMainProgramHandle(),
        "malloc_trim",
        out var address
    )
        ? address
        : 0;

    public static unsafe void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (MallocTrim != 0)
            ((delegate* unmanaged<nuint, int>)MallocTrim)(0);
    }
}
