namespace Velmora.Client;

/// <summary>The screens' clock faces. Larger units than those shown are dropped.</summary>
public static class OrvikUIHelper
{
    public static string GetTimeMMSS(TimeSpan time) => time.ToString(@"mm\:ss");

    public static string GetTimeHHMMSS(TimeSpan time) => time.ToString(@"hh\:mm\:ss");

    public static string? GetTimeHHMMSS(TimeTask? task) => task is null ? null : GetTimeHHMMSS(task.TimeLeft);
}
