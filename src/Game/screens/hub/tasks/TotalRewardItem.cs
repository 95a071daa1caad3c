/*
 * Shows one chest of a points bar. SetInfo stores the reward in the public fields and fills the
 * preview panel from the same arguments, while SetOpenState and SetCanOpen change the look of the
 * chest independently of that. Click hands the whole item to ClickAction, so the receiver can read
 * the stored reward from it.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Core.Numbers;
using Game.Data.Boxes;

namespace Game.Screens.Hub.Tasks;

/// <summary>One chest on the points bar: its reward preview and its closed, can-open and open looks.</summary>
public sealed class TotalRewardItem : Behaviour
{
    public GameObject DiamondRoot = null!;
    public Text DiamondText = null!;
    public GameObject GoldRoot = null!;
    public Text GoldText = null!;
    public GameObject CardRoot = null!;
    public Image CardIcon = null!;
    public Text CardText = null!;
    public GameObject RewardBoxRoot = null!;
    public Image RewardBoxIcon = null!;
    public Text RewardBoxText = null!;
    public int RewardLv;
    public GameObject RewardRoot = null!;
    public TotalRewardClickEvent? ClickAction;
    public Sprite[] BoxImages = Array.Empty<Sprite>();
    public Image BoxIcon = null!;
    public GameObject CanOpenEffect = null!;

    public int RewardDiamond;
    public int RewardGold;
    public int RewardSoldier = -1;
    public int RewardHero = -1;
    public BoxShopType RewardBox = BoxShopType.None;

    public void Click() => ClickAction?.Invoke(this);

    public void SetInfo(int diamondnum, int goldnum, int SoldierRarity, int HeroRarity, BoxShopType Box)
    {
        RewardDiamond = diamondnum;
        RewardGold = goldnum;
        RewardSoldier = SoldierRarity;
        RewardHero = HeroRarity;
        RewardBox = Box;
        // Filling the preview also hides it, so a caller that refreshes a chest while its preview
        // is open has to show RewardRoot again.
        RewardRoot.SetActive(false);
        DiamondRoot.SetActive(diamondnum > 0);
        DiamondText.Content = NumberHelper.DoubleToStringScientific(diamondnum);
        GoldRoot.SetActive(goldnum > 0);
        GoldText.Content = NumberHelper.DoubleToStringScientific(goldnum);
        RewardBoxRoot.SetActive(Box != BoxShopType.None);
        // The icon is picked by the numeric value of the enum, so the order of BoxIcons must
        // follow BoxShopType. For None the previous icon and name stay, hidden with their root.
        if (Box != BoxShopType.None)
        {
            var art = ArtManager.Instance;
            RewardBoxIcon.Sprite = art.Entry(art.BoxIcons, (int)Box, nameof(ArtManager.BoxIcons));
            RewardBoxText.Content = BoxManager.Instance.GetBoxName(Box);
        }
        TaskItem.SetCard(CardRoot, CardIcon, CardText, SoldierRarity, HeroRarity);
    }

    public void SetOpenState(bool IsOpen)
    {
        // Picture 0 is the closed chest and 1 the open one; with fewer than two sprites, as in the
        // empty default, the current picture stays.
        if (BoxImages.Length < 2) return;
        BoxIcon.Sprite = BoxImages[IsOpen ? 1 : 0];
    }

    public void SetCanOpen(bool can)
    {
        // The effect replaces the still picture, so a sprite set by SetOpenState is not seen until
        // can is false.
        CanOpenEffect.SetActive(can);
        BoxIcon.GameObject.SetActive(!can);
    }
}
