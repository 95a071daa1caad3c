using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Data.Profile;

/// <summary>The lottery draw window's offer: the card and the purchases left.</summary>
public class LotteryDrawData : IRecordObject
{
    public SoldierData? RewardTarget;
    public int LeftNum;

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(RewardTarget), ref RewardTarget);
        f.Field(nameof(LeftNum), ref LeftNum);
    }
}
