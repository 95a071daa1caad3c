using System.Numerics;
using Game.Abilities.Panels;
using Game.Battle;
using Game.Battle.Teams;
using Game.Content.Skills;
using Game.Tests.Battle;

namespace Game.Tests.Skills;

/// <summary>The battle sandbox with the skills' effects, the status manager, the summon hosts and the race-buff HUD.</summary>
public sealed class SkillSandbox : IDisposable
{
    public SkillSandbox(int seed = 3)
    {
        Battle = new BattleSandbox(seed);
        SkillEffectTemplates.Register();
        new Engine.Runtime.GameObject("GameSceneSummon1").AddComponent<GameSceneSummon1>();
        new Engine.Runtime.GameObject("GameSceneSummon2").AddComponent<GameSceneSummon2>();
        Tips = SkillStage.Attach(Battle.Hud.canvas!.GameObject)!;
    }

    public BattleSandbox Battle { get; }
    public RaceBuffTipsWindow Tips { get; }
    public GameScene Scene => Battle.Scene;

    /// <summary>A unit that stands still (no agent) so distances stay as placed.</summary>
    public SoldierObj Still(int type, TeamType team, Vector3 at, int level = 1)
    {
        var u = Battle.Soldier(type, team, at, level);
        u.m_Agent!.Enabled = false;
        return u;
    }

    public HeroObj Hero(int type, Vector3 at, int level = 1)
    {
        var h = Battle.Hero(type, TeamType.Team1, at, level);
        h.m_Agent!.Enabled = false;
        return h;
    }

    public void Step(int frames = 1) => Battle.Step(frames);

    /// <summary>Steps whole frames for the given seconds of game time.</summary>
    public void Seconds(float seconds) => Battle.Step((int)MathF.Round(seconds / BattleSandbox.Frame));

    public void Dispose() => Battle.Dispose();
}
