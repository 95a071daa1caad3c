using System.Numerics;
using Engine.Animation.Particles;
using Engine.Physics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.Buffs;
using Game.Abilities.Statuses;
using Game.Battle.Units;
using Game.Content.Units;
using static Game.Content.Units.FxKit;

namespace Game.Content.Skills;

/// <summary>
/// The effects of the skills, buffs and statuses: marks that ride on a unit (stun stars, a shroud, bleeding, a
/// golden or a sickly aura), the time stop that tints the field, the shield dome's shimmer, the heroes' strokes,
/// shock rings, beams and blasts, and the flying things (essence, sword, bolt).
/// </summary>
public static class SkillEffectTemplates
{
    public const string DomePath = "Summon/DunSummon";

    static readonly Color Steel = new(0.92f, 0.95f, 1f);
    static readonly Color Fire = new(1f, 0.55f, 0.15f);
    static readonly Color Holy = new(1f, 0.88f, 0.4f);
    static readonly Color Sea = new(0.3f, 0.7f, 1f);
    static readonly Color Stone = new(0.62f, 0.78f, 0.55f);
    static readonly Color Dark = new(0.6f, 0.3f, 0.95f);
    static readonly Color Jade = new(0.45f, 0.95f, 0.75f);
    static readonly Color Blood = new(0.9f, 0.08f, 0.12f);
    static readonly Color Machine = new(0.4f, 0.9f, 1f);
    static readonly Color Frost = new(0.7f, 0.85f, 1f);

    public static void Register()
    {
        // on the unit: stun, hide, bleed, fury, weakness
        Reg(BanAttackSoldierBuff.EffectPath, Stars);
        Reg(HideSoldierBuff.EffectPath, Shroud);
        Reg(BloodSoldierBuff.EffectPath, Bleeding);
        Reg(GodSoldierBuff.EffectPath, () => Aura("shixue", Holy, rising: true));
        Reg(WeakSoldierBuff.EffectPath, () => Aura("weak", new Color(0.55f, 0.3f, 0.8f), rising: false));
        Reg(TimeStopStatus.EffectPath, TimeStop, 18f);
        Reg(DomePath, Dome, 5f);

        Reg(DieSpeedUpSkill.DeathFxPath, () => Blast("shiwang", Machine, 1.6f));
        Reg(DieSpeedUpSkill.EssencePath, Essence);
        Reg(JuLingYanSkill.EffectPath, () => Blast("pugong55", new Color(0.85f, 0.45f, 1f), 1.4f));

        Reg("FX/Skill_hero/TiEr/vfx_TiEr_skill_gongji", () => Stroke("gongji", Steel, 1.6f, 150f));
        Reg(ZhanShenCiSkill.HitFx, () => Strike("boom", Steel, 1.2f));
        Reg("FX/Skill_hero/KuaFu/vfx_KuaFu_skill_gongji", () => Stroke("gongji", Fire, 1.4f, 150f));
        Reg(ZhongQuanChuji.HitFx, () => Blast("boom", Fire, 1.3f));
        Reg("FX/Skill_hero/HaiWang/HaiWangSkill", () => Shockwave("HaiWangSkill", Sea, 6f, 0.6f), 14f);
        Reg(DuanShuiZhanSkill.HitFx, () => Splash("boom", Sea));
        Reg("FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill1_gongji", () => Stroke("skill1", Holy, 1.8f, 160f));
        Reg("FX/Skill_hero/QiTianDaSheng/vfx_QiTianDaSheng_skill2_gongji", () => Shockwave("skill2", Holy, 7.5f, 0.5f), 17f);
        Reg(YuanWuGunSkill.HitFx, () => Strike("boom", Holy, 1.2f));
        Reg("FX/Skill_hero/HaDiSi/vfx_HaDiSi_skill2_gongji", () => Stroke("skill2", Dark, 1.8f, 160f));
        Reg(DiYuPoSkill.HitFx, () => Blast("boom", Dark, 1.3f));
        Reg("FX/Skill_hero/MeiDuSha/fx_skill_MeiDuSha_dandao", () => Ray("MeiDuSha", Stone, 2f, 20f), 22f);
        Reg(ShiHuaGuangXianSkill.HitFx, () => Petrify("hit"));
        Reg("FX/Skill_hero/JiangZiYa/vfx_jiangziya_skill_gongji", () => Blast("gongji", Jade, 1.5f));
        Reg(FuChenGuangXianSkill.BoltPath, Bolt, 5f);
        Reg(FuChenGuangXianSkill.HitFx, () => Strike("shouji", Jade, 1.1f));
        Reg(GuangMingXianJinSkill.SwordPath, Sword);
        Reg(GuangMingXianJinSkill.BlastPath, HolyBlast, 9f);
        Reg(GuangMingXianJinSkill.HitFx, () => Strike("hit", Holy, 1.1f));
        Reg(HeiAnGuangXianSkill.BeamPath, () => Ray("HuoDeEr", Dark, 2.5f, 40f), 24f);
        Reg(HeiAnGuangXianSkill.HitFx, () => Strike("hit", Dark, 1.1f));
        Reg(JiuTianGuangXianSkill.BeamPath, () => Ray("NvWaSkill", Jade, 0.6f, 1f));
        Reg("FX/Skill_hero/NvWa/fx_skill02_NvWa", HealingRain, 11f);
    }

