/*
 * Turns a JSON record into a MaterialData: five materials, the lighting and the snap sounds. Parse
 * drives the reading, and the helpers go through Field, which insists that the name is present. A
 * missing name, an unknown property or a bad colour throws InvalidDataException, so a faulty
 * record yields no half-filled result. Sound ids are milder: those without a clip are dropped.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Velmora.Client;

/// <summary>
/// Reads the hand-written form of a <see cref="MaterialData"/>. A material lists its properties by name: a number,
/// a "#RRGGBB" or "#RRGGBBAA" colour, or null for a texture that is filled in later. "Like" starts it off as a copy
/// of another material of the record.
/// </summary>
internal static class MaterialRecord
{
    public static MaterialData Parse(string json)
    {
        var record = JObject.Parse(json);
        return new()
        {
            Base = ReadMaterial(record, nameof(MaterialData.Base)),
            Slice = ReadMaterial(record, nameof(MaterialData.Slice)),
            SliceHighlight = ReadMaterial(record, nameof(MaterialData.SliceHighlight)),
            Paint = ReadMaterial(record, nameof(MaterialData.Paint)),
            Dirt = ReadMaterial(record, nameof(MaterialData.Dirt)),
            Lighting = ReadLighting(Field(record, nameof(MaterialData.Lighting))),
            SnapSound =
            [
                .. Field(record, nameof(MaterialData.SnapSound))
                    .Select(name => ResourcesHelper.LoadClip(name.ToString()))
                    .OfType<SoundClip>(),
            ],
        };
    }

    private static Material ReadMaterial(JObject record, string name)
    {
        var fields = (JObject)Field(record, name);
        // Read first, so the material's own fields override the copied ones wherever "Like" stands
        // in the JSON. The other material is read afresh and may itself have a "Like", so chains
        // work and no two materials share an instance.
        var material = fields.Value<string>("Like") is { } other ? ReadMaterial(record, other) : new Material();
        foreach (var field in fields.Properties().Where(field => field.Name != "Like"))
        {
            // Pattern is a member of Material and not a named property, so it must be handled
            // before the check that rejects unknown names.
            if (field.Name == nameof(Material.Pattern))
                material.Pattern = field.Value.ToObject<Pattern>();
            else if (!MaterialProperty.IsKnown(field.Name))
                throw new InvalidDataException($"{field.Path} is not a material property.");
            else if (field.Value.Type == JTokenType.Null)
                material.Set(field.Name, texture: null);
            else if (field.Value.Type == JTokenType.String)
                material.Set(field.Name, ReadColor(field.Value));
            else
                material.Set(field.Name, (float)field.Value);
        }
        return material;
    }

    /// <summary>
    /// Each field has to be in the record, even ReflectionsIntensity, whose default of 1 in
    /// LightingData does not apply here.
    /// </summary>
    private static LightingData ReadLighting(JToken fields)
    {
        var room = Field(fields, nameof(LightingData.Reflections));
        return new()
        {
            Reflections = new(
                ReadColor(Field(room, nameof(Surroundings.Sky))),
                ReadColor(Field(room, nameof(Surroundings.Horizon))),
                ReadColor(Field(room, nameof(Surroundings.Ground)))
            ),
            ReflectionsIntensity = (float)Field(fields, nameof(LightingData.ReflectionsIntensity)),
            AmbientLightColor = ReadColor(Field(fields, nameof(LightingData.AmbientLightColor))),
            DirectionalIntensity = (float)Field(fields, nameof(LightingData.DirectionalIntensity)),
            DirectionalLightColor = ReadColor(Field(fields, nameof(LightingData.DirectionalLightColor))),
            DirectionalLightRotation = new Vector3(
                Field(fields, nameof(LightingData.DirectionalLightRotation)).ToObject<float[]>()
            ),
        };
    }

    /// <summary>
    /// Six digits are padded to eight with F, which makes the colour opaque: "#FF8000" is read as
    /// FF8000FF. With eight digits the last two are the alpha. A null, a missing # or another
    /// length throws.
    /// </summary>
    private static Color ReadColor(JToken token) =>
        (string?)token is ['#', .. { Length: 6 or 8 } digits]
        && uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba)
            ? Color.FromRgba(rgba)
            : throw new InvalidDataException($"{token.Path} is not a colour.");

    /// <summary>
    /// Only an absent name fails here. A JSON null is a token of its own and is returned, so it is
    /// left to the caller to accept or reject.
    /// </summary>
    private static JToken Field(JToken parent, string name) =>
        parent[name] ?? throw new InvalidDataException($"A material record lacks {name}.");
}
