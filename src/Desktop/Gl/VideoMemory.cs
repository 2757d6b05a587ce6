namespace Velmora.Desktop;

/// <summary>What the driver of the current context is asked about its memory.</summary>
public interface IVideoMemoryDriver
{
    /// <summary>Whether the context, or its window system's binding, lists the extension.</summary>
    bool Offers(string extension);

    /// <summary>The renderer's video memory in MiB from the window system's binding, or null.</summary>
    int? RendererVideoMemory();

    /// <summary>The first of the integers that a state name of the context answers with.</summary>
    int GetInteger(int name);
}

/// <summary>How much graphics memory the driver says there is: the first of its answers that gives a size.</summary>
public static class VideoMemory
{
    private const int DedicatedVideoMemoryKilobytes = 0x9047;
    private const int FreeTextureMemoryKilobytes = 0x87FC;

    // Sizes of the whole memory come first; the free memory that the last one reports is better than nothing.
    private static readonly (string Extension, Func<IVideoMemoryDriver, int?> Megabytes)[] Answers =
    [
        ("GLX_MESA_query_renderer", driver => driver.RendererVideoMemory()),
        ("GL_NVX_gpu_memory_info", driver => driver.GetInteger(DedicatedVideoMemoryKilobytes) / 1024),
        ("GL_ATI_meminfo", driver => driver.GetInteger(FreeTextureMemoryKilobytes) / 1024),
    ];

    /// <summary>In MiB, or null when no answer gives a size.</summary>
    public static int? Megabytes(IVideoMemoryDriver driver) =>
        Answers
            .Where(answer => driver.Offers(answer.Extension))
            .Select(answer => answer.Megabytes(driver))
            .FirstOrDefault(megabytes => megabytes > 0);
}
