/*
 * Forwards guide progress to GuideProgressStore and keeps no copy in this class, so a read after a
 * save goes back to the store's record. The step is a number written straight to its record, while
 * a flag is read from its record and marked by handing that same record to the store's shared Pass
 * method. Each getter and setter pair must therefore name the same record.
 */
using Game.Data.Records;

namespace Game.Data.Profile;

// The tutorial step and the one-shot guide flags.
public sealed partial class UserData
{
    /// <summary>-1 on a fresh profile; start-up moves it to 0.</summary>
    public int GetCurGuideStep() => GuideProgressStore.Step.Read();
    /// <summary>
    /// Writes the step as given, with no check that it moves forward: saving 2 after 5 hands 2 to
    /// the record, so callers keep the order.
    /// </summary>
    public void SaveGuideStep(int curStep) => GuideProgressStore.Step.Write(curStep);
    /// <summary>
    /// Init calls this before the sections and the arena are set up, while the profile is still
    /// unpublished, so the code behind it must not reach for UserData.Instance.
    /// </summary>
    public void CheckPassNewAdvanced() => GuideProgressStore.CheckPassNewAdvanced();

    /// <summary>
    /// Despite the verb, the Pass... methods in this class only ask; the Save... and Set...
    /// partners do the marking.
    /// </summary>
    public bool PassGuide() => GuideProgressStore.PassGuide.Read();
    /// <summary>
    /// Takes no value, so callers can mark the flag but have no way to clear it from here.
    /// </summary>
    public void SavePassGuide() => GuideProgressStore.Pass(GuideProgressStore.PassGuide);
    public bool PassHeroGuide() => GuideProgressStore.PassHeroGuide.Read();
    public void SavePassHeroGuide() => GuideProgressStore.Pass(GuideProgressStore.PassHeroGuide);
    public bool PassAdvancedGuide() => GuideProgressStore.PassAdvanced.Read();
    public void SavePassAdvancedGuide() => GuideProgressStore.Pass(GuideProgressStore.PassAdvanced);
    public bool PassBuffGuide() => GuideProgressStore.PassBuff.Read();
    public void SavePassBuffGuide() => GuideProgressStore.Pass(GuideProgressStore.PassBuff);
    public bool PassNewAdvancedGuide() => GuideProgressStore.PassNewAdvanced.Read();
    public void SetPassNewAdvancedGuide() => GuideProgressStore.Pass(GuideProgressStore.PassNewAdvanced);
    public bool PassExAdvancedGuide() => GuideProgressStore.PassExAdvanced.Read();
    public void SetPassExAdvancedGuide() => GuideProgressStore.Pass(GuideProgressStore.PassExAdvanced);
    public bool PassRongLuGuide() => GuideProgressStore.PassRongLu.Read();
    public void SetRongLuGuide() => GuideProgressStore.Pass(GuideProgressStore.PassRongLu);
    public bool PassOnlineRewardGuide() => GuideProgressStore.PassOnlineRewardGuide.Read();
    public void SetOnlineRewardGuide() => GuideProgressStore.Pass(GuideProgressStore.PassOnlineRewardGuide);
    public bool PassFirstShangZhenGuide() => GuideProgressStore.PassFirstShangZhen.Read();
    public void SavePassFirstShangZhen() => GuideProgressStore.Pass(GuideProgressStore.PassFirstShangZhen);
    public bool PassGuideDeployHeroSkill() => GuideProgressStore.DeploySkill.Read();
    public void SetDeployHeroSkill() => GuideProgressStore.Pass(GuideProgressStore.DeploySkill);
    public bool PassSignOnGuide() => GuideProgressStore.SignOn.Read();
    public void SetSignOnGuide() => GuideProgressStore.Pass(GuideProgressStore.SignOn);
    public bool PassFightBuffGuide() => GuideProgressStore.FightBuff.Read();
    public void SetFightBuffGuide() => GuideProgressStore.Pass(GuideProgressStore.FightBuff);
    public bool PassLotteryPoolGuide() => GuideProgressStore.LotteryPool.Read();
    public void SetLotteryPoolGuide() => GuideProgressStore.Pass(GuideProgressStore.LotteryPool);
    public bool PassRepayGuide() => GuideProgressStore.Repay.Read();
    public void SetRepayGuide() => GuideProgressStore.Pass(GuideProgressStore.Repay);
    /// <summary>
    /// Says nothing about whether the arena is open: the game level is not compared with
    /// UnLockArena (45) here.
    /// </summary>
    public bool PassArenaGuide() => GuideProgressStore.Arena.Read();
    public void SetArenaGuide() => GuideProgressStore.Pass(GuideProgressStore.Arena);
    public bool PassMissionGuide() => GuideProgressStore.Mission.Read();
    public void SetMissionGuide() => GuideProgressStore.Pass(GuideProgressStore.Mission);
    public bool PassShopGuide() => GuideProgressStore.Shop.Read();
    public void SetShopGuide() => GuideProgressStore.Pass(GuideProgressStore.Shop);
    public bool PassFightItemGuide() => GuideProgressStore.FightItemGuide.Read();
    public void SetPassFightItemGuide() => GuideProgressStore.Pass(GuideProgressStore.FightItemGuide);
}
