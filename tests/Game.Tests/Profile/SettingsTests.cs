/*
 * Tests single profile values: defaults, guide flags, quality, time stamps, login flags and random
 * names. Each test opens its own sandbox over an empty folder before it touches U, because U
 * builds the profile on first use from the records and tables of that scope. Some tests also check
 * the record keys, where reading back through the profile would not prove what was stored.
 */
using Engine.Runtime;
using Game.Config.Tables;
using Game.Data.Profile;
using Game.Data.Records;

namespace Game.Tests.Profile;

public sealed class SettingsTests
{
    static UserData U => UserData.Instance;

    [Fact]
    public void A_fresh_profile_reads_the_defaults()
    {
        using var s = new ProfileSandbox();
        Assert.Equal((0.0, 0.0, 1, 1, 0L), (U.GetGold(), U.GetDiamond(), U.GetGameLevel(), U.GetUserLevel(), U.GetUserCurExp()));
        Assert.Equal((0, 0, 0, -1, 0), (U.GetStars(), U.GetComboResult(), U.GetFightingFlag(), U.GetCurGuideStep(), U.GetQualitySetting()));
        Assert.Equal("蓝先生", U.GetPlayerName());
        Assert.True(U.GetMusicOpen() && U.GetMusicEffectOpen() && U.GetVibrateOpen());
        Assert.True(U.PassFirstShangZhenGuide());
        Assert.False(U.PassGuide() || U.PassHeroGuide() || U.PassNewAdvancedGuide() || U.PassArenaGuide() || U.PassFightItemGuide());
    }

    [Fact]
    public void Guide_flags_only_ever_store_true_each_under_its_own_key()
    {
        using var s = new ProfileSandbox();
        U.SavePassHeroGuide();
        U.SetLotteryPoolGuide();
        // This flag reads true by default, so only the key list below shows that the call stored
        // it.
        U.SavePassFirstShangZhen();
        Assert.True(U.PassHeroGuide() && U.PassLotteryPoolGuide() && U.PassFirstShangZhenGuide());
        Assert.False(U.PassGuide() || U.PassRepayGuide());
        // LotteryPool here is a key of the guide record, apart from the drawn pool under the same
        // key in the profile record.
        Assert.Equal(["PassHeroGuide", "LotteryPool", "PassFirstShangZhen"], RecordManager.GetData(UserData.GuideRecordName).Keys);
    }

    [Fact]
    public void Quality_is_applied_to_the_engine_and_stored()
    {
        using var s = new ProfileSandbox();
        // Starts from a value other than 1, so the change in the engine is visible.
        Application.QualityLevel = 2;
        U.SetQualitySetting(1);
        Assert.Equal((1, 1), (Application.QualityLevel, U.GetQualitySetting()));
    }

    [Fact]
    public void Registration_stamp_is_taken_once()
    {
        using var s = new ProfileSandbox();
        string first = U.RegTime();
        s.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(first, U.RegTime());
        // Both stamps are text in whole seconds: after five hours the login stamp is 18000 higher
        // than the registration stamp, which stood still.
        Assert.Equal(long.Parse(first) + 5 * 3600, long.Parse(U.LogTime()));
    }

    [Fact]
    public void Login_flags_are_per_day()
    {
        using var s = new ProfileSandbox();
        U.SetReyunLoginLog(6);
        Assert.True(U.GetReyunLoginLog(6));
        Assert.False(U.GetReyunLoginLog(1));
        Assert.True(RecordManager.GetBoolRecord(UserData.RecordName, "LogIn6", false));
    }

    [Fact]
    public void A_random_name_is_a_chinese_name_of_the_table()
    {
        using var s = new ProfileSandbox();
        var names = DataConfigPlayerName.Instance.dDataObj.Values.Select(r => r[ConfigPlayerNameType.Name1]).ToHashSet();
        Assert.All(Enumerable.Range(0, 20).Select(_ => U.GetRandomName()), n => Assert.Contains(n, names));
    }
}
