using Newtonsoft.Json.Linq;

namespace Velmora.Client;

/// <summary>Brings the saves of old versions into a shape that can be loaded.</summary>
public static class SaveMigration
{
    /// <summary>
    /// Version 0.7 changed the tutorial. A player who was in the middle of the old introduction starts afresh, and
    /// anyone else loses the names of the steps that no longer exist.
    /// </summary>
    public static void CheckWipe07(Player player, AppRunApi run)
    {
        if (!run.IsFirstVersionRun() || !run.Version.StartsWith("0.7", StringComparison.Ordinal))
            return;

        var (files, name) = (player.PlayerConfig.FileSystem, OrvikJsonSerializer.GetFileName(player.Tutor));
        if (files.ReadString(name) is not { } text)
            return;

        var tutorial = JObject.Parse(text);
        if (Steps(tutorial, "active").Any(step => NameOf(step).StartsWith("Intro", StringComparison.Ordinal)))
        {
            player.SetWiped();
            return;
        }

        var vanished = Steps(tutorial, "completed")
            .Where(step => !Enum.TryParse<TutorStepType>(NameOf(step), out _))
            .ToList();
        vanished.ForEach(step => step.Remove());
        if (vanished.Count > 0)
            files.WriteAtomically(name, tutorial.ToString());
    }

    private static JArray Steps(JObject tutorial, string list) => (JArray?)tutorial[list] ?? [];

    private static string NameOf(JToken step) => (string?)step ?? "";
}
