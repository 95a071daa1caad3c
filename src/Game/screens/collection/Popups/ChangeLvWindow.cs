/*
 * Plays a timed exchange of levels between two cards and then closes itself. ShowInfo fills both
 * sides, puts each card's level on the other side and starts Exchange, which restores the old side
 * first and the new side second. The routine field holds the running animation so that a new
 * ShowInfo or an early Close can stop it.
 */
using System.Collections;
using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Core.UI;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Popups;

/// <summary>An animated exchange of two cards' levels: the levels first show swapped, then settle one by one.</summary>
public sealed class ChangeLvWindow : UIWindowBase
{
    const string Ji = "级";

    public SoldierData? _newData, _oldData;
    public Image SoldierIconNew = null!, SoldierBgNew = null!, SoldierLvBgNew = null!;
    public Text SoldierLvTextNew = null!;
    public GameObject UpEffect = null!;
    public Image SoldierIconOld = null!, SoldierBgOld = null!, SoldierLvBgOld = null!;
    public Text SoldierLvTextOld = null!;
    public GameObject DownEffect = null!;
    Routine? routine;

    public override void OnOpen()
    {
        UpEffect.SetActive(false);
        DownEffect.SetActive(false);
    }

    public override void OnRefresh() { }

    public void ShowInfo(SoldierData data1, SoldierData data2, bool IsHero)
    {
        _newData = data1;
        _oldData = data2;
        Fill(data1, IsHero, SoldierIconNew, SoldierBgNew, SoldierLvBgNew, SoldierLvTextNew);
        Fill(data2, IsHero, SoldierIconOld, SoldierBgOld, SoldierLvBgOld, SoldierLvTextOld);
        // Overrides the swapped-in texts: with data1 at level 12 and data2 at level 5, the new
        // side starts at 5 and the old side at 12, and they settle at 12 and 5.
        SoldierLvTextNew.Content = Lv(data2);
        SoldierLvTextOld.Content = Lv(data1);
        StopRoutine(routine);
        routine = StartRoutine(Exchange());
    }

    /// <summary>
    /// Counted from the start, the old side settles at 0.9 s, the new side at 1.5 s, and the window
    /// closes at 3 s.
    /// </summary>
    IEnumerator Exchange()
    {
        yield return new WaitForSeconds(0.5f);
        DownEffect.SetActive(true);
        yield return new WaitForSeconds(0.4f);
        SoldierLvTextOld.Content = Lv(_oldData!);
        UpEffect.SetActive(true);
        yield return new WaitForSeconds(0.6f);
        SoldierLvTextNew.Content = Lv(_newData!);
        yield return new WaitForSeconds(1.5f);
        // Cleared first so that Close does not stop the routine it is being called from.
        routine = null;
        Close();
    }

    public void Close()
    {
        StopRoutine(routine);
        routine = null;
        OnClickClose();
    }

    static string Lv(SoldierData data) => data.Level.ToString(CultureInfo.InvariantCulture) + Ji;

    static void Fill(SoldierData data, bool isHero, Image icon, Image bg, Image lvBg, Text lv)
    {
        var res = SoldierResManager.Instance;
        // Hero and soldier IDs are looked up in separate managers, so isHero must match the kind
        // of both cards.
        var rarity = (SoldierRarityType)(isHero ? HeroProManager.Instance.GetRarity((HeroType)data.ID) : SoldierProManager.Instance.GetRarity((SoldierType)data.ID));
        icon.Sprite = CardPortrait.Of(data.ID, isHero);
        bg.Sprite = res.GetBigRarityBg(false, rarity);
        CardFace.Paint(bg, (int)rarity, false);
        lvBg.Sprite = res.GetLvBg(rarity);
        lv.Color = res.GetLvColor(rarity);
    }
}
