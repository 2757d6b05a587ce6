/*
 * Add carries out a gain or a spend: it checks the payload and the balance, changes the holder,
 * fires ResourceModified and, for a gain, shows a view and marks the model as changed.
 * ResourcesCheck tells beforehand whether a price is out of reach, and can announce that with an
 * event. Each event has one record, made in the constructor and refilled every time.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// Keeps the player's resources, through which every gain and spend passes, and a few facts about the player.
/// </summary>
public class Metrics : OrvikAdapter
{
    public readonly Events<MetricsEvent, object> Events = new();

    /// <summary>The version of the latest start.</summary>
    [JsonProperty]
    public string? AppVersion;

    [JsonProperty]
    public string? PlayerId;

    [JsonProperty]
    public new readonly PlayerResources Resources = new();

    [JsonProperty]
    public readonly BoolHolder SoundEnabled = new(true);

    /// <summary>
    /// Taken when the object is made; a value in the save replaces it on loading, so the time of
    /// the first run lasts.
    /// </summary>
    [JsonProperty]
    public DateTime FirstRunTime = SystemTime.Current;

    private readonly ResourceModifiedData resourceModifiedData;
    private readonly InsufficientResourceData insufficientResourceData;

    public Metrics()
    {
        resourceModifiedData = CreateEntity<ResourceModifiedData, Metrics>();
        insufficientResourceData = CreateEntity<InsufficientResourceData, Metrics>();
    }

    public override void Init()
    {
        // Must come before CreateAll, because PlayerResources refuses to make a holder without a
        // player.
        Resources.Player = Player;
        Resources.CreateAll();
    }

    public override void Start()
    {
        AppVersion = PlayerConfig.Version;
        DirtySet();
    }

    public override void Clear()
    {
        Resources.Clear();
        AppVersion = null;
        PlayerId = null;
        base.Clear();
    }

    public ResourceHolder Get(ResourceType type) => Resources.Get(type);

    /// <summary>Gives a positive amount or spends a negative one, and returns what the player then has.</summary>
    public long Add(ResourceType type, long amount, TransactionType reason, object? payload)
    {
        var holder = Get(type);
        // Returns before the payload is checked: a change of 0 fires no event, shows no view and
        // saves nothing.
        if (amount == 0)
            return holder.Amount;

        // A null is an instance of no type, so a change other than 0 needs a payload even when the
        // reason is Debug.
        LangHelper.Validate(reason.GetPayloadType().IsInstanceOfType(payload));
        var before = holder.Amount;
        // Checked before the holder is touched, so a refused spend leaves the amount alone: 3 with
        // -5 would give -2 and fails here.
        LangHelper.Validate(before + amount >= 0);
        holder.Add(amount);

        resourceModifiedData.AmountBefore = before;
        resourceModifiedData.AmountAfter = holder.Amount;
        resourceModifiedData.ResourceType = type;
        resourceModifiedData.TransactionType = reason;
        resourceModifiedData.Payload = payload;
        Events.Fire(MetricsEvent.ResourceModified, resourceModifiedData);

        // A spend is not saved by itself: it goes to disk with the next gain.
        if (amount > 0)
        {
            if (reason == TransactionType.OrderSectionReward)
                Views.ShowLootboxView(resourceModifiedData);
            else
                Views.ShowRewardView(resourceModifiedData);
            DirtySet();
        }
        return holder.Amount;
    }

    /// <summary>
    /// True means that the player cannot pay: with 3 energy, a price of 5 leaves a shortage of 2
    /// and returns true, while a price of 3 returns false. Nothing is spent either way.
    /// </summary>
    public override bool ResourcesCheck(ResourceType type, long amount, TransactionType reason, object? payload)
    {
        var shortage = amount - Resources.GetAmount(type);
        if (shortage <= 0)
            return false;

        // A caller that passes no payload gets the answer alone, without an event.
        if (payload != null)
        {
            insufficientResourceData.ResourceType = type;
            insufficientResourceData.TransactionType = reason;
            insufficientResourceData.Payload = payload;
            insufficientResourceData.Shortage = shortage;
            Events.Fire(MetricsEvent.InsufficientResources, insufficientResourceData);
        }
        return true;
    }

    public void SetPlayerId(string id)
    {
        PlayerId = id;
        DirtySet();
    }

    public void ToggleSound()
    {
        SoundEnabled.Toggle();
        DirtySet();
    }
}
