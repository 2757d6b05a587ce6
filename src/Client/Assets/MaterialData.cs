namespace Velmora.Client;

/// <summary>How one of the workshop's materials looks and sounds: whole, broken, painted and muddy.</summary>
public sealed class MaterialData
{
    public required Material Base { get; init; }

    /// <summary>For cut faces.</summary>
    public required Material Slice { get; init; }

    /// <summary>Drawn over <see cref="Slice"/>.</summary>
    public required Material SliceHighlight { get; init; }

    public required Material Paint { get; init; }
    public required Material Dirt { get; init; }
    public required LightingData Lighting { get; init; }

    /// <summary>The clips of the record that are packaged.</summary>
    public required SoundClip[] SnapSound { get; init; }

    /// <summary>A fresh copy of the record at a resource path; null when there is none.</summary>
    public static MaterialData? Load(string path) =>
        Resources.Text(path) is { } json ? MaterialRecord.Parse(json) : null;
}
