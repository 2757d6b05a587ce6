using Newtonsoft.Json;

namespace Velmora.Presentation;

/// <summary>Counts this start when it is created, and tells whether it is the first of the game or of this version.</summary>
public class AppRunApi : AbstractApi
{
    private readonly AppRunInfo appRunInfo;
    private readonly VersionRunInfo current;

    public AppRunApi()
    {
        appRunInfo = Read() ?? new AppRunInfo();
        current =
            appRunInfo.versions.Find(Version) ?? new() { versionName = Version, installed = SystemTime.CurrentLocal };
        current.runCount++;
        appRunInfo.versions[Version] = current;
        Write();
    }

    public string Version { get; } = Device.Current.AppVersion;

    public bool IsFirstVersionRun() => current.runCount == 1;

    public bool IsFirstRun() => appRunInfo.versions.Count < 2 && IsFirstVersionRun();

    // On a full disk the game plays on and saves once there is room, and a lost count is harmless. A folder that
    // cannot be written at all is another matter: nothing would ever be saved, and the start says so.
    private void Write()
    {
        try
        {
            DefaultJsonObjectSerializer.Instance.Write(appRunInfo, EngineHelper.PrivateFileSystem);
        }
        catch (IOException full) when (IoHelper.IsOutOfRoom(full))
        {
            // The answers of this run stand; the next start counts from the record as it was.
            Log.Warn("The count of starts was not written", full);
        }
    }

    // Losing the counts is harmless; failing on them would keep the game from ever starting again.
    private AppRunInfo? Read()
    {
        try
        {
            var serializer = DefaultJsonObjectSerializer.Instance;
            using var file = EngineHelper.PrivateFileSystem.Read(serializer.GetStreamName(typeof(AppRunInfo)));
            if (file == null)
                return null;

            // An empty file, which is what a power cut tends to leave, reads as null without an error.
            var stored = serializer.Read<AppRunInfo>(file);
            return stored?.versions?.ContainsValue(null!) == false
                ? stored
                : throw new JsonException("Counts are missing");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn("The count of starts is unreadable, and begins again", failure);
            return null;
        }
    }
}
