/*
 * Answers which extensions the current OpenGL context offers, and reads memory figures from it.
 * The constructor gathers the extension names once, adding those of GLX where IsGlx finds such a
 * context, and Offers only looks them up. The context must therefore be current on the calling
 * thread at construction and at each later query.
 */
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>
/// Asks the context that is current on this thread. Only a GLX context on X11 has the window system's binding to ask:
/// EGL, Windows and macOS have none of its extensions.
/// </summary>
internal sealed unsafe class CurrentContextMemory : IVideoMemoryDriver
{
    private const int GlxScreen = 0x800C;
    private const int GlxRendererVideoMemory = 0x8187;
    private const int GlxSuccess = 0;

    private readonly GL gl;
    private readonly HashSet<string> extensions;

    public CurrentContextMemory(GL gl)
    {
        this.gl = gl;
        var count = gl.GetInteger(GetPName.NumExtensions);
        // A core profile lists its extensions only one by one, by index.
        extensions = [.. Enumerable.Range(0, count).Select(index => gl.GetStringS(StringName.Extensions, (uint)index))];
        if (IsGlx())
            extensions.UnionWith(GlxExtensions());
    }

    public bool Offers(string extension) => extensions.Contains(extension);

    /// <summary>
    /// Null when the function is not found or the query fails. A figure beyond the range of int is
    /// capped.
    /// </summary>
    public int? RendererVideoMemory()
    {
        var query = (delegate* unmanaged<int, uint*, int>)GlContext.Function("glXQueryCurrentRendererIntegerMESA");
        uint megabytes;
        return query != null && query(GlxRendererVideoMemory, &megabytes) != 0
            ? (int)Math.Min(megabytes, int.MaxValue)
            : null;
    }

    public int GetInteger(int name)
    {
        // Some names answer with four integers.
        var values = stackalloc int[4];
        gl.GetInteger((GLEnum)name, values);
        return values[0];
    }

    /// <summary>
    /// X11 alone does not settle it, since SDL can also use EGL there. A current EGL display rules
    /// GLX out, and a current GLX context confirms it.
    /// </summary>
    private static bool IsGlx()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || SDL_GetCurrentVideoDriver() != "x11")
            return false;
        if (SDL_EGL_GetCurrentDisplay() != 0)
            return false;
        var current = Glx<nint>("glXGetCurrentContext");
        return current != null && current() != 0;
    }

    /// <summary>
    /// GLX lists extensions for a display and screen, so the screen is first asked of the context.
    /// IsGlx must have succeeded before, as glXGetCurrentContext is called here without a test for
    /// null.
    /// </summary>
    private static string[] GlxExtensions()
    {
        var currentDisplay = Glx<nint>("glXGetCurrentDisplay");
        var queryContext = (delegate* unmanaged<nint, nint, int, int*, int>)GlContext.Function("glXQueryContext");
        var queryExtensions = (delegate* unmanaged<nint, int, byte*>)GlContext.Function("glXQueryExtensionsString");
        if (currentDisplay == null || queryContext == null || queryExtensions == null)
            return [];

        var (display, context) = (currentDisplay(), Glx<nint>("glXGetCurrentContext")());
        int screen;
        if (queryContext(display, context, GlxScreen, &screen) != GlxSuccess)
            return [];
        return new string((sbyte*)queryExtensions(display, screen)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Fits functions without parameters. The pointer is null if the name is not found, so test it
    /// before the call.
    /// </summary>
    private static delegate* unmanaged<T> Glx<T>(string name) => (delegate* unmanaged<T>)GlContext.Function(name);
}
