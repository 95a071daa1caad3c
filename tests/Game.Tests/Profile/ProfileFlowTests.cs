/*
 * Boots the whole game through GameHost, changes stored state, restarts the host and reads the
 * state back. One test covers the profile, the other the music and effect volumes in the audio
 * record. The result of Restart replaces the host variable, so the finally block disposes the host
 * that is current. Singletons held from before the restart belong to the run that ended and are
 * fetched again.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Shell;
using Game.Tests.Host;

namespace Game.Tests.Profile;

/// <summary>The profile through the real game: changes made in one run are there after a restart.</summary>
public sealed class ProfileFlowTests
{
    [Fact]
    public void Profile_changes_survive_a_restart()
    {
        var host = GameHost.Boot();
        try
        {
            var user = UserData.Instance;
            Assert.Equal(0, user.GetCurGuideStep());          // a fresh save starts the tutorial
            Assert.Equal(user.GetQualitySetting(), Application.QualityLevel);
            // Copied into a list of tuples now, so the comparison after the restart does not
            // depend on live objects.
            var opponents = user.ArenaDatas.Select(a => (a.Name, a.PeakedLevel, a.StarLevel, a.Sword)).ToList();
            Assert.Equal(UserData.ArenaOpponentCount, opponents.Count);

            user.AddGold(1234.5, true);
            user.AddDiamond(150, true);
            user.SetGameLevel(31);
            user.AddUserExp(200);
            user.SetFightingFlag(31, true);
            user.SaveGuideStep(7);
            user.SavePassHeroGuide();
            user.SetQualitySetting(1);
            user.SetVibrateOpen(false);
            user.AddArenaStar(6);
            // The quotes inside the name check that it is escaped on the way to the file and back.
            user.SetArenaName("玩家\"一\"");
            user.SaveSectionIsDone("ZhengTu1", true);
            // Larger than an int can hold (2,147,483,647), so a narrowing to 32 bits would show.
            user.SaveOnlineTimes(3_000_000_000L);
            string regTime = user.RegTime();
            int score = user.GetFightingFlag();

            // Moved away from the stored 1, so that reading 1 after the restart shows start-up
            // applied the record.
            Application.QualityLevel = 2;
            host = host.Restart();
            user = UserData.Instance;

            Assert.Equal(1, Application.QualityLevel);   // the stored quality is applied again at start-up
            // 200 experience from level 1 pays 140 for level 2 and leaves 60.
            Assert.Equal((1234.5, 150.0, 31, 2, 200L - 140), (user.GetGold(), user.GetDiamond(), user.GetGameLevel(), user.GetUserLevel(), user.GetUserCurExp()));
            Assert.Equal((7, 1, score, 1), (user.GetCurGuideStep(), user.GetComboResult(), user.GetFightingFlag(), user.GetQualitySetting()));
            Assert.True(user.PassHeroGuide());
            Assert.False(user.GetVibrateOpen());
            Assert.Equal((2, 0, "玩家\"一\""), (user.PlayerArenaData.PeakedLevel, user.PlayerArenaData.StarLevel, user.PlayerArenaData.Name));
            Assert.Equal(opponents, user.ArenaDatas.Select(a => (a.Name, a.PeakedLevel, a.StarLevel, a.Sword)));
            Assert.True(user.GetSectionIsDone("ZhengTu1"));
            Assert.Equal((3_000_000_000L, regTime), (user.GetOnlineTimes(), user.RegTime()));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void Sound_toggles_flip_the_stored_volume_and_save_all_three()
    {
        var host = GameHost.Boot();
        try
        {
            var entry = GameEntry.Instance!;
            Assert.True(entry.GetMusic() && entry.GetSFX());

            entry.SetMusic();
            Assert.False(entry.GetMusic());
            Assert.Equal(["TotleVolume", "MusicVolume", "SFXVolume"], RecordManager.GetData(AudioPlayManager.RecordName).Keys);
            entry.SetSFX();
            entry.SetMusic();
            entry.InitAudio();
            // Music was toggled twice and effects once, giving 1 and 0; InitAudio must leave those
            // values as they are.
            Assert.Equal((1f, 0f), (entry.MusicVolume, entry.SFXVolume));

            host = host.Restart();
            Assert.Equal((1f, 0f), (AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume));
            Assert.False(GameEntry.Instance!.GetSFX());
        }
        finally { host.Dispose(); }
    }
}
