/*
 * Checks team-wide buffs, first as bare BaseTeamBuff objects for timing and layers, then through
 * GameSceneTeamBuff1, which counts layers from a line-up, pulses them over a target list as the
 * battle steps, and shows race buffs as a column of icons. The host is reached through its static
 * Instance, so a SkillSandbox has to be made first.
 */
using System.Numerics;
using Engine.UI;
using Game.Abilities;
using Game.Abilities.TeamBuffs;
using Game.Battle;
using Game.Core.Art;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Skills;

public sealed class TeamBuffHostTests
{
    /// <summary>
    /// In the first row the sum reaches 2.9, 3.0 and 3.01, and only the last is past 3. In the
    /// second, 3.5 pulses and the extra 0.5 is dropped: were it kept, the next 2.9 would make 3.4
    /// and pulse too.
    /// </summary>
    [Theory]
    [InlineData(3f, new[] { 2.9f, 0.1f, 0.01f }, new[] { false, false, true })]
    [InlineData(3f, new[] { 3.5f, 2.9f, 0.2f }, new[] { true, false, true })]
    [InlineData(5f, new[] { 5f, 0.001f }, new[] { false, true })]
    public void Pulses_come_strictly_past_the_period_and_drop_the_overshoot(float period, float[] frames, bool[] pulses)
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        // The period only selects the buff; the buff itself carries its length.
        BaseTeamBuff buff = period == 3f ? new CureTeamBuff() : new ProUpTeamBuff();
        Assert.Equal(pulses, frames.Select(buff.OnTrick).ToArray());
    }

    [Fact]
    public void Layers_come_and_go_one_at_a_time()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var buff = BaseTeamBuff.GetTeambuff(TeamBuffType.CureTeam)!;
        Assert.Null(BaseTeamBuff.GetTeambuff(TeamBuffType.None));
        // A new buff already has one layer, so this makes two. Remove returns true only when the
        // last layer goes, which tells the caller to drop the buff.
        buff.OverLay();
        Assert.False(buff.Remove());
        Assert.True(buff.Remove());
    }

    [Fact]
    public void Each_healer_counts_once_per_fight_and_its_death_takes_its_layer()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var host = GameSceneTeamBuff1.Instance!;
        var a = s.Still(7, TeamType.Team1, Vector3.Zero);
        var b = s.Still(49, TeamType.Team1, new Vector3(2, 0, 0));
        var eye = s.Still(55, TeamType.Team1, new Vector3(4, 0, 0));
        s.Hero(1, new Vector3(0, 0, -3));
        host.InitTeamBuff(s.Scene.soldierObjs1);
        // Types 7 and 49 each give a CureTeam layer, type 55 gives the ProUpTeam one, and the hero
        // adds none.
        Assert.Equal((2, 1), (host.Layers(TeamBuffType.CureTeam), host.Layers(TeamBuffType.ProUpTeam)));
        host.InitTeamBuff(s.Scene.soldierObjs1);
        Assert.Equal(2, host.Layers(TeamBuffType.CureTeam));
        a.Hit(1e12, false, false);
        Assert.Equal(1, host.Layers(TeamBuffType.CureTeam));
        // Counting again after the death must not bring the lost layer back.
        host.InitTeamBuff(s.Scene.soldierObjs1);
        Assert.Equal(1, host.Layers(TeamBuffType.CureTeam));
        b.Hit(1e12, false, false);
        // With its last layer the buff leaves the host altogether and does not stay at zero.
        Assert.Null(host.Find(TeamBuffType.CureTeam));
        Assert.Equal(1, host.Layers(TeamBuffType.ProUpTeam));
        eye.Hit(1e12, false, false);
        Assert.Empty(host._TeamBuffLists);
    }

    [Fact]
    public void A_pulse_heals_every_living_target_by_its_layers_and_drops_the_dead()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var host = GameSceneTeamBuff1.Instance!;
        var healers = new[] { s.Still(7, TeamType.Team1, Vector3.Zero), s.Still(7, TeamType.Team1, new Vector3(2, 0, 0)) };
        var hurt = s.Still(1, TeamType.Team1, new Vector3(4, 0, 0));
        var dead = s.Still(1, TeamType.Team1, new Vector3(6, 0, 0));
        // A copy of the scene's list, so the check on it below shows that the host itself prunes
        // the list it was handed.
        var targets = new List<SoldierObj>(s.Scene.soldierObjs1);
        host.InitTeamBuff(targets);
        host.SetTeamBuffEnable(true);
        dead.Hit(1e12, false, false);
        hurt.life = hurt.MaxLife * 0.5;
        // Exactly one period gives no pulse yet; the next 0.1 s does. Two layers heal 3% of
        // MaxLife each: 0.50 + 0.06 = 0.56.
        s.Seconds(3f);
        Assert.Equal(0.5, hurt.life / hurt.MaxLife, 3);
        s.Seconds(0.1f);
        Assert.Equal(0.56, hurt.life / hurt.MaxLife, 3);
        Assert.DoesNotContain(dead, targets);
        healers[0].Hit(1e12, false, false);
        // With one healer left the second pulse gives a single 3%, so 0.56 becomes 0.59.
        s.Seconds(3.05f);
        Assert.Equal(0.59, hurt.life / hurt.MaxLife, 3);
        host.CleanTeamBuff();
        // Long enough for another pulse if the buff were still running.
        s.Seconds(4f);
        Assert.Equal(0.59, hurt.life / hurt.MaxLife, 3);
        Assert.False(host._EnableTeamBuff);
    }

    [Fact]
    public void The_strengthening_pulse_adds_up_and_is_never_taken_back()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = s.Still(1, TeamType.Team1, new Vector3(2, 0, 0));
        double damage = u.Damage;
        var buff = new ProUpTeamBuff();
        for (int i = 0; i < 3; i++) buff.Effect(u);
        // Each pulse adds 5% of the default, so three make 0.15 and a speed of 1.15; compounding
        // would give about 1.158.
        Assert.Equal(damage + u.DefaultMaxDamage * 0.15, u.Damage, 4);
        Assert.Equal(1.15f, u.CurSpeed, 4);
    }

    [Fact]
    public void The_race_buffs_of_a_line_up_fill_the_column_fifty_by_53_n_plus_5()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var host = GameSceneTeamBuff1.Instance!;
        var cards = new[] { 1, 2, 3, 12, 13, 34, 35, 43, 45 }.Select(t => new SoldierData(t)).ToArray();
        s.Still(47, TeamType.Team1, Vector3.Zero);
        host.Init(cards, s.Scene.soldierObjs1, s.Scene.soldierObjs2);
        Assert.Equal(new[] { RaceBuffType.RenZu, RaceBuffType.ZiRanXi, RaceBuffType.ManShouZu, RaceBuffType.JiXie }, host.BuffList.Select(b => b.BuffType));
        // Four active buffs: 53 * 4 + 5 = 217.
        Assert.Equal(new Vector2(50, 217), ((RectTransform)host.BuffBgImage!.Transform).SizeDelta);
        // Icons are not packed to the front: the third slot stays dark between lit ones.
        Assert.Equal(new[] { true, true, false, true, true }, host.RaceBuffIcons.Select(i => i.GameObject.ActiveSelf));
        Assert.Same(ArtManager.Instance.BuffLvBg[1], host.RaceBuffIcons[0].Sprite);
        Assert.Equal(1, s.Scene.soldierObjs1[0].ReBirthTime);
        Assert.Equal((4, 1), (host.GetBuffNums(), host.HigheastLv()));

        host.Init(Array.Empty<SoldierData>(), s.Scene.soldierObjs1, s.Scene.soldierObjs2);
        // An empty line-up collapses the column to zero instead of leaving the 5 that the height
        // rule would give, and the highest level falls back to int.MinValue.
        Assert.Equal(Vector2.Zero, ((RectTransform)host.BuffBgImage.Transform).SizeDelta);
        Assert.All(host.RaceBuffIcons, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal(int.MinValue, host.HigheastLv());
    }
}
