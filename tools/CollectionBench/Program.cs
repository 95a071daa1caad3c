using System.Diagnostics;
using System.Numerics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Config;
using Game.Content.Scenes;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Soldiers;
using Game.Screens.Hub;
using Legions.Tools;

// The card screens on the real hub: the soldier page's first open, a full refresh, a deck card's gold level-up until
// the new level shows (and the record save inside it), reloading 100 furnace tiles, the allocation of still frames on
// each page and of a running pause countdown, then in the window the soldier and hero pages' first open with the
// portrait textures they made, and the frame rate with the detail's model turning.
// usage: dotnet run --project tools/CollectionBench -c Release
const int Rounds = 400;

var folder = Path.Combine(Path.GetTempPath(), "legions-collectionbench-" + Environment.ProcessId);
try
{
    var app = Boot(() => new HeadlessPlatform(), Path.Combine(folder, "headless"));
    void Step(int n = 1) { for (int i = 0; i < n; i++) app.Step(1f / 60f); }

    var soldiers = SoldierDataManager.Instance;
    OwnAll();
    Console.WriteLine($"{"soldier page first open (55 cards)",-48} {FirstOpen(app, PageEnum.Card):F1} ms");
    var page = CardsPageController.Instance!;
    Timing.Report("soldier page refresh (55 cards)", () => { page.ReflashAllCards(); page.ReflashSelectedCards(); }, Rounds);

    soldiers.AddAdvancedLev(SoldierType.BuBing, 0, 40);
    var deck = page.SelectedCardsList[0];
    UserData.Instance.SetGold(1e30, false);
    Timing.Report("gold level-up until the level shows", () =>
    {
        if (soldiers.GetCopySoldierDataInId(SoldierType.BuBing).Level >= 180) soldiers.UpdateLevel(SoldierType.BuBing, 30);
        deck.LevelUpClick();
    }, Rounds);
    Timing.Report("  of which: the soldier record save", soldiers.SaveSoldierDatas, Rounds);

    UserData.Instance.SetGameLevel(60);
    soldiers.AddNum(SoldierType.BuBing, 100 - soldiers.GetCopySoldierDataInId(SoldierType.BuBing).Num);
    var furnace = SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<ComposeUIController>(true)).First();
    furnace.Show();
    Step(2);
    var first = furnace.ComposeItemLists.Select(t => t.GameObject).ToHashSet();
    Timing.Report("100 furnace tiles reloaded", () => furnace.LoadComposeItems(SoldierRarityType.Normal), Rounds);
    int fresh = furnace.ComposeItemLists.Count(t => !first.Contains(t.GameObject));
    Console.WriteLine($"{"furnace tiles",-48} {furnace.ComposeItemLists.Count} shown, {fresh} new after the first load");
    furnace.CloseWin();

    foreach (var p in new[] { PageEnum.Fight, PageEnum.Card, PageEnum.Hero, PageEnum.Misson })
    {
        PageController.Instance!.SelectPage((int)p, false, null);
        Step(120);
        Console.WriteLine($"{"still frame on page " + p,-48} {Allocated(() => Step(), 300):F1} bytes/frame");
        Timing.Report("  headless frame on page " + p, () => Step(), 300);
    }

    PageController.Instance!.SelectPage((int)PageEnum.Card, false, null);
    soldiers.UpdateLevel(SoldierType.BuBing, 14);
    page.ReflashSelectedCards();
    Step(60);
    Console.WriteLine($"{"soldier page with a pause countdown running",-48} {Allocated(() => Step(), 600) * 60:F0} bytes/second");
    app.Shutdown();

    if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
    {
        var window = Boot(() => new RaylibPlatform(540, 960), Path.Combine(folder, "window"));
        OwnAll();
        Console.WriteLine($"{"window, the hub's main page",-48} {Fps(window, 3, null):F1} fps");
        var portraits = new HashSet<ModelPortrait>();
        var greyed = new HashSet<ModelPortrait>();
        Console.WriteLine($"{"window, soldier page first open (55 cards)",-48} {FirstOpen(window, PageEnum.Card):F1} ms");
        var cards = CardsPageController.Instance!;
        CountPortraits(window, portraits, greyed);
        Console.WriteLine($"{"window, soldier page",-48} {Fps(window, 3, null):F1} fps");
        Console.WriteLine($"{"window, hero page first open",-48} {FirstOpen(window, PageEnum.Hero):F1} ms");
        CountPortraits(window, portraits, greyed);
        int side = Game.Battle.Units.UnitPortraits.Size;
        Console.WriteLine($"{"portrait textures after both pages",-48} {portraits.Count} of {side}x{side} and {greyed.Count} grey twins, " +
                          $"{(portraits.Count + greyed.Count) * side * side * 4 / 1048576.0:F1} MB");
        PageController.Instance!.SelectPage((int)PageEnum.Card, false, null);
        window.Step(1f / 60f);
        cards.InfoClick(cards.SelectedCardsList[0], SoldierDataManager.Instance.GetCopySoldierDataInId(SoldierType.BuBing), true);
        Console.WriteLine($"{"window, detail model turning",-48} {Fps(window, 5, () => cards.DetailWindow.RotateModel(new Vector2(2, 0))):F1} fps");
        window.Shutdown();
    }
    else Console.WriteLine("window: skipped, no display");
}
finally
{
    if (Directory.Exists(folder)) Directory.Delete(folder, true);
}

// every soldier owned on a player far on, so every card shows its own portrait
static void OwnAll()
{
    var soldiers = SoldierDataManager.Instance;
    UserData.Instance.SetGameLevel(400);
    for (int t = 1; t <= soldiers.MaxSolider; t++)
        if (soldiers.GetCopySoldierDataInId((SoldierType)t).Num == 0) soldiers.AddNum((SoldierType)t, 1);
}

// the page's tab pressed and its first frame drawn: the page's cards filled, their portraits made and, in a window, rendered
static double FirstOpen(GameApp app, PageEnum page)
{
    var watch = Stopwatch.StartNew();
    PageController.Instance!.SelectPage((int)page, false, null);
    app.Step(1f / 60f);
    return watch.Elapsed.TotalMilliseconds;
}

// the model portraits the last frame drew, each a texture the window keeps, and those drawn grey, each a twin
static void CountPortraits(GameApp app, HashSet<ModelPortrait> portraits, HashSet<ModelPortrait> greyed)
{
    foreach (var c in app.Runtime.LastFrame.Commands)
        if (c.Sprite?.Portrait is { } p)
        {
            portraits.Add(p);
            if (c.Grey) greyed.Add(p);
        }
}

// each game in a scope of its own, its log quieted to warnings; the platform is made in that scope
static GameApp Boot(Func<IPlatform> platform, string dataDir)
{
    var (options, _) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", "1" });
    EngineScope.Begin(LogLevel.Warning);
    var app = GameApp.Boot(platform(), options!);
    for (int i = 0; i < 600 && SceneManager.ActiveScene.Name != GameScenes.Main; i++) app.Step(1f / 60f);
    for (int i = 0; i < 30; i++) app.Step(1f / 60f);
    return app;
}

static double Fps(GameApp app, double seconds, Action? each)
{
    var watch = Stopwatch.StartNew();
    double last = 0;
    int frames = 0;
    while (watch.Elapsed.TotalSeconds < seconds)
    {
        double now = watch.Elapsed.TotalSeconds;
        each?.Invoke();
        app.Step((float)Math.Min(now - last, 0.1));
        last = now;
        frames++;
    }
    return frames / watch.Elapsed.TotalSeconds;
}

static double Allocated(Action frame, int frames)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < frames; i++) frame();
    return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
}
