namespace Velmora.Client;

/// <summary>The contacts between a model's fragments, as they are packaged with it.</summary>
public sealed class OrvikDescriptor
{
    public PairDescriptor[] Pairs = [];
}

/// <summary>One contact, between two fragments named as their objects are.</summary>
public sealed class PairDescriptor
{
    public string Frag1 = "";
    public string Frag2 = "";

    /// <summary>Out of the first fragment, in its own frame.</summary>
    public Vector3 Normal;
    public Vector3 NormalPos;
    public float Area;

    public override string ToString() => $"Frag1: {Frag1}, Frag2: {Frag2}";
}
