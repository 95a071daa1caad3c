/*
 * Keeps tutorial progress as keys of the guide record: one step number and a boolean per guide. A
 * guide's state is read from its key, and Pass marks the key it is handed as done.
 * CheckPassNewAdvanced ties this to the card data, passing one guide on what the soldier and hero
 * managers answer.
 */
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Data.Profile;

/// <summary>The tutorial step and the one-shot guide flags of "UserData_Guide"; a flag is only ever stored as true.</summary>
public static class GuideProgressStore
{
    /// <summary>
    /// Reads as -1 until a step is written, so no stored step differs from step 0.
    /// </summary>
    public static readonly RecordKey<int> Step = new(UserData.GuideRecordName, "GuideStep", -1);

    public static readonly RecordKey<bool> PassGuide = Flag("PassGuide");
    public static readonly RecordKey<bool> PassHeroGuide = Flag("PassHeroGuide");
    public static readonly RecordKey<bool> PassAdvanced = Flag("PassAdvanced");
    public static readonly RecordKey<bool> PassBuff = Flag("PassBuff");
    /// <summary>
    /// True does not prove the tutorial was played, since CheckPassNewAdvanced sets it too.
    /// </summary>
    public static readonly RecordKey<bool> PassNewAdvanced = Flag("PassNewAdvanced");
    public static readonly RecordKey<bool> PassExAdvanced = Flag("PassExAdvanced");
    public static readonly RecordKey<bool> PassRongLu = Flag("PassRongLu");
    public static readonly RecordKey<bool> PassOnlineRewardGuide = Flag("PassOnlineRewardGuide");
    // counts as done from the start
    public static readonly RecordKey<bool> PassFirstShangZhen = new(UserData.GuideRecordName, "PassFirstShangZhen", true);
    public static readonly RecordKey<bool> DeploySkill = Flag("DeploySkill");
    public static readonly RecordKey<bool> SignOn = Flag("SignOn");
    public static readonly RecordKey<bool> FightBuff = Flag("FightBuff");
    public static readonly RecordKey<bool> LotteryPool = Flag("LotteryPool");
    public static readonly RecordKey<bool> Repay = Flag("Repay");
    public static readonly RecordKey<bool> Arena = Flag("Arena");
    public static readonly RecordKey<bool> Mission = Flag("Mission");
    public static readonly RecordKey<bool> Shop = Flag("Shop");
    public static readonly RecordKey<bool> FightItemGuide = Flag("FightItemGuide");

    public static void Pass(RecordKey<bool> flag) => flag.Write(true);

    /// <summary>A player who already advanced a card never gets the advancement tutorial.</summary>
    public static void CheckPassNewAdvanced()
    {
        // Testing the flag first means that, once it is true, neither manager is asked and nothing
        // is rewritten.
        if (!PassNewAdvanced.Read() && (SoldierDataManager.Instance.HasAdvancedSoldier() || HeroDataManager.Instance.HasAdvancedHero())) Pass(PassNewAdvanced);
    }

    /// <summary>
    /// The string is the storage name; renaming it makes a finished guide read as false again.
    /// </summary>
    static RecordKey<bool> Flag(string key) => new(UserData.GuideRecordName, key, false);
}
