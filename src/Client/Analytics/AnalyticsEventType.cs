namespace Velmora.Client;

/// <summary>The kinds of analytics event. The collector knows them by these names.</summary>
public enum AnalyticsEventType
{
    income,
    expense,
    sessionBegin,
    sessionEnd,
    tutorialStepCompleted,
    taskStarted,
    taskCompleted,
    taskAvailable,
    screenViewOpened,
    buttonClick,
    skuPurchase,
    error,
    adWatchStarted,
    adWatchCompleted,
}
