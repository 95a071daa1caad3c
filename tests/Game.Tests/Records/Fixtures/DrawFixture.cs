using Game.Data.Records;

namespace Game.Tests.Records.Fixtures;

/// <summary>A record holding another record, like the lottery draw offer.</summary>
public class DrawFixture : IRecordObject
{
    public CardFixture? RewardTarget;
    public int LeftNum;

    public void VisitFields(RecordFieldVisitor f)
    {
        f.Field(nameof(RewardTarget), ref RewardTarget);
        f.Field(nameof(LeftNum), ref LeftNum);
    }
}
