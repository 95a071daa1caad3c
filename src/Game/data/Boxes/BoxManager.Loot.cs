using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Data.Tasks;

namespace Game.Data.Boxes;

// Opening a box: the gold and card rolls of each box type, in their fixed order of random draws ("a roll below
// k of m" is Range(0, m) < k), then the credit and the box window.
public sealed partial class BoxManager
{
    // Soldier box weights of the rarities Normal, Soso, Rare, Epic, Legend.
    static readonly int[] rarityWeights = { 7, 5, 4, 3, 1 };
    static readonly SoldierRarityType[] heroBoxRarities =
        { SoldierRarityType.Myth, SoldierRarityType.Legend, SoldierRarityType.Epic, SoldierRarityType.Soso };

    /// <summary>
    /// Rolls a box, credits everything in it and shows it. <paramref name="sp"/> marks a scripted opening (the
    /// tutorial's first boxes), <paramref name="IsShop"/> a box bought in the shop.
    /// </summary>
    public void OpenBox(BoxShopType boxType, bool sp, bool IsShop)
    {
        if (boxType == BoxShopType.Hero) TaskSystem.Instance.PostNotification(TaskConditionType.OpenBox_Hero, 1);
        else if (boxType == BoxShopType.Soldier) TaskSystem.Instance.PostNotification(TaskConditionType.OpenBox, 1);
        var entries = RollBox(boxType, sp, IsShop);
        var newCards = Credit(boxType, entries);
        ShowOpenedBox(boxType, entries, newCards);
    }

    /// <summary>The entries of a box: the gold first, then the cards. A card with nothing eligible to pick is left out.</summary>
    internal List<BoxOpenData> RollBox(BoxShopType boxType, bool sp, bool IsShop)
    {
        var soldiers = SoldierDataManager.Instance;
        var user = UserData.Instance;
        var unlocks = soldiers.GetSolderLockOrNot(true);
        var locks = soldiers.GetSolderLockOrNot(false);
        bool hasSoso = CheckHasRarity(unlocks, locks, SoldierRarityType.Soso);
        bool hasRare = CheckHasRarity(unlocks, locks, SoldierRarityType.Rare);
        bool hasEpic = CheckHasRarity(unlocks, locks, SoldierRarityType.Epic);
        bool hasLegend = CheckHasRarity(unlocks, locks, SoldierRarityType.Legend);

        var gold = user.GetDayShopGoldMinMax();
        var entries = new List<BoxOpenData> { new((int)GameRandom.Range(gold.X, gold.Y), BoxOpenData.GoldCard) };
        void Card(SoldierRarityType rarity)
        {
            var type = GetBoxCard(unlocks, locks, rarity);
            if (type != SoldierType.None) entries.Add(new BoxOpenData(0, (int)type));
        }
        void Fixed(params SoldierType[] types)
        {
            foreach (var type in types) entries.Add(new BoxOpenData(0, (int)type));
        }

        switch (boxType)
        {
            case BoxShopType.Normal:
                if (sp)
                {
                    Fixed(SoldierType.BuBing, SoldierType.BuBing, SoldierType.GongJianShou, SoldierType.GongJianShou);
                    break;
                }
                Card(SoldierRarityType.Normal);
                Card(SoldierRarityType.Normal);
                if (hasSoso)
                {
                    Card(GameRandom.Range(0, 2) == 1 ? SoldierRarityType.Soso : SoldierRarityType.Normal);
                    Card(SoldierRarityType.Soso);
                }
                else
                {
                    Card(SoldierRarityType.Normal);
                    Card(SoldierRarityType.Normal);
                }
                break;

            case BoxShopType.Rare:
            {
                var r = hasSoso ? SoldierRarityType.Soso : SoldierRarityType.Normal;
                Card(r);
                Card(r);
                if (hasRare)
                {
                    Card(SoldierRarityType.Rare);
                    Card(GameRandom.Range(0, 2) < 1 ? SoldierRarityType.Rare : r);
                    Card(r);
                }
                else
                {
                    Card(r);
                    Card(r);
                    Card(r);
                }
                if (hasEpic && GameRandom.Range(0, 100) < 3) Card(SoldierRarityType.Epic);
                break;
            }

            case BoxShopType.Epic:
            {
                var r2 = hasRare ? SoldierRarityType.Rare : SoldierRarityType.Normal;
                Card(r2);
                Card(r2);
                if (hasEpic && (sp || GameRandom.Range(0, 10) < 7))
                {
                    Card(SoldierRarityType.Epic);
                    Card(SoldierRarityType.Epic);
                    Card(r2);
                }
                else
                {
                    Card(r2);
                    Card(r2);
                    Card(hasEpic ? SoldierRarityType.Epic : r2);
                }
                if (hasLegend && GameRandom.Range(0, 100) < 5)
                {
                    Card(SoldierRarityType.Legend);
                    if (IsShop) user.ResetOpenEpicTimes();
                }
                IShopView.Port.View?.SetEpicOpenTimes();
                break;
            }

            case BoxShopType.Hero:
            {
                var hero = RollHeroCard(user);
                if (hero != HeroType.None) entries.Add(new BoxOpenData(0, (int)hero));
                break;
            }

            case BoxShopType.Soldier:
                if (sp) Fixed(SoldierType.BuBing, SoldierType.BuBing, SoldierType.GongJianShou);
                else entries.AddRange(SoldierBoxData());
                break;
        }
        return entries;
    }

