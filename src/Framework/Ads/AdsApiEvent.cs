/*
 * Names what can be reported about an advertisement: its showing, its reward and its availability.
 */
namespace Velmora.Framework;

public enum AdsApiEvent
{
    AdOpened,
    AdClicked,
    AdClosed,
    AvailabilityChanged,
    AdStarted,
    AdEnded,
    AdRewarded,
    AdShowFailed,
    VideoAvailabilityChanged,
    InterstitialAvailabilityChanged,
}
