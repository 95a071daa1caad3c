// A part of the battle HUD, so it keeps the HUD's namespace rather than its folder's.
using Game.Abilities;

namespace Game.Battle;

public partial class GameSceneUI
{
    /// <summary>The hero's skills of this fight, one skill button each.</summary>
    public BaseHeroSkill[] SkillItems = Array.Empty<BaseHeroSkill>();

    public void SetSkillItem(BaseHeroSkill[] skills) => SkillItems = skills;
}
