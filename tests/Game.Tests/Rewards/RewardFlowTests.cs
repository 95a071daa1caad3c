/*
 * Walks one player through all the reward screens in a single story and restarts the game after
 * the payouts, so that what is checked next comes from storage. Progress carries from step to
 * step: the videos watched for the fight buffs are the ones that later reach the rebate
 * milestones. The order of the steps therefore matters, and adding or moving one can change
 * numbers expected further down. A restart replaces the stage, so windows must be opened again
 * from the new one.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Core.CountDowns;
using Game.Data.CountDowns;
using Game.Screens.Hub;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

/// <summary>A player at level 60 goes through every reward screen, the game restarting between the steps.</summary>
public sealed class RewardFlowTests
{
    [Fact]
    public void Every_reward_screen_pays_once_and_what_it_stores_survives_a_restart()
    {
        // Not a using declaration, because each restart assigns a new stage to the variable; the
        // finally block disposes the one that is current.
        var stage = new RewardStage(gameLevel: 60);
        try
        {
            // fight buffs: five videos, then the 50 diamonds
            var buff = stage.Open<FightBuffWindow>();
            // Even turns click gold and odd ones speed: three gold videos and two speed videos.
            // Three gold videos show 01:30:00, so each adds 30 minutes.
            for (int i = 0; i < 5; i++)
            {
                stage.Click(buff, i % 2 == 0 ? "Bg/GoldArea/GoldBtn" : "Bg/SpeedArea/SpeedBtn");
                stage.Wait(0.2f);
            }
            Assert.Equal("01:30:00", buff.GoldCountDownText.Content);
            double diamonds = stage.User.GetDiamond();
            stage.Click(buff, "Bg/GetRewardBtn");
            stage.Wait(0.2f);
            Assert.Equal(diamonds + 50, stage.User.GetDiamond());
            stage = stage.Restart();
            // The claim has set the progress towards the diamonds back to 0, while the buffs and
            // the five counted videos stay.
            Assert.Equal(0, stage.User.CurDiamondRewardPro());
            Assert.True(stage.User.IsInDoubleGold() && stage.User.IsInFightSpeed());
            Assert.Equal(5, stage.User.GetAdShowTimes());

            // idle income: five hours pay exactly the three-hour cap of the map (60000 gold, 18 diamonds per 3 h)
            stage.User.SaveOnlineTimes(TrueNow());
            // The stamp was stored just before, so the whole five hours count and the cap is what
            // limits the payout.
            stage.Clock.Advance(TimeSpan.FromHours(5));
            double gold = stage.User.GetGold();
            diamonds = stage.User.GetDiamond();
            var online = stage.Open<OnLineRewardWindow>();
            stage.Click(online, "Bg/RewardBtn");
            stage.Wait(0.2f);
            Assert.Equal((gold + 60000, diamonds + 18), (stage.User.GetGold(), stage.User.GetDiamond()));
            stage = stage.Restart();
            Assert.Equal(TrueNow(), stage.User.GetOnlineTimes());

            // the clock set back two hours: a claim pays nothing and takes nothing
            stage.Clock.Advance(TimeSpan.FromHours(-2));
            gold = stage.User.GetGold();
            online = stage.Open<OnLineRewardWindow>();
            stage.Click(online, "Bg/RewardBtn");
            stage.Wait(0.2f);
            Assert.Equal(gold, stage.User.GetGold());
            stage = stage.Restart();

            // sign-in: day 1, midnight, day 2
            var sign = stage.Open<SignOnReWardWindow>();
            stage.Click(sign, "Bg/NormalBtn");
            stage.Wait(0.2f);
            stage = stage.Restart();
            // The restart must not offer day 1 again; only the change of date does.
            Assert.False(stage.User.CheckCanGetReward());
            stage.Clock.Advance(TimeSpan.FromDays(1));
            sign = stage.Open<SignOnReWardWindow>();
            // The day index is zero-based: 1 is the second day, which matches SignOnItems[1].
            Assert.Equal((1, true), (stage.User.GetCurSignOnDay(), stage.User.CheckCanGetReward()));
            Assert.True(sign.SignOnItems[1].IsTody);
            // Day 2 is only looked at, not claimed, so the window is closed by hand.
            UIManager.CloseUIWindow(sign, false);

            // rebates: the panel in order, the three-step window at its own count
            MainSceneUI.Instance!.ShowRepayWindow();
            stage.Step(2);
            var panel = MainSceneUI.Instance.RepayWindow.GetComponent<NewRepayWindow>()!;
            // The first tap, on number 1, comes while number 0 is still due and is refused. The
            // other four are in order, so the index ends at 4; the five buff videos are enough to
            // reach them.
            foreach (int i in new[] { 1, 0, 1, 2, 3 }) panel.GetRewardClick(panel._ItemLists[i], panel._ItemLists[i]._RepayRewardData);
            Assert.Equal(4, stage.User.CurRepayIndex());
            panel.Close();
            // Sets only the three-step window's count, to enough for its first reward. The panel's
            // count stays at 5, as checked after the restart.
            stage.User.SetRepayWindowAdShowTimes(30);
            // Taken again here because the panel's milestones pay diamonds too.
            diamonds = stage.User.GetDiamond();
            var repay = stage.Open<RepayWindow>();
            stage.Click(repay, "Bg/GetRewardBtn");
            stage.Wait(0.2f);
            Assert.Equal(diamonds + 30, stage.User.GetDiamond());
            stage = stage.Restart();
            Assert.Equal((4, 1, 5), (stage.User.CurRepayIndex(), stage.User.GetRepayWindowIndex(), stage.User.GetAdShowTimes()));

            // codes: the gift code wrong, right, again; the table code
            diamonds = stage.User.GetDiamond();
            // The gift code must match exactly: one extra character makes it wrong. Used again
            // after it has paid, it gives its own tip and no reward.
            foreach (var (code, tip) in new[] { ("星河远航!", "兑换码有误"), ("星河远航", "兑换成功"), ("星河远航", "已领取过奖励") })
            {
                var gift = stage.Open<DuiHuangMaWindow>();
                gift.RewardText.Content = code;
                stage.Click(gift, "Bg/RewardBtn");
                stage.Wait(0.2f);
                Assert.Equal(tip, stage.Tip);
            }
            var table = stage.Open<QuestionnaireWindow>();
            table.RedeemNumInput.Content = "LEGIONS2025";
            stage.Click(table, "Bg/RedeemBtn");
            stage.Wait(0.2f);
            // The 700 is what the gift code, paid once, and the table code give together.
            Assert.Equal(diamonds + 700, stage.User.GetDiamond());
            stage = stage.Restart();
            Assert.True(stage.User.GetHasDuiHuang());
            Assert.Equal(new[] { "LEGIONS2025" }, stage.User.GetSaveHasRedeemLists());

            // settings and name
            var settings = stage.Open<SettingWindow>();
            // four steps round the cycle end on 1, which is neither the stored default nor the engine's
            foreach (var button in new[] { "Bg/MusicBtn", "Bg/QualityBtn", "Bg/QualityBtn", "Bg/QualityBtn", "Bg/QualityBtn" })
            {
                stage.Click(settings, button);
                stage.Wait(0.2f);
            }
            UIManager.CloseUIWindow(settings, false);
            var name = stage.Open<SetNameWindow>();
            // Holds a banned word, so it is refused and the window stays open; the second name
            // goes into the same window.
            name.NameText.Content = "客服小王";
            stage.Click(name, "Bg/OkBtn");
            stage.Wait(0.2f);
            name.NameText.Content = "远征军团长";
            stage.Click(name, "Bg/OkBtn");
            stage.Wait(0.2f);
            Application.QualityLevel = 2;   // as a new process starts: the start-up applies the stored level
            stage = stage.Restart();
            Assert.False(stage.User.GetMusicOpen());
            // The stored volume has to reach the audio player at start-up, not just the switch in
            // the settings.
            Assert.Equal(0f, AudioPlayManager.MusicVolume);
            Assert.Equal((1, 1), (stage.User.GetQualitySetting(), Application.QualityLevel));
            Assert.Equal("远征军团长", stage.User.PlayerArenaData.Name);
            Assert.Empty(stage.Errors);
        }
        finally { stage.Dispose(); }
    }

    /// <summary>
    /// Evaluated at each call, so it follows the clock as the story moves it forward and back.
    /// </summary>
    static long TrueNow() => CountDownTimerManager.Instance.GetTrueTimeStamp(true);
}
