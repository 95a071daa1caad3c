using Game.Core.Events;
using Game.Data.Records;
using Game.Data.Tasks;

namespace Game.Data.Profile;

// Gold and diamonds: doubles stored as round-trip decimal text. Subtracting floors at 0; adding and setting
// store what they are given (a negative sum can take the balance below 0). A stored balance that is no finite
// number is damage and reads as 0.
public sealed partial class UserData
{
    const string GoldKey = "Gold";
    const string DiamondKey = "Diamond";

    /// <summary>
    /// For a purchase: gold and diamonds taken inside the hold reach the disk when it ends, after what they bought
    /// was saved, so a kill in between never loses a payment without its goods.
    /// </summary>
    public HeldSaves HoldPayment() => RecordManager.HoldSaves(RecordName);

    public double GetGold() => GetBalance(GoldKey);

    /// <summary>Stores the balance; with <paramref name="show"/> the top bar, when there is one, shows it.</summary>
    public void SetGold(double num, bool show)
    {
        RecordManager.SaveRecord(RecordName, GoldKey, num);
        if (show) IBalanceView.Port.View?.RefreshGold();
    }

    /// <summary>Adds (or, with a negative amount, takes) gold without a floor and announces the change.</summary>
    public void AddGold(double num, bool show)
    {
        SetGold(GetGold() + num, show);
        GameNotifyCenter.Instance.PostResourceNotification(GameResourceNotifyType.Gold, num);
    }

    /// <summary>Takes gold, never below 0; the announcement carries the whole amount asked for.</summary>
    public void DelGold(double num)
    {
        SetGold(Math.Max(GetGold() - num, 0), true);
        GameNotifyCenter.Instance.PostResourceNotification(GameResourceNotifyType.Gold, num);
    }

    public double GetDiamond() => GetBalance(DiamondKey);

    static double GetBalance(string key)
    {
        double value = RecordManager.GetTRecord(RecordName, key, 0.0);
        if (double.IsFinite(value)) return value;
        RecordManager.ReportDropped(RecordName, key, RecordManager.GetStringRecord(RecordName, key, ""), "is no balance; it reads as 0");
        return 0;
    }

    public void SetDiamond(double num) => RecordManager.SaveRecord(RecordName, DiamondKey, num);

    public void AddDiamond(double num, bool show)
    {
        SetDiamond(GetDiamond() + num);
        if (show) IBalanceView.Port.View?.RefreshDiamond();
    }

    /// <summary>Counts the spending for the tasks (whatever the balance), then takes diamonds, never below 0.</summary>
    public void DelDiamond(double num)
    {
        TaskSystem.Instance.PostNotification(TaskConditionType.CostDiamond, GameNotifyCenter.ToWholeAmount(num));
        SetDiamond(Math.Max(GetDiamond() - num, 0));
        IBalanceView.Port.View?.RefreshDiamond();
    }
}
