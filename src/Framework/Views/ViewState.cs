/*
 * Records the state ViewManager last set on a view; a new one starts Hidden.
 */
namespace Velmora.Framework;

public enum ViewState
{
    Hidden,
    Pending,
    Shown,
}
