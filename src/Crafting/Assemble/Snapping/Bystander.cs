namespace Velmora.Crafting;

/// <summary>A fragment that makes room for a snap, and the object that has to move to get it there.</summary>
/// <param name="Offset">From the fragment to its carrier.</param>
/// <param name="Destination">Of the carrier.</param>
internal sealed record Bystander(Fragment Fragment, SceneObject Carrier, Vector3 Offset, Vector3 Destination)
{
    /// <summary>
    /// A piece that can be turned travels with its holder and in no other way: moving its fragments one by one would
    /// tear it apart if the player turned it on the way.
    /// </summary>
    public static List<Bystander> AllOf(Map<Fragment, Vector3> planned) =>
        [
            .. planned
                .Keys.Select(fragment => Of(fragment, planned[fragment]))
                .DistinctBy(bystander => bystander.Carrier),
        ];

    private static Bystander Of(Fragment fragment, Vector3 position)
    {
        var carrier = fragment.Object.FindAbove<AssembleTurnoverView>()?.Object ?? fragment.Object;
        var offset = carrier.Position - fragment.Pos;
        return new(fragment, carrier, offset, position + offset);
    }
}
