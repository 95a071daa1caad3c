using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>Gold and diamonds: doubles stored as round-trip decimal text. A stored balance that is no finite number is damage and reads as 0.</summary>
public static class CurrencyStore
{
    public static readonly RecordKey<double> Gold = new(UserData.RecordName, "Gold", 0);
    public static readonly RecordKey<double> Diamond = new(UserData.RecordName, "Diamond", 0);

    public static double Balance(RecordKey<double> key)
    {
        double value = key.Read();
        if (double.IsFinite(value)) return value;
        key.ReportDropped(key.As("").Read(), "is no balance; it reads as 0");
        return 0;
    }
}
