using Engine.Runtime;
using Game.Config.Fields;
using Game.Data.Records;
using Game.Data.Soldiers;

// Times the save of the largest record: 55 soldier cards in object text, plus the
// keys that sit beside them. Serialisation is timed apart from the disk write, which depends on the disk.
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

Console.WriteLine($"object text {objectText.Length} chars, record file {fileText.Length} bytes");

static void Report(string what, Action action, int rounds = Rounds) => Legions.Tools.Timing.Report(what, action, rounds);
