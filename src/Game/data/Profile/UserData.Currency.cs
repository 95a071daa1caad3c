/*
 * Passes gold and diamond calls straight to the static CurrencyStore and keeps no balance here, so
 * a change to the payment rules belongs in the store.
 */
using Game.Data.Records;

namespace Game.Data.Profile;

// Gold and diamonds, kept by the currency store.
public sealed partial class UserData
{
    public HeldSaves HoldPayment() => CurrencyStore.HoldPayment();
    public double GetGold() => CurrencyStore.GetGold();
    public void SetGold(double num, bool show) => CurrencyStore.SetGold(num, show);
    public void AddGold(double num, bool show) => CurrencyStore.AddGold(num, show);
    /// <summary>
    /// Returns nothing, so the call itself does not tell a caller whether the balance covered the
    /// amount.
    /// </summary>
    public void DelGold(double num) => CurrencyStore.DelGold(num);
    public double GetDiamond() => CurrencyStore.GetDiamond();
    public void SetDiamond(double num) => CurrencyStore.SetDiamond(num);
    public void AddDiamond(double num, bool show) => CurrencyStore.AddDiamond(num, show);
    public void DelDiamond(double num) => CurrencyStore.DelDiamond(num);
}
