using System.Diagnostics;
using Velmora.Bake;

// dotnet run --project tools/Bake -p:SkipBake=true [-- word...]
// With words, only the jobs whose names contain one of them are looked at.

IBakeStep[] steps =
[
    new CopyStep(),
    new ArtStep(),
    new TextsStep(),
    new SoundsStep(),
    new ModelsStep(),
    new ModelRecordsStep(),
];

var clock = Stopwatch.StartNew();
var report = Oven.Bake(Workspace.Around(AppContext.BaseDirectory), steps, only: args, new ProgressLine().Report);

// In this form MSBuild and editors list the faults among the compiler's errors.
foreach (var fault in report.Faults)
    Console.Error.WriteLine($"Bake : error : {fault}");
Console.WriteLine(
    $"Bake: {report.Baked} baked, {report.UpToDate} up to date, {report.Removed} removed, "
        + $"{report.Faults.Count} failed in {clock.Elapsed.TotalSeconds:0.0} s"
);
return report.Faults.Count == 0 ? 0 : 1;
