/*
 * Opens the race buff window with a list of buffs, clicks its rows and reads back texts, colours,
 * order and visibility. SetInfo fills the same row objects anew at each call: a race keeps its
 * index in BuffTipsItems (0 humans, 2 demons, 4 machines) while the row's place among its siblings
 * changes. A click on a row opens the detail window held in _BuffDetail, which is likewise
 * refilled. Closing the window or the end of the fight hides it.
 */
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.Panels;
using Game.Battle;
using Game.Core.Events;
using Game.Data.Soldiers;

namespace Game.Tests.Skills;

public sealed class RaceBuffPanelTests
{
    /// <summary>
    /// Reads the names of the children under the titles' common parent, first to last, which is the
    /// order of display.
    /// </summary>
    static string[] Order(RaceBuffTipsWindow window) => Enumerable.Range(0, window.NoActiveTital!.Parent!.ChildCount)
        .Select(i => window.NoActiveTital.Parent!.GetChild(i).GameObject.Name).ToArray();

    [Fact]
    public void Active_rows_come_first_in_list_order_then_the_title_then_the_others_greyed()
    {
        using var s = new SkillSandbox();
        // Machines are passed before humans, and row 4 must come before row 0: active rows follow
        // the list, not their index.
        s.Tips.SetInfo(new BaseRaceBuff[] { new JiXieRaceBuff(2), new RenZuRaceBuff(1) });
        Assert.True(s.Tips.GameObject.ActiveSelf);
        Assert.Equal(new[] { "ActiveTital", "RaceBuffItem4", "RaceBuffItem0", "NoActiveTital", "RaceBuffItem1", "RaceBuffItem2", "RaceBuffItem3" }, Order(s.Tips));
        var machine = s.Tips.BuffTipsItems[4];
        Assert.Equal("钢铁意志(二级):", machine.BuffName!.Content);
        Assert.Equal(RaceBuffItem.ActiveDescColor, machine.BuffDesc!.Color);
        Assert.Equal(RaceBuffItem.NameColor, machine.BuffName.Color);
        // Background 0 marks an active row and background 1 an inactive one.
        Assert.Same(machine.Bgsprites[0], machine.Bg!.Sprite);
        var demon = s.Tips.BuffTipsItems[2];
        Assert.Equal(RaceBuffItem.InactiveDescColor, demon.BuffDesc!.Color);
        Assert.Equal("3/6/9", demon.LvText!.Content);
        Assert.Same(demon.Bgsprites[1], demon.Bg!.Sprite);

        // Refilling with nothing must undo the first call: the second title moves up right behind
        // the first, and the rows lit before turn grey again.
        s.Tips.SetInfo(Array.Empty<BaseRaceBuff>());
        Assert.Equal(1, s.Tips.NoActiveTital!.GetSiblingIndex());
        Assert.All(s.Tips.BuffTipsItems, i => Assert.Equal(RaceBuffItem.InactiveDescColor, i.BuffDesc!.Color));
    }

    /// <summary>
    /// The suffix for level 3 ends without a colon, unlike those for 1 and 2. Levels outside 1 to 3
    /// give an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, "(一级):")]
    [InlineData(2, "(二级):")]
    [InlineData(3, "(三级)")]
    [InlineData(0, "")]
    [InlineData(4, "")]
    public void Level_suffixes(int lv, string suffix)
    {
        using var s = new SkillSandbox();
        Assert.Equal(suffix, RaceBuffItem.Suffix(lv));
    }

    [Fact]
    public void A_row_opens_the_detail_of_its_race_with_the_line_ups_level_marked_and_refills_it()
    {
        using var s = new SkillSandbox();
        s.Tips.SetInfo(new BaseRaceBuff[] { new RenZuRaceBuff(2) });
        s.Tips.BuffTipsItems[0].Click();
        var detail = s.Tips._BuffDetail!;
        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal("人族之力", detail.TitalText!.Content);
        // The human buff stands at level 2, so the middle of its three levels is the one marked.
        Assert.Equal(new[] { false, true, false }, detail.BuffTipsItems.Select(i => i.BuffDesc!.Color == RaceBuffItem.ActiveDescColor));
        Assert.Equal("人族之力(三级)", detail.BuffTipsItems[2].BuffName!.Content);

        s.Tips.BuffTipsItems[4].Click(); // a race the line-up lacks: two levels, none marked
        // The same detail window is reused, so the third row has to be hidden for a race with two
        // levels and the earlier mark cleared.
        Assert.Equal(new[] { true, true, false }, detail.BuffTipsItems.Select(i => i.GameObject.ActiveSelf));
        Assert.All(detail.BuffTipsItems.Take(2), i => Assert.Equal(RaceBuffItem.InactiveDescColor, i.BuffDesc!.Color));
        detail.Close();
        Assert.False(detail.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_window_pops_in_closes_at_any_time_and_hides_with_its_detail_when_the_fight_ends()
    {
        using var s = new SkillSandbox();
        s.Tips.SetInfo(Array.Empty<BaseRaceBuff>());
        var body = s.Tips.G_uiRoot!.Transform;
        Assert.Equal(0.4f, body.LocalScale.X, 3);
        // The pop starts at 0.4, swings past full size by now and settles at 1 within half a
        // second.
        s.Seconds(0.2f);
        Assert.InRange(body.LocalScale.X, 1.05f, 1.08f);
        s.Tips.OnCloseClick();
        Assert.False(s.Tips.GameObject.ActiveSelf);
        // Lets time run on to where the pop would have ended, after the window was closed halfway
        // through it.
        s.Seconds(0.3f);

        s.Tips.SetInfo(Array.Empty<BaseRaceBuff>());
        s.Seconds(0.5f);
        Assert.Equal(1f, body.LocalScale.X, 3);
        s.Tips.BuffTipsItems[3].Click();
        // The window listens for the end of the fight; the detail window opened by the click above
        // has to go with it.
        GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
        Assert.False(s.Tips.GameObject.ActiveSelf);
        Assert.False(s.Tips._BuffDetail!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_click_on_a_side_column_shows_that_sides_race_buffs()
    {
        using var s = new SkillSandbox();
        var enemy = GameSceneTeamBuff2.Instance!;
        // Three demons make a level 1 buff for team 2. The side's own units are passed first, its
        // opponents second.
        enemy.Init(new[] { 22, 23, 24 }.Select(t => new SoldierData(t)).ToArray(), s.Scene.soldierObjs2, s.Scene.soldierObjs1);
        // Goes through the column's button, so the wiring from click to window is tested as well.
        enemy.BuffBgImage!.GameObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.True(s.Tips.GameObject.ActiveSelf);
        // Index 0 is the title of the active rows, so the demon row comes right after it.
        Assert.Equal("RaceBuffItem2", Order(s.Tips)[1]);
        Assert.Equal("恶魔诅咒(一级):", s.Tips.BuffTipsItems[2].BuffName!.Content);
    }
}
