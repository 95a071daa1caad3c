/*
 * Plays a scripted game in a sandbox and compares the JSON files it leaves in the Record folder
 * with a committed set, first by name and then byte by byte. Play drives the user data, boxes,
 * tasks, lottery, arena and soldiers through one fixed sequence and ends with a restart, while
 * Fight takes a battle from its start to the return from the result window. The order of the calls
 * in Play is part of the expectation: later calls build on state left by earlier ones, and a
 * record lists its keys in the order they were first saved.
 */
using Engine.Framework;
using Game.Battle;
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Screens.Collection.Compose;
using Game.Tests.Flow;

namespace Game.Tests.Records;

/// <summary>
/// A scripted run on a fixed clock and seed, over fights won and lost, spending, a box, the tutorial's flags, the
/// sign-in, the lottery, the arena and the counters, leaves the record files committed beside this test, byte for
/// byte: stored games keep reading as they were written. Set LEGIONS_WRITE_RECORD_FILES=1 to write them anew.
/// </summary>
public sealed class RecordFilesTests
{
    static string Expected => Path.Combine(Game.Tests.Config.FontCoverageTests.RepositoryRoot(),
        "tests", "Game.Tests", "Records", "Fixtures", "ScriptedRun");

    [Fact]
    public void A_scripted_run_leaves_the_record_files_it_always_left()
    {
        string folder;
        var written = new Dictionary<string, byte[]>();
        using (var s = new FlowSandbox())
        {
            Play(s);
            // The bytes are taken into memory while the sandbox is still open, so the comparison
            // does not depend on its folder outliving the using block.
            folder = Path.Combine(s.Hub.Host.DataDir, "Record");
            foreach (var file in Directory.GetFiles(folder, "*.json")) written[Path.GetFileName(file)] = File.ReadAllBytes(file);
        }

        if (Environment.GetEnvironmentVariable("LEGIONS_WRITE_RECORD_FILES") == "1")
        {
            // Old files are deleted first, or a record the run no longer writes would stay in the
            // expected set. A writing run then goes on to compare the new files with the same
            // bytes.
            Directory.CreateDirectory(Expected);
            foreach (var old in Directory.GetFiles(Expected, "*.json")) File.Delete(old);
            foreach (var (name, bytes) in written) File.WriteAllBytes(Path.Combine(Expected, name), bytes);
        }

        var expected = Directory.GetFiles(Expected, "*.json").ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        // Comparing the names first catches missing and surplus files, and it guarantees that the
        // lookup by name in the loop below finds an entry.
        Assert.Equal(expected.Keys.Order(), written.Keys.Order());
        foreach (var (name, bytes) in expected)
            Assert.True(bytes.AsSpan().SequenceEqual(written[name]),
                name + " differs:\n" + System.Text.Encoding.UTF8.GetString(written[name]));
    }

