namespace Velmora.Bake;

/// <summary>One piece of a broken model, in the place that it has in the whole.</summary>
public sealed record ModelFragment(string Name, ModelMesh Mesh, float Volume);

/// <summary>Where two fragments touch: the normal points out of the first, and the position is the face's centroid.</summary>
public sealed record FragmentContact(string Frag1, string Frag2, Vector3 Normal, Vector3 NormalPos, float Area);

/// <summary>A model's fragments and the contacts between them.</summary>
public sealed record BrokenModel(ModelFragment[] Fragments, FragmentContact[] Contacts);
