using System.Text;
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// Tells the order-tuning service about each completed order, and keeps its answer for the next order that is
/// started for the first time. Without a host it sends nothing.
/// </summary>
public class OrdersML : OrvikAdapter
{
    public const int MaxReplyBytes = 64 * 1024;

    /// <summary>Bounds on tuned numbers, far above any real order and far below what would hang or overflow.</summary>
    private const int MaxCount = 1000;
    private const float MaxMeasure = 100_000;

    private static readonly Lazy<HttpClient> Http = new(() =>
        new HttpClient { Timeout = TimeSpan.FromSeconds(15), MaxResponseContentBufferSize = MaxReplyBytes }
    );

    public OrdersMLInfo OrdersMLInfo { get; } = Context.GetInfo<OrdersMLInfo>();

    /// <summary>The tuned configuration that waits for an order.</summary>
    [JsonProperty]
    public MechanicsConfig? MechanicsConfig { get; private set; }

    /// <summary>Ends when the reply to the latest completion has been dealt with. It never fails.</summary>
    public Task LastExchange { get; private set; } = Task.CompletedTask;

    private bool HasHost => !string.IsNullOrEmpty(OrdersMLInfo.Host);

    public override void Init() => Orders.Events.AddListener(OnOrdersEvent);

    public override void Clear()
    {
        MechanicsConfig = null;
        base.Clear();
    }

    public GetActionRequest CreateRequest()
    {
        var system = Context.Get<SystemApi>();
        return new GetActionRequest
        {
            Debug = PlayerConfig.Debug,
            PlayerId = Metrics.PlayerId,
            FirstSessionDate = Metrics.FirstRunTime,
            Language = system.GetLanguage(),
            Platform = system.GetPlatform(),
            LastOrders = Orders
                .GetLastOrders(OrdersMLInfo.LastOrderCount)
                .ConvertAll(order => new OrderDetails(order, order.IsCollectionOrder)),
        };
    }

    /// <summary>
    /// Posts the text if there is one, else the request, else a fresh request. Gives null when there is no host
    /// or the reply cannot be read, and fails when the exchange does.
    /// </summary>
    public async Task<GetActionResponse?> Query(
        GetActionRequest? request = null,
        string? json = null,
        StringHolder? responseReceiver = null
    )
    {
        if (!HasHost)
            return null;

        json ??= JsonSerializer.ToJson(request ??= CreateRequest());
        var address = OrdersMLInfo.Host + OrdersMLInfo.UriGetAction + (request?.PlayerId ?? Metrics.PlayerId);
        using var body = new StringContent(json, Encoding.UTF8, "application/json");
        using var reply = await Http.Value.PostAsync(address, body);
        var text = await reply.Content.ReadAsStringAsync();
        responseReceiver?.Set(text);
        return Parse(text);
    }

    /// <summary>The service is outside our control, and what it sends is saved into an order for good.</summary>
    private bool IsPlayable(MechanicsConfig config)
    {
        var thresholds = config.StepsThresholds ?? [];
        int[] counts =
        [
            config.AssembleFragments,
            config.AssembleTurnoverCount,
            config.AssembleTurnoverStateCount,
            config.CleanMotes,
        ];
        float[] measures = [config.CleanBrushSize, config.CleanRotationSpeed, config.TimerLimit, .. thresholds];
        return config.Model != ModelInfo.UNDEFINED
            && Enum.IsDefined(config.OrderMechanicsType)
            && counts.All(count => count is >= 0 and <= MaxCount)
            && measures.All(measure => Math.Abs(measure) <= MaxMeasure)
            && config is { AssembleFragments: not 1, AssembleTurnoverStateCount: not 1 }
            && config is { CleanBrushSize: >= 0, TimerLimit: >= 0, PaintPercent: >= 0 and <= 100 }
            // The result screen draws one mark for each star that can be lost.
            && (thresholds.Count == 0 || thresholds.Count >= MaxStars - Mechanics.MechanicsInfo.MinStars)
            && !(config.IsTimerMechanics() && config.TimerLimit == 0 && thresholds.Count > 0);
    }

    private GetActionResponse? Parse(string text)
    {
        try
        {
            return JsonSerializer.FromJson<GetActionResponse>(text);
        }
        catch (Exception error)
        {
            Log.Error("Failed to deserialize response: " + text, error);
            return null;
        }
    }

    private void OnOrdersEvent(OrdersEvent type, object payload)
    {
        if (IsDisabled)
            return;
        if (type == OrdersEvent.OrderCompleted && HasHost)
            LastExchange = OnOrderCompleted();
        else if (type == OrdersEvent.OrderStartFirstTime)
            OnOrderStartFirstTime((Order)payload);
    }

    private void OnOrderStartFirstTime(Order order)
    {
        if (MechanicsConfig == null)
            return;
        // It was checked on arrival, but an update may have taken its model away since it was saved.
        if (IsPlayable(MechanicsConfig) && !order.IsStarred)
            Orders.ApplyMechanicsConfig(order, MechanicsConfig);
        Hold(null);
    }

    private async Task OnOrderCompleted()
    {
        try
        {
            if (await Query() is not { IsStatusSuccess: true, MechanicsConfig: var config })
                return;
            if (config == null || IsPlayable(config))
                Hold(config);
            else
                Log.Warn("Dropped a tuned configuration that cannot be played");
        }
        catch (Exception error)
        {
            Log.Warn("OnOrderCompleted() failed", error);
        }
    }

    private void Hold(MechanicsConfig? config)
    {
        MechanicsConfig = config;
        DirtySet();
        if (config?.Model != null)
            Dlc.DownloadModelDataAsync(config.Model);
    }
}
