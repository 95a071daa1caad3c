using Game.Core.Events;
using Game.Data.Records;
using Game.Data.Tasks;

namespace Game.Data.Profile;

// Gold and diamonds. Subtracting floors at 0; adding and setting store what they are given (a negative sum can
// take the balance below 0).
public sealed partial class UserData
{
    /// <summary>
    /// For a purchase: gold and diamonds taken inside the hold reach the disk when it ends, after what they bought
    /// was saved, so a kill in between never loses a payment without its goods.
    /// </summary>
    public HeldSaves HoldPayment() => RecordManager.HoldSaves(RecordName);

    public double GetGold() => CurrencyStore.Balance(CurrencyStore.Gold);

    /// <summary>Stores the balance; with <paramref name="show"/> the top bar, when there is one, shows it.</summary>
    public void SetGold(double num, bool show)
    {
        CurrencyStore.Gold.Write(num);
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

    public double GetDiamond() => CurrencyStore.Balance(CurrencyStore.Diamond);

    public void SetDiamond(double num) => CurrencyStore.Diamond.Write(num);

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
