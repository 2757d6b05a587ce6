using System.Collections.Specialized;

namespace Velmora.Framework;

/// <summary>One request of the debug console together with its response.</summary>
public class HttpQuery : AbstractEntityIdString
{
    public const string PARAM_CMD = "cmd";

    public readonly NameValueCollection RequestParameters = [];
    public readonly Map<string, object?> attrs = [];

    public string? GetParameter(string name) => RequestParameters[name];

    public string? GetCmd() => GetParameter(PARAM_CMD);

    public void SetAttr(string name, object? value) => attrs[name] = value;
}
