/*
 * Animates one revealed box reward, either gold or a hero or soldier card. ShowInfo resets the
 * card, writes its texts and flies it from the box to its resting place; Flip then swaps the back
 * for the face, and CountUp rolls the number of copies and fills the progress bar. IsHero decides
 * whether CardID is read as a HeroType or a SoldierType, so it has to be set before any of the
 * lookups run. The flight and the flip are tied to Transform, which lets ShowInfo and OnDestroy
 * stop them with one Kill.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Core.Art;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Color = Engine.Runtime.Color;
using Game.Screens.Collection.Cards;
using Game.Shell;

namespace Game.Screens.Hub.Boxes;

/// <summary>
/// One reveal card of the box window: it flies out of the box face down, flips, and for a card shows the copies
/// that came and the progress to the next advancement.
/// </summary>
public class BoxCard : Behaviour
{
    // The count roll ends on the copies that came, as the twentieth value.
    static readonly int[] RollValues = { 1, 2, 3, 4, 3, 5, 2, 4, 5, 3, 2, 4, 6, 2, 4, 5, 6, 3, 2 };

    /// <summary>
    /// GoldRoot and CardRoot are the two alternative faces; both stay off while the card lies face
    /// down.
    /// </summary>
    public GameObject GoldRoot = null!;
    public GameObject CardRoot = null!;
    public Text GoldText = null!;
    public Image RarityBg = null!;
    public Image Icon = null!;
    /// <summary>
    /// Optional: ShowBadges does nothing unless both are set.
    /// </summary>
    public Image? RaceIcon, JobIcon;
    public Vector3 TargetPosition;
    public Vector3 TargetScale;
    public GameObject FanPaiFx = null!;
    public Text NameText = null!;
    public Text RarityText = null!;
    public Text LevelText = null!;
    public Text NumText = null!;
    public Text GetNumText = null!;
    public GameObject NumRoot = null!;
    public GameObject MaxNumRoot = null!;
    public Image NumPro = null!;
    public bool IsHero;

    /// <summary>
    /// Guards the one-time reading of the resting place; restingX is the X scale that Flip opens
    /// the card back to.
    /// </summary>
    bool restingTaken;
    float restingX;

    public void ShowInfo(BoxOpenData data, Vector3 beginPos, int nowNum, bool isHero, int n)
    {
        FanPaiFx.SetActive(false);
        GetNumText.GameObject.SetActive(false);
        GoldRoot.SetActive(false);
        CardRoot.SetActive(false);
        MaxNumRoot.SetActive(false);
        IsHero = isHero;
        // The back uses the Normal rarity for every card, so it looks the same whatever lies
        // underneath.
        RarityBg.Sprite = SoldierResManager.Instance.GetBigRarityBg(true, SoldierRarityType.Normal);

        // the resting place is the template's; a card is revealed once per window
        if (!restingTaken)
        {
            TargetPosition = Transform.LocalPosition;
            TargetScale = Transform.LocalScale;
            restingX = TargetScale.X;
            restingTaken = true;
        }
        Tweens.Kill(Transform);
        Transform.LocalPosition = beginPos;
        Transform.LocalScale = Vector3.Zero;

        bool gold = data.CardID == BoxOpenData.GoldCard;
        int need = 1;
        if (!gold)
        {
            // At least 1, since the bar's fill divides by it.
            need = Math.Max(1, GetAdNum(data));
            // These start at zero size and stay unseen until CountUp scales them in after the
            // flip.
            NumRoot.Transform.LocalScale = Vector3.Zero;
            NameText.Transform.LocalScale = Vector3.Zero;
            RarityText.Transform.LocalScale = Vector3.Zero;
            NameText.Content = GetName(data);
            RarityText.Content = GetRarityText(data);
            RarityText.Color = GetTextColor(data);
            LevelText.Content = GetLvText(data);
            // The text already counts one more than nowNum while the bar starts at nowNum. With
            // nowNum 4 and need 10 it reads 5/10 and the bar stands at 0.4, later filling to 0.5.
            NumText.Content = (nowNum + 1).ToString() + "/" + need.ToString();
            NumPro.FillAmount = (float)nowNum / need;
            MaxNumRoot.SetActive(nowNum >= need);
            GetNumText.Content = "x" + n.ToString();
        }
        HideRoot(gold, false);

        // The flip waits for the flight to end, because both drive the card's scale.
        Transform.LocalMoveTo(TargetPosition, 0.3f).OnComplete(() => Flip(data, gold, nowNum, need, n));
        Transform.ScaleTo(TargetScale, 0.3f);
    }

    /// <summary>
    /// Narrows the card to zero width in 0.1 seconds, swaps the face while nothing can be seen, and
    /// widens it again in another 0.1. The effect, the vibration and the count start only once the
    /// face is fully open; gold has no copies to count.
    /// </summary>
    void Flip(BoxOpenData data, bool gold, int nowNum, int need, int n)
    {
        var seq = Tweens.Sequence().SetTarget(Transform);
        seq.Append(Tweens.To(() => Transform.LocalScale.X, SetX, 0f, 0.1f));
        seq.AppendCallback(() =>
        {
            SetInfo(data);
            HideRoot(gold, true);
        });
        seq.Append(Tweens.To(() => Transform.LocalScale.X, SetX, restingX, 0.1f));
        seq.AppendCallback(() =>
        {
            FanPaiFx.SetActive(true);
            GameEntry.Instance?.Vibrate();
            if (!gold) CountUp(nowNum, need, n);
        });
    }

    void CountUp(int nowNum, int need, int n)
    {
        GetNumText.Transform.LocalScale = Vector3.Zero;
        GetNumText.GameObject.SetActive(true);
        GetNumText.Transform.ScaleTo(1f, 0.3f);
        int steps = RollValues.Length + 1;
        // Runs from 0 to 19 in half a second, the whole part being the index. Halfway, 9.5 gives
        // index 9 and shows X3; index 19 lies past the table and shows n.
        Tweens.Value(0f, steps - 1, 0.5f, v =>
        {
            int at = Math.Clamp((int)v, 0, steps - 1);
            // Linear easing gives the values equal time, and OnComplete writes n once more so that
            // the roll ends on the true number.
            GetNumText.Content = "X" + (at < RollValues.Length ? RollValues[at] : n).ToString();
        }).SetEase(Ease.Linear).SetTarget(GetNumText).OnComplete(() => GetNumText.Content = "X" + n.ToString());
        NameText.Transform.ScaleTo(1f, 0.2f);
        RarityText.Transform.ScaleTo(1f, 0.2f);
        // The bar fills only after NumRoot has grown in, and MaxNumRoot follows the full bar: with
        // nowNum 9 and need 10 it fills from 0.9 to 1 and then shows.
        NumRoot.Transform.ScaleTo(1f, 0.2f).OnComplete(() =>
        {
            NumPro.FillAmount = (float)nowNum / need;
            NumPro.FillTo((float)(nowNum + 1) / need, 0.5f).OnComplete(() => MaxNumRoot.SetActive(nowNum + 1 >= need));
        });
    }

    /// <summary>
    /// Changes the width alone, so the card seems to turn about its vertical axis.
    /// </summary>
    void SetX(float x)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(x, s.Y, s.Z);
    }

    /// <summary>The face: the coin for the gold entry, else the card's icon on its rarity.</summary>
    public void SetInfo(BoxOpenData data)
    {
        // Gold is handled first and returns, as its CardID is a marker with no rarity or icon to
        // look up.
        if (data.CardID == BoxOpenData.GoldCard)
        {
            CardRoot.SetActive(false);
            RarityBg.Sprite = ArtManager.Instance.CoinBg;
            // Hides a painted card face, if the background has one, so that it does not cover the
            // coin.
            CardFace.Of(RarityBg)?.Hide();
            GoldRoot.SetActive(true);
            GoldText.Content = NumberHelper.DoubleToStringScientific(data.GoldNum);
            return;
        }
        GoldRoot.SetActive(false);
        CardRoot.SetActive(true);
        Icon.Sprite = GetIcon(data);
        RarityBg.Sprite = GetBgSprite(data);
        CardFace.Paint(RarityBg, (int)Rarity(data), false);
        ShowBadges(data);
    }

    /// <summary>
    /// Switches only the root of the given kind; the other one is left as it is.
    /// </summary>
    public void HideRoot(bool gold, bool show)
    {
        if (gold) GoldRoot.SetActive(show);
        else CardRoot.SetActive(show);
    }

    /// <summary>
    /// Stops the flight and flip, whose callbacks would otherwise touch a destroyed card.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(Transform);

    SoldierRarityType Rarity(BoxOpenData data) => (SoldierRarityType)(IsHero
        ? HeroProManager.Instance.GetRarity((HeroType)data.CardID)
        : SoldierProManager.Instance.GetRarity((SoldierType)data.CardID));

    SoldierData Record(BoxOpenData data) => IsHero
        ? HeroDataManager.Instance.GetCopyHeroDataInId((HeroType)data.CardID)
        : SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)data.CardID);

    public virtual string GetLvText(BoxOpenData data) => Record(data).Level.ToString() + "级";

    /// <summary>
    /// The copies needed for the next advancement, looked up by rarity and the advancement level in
    /// the player's record.
    /// </summary>
    public virtual int GetAdNum(BoxOpenData data) => IsHero
        ? HeroProManager.Instance.GetAdvancedNum(Rarity(data), Record(data).AdvancedLev)
        : SoldierProManager.Instance.GetAdvancedNum(Rarity(data), Record(data).AdvancedLev);

    public virtual string GetRarityText(BoxOpenData data) => IsHero
        ? HeroProManager.Instance.GetRarityName(Rarity(data))
        : SoldierProManager.Instance.GetRarityName(Rarity(data));

    // a hero's rarity colour is the soldier one of the same rarity
    public virtual Color GetTextColor(BoxOpenData data) => SoldierProManager.Instance.GetRarityColor(Rarity(data));

    public virtual string GetName(BoxOpenData data) => IsHero
        ? HeroProManager.Instance.GetName((HeroType)data.CardID)
        : SoldierProManager.Instance.GetName((SoldierType)data.CardID);

    public virtual Sprite GetIcon(BoxOpenData data) => CardPortrait.Of(data.CardID, IsHero);

    /// <summary>A soldier's race and job badges on its face; a hero shows neither.</summary>
    void ShowBadges(BoxOpenData data)
    {
        // Both badges are switched on every call, so a card that showed a hero before gets them
        // back for a soldier.
        if (RaceIcon == null || JobIcon == null) return;
        RaceIcon.GameObject.SetActive(!IsHero);
        JobIcon.GameObject.SetActive(!IsHero);
        if (IsHero) return;
        var type = (SoldierType)data.CardID;
        RaceIcon.Sprite = SoldierResManager.Instance.GetColorRaceIcon(SoldierProManager.Instance.GetRace(type));
        JobIcon.Sprite = Collection.CollectionArt.Job((int)SoldierProManager.Instance.GetJob(type));
    }

    public virtual Sprite GetBgSprite(BoxOpenData data) => SoldierResManager.Instance.GetBigRarityBg(false, Rarity(data));
}
