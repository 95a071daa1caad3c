/*
 * Pins the arithmetic, the announcements and the stored text of the gold and diamond balances.
 * Tests that watch announcements subscribe through Announced after the sandbox exists and before
 * the first change, so the list also proves that setting gold with false posts nothing. Balances
 * are doubles while announced amounts are whole numbers, which is why the two are asserted
 * separately.
 */
using Game.Core.Events;
using Game.Data.Profile;

namespace Game.Tests.Profile;

public sealed class CurrencyTests
{
    // the resource announcements of the sandbox's hub, as they are posted
    static List<(GameResourceNotifyType Type, int Amount)> Announced()
    {
        // The handler keeps filling this list after the method has returned, so callers compare it
        // at the end of the test.
        var posts = new List<(GameResourceNotifyType Type, int Amount)>();
        GameNotifyCenter.Instance.ResourceNotification += (t, n) => posts.Add((t, n));
        return posts;
    }

    /// <summary>
    /// The fraction is cut, not rounded: taking 120.5 posts 120. Taking 0 still posts an entry.
    /// </summary>
    [Theory]
    [InlineData(300, 500, 0, 500)]      // floored at 0, the whole amount announced
    [InlineData(300, 120.5, 179.5, 120)]
    [InlineData(0, 0, 0, 0)]
    public void DelGold_floors_the_balance_and_announces_the_amount_asked_for(double start, double take, double left, int posted)
    {
        using var s = new ProfileSandbox();
        var posts = Announced();
        s.User.SetGold(start, false);
        s.User.DelGold(take);
        Assert.Equal(left, s.User.GetGold());
        Assert.Equal([(GameResourceNotifyType.Gold, posted)], posts);
    }

    /// <summary>
    /// The last row keeps the binary rounding of 0.1 + 0.2, so the balance must not be tidied up on
    /// the way.
    /// </summary>
    [Theory]
    [InlineData(0, 10.9, 10.9, 10)]
    [InlineData(5, -20, -15, -20)]     // adding a negative amount has no floor
    [InlineData(0.1, 0.2, 0.30000000000000004, 0)]
    public void AddGold_stores_the_exact_sum_and_announces_it_cut_to_a_whole_number(double start, double add, double total, int posted)
    {
        using var s = new ProfileSandbox();
        var posts = Announced();
        s.User.SetGold(start, false);
        s.User.AddGold(add, true);
        Assert.Equal(total, s.User.GetGold());
        Assert.Equal([(GameResourceNotifyType.Gold, posted)], posts);
    }

    [Fact]
    public void Diamonds_floor_on_subtraction_and_announce_nothing()
    {
        using var s = new ProfileSandbox();
        var posts = Announced();
        s.User.AddDiamond(20, true);
        s.User.DelDiamond(50);
        Assert.Equal(0, s.User.GetDiamond());
        // Far beyond any integer type, so a balance that passed through one could not come back
        // equal.
        s.User.AddDiamond(1e300, false);
        Assert.Equal(1e300, s.User.GetDiamond());
        Assert.Empty(posts);
    }

    [Fact]
    public void Balances_are_round_trip_decimal_text_in_the_record()
    {
        using var s = new ProfileSandbox();
        s.User.SetGold(12.5, false);
        s.User.SetDiamond(150);
        Assert.Equal("12.5", Game.Data.Records.RecordManager.GetStringRecord(UserData.RecordName, "Gold", null));
        Assert.Equal("150", Game.Data.Records.RecordManager.GetStringRecord(UserData.RecordName, "Diamond", null));
    }
}
