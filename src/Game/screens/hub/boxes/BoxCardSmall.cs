/*
 * Fills one summary tile with gold or a card and pops it in. ShowInfo does everything in one call
 * and can be repeated on the same tile, since it sets both roots and stops the running animation
 * before starting a new one.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Boxes;

/// <summary>One tile of the box window's summary row: the gold or one card with its copies.</summary>
public class BoxCardSmall : Behaviour
{
    public GameObject GoldRoot = null!;
    public GameObject CardRoot = null!;
    public Image Icon = null!;
    public Image RarityBg = null!;
    public Text NumText = null!;

    public void ShowInfo(int cardId, int num, bool isHero, bool show)
    {
        // Kept inactive until the contents are set and the scale is zero, so no half-filled tile
        // is seen.
        GameObject.SetActive(false);
        bool gold = cardId == BoxOpenData.GoldCard;
        // Gold has no rarity of its own and takes the Normal background; its id is never looked up
        // as a hero or soldier.
        var rarity = gold ? SoldierRarityType.Normal : (SoldierRarityType)(isHero
            ? HeroProManager.Instance.GetRarity((HeroType)cardId)
            : SoldierProManager.Instance.GetRarity((SoldierType)cardId));
        RarityBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, rarity);
        if (gold) CardFace.Of(RarityBg)?.Hide();
        else CardFace.Paint(RarityBg, (int)rarity, false);
        GoldRoot.SetActive(gold);
        CardRoot.SetActive(!gold);
        if (gold) NumText.Content = "+" + NumberHelper.DoubleToStringScientific(num);
        else
        {
            Icon.Sprite = CardPortrait.Of(cardId, isHero);
            NumText.Content = "x" + num.ToString();
        }
        // The caller decides whether the amount is visible; it is written either way.
        NumText.GameObject.SetActive(show);

        // Ends an earlier pop, which would pull against the new one: 0 to 1.1 in 0.2 seconds, then
        // back to 1 in 0.5.
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(true);
        var seq = Tweens.Sequence().SetTarget(Transform);
        seq.Append(Transform.ScaleTo(1.1f, 0.2f));
        seq.Append(Transform.ScaleTo(1f, 0.5f));
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
