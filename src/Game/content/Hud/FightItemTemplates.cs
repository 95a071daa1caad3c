/*
 * Builds the fight items' battle effects in code and files each under a template path. Register
 * gives EffectCatalog a builder per path, and a builder returns a new GameObject tree whenever it
 * is called. The area builders lay a ground mesh, add FxKit emitters shaped by Edge or Spread, and
 * end with the part that gives the piece its role: ItemDeployer for the healing and burning
 * fields, a TriggerZone with ColliderObj for the others. Two grades of an item share one builder
 * and differ in alpha, strength (1 or 0.5) and, for the trigger zones, radius.
 */
using System.Numerics;
using Engine.Animation.Particles;
using Engine.Physics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Config;
using Game.Content.Units;
using static Game.Content.Units.FxKit;

namespace Game.Content.Hud;

/// <summary>
/// The fight items' field pieces: repeating areas (the healing field's rising twinkles, the burning field's flames,
/// each with an <see cref="ItemDeployer"/>), trigger zones (the shield's shimmering dome, frenzy's embers,
/// blood-lust's mist, the thorn patch's spikes), the lightning's charge and strike, the hit flashes, the name banner
/// and the two range markers. A zone is as wide as its grade's EffectRange; a low grade draws fewer particles.
/// </summary>
public static class FightItemTemplates
{
    /// <summary>
    /// Both marker paths end in the name of a FightItemRangeType member, so renaming a member also
    /// moves its template to another path.
    /// </summary>
    public const string CircleSignPath = GameSceneUI.RangeSignFolder + nameof(FightItemRangeType.Circle);
    public const string RectSignPath = GameSceneUI.RangeSignFolder + nameof(FightItemRangeType.Rect);

    /// <summary>The thorn zone and the rectangle marker: 8 wide across the field, 3 deep.</summary>
    public static readonly Vector2 RectSize = new(8f, 3f);

    /// <summary>
    /// The alphas here are meant for the translucent ground meshes; the builders raise them to 1 or
    /// near it for particles. Low grades pass the same colour with a smaller alpha. Burn's alpha is
    /// also the divisor in FireField and must not be zero.
    /// </summary>
    static readonly Color Heal = new(0.4f, 1f, 0.55f, 0.45f), Burn = new(1f, 0.42f, 0.12f, 0.5f), Shield = new(0.45f, 0.75f, 1f, 0.4f),
        Thorn = new(0.55f, 0.35f, 0.2f, 0.6f), Bolt = new(0.75f, 0.85f, 1f, 0.8f), Frenzy = new(1f, 0.3f, 0.3f, 0.4f),
        Blood = new(0.8f, 0.1f, 0.25f, 0.45f), Sign = new(1f, 0.95f, 0.5f, 0.5f), BannerGold = new(1f, 0.81f, 0.32f, 0.95f);

