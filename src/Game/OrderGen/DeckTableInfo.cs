namespace Velmora.Game;

/// <summary>What goes into a deck at each level.</summary>
public class DeckTableInfo<T> : AbstractEntity
{
    public T[] headings = [];

    /// <summary>Each row is a level, followed by the number of copies of each heading.</summary>
    public int[][] table = [];
}

/// <summary>The level table of materials, headed by their ids.</summary>
public class DeckTableMaterialInfo : DeckTableInfo<string>;

/// <summary>The level table of order mechanics.</summary>
public class DeckTableMechanicsInfo : DeckTableInfo<OrderMechanicsType>;
