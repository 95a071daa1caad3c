using Engine.Runtime;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Soldiers;
using Game.Screens.Hub;
using Game.Screens.Hub.Tasks;
using Game.Screens.Hub.Boxes;
using Game.Data.Stats;
using TeamBench;

namespace Playthrough;

/// <summary>
/// The player in the hub, a careful one: after each fight it opens the boxes that are ready, claims what the red
/// points show (sign-in, the road, tasks), deploys cards into free places, advances cards that can be and levels the
/// line-up with its gold, cheapest first; then it fights. Each chore ends when it has nothing more to do.
/// </summary>
public sealed class HubPlayer(Pointer hand, ScriptedMouse mouse)
{
    const string Main = "MainCanvas/MainUIRoot/Pages/Page2/Root/";
    const string Bar = "MainCanvas/MainUIRoot/PageBar/Tabs/";
    const string Cards = "MainCanvas/MainUIRoot/Pages/Page1/Root/CardsPage/";

    enum Chore { Boxes, SignIn, Road, Tasks, Deploy, Advance, LevelUp, Fight }

    Chore chore;
    int fightsSeen = -1;
    /// <summary>What a tap in the card detail is meant to do.</summary>
    string detailIntent = "";
    int detailLooks;
    /// <summary>Cards whose level button did not raise them (a cap): not tried again this visit.</summary>
    readonly HashSet<int> capped = new();
    readonly HashSet<int> advanceTried = new();
    int levelBefore, levelCard;
    int tries;

    /// <summary>Chores done so far: a chore is progress, like a fight.</summary>
    public int Chores { get; private set; }

    public static string PageName() => (PageController.Instance?.CurIndex ?? -1) switch
    {
        0 => "Shop", 1 => "Soldiers", 2 => "Main", 3 => "Heroes", 4 => "Furnace", _ => "None",
    };

    public string Act(Fights fights)
    {
        _ = mouse;
        int fought = fights.Won + fights.Lost;
        if (fought != fightsSeen)
        {
            fightsSeen = fought;
            chore = Chore.Boxes;
            capped.Clear();
            advanceTried.Clear();
            levelCard = 0;
        }
        if (Panels() is { Length: > 0 } panel) return panel;
        if (Detail() is { Length: > 0 } detail) return detail;
        // a chore that keeps finding work but never gets it done is given up
        if (++tries > 40 && chore < Chore.Fight) { tries = 0; chore++; }
        while (chore <= Chore.Fight)
        {
            string done = chore switch
            {
                Chore.Boxes => Boxes(),
                Chore.SignIn => RedPointed(Main + "RewardRoot/LeftRoot/SignOnPageBtn", "SignOnRedPoint", "sign-in"),
                Chore.Road => RedPointed(Main + "RewardRoot/RightRoot/ZhengTuBtn", "ZhengTuRedPoint", "the road"),
                Chore.Tasks => RedPointed(Main + "RewardRoot/RightRoot/TaskBtn", "TaskRedPoint", "tasks"),
                Chore.Deploy => Deploy(),
                Chore.Advance => Advance(),
                Chore.LevelUp => LevelUp(),
                _ => Fight(),
            };
            if (done.Length > 0)
            {
                Chores++;
                return done;
            }
            // the fight button may be hidden a moment (a page sliding): the fight stays the chore
            if (chore == Chore.Fight) return "";
            chore++;
            tries = 0;
        }
        return "";
    }

    static bool OnPage(int page) => PageController.Instance?.CurIndex == page;

    string ToPage(int page)
    {
        if (Ui.Tappable(Bar + page, out var tab)) { hand.Tap(tab); return $"to page {page}"; }
        return "";
    }

    /// <summary>The road and task pages open over the main page: claim what can be claimed, then close them.</summary>
    string Panels()
    {
        if (MainPageController.Instance is not { } main) return "";
        if (main.SectionPage.ActiveInHierarchy)
        {
            int level = UserData.Instance.GetGameLevel();
            foreach (var item in main.SectionPage.GetComponentsInChildren<ZhangJieItemSmall>())
                if (item._Data is { } data && data.GameLevel <= level && !item.GetRewardBg.ActiveSelf && Ui.Tappable(item.ClickBg, out var at))
                {
                    hand.Tap(at);
                    return $"road: claim the level {data.GameLevel} reward";
                }
            // what the red point meant is claimed, or out of reach: the road is done for this visit
            if (chore == Chore.Road) chore++;
            return Close(main.SectionPage.Transform, "road");
        }
        if (main.TaskPage.ActiveInHierarchy)
        {
            foreach (var (b, at) in Ui.Buttons(main.TaskPage.Transform))
                if (b.GameObject.Name == "GetRewardBtn" && !Windows.AsksForVideo(b))
                {
                    hand.Tap(at);
                    return "tasks: claim " + Windows.Label(b);
                }
            if (chore == Chore.Tasks) chore++;
            return Close(main.TaskPage.Transform, "tasks");
        }
        return "";
    }

    string Close(Transform page, string what)
    {
        if (Ui.FindButton(page, out var at, "CloseBtn")) { hand.Tap(at); return what + ": close"; }
        return "";
    }

