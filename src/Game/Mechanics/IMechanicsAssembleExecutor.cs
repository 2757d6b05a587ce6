namespace Velmora.Game;

/// <summary>What the tutorial may ask of the assemble scene.</summary>
public interface IMechanicsAssembleExecutor
{
    /// <summary>Turns the camera so that one swipe along the axis joins the fragment to its neighbour.</summary>
    void AlignGroupsOnAxis(string fragmentName, Axis2D axis);
}
