/*
 * Turns the outcome of a battle into rewards and fills the result screen with them. Show creates
 * the window from its template and hands over to SetInfos, which resets the panels, credits gold,
 * experience and stars, then branches: CreditWin for a win, a tips callback for a loss. The reward
 * strip, task counts and fight box follow for both. Much of the code reads the game level after
 * the battle has raised it on a win, so the level fought is one lower there.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Numbers;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Result;

/// <summary>
/// The end of every battle. <see cref="SetInfos"/> credits everything at once (gold, experience, stars, the next
/// soldier, fight diamonds, task progress, tutorial steps, the fight box) through the managers, which store it;
/// the window then only shows it and offers the gold multiplier, the level-passed panel, the wheel and the ways out.
/// </summary>
public partial class GameResultWindow : Behaviour, IFightResultWindow
{
    public const string TemplatePath = "UI/ResultObject";

    // 3 with chance 8 in 10, 10 with chance 2 in 10
    static readonly int[] Ratios = { 3, 3, 3, 3, 3, 3, 3, 3, 10, 10 };

    public Transform WinRoot = null!;
    public Transform LoseRoot = null!;
    public Text CoinText = null!;
    public Text LoseCointext = null!;
    /// <summary>
    /// The fight's gold, already credited by SetInfos; the video payment multiplies it so that it
    /// matches the total paid.
    /// </summary>
    public double baseCoin;
    public GameObject DiamondRoot = null!;
    public Text DiamondText = null!;
    public GameObject SoldierObj = null!;
    public Image SoldierIcon = null!;
    // the unlocked soldier\'s card face behind its portrait
    public Image? SoldierCardBg;
    public Text SoldierText = null!;
    public GameObject BoxRoot = null!;
    public GameObject[] Boxs = Array.Empty<GameObject>();
    public GameObject WinMsgRoot = null!;
    public GameObject LostMsgRoot = null!;
    public int Ratio = 3;
    public Text RatioText = null!;
    public RectTransform WinBtn = null!;
    public GameObject Btn = null!;
    public GameObject EffectRoot = null!;
    public GameObject[] RewardObjs = Array.Empty<GameObject>();
    public LevelRewardItem[] RewardItems = Array.Empty<LevelRewardItem>();
    public Text WinProText = null!;
    public Text SmallTips = null!;
    public Text SmallTips2 = null!;
    public RsultGuideTips TuiJianTips = null!;
    [Child("LoseAnim")]
    public AnimEvent _LoseAnimeEvent = null!;
    public Action? CloseAction;
    public GameObject PassLevelTips = null!;
    public Text PassLevelText = null!;
    public GameObject NexLevelBtn = null!;

    /// <summary>
    /// Set when the video has paid; later clicks and late video callbacks then do nothing.
    /// </summary>
    bool ratioPaid;
    /// <summary>
    /// Set by CloseWindow before its callback and the destroy; the exit buttons check it first.
    /// </summary>
    bool closed;

    /// <summary>The result window from its template path under a parent, filled once; the battle instantiates its own result template instead.</summary>
    public static GameResultWindow? Show(bool win, double coin, Transform? parent)
    {
        var go = Resources.Instantiate(TemplatePath, parent);
        var window = go?.GetComponent<GameResultWindow>();
        if (window == null)
        {
            Logger.Error("GameResultWindow: the result template did not load; the fight's rewards are not credited");
            return null;
        }
        window.SetInfos(win, coin);
        return window;
    }

    static UserData User => UserData.Instance;

    /// <summary>The level fought: the battle has already raised the game level after a win.</summary>
    static int LevelFought(bool win) => win ? User.GetGameLevel() - 1 : User.GetGameLevel();

    /// <summary>
    /// Call it once per fight: a second call would credit the gold, experience and stars again. It
    /// also clears CloseAction, so a caller's own action has to be set afterwards.
    /// </summary>
    public void SetInfos(bool win, double coin)
    {
        var user = User;
        var log = AliYunController.Instance;
        DiamondRoot.SetActive(false);
        BoxRoot.SetActive(false);
        // the win's box line takes its row only when a box is won
        WinMsgRoot.SetActive(false);
        foreach (var box in Boxs) box.SetActive(false);
        WinRoot.GameObject.SetActive(false);
        LoseRoot.GameObject.SetActive(false);
        WinBtn.GameObject.SetActive(false);
        Btn.SetActive(win);
        // Has to follow the hiding above, because it switches WinBtn on again; after a loss that
        // button stays hidden.
        if (win) ShowRatioNewEffect();
        CloseAction = null;

        if (!user.PassGuide())
        {
            // The tutorial step, not the win flag, picks the log entry. Its closing counterpart
            // waits in CloseAction until CloseWindow runs it.
            switch (user.GetCurGuideStep())
            {
                case (int)GuideSet.GuideFirstAttack:
                    log?.Guidelog(AliGuideSetp.Win_1);
                    CloseAction = () => AliYunController.Instance?.Guidelog(AliGuideSetp.Win_close_1);
                    break;
                case (int)GuideSet.SecondFight:
                    log?.Guidelog(AliGuideSetp.Lose_2);
                    CloseAction = () => AliYunController.Instance?.Guidelog(AliGuideSetp.Lose_Close_2);
                    break;
                case (int)GuideSet.ThreeFight:
                    log?.Guidelog(AliGuideSetp.Win_2);
                    CloseAction = () => AliYunController.Instance?.Guidelog(AliGuideSetp.Win_Close_2);
                    break;
            }
        }
        GuideEvents.Report(GuideAction.FightResultShown);

        LoseRoot.GameObject.SetActive(!win);
        WinRoot.GameObject.SetActive(win);
        baseCoin = coin;
        user.AddGold(coin, true);
        CoinText.Content = "+" + NumberHelper.DoubleToStringScientific(coin);
        LoseCointext.Content = "+" + NumberHelper.DoubleToStringScientific(coin);

        int fought = LevelFought(win);
        // Levels 3 to 6 map to consecutive log steps by offset, level 5 being Win_3 plus 2, so
        // those enum members must stay in sequence.
        if (win && fought is >= 3 and <= 6) log?.Guidelog(AliGuideSetp.Win_3 + (fought - 3));
        user.SetFightingFlag(fought, win);
        user.AddUserExp(user.GetCollectExp(fought, win));
        user.AddStars(user.GetCollectStars(win));
        // Reads the level after the battle raised it, so the button first shows on winning level
        // 50.
        NexLevelBtn.SetActive(user.GetGameLevel() > 50);

        int tips = DataConfigResultTips.Instance.dDataObj.Count;
        // The tip keys are numbered from 0 up to the table's count less one; an empty table looks
        // up key 0 and the next line blanks the result.
        var tip = Language.Instance.GetString("ResusltSmallTips" + (tips > 0 ? GameRandom.Range(0, tips) : 0).ToString());
        if (tips == 0) tip = "";
        SmallTips.Content = tip;
        SmallTips2.Content = tip;

        // On a loss the recommendation check waits for the lose animation's end event instead of
        // running now.
        if (win) CreditWin();
        else _LoseAnimeEvent.EndCall = TuiJianTips.CheckTips;

        ShowRewardStrip();
        var scene = GameScene.Instance;
        // Without a battle scene, damage and kills are reported as 0.
        TaskSystem.Instance.PostNotification(TaskConditionType.DamageEnemy, WholeInt(scene?.DamageTotal ?? 0));
        TaskSystem.Instance.PostNotification(TaskConditionType.KillEnemy, scene?.TotalKill ?? 0);
        // Comes after CreditWin, and after the box rows were hidden at the top, since it shows the
        // one it needs.
        AwardFightBox(win, fought);
    }

    void CreditWin()
    {
        var user = User;
        // Already the raised level: after winning level 4 this is 5, and the soldier lookup below
        // asks for 6.
        int current = user.GetGameLevel();
        // The cast drops the fraction, so 99.9 shows as 99%.
        WinProText.Content = string.Format(Language.Instance.GetString("Config516"), ((int)GetResultPoint()).ToString() + "%");
        TaskSystem.Instance.PostTanSuoNotification(TanSuoTaskCondition.PassScene, 1);
        TaskSystem.Instance.PostNotification(TaskConditionType.WinGame, 1);

        var soldier = SoldierDataManager.Instance.GetUnLockSoldier(current + 1);
        if (soldier != Config.SoldierType.None)
        {
            SoldierObj.SetActive(true);
            SoldierIcon.Sprite = Game.Screens.Collection.Cards.CardPortrait.SmallSoldier(soldier);
            if (SoldierCardBg != null) Core.UI.CardFace.Paint(SoldierCardBg, Data.Stats.SoldierProManager.Instance.GetRarity(soldier), false);
            SoldierText.Content = Data.Stats.SoldierProManager.Instance.GetName(soldier);
            // The unlocked soldier is credited here with one copy; NewUnlockSoldier only records
            // which one it was.
            SoldierDataManager.Instance.AddNum(soldier, 1);
            user.NewUnlockSoldier = soldier;
        }
        else SoldierObj.SetActive(false);
        user.NewUnlockScene = SceneController.NewUnLockScene(current);
        user.SetLoseBox(true);
        if (user.CheckFightDiamond())
        {
            int diamonds = user.GetFightDiamond();
            user.AddDiamond(diamonds, true);
            DiamondRoot.SetActive(true);
            DiamondText.Content = "+" + diamonds.ToString();
        }
    }

    /// <summary>The share of players beaten: from the table after levels 1 to 20, else by the units left standing.</summary>
    public float GetResultPoint()
    {
        int current = User.GetGameLevel();
        // The raised level 2 to 21 stands for fought levels 1 to 20, hence the row current - 1:
        // after winning level 7, current is 8 and row 7 is read.
        if (current >= 2 && current <= 21)
            return ConfigCells.Float(ConfigCells.Cell(DataConfigResultPoint.Instance, current - 1, ConfigResultPointType.ResultPoint), 0f, "ConfigResultPoint ResultPoint");
        // Ten units left give 89; twenty would give 101, which is returned as 99.9, so the result
        // stays below 100.
        float x = 77f + 1.2f * (GameScene.Instance?.soldierObjs1.Count ?? 0);
        return x > 100f ? 99.9f : x;
    }

    void ShowRewardStrip()
    {
        foreach (var slot in RewardObjs) slot.SetActive(false);
        int current = User.GetGameLevel();
        // Both arrays are indexed by j, so the shorter one sets the limit.
        int slots = Math.Min(RewardObjs.Length, RewardItems.Length);
        int j = 0;
        foreach (var entry in LevelRewardModel.Datas)
        {
            if (j >= slots) break;
            // Skips rewards already reached and takes the rest in list order: at level 8 with two
            // slots, entries for 5, 8, 10 and 15 show 10 and 15.
            if (entry.Level <= current) continue;
            RewardObjs[j].SetActive(true);
            RewardItems[j].SetInfo(entry, current);
            j++;
        }
    }

    /// <summary>
    /// Clamped before the cast, because a value outside the int range would not survive it: 3
    /// billion damage is reported as 2147483647.
    /// </summary>
    static int WholeInt(double value) => (int)Math.Clamp(GameSceneUI.Whole(value), int.MinValue, int.MaxValue);
}
