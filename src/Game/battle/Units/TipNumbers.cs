using System.Globalization;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// The signed number texts of the tips, made once per value so a hit shows its number without allocating. They are
/// plain values, kept for the whole process.
/// </summary>
public static class TipNumbers
{
    // a fight meets few distinct values; a runaway set is dropped rather than kept for ever
    const int Limit = 8192;

    // room for a fight's worth from the start, so a new value costs only its text
    const int Room = 512;

    // engines side by side (tests) share the texts; a lock, uncontended in the game, keeps a new value from costing more
    [ProcessWide("texts of numbers, the same for every engine; read and written under its lock")]
    static readonly Dictionary<long, string> up = new(Room), down = new(Room);

    public static string Signed(bool isUp, long value)
    {
        var cache = isUp ? up : down;
        lock (cache)
        {
            if (cache.TryGetValue(value, out var text)) return text;
            if (cache.Count >= Limit) cache.Clear();
            text = string.Create(CultureInfo.InvariantCulture, $"{(isUp ? '+' : '-')}{value}");
            cache[value] = text;
            return text;
        }
    }
}
