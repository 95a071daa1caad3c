namespace Game.Data.Records;

/// <summary>
/// One key of one record and what a read gives when the key is absent; <typeparamref name="T"/> is the kind
/// stored. A struct, so a key named on the spot ("SoldierLevel_" and a type) costs no more than its name.
/// </summary>
public readonly record struct RecordKey<T>(string Record, string Key, T Default)
{
    /// <summary>The key of a family named by its suffix, with the family's record and default.</summary>
    public RecordKey<T> For(string suffix) => this with { Key = Key + suffix };

    /// <summary>The same key read or written as another kind, as where one key holds either of two kinds.</summary>
    public RecordKey<TOther> As<TOther>(TOther defaultValue) => new(Record, Key, defaultValue);

    /// <summary>The same key with another default, for a family whose default depends on the member.</summary>
    public RecordKey<T> OrElse(T defaultValue) => this with { Default = defaultValue };
}
