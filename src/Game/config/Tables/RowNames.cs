namespace Game.Config.Tables;

/// <summary>Row names of the design tables: "A" followed by the row number from 1, no sign or leading zero.</summary>
public static class RowNames
{
    public static string Of(int value) => "A" + (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The number n of a name "A" + n, for 1 ≤ n ≤ max; false for anything else.</summary>
    public static bool TryNumber(string? name, int max, out int number)
    {
        number = 0;
        if (name is null || name.Length < 2 || name.Length > 11 || name[0] != 'A' || name[1] == '0') return false;
        long n = 0;
        for (int i = 1; i < name.Length; i++)
        {
            char ch = name[i];
            if (ch < '0' || ch > '9') return false;
            n = n * 10 + (ch - '0');
        }
        if (n < 1 || n > max) return false;
        number = (int)n;
        return true;
    }

    /// <summary>The member of <typeparamref name="TKey"/> named exactly <paramref name="name"/> (for row names with gaps).</summary>
    public static bool TryMember<TKey>(string? name, out TKey key) where TKey : struct, Enum
    {
        key = default;
        // the form check first: Enum.TryParse alone would also take "5" or " A1"
        return TryNumber(name, int.MaxValue, out _) && Enum.TryParse(name, false, out key) && Enum.IsDefined(key);
    }

    /// <summary>The key value (number − 1) of a name in a table of <paramref name="rows"/> rows without gaps.</summary>
    public static bool TryParse(string? name, int rows, out int value)
    {
        bool ok = TryNumber(name, rows, out int number);
        value = number - 1;
        return ok;
    }
}
