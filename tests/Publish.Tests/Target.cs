namespace Velmora.Publish.Tests;

public enum OS
{
    Windows,
    Linux,
    MacOS,
}

public enum Processor
{
    X64,
    Arm64,
}

/// <summary>A system that the game is published for, known by its runtime identifier, such as "win-x64".</summary>
public sealed record Target(OS System, Processor Processor)
{
    /// <summary>The desktops that the README says how to publish for.</summary>
    public static readonly Target[] All =
    [
        new(OS.Linux, Processor.X64),
        new(OS.Linux, Processor.Arm64),
        new(OS.Windows, Processor.X64),
        new(OS.MacOS, Processor.X64),
        new(OS.MacOS, Processor.Arm64),
    ];

    public string Rid =>
        $"{System switch
        {
            OS.Windows => "win",
            OS.Linux => "linux",
            _ => "osx",
        }}-{Processor.ToString().ToLowerInvariant()}";

    /// <summary>Where <c>dotnet publish src/Velmora -c Release -r RID --self-contained</c> puts the game.</summary>
    public string Folder => Path.GetFullPath($"../../../publish/Velmora/release_{Rid}", AppContext.BaseDirectory);

    public static Target Of(string rid) => All.Single(target => target.Rid == rid);

    public string Executable(string name) => System == OS.Windows ? $"{name}.exe" : name;

    public override string ToString() => Rid;
}
