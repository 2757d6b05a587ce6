namespace Velmora.Crafting;

/// <summary>A pair as one of its two fragments sees it.</summary>
// Not a struct: queries over a class are compiled already, and those over a struct would be at the first snap.
public sealed record Contact(Pair Pair, Fragment Own)
{
    public Fragment Partner => Pair.GetPairFragment(Own)!;

    /// <summary>Out of the own fragment's cut face, towards the partner.</summary>
    public Vector3 Normal => Pair.GetPairNormal(Own);

    /// <summary>Whether, at these positions, the partner lies in front of the cut face and not behind it.</summary>
    public bool Faces(Vector3 ownPos, Vector3 partnerPos) =>
        Math3d.ArePointsFacingEachOther(ownPos, partnerPos, Normal);
}
