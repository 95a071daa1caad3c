using Game.Config;
using Game.Config.Tables;
using Game.Data.Records;
using Game.Data.Tasks;

namespace Game.Data.Profile;

/// <summary>Game level, account level and experience, rank stars, the win/loss streak, the fighting score, the failure count, the soldier-type levels and the unlock check.</summary>
public static class LevelStore
{
    public static readonly RecordKey<int> GameLevel = new(UserData.RecordName, "GameLevel", 1);
    public static readonly RecordKey<int> UserLevel = new(UserData.RecordName, "UserLevel", 1);
    public static readonly RecordKey<long> UserCurExp = new(UserData.RecordName, "UserCurExp", 0);
    public static readonly RecordKey<int> Stars = new(UserData.RecordName, "StarsNum", 0);
    public static readonly RecordKey<int> ComboResult = new(UserData.RecordName, "ComboResult", 0);
    public static readonly RecordKey<int> FightingFlag = new(UserData.RecordName, "FightingFlag", 0);
    public static readonly RecordKey<int> FailTimes = new(UserData.FailRecordName, "failTimes", 0);

    static readonly int[] unlockShowLevels = { 10, 20, 30, 50, 70, 80, 110, 140 };

    static readonly RecordKey<int> soldierLevels = new(UserData.RecordName, "SoldierLevel_", 1);

    public static RecordKey<int> SoldierLevel(SoldierType type) => soldierLevels.For(type.ToString());

    public static int GetGameLevel() => GameLevel.Read();

    public static void SetGameLevel(int level) => GameLevel.Write(level);

    public static void AddGameLevel() => SetGameLevel(GetGameLevel() + 1);

    public static int GetUserLevel() => UserLevel.Read();

    public static void SetUserLevel(int num)
    {
        TaskSystem.Instance.PostNotification(TaskConditionType.GetLevel, num);
        UserLevel.Write(num);
    }

    /// <summary>Experience inside the current account level; 0 at the top level.</summary>
    public static long GetUserCurExp() =>
        GetUserLevel() >= UserData.MaxUserLevel ? 0 : UserCurExp.Read();

    /// <summary>Experience the current account level needs; 0 at the top level or when the table has no row for it.</summary>
    public static long GetUserMaxExp()
    {
        int level = GetUserLevel();
        return level < UserData.MaxUserLevel && TryGetNeedExp(level, out var need) ? need : 0;
    }

    /// <summary>
    /// Adds experience and gains every level it pays for, up to the top level; true when a level was gained.
    /// Levelling stops at a level the experience table has no row for, keeping the experience.
    /// </summary>
    public static bool AddUserExp(long num)
    {
        int level = GetUserLevel();
        if (level >= UserData.MaxUserLevel) return false;
        long total = GetUserCurExp() + num;
        bool gained = false;
        while (TryGetNeedExp(level, out var need) && total >= need)
        {
            total -= need;
            level++;
            SetUserLevel(level);
            gained = true;
            if (level >= UserData.MaxUserLevel) break;
        }
        UserCurExp.Write(total);
        return gained;
    }

    /// <summary>Experience a fight gives; the power of two is cut to a whole number before the sum.</summary>
    public static long GetCollectExp(int GameLevel, bool win)
    {
        int l = Math.Min(GameLevel, 190);
        int c = GetComboResult();
        return win
            ? 3 * (long)Math.Pow(2, l / 10) + l + 5 * c + 20
            : (long)Math.Pow(2, l / 10 - 1) - 2 * c + 10;
    }

    public static int GetStars() => Stars.Read();

    public static void AddStars(int addnum) => Stars.Write(Math.Max(0, GetStars() + addnum));

    /// <summary>Stars a fight gives or takes, by the band of fifty stars the player is in.</summary>
    public static int GetCollectStars(bool win)
    {
        int band = (GetStars() - 1) / 50;
        if (!win) return band >= 2 ? -1 : 0;
        return band switch
        {
            <= 2 => 3,
            3 => 2,
            4 => 1,
            _ => 0,
        };
    }

    /// <summary>Wins in a row when positive, losses in a row when negative.</summary>
    public static int GetComboResult() => ComboResult.Read();

    public static void SetComboResult(bool win)
    {
        int c = GetComboResult();
        int next = win ? (c < 0 ? 0 : c + 1) : (c > 0 ? 0 : c - 1);
        ComboResult.Write(next);
    }

    public static int GetFightingFlag() => FightingFlag.Read();

    /// <summary>Steps the streak, then the fighting score the box rolls read; the score never goes below 0.</summary>
    public static void SetFightingFlag(int GameLevel, bool win)
    {
        SetComboResult(win);
        int f = GetFightingFlag();
        int s = GetStars();
        int c = GetComboResult();
        int step = (s - 1) / 5 + 1;
        int band = (s - 1) / 50;
        int next = win
            ? f + GameLevel / 10 + c + 10 * band + step % 10 + 10
            : f - c - step * (band + 1);
        FightingFlag.Write(Math.Max(0, next));
    }

    public static int GetFailTimes() => FailTimes.Read();

    public static void AddFailTimes() => FailTimes.Write(GetFailTimes() + 1);

    public static void ResetFailTimes() => FailTimes.Write(0);

    /// <summary>Whether reaching this game level shows an unlock.</summary>
    public static bool CheckUnLockLevel(int Curlevel) => Array.IndexOf(unlockShowLevels, Curlevel) >= 0;

    static bool TryGetNeedExp(int level, out long need)
    {
        var cell = ConfigCells.Cell(DataConfigLevelExp.Instance, level, ConfigLevelExpType.NeedExp);
        need = ConfigCells.Long(cell, -1, "ConfigLevelExp A" + level);
        return need >= 0;
    }
}