    static void Play(FlowSandbox s)
    {
        var user = s.User;
        // Later time values derive from the game's own clock rather than the machine's, which
        // keeps the stored numbers equal from run to run.
        long now = long.Parse(user.LogTime(), System.Globalization.CultureInfo.InvariantCulture);
        user.SaveGuideStep(3);
        user.SetSignOnGuide();
        user.SavePassFirstShangZhen();

        // a won fight and a lost one, each left through its result window
        s.OneHitEnemies();
        Fight(s);
        // The second fight runs without these two flags and at level 300; the level then returns
        // to 2 for the rest of the script.
        user.YiJiBiSha = false;
        user.Wudi = false;
        s.SetLevel(300);
        Fight(s);
        s.SetLevel(2);

        // The amounts passed come to a net 12000.25 gold and 380 diamonds. The fractions are exact
        // in binary, and they bring a non-integer amount into the stored text.
        user.AddGold(12345.5, true);
        user.DelGold(345.25);
        user.AddDiamond(500, true);
        user.DelDiamond(120);
        BoxManager.Instance.AddBox(BoxShopType.Rare);
        BoxManager.Instance.AddSaveBoxs(BoxShopType.Normal);
        BoxManager.Instance.OpenBox(BoxShopType.Normal, false, false);
        BoxManager.Instance.OpenBox(BoxShopType.Hero, false, true);

        user.AddSignOnDay();
        user.SetCanGetReward(false);
        user.AddRePayIndex();
        user.AddAdShowTimes();
        user.AddRepayWindowIndex();
        user.AddVedioRewardTimes();
        user.SaveOnlineTimes(now);
        user.AddMaxRewardTime();
        user.SetCanAddMaxReward(false);
        user.SetComposeTimes(2);
        user.SetDiamondRewardPro(7);
        user.SetRewardFightBoxTimes(2);
        user.SetNoRewardFightBoxTimes(1);
        user.SetLoseBox(false);
        user.ResetOpenEpicTimes();
        user.SetMustQitianDaSheng();
        user.SetOpenSpBox(true);
        user.SetMark();
        user.SetCanShowMark(false);
        user.SetHasDuiHuang();
        // The Chinese text here and the quoted arena name further down bring escaped characters
        // into the files, so the byte comparison covers escaping as well.
        user.SaveRedeemLists(["GIFT", "礼包"]);
        user.DelShopDayTimes(DayShopType.Gold, 2);
        user.SetShopDayTimes(DayShopType.Free, -1);
        user.DeleShopBoxTimes(BoxShopType.Rare, 1);
        user.LevelTime = now - 7200;
        user.AddUserExp(150);
        user.SetQualitySetting(1);
        user.SetMusicOpen(false);
        user.SetVibrateOpen(false);
        user.RegTime();
        user.SetReyunLoginLog(2);
        user.AddFailTimes();
        user.AddSoldierLevel(SoldierType.BuBing);

        user.GetLotteryPool();
        user.SaveHasGetLists(2);
        user.SetLotteryDraw(new LotteryDrawData { RewardTarget = new SoldierData(3) { Num = 2 }, LeftNum = 4 });
        user.RefreshLotteryPool();

        user.AddArenaStar(3);
        user.AddArenaStar(4);
        user.SetArenaName("竞技场 \"Ace\"");
        user.SetArenaFightTime(3);
        user.SetArenaResultCount(-2);
        user.SetRewardPeakedStar(6);
        user.SetArenaRewardLevel(1);
        user.SaveSectionIsDone("1", true);

        TaskSystem.Instance.PostNotification(TaskConditionType.CostDiamond, 50);
        TaskDataManager.Instance.SetRewardTaskNum(30);
        TaskDataManager.Instance.SetStayOnLine(12);
        // a level-up pause started, and started again three minutes on
        SoldierDataManager.Instance.CreateLevelUpCountDwon(SoldierType.BuBing, 10);
        s.Hub.Host.AdvanceClock(TimeSpan.FromMinutes(3));
        SoldierDataManager.Instance.CreateLevelUpCountDwon(SoldierType.BuBing, 10);
        HeroDataManager.Instance.SetCurSelectHero(HeroType.Tier);
        SoldierDataManager.Instance.UpdateLevel(SoldierType.BuBing, 4);
        ComposePending.Save(SoldierType.GongJianShou);
        AudioPlayManager.MusicVolume = 0;
        AudioPlayManager.SaveVolume();

        // a restart reads it all back and writes what start-up writes
        s.Hub.Restart();
        // Start-up work gets thirty steps to make its writes before the caller collects the files.
        s.Step(30);
    }

    /// <summary>
    /// Expects to start outside a fight and leaves the game there again, so calls can follow one
    /// another.
    /// </summary>
    static void Fight(FlowSandbox s)
    {
        GameController.Fight();
        // The condition also acts: at each check it cancels the choice window if that is open,
        // then looks for a result. The limit is 60 * 300 = 18000 steps, after which the assertion
        // fails with its message.
        Assert.True(s.StepUntil(() =>
        {
            if (GameSceneUI.Instance?.FightChooseWindow is { } choice && choice.GameObject.ActiveSelf) choice.OnCancelClick();
            return s.Result != null;
        }, 60 * 300), "the fight reached no result");
        s.Step(30);
        s.Result!.ReturnButtonClick();
        // The return click does not have to end the fight at once, so up to 300 steps are allowed
        // before the next action.
        Assert.True(s.StepUntil(() => !s.InFight, 300));
        s.Step(10);
    }
}
