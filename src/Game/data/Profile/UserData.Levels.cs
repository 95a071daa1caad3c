/*
 * Passes level, experience, star, streak and failure calls straight to LevelStore, which holds the
 * rules, so nothing is checked or cached on the way. The game level read here also steers other
 * profile code, including the enemy line-up, the lottery pool and the section rewards.
 */
namespace Game.Data.Profile;

// Game level, account level and experience, rank stars, the win/loss streak, the fighting score, the
// failure count and the unlock check, kept by the level store.
public sealed partial class UserData
{
    /// <summary>The highest account level.</summary>
    public const int MaxUserLevel = 100;

    public int GetGameLevel() => LevelStore.GetGameLevel();
    /// <summary>
    /// Above level 500 a change also retires the saved enemy line-up: one saved for 501 no longer
    /// matches at 502, so GetEnemyDatas generates another.
    /// </summary>
    public void SetGameLevel(int level) => LevelStore.SetGameLevel(level);
    public void AddGameLevel() => LevelStore.AddGameLevel();
    public int GetUserLevel() => LevelStore.GetUserLevel();
    public void SetUserLevel(int num) => LevelStore.SetUserLevel(num);
    public long GetUserCurExp() => LevelStore.GetUserCurExp();
    public long GetUserMaxExp() => LevelStore.GetUserMaxExp();
    public bool AddUserExp(long num) => LevelStore.AddUserExp(num);
    /// <summary>
    /// The caller supplies the level, so the result need not concern the current one.
    /// </summary>
    public long GetCollectExp(int GameLevel, bool win) => LevelStore.GetCollectExp(GameLevel, win);
    public int GetStars() => LevelStore.GetStars();
    public void AddStars(int addnum) => LevelStore.AddStars(addnum);
    public int GetCollectStars(bool win) => LevelStore.GetCollectStars(win);
    public int GetComboResult() => LevelStore.GetComboResult();
    /// <summary>
    /// Takes only the outcome; the number GetComboResult returns is worked out by the store.
    /// </summary>
    public void SetComboResult(bool win) => LevelStore.SetComboResult(win);
    public int GetFightingFlag() => LevelStore.GetFightingFlag();
    public void SetFightingFlag(int GameLevel, bool win) => LevelStore.SetFightingFlag(GameLevel, win);
    public int GetFailTimes() => LevelStore.GetFailTimes();
    public void AddFailTimes() => LevelStore.AddFailTimes();
    public void ResetFailTimes() => LevelStore.ResetFailTimes();
    public bool CheckUnLockLevel(int Curlevel) => LevelStore.CheckUnLockLevel(Curlevel);
}
