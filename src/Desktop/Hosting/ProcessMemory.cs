using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Keeps the process from holding on to memory that it has done with.</summary>
internal static unsafe class ProcessMemory
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int LargeBlockBytes = 1 << 20;

    /// <summary>
    /// Once it has seen a large picture freed, glibc stops giving such blocks back, and every thread that paints keeps
    /// a few: 30 MB in all. Fixed thresholds switch that off.
    /// </summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        var mallopt = (delegate* unmanaged<int, int, int>)FindInGlibc("mallopt");
        if (mallopt is null)
            return;

        mallopt(TrimThreshold, LargeBlockBytes);
        mallopt(MapThreshold, LargeBlockBytes);
    }

    /// <summary>
    /// A run leaves some 50 MB of large arrays behind and frames allocate next to nothing, so the collector would let
    /// several runs' worth pile up, and then keep the pages.
    /// </summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var mallocTrim = (delegate* unmanaged<nuint, int>)FindInGlibc("malloc_trim");
        if (mallocTrim is not null)
            mallocTrim(0);
    }

    /// <summary>Zero with any other C library.</summary>
    private static nint FindInGlibc(string function) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), function, out var address) ? address : 0;
}
