using System.Diagnostics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Content;
using Game.Content.Rewards;
using Game.Core.CountDowns;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub.Rewards;

// Per-frame allocation of each reward window open at rest (the clock still, then ticking a second each 60 frames),
// the first opening of the rebate panel, and the sign-in window's fixed-step check. Headless, on a manual clock, in
// an engine that holds only the window root and the window measured, so nothing else's allocation is counted.
// usage: dotnet run --project tools/RewardBench -c Release -- [frames]
// the bench's one scope, as the game has: the engine starts in it
using var scope = RuntimeScope.Begin();
int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
var data = Directory.CreateTempSubdirectory("legions-rewardbench").FullName;
Application.PersistentDataPath = data;
var clock = new ManualClock(new DateTime(2026, 3, 1, 2, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
Clock.Current = clock;
Logger.MinimumLevel = LogLevel.Error;
var runtime = EngineRuntime.Start(new HeadlessPlatform(540, 960));
UiSystem.Install(runtime);
Tweens.Install(runtime);
GameContent.Register();
UIManager.Init();
void Step(int n = 1) { for (int i = 0; i < n; i++) runtime.Step(1f / 60f); }

var user = UserData.Instance;
user.SetGameLevel(60);
user.SaveOnlineTimes(CountDownTimerManager.Instance.GetTrueTimeStamp(true) - 4000);
user.SetAdShowTimes(25);
CountDownTimerManager.Instance.AddCountDownTimer("FightDoubleGold", 3600);
Step(10);

// the first opening of the rebate panel builds its 50 milestones, the bar and the jump; the font, the shared art and
// the milestone table are loaded already in a running game
_ = Engine.UI.Fonts.FontLibrary.Default;
_ = Game.Core.Art.ArtManager.Instance;
_ = Game.Data.RedPoints.RepayReward.GetAllDatas();
var panelObject = NewRepayWindowTemplate.Build(UIManager.Root.Transform);
var watch = Stopwatch.StartNew();
panelObject.SetActive(true);
Step();
double panelMs = watch.Elapsed.TotalMilliseconds;
var panel = panelObject.GetComponent<NewRepayWindow>()!;
Console.WriteLine($"rebate panel, first open ({panel._ItemLists.Count} milestones, bar, jump, one frame): {panelMs:F1} ms");
Step(60);
panel.Close();
Step(2);

Console.WriteLine($"bytes allocated per frame by each window at rest, over {frames} frames (clock still | a second every 60 frames:" +
                  " frames where it ticks, the others)");
Report("nothing open", Measure());
foreach (var name in new[]
{
    nameof(FightBuffWindow), nameof(OnLineRewardWindow), nameof(SignOnReWardWindow), nameof(RepayWindow),
    nameof(LeaveRewardWindow), nameof(DuiHuangMaWindow), nameof(QuestionnaireWindow), nameof(SettingWindow),
    nameof(SetNameWindow), nameof(NewSoldierRewardWindow), nameof(DiamonConfirmWindow), nameof(PowerWindow),
})
{
    var w = UIManager.OpenUIWindow(name)!;
    Step(60);
    Report(name, Measure());
    UIManager.CloseUIWindow(w, false);
    Step(2);
}
panelObject.SetActive(true);
Step(60);
Report("NewRepayWindow", Measure());
panel.Close();

// the sign-in check of every fixed step, locked and claimable
var sign = UIManager.OpenUIWindow<SignOnReWardWindow>()!;
Step(10);
for (int i = 0; i < 100_000; i++) sign.CheckTimesUp(true);
long before = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < 100_000; i++) sign.CheckTimesUp(true);
long claimable = GC.GetAllocatedBytesForCurrentThread() - before;
sign.GetReward(0, false);
sign = UIManager.OpenUIWindow<SignOnReWardWindow>()!;
Step(10);
for (int i = 0; i < 100_000; i++) sign.CheckTimesUp(true);
before = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < 100_000; i++) sign.CheckTimesUp(true);
long locked = GC.GetAllocatedBytesForCurrentThread() - before;
Console.WriteLine($"sign-in fixed-step check: {claimable / 100_000.0:F2} bytes a call while claimable, {locked / 100_000.0:F2} while locked");

runtime.Shutdown();
Directory.Delete(data, true);

void Report(string label, (double Still, double Tick, double Other) r) =>
    Console.WriteLine($"  {label,-24} {r.Still,8:F1} | {r.Tick,8:F1} {r.Other,8:F1}");

(double Still, double Tick, double Other) Measure()
{
    long still = 0;
    for (int i = 0; i < frames; i++)
    {
        long b = GC.GetAllocatedBytesForCurrentThread();
        Step();
        still += GC.GetAllocatedBytesForCurrentThread() - b;
    }
    long ticking = 0, others = 0;
    int ticks = 0;
    for (int i = 0; i < frames; i++)
    {
        bool tick = i % 60 == 0;
        if (tick) { clock.Advance(TimeSpan.FromSeconds(1)); ticks++; }
        long b = GC.GetAllocatedBytesForCurrentThread();
        Step();
        long used = GC.GetAllocatedBytesForCurrentThread() - b;
        if (tick) ticking += used; else others += used;
    }
    return (still / (double)frames, ticking / (double)ticks, others / (double)(frames - ticks));
}
