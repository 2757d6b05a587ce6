namespace Velmora.Presentation;

/// <summary>The stored count of starts, by application version.</summary>
public sealed class AppRunInfo
{
    public Map<string, VersionRunInfo> versions = [];
}

/// <summary>When one version was first started, and how often since.</summary>
public sealed class VersionRunInfo
{
    public string versionName = "";
    public DateTime installed;
    public int runCount;
}
