namespace Velmora.Client;

/// <summary>Opens pages in the browser.</summary>
public static class WebLinks
{
    /// <summary>
    /// Refuses all but http and https: the addresses can be replaced remotely, and the system's opener would as soon
    /// run a file or another program's scheme.
    /// </summary>
    public static void Open(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            Device.Current.Open(page.AbsoluteUri);
        else
            EngineLog.Warn($"Not a web address: {address}");
    }
}
