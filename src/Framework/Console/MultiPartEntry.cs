using System.Text.RegularExpressions;

namespace Velmora.Framework;

/// <summary>One part of a "multipart/form-data" request body.</summary>
public sealed class MultiPartEntry
{
    public readonly Headers headers = new();
    public string? Name;
    public string? Filename;
    public string Value = "";

    /// <summary>The named parts of the query's body; none when it is not such a form. A repeated name fails.</summary>
    public static Map<string, MultiPartEntry> Parse(HttpQuery query)
    {
        Map<string, MultiPartEntry> parts = [];
        if (
            !query.RequestHeaders.Get(Headers.ContentType).Contains("multipart/form-data")
            || query.RequestBody?.Split(StringHelper.EOL, 2) is not [var delimiter, var rest]
        )
            return parts;

        // The line break before a delimiter belongs to the delimiter, not to the value above it.
        foreach (string piece in rest.Split(StringHelper.EOL + delimiter))
        {
            if (piece.Split(StringHelper.EOL + StringHelper.EOL, 2) is not [var head, var value])
                continue;
            var entry = new MultiPartEntry { Value = value };
            entry.headers.Read(head.TrimStart());
            entry.Name = entry.DispositionField("name");
            entry.Filename = entry.DispositionField("filename");
            if (entry.Name != null)
                parts.Add(entry.Name, entry);
        }
        return parts;
    }

    private string? DispositionField(string field) =>
        Regex.Match(headers.Get(Headers.ContentDisposition), $"\\b{field}=\"(.*?)\"") is { Success: true } match
            ? match.Groups[1].Value.Trim()
            : null;
}
