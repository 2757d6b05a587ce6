namespace Velmora.Presentation;

/// <summary>What is known of the device and the application when an error is reported.</summary>
public sealed class ErrorReport : AbstractEntity
{
    public DateTime systemTime;
    public float gameTime;
    public bool debug;
    public string? appVersion;
    public string? appId;
    public string? appPlatform;
    public string? appInstaller;
    public string? appInstallMode;
    public string? systemLang;
    public string? deviceModel;
    public string? operatingSystem;
    public string? deviceUid;
    public int systemMemorySizeMb;
    public string? errorType;
    public string? errorCondition;
    public string? errorStacktrace;
}
