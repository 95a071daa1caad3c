using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Content.Units;
using Game.Devtools;
using static Game.Content.Units.FxKit;

namespace Game.Content.Hud;

/// <summary>
/// The fight items' field pieces: repeating areas (discs with an <see cref="ItemDeployer"/>), trigger zones
/// (rings whose circle or rectangle is the zone), the lightning column, the hit flashes, the name banner and the
/// two range markers. A zone is as wide as its grade's EffectRange.
/// </summary>
public static class FightItemTemplates
{
    public const string CircleSignPath = GameSceneUI.RangeSignFolder + nameof(FightItemRangeType.Circle);
    public const string RectSignPath = GameSceneUI.RangeSignFolder + nameof(FightItemRangeType.Rect);

    /// <summary>The thorn zone and the rectangle marker: 8 wide across the field, 3 deep.</summary>
    public static readonly Vector2 RectSize = new(8f, 3f);

    static readonly Color Heal = new(0.4f, 1f, 0.55f, 0.45f), Burn = new(1f, 0.42f, 0.12f, 0.5f), Shield = new(0.45f, 0.75f, 1f, 0.4f),
        Thorn = new(0.55f, 0.35f, 0.2f, 0.6f), Bolt = new(0.75f, 0.85f, 1f, 0.8f), Frenzy = new(1f, 0.3f, 0.3f, 0.4f),
        Blood = new(0.8f, 0.1f, 0.25f, 0.45f), Sign = new(1f, 0.95f, 0.5f, 0.5f), BannerGold = new(1f, 0.81f, 0.32f, 0.95f);

    public static void Register()
    {
        Reg(ZhiYuShengCi.HighPath, () => Area("FX_daojuskill_zysc", Heal, ZhiYuShengCi.Radius));
        Reg(ZhiYuShengCi.LowPath, () => Area("FX_daojuskill_zysc_low", Heal.WithAlpha(0.3f), ZhiYuShengCi.Radius));
        Reg(YeHuoLiaoYuan.HighPath, () => Area("yehuoliaoyuan", Burn, YeHuoLiaoYuan.Radius));
        Reg(YeHuoLiaoYuan.LowPath, () => Area("FX_yehuoliaoyuanDI_di_tx", Burn.WithAlpha(0.32f), YeHuoLiaoYuan.Radius));
        Reg(JingTangShengYu.HighPath, () => Zone("FX_jtsy_hudun_tx", Shield, HighRange(FightItemType.JingTangShengYu)));
        Reg(JingTangShengYu.LowPath, () => Zone("FX_jtsy_hudun_ruo_tx", Shield.WithAlpha(0.25f), NormalRange(FightItemType.JingTangShengYu)));
        Reg(JingJiDidai.TemplatePath, () => RectZone("efx_dj_5_jingjididai", Thorn));
        Reg(LeiTingWangJun.HighPath, () => Column("FX_wptx_shandian_tx", Bolt, LeiTingWangJun.Radius));
        Reg(LeiTingWangJun.LowPath, () => Column("FX_wptx_shandian_ruo_tx", Bolt.WithAlpha(0.5f), LeiTingWangJun.Radius));
        Reg(KuangRe.HighPath, () => Zone("FX_kuangre", Frenzy, HighRange(FightItemType.KuangRe)));
        Reg(KuangRe.LowPath, () => Zone("FX_kuangre_low", Frenzy.WithAlpha(0.28f), NormalRange(FightItemType.KuangRe)));
        Reg(ShiXue.HighPath, () => Zone("FX_shixue", Blood, HighRange(FightItemType.ShiXue)));
        Reg(ShiXue.LowPath, () => Zone("FX_shixue_low", Blood.WithAlpha(0.3f), NormalRange(FightItemType.ShiXue)));
        Reg(YiXingHuanYing.HitFx, () => Flash("efx_dj_3_yixinghuangying", new Color(0.7f, 0.5f, 1f, 0.8f)));
        Reg(LeiTingWangJun.HitFx, () => Flash("efx_dj_6_leitingwanjun_shouji", Bolt));
        Reg(BaseFightItem.NameBannerPath, Banner);
        Reg(CircleSignPath, CircleSign);
        Reg(RectSignPath, RectSign);
    }

    static void Reg(string path, Func<GameObject> build) => UnitResources.Register(path, build);

    /// <summary>The zone of a grade as wide as the grade's row says; a broken row keeps the normal grade's width.</summary>
    public static float HighRange(FightItemType type) => FightItemData.GetHighFightItemData(type)?.EffectRange ?? NormalRange(type);

