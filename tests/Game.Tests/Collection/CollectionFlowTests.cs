/*
 * Plays one long session through the headless game: a card is won, deployed, starred and levelled,
 * a hero is deployed and levelled, and a furnace compose is cut short by a restart. Later steps
 * build on the state left by earlier ones, so they cannot be reordered freely. Page, Tap and Press
 * drive the screens and run the frames these need to answer, while progress is read back from the
 * data managers and the profile. AssertReadBack checks the saved state after each of two restarts.
 */
using Engine.Runtime;
using Game.Config;
using Game.Tests.Host;
using Game.Core.Events;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Popups;
using Game.Screens.Hub;

namespace Game.Tests.Collection;

/// <summary>A player's way through the card screens from an empty data folder, by taps where the widgets are drawn, across restarts.</summary>
public sealed class CollectionFlowTests
{
    static void Page(CollectionStage stage, PageEnum page)
    {
        PageController.Instance!.SelectPage((int)page, false, null);
        stage.Step(2);
    }

    /// <summary>
    /// Clicks the first visible object of that name, taking the scene roots in order; when there is
    /// none, the throw stops the test at the missing widget instead of at a later assertion.
    /// </summary>
    static void Tap(CollectionStage stage, string name)
    {
        var target = SceneManager.AllRoots().Select(r => Find(r.Transform, name)).FirstOrDefault(t => t != null)
            ?? throw new InvalidOperationException("nothing named " + name + " is shown");
        Press(stage, target.GameObject);
    }

    // an animated button answers once its spring back has ended
    static void Press(CollectionStage stage, GameObject widget)
    {
        stage.Host.Click(widget);
        stage.Step(10);
    }

