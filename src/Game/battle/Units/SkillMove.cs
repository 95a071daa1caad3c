using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>Pushes a skill effect forward at 20 units a second.</summary>
public sealed class SkillMove : Behaviour
{
    public float MaxDistance = 20f;

    protected override void Update() => Transform.Position += Transform.Forward * (20f * Time.DeltaTime);
}
