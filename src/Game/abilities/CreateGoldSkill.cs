using Game.Battle;

namespace Game.Abilities;

/// <summary>The player's thief mints a coin and a kill's gold each full second of fighting.</summary>
public partial class CreateGoldSkill : BaseSkill
{
    public float checkTime;

    public override void InitSkill(SoldierObj soldierObj)
    {
        Owner = soldierObj;
        if (soldierObj.teamType == TeamType.Team1) soldierObj.UpdateCall = Mint;
    }

    public override string GetSkillDesc() => SkillText.Desc("Config336", "Config346");

    void Mint(float deltaTime)
    {
        checkTime += deltaTime;
        if (checkTime < 1f || Owner == null) return;
        GameSceneUI.Instance?.ShowGoldEffect(Owner.Transform.Position);
        checkTime = 0f;
        if (GameScene.Instance is { } scene) scene.ExternGold += scene.PerGold;
    }
}
