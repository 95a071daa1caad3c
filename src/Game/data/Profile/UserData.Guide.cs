using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Data.Profile;

// The tutorial step and the one-shot guide flags of "UserData_Guide". A flag's setter only ever stores true.
public sealed partial class UserData
{
    /// <summary>-1 on a fresh profile; start-up moves it to 0.</summary>
    public int GetCurGuideStep() => RecordManager.GetIntRecord(GuideRecordName, "GuideStep", -1);

    public void SaveGuideStep(int curStep) => RecordManager.SaveRecord(GuideRecordName, "GuideStep", curStep);

    /// <summary>A player who already advanced a card never gets the advancement tutorial.</summary>
    public void CheckPassNewAdvanced()
    {
        if (!PassNewAdvancedGuide() && (SoldierDataManager.Instance.HasAdvancedSoldier() || HeroDataManager.Instance.HasAdvancedHero())) SetPassNewAdvancedGuide();
    }

    public bool PassGuide() => Flag("PassGuide");
    public void SavePassGuide() => Pass("PassGuide");

    public bool PassHeroGuide() => Flag("PassHeroGuide");
    public void SavePassHeroGuide() => Pass("PassHeroGuide");

    public bool PassAdvancedGuide() => Flag("PassAdvanced");
    public void SavePassAdvancedGuide() => Pass("PassAdvanced");

    public bool PassBuffGuide() => Flag("PassBuff");
    public void SavePassBuffGuide() => Pass("PassBuff");

    public bool PassNewAdvancedGuide() => Flag("PassNewAdvanced");
    public void SetPassNewAdvancedGuide() => Pass("PassNewAdvanced");

    public bool PassExAdvancedGuide() => Flag("PassExAdvanced");
    public void SetPassExAdvancedGuide() => Pass("PassExAdvanced");

    public bool PassRongLuGuide() => Flag("PassRongLu");
    public void SetRongLuGuide() => Pass("PassRongLu");

    public bool PassOnlineRewardGuide() => Flag("PassOnlineRewardGuide");
    public void SetOnlineRewardGuide() => Pass("PassOnlineRewardGuide");

    /// <summary>Counts as done from the start.</summary>
    public bool PassFirstShangZhenGuide() => Flag("PassFirstShangZhen", true);
    public void SavePassFirstShangZhen() => Pass("PassFirstShangZhen");

    public bool PassGuideDeployHeroSkill() => Flag("DeploySkill");
    public void SetDeployHeroSkill() => Pass("DeploySkill");

    public bool PassSignOnGuide() => Flag("SignOn");
    public void SetSignOnGuide() => Pass("SignOn");

    public bool PassFightBuffGuide() => Flag("FightBuff");
    public void SetFightBuffGuide() => Pass("FightBuff");

    public bool PassLotteryPoolGuide() => Flag("LotteryPool");
    public void SetLotteryPoolGuide() => Pass("LotteryPool");

    public bool PassRepayGuide() => Flag("Repay");
    public void SetRepayGuide() => Pass("Repay");

    public bool PassArenaGuide() => Flag("Arena");
    public void SetArenaGuide() => Pass("Arena");

    public bool PassMissionGuide() => Flag("Mission");
    public void SetMissionGuide() => Pass("Mission");

    public bool PassShopGuide() => Flag("Shop");
    public void SetShopGuide() => Pass("Shop");

    public bool PassFightItemGuide() => Flag("FightItemGuide");
    public void SetPassFightItemGuide() => Pass("FightItemGuide");

    static bool Flag(string key, bool defaultValue = false) => RecordManager.GetBoolRecord(GuideRecordName, key, defaultValue);

    static void Pass(string key) => RecordManager.SaveRecord(GuideRecordName, key, true);
}
