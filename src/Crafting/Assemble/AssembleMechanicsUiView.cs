namespace Velmora.Crafting;

/// <summary>Assembling needs no interface beyond the bars that every mechanic has.</summary>
public sealed class AssembleMechanicsUiView : AbstractMechanicsUiView;
