using System.Runtime.CompilerServices;
using Game.Config.Tables;

namespace Game.Tests.Profile;

/// <summary>Changes the loaded design tables in place; the next engine start loads them afresh.</summary>
public static class TableEdit
{
    /// <summary>Sets the cell of the row at <paramref name="position"/> (0 for the first row).</summary>
    public static void Set<TSelf, TKey, TType>(DataConfig<TSelf, TKey, TType> table, int position, TType column, string value)
        where TSelf : DataConfig<TSelf, TKey, TType>, new() where TKey : struct, Enum where TType : struct, Enum
        => table.dDataObj[Key<TKey>(position)][column] = value;

    /// <summary>Keeps only the first <paramref name="rows"/> rows.</summary>
    public static void Truncate<TSelf, TKey, TType>(DataConfig<TSelf, TKey, TType> table, int rows)
        where TSelf : DataConfig<TSelf, TKey, TType>, new() where TKey : struct, Enum where TType : struct, Enum
    {
        for (int p = table.dDataObj.Count - 1; p >= rows; p--) table.dDataObj.Remove(Key<TKey>(p));
    }

    static TKey Key<TKey>(int position) where TKey : struct, Enum => Unsafe.As<int, TKey>(ref position);
}