    /// <summary>
    /// Depth-first with the parent tested before its children, so an outer match wins over one
    /// nested in it. A hidden object of the same name is passed over and the search goes on.
    /// </summary>
    static Transform? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name && t.GameObject.ActiveInHierarchy) return t;
        foreach (var child in t.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// Loops until no window of the class is open, so OnClickClose has to leave its window closed
    /// or this would not end. Does nothing when none is open.
    /// </summary>
    static void CloseAll<T>() where T : Engine.Framework.UIWindowBase
    {
        while (CollectionStage.Window<T>() is { } w) w.OnClickClose();
    }

    [Fact]
    public void From_an_empty_folder_cards_and_a_hero_are_won_levelled_composed_and_read_back_after_restarts()
    {
        var stage = new CollectionStage(GameHost.Boot(pastTutorial: true));
        try
        {
            stage.Profile.SetGameLevel(20);
            // the pages test their level covers again at the end of a fight
            GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
            double diamonds = stage.Profile.GetDiamond();

            // a card won from a box: its first-unlock diamonds are claimed with the tap that opens it
            SoldierDataManager.Instance.AddNum(SoldierType.GongJianShou, 1);
            Page(stage, PageEnum.Card);
            Press(stage, stage.CardsPage.GetSoldierCardInSoldierType(SoldierType.GongJianShou, true)!.ClickBg.GameObject);
            Assert.Equal(diamonds + 3, stage.Profile.GetDiamond());
            Assert.True(stage.CardsPage.DetailWindow.GameObject.ActiveSelf);
            Tap(stage, "CardSelecteBtn");
            Assert.True(SoldierDataManager.Instance.CheckIsSelected(SoldierType.GongJianShou));
            Assert.False(stage.CardsPage.DetailWindow.GameObject.ActiveSelf);

            // one star for the deck's first card, from its detail
            SoldierDataManager.Instance.AddNum(SoldierType.BuBing, 1);
            // BuBing is in the deck from the start, so the copy just added is a spare, and that
            // spare pays for the star.
            Press(stage, stage.CardsPage.SelectedCardsList[0].ClickBg.GameObject);
            Tap(stage, "AdvancedBtn");
            Assert.Equal(1, CollectionStage.Card(1).AdvancedLev);
            CloseAll<SoldierAdvancedWindow>();
            stage.CardsPage.HideDetailWindow();

            // gold level-ups from the deck up to the pause at 14, then the hour passes: one free level
            stage.Money(1e7, stage.Profile.GetDiamond());
            while (CollectionStage.Card(1).Level < 14)
            {
                Press(stage, stage.CardsPage.SelectedCardsList[0].LvUpBtn.GameObject);
                CloseAll<TeamUoTipsWindow>();
            }
            double gold = stage.Profile.GetGold();
            Assert.True(stage.CardsPage.SelectedCardsList[0].CountDownRoot.ActiveSelf);
            // 3601 seconds is one past the hour. Gold was read after the last paid level, so level
            // 15 with the same gold shows that this level cost nothing.
            stage.Host.AdvanceClock(TimeSpan.FromSeconds(3601));
            stage.Step(3);
            Assert.Equal(15, CollectionStage.Card(1).Level);
            Assert.Equal(gold, stage.Profile.GetGold());

            // a hero deployed from its detail and levelled from the page's panel
            HeroDataManager.Instance.AddNum(HeroType.KuaFu, 1);
            Page(stage, PageEnum.Hero);
            stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.KuaFu));
            Tap(stage, "HeroShangZhenBtn");
            Assert.Equal((int)HeroType.KuaFu, HeroDataManager.Instance.GetCurSelectedHero());
            Press(stage, stage.HeroPage.GetComponentInChildren<Game.Screens.Collection.Heroes.HeroPageContent>()!.LevelUpBtn.GameObject);
            Assert.Equal(2, CollectionStage.HeroCard(HeroType.KuaFu).Level);

            // the furnace at level 50: three spare copies, and the game stops during the effect
            stage.Profile.SetGameLevel(50);
            GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
            SoldierDataManager.Instance.AddNum(SoldierType.BuBing, 3);
            Page(stage, PageEnum.Misson);
            Tap(stage, "RongLuBtn");
            stage.Step(2);
            var furnace = stage.Furnace;
            // One tile stands for one spare copy, and only BuBing has spares here, hence three
            // tiles. ToList keeps the loop independent of changes the taps make to the list.
            foreach (var tile in furnace.ComposeItemLists.ToList()) Press(stage, tile.GameObject);
            Assert.Equal(3, furnace.ComposeUsedLists.Count);
            Tap(stage, "ComposeBtn");
            var rolled = furnace.TargetSoldierType;
            // The copy that unlocks a card is not counted in Num, so it is added here. A roll that
            // unlocks a card (0 to 1) and one that adds a spare then both raise the sum by one.
            int copies(SoldierType t) => CollectionStage.Card((int)t).Num + (CollectionStage.Card((int)t).IsUnLock ? 1 : 0);
            // Read after the three copies are spent and before the roll is credited, so the credit
            // is the only difference left to see.
            int before = copies(rolled);
            Assert.Equal(0, CollectionStage.Card(1).Num);

            // Assigned back to stage so that the finally block disposes the running game. The
            // numbers in rolled and before outlive the old game, and copies reads the new one
            // through the managers.
            stage = stage.Restart();
            Assert.Equal(before + 1, copies(rolled));
            AssertReadBack(stage);

            // The first start cleared the kept roll, so a second start must not credit it again.
            stage = stage.Restart();
            Assert.Equal(before + 1, copies(rolled));
            AssertReadBack(stage);
        }
        finally { stage.Dispose(); }
    }

    static void AssertReadBack(CollectionStage stage)
    {
        var bubing = CollectionStage.Card(1);
        // Level 15 includes the free one, the star is the one bought, and no spare is left after
        // the compose.
        Assert.Equal((15, 1, 0), (bubing.Level, bubing.AdvancedLev, bubing.Num));
        Assert.False(CollectionStage.Card(2).CanGetDiamond);
        Assert.True(SoldierDataManager.Instance.CheckIsSelected(SoldierType.GongJianShou));
        Assert.Equal((int)HeroType.KuaFu, HeroDataManager.Instance.GetCurSelectedHero());
        Assert.Equal(2, CollectionStage.HeroCard(HeroType.KuaFu).Level);
        // Three tries less the one spent; crediting the roll at start takes no further try.
        Assert.Equal(2, stage.Profile.GetComposeTimes());
        Assert.Equal(SoldierType.None, ComposePending.Get());
        Assert.Equal(2, stage.CardsPage.SelectedCardsList.Count(c => c.CardRoot.ActiveSelf));
    }
}
