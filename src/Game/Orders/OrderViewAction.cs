namespace Velmora.Game;

/// <summary>What an order's card does after a tap.</summary>
public enum OrderViewAction
{
    None,

    /// <summary>Play the envelope animation, then report back.</summary>
    BoxHide,
}
