/*
 * Checks BoxManager from the moment a box is earned until its cards are credited: timed slots, the
 * queue behind them, the box type drawn after a won fight, and the contents rolled for each type.
 * A test builds its own CardSandbox, usually sets the game level that decides which cards are
 * usable, and seeds GameRandom before rolling so that results repeat. Calling Restart and reading
 * the state again shows that it was saved and not just held in memory.
 */
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Cards;

public sealed class BoxTests
{
    static BoxManager Boxes => BoxManager.Instance;

    /// <summary>
    /// Looks the id up in the soldier table, so it suits soldier cards only; a hero id would be
    /// read as a soldier type.
    /// </summary>
    static SoldierRarityType RarityOf(BoxOpenData entry) =>
        (SoldierRarityType)SoldierProManager.Instance.GetRarity((SoldierType)entry.CardID);

    /// <summary>
    /// Drops the gold entry, so that positions and counts in the tests refer to cards alone.
    /// </summary>
    static List<BoxOpenData> Cards(List<BoxOpenData> entries) => entries.Where(e => e.CardID != BoxOpenData.GoldCard).ToList();

    [Fact]
    public void A_second_box_of_a_slotted_type_waits_in_the_queue()
    {
        using var box = new CardSandbox();
        Assert.True(Boxes.AddBox(BoxShopType.Epic));
        // False means the slot for this type was already taken and the box went into the queue
        // instead, which the saved count of 1 confirms.
        Assert.False(Boxes.AddBox(BoxShopType.Epic));

        Assert.Equal(1, Boxes.GetSaveNums(BoxShopType.Epic));
        // The timer name ends in the numeric box type, so Epic, which is 2, uses NN_FightBox_2 and
        // waits 7200 seconds, or two hours.
        Assert.Equal(7200, CountDownTimerManager.Instance.GetCountDownTimer("NN_FightBox_2")!.CoolDownTime);
        Assert.Equal("[{\"BoxType\":\"Epic\",\"ID\":2,\"CounDownTimeName\":\"NN_FightBox_2\"}]",
            RecordManager.GetStringRecord(UserData.RecordName, "NN_FightBox", null));

        // After reloading, the slot and the queued box must both return, one of each, without
        // merging or doubling.
        box.Restart();
        Assert.Equal(new[] { BoxShopType.Epic }, Boxes.GetBoxs().Select(b => b.BoxType));
        Assert.Equal(new[] { BoxShopType.Epic }, Boxes.SaveBoxs);
    }

    /// <summary>
    /// The last row casts 7 to the box type to cover the default branch, which waits a single
    /// second.
    /// </summary>
    [Theory]
    [InlineData(BoxShopType.Normal, 180)]
    [InlineData(BoxShopType.Rare, 3600)]
    [InlineData(BoxShopType.Hero, 3600)]
    [InlineData(BoxShopType.Soldier, 1800)]
    [InlineData((BoxShopType)7, 1)]
    public void Each_slot_counts_down_its_own_time(BoxShopType type, int seconds)
    {
        using var box = new CardSandbox();
        Boxes.AddBox(type);
        Assert.Equal(seconds, CountDownTimerManager.Instance.GetCountDownTimer("NN_FightBox_" + (int)type)!.CoolDownTime);
    }

    [Fact]
    public void At_the_tutorial_box_step_a_slot_opens_at_once()
    {
        using var box = new CardSandbox();
        // The guide step has to be saved before the box is added. With it the Soldier slot gets a
        // countdown of 0 instead of its usual 1800 seconds.
        RecordManager.SaveRecord(UserData.GuideRecordName, "GuideStep", 8010);
        Boxes.AddBox(BoxShopType.Soldier);
        Assert.Equal(0, CountDownTimerManager.Instance.GetCountDownTimer("NN_FightBox_4")!.CoolDownTime);
    }

