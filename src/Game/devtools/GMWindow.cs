/*
 * Shows the player's saved values for editing and writes them back on one confirm. Start fills the
 * two dropdowns, OnOpen loads the current values into the fields, and OnQueDing checks the input,
 * stores it, closes the window, changes to the main scene and notifies the task system. The
 * one-hit and god mode toggles and the unlock button act at once, without waiting for the confirm.
 * Dropdown positions double as type ids, so the fill methods and OnQueDing must agree on them.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Data.Tasks;
using Game.Shell;

namespace Game.DevTools;

/// <summary>
/// The test window: gold, diamonds, the game level and one soldier's and one hero's copies are set on confirm, which
/// then reloads the hub; every card can be unlocked; the fight buffs can be ended; god mode, one-hit kills and the
/// main page's hidden areas are switched in memory only.
/// </summary>
public class GMWindow : UIWindowBase
{
    /// <summary>
    /// OnQueDing looks timers up by these two names, so they must equal the names the timers run
    /// under.
    /// </summary>
    public const string FightSpeedName = "FightSpeed";
    public const string FightDoubleGoldName = "FightDoubleGold";
    public static readonly Color FieldColor = new(0.10f, 0.12f, 0.18f, 0.95f);
    public static readonly Color BadFieldColor = new(0.70f, 0.16f, 0.16f, 0.95f);

    public InputField GoldText = null!, DiamonText = null!, GuanQiaText = null!;
    public InputField BuBingText = null!, QiBingText = null!, FaShiText = null!, PaoBingText = null!, GongJianShouText = null!;
    public Toggle MiaoShaToggle = null!, WudiToggle = null!, HideToggle = null!, CleanSpeed = null!;
    public Dropdown SoldierDropDown = null!, HeroDropDown = null!;
    public InputField SoldierNumInput = null!, HeroNumInput = null!;
    public GameObject UnLockRoot = null!;

    protected override void Start()
    {
        InitHeroDrop();
        InitSoldierDrop();
    }

    /// <summary>
    /// The position in the list is the hero id: entry 3 is cast to (HeroType)3 on confirm, and
    /// entry 0 means no hero. Skipping or sorting ids here would make the confirm set another
    /// hero's copies. HeroMaxNum itself is included.
    /// </summary>
    public void InitHeroDrop()
    {
        HeroDropDown.ClearOptions();
        var texts = new List<string>();
        for (int id = 0; id <= HeroDataManager.Instance.HeroMaxNum; id++)
            texts.Add(id == 0 ? EnemyEditor.NoneText : HeroProManager.Instance.GetName((HeroType)id));
        HeroDropDown.AddOptions(texts);
    }

    /// <summary>
    /// Keeps the same rule for soldiers: position equals SoldierType id, 0 means none, and
    /// MaxSolider is the last entry.
    /// </summary>
    public void InitSoldierDrop()
    {
        SoldierDropDown.ClearOptions();
        var texts = new List<string>();
        for (int id = 0; id <= SoldierDataManager.Instance.MaxSolider; id++)
            texts.Add(id == 0 ? EnemyEditor.NoneText : SoldierProManager.Instance.GetName((SoldierType)id));
        SoldierDropDown.AddOptions(texts);
    }

    /// <summary>
    /// Toggles are set without notifying, so loading them does not run their click handlers.
    /// CleanSpeed starts off at each opening because it is a one-time request, not a stored
    /// setting. Red marks left by a refused confirm are cleared as well.
    /// </summary>
    public override void OnOpen()
    {
        var user = UserData.Instance;
        GoldText.Content = Decimal(user.GetGold());
        GuanQiaText.Content = user.GetGameLevel().ToString(System.Globalization.CultureInfo.InvariantCulture);
        DiamonText.Content = Decimal(user.GetDiamond());
        // These five levels are for display; OnQueDing does not read them back, so editing them
        // changes nothing.
        BuBingText.Content = Level(SoldierType.BuBing);
        QiBingText.Content = Level(SoldierType.QiBing);
        FaShiText.Content = Level(SoldierType.FaShi);
        PaoBingText.Content = Level(SoldierType.PaoBing);
        GongJianShouText.Content = Level(SoldierType.GongJianShou);
        MiaoShaToggle.SetIsOnWithoutNotify(user.YiJiBiSha);
        WudiToggle.SetIsOnWithoutNotify(user.Wudi);
        HideToggle.SetIsOnWithoutNotify(user.hideUI);
        CleanSpeed.SetIsOnWithoutNotify(false);
        foreach (var field in NumberFields) Mark(field, false);
    }

    // whole units: costs leave fractions in the balances, which the fields would otherwise show to the last digit
    static string Decimal(double v) => Math.Floor(v).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    static string Level(SoldierType type) => UserData.Instance.GetSoldierLevel(type).ToString(System.Globalization.CultureInfo.InvariantCulture);

    InputField[] NumberFields => new[] { GoldText, DiamonText, GuanQiaText, SoldierNumInput, HeroNumInput };

    /// <summary>
    /// The toggle's own state is read and the event's argument ignored. HideToggle differs: its
    /// value reaches UserData in OnQueDing.
    /// </summary>
    public void MiaoShaClick(bool _) => UserData.Instance.YiJiBiSha = MiaoShaToggle.IsOn;

    public void WudiClick(bool _) => UserData.Instance.Wudi = WudiToggle.IsOn;

    /// <summary>
    /// Stores the unlocks at once, without a confirm, then shows UnLockRoot, which stays up until
    /// ShowSelf hides it.
    /// </summary>
    public void UnLockClick()
    {
        SoldierDataManager.Instance.SaveAllUnLock();
        HeroDataManager.Instance.UnLockAll();
        UnLockRoot.SetActive(true);
    }

    public void ShowSelf()
    {
        OnOpen();
        GameObject.SetActive(true);
        UnLockRoot.SetActive(false);
    }

    /// <summary>Every field is read before anything is stored: one bad field stores nothing and is shown in red.</summary>
    public void OnQueDing()
    {
        // Entry 0 is the "none" choice, so that kind's copies are neither checked nor stored.
        bool soldier = SoldierDropDown.Value != 0, hero = HeroDropDown.Value != 0;
        int soldierNum = 0, heroNum = 0;
        var bad = new List<string>();
        Check(GoldText, GmFields.TryAmount(GoldText.Content, out double gold), "金币", bad);
        Check(DiamonText, GmFields.TryAmount(DiamonText.Content, out double diamond), "钻石", bad);
        Check(GuanQiaText, GmFields.TryLevel(GuanQiaText.Content, out int level), "关卡", bad);
        // With no soldier picked, the parse is skipped: an empty or malformed number passes, loses
        // its red mark, and soldierNum keeps the 0 it was given above. The hero line works the
        // same way.
        Check(SoldierNumInput, !soldier || GmFields.TryCopies(SoldierNumInput.Content, out soldierNum), "士兵数量", bad);
        Check(HeroNumInput, !hero || GmFields.TryCopies(HeroNumInput.Content, out heroNum), "英雄数量", bad);
        // Checks run to the end before this test, so one tip names all the bad fields together.
        if (bad.Count > 0)
        {
            string tip = "无效的输入：" + string.Join("、", bad);
            Logger.Warning("GMWindow: " + tip);
            GameEntry.Instance?.ShowTips(tip);
            return;
        }

        if (soldier) SoldierDataManager.Instance.SetNum((SoldierType)SoldierDropDown.Value, soldierNum, false);
        if (hero) HeroDataManager.Instance.SetNum((HeroType)HeroDropDown.Value, heroNum, false);
        if (CleanSpeed.IsOn)
        {
            // No timer under the name gives null, and that buff is skipped.
            CountDownTimerManager.Instance.GetCountDownTimer(FightSpeedName)?.PlayEnd();
            CountDownTimerManager.Instance.GetCountDownTimer(FightDoubleGoldName)?.PlayEnd();
        }
        var user = UserData.Instance;
        user.hideUI = HideToggle.IsOn;
        // a field left as shown keeps the balance it showed, fraction and all
        if (DiamonText.Content != Decimal(user.GetDiamond())) user.SetDiamond(diamond);
        // With a balance of 1234.7 the field shows 1234: left alone, it matches and nothing is
        // set; changed to 1235, it differs and 1235 becomes the balance.
        if (GoldText.Content != Decimal(user.GetGold())) user.SetGold(gold, true);
        // TryLevel accepts signed numbers, so -5 passes the check and is stored as 1.
        user.SetGameLevel(Math.Max(1, level));
        // closed through the manager, so it can be opened again after the reload
        UIManager.CloseUIWindow(this, false);
        GameEntry.ChangeScene("MainScene");

        var tasks = TaskSystem.Instance;
        var soldiers = SoldierDataManager.Instance;
        var heroes = HeroDataManager.Instance;
        // The counts are read after the SetNum calls above, so the tasks hear of the collection as
        // this confirm left it.
        tasks.PostNotification(TaskConditionType.CollectEpicCard, soldiers.GetEpicNums() + heroes.GetEpicNums());
        tasks.PostNotification(TaskConditionType.CollectHero, heroes.GetUnLocksNums());
        tasks.PostNotification(TaskConditionType.CollectSoldier, soldiers.GetUnLocksNums());
        tasks.PostTanSuoNotification(TanSuoTaskCondition.PassScene, 1);
        tasks.PostTanSuoNotification(TanSuoTaskCondition.CollectSoldier, soldiers.GetUnLocksNums());
    }

    /// <summary>
    /// Marks good fields too, so a corrected field loses its red on the next confirm.
    /// </summary>
    static void Check(InputField field, bool ok, string name, List<string> bad)
    {
        Mark(field, !ok);
        if (!ok) bad.Add(name);
    }

    static void Mark(InputField field, bool bad)
    {
        if (field.TargetGraphic != null) field.TargetGraphic.Color = bad ? BadFieldColor : FieldColor;
    }
}
