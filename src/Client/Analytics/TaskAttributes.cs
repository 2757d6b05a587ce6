/*
 * Builds the attribute maps for the three task events: available, started and completed. The
 * started map joins the run's configuration, its order if it has one, and the results needed for
 * two and three stars. The completed map is the started one plus the outcome, so the two events
 * can be compared key by key. Each call returns a new map, which the caller may hand over to
 * TrackEvent.
 */
namespace Velmora.Client;

/// <summary>Describes orders and runs for analytics, which calls both a task.</summary>
internal static class TaskAttributes
{
    private const string TwoStars = "twoStarsRequirement";
    private const string ThreeStars = "threeStarsRequirement";

    public static Map<string, object?> Available(Order order)
    {
        var map = new Map<string, object?> { ["objId"] = order.Model?.id };
        AddOrder(map, order);
        return map;
    }

    public static Map<string, object?> Started(Mechanics run)
    {
        var map = Describe(run.Config);
        // A run need not belong to an order; without one the order's keys and isML are left out.
        if (run.Config.Payload is Order order)
        {
            AddOrder(map, order);
            map["isML"] = order.IsML;
        }
        AddStarRequirements(map, run);
        return map;
    }

    public static Map<string, object?> Completed(Mechanics run)
    {
        // Built anew from the finished run, so values such as attemptCounter are those at the end,
        // not those sent with the start.
        var map = Started(run);
        map["duration"] = run.TimeSpent;
        map["stars"] = run.ResultStars.Get();
        // Paint is measured by criteria and the other mechanics by steps, the same measures that
        // their star requirements use.
        map["result"] = run.Config.Mechanics == MechanicsType.Paint ? run.Paint.SuccessCriterias : run.Steps.Get();
        return map;
    }

    private static Map<string, object?> Describe(MechanicsConfig config) =>
        new()
        {
            ["objId"] = config.Model?.id,
            ["taskType"] = config.Mechanics,
            ["materialRate"] = config.Material?.complexity ?? 0,
            ["material"] = config.Material?.id,
            ["fragments"] = config.AssembleFragments,
            ["mudVolume"] = config.CleanMotes,
            ["flipfloppers"] = config.AssembleTurnoverCount,
            ["flipflopperStates"] = config.AssembleTurnoverStateCount,
            ["paintingMode"] = config.PaintMode,
            ["paintingPercent"] = config.PaintPercent,
            ["paintingColor"] = config.PaintColorId,
            ["brush"] = config.PaintBrushId,
            ["paintingAdditionalColor"] = config.PaintColor2Id,
            ["brushSize"] = config.CleanBrushSize,
            ["rotationSpeed"] = config.CleanRotationSpeed,
        };

    private static void AddOrder(Map<string, object?> map, Order order)
    {
        map["collectible"] = order.IsCollectionOrder;
        map["shelfNumber"] = order.Section.GetId();
        // Index counts from 0, so the first place on a shelf is reported as 1.
        map["positionOnShelf"] = order.Index + 1;
        map["attemptCounter"] = order.CompletedCount;
    }

    private static void AddStarRequirements(Map<string, object?> map, Mechanics run)
    {
        switch (run.Config.Mechanics)
        {
            case MechanicsType.Assemble or MechanicsType.Clean:
                // The thresholds begin with the one for three stars: [10, 15] gives 10 for three
                // stars and 15 for two. With fewer than two entries, or null, no requirement is
                // added.
                if (run.StepsThresholds is [var three, var two, ..])
                    (map[TwoStars], map[ThreeStars]) = (two, three);
                break;
            case MechanicsType.Paint:
                // The table covers several paint modes and star counts; only the rows for this
                // run's mode with 2 or 3 stars are used.
                foreach (var row in run.Paint.ResultInfoSet)
                    if (row.PaintMode == run.Config.PaintMode && row.StarsAmount is 2 or 3)
                        map[row.StarsAmount == 3 ? ThreeStars : TwoStars] = row.CriteriasAmount;
                break;
            default:
                // A new kind of mechanics needs its own case, or both its start and its completion
                // throw here.
                throw new ArgumentOutOfRangeException(nameof(run), run.Config.Mechanics, null);
        }
    }
}