    [Fact]
    public void Removing_a_slot_keeps_the_others()
    {
        using var box = new CardSandbox();
        Boxes.AddBox(BoxShopType.Rare);
        Boxes.AddBox(BoxShopType.Hero);
        Boxes.RemoveBox(BoxShopType.Rare);
        // There is no Epic slot here, so this removal must do nothing and leave Hero in place.
        Boxes.RemoveBox(BoxShopType.Epic);
        Assert.Equal(new[] { BoxShopType.Hero }, Boxes.GetBoxs().Select(b => b.BoxType));
    }

    /// <summary>
    /// The queue starts as Rare, Epic, Rare. A target of None takes the oldest box, leaving Epic,
    /// Rare. A named type takes its newest entry, so Rare leaves Rare, Epic. A type that is not
    /// queued returns None and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(BoxShopType.None, BoxShopType.Rare, new[] { BoxShopType.Epic, BoxShopType.Rare })]
    [InlineData(BoxShopType.Normal, BoxShopType.None, new[] { BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Rare })]
    [InlineData(BoxShopType.Rare, BoxShopType.Rare, new[] { BoxShopType.Rare, BoxShopType.Epic })]
    public void Taking_a_queued_box(BoxShopType target, BoxShopType taken, BoxShopType[] left)
    {
        using var box = new CardSandbox();
        foreach (var t in new[] { BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Rare }) Boxes.AddSaveBoxs(t);

        Assert.Equal(taken, Boxes.GetSaveBoxsData(target, true));
        Assert.Equal(left, Boxes.SaveBoxs);
        // The reload proves that the shortened queue was written back, so a taken box cannot
        // reappear.
        box.Restart();
        Assert.Equal(left, Boxes.SaveBoxs);
    }

    [Fact]
    public void An_empty_queue_gives_none_and_the_oldest_box_stays_without_remove()
    {
        using var box = new CardSandbox();
        Assert.Equal(BoxShopType.None, Boxes.GetSaveBoxsData(BoxShopType.None, true));
        Boxes.AddSaveBoxs(BoxShopType.Hero);
        // Passing false only looks at the oldest box, so the count stays at 1.
        Assert.Equal(BoxShopType.Hero, Boxes.GetSaveBoxsData(BoxShopType.None, false));
        Assert.Equal(1, Boxes.GetSaveBoxNum());
    }

    /// <summary>
    /// The last two numbers are the expected shares of Soldier and Hero boxes. Without getBox only
    /// a fifth of the wins give a box, so the level 20 weights of 0.7 and 0.3 shrink to 0.14 and
    /// 0.06, and the other 80% are None. With getBox a box is certain and the two shares add up to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0.2, 0.0)]
    [InlineData(10, true, 1.0, 0.0)]
    [InlineData(20, true, 0.7, 0.3)]
    [InlineData(20, false, 0.14, 0.06)]
    [InlineData(60, true, 19.0 / 28, 9.0 / 28)]
    public void A_won_fight_rolls_its_box_by_the_level_weights(int level, bool getBox, double soldier, double hero)
    {
        using var box = new CardSandbox();
        GameRandom.Seed(11);
        const int rolls = 4000;
        var got = Enumerable.Range(0, rolls).Select(_ => Boxes.WinBoxType(level, getBox)).ToList();
        Assert.All(got, t => Assert.Contains(t, new[] { BoxShopType.Soldier, BoxShopType.Hero, BoxShopType.None }));
        // Over 4000 rolls the 0.03 margin is about four standard deviations at a share of 0.7, so
        // it tolerates chance but catches a wrong weight.
        Assert.InRange(got.Count(t => t == BoxShopType.Soldier) / (double)rolls, soldier - 0.03, soldier + 0.03);
        Assert.InRange(got.Count(t => t == BoxShopType.Hero) / (double)rolls, hero - 0.03, hero + 0.03);
        // The range check alone would let up to 120 Hero boxes through where none are allowed, so
        // zero is checked exactly.
        if (hero == 0) Assert.DoesNotContain(BoxShopType.Hero, got);
    }

