/*
 * Exercises the soldier detail window and the pop-ups reached from it: reset, team-up, advancement
 * and card sources. Each test builds a fresh CollectionStage, prepares cards and money through it,
 * then opens the detail by way of the page's InfoClick, as a tap on a card would. Handlers are
 * mostly called directly, and the outcome is read from the window's widgets, the profile, the
 * soldier data and the last tip shown. The windows and managers are reached through shared
 * instances, so a stage must exist before anything else is touched and is disposed at the end of
 * its test.
 */
using Engine.Runtime;
using Game.Battle.Units;
using Game.Config;
using Game.Data.Soldiers;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Soldiers;
using Game.Screens.Collection.Sources;

namespace Game.Tests.Collection;

/// <summary>The soldier card detail, its reset, team-up and advancement pop-ups, and the card sources.</summary>
public sealed class CardDetailTests
{
    /// <summary>
    /// The first grid widget stands in as the tapped card whatever the type; the card data passed
    /// beside it decides which soldier is shown. fromDeck chooses whether stepping follows the deck
    /// or the whole type list.
    /// </summary>
    static CardDetailWindow Open(CollectionStage stage, int type, bool fromDeck = false)
    {
        var page = stage.CardsPage;
        page.InfoClick(page.AllCardsList[0], CollectionStage.Card(type), fromDeck);
        return page.DetailWindow;
    }

    /// <summary>
    /// Read from the window's own data rather than from a text, so it fails with a null reference
    /// if no detail has been opened yet.
    /// </summary>
    static int Shown => CardsPageController.Instance!.DetailWindow._soldierData!.ID;

