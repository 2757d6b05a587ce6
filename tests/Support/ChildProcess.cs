using System.Collections.Concurrent;
using System.Diagnostics;

namespace Velmora.Support;

/// <summary>A running program whose output can be waited for. Disposing it kills it, if it has not ended.</summary>
public sealed class ChildProcess : IDisposable
{
    /// <summary>Only there to turn a hang into a failure, so it is generous.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly BlockingCollection<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(
        string program,
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                output.CompleteAdding();
            else
                output.Add(line.Data);
        };
        Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The lines of standard error so far.</summary>
    public IReadOnlyCollection<string> Errors => errors;

    public string ReadLine() =>
        output.TryTake(out var line, Patience)
            ? line
            : throw new TimeoutException($"No more output. Errors: {string.Join('\n', errors)}");

    /// <summary>Reads up to the given line, and returns the ones before it.</summary>
    public List<string> ReadUntil(string expected)
    {
        List<string> before = [];
        while (ReadLine() is var line && line != expected)
            before.Add(line);
        return before;
    }

    public string[] ReadToEnd()
    {
        WaitForExit();
        return [.. output];
    }

    public int WaitForExit()
    {
        if (!Process.WaitForExit(Patience))
            throw new TimeoutException($"{Process.StartInfo.FileName} did not end.");

        // Only this form waits for the last of the output.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    /// <param name="name">Such as "INT" or "TERM".</param>
    public void Signal(string name)
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -{name} {Process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