    static void Reg(string path, Func<GameObject> build, float extent = 3f) => EffectCatalog.World(path, build, extent);

    /// <summary>A hero's stroke: a wide streak swept by the weapon's tip, with sparks thrown off it.</summary>
    static GameObject Stroke(string name, Color color, float reach, float degrees)
    {
        var go = Root(name, out var body);
        var tip = new Vector3(0, 0.2f, reach);
        Trail(body, color.WithAlpha(0.9f), 30f, 0.7f, 0.28f, at: tip).Additive = 0.6f;
        Trail(body, Hot(color, 0.8f), 30f, 0.28f, 0.2f, ParticleTexture.Spark, tip);
        Trail(body, color, 4f, 0.12f, 0.4f, ParticleTexture.Spark, tip).StartSpeed = new MinMax(1f, 3f);
        Motion(go, 0.3f, degrees);
        return go;
    }

    /// <summary>A skill striking one unit: a flash and a spray of sparks.</summary>
    static GameObject Strike(string name, Color color, float size)
    {
        var go = new GameObject(name);
        Flash(go.Transform, color, size * 1.2f, 0.25f);
        Sparks(go.Transform, Hot(color, 0.3f), 12, 5.5f, 0.35f, 0.12f);
        return go;
    }

    /// <summary>A burst of power: a flash, a ring over the ground, smoke and sparks.</summary>
    static GameObject Blast(string name, Color color, float size)
    {
        var go = new GameObject(name);
        Flash(go.Transform, Hot(color, 0.3f), size * 1.6f, 0.3f);
        GroundRing(go.Transform, color, 14, 0.2f, size * 4f, 0.35f, 0.4f).Space = SimulationSpace.Local;
        Smoke(go.Transform, Color.Lerp(color, new Color(0.2f, 0.2f, 0.22f), 0.6f).WithAlpha(0.6f), 5, size * 0.8f, 0.7f, 1f, 0.5f);
        Sparks(go.Transform, color, 10, size * 4f, 0.4f);
        return go;
    }

    /// <summary>A shock wave running out over the ground to <paramref name="reach"/>, with dust thrown up behind it.</summary>
    static GameObject Shockwave(string name, Color color, float reach, float length)
    {
        var go = new GameObject(name);
        float speed = reach / length * 1.6f;
        GroundRing(go.Transform, color, 48, 0.3f, speed, length, 0.9f).Space = SimulationSpace.Local;
        GroundRing(go.Transform, Hot(color, 0.6f), 32, 0.3f, speed * 0.8f, length, 0.45f, ParticleTexture.Spark).Space = SimulationSpace.Local;
        var dust = GroundRing(go.Transform, color.WithAlpha(0.5f), 20, 0.5f, speed * 0.5f, length * 1.3f, 1f, ParticleTexture.Smoke);
        dust.Additive = 0.4f;
        dust.Gravity = -1.5f;
        Flash(go.Transform, color, 3f, 0.3f);
        return go;
    }

