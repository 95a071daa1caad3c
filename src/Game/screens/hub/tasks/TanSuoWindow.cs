using Engine.Framework;
using Engine.Runtime;
using Game.Core.Events;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Tasks;

namespace Game.Screens.Hub.Tasks;

/// <summary>
/// The exploration tab of the mission panel: five sections that open one local midnight after another, each with
/// its tasks; red dots mark the open sections with a task to claim.
/// </summary>
public sealed class TanSuoWindow : Behaviour
{
    const string CardWindowName = "GetCardWindow";

    public TanSuoTaskItem[] TanSuoItems = Array.Empty<TanSuoTaskItem>();
    public ButtonAnimation[] SectionBtns = Array.Empty<ButtonAnimation>();
    public int CurSectionIndex;
    public GameObject[] RedPoints = Array.Empty<GameObject>();
    public GameObject TotalRed = null!;

    readonly List<TanSuoTaskContent> sectionContents = new();

    protected override void OnEnable()
    {
        var tasks = TaskSystem.Instance;
        tasks.NotifyTanSuoTask += RefreshItem;
        tasks.RewardTanSuoTask += RefreshItem;
        GameNotifyCenter.Instance.SoldierNotification += HeroNotification;
        foreach (var item in TanSuoItems) item.RewardCall = RewardCall;
        LoadSectionData(CurSectionIndex, true);
        CheckRedPoint(-1);
    }

    protected override void OnDisable()
    {
        if (TaskSystem.HasInstance)
        {
            TaskSystem.Instance.NotifyTanSuoTask -= RefreshItem;
            TaskSystem.Instance.RewardTanSuoTask -= RefreshItem;
        }
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.SoldierNotification -= HeroNotification;
        foreach (var item in TanSuoItems) item.RewardCall = null;
    }

    public void SectionOnLIck(int section) => LoadSectionData(section, false);

    public void LoadSectionData(int Section, bool load)
    {
        if (Section == CurSectionIndex && !load) return;
        for (int i = 0; i < SectionBtns.Length; i++) SectionBtns[i].ChangeStates(i == Section ? BtnState.Disabled : BtnState.Nomal);
        sectionContents.Clear();
        foreach (var content in TaskSystem.Instance.TanSuoTaskLists)
            if (content.SectionIndex == Section + 1) sectionContents.Add(content);
        sectionContents.Sort((a, b) => a.TaskModel.ItemTpyeIndex.CompareTo(b.TaskModel.ItemTpyeIndex));
        for (int i = 0; i < sectionContents.Count && i < TanSuoItems.Length; i++) TanSuoItems[i].SetInfo(sectionContents[i]);
        CurSectionIndex = Section;
    }

    /// <summary>
    /// The task marked claimed with its gold, diamonds and box through the task system, then the hero card, all
    /// landing on disk together. Only a complete task not yet claimed pays, so a second click on a row that has not
    /// redrawn yet pays nothing.
    /// </summary>
    public void RewardCall(TanSuoTaskContent Content)
    {
        if (!Content.IsComplete || Content.IsGetReward) return;
        var model = Content.TaskModel;
        using (RecordManager.HoldClaim())
        {
            TaskSystem.Instance.GetTanSuoReward(Content.TargetTaskSign);
            if (model.RewardHeroCard != Config.HeroType.None)
            {
                HeroDataManager.Instance.AddNum(model.RewardHeroCard, model.CardNum);
                (UIManager.OpenUIWindow(CardWindowName) as IGetCardWindow)?.SetInfos((int)model.RewardHeroCard, true, model.CardNum);
            }
        }
        CheckRedPoint(-1);
    }

    public void RefreshItem(string TansuoContentSign, TanSuoTaskContent content)
    {
        foreach (var item in TanSuoItems)
            if (item._Content != null && item.TaskSign == TansuoContentSign) item.SetInfo(content);
        CheckRedPoint(-1);
    }

    public void CheckRedPoint(int tagetIndex)
    {
        if (tagetIndex != -1) return;
        foreach (var dot in RedPoints) dot.SetActive(false);
        TotalRed.SetActive(false);
        var data = TaskDataManager.Instance;
        foreach (var content in TaskSystem.Instance.TanSuoTaskLists)
        {
            if (!content.IsComplete || content.IsGetReward || !data.CheckTansuoDayEnought(content.SectionIndex - 1)) continue;
            int index = content.SectionIndex - 1;
            if (index >= 0 && index < RedPoints.Length) RedPoints[index].SetActive(true);
            TotalRed.SetActive(true);
        }
    }

    public void HeroNotification(GameSoldierNotifyType notifyType, int id) { }
}
