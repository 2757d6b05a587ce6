using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>Who is asking the order-tuning service. Member names are those on the wire.</summary>
public abstract class MLAbstractRequest
{
    public string? PlayerId { get; init; }
    public DateTime FirstSessionDate { get; init; }
    public string? Language { get; init; }
    public string? Platform { get; init; }
    public bool Debug { get; init; }
}

/// <summary>Asks for the configuration of the next order, given how the latest ones went.</summary>
public sealed class GetActionRequest : MLAbstractRequest
{
    public List<OrderDetails> LastOrders { get; init; } = [];
}

/// <summary>A completed order, and whether it served a collection.</summary>
public sealed record OrderDetails(Order Order, bool CollectionItem);

/// <summary>How the service says a request went.</summary>
public abstract class MLAbstractResponse
{
    public const string Status_Success = "success";
    public const string Status_Error = "error";

    public string? Status { get; init; }
    public string? Message { get; init; }

    [JsonIgnore]
    public bool IsStatusSuccess => Status == Status_Success;
}

/// <summary>The configuration of the next order. What it leaves out is generated as usual.</summary>
public sealed class GetActionResponse : MLAbstractResponse
{
    public MechanicsConfig? MechanicsConfig { get; init; }
}
