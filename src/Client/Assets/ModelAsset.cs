using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Client;

/// <summary>A loaded model with its meshes and textures. Every <see cref="ModelData"/> of the catalogue is one.</summary>
public sealed class ModelAsset : ModelData, IDisposable
{
    /// <summary>A template with one child for each fragment: clone it.</summary>
    public required SceneObject Model { get; init; }
    public required Texture Masks { get; init; }
    public required Texture NormalMap { get; init; }

    /// <summary>The outer surface as one mesh.</summary>
    public Mesh? SolidMesh { get; init; }

    /// <summary>Reads the record at a resource path and all that it names, on any thread. Null without a record.</summary>
    /// <exception cref="InvalidDataException">A part is missing, damaged or does not fit the others.</exception>
    public static ModelAsset? Load(string path) => Resources.Text(path) is { } json ? Parse(json) : null;

    /// <summary>As <see cref="Load"/>, from the record's text.</summary>
    public static ModelAsset Parse(string json)
    {
        try
        {
            return Assemble(JsonConvert.DeserializeObject<Record>(json) ?? new());
        }
        catch (JsonException failure)
        {
            throw Damaged("A model's record or descriptor", failure);
        }
    }

    /// <summary>Frees the textures now, instead of when they are collected.</summary>
    public void Dispose()
    {
        Masks.Dispose();
        NormalMap.Dispose();
    }

    private static ModelAsset Assemble(Record record)
    {
        // Decoding the pictures takes as long as all the rest.
        var masks = Task.Run(() => ReadTexture(record.Masks));
        var normalMap = Task.Run(() => ReadTexture(record.NormalMap));
        var file = ModelFile.Load(record.Model) ?? throw Damaged(record.Model);
        var pieces = file.Template.Children.Select(child => child.Name).ToHashSet();
        if (!pieces.SetEquals(record.Fragments.Select(fragment => fragment.FragmentName)))
            throw Damaged(record.Model);

        return new()
        {
            Model = file.Template,
            SolidMesh = record.SolidMesh is { } name ? file.FindMesh(name) ?? throw Damaged(record.Model) : null,
            Descriptor = record.Descriptor is null ? null : ReadDescriptor(record.Descriptor),
            Masks = masks.GetAwaiter().GetResult() ?? throw Damaged(record.Masks),
            NormalMap = normalMap.GetAwaiter().GetResult() ?? throw Damaged(record.NormalMap),
            Fragments = record.Fragments,
            PreviewRotationMode = record.PreviewRotationMode,
            PreviewModelRotation = Rotations.Euler(record.PreviewModelRotation),
            PreviewModelExpand = record.PreviewModelExpand,
        };
    }

    private static Texture? ReadTexture(string path) =>
        Resources.FindFile(path, ".png") is { } file ? Texture.Decode(File.ReadAllBytes(file)) : null;

    // Parsed once here, where a bad one only fails the load, and not first in the middle of a run.
    private static string ReadDescriptor(string path) =>
        Resources.Text(path) is { } json && JObject.Parse(json)["Pairs"] is JArray ? json : throw Damaged(path);

    private static InvalidDataException Damaged(string path, Exception? cause = null) =>
        new($"{path} is missing or damaged.", cause);

    private sealed class Record
    {
        public string Model { get; init; } = "";
        public string Masks { get; init; } = "";
        public string NormalMap { get; init; } = "";
        public string? Descriptor { get; init; }
        public string? SolidMesh { get; init; }
        public FragmentData[] Fragments { get; init; } = [];
        public RotationMode PreviewRotationMode { get; init; } = RotationMode.FrontLeft;
        public Vector3 PreviewModelRotation { get; init; } = new(0, 180, 0);
        public float PreviewModelExpand { get; init; } = 1;
    }
}
