/*
 * Writes a plain list of facts about the device, the process and the network time. The request
 * step starts AskTheTime and hands its task to query.Pending; the response step then prints
 * whatever networkTime holds. The rest is read while the response is written, partly from Linux
 * kernel files, and falls back to a question mark where a file or a value is missing.
 */
namespace Velmora.DebugTools;

/// <summary>The machine that the game runs on. What it does not tell is a question mark.</summary>
internal sealed class SystemPage : Page
{
    private const string Unknown = "?";

    /// <summary>
    /// Holds a time, or the exception that prevented one, and is printed as text either way. While
    /// it is null the line ends after its label.
    /// </summary>
    private object? networkTime;

    public override void OnHttpRequest(HttpQuery query) => query.Pending = AskTheTime();

    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        var (device, memory) = (Device.Current, GC.GetGCMemoryInfo());
        var renderer = SceneRendering.Current.Renderer;
        var graphics = renderer.Hardware;

        html.h3("System Info").p("");
        html.p($"Version: {device.AppVersion}");
        html.p($"FPS: {MathF.Round(1 / Frame.UnscaledDelta)}");
        html.p($"Device: {device.Model}");
        html.p($"OS: {device.OperatingSystemName}");
        html.p($"CPU: {Megahertz()} MHz ({Environment.ProcessorCount} cores)");
        // Shifting right by 20 divides bytes by 1048576, so 8589934592 bytes show as 8192MB.
        html.p($"RAM: {memory.TotalAvailableMemoryBytes >> 20}MB");
        html.p($"GPU: {graphics?.Name ?? Unknown}, {graphics?.Version ?? Unknown}");
        html.p($"VRAM: {renderer.VideoMemoryMegabytes?.ToString() ?? Unknown}MB");
        html.p($"Reserved: {Environment.WorkingSet >> 20}MB");
        html.p($"Allocated: {GC.GetTotalMemory(forceFullCollection: false) >> 20}MB");
        html.p($"Battery: {KernelLines("/sys/class/power_supply/BAT0/capacity").FirstOrDefault(Unknown)}%");
        html.p($"Network: {(device.IsOnline() ? "Reachable" : "NotReachable")}");
        html.p($"network time: {networkTime}");
    }

    /// <summary>
    /// A line such as "cpu MHz : 2400.123" splits at the colon and the point into "cpu MHz ", "
    /// 2400" and "123", and the middle part is trimmed to "2400". Only the first matching line
    /// counts, so one core speaks for all.
    /// </summary>
    private static string Megahertz() =>
        KernelLines("/proc/cpuinfo")
            .FirstOrDefault(line => line.StartsWith("cpu MHz", StringComparison.Ordinal))
            ?.Split(':', '.')[1]
            .Trim()
        ?? Unknown;

    /// <summary>
    /// A missing file gives an empty sequence, which lets the callers fall back to Unknown.
    /// ReadLines is lazy, so reading stops at the line that the caller takes.
    /// </summary>
    private static IEnumerable<string> KernelLines(string file) => File.Exists(file) ? File.ReadLines(file) : [];

    /// <summary>
    /// Without a time server the local clock's UTC time is used and no network is touched. With
    /// one, the query runs on the thread pool, so the caller is not held up by it. A failure of
    /// either becomes the text shown.
    /// </summary>
    private async Task AskTheTime()
    {
        var clock = Context.Get<WallClock>();
        try
        {
            networkTime = clock.ToLocal(
                clock.TimeServer is { Length: > 0 } server
                    ? await Task.Run(() => NtpClient.GetNetworkTime(server))
                    : clock.UtcNow
            );
        }
        catch (Exception failure)
        {
            networkTime = failure;
        }
    }
}
