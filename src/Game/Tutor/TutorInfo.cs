namespace Velmora.Game;

/// <summary>Settings of the tutorial, most of them for its own assemble run.</summary>
public class TutorInfo : AbstractEntity
{
    /// <summary>Seconds that the player gets to find a button before a hand points at it.</summary>
    public float HandPointerDisplayDelay;

    public int MechanicAssembleRandomSeed;
    public string MechanicAssembleModel = "";
    public string MechanicAssembleMaterial = "";
    public int MechanicAssembleFragments;

    /// <summary>
    /// The fragment that the lesson lines up with its neighbours, first on one axis and then on the other.
    /// </summary>
    public string MechanicAssembleModelTopFragment = "";
    public Axis2D MechanicAssembleAxis1;
    public Axis2D MechanicAssembleAxis2;
}