    /// <summary>Water landing: a splash of drops and a burst of spray.</summary>
    static GameObject Splash(string name, Color color)
    {
        var go = new GameObject(name);
        var drops = Sparks(go.Transform, Hot(color, 0.3f), 14, 5f, 0.5f, 0.14f);
        drops.Shape = EmitShape.Cone;
        drops.Angle = 35f;
        drops.Gravity = 14f;
        Smoke(go.Transform, Hot(color, 0.5f).WithAlpha(0.5f), 5, 0.8f, 0.5f, 0.5f, 0.4f);
        Flash(go.Transform, color, 1.2f, 0.2f);
        return go;
    }

    /// <summary>Turned to stone: grey chips and a dull green glow.</summary>
    static GameObject Petrify(string name)
    {
        var go = new GameObject(name);
        Flash(go.Transform, Stone, 1.3f, 0.35f);
        Debris(go.Transform, new Color(0.55f, 0.58f, 0.5f), 8, 4f, 0.5f, 0.16f);
        Smoke(go.Transform, new Color(0.6f, 0.62f, 0.55f, 0.55f), 4, 0.7f, 0.6f, 0.4f, 0.6f);
        return go;
    }

    /// <summary>The stun mark: three stars circling over the head.</summary>
    static GameObject Stars()
    {
        var go = Root("xuanyun", out var body);
        body.LocalPosition = new Vector3(0, 1.6f, 0);
        var stars = Emitter(body, "Stars");
        stars.MaxParticles = 3;
        stars.Bursts = new[] { new ParticleBurst(0f, 3) };
        // they stay until the stun lets go
        stars.Looping = true;
        stars.Duration = 1e6f;
        stars.StartLifetime = 1e6f;
        stars.Shape = EmitShape.Cone;
        stars.Angle = 90f;
        stars.Radius = 0.38f;
        stars.FromSurface = true;
        stars.StartSize = 0.6f;
        stars.StartRotation = new MinMax(0f, 45f);
        stars.RotationSpeed = 120f;
        stars.StartColor = new Color(1f, 0.92f, 0.3f);
        stars.Texture = ParticleTexture.Star;
        stars.Additive = 0.3f;
        go.AddComponent<AuraSpin>();
        return go;
    }

    /// <summary>Hidden: a violet mist wrapping the unit.</summary>
    static GameObject Shroud()
    {
        var go = new GameObject("wudi");
        var mist = Emitter(go.Transform, "Mist", new Vector3(0, 0.7f, 0));
        mist.MaxParticles = 16;
        mist.Looping = true;
        mist.RateOverTime = 18f;
        mist.Bursts = new[] { new ParticleBurst(0f, 6) };
        mist.Shape = EmitShape.Sphere;
        mist.Radius = 0.45f;
        mist.StartSpeed = new MinMax(0f, 0.2f);
        mist.Gravity = -0.4f;
        mist.StartLifetime = new MinMax(0.5f, 0.8f);
        mist.StartSize = new MinMax(0.5f, 0.8f);
        mist.StartRotation = new MinMax(0f, 360f);
        mist.StartColor = new Color(0.7f, 0.5f, 1f, 0.45f);
        mist.Texture = ParticleTexture.Smoke;
        mist.Additive = 0.5f;
        mist.ColorOverLife = LifeGradient.InOut(0.3f, 0.6f);
        return go;
    }

    /// <summary>Bleeding: drops falling from the wound and left on the way.</summary>
    static GameObject Bleeding()
    {
        var go = new GameObject("liuxue");
        var drops = Emitter(go.Transform, "Drops", new Vector3(0, 0.9f, 0));
        drops.MaxParticles = 16;
        drops.Looping = true;
        drops.RateOverTime = 16f;
        drops.Shape = EmitShape.Sphere;
        drops.Radius = 0.25f;
        drops.StartSpeed = new MinMax(0.2f, 0.8f);
        drops.Gravity = 7f;
        drops.StartLifetime = new MinMax(0.35f, 0.5f);
        drops.StartSize = new MinMax(0.16f, 0.24f);
        drops.StartColor = Blood;
        drops.Texture = ParticleTexture.Spark;
        drops.Additive = 0f;
        drops.Stretch = 0.05f;
        drops.Space = SimulationSpace.World;
        return go;
    }

