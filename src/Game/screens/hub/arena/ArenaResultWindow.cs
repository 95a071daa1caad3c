/*
 * Shows how a duel ended and pays out a win. ShowResult expects the star change to be booked
 * already: it compares the old star count with the stored one, sets badge and stars to the state
 * before the animation, and plays the win or loss clip. When that clip ends, AfterResultAnim plays
 * either the badge change or a single star effect. Rewards go to the player's data inside
 * ShowResult, and CloseClick later starts the gold and diamond flights from the amounts remembered
 * in RewardGold and RewardDiamond.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Hub.Tasks;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Screens.Collection.Cards;
using Game.Shell;

namespace Game.Screens.Hub.Arena;

/// <summary>
/// The end of an arena duel: win or loss, the badge and stars with the change animated, the streak, and on a win
/// the gold, the chance of diamonds (ten times after a video) and the chance of a soldier card.
/// </summary>
public sealed class ArenaResultWindow : UIWindowBase
{
    public const string ChangeClip = "changlv";
    public const string WinClip = "win";
    public const string LoseClip = "lose";

    public GameObject WinRoot = null!;
    public GameObject LoseRoot = null!;
    public ArenaStarsContent StarsContent = null!;
    public PeakedLevelItem PeakedItem = null!;
    public Text GoldText = null!;
    public GameObject DiamondRoot = null!;
    public Text DiamonText = null!;
    public int DiamonNum;
    public GameObject SoldierRoot = null!;
    public Text SoldierNameText = null!;
    public Image SoldierBg = null!;
    public Image SoldierIcon = null!;
    public GameObject DiamonWinRoot = null!;
    public GameObject NormalWinRoot = null!;
    public Action? ClickCall;
    public GameObject AddEffect = null!;
    public GameObject DelEffect = null!;
    public Transform[] Stars = Array.Empty<Transform>();
    public int RewardGold;
    public int RewardDiamond;
    public Transform HuiZhangRoot = null!;
    public Transform WinHuiZhangRoot = null!;
    public Transform LoseHuiZhangRoot = null!;
    public Transform LoseStarRoot = null!;
    public Transform WinStarRoot = null!;
    /// <summary>
    /// Chosen in ShowResult and used after the result clip by ShowAddStarEffect; None plays no star
    /// effect.
    /// </summary>
    public ArenaAddStarType AddStarType;
    public int BeforeStar;
    [Child("Bg")]
    public AnimEvent WinAnimCall = null!;
    public AnimEvent LoseAnimCall = null!;
    [Child("HuiZhangRoot")]
    public AnimEvent ChangeCall = null!;
    /// <summary>
    /// True when the duel changed the tier; the badge animation then replaces the star effect.
    /// </summary>
    public bool ShowChange;
    [Child("HuiZhangRoot")]
    public Animator ChangeAnim = null!;
    [Child("Bg")]
    public Animator ResultAnim = null!;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    protected override void Awake()
    {
        WinAnimCall.EndCall = AfterResultAnim;
        LoseAnimCall.EndCall = AfterResultAnim;
        ChangeCall.EndCall = ChangeCallEffect;
        // Win and loss clips run on one animator, so the clip name decides which event is raised;
        // a name other than the win clip counts as a loss.
        ResultAnim.ClipEnded += name => (name == WinClip ? WinAnimCall : LoseAnimCall).ClipEnd();
        ChangeAnim.ClipEnded += _ => ChangeCall.ClipEnd();
    }

    void AfterResultAnim()
    {
        if (ShowChange) ChangeAnim.Play(ChangeClip);
        else ShowAddStarEffect();
    }

    public void ShowResult(bool Win, int BeforeStar, Action ClickCall)
    {
        // Cleared before anything else, because a loss returns early and CloseClick would
        // otherwise fly the amounts of an earlier win.
        RewardGold = RewardDiamond = 0;
        this.ClickCall = ClickCall;
        this.BeforeStar = BeforeStar;
        AddEffect.SetActive(false);
        DelEffect.SetActive(false);
        AddStarType = ArenaAddStarType.None;
        ShowChange = false;

        var user = UserData.Instance;
        var me = user.PlayerArenaData;
        // The tier and stars read here are those after the duel, while b is the star count from
        // before it.
        int t = me.PeakedLevel, s = me.StarLevel, b = BeforeStar;
        // Tested first, so a duel that left the star count unchanged shows the current state and
        // plays no change.
        if (s == b)
        {
            PeakedItem.SetInfo(t);
            StarsContent.SetNum(s);
        }
        else if (b == 0 && s == UserData.ArenaStarsPerTier)
        {
            // Stars going from none to a full tier mean a drop, so the old, higher badge is shown
            // until ChangeCallEffect puts in the current one.
            PeakedItem.SetInfo(t + 1);
            StarsContent.SetNum(UserData.ArenaStarsPerTier);
            ShowChange = true;
        }
        else if (b == UserData.ArenaStarsPerTier && s == 0)
        {
            // A full tier going to no stars means a rise: the lower badge stays until the change
            // animation ends.
            PeakedItem.SetInfo(t - 1);
            StarsContent.SetNum(0);
            ShowChange = true;
        }
        else
        {
            PeakedItem.SetInfo(t);
            // A win from 2 to 3 shows 2 stars and lets the effect add the third; a loss from 3 to
            // 2 shows 2 at once and plays the effect where the third was.
            StarsContent.SetNum(Win ? b : s);
            AddStarType = s > b ? ArenaAddStarType.Add : ArenaAddStarType.Del;
        }

        WinRoot.SetActive(Win);
        LoseRoot.SetActive(!Win);
        // Badge and star row exist once and are moved into whichever layout is shown.
        HuiZhangRoot.SetParent(Win ? WinHuiZhangRoot : LoseHuiZhangRoot, false);
        StarsContent.Transform.SetParent(Win ? WinStarRoot : LoseStarRoot, false);
        ResultAnim.Play(Win ? WinClip : LoseClip);

        int streak = user.GetArenaResultCount();
        if (!Win)
        {
            // A loss after wins only brings the streak to 0; the next one makes it -1. Wins mirror
            // this, so from -4 one win gives 0 and a second gives 1.
            user.SetArenaResultCount(streak > 0 ? 0 : streak == int.MinValue ? streak : streak - 1);
            return;
        }
        // a hand-edited streak at the end of the range stays there instead of wrapping
        user.SetArenaResultCount(streak < 0 ? 0 : streak == int.MaxValue ? streak : streak + 1);
        AliYunController.Instance?.ArenaLog(ArenaLog_Type.win);

        // Table rows count from 0 and tiers from 1. The tier is the one after the win, so a win
        // that lifts the player pays at the new tier's rate.
        int row = t - 1;
        double g = HeroDataManager.Instance.GetTotalLevelGold() * WinFactor(row, ConfigArenaWinRewardType.RewardGold);
        user.AddGold(g, true);
        GoldText.Content = "+" + NumberHelper.DoubleToStringScientific(g);
        RewardGold = HubLinks.FlyAmount(g);

        // The factor is the chance itself: 0.3 succeeds in about 30 of 100 wins.
        bool diamonds = GameRandom.Range(0f, 1f) <= WinFactor(row, ConfigArenaWinRewardType.RewardDiamond);
        DiamondRoot.SetActive(diamonds);
        DiamonWinRoot.SetActive(diamonds);
        NormalWinRoot.SetActive(!diamonds);
        if (diamonds)
        {
            AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.diamond10, AdType.video);
            // The upper bound is exclusive, so this gives 6 to 10 diamonds.
            DiamonNum = GameRandom.Range(6, 11);
            DiamonText.Content = "+" + DiamonNum.ToString(CultureInfo.InvariantCulture);
            RewardDiamond = DiamonNum;
            // Paid now, before any video; OnAdClick adds just the difference.
            user.AddDiamond(DiamonNum, true);
        }

        bool card = GameRandom.Range(0f, 1f) <= WinFactor(row, ConfigArenaWinRewardType.RewardHero);
        SoldierRoot.SetActive(card);
        if (!card) return;
        var type = WinCardType();
        SoldierDataManager.Instance.AddNum(type, 1);
        var pro = SoldierProManager.Instance;
        SoldierBg.Sprite = SoldierResManager.Instance.GetRarityBg(false, (SoldierRarityType)pro.GetRarity(type));
        CardFace.Paint(SoldierBg, pro.GetRarity(type), false);
        SoldierIcon.Sprite = CardPortrait.Soldier(type);
        SoldierNameText.Content = pro.GetName(type);
    }

    /// <summary>The rarest rarity the game level already allows; 3 is the answer for "none of that rarity".</summary>
    public static SoldierType WinCardType()
    {
        var soldiers = SoldierDataManager.Instance;
        SoldierType type = (SoldierType)3;
        for (int rarity = (int)SoldierRarityType.Legend; rarity >= (int)SoldierRarityType.Normal; rarity--)
        {
            // Goes from the highest rarity down and stops at the first real answer. If each rarity
            // answers 3, the loop ends and 3 itself is returned.
            type = soldiers.GetRanDomSoldierTypeInRarity((SoldierRarityType)rarity, false);
            if ((int)type != 3) return type;
        }
        return type;
    }

    /// <summary>A float of the tier's win row; a row or cell that is not there reads as 0.</summary>
    public static float WinFactor(int row, ConfigArenaWinRewardType column) =>
        ConfigCells.Float(ConfigCells.At(DataConfigArenaWinReward.Instance, row, column), 0f, "ConfigArenaWinReward " + column);

    public void ShowAddStarEffect()
    {
        var me = UserData.Instance.PlayerArenaData;
        // The lost star is found from the count before the duel, the gained one from the count
        // after it. The range checks skip the effect when there is no matching star position.
        if (AddStarType == ArenaAddStarType.Del && BeforeStar >= 1 && BeforeStar <= Stars.Length)
        {
            DelEffect.Transform.LocalPosition = Stars[BeforeStar - 1].LocalPosition;
            DelEffect.SetActive(true);
        }
        else if (AddStarType == ArenaAddStarType.Add && me.StarLevel >= 1 && me.StarLevel <= Stars.Length)
        {
            AddEffect.Transform.LocalPosition = Stars[me.StarLevel - 1].LocalPosition;
            AddEffect.SetActive(true);
        }
    }

    public void ChangeCallEffect() => PeakedItem.SetInfo(UserData.Instance.PlayerArenaData.PeakedLevel);

    public void OnAdClick() => AdController.Instance?.ShowAd(() =>
    {
        // One share was paid with the win, so nine more make ten: 8 diamonds become 8 + 72 = 80.
        // RewardDiamond grows before CloseClick, so the flight covers the full amount.
        int more = 9 * DiamonNum;
        UserData.Instance.AddDiamond(more, true);
        RewardDiamond += more;
        CloseClick();
    }, AdLocaltionType.diamond10);

    public void CloseClick()
    {
        // Closes the duel window behind this one, as ArenaFightWindow passes its own close method
        // here.
        ClickCall?.Invoke();
        OnClickClose();
        bool diamonds = RewardDiamond > 0;
        if (diamonds) HubLinks.FlyDiamond(RewardDiamond);
        if (RewardGold <= 0) return;
        // Copied to a local because the delayed call runs a second later, when the field may
        // already belong to another result.
        int gold = RewardGold;
        // With diamonds, the gold waits a second so the two flights do not start together; without
        // diamonds or without a GameEntry it flies at once.
        if (diamonds && GameEntry.Instance != null) GameEntry.Instance.DoDelay(() => HubLinks.FlyGold(gold), 1f);
        else HubLinks.FlyGold(gold);
    }
}