    HeroType RollHeroCard(UserData user)
    {
        var heroes = HeroDataManager.Instance;
        var rolled = heroBoxRarities[GameRandom.Range(0, heroBoxRarities.Length)];
        if (!user.PassHeroGuide() && UserData.UnLockHero == user.GetCurLevel()) return HeroType.JiangZiYa;
        if (heroes.QiTianIsUnLock() && user.GetMustQitianDaSheng())
        {
            user.SetMustQitianDaSheng();
            return HeroType.QiTianDaSheng;
        }
        if (rolled == SoldierRarityType.Myth && heroes.QiTianIsUnLock() && GameRandom.Range(0, 10) < 3) return HeroType.QiTianDaSheng;
        for (var rarity = rolled; rarity >= SoldierRarityType.Soso; rarity--)
        {
            var type = heroes.GetRanDomHeroTypeInRarityIsUnLock(rarity);
            if (type != HeroType.None) return type;
        }
        return HeroType.None;
    }

    /// <summary>Credits the entries in order; answers the cards this unlocked.</summary>
    List<SoldierData> Credit(BoxShopType boxType, List<BoxOpenData> entries)
    {
        var newCards = new List<SoldierData>();
        foreach (var entry in entries)
        {
            if (entry.CardID == BoxOpenData.GoldCard)
            {
                UserData.Instance.AddGold(entry.GoldNum, true);
                continue;
            }
            bool unlocked = boxType == BoxShopType.Hero
                ? HeroDataManager.Instance.AddNum((HeroType)entry.CardID, 1)
                : SoldierDataManager.Instance.AddNum((SoldierType)entry.CardID, 1);
            if (unlocked) newCards.Add(new SoldierData(entry.CardID));
        }
        return newCards;
    }

    /// <summary>
    /// Shows the box window by class name; everything in it is credited already, so a window that does not open
    /// costs the player nothing. When it closes after a Hero box with new cards, the new heroes are presented.
    /// </summary>
    static void ShowOpenedBox(BoxShopType boxType, List<BoxOpenData> entries, List<SoldierData> newCards)
    {
        bool isHero = boxType == BoxShopType.Hero;
        if (UIManager.OpenUIWindow("OpenBoxWindow") is not IOpenBoxWindow window)
        {
            Logger.Warning($"box {boxType}: the box window did not open; its {entries.Count} entries are credited");
            return;
        }
        window.ShowInfos(boxType, entries, isHero, () =>
        {
            if (isHero && newCards.Count > 0)
                (UIManager.OpenUIWindow("NewUnLockWindow") as INewUnLockWindow)?.SetInfo(newCards, true, null);
        });
    }

    /// <summary>Whether either array holds a card of that rarity.</summary>
    public bool CheckHasRarity(SoldierData[] UnLocks, SoldierData[] Locks, SoldierRarityType soldierRarityType)
    {
        var pro = SoldierProManager.Instance;
        bool Has(SoldierData[] cards) => Array.Exists(cards, c => pro.GetRarity((SoldierType)c.ID) == (int)soldierRarityType);
        return Has(UnLocks) || Has(Locks);
    }

    /// <summary>
    /// A card of the rarity, favouring cards the player lacks and cards lagging behind in advancement; None when
    /// neither array holds one.
    /// </summary>
    public SoldierType GetBoxCard(SoldierData[] UnLocks, SoldierData[] Locks, SoldierRarityType soldierRarityType)
    {
        var soldiers = SoldierDataManager.Instance;
        var owned = soldiers.GetSoldiersInRarity(UnLocks, soldierRarityType);
        var lacking = soldiers.GetSoldiersInRarity(Locks, soldierRarityType);
        SoldierData[] from;
        if ((soldierRarityType == SoldierRarityType.Epic || soldierRarityType == SoldierRarityType.Legend)
            && UserData.Instance.GetFightingFlag() < 600)
        {
            from = lacking.Length == 0 ? owned
                : owned.Length == 0 ? lacking
                : GameRandom.Range(0, 2) < 1 ? owned : lacking;
        }
        else if (owned.Length > 0 && lacking.Length > 0)
            from = GameRandom.Range(0, 5) < 3 ? lacking : Balanced(owned);
        else if (lacking.Length > 0) from = lacking;
        else from = Balanced(owned);
        return from.Length == 0 ? SoldierType.None : (SoldierType)from[GameRandom.Range(0, from.Length)].ID;
    }

