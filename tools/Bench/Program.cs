using Velmora.Bench;

switch (args)
{
    case []:
        Report.Machine();
        RendererFigures.Measure();
        StageFigures.Measure();
        AssembleFigures.Measure();
        OrdersFigures.Measure();
        ShopFigures.Measure();
        SurfaceFigures.Measure();
        TownFigures.Measure();
        WindowFigures.Measure();
        return 0;
    case ["stage"]:
        Report.Machine();
        StageFigures.Measure();
        return 0;
    case ["assemble"]:
        Report.Machine();
        AssembleFigures.Measure();
        return 0;
    case ["surface"]:
        Report.Machine();
        SurfaceFigures.Measure();
        return 0;
    case ["sheet", var file, var models, var materials]:
        ContactSheet.Write(file, Listed(models, Toy.Ids), Listed(materials, Toy.MaterialIds));
        return 0;
    case ["orders"]:
        Report.Machine();
        OrdersFigures.Measure();
        return 0;
    case ["shop"]:
        Report.Machine();
        ShopFigures.Measure();
        return 0;
    case ["town"]:
        Report.Machine();
        TownFigures.Measure();
        return 0;
    case ["monkey", var actions, var firstSeed]:
        return MonkeyRuns.Play(int.Parse(actions), int.Parse(firstSeed)) ? 0 : 1;
    case ["sheets", var folder]:
        ShelfSheets.Write(folder);
        return 0;
    default:
        Console.Error.WriteLine(
            """
            Usage: dotnet run -c Release --project tools/Bench [-- COMMAND]
              (none)                             frame, load and memory figures
              stage                              only the figures of previews and of the screens around a run
              assemble                           only the figures of assemble runs
              orders                             the frames of the orders screen alone
              shop                               only the frames of the shop, the rewards and the dialogs
              surface                            only the figures of painting and cleaning
              town                               the frames of the town, the album and its popups
              monkey ACTIONS SEED                random input, in one campaign after another from that seed on
              sheet FILE.png MODELS MATERIALS    a contact sheet; ids with commas between them, or "all"
              sheets FOLDER                      every model whole, and pulled apart, on one sheet each
            """
        );
        return 1;
}

static string[] Listed(string ids, IEnumerable<string> all) => ids == "all" ? [.. all] : ids.Split(',');