    /// <summary>
    /// The colours and ranges sit inside lambdas, so HighRange and NormalRange read the item table
    /// when a template is built, not when it is registered. The healing, burning and lightning
    /// pieces take a fixed Radius from their item class, the same for both grades, and only their
    /// strength and alpha drop.
    /// </summary>
    public static void Register()
    {
        Reg(ZhiYuShengCi.HighPath, () => HealField("FX_daojuskill_zysc", Heal, ZhiYuShengCi.Radius, 1f));
        Reg(ZhiYuShengCi.LowPath, () => HealField("FX_daojuskill_zysc_low", Heal.WithAlpha(0.3f), ZhiYuShengCi.Radius, 0.5f));
        Reg(YeHuoLiaoYuan.HighPath, () => FireField("yehuoliaoyuan", Burn, YeHuoLiaoYuan.Radius, 1f));
        Reg(YeHuoLiaoYuan.LowPath, () => FireField("FX_yehuoliaoyuanDI_di_tx", Burn.WithAlpha(0.32f), YeHuoLiaoYuan.Radius, 0.5f));
        Reg(JingTangShengYu.HighPath, () => ShieldZone("FX_jtsy_hudun_tx", Shield, HighRange(FightItemType.JingTangShengYu), 1f));
        Reg(JingTangShengYu.LowPath, () => ShieldZone("FX_jtsy_hudun_ruo_tx", Shield.WithAlpha(0.25f), NormalRange(FightItemType.JingTangShengYu), 0.5f));
        Reg(JingJiDidai.TemplatePath, () => RectZone("efx_dj_5_jingjididai", Thorn));
        Reg(LeiTingWangJun.HighPath, () => Column("FX_wptx_shandian_tx", Bolt, LeiTingWangJun.Radius, 1f));
        Reg(LeiTingWangJun.LowPath, () => Column("FX_wptx_shandian_ruo_tx", Bolt.WithAlpha(0.5f), LeiTingWangJun.Radius, 0.5f));
        Reg(KuangRe.HighPath, () => MotesZone("FX_kuangre", Frenzy, HighRange(FightItemType.KuangRe), 1f, rising: true));
        Reg(KuangRe.LowPath, () => MotesZone("FX_kuangre_low", Frenzy.WithAlpha(0.28f), NormalRange(FightItemType.KuangRe), 0.5f, rising: true));
        Reg(ShiXue.HighPath, () => MotesZone("FX_shixue", Blood, HighRange(FightItemType.ShiXue), 1f, rising: false));
        Reg(ShiXue.LowPath, () => MotesZone("FX_shixue_low", Blood.WithAlpha(0.3f), NormalRange(FightItemType.ShiXue), 0.5f, rising: false));
        // The small pieces pass their own extent, 3 for the hit flashes and 5 for the banner; the
        // areas, the lightning and the markers take Reg's default of 12.
        Reg(YiXingHuanYing.HitFx, () => Flash("efx_dj_3_yixinghuangying", new Color(0.7f, 0.5f, 1f, 0.8f)), 3f);
        Reg(LeiTingWangJun.HitFx, () => Flash("efx_dj_6_leitingwanjun_shouji", Bolt), 3f);
        Reg(BaseFightItem.NameBannerPath, Banner, 5f);
        Reg(CircleSignPath, CircleSign);
        Reg(RectSignPath, RectSign);
    }

    static void Reg(string path, Func<GameObject> build, float extent = 12f) => EffectCatalog.World(path, build, extent);

    /// <summary>The zone of a grade as wide as the grade's row says; a broken row keeps the normal grade's width.</summary>
    public static float HighRange(FightItemType type) => FightItemData.GetHighFightItemData(type)?.EffectRange ?? NormalRange(type);

    /// <summary>
    /// Uses the first row of the type, and 4 when the table has none. With HighRange this makes a
    /// chain: high row, normal row, then 4. Only a missing value falls through; a row that says 0
    /// gives a zone of radius 0.
    /// </summary>
    public static float NormalRange(FightItemType type) =>
        FightItemData.GetAll().Find(d => d.ItemType == type)?.EffectRange ?? 4f;

    /// <summary>The healing field: a glowing ground disc edged with light, and twinkles rising all over it.</summary>
    static GameObject HealField(string name, Color color, float radius, float strength)
    {
        var go = new GameObject(name);
        GroundDisc(go.Transform, "Disc", radius, color.WithAlpha(color.A * 0.5f));
        Edge(go.Transform, color, radius, strength);
        var rise = Sparkles(go.Transform, color.WithAlpha(1f), 0.1f, 0.8f, 1.4f, rate: 60f * strength, at: new Vector3(0, 0.2f, 0));
        // Sparkles hands back an emitter that is already set up, so its shape is replaced here,
        // after the call. The negative gravity then pulls the twinkles upward.
        Spread(rise, radius);
        rise.Gravity = -1.2f;
        go.AddComponent<ItemDeployer>();
        return go;
    }