    // Owned cards below the average advancement on a roll below 4 of 5, else those at or above it.
    SoldierData[] Balanced(SoldierData[] owned)
    {
        int average = GetAveAdvanced(owned);
        var behind = Array.FindAll(owned, c => c.AdvancedLev < average);
        var ahead = Array.FindAll(owned, c => c.AdvancedLev >= average);
        if (behind.Length == 0) return ahead;
        if (ahead.Length == 0) return behind;
        return GameRandom.Range(0, 5) < 4 ? behind : ahead;
    }

    /// <summary>The whole-number average advancement level; 0 for no cards.</summary>
    public int GetAveAdvanced(SoldierData[] cards)
    {
        if (cards.Length == 0) return 0;
        int sum = 0;
        foreach (var card in cards) sum += card.AdvancedLev;
        return sum / cards.Length;
    }

    /// <summary>
    /// The cards of a Soldier box: per card a rarity by weight, then a usable type of it. A scarce rarity (three
    /// types or fewer, Normal excepted) does not repeat a type, and leaves the draw once all were drawn.
    /// </summary>
    public List<BoxOpenData> SoldierBoxData()
    {
        var pro = SoldierProManager.Instance;
        var candidates = SoldierDataManager.Instance.GetSolderIsCanUse();
        var byRarity = new Dictionary<int, List<SoldierType>>();
        var weighted = new List<int>();
        foreach (var card in candidates)
        {
            int rarity = pro.GetRarity((SoldierType)card.ID);
            if (!byRarity.TryGetValue(rarity, out var types))
            {
                byRarity[rarity] = types = new List<SoldierType>();
                for (int w = GetRarityWeight(rarity); w > 0; w--) weighted.Add(rarity);
            }
            types.Add((SoldierType)card.ID);
        }

        var entries = new List<BoxOpenData>();
        int cards = GetCardNum(SceneLevels.GetSceneType(UserData.Instance.GetGameLevel()));
        for (int i = 0; i < cards && weighted.Count > 0; i++)
        {
            int rarity = weighted[GameRandom.Range(0, weighted.Count)];
            var types = byRarity[rarity];
            if (types.Count == 0) continue;
            var type = types[GameRandom.Range(0, types.Count)];
            if (rarity != (int)SoldierRarityType.Normal && types.Count <= 3)
            {
                types.Remove(type);
                if (types.Count == 0) weighted.RemoveAll(r => r == rarity);
            }
            entries.Add(new BoxOpenData(0, (int)type));
        }
        return entries;
    }

    static int GetRarityWeight(int rarity) => (uint)rarity < (uint)rarityWeights.Length ? rarityWeights[rarity] : 0;

    static int GetCardNum(SceneType sceneType) => GameConfig.BoxCardNum(sceneType);

    /// <summary>The soldier types whose unlock level lies on the given map.</summary>
    public List<SoldierType> GetUnLockSoldierIds(SceneType type)
    {
        var pro = SoldierProManager.Instance;
        var ids = new List<SoldierType>();
        for (int id = 1; id <= SoldierDataManager.Instance.MaxSolider; id++)
            if (SceneLevels.GetSceneType(pro.GetUnLockLevel((SoldierType)id)) == type) ids.Add((SoldierType)id);
        return ids;
    }

    /// <summary>
    /// A hero of the rarity unlocked at the game level (QiTianDaSheng and NvWa left out); with
    /// <paramref name="MustEpic"/> any Epic hero; JiangZiYa when nothing qualifies.
    /// </summary>
    public HeroType GetHeroCard(SoldierRarityType soldierRarityType, bool MustEpic)
    {
        var pro = HeroProManager.Instance;
        int level = UserData.Instance.GetGameLevel();
        int max = HeroDataManager.Instance.HeroMaxNum;
        List<HeroType> Heroes(SoldierRarityType rarity, bool anyLevel)
        {
            var list = new List<HeroType>();
            for (int id = 1; id <= max; id++)
            {
                var type = (HeroType)id;
                if (type is HeroType.QiTianDaSheng or HeroType.NvWa) continue;
                if (pro.GetRarity(type) == (int)rarity && (anyLevel || level >= pro.GetUnLockLevel(type))) list.Add(type);
            }
            return list;
        }
        var pool = MustEpic ? Heroes(SoldierRarityType.Epic, true) : Heroes(soldierRarityType, false);
        if (pool.Count == 0 && soldierRarityType == SoldierRarityType.Epic) pool = Heroes(SoldierRarityType.Normal, false);
        return pool.Count == 0 ? HeroType.JiangZiYa : pool[GameRandom.Range(0, pool.Count)];
    }

    /// <summary>A random Legend soldier type from the soldier table.</summary>
    public SoldierType GetLegendCard()
    {
        var pro = SoldierProManager.Instance;
        var legends = new List<SoldierType>();
        int rows = DataConfigSoldiers.Instance.dDataObj.Count;
        for (int id = 1; id <= rows; id++)
            if (pro.GetRarity((SoldierType)id) == (int)SoldierRarityType.Legend) legends.Add((SoldierType)id);
        return legends.Count == 0 ? SoldierType.None : legends[GameRandom.Range(0, legends.Count)];
    }
}
