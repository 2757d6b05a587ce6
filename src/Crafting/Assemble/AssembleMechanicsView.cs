namespace Velmora.Crafting;

/// <summary>The root of the assemble mechanic on the stage.</summary>
public sealed class AssembleMechanicsView : AbstractMechanicsView
{
    public override MechanicsType MechanicsType => MechanicsType.Assemble;
}
