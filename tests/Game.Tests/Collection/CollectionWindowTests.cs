/*
 * Draws card, hero and furnace screens and checks that each picture has the right size and enough
 * variety, not that it matches a stored image. A test hands CollectionShots.Take a script, and
 * Take boots a new game on an empty folder, so nothing carries over between shots. The prepare
 * action runs before the hub turns to the page and suits levels and tutorial flags; the script
 * runs after the turn, when the page can be driven. The scripts often change the data managers
 * directly, then refresh or open the widget that has to show the change.
 */
using Game.Config;
using Game.Core.Events;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Soldiers;
using Game.Tests.Window;

namespace Game.Tests.Collection;

/// <summary>The card screens drawn in a real window at 540 x 960; each shot must show a filled, varied picture.</summary>
// draws in the one real window the process can open
[Collection(RealWindowCollection.Name)]
public sealed class CollectionWindowTests
{
    /// <summary>
    /// Adds one copy of each type, which unlocks a card not yet owned; a further AddNum on it then
    /// gives spares.
    /// </summary>
    static void Owned(params int[] types)
    {
        foreach (var t in types) SoldierDataManager.Instance.AddNum((SoldierType)t, 1);
    }

    /// <summary>
    /// The true argument includes inactive objects, so the furnace is found while its panel is
    /// still hidden; First throws if the scene has none.
    /// </summary>
    static ComposeUIController FindFurnace() =>
        Engine.Runtime.SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<ComposeUIController>(true)).First();

    /// <summary>
    /// The size is that of the window Take opens. The distinct count separates a drawn page from a
    /// blank or nearly flat one, so it needs more than 60 values.
    /// </summary>
    static void AssertDrawn((int Width, int Height, int Distinct) shot)
    {
        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
        Assert.True(shot.Distinct > 60, $"the shot looks blank ({shot.Distinct} distinct byte values)");
    }

    [WindowFact]
    public void The_soldier_page_shows_its_deck_and_grid() => AssertDrawn(CollectionShots.Take("soldier-page", PageEnum.Card, () =>
    {
        Owned(2, 3, 4, 5, 6, 7, 8, 9, 10, 11);
        HeroDataManager.Instance.AddNum(HeroType.Tier, 1);
        HeroDataManager.Instance.SetCurSelectHero(HeroType.Tier);
        SoldierDataManager.Instance.AddSelected((SoldierType)3, 0);
        SoldierDataManager.Instance.AddNum((SoldierType)4, 3);
        // The hero, the deck entry and the spares were set in the managers without going through
        // the page, so both card lists are refreshed before the shot.
        CardsPageController.Instance!.ReflashAllCards();
        CardsPageController.Instance.ReflashSelectedCards();
    }, prepare: () => UserData.Instance.SetGameLevel(30)));

    // three humans and four ZiRanXi: the humans' first level and the ZiRanXi's second
    static void DeployRaces()
    {
        // With the BuBing that a new game already has in its deck, these six make the seven cards
        // counted above.
        Owned(2, 3, 12, 13, 14, 15);
        var page = CardsPageController.Instance!;
        foreach (var t in new[] { 2, 3, 12, 13, 14, 15 }) page.CardsSelect(SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)t));
    }

    // past the tutorials, whose overlay would cover the page
    static void Veteran()
    {
        UserData.Instance.SetGameLevel(30);
        UserData.Instance.SavePassGuide();
        UserData.Instance.SavePassBuffGuide();
        // Skipped when no guide exists; otherwise it takes down one that is already up.
        Game.Guide.GameGuide.Instance?.HideGameGuide();
    }

    [WindowFact]
    public void The_soldier_page_lights_the_race_icons_its_deck_earns_and_lists_them()
    {
        // The deck is built again for the second shot because each Take starts from an empty
        // folder.
        AssertDrawn(CollectionShots.Take("soldier-page-races", PageEnum.Card, DeployRaces, frames: 90, prepare: Veteran));
        AssertDrawn(CollectionShots.Take("race-buff-list", PageEnum.Card, () =>
        {
            DeployRaces();
            CardsPageController.Instance!.ShowEquipRaceBuff();
        }, frames: 60, prepare: Veteran));
    }

    [WindowFact]
    public void The_card_detail_shows_the_model_turned() => AssertDrawn(CollectionShots.Take("card-detail", PageEnum.Card, () =>
    {
        // The first copy unlocks card 3 and the second stays as a spare.
        Owned(3);
        SoldierDataManager.Instance.AddNum((SoldierType)3, 1);
        var page = CardsPageController.Instance!;
        page.InfoClick(page.AllCardsList[0], SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)3), false);
        // Runs after InfoClick, which opens the detail whose model is turned; the drag is purely
        // horizontal, 40 across and 0 down.
        page.DetailWindow.RotateModel(new System.Numerics.Vector2(40, 0));
    }, prepare: Veteran));

    [WindowFact]
    public void The_hero_page_shows_the_line_up_hero_and_the_cards() => AssertDrawn(CollectionShots.Take("hero-page", PageEnum.Hero, () =>
    {
        // Two heroes are owned but only Tier is selected, so the page has both a line-up hero and
        // another owned card to draw.
        HeroDataManager.Instance.AddNum(HeroType.Tier, 1);
        HeroDataManager.Instance.AddNum(HeroType.KuaFu, 1);
        HeroDataManager.Instance.SetCurSelectHero(HeroType.Tier);
        HeroPageController.Instance!.ReflashAllHeroCards();
        // The end of a fight makes the pages test their level covers again, against the level set
        // in prepare.
        GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
    }, prepare: () => UserData.Instance.SetGameLevel(30)));

    [WindowFact]
    public void The_furnace_shows_three_picks() => AssertDrawn(CollectionShots.Take("furnace", PageEnum.Misson, () =>
    {
        Owned(1, 2);
        SoldierDataManager.Instance.AddNum((SoldierType)1, 4);
        SoldierDataManager.Instance.AddNum((SoldierType)2, 2);
        GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
        var furnace = Engine.Runtime.GameObject.Find("ComposePanel")?.GetComponent<ComposeUIController>() ?? FindFurnace();
        furnace.Show();
        // Picks the tiles at 0, 2 and 4, so at least five are needed; the spares added above give
        // six or more.
        for (int i = 0; i < 3; i++) furnace.ItemClick(furnace.ComposeItemLists[i * 2]);
    }, prepare: () => UserData.Instance.SetGameLevel(60)));

    [WindowFact]
    public void The_advancement_result_shows_the_card_and_its_gains() => AssertDrawn(CollectionShots.Take("advancement", PageEnum.Card, () =>
    {
        Owned(3);
        SoldierDataManager.Instance.AddNum((SoldierType)3, 2);
        // The last two arguments are spares and stars: none left and two stars. The card is read
        // again for ShowInfo after this, so the window gets the new stars.
        SoldierDataManager.Instance.AddAdvancedLev((SoldierType)3, 0, 2);
        Engine.Framework.UIManager.OpenUIWindow<SoldierAdvancedWindow>()!.ShowInfo(SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)3), false, 1, 0);
    }, frames: 200));

    [WindowFact]
    public void The_replace_mode_shows_the_waiting_card_over_the_shaking_job() => AssertDrawn(CollectionShots.Take("replace-mode", PageEnum.Card, () =>
    {
        // The picks go through CardsSelect in order, because a replacement can only be offered
        // against a card already deployed. The shot follows after 20 frames instead of the default
        // 40.
        Owned(3, 8, 13);
        var page = CardsPageController.Instance!;
        page.CardsSelect(SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)3));
        page.CardsSelect(SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)8));
        page.CardsSelect(SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)13));
    }, frames: 20, prepare: () => UserData.Instance.SetGameLevel(30)));

    [WindowFact]
    public void The_hero_detail_and_its_skills_are_drawn() => AssertDrawn(CollectionShots.Take("hero-detail", PageEnum.Hero, () =>
    {
        HeroDataManager.Instance.AddNum(HeroType.NvWa, 1);
        var page = HeroPageController.Instance!;
        // The detail has to be opened before its skill items are used, and the hero needs at least
        // two skills for index 1 to exist.
        page.ShowHeroDetail(HeroDataManager.Instance.GetCopyHeroDataInId(HeroType.NvWa));
        page.HeroDetailWin.HideSkillDesc(page.HeroDetailWin.SkillItems[1], 1);
    }, prepare: Veteran));

    [WindowFact]
    public void The_sources_and_the_reset_windows_are_drawn()
    {
        AssertDrawn(CollectionShots.Take("sources", PageEnum.Card, () =>
        {
            var page = CardsPageController.Instance!;
            // Card 4 is not added to the collection first, so the sources are opened from the
            // detail of a card the script has not granted.
            page.InfoClick(page.AllCardsList[0], SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)4), false);
            page.DetailWindow.LaiYuanBtnClick();
        }, prepare: () => UserData.Instance.SetGameLevel(30)));
        AssertDrawn(CollectionShots.Take("reset", PageEnum.Card, () =>
        {
            Owned(3);
            SoldierDataManager.Instance.AddAdvancedLev((SoldierType)3, 0, 4);
            // Stars and level are set before the card is read for SetInfo, so the window is given
            // a card at level 30 with four stars.
            SoldierDataManager.Instance.UpdateLevel((SoldierType)3, 30);
            Engine.Framework.UIManager.OpenUIWindow<ResetLevelWindow>()!.SetInfo(SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)3));
        }));
    }

    [WindowFact]
    public void The_furnace_result_is_drawn() => AssertDrawn(CollectionShots.Take("furnace-result", PageEnum.Misson, () =>
    {
        Owned(1);
        SoldierDataManager.Instance.AddNum((SoldierType)1, 3);
        GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
        var furnace = FindFurnace();
        furnace.Show();
        // Clicks every tile; the furnace holds three picks and ignores a click beyond them, so
        // extra spares do no harm. The result needs time to appear: 120 frames at 1/60 second are
        // 2 seconds, more than the 1.7 the furnace tests wait.
        foreach (var tile in furnace.ComposeItemLists.ToList()) furnace.ItemClick(tile);
        furnace.ComposeBtnClick();
    }, frames: 120, prepare: () => UserData.Instance.SetGameLevel(60)));
}
