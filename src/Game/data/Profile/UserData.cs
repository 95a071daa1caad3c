using Game.Config;
using Game.Core;

namespace Game.Data.Profile;

/// <summary>
/// The player profile: every persisted player value and the rules that change it. Almost nothing is kept in
/// memory: each getter is one record read and each setter one record write. The arena, chapter sections and
/// enemy line-ups are held in memory once built, and a few fields carry the battle's results to the hub.
/// </summary>
public sealed partial class UserData : Singleton<UserData>
{
    public const string RecordName = "UserData";
    public const string ArenaRecordName = "UserData_Arena";
    public const string GuideRecordName = "UserData_Guide";
    public const string SettingRecordName = "UserDate";
    public const string FailRecordName = "User_Data";

    // Game levels from which the features open.
    public const int UnLockFightBox = 6;
    public const int UnLockMission = 12;
    public const int UnLockHero = 15;
    public const int UnLockFightItem = 16;
    public const int UnLockSignOn = 20;
    public const int ShopUnLockLevel = 25;
    public const int UnLockOnlineReward = 32;
    public const int UnLockLotteryPool = 38;
    public const int UnLockFightBuff = 43;
    public const int UnLockArena = 45;
    public const int UnLockRongLu = 50;
    public const int UnLockRepay = 55;

    /// <summary>The last game level with a designed enemy line-up.</summary>
    public const int EnemyConfigMaxLevel = 500;

    // What the battle hands to the hub after a fight; never stored.
    public int ShowUnLockLevel = -1;
    public SoldierType NewUnlockSoldier = SoldierType.None;
    public SceneType NewUnlockScene = SceneType.None;
    public double FightRewardGold;
    public double FightRewardDiamond;
    public BoxShopType FightBox = BoxShopType.None;
    public BoxShopType FightBoxEffectTarget = BoxShopType.None;
    public bool FirstBox;
    public PageEnum TargetPage = PageEnum.Fight;
    public int SelectedPage = 2;

    // Developer switches of the GM window.
    public bool Wudi;
    public bool YiJiBiSha;
    public bool hideUI;

    /// <summary>When set, the tutorial ends itself at its next check; nothing sets it.</summary>
    public bool GuideCheckPoint;

    /// <summary>
    /// Set-up. The managers reached from here must not read <see cref="Singleton{T}.Instance"/> of the profile
    /// while they are built: the profile is published only after this returns.
    /// </summary>
    protected override void Init()
    {
        base.Init();
        CheckPassNewAdvanced();
        InitSctionData();
        InitArenaConfig();
    }
}
