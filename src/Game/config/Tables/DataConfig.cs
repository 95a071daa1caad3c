using System.Runtime.CompilerServices;
using Engine.Runtime;
using Game.Config.Loaders;
using Game.Core;

namespace Game.Config.Tables;

/// <summary>
/// One design table, loaded on first use from the text resource "Data/GameData/" + table name (or, with local
/// tables, from "./GameData/" + table name + ".csv") into a map from row key to (map from column to cell text).
/// Cells are raw text; every reader parses its own.
/// </summary>
public abstract class DataConfig<TSelf, TKey, TType> : Singleton<TSelf>
    where TSelf : DataConfig<TSelf, TKey, TType>, new()
    where TKey : struct, Enum
    where TType : struct, Enum
{
    public const string loadPath = "Data/GameData/";

    /// <summary>Row → column → cell. Readers take its count as the table's row count.</summary>
    public Dictionary<TKey, Dictionary<TType, string>> dDataObj { get; private set; } = new();

    bool loaded;

    /// <summary>The table's resource name, such as "ConfigSoldiers".</summary>
    public abstract string TableName { get; }

    /// <summary>How many rows the table has: key values 0 to RowCount − 1.</summary>
    protected abstract int RowCount { get; }

    protected override void Init()
    {
        base.Init();
        if (dDataObj.Count == 0) InitDate();
    }

    /// <summary>Loads the table unless it is loaded already.</summary>
    public void InitDate()
    {
        if (loaded) return;
        using var timing = StartupPhases.Measure(StartupPhases.Tables);
        string text = DataManage.GetIsLocalData()
            ? LocalTables.Read(TableName)
            : Resources.LoadText(loadPath + TableName)?.Text ?? throw new FileNotFoundException($"design table {TableName} not found under {loadPath}");
        if (readAhead.Value is { } ahead)
        {
            readAhead.Value = null;
            // taken only when read from the very text this load reads
            if (ahead.Value is { } read && read.Text == text)
            {
                dDataObj = read.Rows;
                loaded = true;
                return;
            }
        }
        // stored before it is filled: a load that fails half-way keeps what it read
        dDataObj = new Dictionary<TKey, Dictionary<TType, string>>(RowCount);
        loaded = true;
        TableParser.Fill(TableName, text, RowCount, ColumnCount, dDataObj, ToKey, ToType);
    }

    static readonly Scoped<Lazy<(string Text, Dictionary<TKey, Dictionary<TType, string>> Rows)?>> readAhead = new();

    /// <summary>
    /// Reads the table now, on the caller's thread, for its first use to take: the game's start does it on a
    /// background thread while the window opens. A first use that comes meanwhile waits for it; a read that fails, or
    /// that another text has replaced since, leaves the first use to load the table as it would have.
    /// </summary>
    internal static void ReadAhead()
    {
        if (HasInstance || readAhead.Value != null) return;
        var ahead = new Lazy<(string, Dictionary<TKey, Dictionary<TType, string>>)?>(ReadRows, LazyThreadSafetyMode.ExecutionAndPublication);
        readAhead.Value = ahead;
        _ = ahead.Value;
    }

    static (string, Dictionary<TKey, Dictionary<TType, string>>)? ReadRows()
    {
        try
        {
            // the generated tables' name and size are constants: read from a shell that runs no set-up
            var shape = (TSelf)RuntimeHelpers.GetUninitializedObject(typeof(TSelf));
            string? text = DataManage.GetIsLocalData() ? LocalTables.Read(shape.TableName) : Resources.ReadText(loadPath + shape.TableName);
            if (text == null) return null;
            var rows = new Dictionary<TKey, Dictionary<TType, string>>(shape.RowCount);
            TableParser.Fill(shape.TableName, text, shape.RowCount, ColumnCount, rows, ToKey, ToType);
            return (text, rows);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>Replaces the content with a table given as one text (same format as the files).</summary>
    public void InitNetData(string mapStringdata)
    {
        dDataObj.Clear();
        loaded = true;
        TableParser.Fill(TableName, mapStringdata, RowCount, ColumnCount, dDataObj, ToKey, ToType);
    }

    public Dictionary<TType, string> GetContentByKey(TKey _key) => dDataObj[_key];

    public Dictionary<TType, string> GetContentByKey(string _key) => dDataObj[KeyByName(_key)];

    public string GetContentByKeyAndType(TKey _key, TType _type) => dDataObj[_key][_type];

    public string GetContentByKeyAndType(string _key, TType _type) => dDataObj[KeyByName(_key)][_type];

    public string[] GetContentArr(TKey _key, TType _type, char str) => dDataObj[_key][_type].Split(str);

    /// <summary>The row key of a name such as "A3"; anything that is not a row name is refused.</summary>
    public TKey KeyByName(string name)
    {
        if (TryGetKey(name, out var key)) return key;
        throw new ArgumentException($"{name} is not a row of {TableName}", nameof(name));
    }

    /// <summary>Name → key; tables whose row names have gaps override this.</summary>
    protected virtual bool TryGetKey(string name, out TKey key)
    {
        if (RowNames.TryParse(name, RowCount, out int value))
        {
            key = ToKey(value);
            return true;
        }
        key = default;
        return false;
    }

    /// <summary>Empties the table for good; only an explicit <see cref="Init"/> would read it again.</summary>
    internal void Release()
    {
        dDataObj.Clear();
        dDataObj = new Dictionary<TKey, Dictionary<TType, string>>();
        loaded = false;
    }

    protected static TKey ToKey(int value) => Unsafe.As<int, TKey>(ref value);

    static TType ToType(int value) => Unsafe.As<int, TType>(ref value);

    static readonly int ColumnCount = Enum.GetValues<TType>().Length;
}
