/*
 * Plays one whole battle from saved data: it levels a soldier, restarts the host, spawns the
 * player's team and the level's enemies, and steps until the fight is decided. The restart makes
 * the line-up come from what was stored and not from live objects. Both armies are placed in rows
 * of ten, then each enemy's deaths are counted and compared with the scene's kill total and the
 * HUD's coins.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Content.Units;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Tests.Host;

namespace Game.Tests.Battle;

public sealed class BattleFlowTests
{
    [Fact]
    public void A_levelled_line_up_fights_the_levels_enemies_to_the_end_after_a_restart()
    {
        var host = GameHost.Boot();
        try
        {
            host.Step(30);
            RecordManager.SaveRecord(UserData.RecordName, "GameLevel", 5);
            var card = SoldierDataManager.Instance.GetAllSelectedDatas()[0];
            var levelled = (SoldierType)card.ID;
            SoldierDataManager.Instance.UpdateLevel(levelled, 12);
            // Restart returns the host to use from now on; reassigning the variable also makes the
            // finally block dispose that one.
            host = host.Restart();
            host.Step(30);

            var stage = BattleFieldStage.Build();
            var scene = stage.Scene;
            // The slot runs on across squads, so they share one grid: slot 13 stands at x -1.5, z
            // -7.
            int slot = 0;
            foreach (var squad in SoldierDataManager.Instance.GetTeamDatasCopy())
            {
                var data = SoldierDataManager.Instance.GetSoldierDataInId(squad.ContentSoldierType);
                for (int i = 0; i < squad.TeamNum; i++, slot++)
                {
                    var u = stage.Spawn((int)squad.ContentSoldierType, TeamType.Team1, new Vector3(slot % 10 - 4.5f, 0, -6 - slot / 10), 1);
                    // Spawned at level 1, the unit gets its stored level, advancement and rarity
                    // here, which the life and damage checks below depend on.
                    u.RefreshProperty(data.Level, data.AdvancedLev, SoldierProManager.Instance.GetRarity(squad.ContentSoldierType));
                }
            }
            var mine = scene.soldierObjs1.Where(u => u.soldierType == levelled).ToList();
            Assert.NotEmpty(mine);
            Assert.All(mine, u =>
            {
                Assert.Equal(12, u.Level);
                Assert.Equal(SoldierProManager.Instance.GetLife(levelled, 12, 0, u.AdvancedLevel), u.life);
                Assert.Equal(SoldierProManager.Instance.GetDamage(levelled, 12, 0, u.AdvancedLevel), u.Damage);
            });

            slot = 0;
            var enemies = new List<SoldierObj>();
            foreach (var e in UserData.Instance.GetEnemyDatas())
            {
                int n = SoldierProManager.Instance.GetSoldierNum((SoldierType)e.ID, e.Level);
                for (int i = 0; i < n; i++, slot++)
                    enemies.Add(stage.Spawn(e.ID, TeamType.Team2, new Vector3(slot % 10 - 4.5f, 0, 6 + slot / 10), e.Level, e.AdvancedLev));
            }
            Assert.NotEmpty(enemies);
            // Every enemy starts at 0, so the hook can increment without a lookup failing and a
            // second death would show as 2.
            var deaths = enemies.ToDictionary(e => e, _ => 0);
            foreach (var e in enemies) e.DeadCall += d => deaths[d]++;
            scene.PrewarmFx(scene.soldierObjs1);
            scene.PrewarmFx(scene.soldierObjs2);
            // Set only after both armies stand and their effects are prewarmed.
            scene.gameState = GameState.Run;

            // Two sides of healers alone could never finish each other, so that counts as an end
            // too. The limit is 180 s of frames.
            bool over = host.StepUntil(() => scene.soldierObjs1.Count == 0 || scene.soldierObjs2.Count == 0
                || (AllHealers(scene.soldierObjs1) && AllHealers(scene.soldierObjs2)), 60 * 180);
            Assert.True(over, "the battle ended");
            Assert.All(deaths.Values, n => Assert.InRange(n, 0, 1));
            int dead = deaths.Values.Sum();
            // Each enemy death must give one kill and one coin; the player's own losses add to
            // neither.
            Assert.Equal(dead, scene.TotalKill);
            Assert.Equal(dead, stage.Hud.CoinLists.Count);
            Assert.DoesNotContain(scene.soldierObjs1, u => u.isDeath || !EngineObject.IsValid(u));
            Assert.DoesNotContain(scene.soldierObjs2, u => u.isDeath || !EngineObject.IsValid(u));
            // Only an emptied enemy side implies that all of them were killed.
            if (scene.soldierObjs2.Count == 0) Assert.Equal(enemies.Count, scene.TotalKill);
        }
        finally
        {
            host.Dispose();
        }
    }

    static bool AllHealers(List<SoldierObj> side) => side.All(u => u.AttackType == SoldierAttackType.Cure);
}
