using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Engine;

/// <summary>What the game may know of the application and the machine. The executable fills it in before the first frame.</summary>
public sealed class Device
{
    public static Device Current => World.Get<Device>();

    public string AppIdentifier { get; set; } = "app";
    public string AppVersion { get; set; } = "0.0.0";
    public string PersistentDataFolder { get; set; } = Path.GetTempPath();
    public string TemporaryFolder { get; set; } = Path.GetTempPath();
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Hands an address or a file to the system's browser or viewer; false when that failed.</summary>
    public Func<string, bool> Open { get; set; } = _ => false;

    /// <summary>Has the host show a message in a box of the system's own, once the game has ended.</summary>
    public Action<string> Alert { get; set; } = _ => { };

    /// <summary>Asked in every frame, so it must not wait for the system: by default the watch's last answer.</summary>
    public Func<bool> IsOnline { get; set; } = () => NetworkWatch.OfThisMachine.IsAvailable;

    /// <summary>The exit code that the game has asked the host to end with, once it has.</summary>
    public int? ExitCode { get; private set; }

    public bool IsAndroid { get; set; } = OperatingSystem.IsAndroid();
    public bool IsIos { get; set; } = OperatingSystem.IsIOS();
    public bool IsMobile => IsAndroid || IsIos;
    public string OperatingSystemName => RuntimeInformation.OSDescription;
    public string Model => $"PC ({RuntimeInformation.OSArchitecture})";

    /// <summary>A two-letter code.</summary>
    public string Language =>
        Environment.GetEnvironmentVariable("LANG") is [>= 'a' and <= 'z', >= 'a' and <= 'z', ..] locale ? locale[..2]
        : CultureInfo.CurrentUICulture.Name is [_, _, ..] culture ? culture[..2]
        : "en";

    /// <summary>Stable for this machine and user, without giving either name away.</summary>
    public string UniqueId =>
        Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{AppIdentifier}/{Environment.MachineName}/{Environment.UserName}"))
        )[..32];

    /// <summary>Ends the loop after this frame. A failure counts even if an ordinary end was asked for first.</summary>
    public void RequestExit(int exitCode = 0) => ExitCode = ExitCode is null or 0 ? exitCode : ExitCode;

    /// <summary>Ends the game with a failure, and says why on standard error and in a message box.</summary>
    public void Fail(string message)
    {
        EngineLog.Output.WriteLine(message);
        RequestExit(1);
        Alert(message);
    }
}
