using Engine.Runtime;
using Game.Abilities.Panels;
using Game.Abilities.Statuses;
using Game.Battle;

namespace Game.Content.Skills;

/// <summary>What the skills add to a battle: the status manager in the battle scene and the race-buff parts of the HUD.</summary>
public static class SkillStage
{
    /// <summary>Call once the battle scene, both team-buff hosts and the HUD canvas (active or not) exist.</summary>
    public static RaceBuffTipsWindow? Attach(GameObject? hudCanvas)
    {
        if (GameScene.Instance is { } scene && GameStatusManager.Instance == null)
        {
            var manager = new GameObject("GameStatusManager");
            manager.Transform.SetParent(scene.Transform, false);
            manager.AddComponent<GameStatusManager>();
        }
        var hud = hudCanvas?.GetComponentInChildren<GameSceneUI>(true);
        if (hud == null) return null;
        return RaceBuffHudTemplate.Build(hud.Transform, GameSceneTeamBuff1.Instance, GameSceneTeamBuff2.Instance);
    }
}
