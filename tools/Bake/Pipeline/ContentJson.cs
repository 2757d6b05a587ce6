using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Bake;

/// <summary>Reads hand-written JSON as the game does (comments, 0x numbers), but refuses a name given twice.</summary>
public static class ContentJson
{
    private static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    public static JToken Read(string file)
    {
        try
        {
            return JToken.Parse(File.ReadAllText(file), Strict);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{Path.GetFileName(file)}: {e.Message}", e);
        }
    }
}
