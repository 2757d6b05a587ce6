using System.Runtime.CompilerServices;

namespace Velmora.Crafting;

/// <summary>The parameters of one notice, without the null ones. The record is reused for the next notice.</summary>
public sealed class EventData
{
    public List<object> Data { get; } = new(5);

    /// <summary>Set by a listener to keep the notice from those after it.</summary>
    public bool Stop { get; set; }

    /// <summary>A producer that fires every frame passes its values in boxes that it reuses.</summary>
    public V Get<V>(int index) => Data[index] is StrongBox<V> box ? box.Value! : (V)Data[index];

    public void addParam(object? param)
    {
        if (param != null)
            Data.Add(param);
    }

    public void Reset()
    {
        Data.Clear();
        Stop = false;
    }

    public void Copy(EventData eventData)
    {
        Data.Clear();
        Data.AddRange(eventData.Data);
    }

    public override string ToString() => string.Join(", ", Data.Select((param, i) => $"arg {i}: {param}"));
}
