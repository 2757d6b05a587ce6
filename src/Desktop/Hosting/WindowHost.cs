using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop;

/// <summary>Runs the engine in a desktop window. Create it, fill the fresh world it starts, then <see cref="Run"/>.</summary>
public sealed unsafe class WindowHost : IDisposable
{
    private const int PausedFramesPerSecond = 10;
    private const int SmallestSide = 160;
    private const float ShareOfDesktop = 0.9f;

    private readonly StopSignals signals = new();
    private readonly GlContext context;
    private readonly FrameRenderer renderer;
    private readonly WindowInput input;
    private readonly SoundDevice? sound;
    private WindowLayout layout;

    /// <param name="size">Null for the play area's shape, nearly as high as the desktop.</param>
    /// <exception cref="DisplayException">There is no display, or it has no OpenGL 3.3.</exception>
    public WindowHost(string title, (int Width, int Height)? size)
    {
        SDL_SetAppMetadataProperty(SDL_PROP_APP_METADATA_NAME_STRING, title);
        context = GlContext.OnDisplay(title, () => size ?? SizeForDesktop());
        renderer = new(context.Gl);
        input = new(context.Window);
        SDL_SetWindowMinimumSize(context.Window, SmallestSide, SmallestSide);

        World.Reset();
        SceneRendering.Current.Renderer = renderer.Scene;
        Device.Current.Open = SystemShell.Open;
        sound = SoundDevice.Open();
        FollowSize();
    }

    public void SetIcon(Texture icon)
    {
        fixed (Texel* pixels = icon.Pixels)
        {
            var bottomUp = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                icon.Width * sizeof(Texel)
            );
            var upright = SDL_DuplicateSurface(bottomUp);
            SDL_FlipSurface(upright, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(context.Window, upright);
            SDL_DestroySurface(upright);
            SDL_DestroySurface(bottomUp);
        }
    }

    /// <summary>Shows the window and plays until it is closed, a signal comes or the game asks to end.</summary>
    /// <returns>The process's exit code.</returns>
    public int Run()
    {
        SDL_ShowWindow(context.Window);
        FollowMonitor();

        var pacer = new FramePacer();
        var draw = Draw;
        while (Device.Current.ExitCode is null && !signals.Received)
        {
            var seconds = pacer.WaitForFrame(World.Paused ? PausedFramesPerSecond : Device.Current.TargetFrameRate);
            HandleEvents();
            World.Step(seconds, draw);
            input.FollowTyping();
            sound?.TopUp();
        }

        World.Quit();
        return Device.Current.ExitCode ?? 0;
    }

    public void Dispose()
    {
        sound?.Dispose();
        renderer.Dispose();
        context.Dispose();
        signals.Dispose();
    }

    private static (int Width, int Height) SizeForDesktop()
    {
        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? desktop.h * ShareOfDesktop
            : PlayArea.Height;
        return ((int)MathF.Round(height * PlayArea.LayoutSize.X / PlayArea.LayoutSize.Y), (int)height);
    }

    private void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    Device.Current.RequestExit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    FollowSize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    FollowMonitor();
                    break;
                default:
                    input.Handle(e, layout);
                    break;
            }
        }
        World.Paused =
            (
                SDL_GetWindowFlags(context.Window)
                & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)
            ) != 0;
    }

    private void FollowSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(context.Window, &width, &height);
        layout = new(Math.Max(width, 1), Math.Max(height, 1));
        PlayArea.Resize(layout.PlayArea.Width, layout.PlayArea.Height);
    }

    /// <summary>Waits for the monitor between frames, unless it is too slow for the game's rate.</summary>
    private void FollowMonitor()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(context.Window));
        SDL_GL_SetSwapInterval(mode != null && mode->refresh_rate >= Device.Current.TargetFrameRate - 1 ? 1 : 0);
    }

    private void Draw()
    {
        // A software renderer compiles each shader anew for the window's order of colours. Drawing off screen lets a
        // run use the ones that the previews have compiled.
        if (renderer.IsSoftware)
            renderer.DrawOffscreen(layout).CopyTo(0, 0, 0);
        else
            renderer.Draw(0, layout);
        SDL_GL_SwapWindow(context.Window);
    }
}
