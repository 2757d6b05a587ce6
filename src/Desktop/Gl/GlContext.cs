using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>An SDL window, hidden at first, with an OpenGL 3.3 context that is current on the creating thread.</summary>
internal sealed unsafe class GlContext : IDisposable
{
    private readonly SDL_GLContextState* context;

    /// <exception cref="DisplayException">There is no display, or it has no OpenGL 3.3.</exception>
    private GlContext(string title, Func<(int Width, int Height)> size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var (width, height) = size();
        Window = SDL_CreateWindow(
            title,
            width,
            height,
            flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
        context = Window == null ? null : SDL_GL_CreateContext(Window);
        if (context == null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new DisplayException($"the display does not offer OpenGL 3.3 ({reason})");
        }
        Gl = GL.GetApi(Function);
    }

    public SDL_Window* Window { get; }
    public GL Gl { get; }

    public static GlContext OnDisplay(string title, Func<(int Width, int Height)> size)
    {
        // Left to itself SDL falls back on drivers that show nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        StartVideo("there is no display to open a window on");
        return new GlContext(
            title,
            size,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
    }

    public static GlContext Offscreen()
    {
        // Elsewhere the off-screen driver has no OpenGL, and a window that stays hidden does as well.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        StartVideo("off-screen drawing is not available");
        return new GlContext("", () => (16, 16), 0);
    }

    public static nint Function(string name) => SDL_GL_GetProcAddress(name);

    public void Dispose()
    {
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (Window != null)
            SDL_DestroyWindow(Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(string trouble)
    {
        // The runtime owns the process's signals.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"{trouble} ({SDL_GetError()})");
    }
}