    /// <summary>A buff's aura: a glowing ring at the feet and motes rising (fury) or sinking (weakness).</summary>
    static GameObject Aura(string name, Color color, bool rising)
    {
        var go = new GameObject(name);
        var ring = Emitter(go.Transform, "Ring", new Vector3(0, 0.05f, 0));
        ring.MaxParticles = 24;
        ring.Looping = true;
        ring.RateOverTime = 36f;
        ring.Shape = EmitShape.Cone;
        ring.Angle = 90f;
        ring.Radius = 0.55f;
        ring.FromSurface = true;
        ring.StartSpeed = 0f;
        ring.StartLifetime = new MinMax(0.4f, 0.6f);
        ring.StartSize = new MinMax(0.25f, 0.35f);
        ring.StartColor = color;
        ring.ColorOverLife = LifeGradient.InOut(0.2f, 0.5f);
        var motes = Sparkles(go.Transform, color, 0.45f, 0.22f, 0.8f, rate: 10f, at: new Vector3(0, rising ? 0.3f : 1.4f, 0));
        motes.Gravity = rising ? -2.5f : 1.5f;
        if (!rising)
        {
            motes.Texture = ParticleTexture.Glow;
            motes.Additive = 0.4f;
        }
        return go;
    }

    /// <summary>
    /// The time stop over the field: every colour drawn over with a cold blue, a clock face on the ground with its
    /// twelve marks and still hands, and motes hanging in the air.
    /// </summary>
    static GameObject TimeStop()
    {
        var go = Root("fx_shizhongjiqiren", out var body);
        var tint = Emitter(body, "Tint", new Vector3(0, 1f, 0));
        tint.MaxParticles = 1;
        tint.Bursts = new[] { new ParticleBurst(0f, 1) };
        tint.Looping = true;
        tint.Duration = 1e6f;
        tint.StartLifetime = 1e6f;
        tint.StartSize = 400f;
        tint.StartColor = new Color(0.45f, 0.65f, 1f, 0.22f);
        tint.Texture = ParticleTexture.Shard;
        tint.Additive = 0.3f;
        tint.Overlay = true;
        var mark = new Color(0.85f, 0.93f, 1f, 0.75f);
        GroundDisc(body, "Face", 8f, Frost.WithAlpha(0.16f), 0.05f);
        for (int i = 0; i < 12; i++)
        {
            float a = MathF.Tau * i / 12f;
            Mesh(body, "Mark" + i, MeshShape.Cube, new Vector3(MathF.Cos(a) * 7.2f, 0.08f, MathF.Sin(a) * 7.2f), new Vector3(0.5f, 0.04f, 0.5f), mark);
        }
        Mesh(body, "Hour", MeshShape.Cube, new Vector3(0, 0.1f, 2f), new Vector3(0.3f, 0.04f, 4f), mark);
        Mesh(body, "Minute", MeshShape.Cube, new Vector3(3f, 0.1f, 0), new Vector3(6f, 0.04f, 0.2f), mark);
        var motes = Emitter(body, "Motes", new Vector3(0, 1.5f, 0));
        motes.MaxParticles = 40;
        motes.Looping = true;
        motes.Duration = 1e6f;
        motes.Bursts = new[] { new ParticleBurst(0f, 24) };
        motes.RateOverTime = 8f;
        motes.Shape = EmitShape.Box;
        motes.BoxSize = new Vector3(14f, 2.5f, 14f);
        motes.StartLifetime = new MinMax(2f, 3.5f);
        motes.StartSize = new MinMax(0.15f, 0.3f);
        motes.StartRotation = new MinMax(0f, 90f);
        motes.StartColor = Frost;
        motes.Texture = ParticleTexture.Star;
        motes.ColorOverLife = LifeGradient.InOut(0.2f, 0.7f);
        return go;
    }

