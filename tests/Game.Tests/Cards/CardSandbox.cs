using Engine.Runtime;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Tests.Records;

namespace Game.Tests.Cards;

/// <summary>
/// A fresh engine over an empty data folder in a scope of its own, the shipped tables with cells a test may change,
/// a manual clock, the captured log and the soldier notifications as they are posted. <see cref="Restart"/> is a
/// relaunch on the same data folder in a new scope: every manager and table is built again, the changed cells
/// applied again.
/// </summary>
public sealed class CardSandbox : IDisposable
{
    readonly RecordSandbox records;
    readonly List<(int Type, ConfigSoldiersType Column, string Value)> soldierCells = new();
    readonly List<(int Type, ConfigHerosType Column, string Value)> heroCells = new();

    public CardSandbox()
    {
        Clock = new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        records = new RecordSandbox(Clock);
        Start();
    }

    /// <summary>Type 1 fields as many units as its level (up to 12), three to a squad.</summary>
    public static CardSandbox ThreeToASquad()
    {
        var box = new CardSandbox();
        box.Soldier(1, ConfigSoldiersType.TeamMax, "3");
        box.Soldier(1, ConfigSoldiersType.AddNumRange, "2/3/4/5/6/7/8/9/10/11/12");
        return box;
    }

    public ManualClock Clock { get; }
    public List<(GameSoldierNotifyType Type, int Id)> Posts { get; } = new();
    public List<(LogLevel Level, string Message)> Log => records.Log;
    public string RecordFile(string record) => records.FileOf(record);
    public bool HasRecordFile(string record) => File.Exists(records.FileOf(record));

    /// <summary>Changes a cell of a soldier type's row, now and after every restart.</summary>
    public void Soldier(int type, ConfigSoldiersType column, string value)
    {
        soldierCells.Add((type, column, value));
        ApplyCells();
    }

    public void Hero(int type, ConfigHerosType column, string value)
    {
        heroCells.Add((type, column, value));
        ApplyCells();
    }

    public void GameLevel(int level) => RecordManager.SaveRecord(UserData.RecordName, "GameLevel", level);

    public void Restart()
    {
        Posts.Clear();
        records.Restart();
        Start();
    }

    public int Count(GameSoldierNotifyType type) => Posts.Count(p => p.Type == type);

    public bool Logged(string part) => records.Logged(LogLevel.Debug, part);

    void Start()
    {
        records.StartEngine();
        ApplyCells();
        GameNotifyCenter.Instance.SoldierNotification += (t, id) => Posts.Add((t, id));
    }

    void ApplyCells()
    {
        if (soldierCells.Count > 0) DataConfigSoldiers.Instance.InitNetData(Edited("ConfigSoldiers", soldierCells.Select(c => (c.Type, (int)c.Column, c.Value))));
        if (heroCells.Count > 0) DataConfigHeros.Instance.InitNetData(Edited("ConfigHeros", heroCells.Select(c => (c.Type, (int)c.Column, c.Value))));
    }

    // The shipped table with cells replaced; the row of type t is on line t + 1 (two header lines).
    static string Edited(string table, IEnumerable<(int Type, int Column, string Value)> cells)
    {
        var lines = Resources.LoadText(DataConfigSoldiers.loadPath + table)!.Text.Split('\n');
        foreach (var (type, column, value) in cells)
        {
            var row = TableParser.SplitLine(lines[type + 1]);
            row[column] = value;
            lines[type + 1] = string.Join(',', row);
        }
        return string.Join('\n', lines);
    }

    public void Dispose() => records.Dispose();
}
