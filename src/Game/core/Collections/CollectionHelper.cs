namespace Game.Core.Collections;

/// <summary>
/// Array operations driven by a caller's function. The sorts are a plain exchange sort on purpose:
/// screens show the order it leaves equal keys in, which a library sort would change.
/// </summary>
public static class CollectionHelper
{
    public delegate bool FindHandler<T>(T element);

    public delegate TKey SelectHandler<TSource, TKey>(TSource element);

    /// <summary>Sorts in place, smallest key first; the key is asked anew at every comparison.</summary>
    public static void OrderBy<T, TKey>(T[] array, SelectHandler<T, TKey> handler) where TKey : IComparable<TKey>
    {
        for (int i = 0; i < array.Length - 1; i++)
            for (int j = i + 1; j < array.Length; j++)
                if (handler(array[i]).CompareTo(handler(array[j])) > 0) (array[i], array[j]) = (array[j], array[i]);
    }

    /// <summary>Sorts in place, largest key first; the key is asked anew at every comparison.</summary>
    public static void OrderByDescending<T, TKey>(T[] array, SelectHandler<T, TKey> handler) where TKey : IComparable<TKey>
    {
        for (int i = 0; i < array.Length - 1; i++)
            for (int j = i + 1; j < array.Length; j++)
                if (handler(array[i]).CompareTo(handler(array[j])) < 0) (array[i], array[j]) = (array[j], array[i]);
    }

    /// <summary>The first match in array order, or the type's default.</summary>
    public static T? Find<T>(T[] array, FindHandler<T> handler)
    {
        foreach (var item in array)
            if (handler(item)) return item;
        return default;
    }

    /// <summary>Every match in array order; an empty array when nothing matches.</summary>
    public static T[] FindAll<T>(T[] array, FindHandler<T> handler)
    {
        var found = new List<T>();
        foreach (var item in array)
            if (handler(item)) found.Add(item);
        return found.ToArray();
    }

    public static TKey[] Select<T, TKey>(T[] array, SelectHandler<T, TKey> handler)
    {
        var result = new TKey[array.Length];
        for (int i = 0; i < array.Length; i++) result[i] = handler(array[i]);
        return result;
    }
}
