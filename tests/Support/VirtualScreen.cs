using System.Runtime.InteropServices;

namespace Velmora.Support;

/// <summary>An X server of our own, without a window manager, and a hand on its mouse and keyboard.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly ChildProcess server;

    public VirtualScreen(params string[] serverArguments)
    {
        // The server picks a free display and prints its number once it is listening.
        server = new(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-noreset", "-nolisten", "tcp", .. serverArguments]
        );
        Display = ":" + server.ReadLine();
    }

    public string Display { get; }

    /// <summary>Starts a .NET program on this screen, with a sound device that plays to nowhere.</summary>
    public ChildProcess Launch(
        string assembly,
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    ) => Start("dotnet", [assembly, .. arguments], environment);

    /// <summary>Starts any program on this screen, with a sound device that plays to nowhere.</summary>
    public ChildProcess Start(
        string program,
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    ) =>
        // A shell's background jobs ignore Ctrl-C and pass that on; env sets it back.
        new(
            "env",
            ["--default-signal", program, .. arguments],
            [("DISPLAY", Display), ("WAYLAND_DISPLAY", null), ("SDL_AUDIO_DRIVER", "dummy"), .. environment]
        );

    /// <summary>The id of the visible window with this title, once there is one.</summary>
    public string FindWindow(string title)
    {
        for (var attempt = 1; ; attempt++)
        {
            using var search = Xdotool($"search --sync --onlyvisible --name ^{title}$");
            try
            {
                return search.ReadLine();
            }
            // The search gives up with an X error when a window goes while it looks, as Wine's short-lived ones do.
            catch (TimeoutException) when (attempt < 10 && search.Process.WaitForExit(1000))
            {
                continue;
            }
        }
    }

    /// <summary>Runs a line of xdotool commands.</summary>
    public void Do(string commands)
    {
        using var tool = Xdotool(commands);
        if (tool.WaitForExit() != 0)
            throw new InvalidOperationException($"xdotool {commands}: {string.Join('\n', tool.Errors)}");
    }

    /// <summary>Clicks at a pixel counted from the window's top-left corner, with no time between press and release.</summary>
    public void Click(string window, int x, int y, int times = 1) =>
        Do($"mousemove --window {window} {x} {y} click --repeat {times} --delay 0 1");

    /// <summary>What the screen shows where the window is, as 0xRRGGBB, row by row from the top.</summary>
    public Picture Capture(string window)
    {
        using var geometry = Xdotool($"getwindowgeometry --shell {window}");
        var place = geometry
            .ReadToEnd()
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        var (x, y) = (place["X"], place["Y"]);
        var picture = new Picture(place["WIDTH"], place["HEIGHT"]);

        // The screen is read where the window is, so that the picture is what a player sees.
        const int ZPixmap = 2;
        var display = XOpenDisplay(Display);
        var image = XGetImage(display, XDefaultRootWindow(display), x, y, picture.Width, picture.Height, ~0UL, ZPixmap);
        if (image == 0)
            throw new InvalidOperationException($"The screen cannot be read at {x},{y}.");
        for (var row = 0; row < picture.Height; row++)
        for (var column = 0; column < picture.Width; column++)
            picture.Pixels[row * picture.Width + column] = (uint)XGetPixel(image, column, row) & 0xFFFFFF;
        _ = XDestroyImage(image);
        _ = XCloseDisplay(display);
        return picture;
    }

    /// <summary>Does what a window manager's close button does, which xdotool cannot.</summary>
    public void Close(string window)
    {
        const int ClientMessage = 33;
        var display = XOpenDisplay(Display);

        // An XClientMessageEvent, as the 24 machine words that every X event takes up.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, nint.Parse(window), 32);
        (message[5], message[7]) = (
            XInternAtom(display, "WM_PROTOCOLS", 0),
            XInternAtom(display, "WM_DELETE_WINDOW", 0)
        );
        _ = XSendEvent(display, message[4], 0, 0, message);
        _ = XCloseDisplay(display);
    }

    /// <summary>Waits for the message box of a failed start, and closes it.</summary>
    public void DismissAlert()
    {
        // The box is known by having no class. Nor has the root window, which is listed first.
        string[] found = [];
        if (!SpinWait.SpinUntil(() => (found = WindowsWithoutClass()).Length > 1, TimeSpan.FromSeconds(60)))
            throw new TimeoutException("No message box came up.");
        Close(found[^1]);
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        int width,
        int height,
        ulong planes,
        int format
    );

    [DllImport("libX11.so.6")]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(nint image);

    private string[] WindowsWithoutClass()
    {
        using var search = Xdotool("search --onlyvisible --class ^$");
        return search.ReadToEnd();
    }

    private ChildProcess Xdotool(string commands) => new("xdotool", commands.Split(' '), ("DISPLAY", Display));
}

/// <summary>A part of the screen, as 0xRRGGBB, row by row from the top.</summary>
public sealed record Picture(int Width, int Height)
{
    public uint[] Pixels { get; } = new uint[Width * Height];
}
