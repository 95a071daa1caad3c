using System.Diagnostics;
using Engine.Framework;
using Engine.Runtime;
using Game;
using Game.Core.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Screens.Hub.Rewards;

// Per-frame allocation of each reward window open at rest (the clock still, then ticking a second each 60 frames),
// the first opening of the rebate panel, and the sign-in window's fixed-step check; headless, on a manual clock.
// usage: dotnet run --project tools/RewardBench -c Release -- [frames]
int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
var data = Directory.CreateTempSubdirectory("legions-rewardbench").FullName;
var clock = new ManualClock(new DateTime(2026, 3, 1, 2, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "1" });
var app = GameApp.Boot(new HeadlessPlatform(540, 960), options!, clock);
Logger.MinimumLevel = LogLevel.Warning;
void Step(int n = 1) { for (int i = 0; i < n; i++) app.Step(1f / 60f); }
Step(120);
var user = UserData.Instance;
user.SetGameLevel(60);
user.SaveOnlineTimes(CountDownTimerManager.Instance.GetTrueTimeStamp(true) - 4000);
CountDownTimerManager.Instance.AddCountDownTimer("FightDoubleGold", 3600);

// the first opening of the rebate panel builds its 50 milestones, the bar and the jump
var watch = Stopwatch.StartNew();
MainSceneUI.Instance!.ShowRepayWindow();
Step();
double panelMs = watch.Elapsed.TotalMilliseconds;
var panel = MainSceneUI.Instance.RepayWindow.GetComponent<NewRepayWindow>()!;
Console.WriteLine($"rebate panel, first open ({panel._ItemLists.Count} milestones, bar, jump, one frame): {panelMs:F1} ms");
Step(60);
panel.Close();
Step(2);

Console.WriteLine($"bytes allocated per frame at rest over {frames} frames (clock still | a second every 60 frames: ticking frames, others)");
Measure("main scene alone", null);
foreach (var name in new[]
{
    nameof(FightBuffWindow), nameof(OnLineRewardWindow), nameof(SignOnReWardWindow), nameof(RepayWindow),
    nameof(LeaveRewardWindow), nameof(DuiHuangMaWindow), nameof(QuestionnaireWindow), nameof(SettingWindow),
    nameof(SetNameWindow), nameof(NewSoldierRewardWindow), nameof(DiamonConfirmWindow), nameof(PowerWindow),
})
    Measure(name, name);
MainSceneUI.Instance.ShowRepayWindow();
Step(60);
Measure("NewRepayWindow (panel)", null);
panel.Close();

// the sign-in check of every fixed step, locked and claimable
var sign = UIManager.OpenUIWindow<SignOnReWardWindow>()!;
Step(10);
long before = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < 100_000; i++) sign.CheckTimesUp(true);
long claimable = GC.GetAllocatedBytesForCurrentThread() - before;
sign.GetReward(0, false);
sign = UIManager.OpenUIWindow<SignOnReWardWindow>()!;
Step(10);
before = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < 100_000; i++) sign.CheckTimesUp(true);
long locked = GC.GetAllocatedBytesForCurrentThread() - before;
Console.WriteLine($"sign-in fixed-step check: {claimable / 100_000.0:F2} bytes a call while claimable, {locked / 100_000.0:F2} while locked");

app.Shutdown();
Directory.Delete(data, true);

void Measure(string label, string? window)
{
    var w = window == null ? null : UIManager.OpenUIWindow(window);
    Step(60);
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
    Console.WriteLine($"  {label,-26} {still / (double)frames,8:F1} | {ticking / (double)ticks,8:F1} {others / (double)(frames - ticks),8:F1}");
    if (w != null) UIManager.CloseUIWindow(w, false);
    Step(2);
}
