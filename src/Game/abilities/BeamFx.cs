using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

/// <summary>A hero's beam taken from the fight pool at the shoot point, under the effect parent.</summary>
public static class BeamFx
{
    public static GameObject? Place(string path, SoldierObj owner)
    {
        var beam = SkillFx.Take(path, SkillFx.EffectParent());
        if (beam == null) return null;
        var from = EngineObject.IsValid(owner.shootPosition) ? owner.shootPosition!.Transform : owner.Transform;
        beam.Transform.Position = from.Position;
        beam.Transform.Rotation = from.Rotation;
        return beam;
    }
}
