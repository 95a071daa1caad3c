using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Screens.Hub;
using Game.Screens.Hub.Tasks;

namespace BattleBench;

/// <summary>
/// The claims the kill soak plays between fights, through the screens' own calls: the road's first node (it pays a
/// soldier card) and the first exploration task that pays a hero. Each round first sets its claim back (the bench's
/// own step, reported apart), then reports the copies before the claim and claims. A kill inside a claim must leave
/// it whole or not at all: the next start shows the node or task claimed with one copy more, or unclaimed with the
/// copies as they were.
/// </summary>
public static class KillClaims
{
    public const string Road = "road", Exploration = "exploration";

    static ZhangJiePageController? road;

    /// <summary>Opens the road once, so its nodes are built, and shuts it again.</summary>
    public static void Prepare(Action<int> step)
    {
        var page = MainPageController.Instance!;
        page.SectionClick();
        step(60);
        road = page.SectionPage.GetComponent<ZhangJiePageController>()!;
        road.OnCloseClick();
        step(3);
    }

    /// <summary>"STATE road=True:3 exploration=False:1": each claim's mark and copies as this start reads them.</summary>
    public static string State() => FormattableString.Invariant($"STATE {Road}={RoadState()} {Exploration}={ExplorationState()}");

    /// <summary>One round of both claims, each line flushed before the step it names.</summary>
    public static void Round(Action<int> step)
    {
        var user = UserData.Instance;
        var node = road!._SmallLists.FirstOrDefault(n => n._Data!.SoldierCard);
        if (node != null && user.GetGameLevel() >= node._Data!.GameLevel)
        {
            Say("RESET " + Road);
            user.SaveSectionIsDone(node._Data.SignReward, false);
            Say(FormattableString.Invariant($"CLAIM {Road} {Copies(CardOf(node))}"));
            road.RewardCall(node._Data, node);
            Say("CLAIMED " + Road);
        }
        var task = HeroTask();
        if (task != null)
        {
            Say("RESET " + Exploration);
            task.num = task.TaskModel.Num;
            task.IsComplete = true;
            task.IsGetReward = false;
            TaskDataManager.Instance.SaveTanSuoTaskContents();
            Say(FormattableString.Invariant($"CLAIM {Exploration} {Copies(HeroDataManager.Instance.GetHeroDataInId(task.TaskModel.RewardHeroCard))}"));
            MainPageController.Instance!.TaskPage.GetComponent<TaskPageController>()!._TanSuoWindow.RewardCall(task);
            Say("CLAIMED " + Exploration);
        }
        // the card windows the claims opened
        FlowBench.CloseHubPopUps();
        step(3);
    }

    static string RoadState()
    {
        var node = road?._SmallLists.FirstOrDefault(n => n._Data!.SoldierCard);
        return node == null ? "-" : UserData.Instance.GetSectionIsDone(node._Data!.SignReward) + ":" + Copies(CardOf(node));
    }

    static string ExplorationState() => HeroTask() is { } task
        ? task.IsGetReward + ":" + Copies(HeroDataManager.Instance.GetHeroDataInId(task.TaskModel.RewardHeroCard))
        : "-";

    static TanSuoTaskContent? HeroTask() => TaskSystem.Instance.TanSuoTaskLists.FirstOrDefault(c => c.TaskModel.RewardHeroCard != HeroType.None);

    // the road's first card node draws from a pool of one
    static SoldierData CardOf(ZhangJieItemSmall node) => SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)node._Data!.CardPool![0]);

    // the copy that unlocks a card is the card; the others are its spare copies
    static int Copies(SoldierData card) => card.IsUnLock ? card.Num + 1 : 0;

    static int Copies(HeroData hero) => hero.IsUnLock ? hero.Num + 1 : 0;

    static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>
    /// The parent's check of one start against the run before it: a claim that run began and did not see land must
    /// read at this start as whole or not at all. Null when it holds (or no claim was cut); else the fault.
    /// </summary>
    public static string? Check(IReadOnlyList<string> before, IReadOnlyList<string> boot, out int cut)
    {
        cut = 0;
        var state = boot.FirstOrDefault(l => l.StartsWith("STATE ", StringComparison.Ordinal));
        if (state == null) return null;
        var faults = new List<string>();
        foreach (var kind in new[] { Road, Exploration })
        {
            var last = before.LastOrDefault(l => l.EndsWith(" " + kind, StringComparison.Ordinal) || l.StartsWith("CLAIM " + kind + " ", StringComparison.Ordinal));
            if (last == null || !last.StartsWith("CLAIM ", StringComparison.Ordinal)) continue;
            cut++;
            int copies = int.Parse(last[(last.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
            var read = state.Split(' ').FirstOrDefault(p => p.StartsWith(kind + "=", StringComparison.Ordinal))?[(kind.Length + 1)..];
            if (read != $"False:{copies}" && read != $"True:{copies + 1}")
                faults.Add($"a {kind} claim cut by the kill reads {read} (mark:copies); it began unclaimed with {copies}");
        }
        return faults.Count == 0 ? null : string.Join("; ", faults);
    }
}