    /// <summary>The shield dome: the visible half-globe is <see cref="DunSummon.DunObj"/>, scaled to the group's radius; its surface shimmers.</summary>
    static GameObject Dome()
    {
        var go = new GameObject("DunSummon");
        var dunObj = new GameObject("DunObj").Transform;
        dunObj.SetParent(go.Transform, false);
        Mesh(dunObj, "Globe", MeshShape.Sphere, Vector3.Zero, new Vector3(2f, 1.6f, 2f), new Color(0.35f, 0.75f, 1f, 0.16f));
        GroundDisc(dunObj, "Rim", 1f, new Color(0.5f, 0.85f, 1f, 0.5f), 0.02f);
        var shimmer = Emitter(dunObj, "Shimmer");
        shimmer.Transform.LocalScale = new Vector3(1f, 0.8f, 1f);
        shimmer.MaxParticles = 40;
        shimmer.Looping = true;
        shimmer.RateOverTime = 50f;
        shimmer.Shape = EmitShape.Sphere;
        shimmer.Radius = 1f;
        shimmer.FromSurface = true;
        shimmer.StartLifetime = new MinMax(0.4f, 0.7f);
        shimmer.StartSize = new MinMax(0.3f, 0.55f);
        shimmer.StartRotation = new MinMax(0f, 90f);
        shimmer.StartColor = new ColorRange(new Color(0.55f, 0.85f, 1f), new Color(0.85f, 0.95f, 1f));
        shimmer.Texture = ParticleTexture.Star;
        shimmer.ColorOverLife = LifeGradient.InOut(0.3f, 0.5f);
        go.AddComponent<DunSummon>().DunObj = dunObj;
        return go;
    }

    /// <summary>A beam along the object's forward, <paramref name="length"/> long (a unit-length beam is stretched by its caster), crackling along its length.</summary>
    static GameObject Ray(string name, Color color, float width, float length)
    {
        var go = Root(name, out var body);
        Mesh(body, "Core", MeshShape.Cube, new Vector3(0, 0.3f, length * 0.5f), new Vector3(width * 0.25f, 0.12f, length), Hot(color, 0.8f).WithAlpha(0.85f));
        var glow = Emitter(body, "Glow", new Vector3(0, 0.3f, length * 0.5f));
        glow.MaxParticles = 160;
        glow.Looping = true;
        glow.Bursts = new[] { new ParticleBurst(0f, 40) };
        glow.RateOverTime = 220f;
        glow.Shape = EmitShape.Box;
        glow.BoxSize = new Vector3(width * 0.5f, 0.2f, length);
        glow.StartLifetime = new MinMax(0.2f, 0.45f);
        glow.StartSize = new MinMax(width * 0.6f, width * 1.1f);
        glow.StartColor = new ColorRange(color, Hot(color));
        glow.ColorOverLife = LifeGradient.InOut(0.2f, 0.5f);
        var sparks = Emitter(body, "Crackle", new Vector3(0, 0.3f, length * 0.5f));
        sparks.MaxParticles = 60;
        sparks.Looping = true;
        sparks.RateOverTime = 90f;
        sparks.Shape = EmitShape.Box;
        sparks.BoxSize = new Vector3(width * 0.4f, 0.1f, length);
        sparks.Axis = Vector3.UnitY;
        sparks.StartSpeed = new MinMax(1f, 3f);
        sparks.StartLifetime = new MinMax(0.15f, 0.3f);
        sparks.StartSize = 0.1f;
        sparks.StartColor = Hot(color, 0.7f);
        sparks.Texture = ParticleTexture.Spark;
        sparks.Stretch = 0.05f;
        return go;
    }

    /// <summary>The machine's essence flying to an ally: a cyan spark with a trail.</summary>
    static GameObject Essence()
    {
        var go = Root("JiXieJingHua", out var body);
        Glow(body, Machine, 0.5f, 16f, 0.15f);
        Trail(body, Machine, 10f, 0.2f, 0.3f, ParticleTexture.Star);
        go.AddComponent<ShootMove>();
        return go;
    }

