using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.Buffs;
using Game.Abilities.Statuses;
using Game.Battle.Units;
using Game.Content.Units;
using static Game.Content.Units.FxKit;
using Game.Devtools;

namespace Game.Content.Skills;

/// <summary>
/// The effects of the skills, buffs and statuses, in a few families: bursts, auras that ride on a unit, the
/// time-stop field, the shield dome, beams, cast swings and the flying things (essence, sword, bolt).
/// </summary>
public static class SkillEffectTemplates
{
    public const string DomePath = "Summon/DunSummon";

    static readonly Color Steel = new(0.92f, 0.94f, 1f);
    static readonly Color Fire = new(1f, 0.55f, 0.15f);
    static readonly Color Holy = new(1f, 0.9f, 0.4f);
    static readonly Color Sea = new(0.3f, 0.7f, 1f);
    static readonly Color Stone = new(0.62f, 0.72f, 0.55f);
    static readonly Color Dark = new(0.45f, 0.2f, 0.65f);
    static readonly Color Jade = new(0.45f, 0.95f, 0.75f);
    static readonly Color Blood = new(0.85f, 0.08f, 0.1f);

    public static void Register()
    {
        // on the unit: stun, hide, bleed, fury, weakness
        Reg(BanAttackSoldierBuff.EffectPath, () => Stars());
        Reg(HideSoldierBuff.EffectPath, () => Aura("wudi", new Color(0.7f, 0.5f, 1f, 0.35f), MeshShape.Sphere, new Vector3(1.1f, 1.5f, 1.1f), 0.75f));
        Reg(BloodSoldierBuff.EffectPath, () => Drops());
        Reg(GodSoldierBuff.EffectPath, () => Aura("shixue", new Color(1f, 0.75f, 0.2f, 0.8f), MeshShape.Cylinder, new Vector3(1.3f, 0.05f, 1.3f), 0.05f));
        Reg(WeakSoldierBuff.EffectPath, () => Aura("weak", new Color(0.55f, 0.3f, 0.8f, 0.8f), MeshShape.Cylinder, new Vector3(1.3f, 0.05f, 1.3f), 0.05f));
        Reg(TimeStopStatus.EffectPath, TimeStop);
        Reg(DomePath, Dome);

        Reg(DieSpeedUpSkill.DeathFxPath, () => Burst("shiwang", Steel, 1.6f, 0.5f));
        Reg(DieSpeedUpSkill.EssencePath, Essence);
        Reg(JuLingYanSkill.EffectPath, () => Burst("pugong55", Jade, 1.4f, 0.5f));

        Reg("FX/Skill_hero/TiEr/vfx_TiEr_skill_gongji", () => Swing("gongji", Steel, 1.6f));
        Reg(ZhanShenCiSkill.HitFx, () => Burst("boom", Steel, 1.2f, 0.35f));
        Reg("FX/Skill_hero/KuaFu/vfx_KuaFu_skill_gongji", () => Swing("gongji", Fire, 1.4f));
        Reg(ZhongQuanChuji.HitFx, () => Burst("boom", Fire, 1.3f, 0.35f));
        Reg("FX/Skill_hero/HaiWang/HaiWangSkill", () => Ring("HaiWangSkill", Sea, 12f, 0.6f));
        Reg(DuanShuiZhanSkill.HitFx, () => Burst("boom", Sea, 1.2f, 0.35f));
        Reg("FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill1_gongji", () => Swing("skill1", Holy, 1.8f));
        Reg("FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill2_gongji", () => Ring("skill2", Holy, 15f, 0.5f));
        Reg(YuanWuGunSkill.HitFx, () => Burst("boom", Holy, 1.2f, 0.35f));
        Reg("FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_gongji", () => Swing("skill2", Dark, 1.8f));
        Reg(DiYuPoSkill.HitFx, () => Burst("boom", Dark, 1.3f, 0.35f));
        Reg("FX/Skill_hero/MeiDuSha/fx_skill_MeiDuSha_dandao", () => Beam("MeiDuSha", Stone, 2f, 20f));
        Reg(ShiHuaGuangXianSkill.HitFx, () => Burst("hit", Stone, 1.1f, 0.4f));
        Reg("FX/Skill_hero/JiangZiYa/vfx_jiangziya_skill_gongji", () => Burst("gongji", Jade, 1.5f, 0.5f));
        Reg(FuChenGuangXianSkill.BoltPath, Bolt);
        Reg(FuChenGuangXianSkill.HitFx, () => Burst("shouji", Jade, 1.1f, 0.35f));
        Reg(GuangMingXianJinSkill.SwordPath, Sword);
        Reg(GuangMingXianJinSkill.BlastPath, () => Burst("shouji", Holy, 6f, 0.6f, MeshShape.Cylinder, 0.08f));
        Reg(GuangMingXianJinSkill.HitFx, () => Burst("hit", Holy, 1.1f, 0.35f));
        Reg(HeiAnGuangXianSkill.BeamPath, () => Beam("HuoDeEr", Dark, 2.5f, 40f));
        Reg(HeiAnGuangXianSkill.HitFx, () => Burst("hit", Dark, 1.1f, 0.35f));
        Reg(JiuTianGuangXianSkill.BeamPath, () => Beam("NvWaSkill", Jade, 0.6f, 1f));
        Reg("FX/Skill_hero/NvWa/fx_skill02_NvWa", () => Ring("skill02", new Color(0.5f, 1f, 0.6f, 0.7f), 8f, 0.7f));
    }

