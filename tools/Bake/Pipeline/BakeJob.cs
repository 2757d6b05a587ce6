namespace Velmora.Bake;

/// <summary>A piece of work that is redone when one of its input files changes.</summary>
/// <param name="Name">Unique among all steps; by habit the path of what it makes.</param>
/// <param name="Inputs">Every file that shapes the result: content, and the source code that turns it into bytes.</param>
/// <param name="Run">Runs beside the step's other jobs and must write the same bytes every time.</param>
public sealed record BakeJob(string Name, IReadOnlyList<string> Inputs, Action<JobOutput> Run);
