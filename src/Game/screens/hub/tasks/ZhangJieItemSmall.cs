/*
 * Draws one reward node of the road and passes its click on. SetInfo places the node, fills the
 * common reward and hands card rows to ShowHeroCard or ShowSoldierCard, which picture the exact
 * card for a pool of one and otherwise just a rarity. The page controller sets GetRewardCall and
 * drives the claimed mark and the shake from the player's saved state, as the node keeps no
 * progress of its own.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Tasks;

/// <summary>A reward node of the road: its level, its reward, its claimed mark and its shake while it waits.</summary>
public sealed class ZhangJieItemSmall : Behaviour
{
    public GameLevelRewardData? _Data;
    public GameObject GetRewardBg = null!;
    public Image RewardBg = null!;
    public Image RewardIcon = null!;
    public Text RewardText = null!;
    public GetGameLevelRewardCall? GetRewardCall;
    public GameObject Bg = null!;
    public Transform Left = null!;
    public Transform Right = null!;
    public Text LeveText = null!;
    public GameObject CommonRewardBg = null!;
    public Image CardRewardBg = null!;
    public Image CardIcon = null!;
    public RectTransform ClickBg = null!;
    [Child("Bg")]
    public Animator _douAnim = null!;

    public RectTransform RewardBgRect => ClickBg;

    public void SetInfo(GameLevelRewardData RewardData)
    {
        _Data = RewardData;
        // a box the size of a coin or a diamond: the box pictures fill their square as those do
        RewardIcon.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var scene = HubLinks.SceneOf(RewardData.GameLevel);
        // Any item type other than Left puts the node at the Right anchor.
        bool left = RewardData.ItemType == LevelItemType.Left;
        RewardBg.Sprite = ArtManager.Instance.GetMapDi(scene, left);
        Bg.Transform.LocalPosition = (left ? Left : Right).LocalPosition;
        LeveText.Content = ZhangJiePageController.Format("Config199", RewardData.GameLevel);
        bool card = RewardData.HeroCard || RewardData.SoldierCard;
        CommonRewardBg.SetActive(!card);
        CardRewardBg.GameObject.SetActive(card);

        var art = ArtManager.Instance;
        // The three checks do not exclude each other: a later one overwrites the icon and text, so
        // a box beats diamonds and diamonds beat gold. A row with 100 gold and 5 diamonds shows
        // the diamond icon and "5", although GetReward pays both.
        if (RewardData.Gold > 0)
        {
            RewardIcon.Sprite = art.GoldIcon;
            RewardText.Content = RewardData.Gold.ToString(CultureInfo.InvariantCulture);
        }
        if (RewardData.Diamond > 0)
        {
            RewardIcon.Sprite = art.DiamondIcon;
            RewardText.Content = RewardData.Diamond.ToString(CultureInfo.InvariantCulture);
        }
        if (RewardData.Box != BoxShopType.None)
        {
            RewardIcon.Sprite = art.Entry(art.BoxIcons, (int)RewardData.Box, nameof(ArtManager.BoxIcons));
            RewardText.Content = BoxManager.Instance.GetBoxName(RewardData.Box);
        }
        // A null pool becomes an empty one, so the card methods can test Length alone. They also
        // write RewardText, so they must run after the common rewards; with both card flags set
        // the soldier card is drawn last and stays.
        var pool = RewardData.CardPool ?? Array.Empty<int>();
        if (RewardData.HeroCard) ShowHeroCard(pool);
        if (RewardData.SoldierCard) ShowSoldierCard(pool);
    }

    void ShowHeroCard(int[] pool)
    {
        var pro = HeroProManager.Instance;
        // The first card's rarity stands for the whole pool, so a mixed pool is labelled by its
        // first id. An empty pool falls back to Normal, because there is no pool[0] to read.
        var rarity = pool.Length == 0 ? SoldierRarityType.Normal : (SoldierRarityType)pro.GetRarity((HeroType)pool[0]);
        if (pool.Length == 1)
        {
            CardRewardBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, rarity);
            CardFace.Paint(CardRewardBg, (int)rarity, false);
            CardIcon.GameObject.SetActive(true);
            CardIcon.Sprite = CardPortrait.Hero((HeroType)pool[0]);
            RewardText.Content = pro.GetName((HeroType)pool[0]);
            return;
        }
        CardRewardBg.Sprite = ArtManager.Instance.GetRandomRarityBg(rarity, true);
        // A face painted earlier for a single card would stay over the rarity background, so it is
        // hidden if there is one.
        CardFace.Of(CardRewardBg)?.Hide();
        CardIcon.GameObject.SetActive(false);
        // The rarity was cast to SoldierRarityType above, so its name comes from the soldier
        // manager for heroes too.
        RewardText.Content = ZhangJiePageController.Format("A451", SoldierProManager.Instance.GetRarityName(rarity));
    }

    void ShowSoldierCard(int[] pool)
    {
        var pro = SoldierProManager.Instance;
        // Follows the same pool rule as ShowHeroCard, with the ids read as soldiers.
        var rarity = pool.Length == 0 ? SoldierRarityType.Normal : (SoldierRarityType)pro.GetRarity((SoldierType)pool[0]);
        if (pool.Length == 1)
        {
            CardRewardBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, rarity);
            CardFace.Paint(CardRewardBg, (int)rarity, false);
            CardIcon.GameObject.SetActive(true);
            CardIcon.Sprite = CardPortrait.Soldier((SoldierType)pool[0]);
            RewardText.Content = pro.GetName((SoldierType)pool[0]);
            return;
        }
        CardRewardBg.Sprite = ArtManager.Instance.GetRandomRarityBg(rarity, false);
        CardFace.Of(CardRewardBg)?.Hide();
        CardIcon.GameObject.SetActive(false);
        RewardText.Content = ZhangJiePageController.Format("A450", pro.GetRarityName(rarity));
    }

    /// <summary>
    /// The string must match the bool parameter in the animator of Bg.
    /// </summary>
    public void SetDoudong(bool doudong) => _douAnim.SetBool("doudong", doudong);

    public void SetHasGetReward(bool isGet) => GetRewardBg.SetActive(isGet);

    public void OnRewardCall()
    {
        // A click before SetInfo has no row and is dropped. The node passes itself along so that
        // RewardCall can mark this very node as claimed.
        if (_Data != null) GetRewardCall?.Invoke(_Data, this);
    }
}
