/*
 * Tests the skill and item buttons on a bare BattleSandbox, with no booted fight around them,
 * along with the buffs a choice applies. Widget builds the few child objects a button needs, and
 * the tests set the gates UseBanCall and UseCall themselves. CountingSkill stands in for a real
 * skill, so a cast can be counted and refused on demand. Cooldowns run on game time, sixty steps
 * to the second at normal speed. The last test covers the circular trigger zone that items rely
 * on.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Battle.Hud;
using Game.Config;
using Game.Tests.Battle;

namespace Game.Tests.Hud;

/// <summary>The skill and item buttons on their own, and the buffs a choice applies.</summary>
public sealed class HudControlTests
{
    /// <summary>
    /// Counts its casts in Fired, while Allowed plays the skill's own test, the last of the reasons
    /// a button may refuse.
    /// </summary>
    sealed class CountingSkill : BaseHeroSkill
    {
        public int Fired;
        public bool Allowed = true;
        public override Sprite SkillIcon() => Resources.LoadSprite("SkillIcon/test");
        public override void EffectSkill() => Fired++;
        public override bool OtherCheckSkill() => Allowed;
        public override void InitSkill(SoldierObj soldierObj) => Owner = soldierObj;
        public override string GetSkillDesc() => "";
    }

    /// <summary>
    /// The cooldown node starts hidden, so a test that finds it active knows the widget itself
    /// switched it on.
    /// </summary>
    static (T Widget, GameObject Cool, Text Text) Widget<T>(Transform parent) where T : Behaviour, new()
    {
        var root = UiFactory.Create(typeof(T).Name, parent);
        var cool = UiFactory.Create("CoolRoot", root);
        var text = UiFactory.Create<Text>("CoolTimeText", cool);
        cool.GameObject.SetActive(false);
        return (root.GameObject.AddComponent<T>(), cool.GameObject, text);
    }

    (SkillItem Item, CountingSkill Skill) SkillButton(BattleSandbox s, float left = 3f)
    {
        var (item, cool, text) = Widget<SkillItem>(s.Hud.Transform);
        item.CoolRoot = cool;
        item.CoolTimeText = text;
        // The full cooldown is 10 seconds and the remaining one is set apart from it, so a test
        // can tell a restart (10) from the opening wait (3).
        var skill = new CountingSkill { _SkillType = (HeroSkillType)1, Owner = s.Soldier(1, TeamType.Team1, Vector3.Zero), CoolTime = 10f, LeftCoolTime = left };
        item.SetSkill(skill);
        return (item, skill);
    }

    [Fact]
    public void A_skill_shows_its_cooldown_counts_it_in_game_time_and_is_ready_after_it()
    {
        using var s = new BattleSandbox();
        var (item, skill) = SkillButton(s);
        Assert.True(item.CoolRoot!.ActiveSelf);
        Assert.Equal("3.0", item.CoolTimeText!.Content);
        // At double speed 60 steps count as two seconds, so 3.0 drops to 1.0.
        Time.TimeScale = 2f;
        s.Step(60);
        Time.TimeScale = 1f;
        Assert.Equal("1.0", item.CoolTimeText.Content);
        s.Step(62);
        Assert.False(item.CoolRoot.ActiveSelf);
        // Without a gate the button refuses to cast, so one has to be set even for a skill that is
        // ready.
        item.UseBanCall = () => true;
        Assert.True(item.DeploySkill());
        Assert.Equal((1, 10f), (skill.Fired, skill.LeftCoolTime));
        Assert.True(item.CoolRoot.ActiveSelf);
    }

    [Fact]
    public void A_countdown_through_numbers_shown_before_allocates_nothing()
    {
        using var s = new BattleSandbox();
        var (item, skill) = SkillButton(s);
        // The first run shows the numbers from 3.0 down to about 2.0. The measured run starts
        // again at 3 and passes only through numbers already shown.
        s.Step(61);
        skill.LeftCoolTime = 3f;
        Assert.Equal(0, TestSupport.Allocations.Least(() => s.Step(10)));
        Assert.NotEqual("3.0", item.CoolTimeText!.Content);
    }

    public static TheoryData<string> Refusals => new() { "no gate", "closed gate", "cooling", "dead owner", "own test" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_cast_fires_nothing_and_leaves_the_cooldown_alone(string why)
    {
        using var s = new BattleSandbox();
        // Only the cooling case starts with time left; the others start at 0, so the cooldown
        // cannot be what refuses them.
        var (item, skill) = SkillButton(s, left: why == "cooling" ? 2f : 0f);
        if (why != "no gate") item.UseBanCall = () => why != "closed gate";
        if (why == "dead owner") skill.Owner!.isDeath = true;
        if (why == "own test") skill.Allowed = false;
        float before = skill.LeftCoolTime;
        Assert.False(item.DeploySkill());
        // A refused cast must not restart the cooldown either, so the remaining time is compared
        // with its value before the attempt.
        Assert.Equal((0, before), (skill.Fired, skill.LeftCoolTime));
    }

    [Fact]
    public void Two_cooldown_buffs_leave_a_shown_skills_cooldown_at_064_and_a_hidden_one_untouched()
    {
        using var s = new BattleSandbox();
        var (shown, skill) = SkillButton(s);
        var (hidden, other) = SkillButton(s);
        hidden.GameObject.SetActive(false);
        s.Hud.SkillItems = new[] { shown, hidden };
        s.Hud.SetSkillCoolDownBuff(0.2f);
        s.Hud.SetSkillCoolDownBuff(0.2f);
        // Each buff takes a fifth of what is left: 10 * 0.8 * 0.8 = 6.4. The time already running
        // stays at 3, and the hidden button's skill is passed over.
        Assert.Equal(6.4f, skill.CoolTime, 4);
        Assert.Equal(3f, skill.LeftCoolTime);
        Assert.Equal(10f, other.CoolTime);
    }

    [Fact]
    public void Gold_buffs_add_on_the_base_rate_and_never_compound()
    {
        using var s = new BattleSandbox();
        s.Scene.BasePerGold = 10;
        // The current rate differs from the base on purpose. Each buff adds base times ratio, so
        // with a ratio of 0.1 two buffs give 20 + 2 * 10 * 0.1 = 22.
        s.Scene.PerGold = 20;
        var buff = FightItemData.GetBuff(FightItemType.GoldBuff)!;
        buff.Effect(s.Scene.soldierObjs1);
        buff.Effect(s.Scene.soldierObjs1);
        float r = FightItemData.GetRatio(FightItemType.GoldBuff);
        Assert.Equal(20 + 2 * 10 * r, s.Scene.PerGold, 6);
    }

    [Fact]
    public void A_held_item_explains_itself_after_a_second_and_a_cooling_one_is_not_dragged()
    {
        using var s = new BattleSandbox();
        var (btn, cool, text) = Widget<FightItemBtn>(s.Hud.Transform);
        btn.CoolRoot = cool;
        btn.CoolTimeText = text;
        btn.DescRoot = UiFactory.Create("DescRoot", btn.Transform).GameObject;
        var data = new FightItemData { ItemType = FightItemType.ZhiYuShengCi, RangeType = FightItemRangeType.Circle, CoolTime = 4f };
        btn.SetInfo(data);
        // With no gate set yet, a press is ignored altogether and does not even start the
        // explanation.
        btn.PressBegin();
        Assert.False(btn.ShowDescPress);
        btn.UseBanCall = () => true;
        btn.UseCall = _ => true;
        btn.PressBegin();
        Assert.True(btn.InPress);
        // The explanation waits for one second of holding: 50 steps are too few, and 12 more pass
        // it.
        s.Step(50);
        Assert.False(btn.DescRoot.ActiveSelf);
        s.Step(12);
        Assert.True(btn.DescRoot.ActiveSelf);
        btn.PressEnd();
        Assert.False(btn.DescRoot.ActiveSelf);
        // UseCall returns true here, so the use counts and the 4-second cooldown starts.
        btn.CheckUse();
        Assert.Equal("4.0", text.Content);
        btn.PressBegin();
        Assert.False(btn.InPress);
        // A cooling item still answers a press with its explanation, but InPress stays false, so
        // no drag begins.
        Assert.True(btn.ShowDescPress);
        s.Step(4 * 60 + 2);
        Assert.False(cool.ActiveSelf);
    }

    [Fact]
    public void A_waves_end_stops_a_drag_in_progress_and_puts_the_icon_back()
    {
        using var s = new BattleSandbox();
        var (btn, cool, _) = Widget<FightItemBtn>(s.Hud.Transform);
        btn.CoolRoot = cool;
        btn.ItemIcon = UiFactory.Create<Image>("ItemIcon", btn.Transform);
        btn.SetInfo(new FightItemData { ItemType = FightItemType.ZhiYuShengCi, RangeType = FightItemRangeType.Circle });
        btn.UseBanCall = () => true;
        s.Hud.FightItemBtns = new[] { btn };
        btn.PressBegin();
        // Moves the icon by hand as a drag would, so that putting it back can be seen.
        btn.ItemIcon.Transform.LocalPosition = new Vector3(0, 200, 0);
        Assert.True(btn.InPress);
        s.Hud.CancelFightItemUse();
        Assert.False(btn.InPress || btn.ShowDescPress);
        Assert.Equal((Vector3.Zero, Vector3.One), (btn.ItemIcon.Transform.LocalPosition, btn.ItemIcon.Transform.LocalScale));
    }

    [Fact]
    public void A_circle_zone_counts_units_by_their_ground_point_within_its_radius()
    {
        using var s = new BattleSandbox();
        var log = new List<string>();
        var go = new GameObject("Zone");
        var zone = go.AddComponent<Engine.Physics.TriggerZone>();
        zone.Radius = 3f;
        zone.Tag = "Soldier";
        zone.EnterCall = c => log.Add(c.GameObject.Name);
        // Distance is taken on the ground only: (2, 2) lies 2.83 away and is in, (2.2, 2.2) lies
        // 3.11 away and is out, and a height of 9 does not keep the unit at 2.9 from counting.
        foreach (var (name, at) in new[] { ("in", new Vector3(2, 0, 2)), ("high", new Vector3(0, 9, 2.9f)), ("out", new Vector3(2.2f, 0, 2.2f)) })
            s.Soldier(1, TeamType.Team2, at).GameObject.Name = name;
        s.Step(1);
        // Sorted before comparing, so the order in which units enter does not matter.
        Assert.Equal(new[] { "high", "in" }, log.OrderBy(x => x));
    }
}