    public static float NormalRange(FightItemType type) =>
        FightItemData.GetAll().Find(d => d.ItemType == type)?.EffectRange ?? 4f;

    /// <summary>A disc on the ground (a cylinder's scale is its diameter).</summary>
    static void Disc(Transform parent, string name, float radius, Color color, float height = 0.04f) =>
        Mesh(parent, name, MeshShape.Cylinder, new Vector3(0, height * 0.5f, 0), new Vector3(radius * 2, height, radius * 2), color);

    static GameObject Area(string name, Color color, float radius)
    {
        var go = new GameObject(name);
        Disc(go.Transform, "Disc", radius, color);
        Disc(go.Transform, "Core", radius * 0.35f, color.WithAlpha(MathF.Min(1f, color.A + 0.3f)), 0.06f);
        go.AddComponent<ItemDeployer>();
        return go;
    }

    static GameObject Zone(string name, Color color, float radius)
    {
        var go = new GameObject(name);
        Disc(go.Transform, "Ring", radius, color.WithAlpha(MathF.Min(1f, color.A + 0.25f)), 0.03f);
        Mesh(go.Transform, "Dome", MeshShape.Sphere, Vector3.Zero, new Vector3(radius * 2, radius * 0.8f, radius * 2), color.WithAlpha(color.A * 0.5f));
        var zone = go.AddComponent<TriggerZone>();
        zone.Radius = radius;
        zone.Tag = BaseFightItem.SoldierTag;
        go.AddComponent<ColliderObj>();
        return go;
    }

    static GameObject RectZone(string name, Color color)
    {
        var go = new GameObject(name);
        Mesh(go.Transform, "Thorns", MeshShape.Cube, new Vector3(0, 0.15f, 0), new Vector3(RectSize.X, 0.3f, RectSize.Y), color);
        for (int i = 0; i < 7; i++)
            Mesh(go.Transform, "Spike" + i, MeshShape.Cone, new Vector3(-3.3f + i * 1.1f, 0.5f, (i % 2 == 0 ? -0.6f : 0.6f)), new Vector3(0.4f, 0.7f, 0.4f), color.WithAlpha(1f));
        var zone = go.AddComponent<TriggerZone>();
        zone.Size = new Vector3(RectSize.X, 1f, RectSize.Y);
        zone.Flat = true;
        zone.Tag = BaseFightItem.SoldierTag;
        go.AddComponent<ColliderObj>();
        return go;
    }

    static GameObject Column(string name, Color color, float radius)
    {
        var go = new GameObject(name);
        Mesh(go.Transform, "Column", MeshShape.Cylinder, new Vector3(0, 6f, 0), new Vector3(0.8f, 12f, 0.8f), color);
        Disc(go.Transform, "Scorch", radius, color.WithAlpha(0.35f));
        return go;
    }

    static GameObject Flash(string name, Color color)
    {
        var go = new GameObject(name);
        Mesh(go.Transform, "Flash", MeshShape.Sphere, new Vector3(0, 0.6f, 0), new Vector3(1.2f), color);
        return go;
    }

    /// <summary>The item's name over the aimed point; the view carries the name's material.</summary>
    static GameObject Banner()
    {
        var go = new GameObject("FX_skill_name");
        var plate = Mesh(go.Transform, "Name", MeshShape.Cube, new Vector3(0, 3.2f, 0), new Vector3(3.2f, 0.7f, 0.1f), BannerGold);
        plate.GameObject.AddComponent<SkillNameView>();
        return go;
    }

    /// <summary>The circle marker: its first child is a unit ring, scaled to the item's reach.</summary>
    static GameObject CircleSign()
    {
        var go = new GameObject("Circle");
        var ring = new GameObject("Range");
        ring.Transform.SetParent(go.Transform, false);
        Mesh(ring.Transform, "Ring", MeshShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(2f, 0.02f, 2f), Sign);
        Mesh(go.Transform, "Centre", MeshShape.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(0.3f, 0.03f, 0.3f), Sign.WithAlpha(1f));
        return go;
    }

    static GameObject RectSign()
    {
        var go = new GameObject("Rect");
        Mesh(go.Transform, "Area", MeshShape.Cube, new Vector3(0, 0.05f, 0), new Vector3(RectSize.X, 0.02f, RectSize.Y), Sign);
        return go;
    }
}
