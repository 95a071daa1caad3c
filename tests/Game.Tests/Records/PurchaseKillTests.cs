/*
 * Carries out a purchase through the game's own screens or rules and inspects the disk after every
 * file it writes. The theory prepares a stage with money, a level and a hero, picks the purchase
 * by its name, then snapshots the stored currency and the goods file. A handler on
 * RecordManager.FileWritten notes, write by write, which of the two has changed, and the
 * assertions judge those notes.
 */
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Screens.Collection.Heroes;
using Game.Screens.Hub;
using Game.Screens.Hub.Shop;
using Game.Tests.Collection;

namespace Game.Tests.Records;

/// <summary>
/// Purchases under kill: after every file a purchase writes, as if the game were killed right then, the disk never
/// holds the payment without what it bought.
/// </summary>
public sealed class PurchaseKillTests
{
    /// <summary>
    /// Parses the file itself, because RecordManager can answer from memory with values the disk
    /// does not hold yet. A missing file or key gives null.
    /// </summary>
    static string? Stored(string record, string key)
    {
        var path = RecordFile.PathOf(record);
        if (!File.Exists(path)) return null;
        var table = RecordFileFormat.Parse(File.ReadAllText(path), new List<string>());
        return table.TryGetValue(key, out var field) ? field.m_content : null;
    }

    /// <summary>
    /// A missing file reads as empty text, so a purchase that creates the goods record also counts
    /// as a change.
    /// </summary>
    static string Disk(string record) => File.Exists(RecordFile.PathOf(record)) ? File.ReadAllText(RecordFile.PathOf(record)) : "";

    // purchase, the currency key it pays with, the record that holds what it buys
    public static TheoryData<string, string, string> Purchases => new()
    {
        { "the deck card's level button", "Gold", SoldierDataManager.RecordName },
        { "the card detail's level button", "Gold", SoldierDataManager.RecordName },
        { "a hero level for gold", "Gold", HeroDataManager.RecordName },
        { "a hero star for diamonds", "Diamond", HeroDataManager.RecordName },
        { "a diamond box in the shop", "Diamond", SoldierDataManager.RecordName },
    };

    [Theory, MemberData(nameof(Purchases))]
    public void A_kill_after_any_write_of_a_purchase_never_leaves_it_paid_for_without_its_goods(string purchase, string currency, string goods)
    {
        using var stage = new CollectionStage();
        stage.Profile.SetGameLevel(30);
        stage.Money(1e7, 1e4);
        var hero = CollectionStage.OwnHero(HeroType.KuaFu, spares: 3);
        PageController.Instance!.SelectPage(purchase.Contains("shop") ? 0 : 1, false, null);
        stage.Step(3);
        // The arms must match the names in Purchases letter for letter; a name that matches none
        // falls through to the shop box.
        Action buy = purchase switch
        {
            "the deck card's level button" => () => stage.CardsPage.SelectedCardsList[0].LevelUpClick(),
            "the card detail's level button" => () =>
            {
                var card = stage.CardsPage.SelectedCardsList[0];
                stage.CardsPage.InfoClick(card, card.CardData!, true);
                stage.CardsPage.DetailWindow.LevelUpBtnClick();
            },
            "a hero level for gold" => () => HeroLevelRule.GoldLevelUp(hero, HeroLevelRule.LevelUpGold(hero)),
            "a hero star for diamonds" => () => HeroLevelRule.Advance(hero, HeroLevelRule.AdvanceCost(hero)),
            _ => ShopUIManager.Instance!.BuyLowBox,
        };
        // Taken after the setup, so the money and the hero given above do not count as changes.
        var (price, stock) = (Stored(UserData.RecordName, currency), Disk(goods));
        var seen = new List<string>();
        void Look(string path)
        {
            bool paid = Stored(UserData.RecordName, currency) != price, got = Disk(goods) != stock;
            seen.Add(Path.GetFileName(path) + (paid ? " paid" : "") + (got ? " got" : ""));
        }
        RecordManager.FileWritten += Look;
        try { buy(); }
        finally { RecordManager.FileWritten -= Look; }

        // A note such as "UserData.json paid" fails, while goods without payment pass. The second
        // assertion needs a write that shows both, so a purchase that did nothing cannot pass.
        Assert.DoesNotContain(seen, s => s.Contains(" paid") && !s.Contains(" got"));
        Assert.Contains(seen, s => s.Contains(" paid got"));
    }
}
