namespace Velmora.Publish.Tests;

/// <summary>
/// Debian's Wine, with a 64-bit Windows of its own in a temporary folder, on a virtual screen. Disposing it ends every
/// program that runs in that Windows.
/// </summary>
public sealed class Wine : IDisposable
{
    private readonly VirtualScreen screen;
    private readonly TempFolder folder = new();

    public Wine(VirtualScreen screen)
    {
        this.screen = screen;

        // Without .NET Framework and Internet Explorer, which it would offer to download, in dialogs that nobody answers.
        using var boot = Run("wineboot", ["--init"], ("WINEDLLOVERRIDES", "mscoree,mshtml="));
        if (boot.WaitForExit() == 0)
            return;
        var errors = string.Join('\n', boot.Errors);
        Dispose();
        throw new InvalidOperationException($"wineboot failed:\n{errors}");
    }

    private string Prefix => Path.Combine(folder.Path, "prefix");

    /// <summary>Wine's drive Z: is the whole of this machine's file system.</summary>
    public static string WindowsPath(string path) => "Z:" + Path.GetFullPath(path).Replace('/', '\\');

    /// <summary>Starts a Windows program, with its standard output and error where this process can read them.</summary>
    public ChildProcess Start(
        string program,
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    ) => Run("wine", [program, .. arguments], environment);

    public void Dispose()
    {
        using (var stop = Run("wineserver", ["--kill"]))
            stop.WaitForExit();
        using (var gone = Run("wineserver", ["--wait"]))
            gone.WaitForExit();
        folder.Dispose();
    }

    private ChildProcess Run(string program, IEnumerable<string> arguments, params (string, string?)[] environment) =>
        screen.Start(
            program,
            arguments,
            [("WINEPREFIX", Prefix), ("WINEARCH", "win64"), ("WINEDEBUG", "-all"), .. environment]
        );
}
