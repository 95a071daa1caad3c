/*
 * Runs a panel that turns spare copies of cards into stars for one target card. SetInfos must come
 * first: it stores the target, fills the grid through ReflashCard and ends in CheckSelectedExp.
 * Each change of picks leads back to CheckSelectedExp, which works out TargetLv, TargetExp and the
 * confirm button to show. ConfirmAdvanced then runs Apply, directly or through an ad, and Apply
 * writes those two targets to the card, removes the spent copies and refreshes the panel and the
 * card page.
 */
using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Collections;
using Game.Core.UI;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Soldiers;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Screens.Collection.Advance;

/// <summary>
/// Raises a card's stars by feeding it spare copies as experience: the player picks copies from the grid, sees
/// the star they reach and the progress to the next, and confirms. Once the picks reach a higher star, further
/// picks are refused. Nothing in the game opens this panel.
/// </summary>
public sealed class AdvancedControllerWindow : Behaviour
{
    public const string ItemKey = "adItem";

    /// <summary>
    /// Decides whether the target's ID is read as a HeroType or a SoldierType, and so which
    /// managers are asked.
    /// </summary>
    public bool IsHero;
    /// <summary>
    /// The card being raised; Apply writes its new star and experience straight into this object.
    /// </summary>
    public SoldierData _SoldierData = null!;
    public SoldierRarityType Rarity;
    public readonly List<AdvancedExpItem> ItemList = new();
    public Action? AdvancedAction;
    /// <summary>
    /// The star the current picks reach, equal to the card's own star while they fall short.
    /// CheckSelectedExp rewrites it on every recount.
    /// </summary>
    public int TargetLv;
    /// <summary>
    /// The experience left over once the stars up to TargetLv are paid for, not the total fed in.
    /// </summary>
    public long TargetExp;
    public bool IsAd;

    public Transform Root = null!;
    public Text SoldierNameText = null!, CurAdvancedLvText = null!, NextAdvancedLvText = null!, ProText = null!;
    public Image CurPro = null!, NextPro = null!;
    public Transform AdvancedItemRoot = null!;
    public Template ItemTemplate = null!;
    public GameObject AllBtn = null!, QuXiaoAllBtn = null!;
    public ButtonAnimation OkBtn = null!;
    public GameObject BtnNormalRoot = null!, BtnAdRoot = null!;

    /// <summary>
    /// The order matters: IsHero and Rarity are set before Need is asked for a cost, and the grid
    /// is rebuilt before the picks are counted. Apply calls this again after a raise, to show the
    /// card's new state.
    /// </summary>
    public void SetInfos(SoldierData AdTargetdata, bool IsHero, Action? AdvancedCall)
    {
        GameObject.SetActive(true);
        RootAnim();
        AdvancedAction = AdvancedCall;
        _SoldierData = AdTargetdata;
        this.IsHero = IsHero;
        Rarity = (SoldierRarityType)(IsHero ? HeroProManager.Instance.GetRarity((HeroType)AdTargetdata.ID) : SoldierProManager.Instance.GetRarity((SoldierType)AdTargetdata.ID));
        SoldierNameText.Content = IsHero ? HeroProManager.Instance.GetName((HeroType)AdTargetdata.ID) : SoldierProManager.Instance.GetName((SoldierType)AdTargetdata.ID);
        CurAdvancedLvText.Content = N(AdTargetdata.AdvancedLev) + "阶";
        // The cast keeps this from being a whole-number division, which would give 0 for any
        // unfinished star: 30 of 100 must fill 0.3.
        CurPro.FillAmount = (float)AdTargetdata.AdvancedEpx / Need(AdTargetdata.AdvancedLev);
        NextPro.FillAmount = 0f;
        ReflashCard(IsHero);
        CheckSelectedExp();
    }

    /// <summary>
    /// Earlier tweens on Root are killed first, so reopening the panel does not leave two sequences
    /// driving one scale; SetTarget is what lets Kill find this one. The last step ends at 1, the
    /// resting size.
    /// </summary>
    public void RootAnim()
    {
        Tweens.Kill(Root);
        Tweens.Sequence().SetTarget(Root)
            .Append(Root.ScaleTo(1.01f, 0.1f))
            .Append(Root.ScaleTo(0.99f, 0.08f))
            .Append(Root.ScaleTo(1f, 0.06f).SetEase(Ease.OutCubic));
    }

    /// <summary>
    /// Only hides the panel. The grid items stay in ItemList until the next SetInfos returns them
    /// to the pool.
    /// </summary>
    public void OnClickClose() => GameObject.SetActive(false);

