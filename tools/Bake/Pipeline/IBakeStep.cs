namespace Velmora.Bake;

/// <summary>One kind of baking. Steps run in order, so a job may take an earlier step's output as its input.</summary>
public interface IBakeStep
{
    /// <summary>Lists the work without doing any: this runs on every build.</summary>
    IEnumerable<BakeJob> Jobs(Workspace workspace);
}
