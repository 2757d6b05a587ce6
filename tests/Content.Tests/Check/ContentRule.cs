namespace Velmora.Content.Tests;

/// <summary>Something the game relies on its content for. Every subclass in this project is found and run.</summary>
public abstract class ContentRule
{
    private readonly List<string> faults = [];

    protected PackagedContent Content { get; private set; } = null!;

    public static IEnumerable<Type> All =>
        typeof(ContentRule).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ContentRule)));

    /// <summary>Each fault starts with the file to mend.</summary>
    public static List<string> Run(Type type, PackagedContent content)
    {
        var rule = (ContentRule)Activator.CreateInstance(type)!;
        rule.Content = content;
        try
        {
            rule.Check();
        }
        catch (InvalidDataException unreadable)
        {
            rule.faults.Add(unreadable.Message);
        }
        return rule.faults;
    }

    protected abstract void Check();

    /// <param name="file">A record's or set's name, or a path below content/.</param>
    protected void Require(bool holds, string file, string fault)
    {
        if (!holds)
            faults.Add($"content/{(file.Contains('/') ? file : $"Info/{file}.json")}: {fault}");
    }

    protected void RequireDistinct<T>(IEnumerable<T> values, string file, string fault)
    {
        foreach (var (value, count) in values.Select(value => $"{value}").CountBy(value => value))
            Require(count == 1, file, $"{value} {fault}");
    }

    protected void RequireAll<T>(IEnumerable<T> needed, IEnumerable<T> present, string file)
    {
        foreach (var missing in needed.Except(present))
            Require(false, file, $"{missing} is missing");
    }

    protected static bool Ascends(IEnumerable<int> values) =>
        values.Zip(values.Skip(1)).All(pair => pair.First < pair.Second);
}