    /// <summary>
    /// The experience needed to go from this star to the next, by the target's rarity, so it is
    /// valid only after SetInfos has set Rarity and IsHero.
    /// </summary>
    int Need(int star) => IsHero ? HeroProManager.Instance.GetAdvancedNum(Rarity, star) : SoldierProManager.Instance.GetAdvancedNum(Rarity, star);

    /// <summary>
    /// Returns the old items to the pool, then makes one item per spare copy: a card with Num 3
    /// gives three items sharing one model, and Num 0 gives none.
    /// </summary>
    public void ReflashCard(bool IsHero)
    {
        var pool = CollectionPool.Pool;
        for (int i = ItemList.Count - 1; i >= 0; i--) pool.CollectObject(ItemList[i].GameObject);
        ItemList.Clear();
        // ToArray makes a separate array, so the sort below, which works in place, does not
        // reorder the manager's own collection.
        var sources = (IsHero ? HeroDataManager.Instance.HeroDatasHasCollected((HeroType)_SoldierData.ID).Cast<SoldierData>()
            : SoldierDataManager.Instance.SoldierDatasHasCollected()).ToArray();
        CollectionHelper.OrderByDescending(sources, card => IsHero
            ? HeroProManager.Instance.GetRarity((HeroType)card.ID)
            : SoldierProManager.Instance.GetRarity((SoldierType)card.ID));
        foreach (var card in sources)
        {
            var model = new AdvancedExpModel(card.ID, IsHero ? CharacterType.Hero : CharacterType.Soldier);
            for (int n = 0; n < card.Num; n++)
            {
                var item = pool.CreateObj(ItemKey, ItemTemplate, AdvancedItemRoot).GetComponent<AdvancedExpItem>()!;
                // A reused object may keep its old place among its siblings; moving it last makes
                // the grid follow the sorted order.
                item.Transform.SetAsLastSibling();
                item.SelectedAction = SelectedCard;
                item.SetInfo(model);
                ItemList.Add(item);
            }
        }
    }

    long PickedExp()
    {
        long exp = 0;
        foreach (var item in ItemList) if (item.IsSelected) exp += item.GetExp;
        return exp;
    }

