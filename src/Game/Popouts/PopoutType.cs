namespace Velmora.Game;

/// <summary>The toasts.</summary>
public enum PopoutType
{
    AdsError,
    AdsReward,
    NetworkError,
    PurchaseFail,
}

/// <summary>Tells bad news from good, which sound different.</summary>
public static class PopoutTypeExtension
{
    public static bool IsNegativeType(this PopoutType type) =>
        type is PopoutType.AdsError or PopoutType.NetworkError or PopoutType.PurchaseFail;
}
