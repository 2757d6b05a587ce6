namespace Velmora.Game;

/// <summary>A themed set of up to six models, the character behind each, and the reward for all of them.</summary>
public class CollectionInfo : AbstractEntityIdString
{
    /// <summary>The tint of the collection's orders, 0xRRGGBBAA.</summary>
    public uint color;

    public string? model1;
    public string? model2;
    public string? model3;
    public string? model4;
    public string? model5;
    public string? model6;

    public string? npc1;
    public string? npc2;
    public string? npc3;
    public string? npc4;
    public string? npc5;
    public string? npc6;

    public ResourceType rewardType;
    public int rewardAmount;

    /// <summary>The ids of the models in order, without the empty places.</summary>
    public IEnumerable<string> GetModels() => new[] { model1, model2, model3, model4, model5, model6 }.OfType<string>();

    public string? GetNpcAt(int index) => new[] { npc1, npc2, npc3, npc4, npc5, npc6 }.ElementAtOrDefault(index);

    /// <summary>A page of the collection's story: one for each item, counted from 1, then the closing words.</summary>
    public string? GetMessage(int number) => getPropertyMessage(StringHelper.IntToString(number));
}
