/*
 * Reads the settings records and checks their numbers. It lists the JSON files in content/Info,
 * loads the layer assemblies and takes each exported type whose name is that of a file. Content
 * reads the record into its type, and the fields listed for that type in AboveZero must then be
 * above zero. A type with no entry there is still read, only without the number checks.
 */
using System.Reflection;

namespace Velmora.Content.Tests;

/// <summary>The single records have no unknown fields, and no time-out or interval that would spin or never end.</summary>
public sealed class SettingsRule : ContentRule
{
    private static readonly string[] Layers = ["Velmora.Game", "Velmora.Presentation", "Velmora.Client"];

    private static readonly Dictionary<string, string[]> AboveZero = new()
    {
        ["PlayerInfo"] = ["EnergyInitial", "EnergyRecovery", "EnergyRecoveryAmount"],
        ["MechanicsInfo"] = ["GJPaintInterval", "GJCleanInterval", "GJTextsCount", "PaintProgressBarTreshold"],
        ["OrderAdsInfo"] = ["FreeEnergyCooldownSec", "RewardAmount", "RewardMultiplier"],
        ["RateUsInfo"] = ["OrderCountCooldown"],
        ["RemoteConfigInfo"] = ["InitialiseTimeout"],
        ["EventTrackerInfo"] = ["FlushInterval", "SendTimeout"],
    };

    protected override void Check()
    {
        var names = PackagedContent.Workspace.Files("content/Info", "*.json").Select(Path.GetFileNameWithoutExtension);
        var types = Layers.SelectMany(layer => Assembly.Load(layer).GetExportedTypes());
        foreach (var type in types.Where(type => names.Contains(type.Name)))
        {
            var record = Content.Read(type.Name, type);
            // Each name is looked up as a public field by reflection, so renaming the field
            // without this table ends in a null reference and not in the rule's message.
            foreach (var field in AboveZero.GetValueOrDefault(type.Name, []))
                Require(
                    Convert.ToDouble(type.GetField(field)!.GetValue(record)) > 0,
                    type.Name,
                    $"{field} must be above 0"
                );
        }
    }
}