    /// <summary>
    /// Pays for stars one at a time from the stored and picked experience. Say the card is at star
    /// 2 with 30, the picks give 80, and the costs are 100 then 150: 110 pays for star 3 and leaves
    /// 10, so the bar shows 10/150, cut down to 6%. An exact payment leaves 0 and ends the loop.
    /// The costs must be above zero for the loop and the division to work.
    /// </summary>
    public void CheckSelectedExp()
    {
        long exp = _SoldierData.AdvancedEpx + PickedExp();
        SetOkBtnEnable(ItemList.Exists(i => i.IsSelected));
        int star = _SoldierData.AdvancedLev;
        int need = Need(star);
        while (exp != 0)
        {
            need = Need(star);
            if (exp < need) break;
            star++;
            exp -= need;
        }
        NextPro.FillAmount = exp / (float)need;
        ProText.Content = ((int)(NextPro.FillAmount * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        CurPro.GameObject.SetActive(TargetLv > _SoldierData.AdvancedLev);
        CurAdvancedLvText.Content = N(star) + "星";
        NextAdvancedLvText.Content = N(star + 1) + "星";
        TargetExp = exp;
        TargetLv = star;
        CheckAdConfirmState();
    }

    /// <summary>
    /// Reads TargetLv, so it runs after the recount. Normal and Rare cards keep the normal button;
    /// other rarities switch to the ad button only once the picks reach a higher star.
    /// </summary>
    public void CheckAdConfirmState()
    {
        IsAd = Rarity is not (SoldierRarityType.Normal or SoldierRarityType.Rare) && TargetLv > _SoldierData.AdvancedLev;
        BtnNormalRoot.SetActive(!IsAd);
        BtnAdRoot.SetActive(IsAd);
    }

    public void SelectedCard(bool IsSelected, AdvancedExpItem item)
    {
        // TargetLv still dates from before this tap, so the pick that reaches the star is accepted
        // and the next one is refused. One pick worth several stars therefore passes. Unpicking
        // always goes on to the recount.
        if (IsSelected && TargetLv > _SoldierData.AdvancedLev)
        {
            item.SetSelected(false);
            HubCalls.Tips("每次最多提升一星哦");
            return;
        }
        CheckSelectedExp();
    }

    public void SelectedAll()
    {
        foreach (var item in ItemList) item.SetSelected(true);
        CheckSelectedExp();
        AllBtn.SetActive(false);
        QuXiaoAllBtn.SetActive(true);
    }

    public void QuXiaoAll()
    {
        foreach (var item in ItemList) item.SetSelected(false);
        CheckSelectedExp();
        AllBtn.SetActive(true);
        QuXiaoAllBtn.SetActive(false);
    }

    /// <summary>
    /// Adds unpicked items in grid order, highest rarity first, until the next star is paid for.
    /// With a cost of 100 and 50 already there, items worth 30 give 80, then 110, and it stops
    /// after two. If the grid runs out first, everything ends up picked.
    /// </summary>
    public void SelectedOneLv()
    {
        long exp = _SoldierData.AdvancedEpx + PickedExp();
        int need = Need(_SoldierData.AdvancedLev);
        if (exp >= need) return;
        foreach (var item in ItemList)
        {
            if (item.IsSelected) continue;
            item.SetSelected(true);
            exp += item.GetExp;
            if (exp >= need) break;
        }
        CheckSelectedExp();
    }

    public void SetOkBtnEnable(bool enable) => OkBtn.ChangeStates(enable ? BtnState.Nomal : BtnState.Disabled);

    /// <summary>The soldiers picked, by English name and count, as JSON; empty for a hero or no pick.</summary>
    public string GetUsedCardJson()
    {
        if (IsHero) return "";
        var counts = new Dictionary<string, int>();
        foreach (var item in ItemList)
        {
            if (!item.IsSelected) continue;
            var name = SoldierProManager.Instance.GetEnName((SoldierType)item.CardID);
            counts[name] = counts.TryGetValue(name, out var n) ? n + 1 : 1;
        }
        return counts.Count == 0 ? "" : JsonTool.Dictionary2Json(counts);
    }

    public void ConfirmAdvanced()
    {
        if (!ItemList.Exists(i => i.IsSelected)) return;
        // Read before Apply, which rebuilds the grid and so loses the picks this list is made
        // from.
        var json = GetUsedCardJson();
        var card = _SoldierData;
        // On the ad path Apply is handed over as a callback, so the raise happens only if the ad
        // controller calls it; without a controller nothing is raised.
        if (IsAd) AdController.Instance?.ShowAd(Apply, AdLocaltionType.None);
        else Apply();
        if (!IsHero) AliYunController.Instance?.SoldierLog(SoldierLogType.upgrade, card, SoldierType.None, json);
    }

    void Apply()
    {
        var card = _SoldierData;
        // The old star, the old experience and the target are copied now because the card is
        // overwritten just below, and SetInfos recounts TargetLv.
        int old = card.AdvancedLev;
        long before = card.AdvancedEpx;
        int target = TargetLv;
        card.AdvancedLev = TargetLv;
        card.AdvancedEpx = TargetExp;
        var picked = ItemList.FindAll(i => i.IsSelected);
        // the spent copies and the stars they buy lie in one record: one write holds both
        using (RecordManager.HoldSaves(IsHero ? HeroDataManager.RecordName : SoldierDataManager.RecordName))
        {
            foreach (var item in picked)
            {
                // The item's own type picks the manager that loses the copy, not the panel's
                // IsHero.
                if (item.ChType == CharacterType.Hero) HeroDataManager.Instance.DelNum((HeroType)item.CardID, 1);
                else SoldierDataManager.Instance.DelNum((SoldierType)item.CardID, 1);
            }
            // Must follow the deletions: it rebuilds the grid from the remaining counts and gives
            // the picked items back to the pool, where they may be reused for other cards.
            SetInfos(card, IsHero, AdvancedAction);
            if (IsHero)
            {
                HeroDataManager.Instance.CalculateTotalExp();
                HeroDataManager.Instance.SetAdvancedLv((HeroType)card.ID, card.AdvancedLev, card.AdvancedEpx);
            }
            else
            {
                SoldierDataManager.Instance.CalculateTotalExp();
                SoldierDataManager.Instance.SetAdvancedLv((SoldierType)card.ID, card.AdvancedLev, card.AdvancedEpx);
            }
        }
        // Without a new star the panel stays open with the added progress. Otherwise it closes and
        // the result window gets the stars gained, such as 2 for a rise from 2 to 4, and the
        // experience held before.
        if (target != old)
        {
            OnClickClose();
            UIManager.OpenUIWindow<SoldierAdvancedWindow>()?.ShowInfo(card, IsHero, target - old, before);
        }
        if (CardsPageController.Instance is { } page)
        {
            page.ReflashAllCards();
            page.ReflashSelectedCards();
            page.ReflashRedPoint(false);
        }
        if (!UserData.Instance.PassNewAdvancedGuide()) UserData.Instance.SetPassNewAdvancedGuide();
        // Runs last, so the caller sees the raised card and the refreshed page. The SetInfos call
        // above passed the same action back in, so it is not lost.
        AdvancedAction?.Invoke();
    }

    static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
