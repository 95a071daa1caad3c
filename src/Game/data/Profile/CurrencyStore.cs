using Game.Core.Events;
using Game.Data.Records;
using Game.Data.Tasks;

namespace Game.Data.Profile;

/// <summary>
/// Gold and diamonds: doubles stored as round-trip decimal text. Subtracting floors at 0; adding and setting store
/// what they are given (a negative sum can take the balance below 0). A stored balance that is no finite number is
/// damage and reads as 0.
/// </summary>
public static class CurrencyStore
{
    public static readonly RecordKey<double> Gold = new(UserData.RecordName, "Gold", 0);
    public static readonly RecordKey<double> Diamond = new(UserData.RecordName, "Diamond", 0);

    /// <summary>
    /// For a purchase: gold and diamonds taken inside the hold reach the disk when it ends, after what they bought
    /// was saved, so a kill in between never loses a payment without its goods.
    /// </summary>
    public static HeldSaves HoldPayment() => RecordManager.HoldSaves(UserData.RecordName);

    public static double GetGold() => Balance(Gold);

    /// <summary>Stores the balance; with <paramref name="show"/> the top bar, when there is one, shows it.</summary>
    public static void SetGold(double num, bool show)
    {
        Gold.Write(num);
        if (show) IBalanceView.Port.View?.RefreshGold();
    }

    /// <summary>Adds (or, with a negative amount, takes) gold without a floor and announces the change.</summary>
    public static void AddGold(double num, bool show)
    {
        SetGold(GetGold() + num, show);
        GameNotifyCenter.Instance.PostResourceNotification(GameResourceNotifyType.Gold, num);
    }

    /// <summary>Takes gold, never below 0; the announcement carries the whole amount asked for.</summary>
    public static void DelGold(double num)
    {
        SetGold(Math.Max(GetGold() - num, 0), true);
        GameNotifyCenter.Instance.PostResourceNotification(GameResourceNotifyType.Gold, num);
    }

    public static double GetDiamond() => Balance(Diamond);

    public static void SetDiamond(double num) => Diamond.Write(num);

    public static void AddDiamond(double num, bool show)
    {
        SetDiamond(GetDiamond() + num);
        if (show) IBalanceView.Port.View?.RefreshDiamond();
    }

    /// <summary>Counts the spending for the tasks (whatever the balance), then takes diamonds, never below 0.</summary>
    public static void DelDiamond(double num)
    {
        TaskSystem.Instance.PostNotification(TaskConditionType.CostDiamond, GameNotifyCenter.ToWholeAmount(num));
        SetDiamond(Math.Max(GetDiamond() - num, 0));
        IBalanceView.Port.View?.RefreshDiamond();
    }

    static double Balance(RecordKey<double> key)
    {
        double value = key.Read();
        if (double.IsFinite(value)) return value;
        key.ReportDropped(key.As("").Read(), "is no balance; it reads as 0");
        return 0;
    }
}
