/*
 * Shows the reward of one in-battle task and hands it over. SetInfo stores the task and picks the
 * buttons: a task with a box shows the box button, any other the claim buttons. Both claim paths
 * close the window and end with TaskSystem.GetInnerReward, after the payout.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Profile;
using Game.Data.Tasks;
using Game.Services.Ads;

namespace Game.Screens.Hub.Tasks;

/// <summary>Pays an in-battle task once, ten times after a video, or opens its box; it closes after any claim.</summary>
public sealed class InnerTaskRewardWindow : UIWindowBase
{
    public GameObject BoxBtnRoot = null!;
    public GameObject ReBtnRoot = null!;
    public GameObject GoldTipsRoot = null!;
    public GameObject DiamondTipsRoot = null!;
    public Image BoxIcon = null!;
    public Sprite[] BoxSprite = Array.Empty<Sprite>();
    public TaskContent? _taskContent;
    public Text InnerRewardText = null!;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(TaskContent data)
    {
        _taskContent = data;
        var model = data.MyTaskModel;
        GoldTipsRoot.SetActive(model.RewardCoin > 0);
        DiamondTipsRoot.SetActive(model.RewardDiamond > 0);
        InnerRewardText.Content = InnerTaskItem.RewardText(model, InnerRewardText.Content, true);
        bool box = model.RewardBoxType != BoxShopType.None;
        BoxIcon.GameObject.SetActive(box);
        // The bound check leaves the icon's present sprite when the box type has no entry in
        // BoxSprite.
        if (box && (int)model.RewardBoxType < BoxSprite.Length)
        {
            BoxIcon.Sprite = BoxSprite[(int)model.RewardBoxType];
        }
        BoxBtnRoot.SetActive(box);
        ReBtnRoot.SetActive(!box);
    }

    public void GetRewardClick(bool doubel)
    {
        if (_taskContent == null) return;
        // Payment waits in the callback, so nothing is paid when there is no AdController.
        if (doubel) AdController.Instance?.ShowAd(() => Pay(10), AdLocaltionType.None);
        else Pay(1);
    }

    void Pay(int times)
    {
        var model = _taskContent!.MyTaskModel;
        var user = UserData.Instance;
        if (model.RewardCoin > 0)
        {
            // The cast makes the product a double; 50 coins with times 10 pay 500, and the fly
            // effect gets the same amount.
            user.AddGold(model.RewardCoin * (double)times, true);
            HubLinks.FlyGold(model.RewardCoin * (double)times);
        }
        if (model.RewardDiamond > 0)
        {
            user.AddDiamond(model.RewardDiamond * (double)times, true);
            HubLinks.FlyDiamond(model.RewardDiamond * (double)times);
        }
        OnClickClose();
        TaskSystem.Instance.GetInnerReward();
    }

    public void GetBoxClick()
    {
        if (_taskContent == null) return;
        OnClickClose();
        // The box type is read from _taskContent before GetInnerReward runs.
        BoxManager.Instance.OpenBox(_taskContent.MyTaskModel.RewardBoxType, false, false);
        TaskSystem.Instance.GetInnerReward();
    }
}
