using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>One job that a neighbour sends to the workshop, with the player's best result on it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class Order : OrvikManagedEntity<Orders>
{
    public required OrderSection Section { get; init; }

    /// <summary>A video pays for the first start, in place of energy.</summary>
    public bool StartForVideoAd { get; set; }

    [JsonProperty]
    public bool Started { get; set; }

    /// <summary>The best result so far.</summary>
    [JsonProperty]
    public int Stars { get; set; }

    /// <summary>Absent until the first start, unless the section's record names a model or a collection.</summary>
    [JsonProperty]
    public MechanicsConfig? MechanicsConfig { get; set; }

    [JsonProperty]
    public CharacterInfo? CharacterInfo { get; set; }

    /// <summary>Which of the character's greetings the letter carries.</summary>
    [JsonProperty]
    public string? CharacterMessageHelloSuffix { get; set; }

    /// <summary>The collection whose next locked model this order takes.</summary>
    [JsonProperty]
    public string? CollectionId { get; set; }

    [JsonProperty]
    public int CompletedCount { get; set; }

    /// <summary>The configuration came from the order-tuning service.</summary>
    [JsonProperty]
    public bool IsML { get; set; }

    /// <summary>Counts the orders from 1, in the order in which they were first started.</summary>
    [JsonProperty]
    public int SequenceNumber { get; set; }

    /// <summary>Seconds of play in the last completed run.</summary>
    [JsonProperty]
    public float Duration { get; set; }

    [JsonProperty]
    public DateTime LastCompleted { get; set; }

    public ModelInfo? Model => MechanicsConfig?.Model;
    public MaterialInfo? Material => MechanicsConfig?.Material;
    public int Index => Section.Orders.IndexOf(this);
    public bool Locked => Section.Locked;
    public bool Opened => !Locked && Stars == 0;
    public bool IsBundle => Section.IsBundle;
    public bool IsStarred => Stars > 0;
    public bool IsStar1On => Stars > 0;
    public bool IsStar2On => Stars > 1;
    public bool IsStar3On => Stars > 2;
    public bool IsMaxStars => Stars == Manager.MaxStars;
    public bool IsFirstTimeCompleted => CompletedCount == 1;
    public bool IsCollectionOrder => CollectionId != null;
    public Collection? Collection => CollectionId == null ? null : Manager.Collections.FindCollection(CollectionId);
    public CollectionItem? CollectionItem => Manager.Collections.FindItemForModel(Model);

    public string? CharacterMessageHello =>
        CharacterMessageHelloSuffix is { } suffix ? CharacterInfo?.getPropertyMessage(suffix) : null;

    public string? CharacterMessageBye => CharacterInfo?.getMessageBye();

    /// <summary>The model's id, or null while there is no model.</summary>
    public override string GetId() => Model?.id!;

    public OrderViewAction OnClick() => Manager.OnOrderClick(this);

    public void OnBoxHideStarted() => Manager.OnOrderBoxHideStarted(this);

    public void OnBoxHideFinished() => Manager.OnOrderBoxHideFinished(this);

    /// <summary>The card left the screen before its envelope was open. Nothing has been paid.</summary>
    public void OnBoxHideCancelled() => Manager.OnOrderBoxHideCancelled(this);

    public void OnLetterOkClick() => Manager.OnOrderLetterOkClick(this);

    public void OnReplayStart() => Manager.OnOrderReplayStart(this);

    public void OnReplayClose() => Manager.OnOrderReplayClose(this);

    public void OnReplayStartVideoAd() => Manager.OnOrderReplayStartVideoAd(this);

    [HttpInvoke]
    public void ViewShowCompletedNpc()
    {
        LangHelper.Validate(CharacterInfo != null, "Nobody has sent this order yet");
        Manager.ViewShowExclusive(OrvikViewType.Orders_OrderCompletedNpcView, this);
    }

    [HttpInvoke]
    public void SetCompleted() => Manager.OrderSetCompleted(this, Manager.MaxStars);

    /// <summary>Makes a collection order wait again, so that its next start takes the next locked model.</summary>
    internal void ResetToWaiting()
    {
        CompletedCount = 0;
        Started = false;
    }
}