    /// <summary>The card detail: the intended button (advance, deploy), else close it.</summary>
    string Detail()
    {
        if (CardsPageController.Instance is not { } page || !page.DetailWindow.GameObject.ActiveInHierarchy) return "";
        var root = page.DetailWindow.Transform;
        string intent = detailIntent;
        if (intent.Length > 0 && Ui.FindButton(root, out var at, intent) && !Windows.AsksForVideo(Ui.Find(Cards + "DetialRoot/Bg/BtnRoot/" + intent) ?? root))
        {
            detailIntent = "";
            detailLooks = 0;
            hand.Tap(at);
            return "card detail: " + intent;
        }
        // the detail may still be opening: the meant button is given a few looks
        if (intent.Length > 0 && ++detailLooks < 6)
        {
            if (detailLooks == 5 && Environment.GetEnvironmentVariable("PLAYTHROUGH_DEBUG") != null) Console.Write(Ui.Describe());
            return "card detail: waiting for " + intent;
        }
        detailIntent = "";
        detailLooks = 0;
        return Close(root, "card detail");
    }

    string Boxes()
    {
        if (!OnPage(2)) return ToPage(2);
        foreach (var box in MainPageController.Instance?.FightBoxs ?? Array.Empty<FightBox>())
            if (box._BoxData != null && box.NormalRoot.ActiveInHierarchy && Ui.FindButton(box.Transform, out var at, "BoxBtn"))
            {
                hand.Tap(at);
                return "open the box " + box._BoxData.BoxType;
            }
        return "";
    }

    string RedPointed(string button, string dot, string what)
    {
        if (!OnPage(2)) return ToPage(2);
        var b = Ui.Find(button);
        if (b?.Find(dot) is not { } point || !point.GameObject.ActiveInHierarchy || !Ui.Tappable(b, out var at)) return "";
        hand.Tap(at);
        return "open " + what;
    }

    /// <summary>An owned card not in the line-up whose job has a free place goes in.</summary>
    string Deploy()
    {
        var cards = SoldierDataManager.Instance;
        var pro = SoldierProManager.Instance;
        SoldierType? free = null;
        for (int t = 1; t <= cards.MaxSolider && free == null; t++)
        {
            var type = (SoldierType)t;
            var data = cards.GetSoldierDataInId(type);
            if (data is { IsUnLock: true } && !cards.CheckIsSelected(type) && !cards.GetSelectedIsMax(pro.GetJob(type))) free = type;
        }
        if (free is not { } card) return "";
        if (!OnPage(1)) return ToPage(1);
        if (CardsPageController.Instance?.GetSoldierCardInSoldierType(card, true) is { } widget && Ui.Tappable(widget.ClickBg.Transform, out var at))
        {
            detailIntent = "CardSelecteBtn";
            hand.Tap(at);
            return $"deploy card {(int)card}";
        }
        return "";
    }

    /// <summary>A line-up card that has the copies to advance is advanced.</summary>
    string Advance()
    {
        if (CardsPageController.Instance is not { } page) return "";
        foreach (var card in page.SelectedCardsList)
            if (card.CanAdvanced && card.GameObject.ActiveInHierarchy && card.CardData is { } data && !advanceTried.Contains(data.ID))
            {
                if (!OnPage(1)) return ToPage(1);
                if (!Ui.Tappable(card.ClickBg.Transform, out var at)) continue;
                // once a visit: the detail's button may want diamonds the player has not got
                advanceTried.Add(data.ID);
                detailIntent = "AdvancedBtn";
                hand.Tap(at);
                return $"advance card {card.CardData?.ID}";
            }
        return "";
    }

    /// <summary>The cheapest line-up card the gold pays for goes up a level; one that does not move is at its cap.</summary>
    string LevelUp()
    {
        var user = UserData.Instance;
        if (levelCard != 0)
        {
            if (LevelOf(levelCard) == levelBefore) capped.Add(levelCard);
            levelCard = 0;
        }
        if (CardsPageController.Instance is not { } page) return "";
        SoldierSelectCard? best = null;
        foreach (var card in page.SelectedCardsList)
            if (card.CardData is { ID: > 0, IsUnLock: true } data && !capped.Contains(data.ID) && card.LevelUpBtn.ActiveSelf
                && user.GetGold() >= Math.Truncate(card.LevelUpGold) && (best == null || card.LevelUpGold < best.LevelUpGold))
                best = card;
        if (best == null) return "";
        if (!OnPage(1)) return ToPage(1);
        if (!Ui.Tappable(best.LvUpBtn.Transform, out var at)) { capped.Add(best.CardData!.ID); return "look again"; }
        levelCard = best.CardData!.ID;
        levelBefore = LevelOf(levelCard);
        hand.Tap(at);
        return $"level up card {levelCard} to {levelBefore + 1}";
    }

    static int LevelOf(int card) => SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)card)?.Level ?? 0;

    string Fight()
    {
        if (!OnPage(2)) return ToPage(2);
        if (Ui.Tappable(Main + "ReadyRoot/AttackFight", out var attack)) { hand.Tap(attack); return "attack"; }
        if (Ui.Tappable(Main + "BottomRoot/FightBtn", out var fight)) { hand.Tap(fight); return "fight"; }
        return "";
    }
}
