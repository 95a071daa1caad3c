using Engine.Runtime;
using Game.Config;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Tasks;

namespace Game.Screens.Collection.Compose;

/// <summary>
/// The furnace's roll, kept from before the copies are spent until the card is credited. A roll still kept
/// when the main scene starts (the game stopped during the effect or the result) is credited then, once.
/// </summary>
public static class ComposePending
{
    public static readonly RecordKey<int> Key = new(UserData.RecordName, "ComposePendingType", 0);

    public static SoldierType Get() => (SoldierType)Key.Read();

    public static void Save(SoldierType type) => Key.Write((int)type);

    public static void Clear() => Key.Write(0);

    /// <summary>Credits a kept roll with its task progress; a kept value that is no soldier type is logged and dropped.</summary>
    public static bool CreditPending()
    {
        var type = Get();
        if (type == SoldierType.None) return false;
        // the kept roll leaves the disk only after the card has reached it
        using (UserData.Instance.HoldPayment())
        {
            Clear();
            if ((int)type < 1 || (int)type > SoldierDataManager.Instance.MaxSolider)
            {
                Logger.Warning($"dropped the furnace roll {(int)type}: no such soldier");
                return false;
            }
            SoldierDataManager.Instance.AddNum(type, 1);
        }
        TaskSystem.Instance.PostNotification(TaskConditionType.Compose, 1);
        return true;
    }
}