    static void Reg(string path, Func<GameObject> build) => UnitResources.Register(path, build);

    /// <summary>A flat shock ring spreading on the ground.</summary>
    static GameObject Ring(string name, Color color, float size, float length)
    {
        var go = Root(name, out var body);
        Mesh(body, "Ring", MeshShape.Cylinder, Vector3.Zero, new Vector3(size * 0.5f, 0.04f, size * 0.5f), color.WithAlpha(0.55f));
        Motion(go, FxMotion.Kind.Burst, length, 2f);
        return go;
    }

    static GameObject Swing(string name, Color color, float reach)
    {
        var go = Root(name, out var body);
        Mesh(body, "Arc", MeshShape.Cube, new Vector3(0, 0, reach * 0.6f), new Vector3(reach, 0.05f, 0.14f), color);
        var m = Motion(go, FxMotion.Kind.Sweep, 0.3f);
        m.SweepDegrees = 160f;
        return go;
    }

    /// <summary>Something that rides on a unit (under its transform), slowly turning.</summary>
    static GameObject Aura(string name, Color color, MeshShape shape, Vector3 scale, float height)
    {
        var go = Root(name, out var body);
        Mesh(body, "Aura", shape, new Vector3(0, height, 0), scale, color);
        go.AddComponent<AuraSpin>();
        return go;
    }

