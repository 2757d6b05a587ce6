namespace Velmora.Game;

/// <summary>What goes into a deck at each level.</summary>
public class DeckTableInfo<T> : AbstractEntity
{
    public T[] headings = [];

    /// <summary>Each row is a level, followed by the number of copies of each heading.</summary>
    public int[][] table = [];

    /// <summary>The row of exactly that level or, when not strict, the highest one that it has reached.</summary>
    public int[]? FindRowForLevel(int level, bool strict) =>
        table.Where(row => strict ? row[0] == level : row[0] <= level).MaxBy(row => row[0]);

    public void Build<E>(int level, List<E> target, Func<T, E> transformer)
    {
        var row = FindRowForLevel(level, strict: false);
        LangHelper.Validate(row != null, "{0} has no row for level {1}", GetType().Name, level);
        for (var column = 1; column < row.Length; column++)
        for (var copy = 0; copy < row[column]; copy++)
            target.Add(transformer(headings[column - 1]));
    }
}

/// <summary>The level table of materials, headed by their ids.</summary>
public class DeckTableMaterialInfo : DeckTableInfo<string>;

/// <summary>The level table of order mechanics.</summary>
public class DeckTableMechanicsInfo : DeckTableInfo<OrderMechanicsType>;
