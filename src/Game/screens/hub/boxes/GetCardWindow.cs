/*
 * Paints one soldier or hero card and stages its reveal in two steps. SetInfos fills the face,
 * shrinks the name and the OK button to nothing and restarts RevealRoot. When _AnimEvent fires its
 * EndCall, the effect comes on and both grow in over 0.3 s.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Hub.Boxes;

/// <summary>Reveals one card the player has just been given (already credited), with its count.</summary>
public sealed class GetCardWindow : UIWindowBase, IGetCardWindow
{
    public Image Di = null!;
    public Image Bg = null!;
    public Image CardIcon = null!;
    public new Text Name = null!;
    public Transform OkBtn = null!;
    public GameObject FanPaiEffect = null!;
    [Child("RevealRoot")]
    public AnimEvent _AnimEvent = null!;

    /// <summary>The reveal clip; replayed on every filling, since a cached window keeps its last look.</summary>
    public GameObject? RevealRoot;

    public void SetInfos(int CardId, bool IsHero, int num)
    {
        FanPaiEffect.SetActive(false);
        // Hooked up before the clip restarts below, so the handler is in place when the clip
        // reaches its end.
        _AnimEvent.EndCall = EndCall;
        var rarity = (SoldierRarityType)(IsHero
            ? HeroProManager.Instance.GetRarity((HeroType)CardId)
            : SoldierProManager.Instance.GetRarity((SoldierType)CardId));
        Di.Sprite = ArtManager.Instance.GetRandomRarityBg(rarity, IsHero);
        Bg.Sprite = SoldierResManager.Instance.GetBigRarityBg(false, rarity);
        CardFace.Paint(Bg, (int)rarity, false);
        CardIcon.Sprite = CardPortrait.Of(CardId, IsHero);
        // Tweens left from an earlier filling would go on scaling these two up after they are set
        // to zero.
        Tweens.Kill(Name.Transform);
        Tweens.Kill(OkBtn);
        Name.Transform.LocalScale = Vector3.Zero;
        OkBtn.LocalScale = Vector3.Zero;
        var name = IsHero ? HeroProManager.Instance.GetName((HeroType)CardId) : SoldierProManager.Instance.GetName((SoldierType)CardId);
        // Below 2 the bare name shows; a num of 3 adds "x3".
        Name.Content = num < 2 ? name : name + "x" + num.ToString();
        if (RevealRoot != null)
        {
            // Activating an already active object changes nothing, so it goes off first.
            RevealRoot.SetActive(false);
            RevealRoot.SetActive(true);
        }
    }

    /// <summary>The end of the reveal: the name and OK grow in.</summary>
    public void EndCall()
    {
        FanPaiEffect.SetActive(true);
        Name.Transform.ScaleTo(1f, 0.3f);
        OkBtn.ScaleTo(1f, 0.3f);
    }
}
