using Game.Config;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Tests.Host;
using Game.Tests.Missions;

namespace Game.Tests.Records;

/// <summary>
/// Claims under kill: the disk is copied after every step of a claim's saves, as if the game were killed right
/// then, and each copy is started again. Every start shows the claim whole (marked and paid) or not at all.
/// </summary>
public sealed class ClaimKillTests
{
    // Copies of the record folder, one per step of the saves.
    sealed class Kills : IDisposable
    {
        readonly string root = Directory.CreateTempSubdirectory("legions-kills").FullName;
        public readonly List<string> Folders = new();

        public Kills(string dataDir) => RecordFile.Changed = _ =>
        {
            var copy = Path.Combine(root, Folders.Count.ToString());
            foreach (var file in Directory.GetFiles(Path.Combine(dataDir, RecordFile.FolderName)))
            {
                Directory.CreateDirectory(Path.Combine(copy, RecordFile.FolderName));
                File.Copy(file, Path.Combine(copy, RecordFile.FolderName, Path.GetFileName(file)));
            }
            Folders.Add(copy);
        };

        public void Stop() => RecordFile.Changed = null;

        /// <summary>What a start on each copy reads.</summary>
        public List<T> Starts<T>(Func<T> read)
        {
            var seen = new List<T>();
            foreach (var folder in Folders)
            {
                using var engine = new HostBuilder().Records(folder).StartEngine();
                seen.Add(read());
                Assert.Empty(Directory.GetFiles(Path.Combine(folder, RecordFile.FolderName), "*.group*"));
            }
            return seen;
        }

        // the hook went with the sandbox's scope
        public void Dispose() => Directory.Delete(root, recursive: true);
    }

    static double Gold() => RecordManager.GetTRecord(UserData.RecordName, "Gold", 0.0);

    // the copy that unlocks a card is the card; the others are its spare copies
    static int Copies(SoldierData card) => card.IsUnLock ? card.Num + 1 : 0;

    [Fact]
    public void A_road_node_with_a_card_is_marked_and_paid_together_or_not_at_all()
    {
        (bool Done, int Cards) before, after;
        Kills kills;
        string sign;
        int card;
        using (var s = new MissionSandbox(60))
        {
            s.OpenRoad();
            var road = s.Road;
            var item = road._SmallLists.First(n => n._Data!.SoldierCard && n._Data.CardPool is [_]);
            var row = item._Data!;
            (sign, card) = (row.SignReward, row.CardPool![0]);
            (bool, int) Now() => (s.User.GetSectionIsDone(sign), Copies(SoldierDataManager.Instance.GetSoldierDataInId((SoldierType)card)));
            // the nodes before it are claimed, so it is the one to claim
            foreach (var earlier in road._DataLists.TakeWhile(r => r.ID != row.ID)) s.User.SaveSectionIsDone(earlier.SignReward, true);
            before = Now();
            Assert.False(before.Done);
            kills = new Kills(s.Host.DataDir);
            road.RewardCall(row, item);
            kills.Stop();
            after = Now();
        }
        using (kills)
        {
            Assert.Equal((true, before.Cards + 1), after);
            var seen = kills.Starts(() => (RecordManager.GetMapRecord<string, SectionReward>(UserData.RecordName, "SectionData")[sign].IsDone,
                Copies(RecordManager.GetTRecord(SoldierDataManager.RecordName, "SoldierDatas", new List<SoldierData>()).Single(c => c.ID == card))));
            Assert.All(seen, state => Assert.True(state == before || state == after, $"a start read {state}: neither {before} nor {after}"));
            Assert.Contains(after, seen);
        }
    }

    [Fact]
    public void An_exploration_task_with_a_hero_is_marked_and_paid_together_or_not_at_all()
    {
        (bool Claimed, int Heroes, double Gold) before, after;
        Kills kills;
        string sign;
        HeroType hero;
        using (var s = new MissionSandbox())
        {
            // the first section with a hero card opens at the second midnight
            s.PastMidnight();
            s.PastMidnight();
            s.Step();
            s.OpenMissions();
            s.Missions.SetDayTask(false);
            s.Step();
            var tab = s.Missions._TanSuoWindow;
            var content = TaskSystem.Instance.TanSuoTaskLists.First(c => c.TaskModel.RewardHeroCard != HeroType.None);
            content.num = content.TaskModel.Num;
            content.IsComplete = true;
            TaskDataManager.Instance.SaveTanSuoTaskContents();
            (sign, hero) = (content.TargetTaskSign, content.TaskModel.RewardHeroCard);
            (bool, int, double) Now() => (content.IsGetReward, HeroDataManager.Instance.GetHeroDataInId(hero).Num, s.User.GetGold());
            before = Now();
            kills = new Kills(s.Host.DataDir);
            tab.RewardCall(content);
            kills.Stop();
            after = Now();
        }
        using (kills)
        {
            Assert.True(after.Claimed && after.Heroes > before.Heroes && after.Gold > before.Gold);
            var seen = kills.Starts(() => (
                RecordManager.GetListRecord<TanSuoTaskContent>(TaskDataManager.RecordName, "UserData_TanSuo")!.Single(c => c.TargetTaskSign == sign).IsGetReward,
                RecordManager.GetListRecord<HeroData>(HeroDataManager.RecordName, "HeroDatas")!.Single(h => h.ID == (int)hero).Num,
                Gold()));
            Assert.All(seen, state => Assert.True(state == before || state == after, $"a start read {state}: neither {before} nor {after}"));
            Assert.Contains(after, seen);
        }
    }
}
