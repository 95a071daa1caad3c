/*
 * Drives the soldier and hero data managers through card changes and checks the analytics events
 * those changes send. The sandbox is created first, so that the managers work inside its scope and
 * its capture receives the events. The capture is cleared just before the checked calls, which
 * makes event indexes count from the first of them.
 */
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Soldiers;

namespace Game.Tests.Services;

/// <summary>The card managers report their changes to analytics as they make them.</summary>
public sealed class CardLogTests
{
    /// <summary>
    /// A missing key yields a null value, which OfType drops, so events without the key leave no
    /// trace here and list positions can differ from event indexes.
    /// </summary>
    static List<string> States(ServicesSandbox sandbox, string key) =>
        sandbox.Capture.Events.Select((e, i) => sandbox.Capture.Value(i, key)).OfType<string>().ToList();

    [Fact]
    public void Soldier_cards_log_get_manyget_levelup_and_go_up()
    {
        using var sandbox = new ServicesSandbox();
        var soldiers = SoldierDataManager.Instance;
        sandbox.Capture.Events.Clear();
        soldiers.AddNum((SoldierType)2, 1);
        soldiers.AddNum((SoldierType)2, 1);
        soldiers.UpdateLevel((SoldierType)2, 5);
        soldiers.AddSelected((SoldierType)2, 0);

        Assert.Equal(new[] { "get", "manyget", "levelup", "go_up" }, States(sandbox, "soldiertate"));
        Assert.Equal("5", sandbox.Capture.Value(2, "thissoldierlevel"));
    }

    [Fact]
    public void Heroes_log_get_levelup_with_the_old_level_upgrade_and_go_up_with_the_replaced_hero()
    {
        using var sandbox = new ServicesSandbox();
        var heroes = HeroDataManager.Instance;
        heroes.AddNum(HeroType.KuaFu, 1);
        heroes.AddNum(HeroType.Tier, 1);
        heroes.SetCurSelectHero(HeroType.Tier);
        sandbox.Capture.Events.Clear();

        heroes.UpdateLevel(HeroType.KuaFu, 3);
        heroes.SetAdvancedLv(HeroType.KuaFu, 2, 0);
        heroes.SetCurSelectHero(HeroType.KuaFu);

        Assert.Equal(new[] { "levelup", "upgrade", "go_up" }, States(sandbox, "herostate"));
        // Event 0 is the rise to level 3; it carries the level held before the call, 1.
        Assert.Equal("1", sandbox.Capture.Value(0, "thisherolevel"));
        Assert.Equal("tier", sandbox.Capture.Value(2, "changehero"));
    }
}
