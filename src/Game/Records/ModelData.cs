using System.Numerics;

namespace Velmora.Game;

/// <summary>The numbers of a loaded model. The client's subclass adds the meshes and textures.</summary>
public class ModelData
{
    public FragmentData[] Fragments = [];

    /// <summary>The JSON text that lists which fragments touch, and where.</summary>
    public string? Descriptor;

    public RotationMode PreviewRotationMode = RotationMode.FrontLeft;
    public Quaternion PreviewModelRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    public float PreviewModelExpand = 1;

    public bool HasFragment(string name) => Fragments.Any(fragment => fragment.FragmentName == name);

    public float GetFragmentVolume(string name) => Fragments.First(fragment => fragment.FragmentName == name).Volume;

    public float GetModelVolume() => Fragments.Sum(fragment => fragment.Volume);
}
