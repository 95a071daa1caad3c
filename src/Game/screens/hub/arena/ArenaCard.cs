using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.UI;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Arena;

/// <summary>One hero card of the arena page; a locked hero is greyed and keeps the level and stars it showed.</summary>
public class ArenaCard : Behaviour
{
    public Text LvText = null!;
    [Child("StarsContent")]
    public StarsContent StarContent = null!;
    public SoldierData? SoldierData;
    public Image CardBg = null!;
    public Image CardIcon = null!;
    public GameObject UnLockRoot = null!;

    public HeroType HeroType => SoldierData == null ? HeroType.None : (HeroType)SoldierData.ID;

    public virtual void setInfo(SoldierData data)
    {
        SoldierData = data;
        var type = (HeroType)data.ID;
        var rarity = (SoldierRarityType)HeroProManager.Instance.GetRarity(type);
        bool locked = !data.IsUnLock;
        UnLockRoot.SetActive(!locked);
        CardBg.Sprite = SoldierResManager.Instance.GetRarityBg(locked, rarity);
        CardFace.Paint(CardBg, (int)rarity, locked);
        CardIcon.Sprite = CardPortrait.Hero(type);
        if (locked) return;
        LvText.Content = "Lv" + data.Level.ToString(CultureInfo.InvariantCulture);
        StarContent.SetStars(data.AdvancedLev);
    }

    /// <summary>The hero detail window of the hero page, when that page is there.</summary>
    public void ShowInfo()
    {
        if (SoldierData != null) HeroDetail?.Invoke(SoldierData);
    }

    /// <summary>Opens the hero detail; the hero page sets it while it exists.</summary>
    public static Action<SoldierData>? HeroDetail { get => heroDetail.Value; set => heroDetail.Value = value; }

    static readonly Scoped<Action<SoldierData>> heroDetail = new();
}
