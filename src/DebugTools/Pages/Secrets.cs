using System.Text.RegularExpressions;

namespace Velmora.DebugTools;

/// <summary>Keeps keys and tokens off the pages. A mask tells whether there is one, and not even how long it is.</summary>
internal static partial class Secrets
{
    private const string Stars = "********";
    private const string SecretWord = "(?:key|token|secret|password)s?";

    public static string? Mask(string? secret) => string.IsNullOrEmpty(secret) ? secret : Stars;

    /// <summary>A value from outside, which may be a secret by its name, or be JSON that holds some.</summary>
    public static string? Mask(string name, string? value) =>
        SecretName().IsMatch(name) ? Mask(value)
        : value is null ? null
        : MaskInJson(value);

    /// <summary>Works on the text, so that all else stays as it came, even when it does not parse.</summary>
    public static string MaskInJson(string json) => SecretMember().Replace(json, $"$1\"{Stars}\"");

    [GeneratedRegex($"{SecretWord}$", RegexOptions.IgnoreCase)]
    private static partial Regex SecretName();

    [GeneratedRegex($@"({SecretWord}""\s*:\s*)""(?:[^""\\]|\\.)+""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