    /// <summary>The burning field: a scorched disc, flames licking up all over it, embers and smoke.</summary>
    static GameObject FireField(string name, Color color, float radius, float strength)
    {
        var go = new GameObject(name);
        // The scorch fades in step with the grade's alpha, measured against Burn: the high grade
        // gets 0.35 * 0.5 / 0.5 = 0.35, the low one 0.35 * 0.32 / 0.5 = 0.224.
        GroundDisc(go.Transform, "Scorch", radius, new Color(0.2f, 0.08f, 0.04f, 0.35f * color.A / Burn.A));
        Edge(go.Transform, color, radius, strength);
        var flames = Emitter(go.Transform, "Flames", new Vector3(0, 0.1f, 0));
        // The cap has to stay above rate times longest lifetime, or births stall and the fire
        // flickers. At strength 1 that is 140 * 0.9 = 126 against 134, at 0.5 it is 63 against 69.
        // Raise the rate or the lifetime and the cap must follow.
        flames.MaxParticles = (int)(130 * strength) + 4;
        flames.Looping = true;
        flames.RateOverTime = 140f * strength;
        // Births stop 8% short of the rim because a flame is up to 2.1 wide and would otherwise
        // hang further over the edge.
        Spread(flames, radius * 0.92f);
        flames.StartSpeed = new MinMax(1f, 2.2f);
        flames.Gravity = -2f;
        flames.StartLifetime = new MinMax(0.5f, 0.9f);
        flames.StartSize = new MinMax(1.2f, 2.1f);
        flames.StartRotation = new MinMax(0f, 360f);
        flames.StartColor = new ColorRange(new Color(1f, 0.75f, 0.3f), new Color(1f, 0.35f, 0.08f));
        flames.SizeOverLife = new LifeCurve((0f, 0.5f), (0.3f, 1f), (1f, 0.25f));
        flames.ColorOverLife = new LifeGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (1f, new Color(0.8f, 0.2f, 0.1f, 0f)));
        flames.Additive = 0.6f;
        var embers = Emitter(go.Transform, "Embers", new Vector3(0, 0.2f, 0));
        embers.MaxParticles = (int)(40 * strength) + 4;
        embers.Looping = true;
        embers.RateOverTime = 30f * strength;
        Spread(embers, radius);
        embers.StartSpeed = new MinMax(2f, 4.5f);
        embers.StartLifetime = new MinMax(0.6f, 1f);
        embers.StartSize = new MinMax(0.22f, 0.36f);
        embers.StartColor = new Color(1f, 0.8f, 0.4f);
        embers.Texture = ParticleTexture.Spark;
        embers.Stretch = 0.05f;
        embers.Drag = 1f;
        var smoke = Smoke(go.Transform, new Color(0.25f, 0.2f, 0.18f, 0.45f * strength), 1, 2.4f, 1.6f, 1.5f, 0.5f, new Vector3(0, 1.6f, 0));
        smoke.MaxParticles = 16;
        // Turns the helper's puff into a steady stream: with the bursts emptied, the rate set
        // below is what feeds the smoke for as long as the field stands.
        smoke.Bursts = Array.Empty<ParticleBurst>();
        smoke.Looping = true;
        smoke.RateOverTime = 8f * strength;
        Spread(smoke, radius * 0.8f);
        go.AddComponent<ItemDeployer>();
        return go;
    }

    /// <summary>The shield zone: a ring on the ground and a dome whose surface shimmers.</summary>
    static GameObject ShieldZone(string name, Color color, float radius, float strength)
    {
        var go = new GameObject(name);
        GroundDisc(go.Transform, "Ring", radius, color.WithAlpha(color.A * 0.5f), 0.03f);
        // The sphere is centred on the ground, so its lower half is buried and the visible dome
        // rises 0.4 of the radius. A radius of 4 gives a dome 8 wide and 1.6 high.
        Mesh(go.Transform, "Dome", MeshShape.Sphere, Vector3.Zero, new Vector3(radius * 2, radius * 0.8f, radius * 2), color.WithAlpha(color.A * 0.35f));
        var shimmer = Emitter(go.Transform, "Shimmer");
        // Squashes the round emission sphere to the dome's own proportions, 0.4 of the radius in
        // height, so that the stars are born on the dome's surface. Change this together with the
        // dome's 0.8 height factor.
        shimmer.Transform.LocalScale = new Vector3(1f, 0.4f, 1f);
        shimmer.MaxParticles = (int)(90 * strength) + 4;
        shimmer.Looping = true;
        shimmer.RateOverTime = 140f * strength;
        shimmer.Shape = EmitShape.Sphere;
        shimmer.Radius = radius;
        shimmer.FromSurface = true;
        shimmer.StartLifetime = new MinMax(0.35f, 0.6f);
        shimmer.StartSize = new MinMax(0.6f, 1.1f);
        shimmer.StartRotation = new MinMax(0f, 90f);
        shimmer.StartColor = new ColorRange(Hot(color.WithAlpha(1f), 0.3f), Hot(color.WithAlpha(1f), 0.8f));
        shimmer.Texture = ParticleTexture.Star;
        shimmer.ColorOverLife = LifeGradient.InOut(0.3f, 0.5f);
        Edge(go.Transform, color, radius, strength);
        Trigger(go, radius);
        return go;
    }

    /// <summary>A zone of motes: frenzy's embers rising from its ground, blood-lust's crimson mist settling on it.</summary>
    static GameObject MotesZone(string name, Color color, float radius, float strength, bool rising)
    {
        var go = new GameObject(name);
        GroundDisc(go.Transform, "Ring", radius, color.WithAlpha(color.A * 0.4f), 0.03f);
        Edge(go.Transform, color, radius, strength);
        // The flag decides start height, direction, speed, size and texture together. Settling
        // mist starts at 1.6 and its start speed carries it at most 1 * 1.1 = 1.1 down, so it
        // fades out above the ground instead of sinking through it.
        var motes = Emitter(go.Transform, "Motes", new Vector3(0, rising ? 0.2f : 1.6f, 0));
        motes.MaxParticles = (int)(70 * strength) + 4;
        motes.Looping = true;
        motes.RateOverTime = 60f * strength;
        Spread(motes, radius * 0.9f);
        // Spread leaves the axis alone, so the downward direction for the mist has to be set here.
        motes.Axis = rising ? Vector3.UnitY : -Vector3.UnitY;
        motes.StartSpeed = new MinMax(0.5f, rising ? 2.5f : 1f);
        motes.StartLifetime = new MinMax(0.6f, 1.1f);
        motes.StartSize = rising ? new MinMax(0.35f, 0.6f) : new MinMax(1.2f, 2f);
        motes.StartRotation = new MinMax(0f, 360f);
        motes.StartColor = new ColorRange(Hot(color.WithAlpha(1f), 0.3f), color.WithAlpha(rising ? 1f : 0.6f));
        motes.Texture = rising ? ParticleTexture.Spark : ParticleTexture.Smoke;
        motes.Additive = rising ? 0.6f : 0.3f;
        motes.ColorOverLife = LifeGradient.InOut(0.2f, 0.6f);
        Trigger(go, radius);
        return go;
    }

    /// <summary>The thorn zone: a dark bramble patch bristling with spikes; it stays until the fight ends.</summary>
    static GameObject RectZone(string name, Color color)
    {
        var go = new GameObject(name);
        Mesh(go.Transform, "Thorns", MeshShape.Cube, new Vector3(0, 0.05f, 0), new Vector3(RectSize.X, 0.1f, RectSize.Y), color.WithAlpha(0.5f));
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 8; i++)
        {
            // Odd rows shift by half a step so the spikes interlock. Rows 0 and 2 run from x =
            // -3.75 to 3.25, row 1 from -3.25 to 3.75, and the rows lie at z = -0.95, 0 and 0.95,
            // which keeps the spike centres inside the 8 by 3 patch.
            float x = -RectSize.X / 2 + 0.5f + i + (row % 2) * 0.5f - 0.25f, z = (row - 1) * 0.95f;
            // Height, tint and tilt come from remainders of the indices, not from random numbers,
            // so the patch looks the same on each build. Heights are 0.9, 1.1, 1.3 or 1.5: row 1,
            // i = 2 gives 17 % 4 = 1 and so 1.1.
            float tall = 0.9f + 0.6f * ((i * 7 + row * 3) % 4) / 3f;
            // A mesh is placed by its centre, hence half the height as y to stand the spike on the
            // ground.
            var spike = Mesh(go.Transform, "Spike" + (row * 8 + i), MeshShape.Cone, new Vector3(x, tall * 0.5f, z), new Vector3(0.42f, tall, 0.42f), Color.Lerp(color, new Color(0.85f, 0.8f, 0.7f), (i + row) % 3 * 0.2f).WithAlpha(1f));
            // Each tilt is -12, 0 or 12 degrees. Row 1, i = 2 leans -12 about x and 12 about z.
            spike.Transform.LocalEulerAngles = new Vector3(((i + row) % 3 - 1) * 12f, 0, ((i * 2 + row) % 3 - 1) * 12f);
        }
        var dust = Emitter(go.Transform, "Dust", new Vector3(0, 0.3f, 0));
        dust.MaxParticles = 24;
        dust.Looping = true;
        dust.RateOverTime = 10f;
        dust.Shape = EmitShape.Box;
        dust.BoxSize = new Vector3(RectSize.X, 0.2f, RectSize.Y);
        dust.StartSpeed = new MinMax(0.1f, 0.4f);
        dust.StartLifetime = new MinMax(1f, 1.6f);
        dust.StartSize = new MinMax(0.5f, 0.9f);
        dust.StartColor = new Color(0.5f, 0.4f, 0.3f, 0.35f);
        dust.Texture = ParticleTexture.Smoke;
        dust.Additive = 0.2f;
        dust.ColorOverLife = LifeGradient.InOut(0.3f, 0.6f);
        var zone = go.AddComponent<TriggerZone>();
        // Takes its width and depth from RectSize, like the mesh and the dust, so the area that
        // triggers is the area that is drawn.
        zone.Size = new Vector3(RectSize.X, 1f, RectSize.Y);
        zone.Flat = true;
        zone.Tag = BaseFightItem.SoldierTag;
        go.AddComponent<ColliderObj>();
        return go;
    }

    /// <summary>
    /// The lightning: a charge gathering on the ground, then, as the strike falls a second later, a bolt from the sky,
    /// a flash and a ring of sparks over the strike's reach.
    /// </summary>
    static GameObject Column(string name, Color color, float radius, float strength)
    {
        var go = new GameObject(name);
        GroundDisc(go.Transform, "Scorch", radius, color.WithAlpha(0.25f * strength));
        var charge = Emitter(go.Transform, "Charge", new Vector3(0, 0.2f, 0));
        charge.MaxParticles = 40;
        // The charge lasts exactly as long as the strike is held back. Bolt, flash and sparks all
        // start after the same Delay, so changing that constant moves the whole sequence together.
        charge.Duration = LeiTingWangJun.Delay;
        charge.RateOverTime = 40f * strength;
        charge.Shape = EmitShape.Cone;
        charge.Angle = 90f;
        charge.Radius = radius;
        charge.FromSurface = true;
        // Negative speed draws the sparks from the rim inward. The fastest and longest-lived
        // covers 1.4 * 0.7 = 0.98 of the radius, so it dies just before the centre and does not
        // shoot out the other side.
        charge.StartSpeed = new MinMax(-radius * 1.4f, -radius);
        charge.StartLifetime = new MinMax(0.5f, 0.7f);
        charge.StartSize = new MinMax(0.2f, 0.35f);
        charge.StartColor = color.WithAlpha(1f);
        charge.Texture = ParticleTexture.Spark;
        charge.Stretch = 0.06f;
        charge.ColorOverLife = LifeGradient.InOut(0.2f, 0.7f);
        var bolt = Emitter(go.Transform, "Bolt", new Vector3(0, 6f, 0));
        bolt.MaxParticles = 60;
        bolt.StartDelay = LeiTingWangJun.Delay;
        bolt.Duration = 0.3f;
        // Two bursts make the bolt flicker, 30 and then 20 particles at full strength, which fits
        // the cap of 60. The box is 12 high and centred at 6, so the bolt reaches from the ground
        // up to 12.
        bolt.Bursts = new[] { new ParticleBurst(0f, (int)(30 * strength)), new ParticleBurst(0.12f, (int)(20 * strength)) };
        bolt.Shape = EmitShape.Box;
        bolt.BoxSize = new Vector3(0.35f, 12f, 0.35f);
        bolt.StartLifetime = new MinMax(0.12f, 0.25f);
        bolt.StartSize = new MinMax(0.5f, 0.9f);
        bolt.StartColor = new ColorRange(Color.White, color.WithAlpha(1f));
        bolt.ColorOverLife = LifeGradient.FadeOut(0.3f);
        // The class prefix is needed: a bare Flash would bind to this class's own method of that
        // name, which takes other arguments.
        var flash = FxKit.Flash(go.Transform, Hot(color.WithAlpha(1f), 0.5f), radius * 1.6f * strength, 0.3f, new Vector3(0, 0.5f, 0));
        flash.StartDelay = LeiTingWangJun.Delay;
        var sparks = GroundRing(go.Transform, color.WithAlpha(1f), (int)(36 * strength), 0.3f, radius * 3f, 0.35f, 0.35f, ParticleTexture.Spark);
        sparks.StartDelay = LeiTingWangJun.Delay;
        sparks.Stretch = 0.05f;
        // Local space ties the sparks to the effect's transform, so they follow if it is moved or
        // scaled.
        sparks.Space = SimulationSpace.Local;
        return go;
    }

    /// <summary>
    /// Serves as the hit effect of two items. It has no looping emitter of its own making and no
    /// trigger, only a flash and twelve sparks at 0.6 above the origin.
    /// </summary>
    static GameObject Flash(string name, Color color)
    {
        var go = new GameObject(name);
        FxKit.Flash(go.Transform, color.WithAlpha(1f), 1.8f, 0.3f, new Vector3(0, 0.6f, 0));
        Sparks(go.Transform, Hot(color.WithAlpha(1f), 0.4f), 12, 5f, 0.35f, 0.2f, new Vector3(0, 0.6f, 0));
        return go;
    }

    /// <summary>Light running round the edge of a field or zone.</summary>
    static void Edge(Transform parent, Color color, float radius, float strength)
    {
        var edge = Emitter(parent, "Edge", new Vector3(0, 0.1f, 0));
        edge.MaxParticles = (int)(90 * strength) + 4;
        edge.Looping = true;
        edge.RateOverTime = 110f * strength;
        // A cone opened to 90 degrees lies flat, and births from its surface fall on the rim
        // alone. That gives a circle of light where Spread, with FromSurface off, fills the disc.
        edge.Shape = EmitShape.Cone;
        edge.Angle = 90f;
        edge.Radius = radius;
        edge.FromSurface = true;
        edge.StartLifetime = new MinMax(0.4f, 0.7f);
        edge.StartSize = new MinMax(0.5f, 0.8f);
        edge.StartColor = Hot(color.WithAlpha(1f), 0.3f);
        edge.ColorOverLife = LifeGradient.InOut(0.2f, 0.5f);
    }

    /// <summary>Births spread over a disc of the radius, heading up.</summary>
    static void Spread(ParticleSystem p, float radius)
    {
        // Sets the shape only. Speed, axis and gravity stay with the caller, and a shape set
        // before this call is lost.
        p.Shape = EmitShape.Cone;
        p.Angle = 0f;
        p.Radius = radius;
        p.FromSurface = false;
    }

    /// <summary>
    /// Used by the round zones, which pass the radius their visuals are drawn with, so what a
    /// soldier walks into matches what the player sees. The thorn patch sets up its own box
    /// instead.
    /// </summary>
    static void Trigger(GameObject go, float radius)
    {
        var zone = go.AddComponent<TriggerZone>();
        zone.Radius = radius;
        zone.Tag = BaseFightItem.SoldierTag;
        go.AddComponent<ColliderObj>();
    }

    /// <summary>The item's name over the aimed point; the view carries the name's material.</summary>
    static GameObject Banner()
    {
        var go = new GameObject("FX_skill_name");
        var plate = Mesh(go.Transform, "Name", MeshShape.Cube, new Vector3(0, 3.2f, 0), new Vector3(3.2f, 0.7f, 0.1f), BannerGold);
        // The view goes on the plate, the object that owns the mesh, and not on the empty root.
        plate.GameObject.AddComponent<SkillNameView>();
        return go;
    }

    /// <summary>The circle marker: its first child is a unit ring, scaled to the item's reach.</summary>
    static GameObject CircleSign()
    {
        var go = new GameObject("Circle");
        var ring = new GameObject("Range");
        // Range must be parented before Centre is made, or it would no longer be the first child.
        // The ring inside is 2 across, radius 1, so scaling Range by 5 gives a reach of 5, while
        // Centre, a sibling, keeps its size.
        ring.Transform.SetParent(go.Transform, false);
        Mesh(ring.Transform, "Ring", MeshShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(2f, 0.02f, 2f), Sign);
        Mesh(go.Transform, "Centre", MeshShape.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.03f, 0.3f), Sign.WithAlpha(1f));
        return go;
    }

    /// <summary>
    /// Has no part to scale: it is drawn at RectSize, the same constant that sizes the thorn zone's
    /// trigger, so the marker shows the ground that will be covered.
    /// </summary>
    static GameObject RectSign()
    {
        var go = new GameObject("Rect");
        Mesh(go.Transform, "Area", MeshShape.Cube, new Vector3(0, 0.05f, 0), new Vector3(RectSize.X, 0.02f, RectSize.Y), Sign);
        return go;
    }
}
