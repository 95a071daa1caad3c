/*
 * Shows a panel with one row per level of a race buff. ShowInfo makes a buff object for each level
 * only to read its texts, and applies none of them to units.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Data.Cards;
using Game.Data.Soldiers;

namespace Game.Abilities.Panels;

/// <summary>Every level of one race buff, the line-up's level bright.</summary>
public sealed class BuffDetail : Behaviour
{
    public RaceBuffItem[] BuffTipsItems = Array.Empty<RaceBuffItem>();
    public Sprite[] BuffBgSprites = Array.Empty<Sprite>();
    public Image[] RaceIcons = Array.Empty<Image>();
    public Text? TitalText;

    public void ShowInfo(RaceBuffType buffType, int targetLv)
    {
        GameObject.SetActive(true);
        // Rows left from a buff with more levels would otherwise stay visible.
        for (int i = 0; i < BuffTipsItems.Length; i++) BuffTipsItems[i].GameObject.SetActive(false);
        // The cast goes by number, so both enums must give a race the same value.
        var icon = SoldierResManager.Instance.GetRaceIcon((SoldierRaceType)(int)buffType, true);
        for (int i = 0; i < RaceIcons.Length; i++) RaceIcons[i].Sprite = icon;
        if (TitalText != null) TitalText.Content = RaceBuffInfo.GetBuffName(buffType);
        int max = RaceBuffInfo.GetMaxLv(buffType);
        for (int lv = 1; lv <= max && lv - 1 < BuffTipsItems.Length; lv++)
        {
            var buff = RaceBuffInfo.Make(buffType, lv);
            var item = BuffTipsItems[lv - 1];
            item.GameObject.SetActive(true);
            // Badges are indexed by the level itself but rows by level - 1, so level 1 uses badge
            // 1 and row 0.
            var badge = lv < BuffBgSprites.Length ? BuffBgSprites[lv] : null;
            item.SetInfo(buffType, badge!, buff.GetLvTips(), buff.BuffName(), buff.GetBuffDesc(), lv == targetLv, lv);
        }
    }

    public void Close() => GameObject.SetActive(false);
}
