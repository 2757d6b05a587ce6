/*
 * Makes a single job that turns the JSON texts into one binary table from key hash to text.
 * Compile pulls the texts from Flatten one at a time, hashes each key and stops at the first hash
 * it has met before, whether from a repeated key or from two different ones.
 */
using Newtonsoft.Json.Linq;
using Velmora.Framework;

namespace Velmora.Bake;

/// <summary>
/// Compiles content/Texts into the hashed messages file. Nested names join with dots and arrays count from 1, so
/// {"Letter": {"pip": ["Hello"]}} gives the key Letter.pip.1.
/// </summary>
public sealed class TextsStep : IBakeStep
{
    private sealed record Text(string File, string Key, string Value);

    public IEnumerable<BakeJob> Jobs(Workspace workspace)
    {
        var files = workspace.Files("content/Texts", "*.json");
        var path = $"{LocalApi.Folder}/{LocalApi.GetMessagesFileName(LocalApi.LangEn)}{ResourceApi.FileExtension}";

        // The keys' hash and the file's format are the game's own code.
        var format = workspace.Files("src/Framework", "*.cs");
        yield return new BakeJob(
            "content/Texts",
            [.. files, .. format, "tools/Bake/Steps/TextsStep.cs"],
            output => output.Write(path, Compile(files))
        );
    }

    public static byte[] Compile(IEnumerable<string> files)
    {
        var table = new MessagesTable { id = LocalApi.LangEn };
        Dictionary<int, Text> seen = [];
        foreach (var text in files.SelectMany(file => Flatten(Path.GetFileName(file), "", ContentJson.Read(file))))
        {
            var hash = StringHelper.Hash(text.Key, LocalApi.KeySeparator, 0);
            // TryAdd leaves the earlier text in place on a clash, so both texts, with their files,
            // are at hand for the message.
            if (!seen.TryAdd(hash, text))
                throw Clash(seen[hash], text);
            table.Map.Add(hash, text.Value);
        }

        var bytes = new MemoryStream();
        // The writer is closed before the bytes are taken, so that nothing is left in a buffer.
        // ToArray still works on a closed MemoryStream.
        using (var writer = new BinaryWriterEx(bytes))
            table.Write(writer);
        return bytes.ToArray();
    }

    private static IEnumerable<Text> Flatten(string file, string key, JToken token)
    {
        // The root has an empty key, so its names get no leading dot: Letter, then Letter.pip.
        IEnumerable<Text> Below(string name, JToken child) => Flatten(file, key == "" ? name : $"{key}.{name}", child);

        // An empty string, a number, a boolean or null ends in the exception, while an empty
        // object or array just yields nothing.
        return token switch
        {
            JObject group => group.Properties().SelectMany(member => Below(member.Name, member.Value)),
            JArray list => list.SelectMany((item, index) => Below($"{index + 1}", item)),
            JValue { Value: string { Length: > 0 } value } => [new Text(file, key, value)],
            _ => throw new InvalidDataException($"{file}: {key} holds no text"),
        };
    }

    private static InvalidDataException Clash(Text first, Text second) =>
        new(
            first.Key == second.Key
                ? $"{second.File}: {second.Key} is already in {first.File}"
                : $"{second.File}: {second.Key} has the same hash as {first.Key} in {first.File}; rename one"
        );
}