    [Fact]
    public void Stepping_wraps_over_all_types_and_through_the_deck_order()
    {
        // 55 is the last type, so one step forward must land on 1 and one step back on 55 again.
        using var stage = new CollectionStage();
        var detail = Open(stage, 55);
        detail.NextSoliderClick();
        Assert.Equal(1, Shown);
        detail.LastSoldierClick();
        Assert.Equal(55, Shown);

        CollectionStage.Own(3);
        CollectionStage.Own(2);
        SoldierDataManager.Instance.AddSelected(SoldierType.QiBing, 0);
        SoldierDataManager.Instance.AddSelected(SoldierType.GongJianShou, 0);
        // The starting deck already holds card 1, so the deck now has three cards. Four steps from
        // card 1 give 3, 2, 1 and 3: the fourth proves the wrap, and 3 before 2 proves that the
        // order is the deck's and not that of the IDs.
        detail = Open(stage, 1, fromDeck: true);
        var order = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            detail.NextSoliderClick();
            order.Add(Shown);
        }
        Assert.Equal(new[] { 3, 2, 1, 3 }, order);
    }

    [Fact]
    public void The_model_is_built_once_per_type_facing_the_player_in_the_players_colours_and_turned_by_drags()
    {
        using var stage = new CollectionStage();
        var detail = Open(stage, 1);
        var model = detail.ModelRoot.GetChild(0).GameObject;
        Assert.Equal(5, model.Layer);
        // in the player's colours, as the card's portrait and the fight show it, and facing the player
        Assert.Contains(model.GetComponentsInChildren<MeshRenderer>(true), r => r.Color == UnitTint.Team1);
        // The vector runs from the model to the camera; a positive dot product with the model's
        // forward means less than 90 degrees between them, so the front is seen.
        var toCamera = detail.Stage!.Camera.Transform.Position - model.Transform.Position;
        Assert.True(System.Numerics.Vector3.Dot(model.Transform.Forward, toCamera) > 0, "the model shows the player its back");
        Open(stage, 1);
        // The same instance must survive a second opening of the same type. The last child is
        // taken because a newly built model would be added after the old one.
        Assert.Same(model, detail.ModelRoot.GetChild(detail.ModelRoot.ChildCount - 1).GameObject);
        var before = detail.ModelRoot.LocalRotation;
        detail.RotateModel(new System.Numerics.Vector2(30, 0));
        Assert.NotEqual(before, detail.ModelRoot.LocalRotation);
        Open(stage, 2);
        // The child count is read only after a frame has run, so the check is that one model
        // remains once the change of type has settled, not at the very moment of the swap.
        stage.Step();
        Assert.Equal(1, detail.ModelRoot.ChildCount);
        Assert.NotSame(model, detail.ModelRoot.GetChild(0).GameObject);
    }

    /// <summary>
    /// Every soldier fills a good share of the detail's view, the way its camera frames it: a bow or lance whose mesh sits
    /// off its pivot must not push the camera back (the archer stood at a quarter of the view's height).
    /// </summary>
    [Fact]
    public void Every_soldiers_model_fills_a_good_share_of_the_view_without_leaving_it()
    {
        using var stage = new CollectionStage();
        var detail = Open(stage, 1);
        for (int type = 1; type <= 55; type++)
        {
            Open(stage, type);
            var camera = detail.Stage!.Camera;
            // No frame is stepped inside this loop, so the newest model is taken as the last
            // child, which holds even if the previous one is still attached.
            var model = detail.ModelRoot.GetChild(detail.ModelRoot.ChildCount - 1).GameObject;
            var size = detail.Stage.View!.RectTransform!.Size;
            // FieldOfView is the full vertical angle in degrees; PI / 360 halves it and turns it
            // into radians. For 60 degrees this gives tan(30°), about 0.577, the half-height of
            // the view at distance 1.
            float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            var eye = camera.Transform.Position;
            // The bounds start inverted so that the first corner replaces all four.
            float top = float.MinValue, bottom = float.MaxValue, left = float.MaxValue, right = float.MinValue;
            foreach (var part in model.GetComponentsInChildren<MeshRenderer>())
            {
                if (!part.Visible) continue;
                var mesh = part.Mesh ?? PrimitiveMeshes.Of(part.Shape);
                for (int i = 0; i < 8; i++)
                {
                    // The three low bits of i pick min or max on X, Y and Z, which walks the box's
                    // eight corners: i = 5 (binary 101) is max X, min Y, max Z.
                    var corner = new System.Numerics.Vector3((i & 1) == 0 ? mesh.Min.X : mesh.Max.X, (i & 2) == 0 ? mesh.Min.Y : mesh.Max.Y, (i & 4) == 0 ? mesh.Min.Z : mesh.Max.Z);
                    var rel = System.Numerics.Vector3.Transform(corner, part.Transform.WorldMatrix) - eye;
                    float depth = System.Numerics.Vector3.Dot(rel, camera.Transform.Forward);
                    // Dividing by depth * tan scales the offset so that the view's edges lie at -1
                    // and 1. At depth 10 and 60 degrees the half-height is about 5.77, so a corner
                    // 2.89 above the axis gives about 0.5. X is also divided by the view's width
                    // over height.
                    float y = System.Numerics.Vector3.Dot(rel, camera.Transform.Up) / (depth * tan);
                    float x = System.Numerics.Vector3.Dot(rel, camera.Transform.Right) / (depth * tan * size.X / size.Y);
                    (top, bottom, left, right) = (MathF.Max(top, y), MathF.Min(bottom, y), MathF.Min(left, x), MathF.Max(right, x));
                }
            }
            // The view spans 2 units on each axis, hence the halving: a top of 0.6 and a bottom of
            // -0.8 fill 0.7. The larger axis counts, so a tall thin soldier and a wide low one are
            // both accepted.
            float fill = MathF.Max(top - bottom, right - left) / 2f;
            // framed for any turn, so a wide model (a mount, a long weapon) fills less of the view face-on
            Assert.True(fill is > 0.35f and < 1f, $"soldier {type} fills {fill:P0} of the view");
            // The fill alone would pass a model shifted out of the view: a top of 1.2 with a
            // bottom of 0.4 fills an acceptable 0.4. The vertical edges are therefore checked on
            // their own.
            Assert.True(top < 1f && bottom > -1f, $"soldier {type} leaves the view at the top or bottom");
        }
    }

    /// <summary>
    /// The refunds follow 30 * pauses + 30, so the rows stand for 1, 2, 7 and 9 pauses passed: at
    /// level 30, 2 * 30 + 30 = 90.
    /// </summary>
    [Theory]
    [InlineData(15, 60)]
    [InlineData(30, 90)]
    [InlineData(150, 240)]
    [InlineData(200, 300)]
    public void A_reset_refunds_thirty_per_pause_passed_plus_thirty(int level, int refund)
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(1, 0, 40);
        SoldierDataManager.Instance.UpdateLevel(SoldierType.BuBing, level);
        // Starting from nothing makes the diamonds held afterwards equal to the refund alone.
        stage.Money(0, 0);
        Open(stage, 1).OnResetClick();
        var window = CollectionStage.Window<ResetLevelWindow>()!;
        Assert.Equal(refund, window.DiamondNum);

        // The detail's reset button only opened this window and quoted the amount; this press pays
        // it, puts the card back to level 1, refreshes the detail behind and closes the window.
        window.OnResetClick();

        Assert.Equal(refund, stage.Profile.GetDiamond());
        Assert.Equal(1, CollectionStage.Card(1).Level);
        Assert.Equal("1", stage.CardsPage.DetailWindow.LevelText.Content);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void Level_fourteen_is_refused_a_reset()
    {
        // Level 14 is the last one refused. The tip says that only cards of level 15 and above can
        // be reset, and no window may open beside it.
        using var stage = new CollectionStage();
        CollectionStage.Own(1, 0, 1);
        SoldierDataManager.Instance.UpdateLevel(SoldierType.BuBing, 14);
        Open(stage, 1).OnResetClick();
        Assert.Null(CollectionStage.Window<ResetLevelWindow>());
        Assert.Equal("15级及以上的卡牌才能重置", CollectionStage.LastTip);
    }

    /// <summary>
    /// The tips read "already in the battle line-up" and "not enough diamonds". The tip also
    /// selects which button is pressed below.
    /// </summary>
    [Theory]
    [InlineData(1000, "已在出战阵容中")]
    [InlineData(10, "钻石不足")]
    public void A_disabled_button_pressed_says_why_and_does_nothing(double diamonds, string tip)
    {
        using var stage = new CollectionStage();
        stage.Money(0, diamonds);
        Game.Screens.Hub.PageController.Instance!.SelectPage(1, false, null);
        stage.Wait(0.5f);
        var detail = Open(stage, 1, fromDeck: true);
        stage.Step(2);
        var button = tip == "钻石不足" ? detail.AdDiamondBtn : detail.ShangZhenBtn;
        // Card 1 is in the deck from the start, so the detail disables the deploy button by
        // itself. The diamond button is shown and disabled by hand here, so its row covers what a
        // disabled press does, not when the detail disables the button.
        if (tip == "钻石不足")
        {
            detail.AdRoot.SetActive(true);
            detail.AdDiamondBtn.ChangeStates(Game.Core.UI.BtnState.Disabled);
        }
        Assert.Equal(Game.Core.UI.BtnState.Disabled, button.btnstate);
        // The click goes through the host instead of calling a handler, so the button's disabled
        // state takes part in the outcome.
        stage.Host.Click(button.GameObject);
        stage.Step(2);
        Assert.Equal(tip, CollectionStage.LastTip);
        Assert.Null(CollectionStage.Window<Game.Shell.TipsConfirmWindow>());
    }

    [Fact]
    public void Advancing_with_exactly_the_copies_needed_leaves_none_and_celebrates()
    {
        using var stage = new CollectionStage();
        // At star 1 an advancement takes 2 copies and 20 diamonds; at star 2 the next one needs 3
        // copies, hence "0/3" in the detail afterwards.
        CollectionStage.Own(3, spares: 2, stars: 1);
        stage.Money(0, 100);
        var detail = Open(stage, 3);
        Assert.True(detail.RedPoint.ActiveSelf);

        detail.UpAdvancedBtnClick();

        var card = CollectionStage.Card(3);
        Assert.Equal((0, 2), (card.Num, card.AdvancedLev));
        Assert.Equal(100 - 20, stage.Profile.GetDiamond());
        var window = CollectionStage.Window<SoldierAdvancedWindow>()!;
        Assert.Equal("0/3", detail.NumText.Content);
        // the celebration's bar starts from the copies before and counts to where the detail stands
        Assert.Equal("0/2", window.NumText.Content);
        // 3.6 seconds let the celebration run through its steps; a shorter wait could read the
        // text while it is still counting.
        stage.Wait(1f + 1f + 1f + 0.6f);
        Assert.Equal(detail.NumText.Content, window.NumText.Content);
    }

    [Fact]
    public void Too_few_copies_or_diamonds_advance_nothing()
    {
        // One requirement is missing at a time: first 1 copy of the 2 needed with ample diamonds,
        // then both copies with 19 of the 20 diamonds. The second Own replaces the card's copies
        // rather than adding to them, which is why 2 are expected at the end and not 3.
        using var stage = new CollectionStage();
        CollectionStage.Own(3, spares: 1, stars: 1);
        stage.Money(0, 100);
        Open(stage, 3).UpAdvancedBtnClick();
        Assert.Equal("卡牌数量不足，无法进阶", CollectionStage.LastTip);
        CollectionStage.Own(3, spares: 2, stars: 1);
        stage.Money(0, 19);
        Open(stage, 3).UpAdvancedBtnClick();
        Assert.Equal((2, 1), (CollectionStage.Card(3).Num, CollectionStage.Card(3).AdvancedLev));
        Assert.Equal(19, stage.Profile.GetDiamond());
    }

    [Fact]
    public void The_level_before_a_unit_shows_the_team_up_label()
    {
        // The squad grows on reaching level 5, so at level 4 the button reads "level up, adding
        // soldiers". Once level 5 is bought it falls back to plain "level up" and the team-up
        // window opens.
        using var stage = new CollectionStage();
        CollectionStage.Own(1);
        SoldierDataManager.Instance.UpdateLevel(SoldierType.BuBing, 4);
        var detail = Open(stage, 1);
        Assert.Equal("升级增兵", detail.BtnText[0].Content);
        Assert.Contains("+1", detail.SoldierNumText.Content);
        stage.Money(1e9, 0);
        detail.LevelUpBtnClick();
        Assert.Equal("升级", detail.BtnText[0].Content);
        Assert.NotNull(CollectionStage.Window<TeamUoTipsWindow>());
    }

    [Fact]
    public void A_card_not_owned_offers_its_sources_and_is_not_deployed()
    {
        using var stage = new CollectionStage();
        var detail = Open(stage, 4);
        Assert.False(detail.BtnRoot.ActiveSelf);
        Assert.True(detail.LaiYuanRoot.ActiveSelf);
        // The deploy handler is called although its button root is hidden, so the refusal has to
        // come from the handler itself.
        detail.ShangZhenClick();
        Assert.False(SoldierDataManager.Instance.CheckIsSelected((SoldierType)4));

        detail.LaiYuanBtnClick();
        var sources = CollectionStage.Window<CharacterSourceWindow>()!;
        Assert.True(sources.SourceItemLists[0].GameObject.ActiveSelf);
        // Choosing a source leads away from the card, so both the sources window and the detail
        // beneath it must close.
        sources.ClickCall(CharacterSourceType.SoldierBox);
        Assert.False(detail.GameObject.ActiveSelf);
        Assert.False(sources.IsOpen);
    }

    /// <summary>
    /// The first two rows differ only in level, which puts the start of RenWuHuoQu between 11 and
    /// 12. The hero rows keep level 30 and vary only the id. The order of the sources is compared
    /// too.
    /// </summary>
    [Theory]
    [InlineData(11, 3, false, new[] { CharacterSourceType.SoldierBox })]
    [InlineData(12, 3, false, new[] { CharacterSourceType.SoldierBox, CharacterSourceType.RenWuHuoQu })]
    [InlineData(30, 4, true, new[] { CharacterSourceType.MeiRiQianDao, CharacterSourceType.NuanXinHuiKui })]
    [InlineData(30, 5, true, new[] { CharacterSourceType.HeroBox, CharacterSourceType.RenWuHuoQu })]
    [InlineData(30, 1, true, new[] { CharacterSourceType.HeroBox, CharacterSourceType.RenWuHuoQu, CharacterSourceType.NuanXinHuiKui })]
    public void Sources_follow_the_level_and_the_hero(int level, int id, bool hero, CharacterSourceType[] expected)
    {
        using var stage = new CollectionStage();
        stage.Profile.SetGameLevel(level);
        Assert.Equal(expected, CardSourceManager.GetSourceLists(id, hero));
    }

    [Fact]
    public void The_sources_window_shows_no_more_than_its_rows()
    {
        using var stage = new CollectionStage();
        var window = Engine.Framework.UIManager.OpenUIWindow<CharacterSourceWindow>()!;
        // Four sources go to a window with three rows: the fourth must be left out without an
        // error, and the third row must still carry the third source's title.
        window.SetInfo(new List<CharacterSourceType> { CharacterSourceType.SoldierBox, CharacterSourceType.HeroBox, CharacterSourceType.RenWuHuoQu, CharacterSourceType.MeiRiQianDao });
        Assert.Equal(3, window.SourceItemLists.Length);
        Assert.All(window.SourceItemLists, row => Assert.True(row.GameObject.ActiveSelf));
        Assert.Equal("任务获得", window.SourceItemLists[2].TitleText.Content);
    }
}
