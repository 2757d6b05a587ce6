using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// The parameters of one run. It is saved with its order, and the tuning service answers in the same shape.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class MechanicsConfig : AbstractEntity
{
    [JsonProperty]
    public OrderMechanicsType OrderMechanicsType;

    [JsonProperty]
    public ModelInfo? Model;

    [JsonProperty]
    public MaterialInfo? Material;

    [JsonProperty]
    public BackgroundInfo? Background;

    [JsonProperty]
    public int AssembleFragments;

    /// <summary>How many of the pieces start turned over.</summary>
    [JsonProperty]
    public int AssembleTurnoverCount;

    /// <summary>How many ways a turned piece can lie.</summary>
    [JsonProperty]
    public int AssembleTurnoverStateCount;

    [JsonProperty]
    public int CleanMotes;

    [JsonProperty]
    public float CleanBrushSize;

    [JsonProperty]
    public float CleanRotationSpeed;

    /// <summary>The colour share that the one- and two-colour tasks ask for.</summary>
    [JsonProperty]
    public int PaintPercent;

    [JsonProperty]
    public ColorInfo? PaintColor;

    [JsonProperty]
    public ColorInfo? PaintColor2;

    [JsonProperty]
    public BrushInfo? PaintBrush;

    /// <summary>Where stars are lost: step counts, rising, or in a timed run the seconds left, falling.</summary>
    [JsonProperty]
    public List<float>? StepsThresholds;

    /// <summary>Seconds.</summary>
    [JsonProperty]
    public float TimerLimit;

    public IMechanicsClient? Client;

    /// <summary>The client's own object, such as the order.</summary>
    public object? Payload;

    /// <summary>Set when the run starts.</summary>
    public ModelData? ModelData;

    /// <summary>Fixes the scene's random layout; 0 leaves it to chance.</summary>
    public int RandomSeed;

    /// <summary>Every brush and colour is usable.</summary>
    public bool InventoryFull;

    public MechanicsType Mechanics => OrderMechanicsType.GetMechanicsType();
    public AssembleMode AssembleMode => OrderMechanicsType.GetAssembleMode();
    public PaintMode PaintMode => OrderMechanicsType.GetPaintMode();
    public MechanicsClientType? ClientType => Client?.MechanicsGetClientType();
    public string? PaintColorId => PaintColor?.id;
    public string? PaintColor2Id => PaintColor2?.id;
    public string? PaintBrushId => PaintBrush?.id;

    public bool IsTimerMechanics() => OrderMechanicsType.IsTimerMechanics();

    public void SetStepsThresholds(params IEnumerable<float> values) => StepsThresholds = [.. values];
}
