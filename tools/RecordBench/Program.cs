using Engine.Runtime;
using Game.Config;
using Game.Config.Fields;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;

// Times the save of the largest record: 55 soldier cards in object text, plus the
// keys that sit beside them. Serialisation is timed apart from the disk write, which depends on the disk.
// Then the reads the screens make every frame, through typed keys and through the store's own getters.
// the records are kept in a scope, as the game keeps them
using var scope = RuntimeScope.Begin();
const int Cards = 55;
const int Rounds = 2000;

var cards = Enumerable.Range(1, Cards).Select(i => new SoldierData
{
    ID = i, SID = "A" + i, Num = i * 3, Level = 1 + i % 40, AdvancedLev = i % 6, AdvancedEpx = i * 12345L,
    IsUnLock = i % 2 == 0, CanGetDiamond = i % 3 == 0,
}).ToList();

var table = new RecordTable();
table["SoldierSelectedDatas"] = new SingleField("[[1],[2,3],[],[],[]]");
table["SoldierTeam"] = new SingleField(JsonTool.List2Json(Enumerable.Range(0, 8).Select(i => new[] { i, i + 1 })));
string objectText = "", fileText = "";

Report("object text of the cards", () => objectText = ObjectText.Write(cards));
Report("whole record file text", () =>
{
    table["SoldierDatas"] = new SingleField(ObjectText.Write(cards));
    fileText = RecordFileFormat.Serialize(table);
});
Report("read back (file and cards)", () =>
{
    var read = RecordFileFormat.Parse(fileText, new List<string>());
    ObjectText.Read<List<SoldierData>>(read["SoldierDatas"].m_content!);
});

// Each save reads the file back, writes a flushed temporary file, copies the old file to a flushed backup and
// renames the new one over it. On a disk the flushes dominate; a memory-backed folder shows the rest.
TimeSaves("save through the store (with the disk write)", Path.GetTempPath());
if (Directory.Exists("/dev/shm")) TimeSaves("save through the store (memory-backed folder)", "/dev/shm");

void TimeSaves(string what, string under)
{
    var folder = Path.Combine(under, "legions-recordbench-" + Environment.ProcessId);
    Application.PersistentDataPath = folder;
    try
    {
        Report(what, () => SoldierDataManager.CardsKey.WriteObject(cards), rounds: 200);
    }
    finally
    {
        Directory.Delete(folder, recursive: true);
    }
}

TimeReads(Path.GetTempPath());

Console.WriteLine($"object text {objectText.Length} chars, record file {fileText.Length} bytes");

// The screens read a few keys every frame: a read through a typed key must cost what the store's own getter does,
// time and allocation alike. The store's getter is called here with the key's own record and name.
void TimeReads(string under)
{
    var folder = Path.Combine(under, "legions-recordbench-reads-" + Environment.ProcessId);
    Application.PersistentDataPath = folder;
    try
    {
        LevelStore.GameLevel.Write(12);
        LevelStore.SoldierLevel(SoldierType.BuBing).Write(7);
        CurrencyStore.Gold.Write(1234.5);
        var level = LevelStore.GameLevel;
        var gold = CurrencyStore.Gold;
        ReadPair("game level", () => level.Read(), () => RecordManager.GetIntRecord(level.Record, level.Key, level.Default));
        ReadPair("soldier level (key named on the spot)", () => LevelStore.SoldierLevel(SoldierType.BuBing).Read(),
            () => RecordManager.GetIntRecord(UserData.RecordName, "SoldierLevel_" + SoldierType.BuBing, 1));
        ReadPair("gold (object text)", () => gold.Read(), () => RecordManager.GetTRecord(gold.Record, gold.Key, gold.Default));
    }
    finally
    {
        Directory.Delete(folder, recursive: true);
    }
}

static void ReadPair<T>(string what, Func<T> byKey, Func<T> byName)
{
    const int Batch = 1000;
    Report(what + " by key, 1000 reads", () => { for (int i = 0; i < Batch; i++) byKey(); });
    Report(what + " by record and name, 1000 reads", () => { for (int i = 0; i < Batch; i++) byName(); });
    Console.WriteLine($"{what,-40} bytes per read: by key {BytesPerRead(byKey, Batch),6:F1}   by record and name {BytesPerRead(byName, Batch),6:F1}");
}

static double BytesPerRead<T>(Func<T> read, int reads)
{
    read();
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < reads; i++) read();
    return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)reads;
}

static void Report(string what, Action action, int rounds = Rounds) => Legions.Tools.Timing.Report(what, action, rounds);
