using Game.Config;
using Game.Content.Scenes;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Tests.Host;

namespace Game.Tests.Cards;

/// <summary>The collections through the real game: a new player's cards, a session of changes, a relaunch.</summary>
public sealed class CardFlowTests
{
    // Everything the collections and boxes hold, but the soldier squads (a relaunch re-splits them).
    static Dictionary<string, string> Held()
    {
        var soldiers = SoldierDataManager.Instance;
        var heroes = HeroDataManager.Instance;
        var boxes = BoxManager.Instance;
        return new()
        {
            ["cards"] = ObjectText.Write(soldiers.SoldierDatas.ToList()),
            ["line-up"] = ObjectText.Write(soldiers.GetSelectedDatasInList().Select(c => c.ID).ToList()),
            ["heroes"] = JsonTool.List2Json(heroes.HeroDataList),
            ["hero squad"] = JsonTool.List2Json(heroes.HeroTeamDatas),
            ["selected hero"] = heroes.CurUseHeroID.ToString(),
            ["slots"] = ObjectText.Write(boxes.BoxDatas),
            ["queue"] = JsonTool.List2Json(boxes.SaveBoxs),
            ["gold"] = UserData.Instance.GetGold().ToString("R"),
            ["pauses"] = (soldiers.GetCountDown(SoldierType.BuBing)?.StartTime + "/" + heroes.GetCountDown(HeroType.JiangZiYa)?.StartTime),
        };
    }

    [Fact]
    public void A_new_player_gains_levels_places_and_opens_boxes_and_finds_it_all_after_a_relaunch()
    {
        var host = GameHost.Boot(seed: 42);
        try
        {
            Assert.True(host.StepUntil(() => Engine.Runtime.SceneManager.ActiveScene.Name == GameScenes.Main, 60));
            var soldiers = SoldierDataManager.Instance;
            var heroes = HeroDataManager.Instance;
            var boxes = BoxManager.Instance;
            var user = UserData.Instance;

            // The first state: card 1 owned and fighting alone on slot 0, no hero, no box.
            Assert.Equal(new[] { 1 }, soldiers.GetSolderAllUnLock(true).Select(c => c.ID));
            Assert.Equal(new[] { (0, SoldierType.BuBing, 1) }, soldiers.SoldierTeamDatas.Select(s => (s.TeamIndex, s.ContentSoldierType, s.TeamNum)));
            Assert.Equal((-1, 0, 0), (heroes.CurUseHeroID, heroes.GetUnLocksNums(), heroes.HeroTeamDatas.Count));
            Assert.Empty(boxes.GetBoxs());

            // A session: gain, level, advance and place cards, select a hero, slot and queue a box, open each box type.
            user.SetGameLevel(45);
            Assert.True(soldiers.AddNum(SoldierType.QiBing, 1));
            soldiers.AddNum(SoldierType.BuBing, 3);
            soldiers.UpdateLevel(SoldierType.BuBing, 14);
            soldiers.AddAdvancedLev(SoldierType.BuBing, 1, 1);
            soldiers.AddSelected(SoldierType.QiBing, 0);
            soldiers.UpdateLevel(SoldierType.QiBing, 12);
            heroes.AddNum(HeroType.JiangZiYa, 2);
            heroes.UpdateLevel(HeroType.JiangZiYa, 10);
            heroes.SetCurSelectHero(HeroType.JiangZiYa);
            Assert.True(boxes.AddBox(BoxShopType.Rare));
            Assert.False(boxes.AddBox(BoxShopType.Rare));
            int owned = soldiers.GetUnLocksNums();
            foreach (var type in new[] { BoxShopType.Normal, BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Hero, BoxShopType.Soldier })
                boxes.OpenBox(type, false, false);

            Assert.True(user.GetGold() >= 5 * 450);
            Assert.True(soldiers.GetUnLocksNums() > owned);
            Assert.NotNull(soldiers.GetCountDown(SoldierType.BuBing));
            Assert.NotNull(heroes.GetCountDown(HeroType.JiangZiYa));
            var held = Held();

            host = host.Restart();

            Assert.Equal(held, Held());
            // The levels changed off the hub, so the squads follow them at the relaunch, each type on its own slots.
            var pro = SoldierProManager.Instance;
            var squads = SoldierDataManager.Instance.SoldierTeamDatas;
            foreach (var type in new[] { SoldierType.BuBing, SoldierType.QiBing })
                Assert.Equal(pro.GetSoldierNum(type, SoldierDataManager.Instance.GetSoldierDataInId(type).Level),
                    squads.Where(s => s.ContentSoldierType == type).Sum(s => s.TeamNum));
            var slots = squads.Select(s => s.TeamIndex).Append(HeroDataManager.Instance.GetCurTeamDataIndex()).ToList();
            Assert.Equal(slots.Count, slots.Distinct().Count());
        }
        finally { host.Dispose(); }
    }
}