    /// <summary>A falling holy sword, streaking gold.</summary>
    static GameObject Sword()
    {
        var go = Root("SkillJian", out var body);
        Mesh(body, "Blade", MeshShape.Cube, new Vector3(0, 0, 0.4f), new Vector3(0.1f, 0.03f, 1.1f), Hot(Holy, 0.6f));
        Mesh(body, "Guard", MeshShape.Cube, new Vector3(0, 0, -0.15f), new Vector3(0.38f, 0.06f, 0.07f), new Color(0.7f, 0.5f, 0.2f));
        Glow(body, Holy, 0.9f, 14f, 0.2f, new Vector3(0, 0, 0.3f));
        Trail(body, Holy, 8f, 0.35f, 0.3f, at: new Vector3(0, 0, -0.3f));
        go.AddComponent<DropItem>();
        return go;
    }

    /// <summary>
    /// The holy blast where the swords fell: a pillar of light, a golden ring over three units' reach and sparks; its
    /// skill hands it back to the pool 2 s after the blast.
    /// </summary>
    static GameObject HolyBlast()
    {
        var go = new GameObject("vfx_BaDeEr_Skill_shouji");
        var pillar = go.AddComponent<ParticleSystem>();
        pillar.MaxParticles = 40;
        pillar.Duration = 0.35f;
        pillar.RateOverTime = 90f;
        pillar.Bursts = new[] { new ParticleBurst(0f, 8) };
        pillar.Shape = EmitShape.Cone;
        pillar.Angle = 4f;
        pillar.Radius = 0.8f;
        pillar.StartSpeed = new MinMax(6f, 10f);
        pillar.Drag = 1f;
        pillar.StartLifetime = new MinMax(0.3f, 0.55f);
        pillar.StartSize = new MinMax(0.6f, 1.1f);
        pillar.StartColor = new ColorRange(Holy, Hot(Holy));
        pillar.ColorOverLife = LifeGradient.FadeOut(0.3f);
        Flash(go.Transform, Hot(Holy, 0.4f), 5f, 0.4f);
        GroundRing(go.Transform, Holy, 40, 0.3f, 7f, 0.5f, 0.8f).Space = SimulationSpace.Local;
        Sparks(go.Transform, Hot(Holy, 0.3f), 24, 8f, 0.5f, 0.14f);
        return go;
    }

    /// <summary>The bolt: it pushes ahead on its own and reports every body its trigger zone meets; a jade orb with a sparkling wake.</summary>
    static GameObject Bolt()
    {
        var go = Root("vfx_JiangZiYa_dandao", out var body);
        Glow(body, Jade, 1.6f, 30f, 0.2f);
        Glow(body, Hot(Jade, 0.8f), 0.7f, 20f, 0.15f);
        Trail(body, Jade, 6f, 0.5f, 0.4f, ParticleTexture.Star).StartSpeed = new MinMax(0.2f, 1f);
        var zone = go.AddComponent<TriggerZone>();
        zone.Size = new Vector3(1.6f, 3f, 1.6f);
        go.AddComponent<SkillMove>();
        go.AddComponent<ColliderObj>();
        return go;
    }

    /// <summary>The healing rain: a green ring spreading eight wide and twinkles falling over it.</summary>
    static GameObject HealingRain()
    {
        var go = new GameObject("skill02");
        var heal = new Color(0.5f, 1f, 0.6f);
        GroundRing(go.Transform, heal, 40, 0.3f, 7f, 0.6f, 0.7f).Space = SimulationSpace.Local;
        var rain = Sparkles(go.Transform, heal, 0.1f, 0.35f, 0.9f, burst: 40, at: new Vector3(0, 2.5f, 0));
        rain.Shape = EmitShape.Box;
        rain.BoxSize = new Vector3(8f, 0.5f, 8f);
        rain.Gravity = 3f;
        rain.MaxParticles = 44;
        Flash(go.Transform, heal, 3f, 0.4f, new Vector3(0, 0.5f, 0));
        return go;
    }
}
