using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.UI;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;
using Game.Shell;

namespace Game.Screens.Collection.Popups;

/// <summary>
/// The star animation on the card: the tier of the new star is played, the stars before it lit, and the new
/// star lands on its place when the tier's clip ends.
/// </summary>
public sealed class ShengJieEffect : Behaviour
{
    public Sprite[] BgSprites = Array.Empty<Sprite>();
    public GameObject[] EffectStars = Array.Empty<GameObject>();
    public Transform StarsRoot = null!;
    [OptionalChild("the star of the shown tier, chosen when the effect plays")]
    public GameObject? TarStarEffect;
    public ShengJieEffectContent[] Contents = Array.Empty<ShengJieEffectContent>();
    public Image[] Stars = Array.Empty<Image>();
    public Image[] GreyStars = Array.Empty<Image>();
    [OptionalChild("taken from the shown tier's content when the effect plays")]
    public Image CardBg = null!;
    [OptionalChild("taken from the shown tier's content when the effect plays")]
    public Image SoldierIcon = null!;
    public Action? EndEffect;

    /// <summary>The tier shown for an advancement level, and how many of its stars are lit before the new one.</summary>
    public static (int Tier, int Lit) TierOf(int advancedLev, int contents)
    {
        int a = advancedLev - 1;
        return (Math.Min(a / 5, contents - 1), a % 5);
    }

    public void SetInfo(SoldierData data, bool IsHero)
    {
        var (tier, lit) = TierOf(data.AdvancedLev, Contents.Length);
        for (int i = 0; i < Contents.Length; i++) Contents[i].GameObject.SetActive(i == tier);
        var content = Contents[tier];
        var events = content.GetComponent<AnimEvent>();
        if (events != null) events.EndCall = EndCall;
        Stars = content.Stars;
        GreyStars = content.GreyStars;
        CardBg = content.CardBg;
        SoldierIcon = content.SoldierIcon;

        foreach (var star in EffectStars) star.SetActive(false);
        TarStarEffect = tier < EffectStars.Length ? EffectStars[tier] : null;

        int rarity = IsHero ? HeroProManager.Instance.GetRarity((HeroType)data.ID) : SoldierProManager.Instance.GetRarity((SoldierType)data.ID);
        if ((uint)rarity < (uint)BgSprites.Length) CardBg.Sprite = BgSprites[rarity];
        CardFace.Paint(CardBg, rarity, false);
        SoldierIcon.Sprite = CardPortrait.Of(data.ID, IsHero);

        for (int i = 0; i < Stars.Length; i++)
        {
            bool on = i < lit;
            Stars[i].GameObject.SetActive(on);
            if (i < GreyStars.Length) GreyStars[i].GameObject.SetActive(!on);
            if (i == lit && i < GreyStars.Length)
            {
                StarsRoot.SetParent(GreyStars[i].Transform, worldPositionStays: false);
                StarsRoot.LocalPosition = Vector3.Zero;
            }
        }
        // hiding and showing restarts the tier's clip
        content.GameObject.SetActive(false);
        content.GameObject.SetActive(true);
    }

    public void EndCall()
    {
        TarStarEffect?.SetActive(true);
        GameEntry.Instance?.Vibrate();
        EndEffect?.Invoke();
    }
}
