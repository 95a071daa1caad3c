using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.Panels;
using Game.Battle;
using Game.Core.Events;
using Game.Data.Soldiers;

namespace Game.Tests.Skills;

[Collection("Engine")]
public sealed class RaceBuffPanelTests : IDisposable
{
    readonly SkillSandbox s = new();

    public void Dispose() => s.Dispose();

    RaceBuffTipsWindow Window => s.Tips;

    string[] Order() => Enumerable.Range(0, Window.NoActiveTital!.Parent!.ChildCount)
        .Select(i => Window.NoActiveTital.Parent!.GetChild(i).GameObject.Name).ToArray();

    [Fact]
    public void Active_rows_come_first_in_list_order_then_the_title_then_the_others_greyed()
    {
        Window.SetInfo(new BaseRaceBuff[] { new JiXieRaceBuff(2), new RenZuRaceBuff(1) });
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(new[] { "ActiveTital", "RaceBuffItem4", "RaceBuffItem0", "NoActiveTital", "RaceBuffItem1", "RaceBuffItem2", "RaceBuffItem3" }, Order());
        var machine = Window.BuffTipsItems[4];
        Assert.Equal("钢铁意志(二级):", machine.BuffName!.Content);
        Assert.Equal(RaceBuffItem.ActiveDescColor, machine.BuffDesc!.Color);
        Assert.Equal(RaceBuffItem.NameColor, machine.BuffName.Color);
        Assert.Same(machine.Bgsprites[0], machine.Bg!.Sprite);
        var demon = Window.BuffTipsItems[2];
        Assert.Equal(RaceBuffItem.InactiveDescColor, demon.BuffDesc!.Color);
        Assert.Equal("3/6/9", demon.LvText!.Content);
        Assert.Same(demon.Bgsprites[1], demon.Bg!.Sprite);

        Window.SetInfo(Array.Empty<BaseRaceBuff>());
        Assert.Equal(1, Window.NoActiveTital!.GetSiblingIndex());
        Assert.All(Window.BuffTipsItems, i => Assert.Equal(RaceBuffItem.InactiveDescColor, i.BuffDesc!.Color));
    }

    [Theory]
    [InlineData(1, "(一级):")]
    [InlineData(2, "(二级):")]
    [InlineData(3, "(三级)")]
    [InlineData(0, "")]
    [InlineData(4, "")]
    public void Level_suffixes(int lv, string suffix) => Assert.Equal(suffix, RaceBuffItem.Suffix(lv));

    [Fact]
    public void A_row_opens_the_detail_of_its_race_with_the_line_ups_level_marked_and_refills_it()
    {
        Window.SetInfo(new BaseRaceBuff[] { new RenZuRaceBuff(2) });
        Window.BuffTipsItems[0].Click();
        var detail = Window._BuffDetail!;
        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal("人族之力", detail.TitalText!.Content);
        Assert.Equal(new[] { false, true, false }, detail.BuffTipsItems.Select(i => i.BuffDesc!.Color == RaceBuffItem.ActiveDescColor));
        Assert.Equal("人族之力(三级)", detail.BuffTipsItems[2].BuffName!.Content);

        Window.BuffTipsItems[4].Click(); // a race the line-up lacks: two levels, none marked
        Assert.Equal(new[] { true, true, false }, detail.BuffTipsItems.Select(i => i.GameObject.ActiveSelf));
        Assert.All(detail.BuffTipsItems.Take(2), i => Assert.Equal(RaceBuffItem.InactiveDescColor, i.BuffDesc!.Color));
        detail.Close();
        Assert.False(detail.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_window_pops_in_closes_at_any_time_and_hides_with_its_detail_when_the_fight_ends()
    {
        Window.SetInfo(Array.Empty<BaseRaceBuff>());
        var body = Window.G_uiRoot!.Transform;
        Assert.Equal(0.4f, body.LocalScale.X, 3);
        s.Seconds(0.2f);
        Assert.InRange(body.LocalScale.X, 1.05f, 1.08f);
        Window.OnCloseClick();
        Assert.False(Window.GameObject.ActiveSelf);
        s.Seconds(0.3f);

        Window.SetInfo(Array.Empty<BaseRaceBuff>());
        s.Seconds(0.5f);
        Assert.Equal(1f, body.LocalScale.X, 3);
        Window.BuffTipsItems[3].Click();
        GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.False(Window._BuffDetail!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_side_column_shows_that_sides_race_buffs()
    {
        var enemy = GameSceneTeamBuff2.Instance!;
        enemy.Init(new[] { 22, 23, 24 }.Select(t => new SoldierData(t)).ToArray(), s.Scene.soldierObjs2, s.Scene.soldierObjs1);
        enemy.BuffBgImage!.GameObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal("RaceBuffItem2", Order()[1]);
        Assert.Equal("恶魔诅咒(一级):", Window.BuffTipsItems[2].BuffName!.Content);
    }
}
