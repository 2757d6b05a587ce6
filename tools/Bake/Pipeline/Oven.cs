using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Bake;

/// <summary>What one bake did. Each fault starts with the name of its job.</summary>
public sealed record BakeReport(int Baked, int UpToDate, int Removed, IReadOnlyList<string> Faults);

/// <summary>Brings the resource folder up to date: runs the jobs whose inputs changed and sweeps up what no job makes.</summary>
public sealed class Oven
{
    /// <summary>An input of every job: another version of a library may write other bytes.</summary>
    private const string LibraryVersions = "Directory.Packages.props";

    private readonly Workspace workspace;
    private readonly Action<string>? progress;
    private readonly Ledger ledger;
    private readonly ConcurrentDictionary<string, byte[]> fileHashes = new();
    private readonly ConcurrentQueue<string> faults = new();
    private readonly HashSet<string> jobNames = [];
    private int baked;
    private int upToDate;

    private Oven(Workspace workspace, Action<string>? progress)
    {
        (this.workspace, this.progress) = (workspace, progress);
        ledger = new Ledger(Path.Combine(workspace.Assets, "ledger.json"));
    }

    /// <param name="only">If any are given, runs just the jobs whose names contain one of them, and sweeps nothing.</param>
    /// <param name="progress">Hears the name of each job that has been baked, on the thread that did it.</param>
    public static BakeReport Bake(
        Workspace workspace,
        IEnumerable<IBakeStep> steps,
        string[] only,
        Action<string>? progress = null
    )
    {
        Directory.CreateDirectory(workspace.Resources);
        using var turn = WaitForTurn(Path.Combine(workspace.Assets, "lock"));
        return new Oven(workspace, progress).Run(steps, only);
    }

    private BakeReport Run(IEnumerable<IBakeStep> steps, string[] only)
    {
        bool Wanted(BakeJob job) =>
            only.Length == 0 || only.Any(word => job.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        foreach (var step in steps)
        {
            // Jobs differ a thousandfold in cost, so they are handed out singly.
            var jobs = Partitioner.Create(ListJobs(step).Where(Wanted), EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(jobs, cores, job => Guard(job.Name, () => Refresh(job)));
        }

        var removed = only.Length == 0 && faults.IsEmpty ? Sweep() : 0;
        ledger.Save();
        return new BakeReport(baked, upToDate, removed, [.. faults.Order(StringComparer.Ordinal)]);
    }

    private List<BakeJob> ListJobs(IBakeStep step)
    {
        List<BakeJob> jobs = [];
        Guard(step.GetType().Name, () => jobs.AddRange(step.Jobs(workspace)));
        foreach (var job in jobs.Where(job => !jobNames.Add(job.Name)))
            faults.Enqueue($"{job.Name}: two jobs have this name");
        return jobs;
    }

    private void Refresh(BakeJob job)
    {
        var hash = HashOf([.. job.Inputs, LibraryVersions]);
        if (
            ledger.Entries.TryGetValue(job.Name, out var last)
            && last.Hash == hash
            && last.Outputs.All(path => File.Exists(ResourceFile(path)))
        )
        {
            Interlocked.Increment(ref upToDate);
            return;
        }

        var output = new JobOutput();
        job.Run(output);
        foreach (var (path, bytes) in output.Files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(ResourceFile(path))!);
            File.WriteAllBytes(ResourceFile(path), bytes);
        }
        ledger.Entries[job.Name] = new Ledger.Entry(hash, [.. output.Files.Keys]);
        Interlocked.Increment(ref baked);
        progress?.Invoke(job.Name);
    }

    private string HashOf(IEnumerable<string> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in inputs.Select(workspace.PathOf))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(workspace.Relative(file)));
            hash.AppendData(fileHashes.GetOrAdd(file, path => SHA256.HashData(File.ReadAllBytes(path))));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private int Sweep()
    {
        foreach (var gone in ledger.Entries.Keys.Except(jobNames))
            ledger.Entries.TryRemove(gone, out _);

        var made = ledger.Entries.Values.SelectMany(entry => entry.Outputs).Select(ResourceFile);
        var stale = workspace.Files(workspace.Resources).Except(made).ToList();
        stale.ForEach(File.Delete);
        return stale.Count;
    }

    private string ResourceFile(string path) => Path.GetFullPath(path, workspace.Resources);

    private void Guard(string name, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            // Bad content needs only its message; anything else is a bug in a recipe and needs the stack.
            faults.Enqueue($"{name}: {(e is InvalidDataException or IOException ? e.Message : e)}");
        }
    }

    /// <summary>Two builds may bake at once (an editor's and a terminal's): the second waits, then finds nothing to do.</summary>
    private static FileStream WaitForTurn(string lockFile)
    {
        while (true)
        {
            try
            {
                return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(lockFile))
            {
                Thread.Sleep(100);
            }
        }
    }
}
