using Game.Battle;

namespace Game.Abilities;

/// <summary>A soldier skill: a plain object built with no arguments, bound to its unit by <see cref="InitSkill"/>.</summary>
public abstract partial class BaseSkill
{
    /// <summary>The unit that hosts the skill, once bound.</summary>
    public SoldierObj? Owner;

    public SoldierObj? OwnerSoldier => Owner;

    /// <summary>Binds the skill to its unit and hooks the unit's events.</summary>
    public abstract void InitSkill(SoldierObj soldierObj);

    /// <summary>The skill's description text.</summary>
    public abstract string GetSkillDesc();
}
