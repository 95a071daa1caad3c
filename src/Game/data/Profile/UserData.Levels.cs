using Game.Config.Tables;
using Game.Data.Records;
using Game.Data.Tasks;

namespace Game.Data.Profile;

// Game level, account level and experience, rank stars, the win/loss streak, the fighting score, the
// failure count and the unlock check.
public sealed partial class UserData
{
    /// <summary>The highest account level.</summary>
    public const int MaxUserLevel = 100;

    static readonly int[] unlockShowLevels = { 10, 20, 30, 50, 70, 80, 110, 140 };

    public int GetGameLevel() => LevelStore.GameLevel.Read();

    public void SetGameLevel(int level) => LevelStore.GameLevel.Write(level);

    public void AddGameLevel() => SetGameLevel(GetGameLevel() + 1);

    public int GetUserLevel() => LevelStore.UserLevel.Read();

    public void SetUserLevel(int num)
    {
        TaskSystem.Instance.PostNotification(TaskConditionType.GetLevel, num);
        LevelStore.UserLevel.Write(num);
    }

    /// <summary>Experience inside the current account level; 0 at the top level.</summary>
    public long GetUserCurExp() =>
        GetUserLevel() >= MaxUserLevel ? 0 : LevelStore.UserCurExp.Read();

    /// <summary>Experience the current account level needs; 0 at the top level or when the table has no row for it.</summary>
    public long GetUserMaxExp()
    {
        int level = GetUserLevel();
        return level < MaxUserLevel && TryGetNeedExp(level, out var need) ? need : 0;
    }

    /// <summary>
    /// Adds experience and gains every level it pays for, up to the top level; true when a level was gained.
    /// Levelling stops at a level the experience table has no row for, keeping the experience.
    /// </summary>
    public bool AddUserExp(long num)
    {
        int level = GetUserLevel();
        if (level >= MaxUserLevel) return false;
        long total = GetUserCurExp() + num;
        bool gained = false;
        while (TryGetNeedExp(level, out var need) && total >= need)
        {
            total -= need;
            level++;
            SetUserLevel(level);
            gained = true;
            if (level >= MaxUserLevel) break;
        }
        LevelStore.UserCurExp.Write(total);
        return gained;
    }

    /// <summary>Experience a fight gives; the power of two is cut to a whole number before the sum.</summary>
    public long GetCollectExp(int GameLevel, bool win)
    {
        int l = Math.Min(GameLevel, 190);
        int c = GetComboResult();
        return win
            ? 3 * (long)Math.Pow(2, l / 10) + l + 5 * c + 20
            : (long)Math.Pow(2, l / 10 - 1) - 2 * c + 10;
    }

    public int GetStars() => LevelStore.Stars.Read();

    public void AddStars(int addnum) => LevelStore.Stars.Write(Math.Max(0, GetStars() + addnum));

    /// <summary>Stars a fight gives or takes, by the band of fifty stars the player is in.</summary>
    public int GetCollectStars(bool win)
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
    public int GetComboResult() => LevelStore.ComboResult.Read();

    public void SetComboResult(bool win)
    {
        int c = GetComboResult();
        int next = win ? (c < 0 ? 0 : c + 1) : (c > 0 ? 0 : c - 1);
        LevelStore.ComboResult.Write(next);
    }

    public int GetFightingFlag() => LevelStore.FightingFlag.Read();

    /// <summary>Steps the streak, then the fighting score the box rolls read; the score never goes below 0.</summary>
    public void SetFightingFlag(int GameLevel, bool win)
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
        LevelStore.FightingFlag.Write(Math.Max(0, next));
    }

    public int GetFailTimes() => LevelStore.FailTimes.Read();

    public void AddFailTimes() => LevelStore.FailTimes.Write(GetFailTimes() + 1);

    public void ResetFailTimes() => LevelStore.FailTimes.Write(0);

    /// <summary>Whether reaching this game level shows an unlock.</summary>
    public bool CheckUnLockLevel(int Curlevel) => Array.IndexOf(unlockShowLevels, Curlevel) >= 0;

    static bool TryGetNeedExp(int level, out long need)
    {
        var cell = ConfigCells.Cell(DataConfigLevelExp.Instance, level, ConfigLevelExpType.NeedExp);
        need = ConfigCells.Long(cell, -1, "ConfigLevelExp A" + level);
        return need >= 0;
    }
}
