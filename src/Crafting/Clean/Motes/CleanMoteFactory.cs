namespace Velmora.Crafting;

/// <summary>Sticks motes to a model.</summary>
public sealed class CleanMoteFactory : Component
{
    public CleanFragmentMote MoteTemplate = null!;

    /// <summary>The same with a few triangles and no grain, for the many motes that are only a few pixels wide.</summary>
    public CleanFragmentMote CrumbTemplate = null!;

    public CleanFragmentMote AddMote(Vector3 motePos, SceneObject parent, CleanMoteSize size)
    {
        var mote = (size <= CleanMoteSize.Small ? CrumbTemplate : MoteTemplate).Clone(parent);
        mote.Object.Name = "Mote";
        mote.Object.Position = motePos;
        mote.Object.Rotation = Rotations.Look(Dice.OnUnitSphere()) * Rotations.Euler(0, 0, Dice.Range(0f, 360f));
        mote.Object.LocalScale = new((int)size / 100f);
        return mote;
    }
}
