/*
 * Draws one exploration task and passes its claim click on. TanSuoWindow calls SetInfo to fill the
 * row and calls it again when the task changes; the row keeps the content so that it can be
 * matched by TaskSign and handed to RewardCall. The row pays nothing itself: the window's handler
 * checks the task and gives the reward.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Data.Tasks;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Tasks;

/// <summary>One exploration task row: progress with its description, rewards, and the claim button or the closed notice.</summary>
public sealed class TanSuoTaskItem : Behaviour
{
    public Text DescText = null!;
    public GameObject GoldRewardRoot = null!;
    public Text GoldRewardText = null!;
    public GameObject DiamondRewardRoot = null!;
    public Text DiamonRewardText = null!;
    public GameObject BoxRewardRoot = null!;
    public Image BoxRewardImage = null!;
    public Text BoxRewardText = null!;
    public GameObject CardRewardRoot = null!;
    public Image CardRarityBg = null!;
    public Image HeroIcon = null!;
    public Text HeroRewardText = null!;
    public Text BtnText = null!;
    public ButtonAnimation Btn = null!;
    public GameObject DisableTips = null!;

    public TanSuoTaskContent? _Content;
    /// <summary>
    /// Set by TanSuoWindow when it is enabled and cleared when it is disabled, so it can be null.
    /// </summary>
    public Action<TanSuoTaskContent>? RewardCall;

    /// <summary>
    /// Reads as an empty string until SetInfo has run.
    /// </summary>
    public string TaskSign => _Content?.TargetTaskSign ?? "";

    public void SetInfo(TanSuoTaskContent content)
    {
        _Content = content;
        var model = content.TaskModel;
        // A count of 3 with a target of 10 gives "(3/10) " before the description.
        DescText.Content = "(" + content.num.ToString(CultureInfo.InvariantCulture) + "/" + model.Num.ToString(CultureInfo.InvariantCulture) + ") " + model.TaskDesc;
        // SectionIndex starts at 1 while the day check counts from 0, so section 1 asks for 0. The
        // closed notice and the button are exact opposites.
        bool open = TaskDataManager.Instance.CheckTansuoDayEnought(model.SectionIndex - 1);
        DisableTips.SetActive(!open);
        Btn.GameObject.SetActive(open);

        GoldRewardRoot.SetActive(model.GoldReward > 0);
        GoldRewardText.Content = NumberHelper.DoubleToStringScientific(model.GoldReward);
        DiamondRewardRoot.SetActive(model.DiamondReward > 0);
        DiamonRewardText.Content = NumberHelper.DoubleToStringScientific(model.DiamondReward);
        var art = ArtManager.Instance;
        BoxRewardRoot.SetActive(model.BoxReward != BoxShopType.None);
        // Sprites are looked up just for a real box, since None has no icon to show.
        if (model.BoxReward != BoxShopType.None)
        {
            BoxRewardImage.Sprite = art.Entry(art.BoxIcons, (int)model.BoxReward, nameof(ArtManager.BoxIcons));
            BoxRewardText.Content = "x1";
        }
        CardRewardRoot.SetActive(model.RewardHeroCard != HeroType.None);
        if (model.RewardHeroCard != HeroType.None)
        {
            var rarity = (SoldierRarityType)HeroProManager.Instance.GetRarity(model.RewardHeroCard);
            CardRarityBg.Sprite = SoldierResManager.Instance.GetSmallRarityCardBg(rarity);
            CardFace.Paint(CardRarityBg, (int)rarity, false);
            HeroIcon.Sprite = CardPortrait.SmallHero(model.RewardHeroCard);
            HeroRewardText.Content = "x" + model.CardNum.ToString(CultureInfo.InvariantCulture);
        }

        var language = Language.Instance;
        // Three states: claimable enables the button; claimed and unfinished both disable it and
        // differ in the label.
        if (content.IsComplete && !content.IsGetReward)
        {
            BtnText.Content = language.GetString("Config239");
            Btn.ChangeStates(BtnState.Nomal);
        }
        else
        {
            BtnText.Content = language.GetString(content.IsComplete ? "Config162" : "unfinished");
            Btn.ChangeStates(BtnState.Disabled);
        }
    }

    public void OnRewardClick()
    {
        // No claim check here; TanSuoWindow.RewardCall rejects unfinished or already claimed
        // tasks.
        if (_Content != null) RewardCall?.Invoke(_Content);
    }
}
