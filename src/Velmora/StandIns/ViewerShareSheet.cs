namespace Velmora;

/// <summary>A desktop has no share sheet, so the photo opens in the system's viewer, from where it can be passed on.</summary>
public sealed class ViewerShareSheet : IShareSheet
{
    public void Share(string filePath, string? title, string? subject, string? text)
    {
        if (!Device.Current.Open(filePath))
            EngineLog.Warn($"No viewer opened the photo {filePath}");
    }
}