    /// <summary>The stun mark: three stars circling over the head.</summary>
    static GameObject Stars()
    {
        var go = new GameObject("xuanyun");
        var body = new GameObject("Body").Transform;
        body.SetParent(go.Transform, false);
        body.LocalPosition = new Vector3(0, 1.6f, 0);
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f;
            Mesh(body, "Star" + i, MeshShape.Sphere, new Vector3(MathF.Cos(a) * 0.35f, 0, MathF.Sin(a) * 0.35f), new Vector3(0.16f), new Color(1f, 0.92f, 0.25f));
        }
        go.AddComponent<AuraSpin>();
        return go;
    }

    static GameObject Drops()
    {
        var go = Root("liuxue", out var body);
        for (int i = 0; i < 4; i++)
            Mesh(body, "Drop" + i, MeshShape.Sphere, new Vector3((i - 1.5f) * 0.18f, 0.9f + i % 2 * 0.25f, 0.3f), new Vector3(0.1f, 0.16f, 0.1f), Blood);
        go.AddComponent<AuraSpin>();
        return go;
    }

    /// <summary>The time-stop over the field: a wide pale disc with a clock face's twelve marks and two hands.</summary>
    static GameObject TimeStop()
    {
        var go = Root("fx_shizhongjiqiren", out var body);
        var face = new Color(0.55f, 0.75f, 1f, 0.22f);
        Mesh(body, "Face", MeshShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(16f, 0.02f, 16f), face);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            Mesh(body, "Mark" + i, MeshShape.Cube, new Vector3(MathF.Cos(a) * 7.2f, 0.08f, MathF.Sin(a) * 7.2f), new Vector3(0.5f, 0.04f, 0.5f), new Color(0.85f, 0.93f, 1f, 0.7f));
        }
        Mesh(body, "Hour", MeshShape.Cube, new Vector3(0, 0.1f, 2f), new Vector3(0.3f, 0.04f, 4f), new Color(0.85f, 0.93f, 1f, 0.75f));
        Mesh(body, "Minute", MeshShape.Cube, new Vector3(3f, 0.1f, 0), new Vector3(6f, 0.04f, 0.2f), new Color(0.85f, 0.93f, 1f, 0.75f));
        return go;
    }

    /// <summary>The shield dome: the visible half-globe is <see cref="DunSummon.DunObj"/>, scaled to the group's radius.</summary>
    static GameObject Dome()
    {
        var go = new GameObject("DunSummon");
        var dunObj = new GameObject("DunObj").Transform;
        dunObj.SetParent(go.Transform, false);
        Mesh(dunObj, "Globe", MeshShape.Sphere, Vector3.Zero, new Vector3(2f, 1.6f, 2f), new Color(0.35f, 0.75f, 1f, 0.28f));
        Mesh(dunObj, "Rim", MeshShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(2f, 0.02f, 2f), new Color(0.5f, 0.85f, 1f, 0.55f));
        go.AddComponent<DunSummon>().DunObj = dunObj;
        return go;
    }

    /// <summary>A beam along the object's forward, <paramref name="length"/> long (a unit-length beam is stretched by its caster).</summary>
    static GameObject Beam(string name, Color color, float width, float length)
    {
        var go = new GameObject(name);
        var body = new GameObject("Body").Transform;
        body.SetParent(go.Transform, false);
        Mesh(body, "Ray", MeshShape.Cube, new Vector3(0, 0, length * 0.5f), new Vector3(width, 0.15f, length), color.WithAlpha(0.65f));
        Mesh(body, "Core", MeshShape.Cube, new Vector3(0, 0.02f, length * 0.5f), new Vector3(width * 0.3f, 0.2f, length), Color.White.WithAlpha(0.8f));
        return go;
    }

    static GameObject Essence()
    {
        var go = Root("JiXieJingHua", out var body);
        Mesh(body, "Core", MeshShape.Sphere, Vector3.Zero, new Vector3(0.3f), new Color(0.45f, 0.9f, 1f));
        go.AddComponent<ShootMove>();
        return go;
    }

    static GameObject Sword()
    {
        var go = Root("SkillJian", out var body);
        Mesh(body, "Blade", MeshShape.Cube, new Vector3(0, 0, 0.4f), new Vector3(0.08f, 0.02f, 1.1f), Holy);
        Mesh(body, "Guard", MeshShape.Cube, new Vector3(0, 0, -0.15f), new Vector3(0.35f, 0.05f, 0.06f), new Color(0.7f, 0.5f, 0.2f));
        go.AddComponent<DropItem>();
        return go;
    }

    /// <summary>The bolt: it pushes ahead on its own and reports every body its trigger zone meets.</summary>
    static GameObject Bolt()
    {
        var go = Root("vfx_JiangZiYa_dandao", out var body);
        Mesh(body, "Orb", MeshShape.Sphere, Vector3.Zero, new Vector3(0.9f), Jade.WithAlpha(0.85f));
        var zone = go.AddComponent<TriggerZone>();
        zone.Size = new Vector3(1.6f, 3f, 1.6f);
        go.AddComponent<SkillMove>();
        go.AddComponent<ColliderObj>();
        return go;
    }
}