    [Fact]
    public void The_gold_entry_comes_first_within_the_day_shop_range()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(2);
        box.GameLevel(40);
        for (int i = 0; i < 50; i++)
        {
            // Reads entry 0 of the unfiltered roll, because the gold entry is expected ahead of
            // the cards.
            var gold = Boxes.RollBox(BoxShopType.Normal, false, false)[0];
            Assert.Equal(BoxOpenData.GoldCard, gold.CardID);
            Assert.InRange(gold.GoldNum, 400, 600);
        }
    }

    [Fact]
    public void A_Rare_box_without_Soso_or_Rare_cards_gives_five_Normal_cards()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(3);
        // At level 1 no Soso or Rare card is usable, so the places meant for those rarities have
        // to fall back to Normal while the box still holds five cards.
        box.GameLevel(1);
        for (int i = 0; i < 30; i++)
        {
            var cards = Cards(Boxes.RollBox(BoxShopType.Rare, false, false));
            Assert.Equal(5, cards.Count);
            Assert.All(cards, c => Assert.Equal(SoldierRarityType.Normal, RarityOf(c)));
        }
    }

    [Fact]
    public void A_Normal_box_with_Soso_cards_gives_two_Normal_then_one_of_either_then_Soso()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(4);
        box.GameLevel(12);
        // Collects the rarity of the third card, the only one of the four that may vary.
        var thirds = new HashSet<SoldierRarityType>();
        for (int i = 0; i < 40; i++)
        {
            var rarities = Cards(Boxes.RollBox(BoxShopType.Normal, false, false)).Select(RarityOf).ToArray();
            Assert.Equal(4, rarities.Length);
            Assert.Equal((SoldierRarityType.Normal, SoldierRarityType.Normal, SoldierRarityType.Soso), (rarities[0], rarities[1], rarities[3]));
            thirds.Add(rarities[2]);
        }
        // Both rarities must have turned up within the 40 boxes. Sorting is needed because a set
        // has no dependable order.
        Assert.Equal(new[] { SoldierRarityType.Normal, SoldierRarityType.Soso }, thirds.Order());
    }

    [Fact]
    public void An_Epic_box_gives_five_cards_and_the_scripted_one_two_Epic_among_them()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(5);
        box.GameLevel(45);
        for (int i = 0; i < 30; i++)
        {
            // The second argument asks for the scripted contents. Only the first five cards are
            // compared, in exact order, so further entries would not fail this check.
            var scripted = Cards(Boxes.RollBox(BoxShopType.Epic, true, false)).Select(RarityOf).Take(5).ToArray();
            Assert.Equal(new[] { SoldierRarityType.Rare, SoldierRarityType.Rare, SoldierRarityType.Epic, SoldierRarityType.Epic, SoldierRarityType.Rare }, scripted);
            var plain = Cards(Boxes.RollBox(BoxShopType.Epic, false, false)).Select(RarityOf).ToArray();
            Assert.Equal(5, plain.Length);
            // An unscripted box holds at least one Epic card and never more than two here.
            Assert.InRange(plain.Count(r => r == SoldierRarityType.Epic), 1, 2);
        }
    }

    [Fact]
    public void Scripted_tutorial_boxes_hold_fixed_cards()
    {
        using var box = new CardSandbox();
        // Scripted contents depend on neither seed nor level, so neither is set.
        Assert.Equal(new[] { 1, 1, 2 }, Cards(Boxes.RollBox(BoxShopType.Soldier, true, false)).Select(c => c.CardID));
        Assert.Equal(new[] { 1, 1, 2, 2 }, Cards(Boxes.RollBox(BoxShopType.Normal, true, false)).Select(c => c.CardID));
    }

    [Fact]
    public void Before_the_hero_tutorial_a_hero_box_at_the_hero_level_gives_JiangZiYa_whatever_is_rolled()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(6);
        RecordManager.SaveRecord(UserData.RecordName, "EnemyData", UserData.UnLockHero);
        box.GameLevel(300);
        // Assert.Single also checks that a Hero box holds one card besides its gold, and the
        // twenty repeats show that the roll does not influence which.
        for (int i = 0; i < 20; i++)
            Assert.Equal((int)HeroType.JiangZiYa, Assert.Single(Cards(Boxes.RollBox(BoxShopType.Hero, false, false))).CardID);
    }

    [Fact]
    public void A_hero_box_steps_down_the_rarities_and_never_gives_QiTianDaSheng_unless_owned()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(7);
        box.GameLevel(20);
        // Comparing the whole set checks two things at once: no other hero may appear in 60 boxes,
        // and each of the three must appear at least once.
        var seen = Enumerable.Range(0, 60).Select(_ => (HeroType)Assert.Single(Cards(Boxes.RollBox(BoxShopType.Hero, false, false))).CardID).ToHashSet();
        // At level 20 only Tier (Soso) and the Rare KuaFu and JiangZiYa are usable.
        Assert.Equal(new[] { HeroType.Tier, HeroType.KuaFu, HeroType.JiangZiYa }, seen.Order());
    }

    [Fact]
    public void An_owned_QiTianDaSheng_comes_once_from_the_one_time_flag_then_only_on_Myth_rolls()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(8);
        box.GameLevel(20);
        // Ownership has to come first, since this hero is not given to a player who lacks it.
        HeroDataManager.Instance.AddNum(HeroType.QiTianDaSheng, 1);

        Assert.Equal((int)HeroType.QiTianDaSheng, Cards(Boxes.RollBox(BoxShopType.Hero, false, false))[0].CardID);
        // The first box has used up the one-time flag, so the later rolls measure the ordinary
        // chance alone.
        Assert.False(UserData.Instance.GetMustQitianDaSheng());
        var later = Enumerable.Range(0, 400).Select(_ => Cards(Boxes.RollBox(BoxShopType.Hero, false, false))[0].CardID).ToList();
        // A Myth roll (1 of 4) then 3 of 10: about 7.5%.
        Assert.InRange(later.Count(id => id == (int)HeroType.QiTianDaSheng), 12, 50);
    }

    [Fact]
    public void A_box_with_nothing_eligible_gives_only_its_gold()
    {
        using var box = new CardSandbox();
        // No card is usable at level 0, so each type, including the cast value 9, must return its
        // gold entry instead of failing or looping.
        box.GameLevel(0);
        foreach (var type in new[] { BoxShopType.Normal, BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Soldier, BoxShopType.Hero, (BoxShopType)9 })
            Assert.Equal(BoxOpenData.GoldCard, Assert.Single(Boxes.RollBox(type, false, false)).CardID);
    }

    [Fact]
    public void A_Soldier_box_draws_scarce_rarities_without_repeats()
    {
        using var box = new CardSandbox();
        // Everything usable at once: Normal cards but two Epic types, ten cards a box (game level above 180).
        for (int t = 1; t <= 55; t++)
        {
            box.Soldier(t, ConfigSoldiersType.UnLockLevel, "1");
            // Only types 20 and 30 become Epic, which makes that rarity scarce enough for a second
            // Epic draw to risk repeating the first.
            box.Soldier(t, ConfigSoldiersType.Rarity, t is 20 or 30 ? "3" : "0");
        }
        box.GameLevel(200);
        GameRandom.Seed(9);
        int withBoth = 0;
        for (int i = 0; i < 200; i++)
        {
            var cards = Boxes.SoldierBoxData();
            // SoldierBoxData returns the cards without a gold entry, so all ten count and no
            // filtering is needed.
            Assert.Equal(10, cards.Count);
            var epics = cards.Where(c => c.CardID is 20 or 30).Select(c => c.CardID).ToList();
            Assert.Equal(epics.Count, epics.Distinct().Count());
            if (epics.Count == 2) withBoth++;
        }
        // Without this the repeat check could pass emptily, since a box with fewer than two Epic
        // cards has nothing to repeat. More than half of the 200 boxes must hold both types.
        Assert.True(withBoth > 100);
    }

    [Fact]
    public void Opening_credits_gold_and_cards_even_though_no_box_window_opens()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(10);
        box.GameLevel(5);
        var gold = new List<int>();
        // The handler must be attached before OpenBox, because the gold message is posted during
        // that call.
        GameNotifyCenter.Instance.ResourceNotification += (_, n) => gold.Add(n);

        Boxes.OpenBox(BoxShopType.Soldier, true, false);

        // The number posted has to match the player's balance, and it may be posted only once.
        Assert.Equal(UserData.Instance.GetGold(), Assert.Single(gold));
        Assert.InRange(gold[0], 100, 300);
        // The scripted Soldier box holds cards 1, 1 and 2. Soldier 1 is already owned, so its two
        // cards are posted as ordinary ones, while soldier 2 is posted as new.
        Assert.Equal(new[] { (GameSoldierNotifyType.GetSoldier, 1), (GameSoldierNotifyType.GetSoldier, 1), (GameSoldierNotifyType.GetNewSoldier, 2) },
            box.Posts);
        Assert.Equal(2, SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.BuBing).Num);
        // The missing window is only logged; the gold and cards above were credited regardless,
        // and the restart below shows that they were saved.
        Assert.True(box.Logged("box window did not open"));

        box.Restart();
        Assert.True(SoldierDataManager.Instance.GetSoldierDataInId(SoldierType.GongJianShou).IsUnLock);
        Assert.Equal(gold[0], UserData.Instance.GetGold());
    }

    [Fact]
    public void A_hero_box_credits_its_card_to_the_heroes()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(12);
        box.GameLevel(20);
        Boxes.OpenBox(BoxShopType.Hero, false, false);
        // Exactly one post is expected, and its id is a hero number, so it is looked up among the
        // heroes and not the soldiers.
        var got = Assert.Single(box.Posts);
        Assert.Equal(GameSoldierNotifyType.GetNewHero, got.Type);
        Assert.True(HeroDataManager.Instance.GetHeroDataInId((HeroType)got.Id).IsUnLock);
    }

    [Fact]
    public void The_average_advancement_is_a_whole_number()
    {
        using var box = new CardSandbox();
        // An empty list must give 0, which rules out a division by zero.
        Assert.Equal(0, Boxes.GetAveAdvanced(System.Array.Empty<SoldierData>()));
        // Levels 1 and 2 average 1.5, and the fraction is dropped to give 1.
        Assert.Equal(1, Boxes.GetAveAdvanced(new[] { new SoldierData(1) { AdvancedLev = 1 }, new SoldierData(2) { AdvancedLev = 2 } }));
    }

    [Fact]
    public void Box_names_plain_and_coloured()
    {
        using var box = new CardSandbox();
        var language = Language.Instance;
        // None has no name of its own and gets the general box text.
        Assert.Equal(new[] { "普通宝箱", "黄金宝箱", "史诗宝箱", language.GetString("herobox"), language.GetString("soldierbox"), language.GetString("box") },
            new[] { BoxShopType.Normal, BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Hero, BoxShopType.Soldier, BoxShopType.None }.Select(Boxes.GetBoxName));
        // A Normal box is set in brackets with no colour tag, unlike the two below.
        Assert.Equal("【普通宝箱】", Boxes.GetColorBoxName(BoxShopType.Normal));
        Assert.Equal("<color=#CB00DDff>" + language.GetString("soldierbox") + "</color>", Boxes.GetColorBoxName(BoxShopType.Epic));
        Assert.Equal("<color=#F6541Aff>" + language.GetString("herobox") + "</color>", Boxes.GetColorBoxName(BoxShopType.Hero));
        // The checks above read the same text key on both sides, so they would still pass if the
        // text were empty; this line rules that out.
        Assert.NotEqual("", language.GetString("herobox"));
    }
}
