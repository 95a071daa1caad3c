/*
 * Fills a chapter header from one road row. SetInfo maps the row's game level to a scene, which
 * gives the map's name and picture, and spawns a card for each soldier whose unlock level lies in
 * that scene, up to MaxCards. The two static lookups scan the soldier and hero ids and need no
 * header object.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Hub.Tasks;

/// <summary>A chapter header of the road: the map, its first level and the soldiers that unlock on it.</summary>
public sealed class ZhangJieItemBig : Behaviour
{
    public const int MaxCards = 12;

    public Template ZhengTuCard = null!;
    public GameLevelRewardData? _Data;
    public Image MapIcon = null!;
    public Text MapName = null!;
    public Transform CardRoot = null!;
    public Text LevelText = null!;
    public List<ShowCardData> Cards = new();

    public void SetInfo(GameLevelRewardData RewardData)
    {
        _Data = RewardData;
        var scene = HubLinks.SceneOf(RewardData.GameLevel);
        MapName.Content = HubLinks.MapName(scene);
        MapIcon.Sprite = ArtManager.Instance.GetMapIcon(scene);
        LevelText.Content = ZhangJiePageController.Format("Config199", RewardData.GameLevel);
        // The data list is cleared but not the cards already under CardRoot, so SetInfo expects a
        // freshly made header, which is how LoadDatas uses it.
        Cards.Clear();
        foreach (var soldier in GetUnLockSoldierIds(scene))
        {
            // The list comes in ascending id order, so with 15 unlocks the three highest ids get
            // no card.
            if (Cards.Count >= MaxCards) break;
            Cards.Add(new ShowCardData { id = (int)soldier, IsHero = false });
            ZhengTuCard.Instantiate(CardRoot).GetComponent<SectionSmallCard>()!.SetInfo(soldier);
        }
    }

    public static List<SoldierType> GetUnLockSoldierIds(SceneType type)
    {
        var pro = SoldierProManager.Instance;
        var list = new List<SoldierType>();
        // Ids start at 1 and the maximum is included. Whether the player owns the soldier plays no
        // part.
        for (int id = 1; id <= SoldierDataManager.Instance.MaxSolider; id++)
            if (HubLinks.SceneOf(pro.GetUnLockLevel((SoldierType)id)) == type) list.Add((SoldierType)id);
        return list;
    }

    public static List<HeroType> GetUnLockHeroIds(SceneType type)
    {
        var pro = HeroProManager.Instance;
        var list = new List<HeroType>();
        for (int id = 1; id <= HeroDataManager.Instance.HeroMaxNum; id++)
            if (HubLinks.SceneOf(pro.GetUnLockLevel((HeroType)id)) == type) list.Add((HeroType)id);
        return list;
    }
}
