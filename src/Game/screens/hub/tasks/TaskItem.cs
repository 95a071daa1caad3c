/*
 * Draws one daily-tab task and runs its claim. TaskPageController creates the row, calls SetInfo
 * and sets the callbacks; later events reach the row through SetInfo or Reflash. A claim goes to
 * TaskSystem first, then reports the task's points to the page, which adds them to the bar and
 * rebuilds the rows. SetCard and ProgressText are static and need no row.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Core.Numbers;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Stats;
using Game.Data.Tasks;

namespace Game.Screens.Hub.Tasks;

/// <summary>One row of the day tab: a task's rewards, progress and claim button.</summary>
public sealed class TaskItem : Behaviour
{
    public GameObject GoldRoot = null!;
    public Text GoldText = null!;
    public GameObject DiamondRoot = null!;
    public Text DiamondText = null!;
    public GameObject BoxRoot = null!;
    public Image BoxImage = null!;
    public Text BoxText = null!;
    public GameObject ExpRoot = null!;
    public Text ExpText = null!;
    public GameObject CardRoot = null!;
    public Image CardIcon = null!;
    public Text CardText = null!;
    public Text TaskDecsText = null!;
    public Text ProText = null!;
    public Text TaskExpText = null!;
    public Text RewardText = null!;
    public ButtonAnimation GetRewardBtn = null!;
    public ButtonAnimation RefreshBtn = null!;

    /// <summary>
    /// Held by reference, so Reflash shows whatever the task system has since changed in it.
    /// </summary>
    public TaskContent? _taskContent;
    public Action<int>? RefreshCall;
    public Action<int>? GetRewardCall;

    /// <summary>
    /// This and the getters below fall back to neutral values before SetInfo, so searches over the
    /// rows need no null check.
    /// </summary>
    public int ContentID => _taskContent?.ID ?? 0;
    public bool IsCompeleted => _taskContent?.IsComplete ?? false;
    public bool IsGetReward => _taskContent?.IsGetReward ?? false;
    public TaskConditionType ConditionType => _taskContent?.ConditionType ?? TaskConditionType.None;
    public string TaskSign => _taskContent?.TaskSign ?? "";

    public void SetInfo(TaskContent data)
    {
        _taskContent = data;
        var model = data.MyTaskModel;
        GoldRoot.SetActive(model.RewardCoin > 0);
        GoldText.Content = NumberHelper.DoubleToStringScientific(model.RewardCoin);
        DiamondRoot.SetActive(model.RewardDiamond > 0);
        DiamondText.Content = NumberHelper.DoubleToStringScientific(model.RewardDiamond);
        ExpRoot.SetActive(model.RewardExp > 0);
        ExpText.Content = NumberHelper.DoubleToStringScientific(model.RewardExp);

        var box = model.RewardBoxType;
        BoxRoot.SetActive(box != BoxShopType.None);
        if (box != BoxShopType.None)
        {
            var art = ArtManager.Instance;
            BoxImage.Sprite = art.Entry(art.BoxIcons, (int)box, nameof(ArtManager.BoxIcons));
        }
        // The label follows a range of box types, not the None test above, so a type outside
        // Normal to Soldier shows its icon without "x1".
        BoxText.Content = box >= BoxShopType.Normal && box <= BoxShopType.Soldier ? "x1" : "";

        TaskExpText.Content = model.TaskExp.ToString(CultureInfo.InvariantCulture);
        SetCard(CardRoot, CardIcon, CardText, model.RewardRandomSoldier, model.RewardRandomHero);
        ProText.Content = ProgressText(model.TaskType, model.ConditionType, data.Num, model.TaskNum);
        TaskDecsText.Content = model.TaskDesc;

        // Claimable means complete and not yet claimed; it decides both the button state and the
        // label.
        bool claimable = data.IsComplete && !data.IsGetReward;
        GetRewardBtn.ChangeStates(claimable ? BtnState.Nomal : BtnState.Disabled);
        var language = Language.Instance;
        RewardText.Content = claimable ? language.GetString("Config149")
            : data.IsGetReward && data.IsComplete ? language.GetString("complete")
            : language.GetString("unfinished");
    }

    /// <summary>The random-card preview shared by rows and chests: the soldier card wins over the hero card.</summary>
    public static void SetCard(GameObject root, Image icon, Text text, int soldierRarity, int heroRarity)
    {
        // A negative rarity means no card, and 0 is a valid rarity, so the test is below 0 and not
        // "0 or less".
        if (soldierRarity < 0 && heroRarity < 0)
        {
            root.SetActive(false);
            return;
        }
        root.SetActive(true);
        var art = ArtManager.Instance;
        var names = SoldierProManager.Instance;
        bool soldier = soldierRarity >= 0;
        // With soldier rarity 2 and hero rarity 3, the card shows rarity 2 as a soldier.
        var rarity = (SoldierRarityType)(soldier ? soldierRarity : heroRarity);
        icon.Sprite = art.GetRandomRarityBg(rarity, !soldier);
        text.Content = names.GetRarityName(rarity) + (soldier ? "士兵" : "英雄");
    }

    /// <summary>
    /// "(count/target)": the online task stops at 60 minutes, daily and special tasks at their target; from 1000 up a
    /// number reads in whole thousands with "k" (the online target stays plain).
    /// </summary>
    public static string ProgressText(TaskType type, TaskConditionType condition, int count, int target)
    {
        // A count of 75 with a target of 60 reads "(60/60)"; the cap is the fixed 60, not the
        // target.
        if (type == TaskType.EveryDay && condition == TaskConditionType.StayOnLine)
            return count > 60 ? "(60/" + target.ToString(CultureInfo.InvariantCulture) + ")" : "(" + Short(count) + "/" + Short(target) + ")";
        // 12 of 10 reads "(10/10)" for these types; other types fall through and read "(12/10)".
        if ((type == TaskType.EveryDay || type == TaskType.Speical) && count > target)
            return "(" + Short(target) + "/" + Short(target) + ")";
        return "(" + Short(count) + "/" + Short(target) + ")";
    }

    /// <summary>
    /// Integer division drops the remainder, so 1999 reads "1k" and 2000 "2k".
    /// </summary>
    static string Short(int n) =>
        n < 1000 ? n.ToString(CultureInfo.InvariantCulture) : (n / 1000).ToString(CultureInfo.InvariantCulture) + "k";

    public void Reflash()
    {
        if (_taskContent != null) SetInfo(_taskContent);
    }

    public void RefreshClick() => RefreshCall?.Invoke(ContentID);

    /// <summary>The claim button; the points are read before the claim, which may move the task to its next level.</summary>
    public void GetRewardClick()
    {
        // Stops a repeated click on a claimed task from claiming again.
        if (_taskContent == null || !_taskContent.IsComplete || _taskContent.IsGetReward) return;
        int exp = _taskContent.MyTaskModel.TaskExp;
        TaskSystem.Instance.GetReward(_taskContent.TaskSign);
        // The page's handler rebuilds the list and destroys this row, so nothing after this call
        // reads the row's fields.
        GetRewardCall?.Invoke(exp);
        GuideEvents.Report(GuideAction.TaskRewardClaimed);
    }
}
