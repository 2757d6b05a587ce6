/*
 * The arguments choose between drawing contact sheets, letting the monkey loose and measuring
 * groups of figures. For figures, one table is handed to each chosen group in turn, and is printed
 * only once all of them have added their rows. The exit code is 1 for a failed monkey run or
 * arguments that match nothing; figures over budget show in the table and leave it at 0.
 */
using Velmora.Bench;

// Memory comes first, while this process has done nothing else.
(string Word, string About, Action<Table> Measure)[] groups =
[
    ("memory", "resident memory over fifty runs", MemoryFigures.Measure),
    ("screens", "frames of the town, the shelves, the album and the shop", ScreenFigures.Measure),
    ("clock", "frames of the shelves at rest, with a time server and without", TimeServerFigures.Measure),
    ("popups", "frames of the blurred popups and the rewards", PopupFigures.Measure),
    ("runs", "frames of each mechanic and of the result; snaps and brush marks", RunFigures.Measure),
    ("loading", "models, previews and the set-up of a run", LoadingFigures.Measure),
    ("window", "the executable in a window: start, click to run, minimised", WindowFigures.Measure),
    ("events", "appending usage events, and cutting their file at its bound", EventFileFigures.Measure),
];

// The order of the cases matters little to the commands, as their patterns fix the number of
// arguments. A command with too few or too many falls through to the group case, matches no group
// there and ends in the usage text.
switch (args)
{
    case ["sheet", var file, var models, var materials]:
        ContactSheet.Write(file, Listed(models, Toy.Ids), Listed(materials, Toy.MaterialIds));
        return 0;
    case ["sheets", var folder]:
        ShelfSheets.Write(folder);
        return 0;
    case ["monkey", var actions, var firstSeed, var longestFit]:
        return MonkeyRuns.Play(int.Parse(actions), int.Parse(firstSeed), int.Parse(longestFit)) ? 0 : 1;
    // With no arguments this holds as well, since All is true of an empty list, and the filter
    // below then lets every group through. Groups run in the order of the array, not of the
    // arguments, and naming one twice still runs it once.
    case var words when words.All(word => groups.Any(group => group.Word == word)):
        var table = new Table();
        foreach (var group in groups.Where(group => words is [] || words.Contains(group.Word)))
        {
            // Progress goes to the error stream, so that redirected output holds the table alone.
            Console.Error.WriteLine($"Measuring {group.About}...");
            group.Measure(table);
        }
        table.Print();
        return 0;
    default:
        Console.Error.WriteLine(
            $"""
            Usage: dotnet run -c Release --project tools/Bench [-- GROUP... | COMMAND]

            Prints the game's figures beside their budgets: all of them, or those of some groups.
            {string.Join('\n', groups.Select(group => $"  {group.Word, -34} {group.About}"))}

            Commands:
              monkey ACTIONS SEED FIT            random input in fits of up to FIT actions, in campaigns from that seed on
              sheet FILE.png MODELS MATERIALS    a contact sheet; ids with commas between them, or "all"
              sheets FOLDER                      every model whole, and pulled apart, on one sheet each
            """
        );
        return 1;
}

// Ids are split at commas and not trimmed, so a space after a comma becomes part of the id.
static string[] Listed(string ids, IEnumerable<string> all) => ids == "all" ? [.. all] : ids.Split(',');
