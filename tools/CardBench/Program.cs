using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Boxes;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;

// The costs of the card collections' heavier operations on a full player: opening a box (the roll alone, and the
// whole opening with every credit written through to the disk, one flushed record write per credit), re-splitting
// the squads of a full line-up, and the allocation of the stat lookups a battle makes every frame.
const int Rounds = 2000;

using var scope = RuntimeScope.Begin();
var folder = Path.Combine(Path.GetTempPath(), "legions-cardbench-" + Environment.ProcessId);
Application.PersistentDataPath = folder;
var runtime = EngineRuntime.Start(new HeadlessPlatform());
// The hub's box window is not there headless; its log line on every opening is not what is measured.
Logger.Enabled = false;
GameRandom.Seed(1);
try
{
    var user = UserData.Instance;
    user.SetGameLevel(300);
    var soldiers = SoldierDataManager.Instance;
    var pro = SoldierProManager.Instance;
    for (int t = 1; t <= soldiers.MaxSolider; t++) soldiers.AddNum((SoldierType)t, 5);
    for (int h = 1; h <= 10; h++) HeroDataManager.Instance.AddNum((HeroType)h, 2);

    // A full line-up: two cards per job at level 60.
    for (int job = 0; job < 5; job++)
    {
        var types = Enumerable.Range(2, soldiers.MaxSolider - 1).Select(t => (SoldierType)t)
            .Where(t => (int)pro.GetJob(t) == job && !soldiers.CheckIsSelected(t)).Take(2 - soldiers.GetSelectedNum((SoldierJobType)job));
        foreach (var t in types) soldiers.AddSelected(t, 0);
    }
    foreach (var card in soldiers.GetSelectedDatasInList()) card.Level = 60;
    var lineUp = soldiers.GetSelectedDatasInList();
    Console.WriteLine($"line-up {lineUp.Count} cards, {lineUp.Sum(c => pro.GetSoldierNum((SoldierType)c.ID, c.Level))} units at level 60");

    var boxes = BoxManager.Instance;
    // the roll is the game's own step before the credit
    Func<BoxShopType, bool, bool, List<BoxOpenData>> roll = boxes.RollBox;
    foreach (var type in new[] { BoxShopType.Normal, BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Hero, BoxShopType.Soldier })
        Report($"roll a {type} box", () => roll(type, false, false));
    foreach (var type in new[] { BoxShopType.Epic, BoxShopType.Soldier })
        Report($"open a {type} box (credits written through)", () => boxes.OpenBox(type, false, false), rounds: 100);

    // Alternate two levels so every round moves units between squads.
    int round = 0;
    Report("re-split the full line-up", () =>
    {
        int level = round++ % 2 == 0 ? 40 : 60;
        foreach (var card in lineUp)
        {
            card.Level = level;
            soldiers.ReflashConfigsInSoldierDatas(card);
        }
    });
    Report("re-split the full line-up and save the squads", () =>
    {
        int level = round++ % 2 == 0 ? 40 : 60;
        foreach (var card in lineUp) card.Level = level;
        soldiers.CheckReflashConfig();
    }, rounds: 200);
    Console.WriteLine($"squads on the field: {soldiers.SoldierTeamDatas.Count}");

    double sink = 0;
    void Lookups()
    {
        for (int t = 1; t <= 55; t++)
        {
            var type = (SoldierType)t;
            sink += pro.GetDamage(type, 60, 0, 3) + pro.GetLife(type, 60, 0, 3)
                + pro.GetCommonProperty(type, ConfigSoldiersType.Speed) + pro.GetSoldierNum(type, 60);
        }
        var heroes = HeroProManager.Instance;
        for (int h = 1; h <= 10; h++)
            sink += heroes.GetDamage((HeroType)h, 60, 0, 3) + heroes.GetLife((HeroType)h, 60, 0, 3)
                + heroes.GetCommonProperty((HeroType)h, ConfigHerosType.Speed);
    }
    Lookups();
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < Rounds; i++) Lookups();
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{"stat lookups (65 types x 4 reads)",-48} {bytes / (double)Rounds,8:F1} bytes allocated per frame");
    Report("stat lookups (65 types x 4 reads)", Lookups);
    GC.KeepAlive(sink);
}
finally
{
    runtime.Shutdown();
    if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
}

static void Report(string what, Action action, int rounds = Rounds) => Legions.Tools.Timing.Report(what, action, rounds);
